using Orvane;
using Platform;
using Velmora.Game;
using Velmora.Game.UI;
using Velmora.Scenes;
using Velmora.Scenes.Game;
using Velmora.Tests.UI;
using Velmora.Tests.Kit;

namespace Velmora.Tests.GameScreens;

/// <summary>
/// Photographs the driving screens in a window at 1280x720 (to VELMORA_SHOTS, else a temporary folder): the
/// driving view with its HUD and the pause window's three tabs, in Russian, and checks what they show and that
/// every one-line text fits its box with the window's own font; the other languages are measured headless.
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class HudPictureTests(GlThread gl)
{
    private const SystemLanguage Language = SystemLanguage.Russian;

    private static readonly string Folder = Environment.GetEnvironmentVariable("VELMORA_SHOTS") ?? Path.Combine(Path.GetTempPath(), "velmora-hud");

    [WindowFact]
    public void The_driving_view_and_the_pause_tabs_show_their_parts_with_every_text_in_its_box()
    {
        var tag = Languages.Tag(Language);
        var (minimap, fullMap, overflows) = gl.Invoke(() => Photograph(tag));

        Assert.Empty(overflows);
        var hud = Texture2D.Load(Shot("hud", tag));
        Assert.True(IsMap(At(hud, minimap)), $"the minimap shows the city, was {At(hud, minimap)}");
        var map = Texture2D.Load(Shot("pause-map", tag));
        Assert.True(IsMap(At(map, fullMap)), $"the map tab shows the city, was {At(map, fullMap)}");
        var settings = Texture2D.Load(Shot("pause-settings", tag));
        Assert.False(IsMap(At(settings, fullMap)), "the settings tab hides the map");
    }

    private static (Rect Minimap, Rect FullMap, List<string> Overflows) Photograph(string tag)
    {
        // On the window's thread, where the game reads and writes its files.
        using var dataDirectory = new PrivateDataDirectory();
        using var host = WindowHost.Open("Driving screens", 1280, 720, hidden: true);
        AdsQuestion.Answered();
        try
        {
            Localizator.SetLanguage(Language);
            var scene = DrivingHud.OpenInWindow(host, DrivingScreensTour.Save());

            Rect minimap = default, fullMap = default;
            var overflows = DrivingScreensTour.Walk(scene.Starter!.Core!, (frames, screen) =>
            {
                host.Run(frames, Shot(screen, tag));
                if (screen == "hud") minimap = ScreenRect(DrivingHud.GameWindow + "/Minimap/Picture");
                if (screen == "pause-map") fullMap = ScreenRect(DrivingHud.MapContent + "/Full Map/Picture");
            });
            return (minimap, fullMap, overflows);
        }
        finally
        {
            Localizator.SetLanguage(SystemLanguage.English);
            DrivingHud.Reset();
        }
    }

    private static Rect ScreenRect(string path) => UiDriver.Find(path).GetComponent<RectTransform>()!.GetScreenRect();

    private static string Shot(string name, string tag) => Path.Combine(Folder, $"{name}-{tag}.png");

    private static Color32 At(Texture2D shot, Rect screen) => shot.GetPixel((int)screen.Center.X, (int)screen.Center.Y);

    // The map is drawn in the city's colours, not the dark fill the picture has without it.
    private static bool IsMap(Color32 c) => Math.Abs(c.R - UiPalette.Track.R8) + Math.Abs(c.G - UiPalette.Track.G8) + Math.Abs(c.B - UiPalette.Track.B8) > 40;
}
