using Orvane;
using Platform;
using RichText;
using Velmora.Cars;
using Velmora.Game;
using Velmora.Game.UI;
using Velmora.Scenes;
using Velmora.Scenes.Game;
using Velmora.Tests.UI;
using Velmora.Tests.Kit;

namespace Velmora.Tests.GameScreens;

/// <summary>
/// Photographs the driving screens in a window at 1280x720 (to VELMORA_SHOTS, else a temporary folder):
/// the driving view with its HUD and the pause window's three tabs, in a language, and checks what they show.
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class HudPictureTests(GlThread gl)
{
    private static readonly string Folder = Environment.GetEnvironmentVariable("VELMORA_SHOTS") ?? Path.Combine(Path.GetTempPath(), "velmora-hud");

    [WindowTheory]
    [InlineData(SystemLanguage.English, "en")]
    [InlineData(SystemLanguage.French, "fr")]
    [InlineData(SystemLanguage.Russian, "ru")]
    [InlineData(SystemLanguage.Spanish, "es")]
    public void The_driving_view_and_the_pause_tabs_show_their_parts_with_every_text_in_its_box(SystemLanguage language, string tag)
    {
        using var dataDirectory = new PrivateDataDirectory();
        var (minimap, fullMap, overflows) = gl.Invoke(() => Photograph(language, tag));

        Assert.Empty(overflows);
        var hud = Texture2D.Load(Shot("hud", tag));
        Assert.True(IsMap(At(hud, minimap)), $"the minimap shows the city, was {At(hud, minimap)}");
        var map = Texture2D.Load(Shot("pause-map", tag));
        Assert.True(IsMap(At(map, fullMap)), $"the map tab shows the city, was {At(map, fullMap)}");
        var settings = Texture2D.Load(Shot("pause-settings", tag));
        Assert.False(IsMap(At(settings, fullMap)), "the settings tab hides the map");
    }

    private static (Rect Minimap, Rect FullMap, List<string> Overflows) Photograph(SystemLanguage language, string tag)
    {
        using var host = WindowHost.Open("Driving screens", 1280, 720, hidden: true);
        AdsQuestion.Answered();
        try
        {
            Localizator.SetLanguage(language);
            Orvane.Storage.SaveBool(GameWindow.TutorialDoneKey, true);
            LocalStorage.GameData = new GameData { SoftMoney = 12500, Reputation = 14, LastStoryMissionId = 3, GraphicLevel = 4 };
            SceneCatalog.RegisterAll();
            var scene = new DrivingScene();
            SceneManager.Register(SceneCatalog.Game, scene);
            SceneManager.LoadScene(SceneCatalog.Game);
            for (var i = 0; i < 200 && !(CityLookup.PlayerCar != null && UiDriver.IsShown(DrivingHud.Speed)); i++) host.Run(5);
            Assert.NotNull(CityLookup.PlayerCar);
            var core = CityLookup.Starter!.Core!;
            var overflows = new List<string>();

            host.Run(150, Shot("hud", tag));
            Overflows(UiDriver.Find(DrivingHud.GameWindow), overflows);
            Overflows(UiDriver.Find(DrivingHud.TopBar), overflows);
            var minimap = UiDriver.Find(DrivingHud.GameWindow + "/Minimap/Picture").GetComponent<RectTransform>()!.GetScreenRect();

            core.SendGlobalEvent(new GameStateSetEvent(GameState.Pause));
            host.Run(90, Shot("pause-settings", tag));
            Overflows(UiDriver.Find(DrivingHud.Pause), overflows);
            var pause = UiDriver.Find(DrivingHud.Pause).GetComponent<PauseWindow>()!;

            pause.SetState(PauseWindowState.Map);
            host.Run(60, Shot("pause-map", tag));
            var fullMap = UiDriver.Find(DrivingHud.MapContent + "/Full Map/Picture").GetComponent<RectTransform>()!.GetScreenRect();

            pause.SetState(PauseWindowState.Journal);
            host.Run(30, Shot("pause-journal", tag));
            Overflows(UiDriver.Find(DrivingHud.JournalContent), overflows);
            return (minimap, fullMap, overflows);
        }
        finally
        {
            Localizator.SetLanguage(SystemLanguage.English);
            DrivingHud.Reset();
        }
    }

    /// <summary>Every one-line label shown under <paramref name="root"/> that is wider than its box.</summary>
    private static void Overflows(SceneObject root, List<string> found)
    {
        foreach (var label in root.GetComponentsInChildren<RichTextLabel>())
        {
            if (!label.SceneObject.ActiveInHierarchy || label.WordWrapping || label.AutoSize || label.Text.Length == 0) continue;
            var width = label.RectTransform.Rect.Width;
            if (label.PreferredWidth > width + 1f) found.Add($"'{label.Text}' ({label.SceneObject.Name}): {label.PreferredWidth:F0} > {width:F0}");
        }
    }

    private static string Shot(string name, string tag) => Path.Combine(Folder, $"{name}-{tag}.png");

    private static Color32 At(Texture2D shot, Rect screen) => shot.GetPixel((int)screen.Center.X, (int)screen.Center.Y);

    // The map is drawn in the city's colours, not the dark fill the picture has without it.
    private static bool IsMap(Color32 c) => Math.Abs(c.R - UiPalette.Track.R8) + Math.Abs(c.G - UiPalette.Track.G8) + Math.Abs(c.B - UiPalette.Track.B8) > 40;
}
