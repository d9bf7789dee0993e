using System.Numerics;
using Orvane;
using Platform;
using Velmora.Game;
using Velmora.Game.UI;
using Velmora.Missions;
using Velmora.Scenes;
using Velmora.Scenes.Game;
using Velmora.Scenes.Game.Map;
using Velmora.Tests.GameScreens;
using Velmora.Tests.Kit;
using Velmora.Tests.UI;

namespace Velmora.Tests.Map;

/// <summary>
/// Photographs at 1280x720 (to VELMORA_SHOTS, else a temporary folder) how the maps lead the player on:
/// the minimap with a target far off its edge, the full map with the car and the target, and the pause
/// journal before any story mission is done, in Russian; and checks the marks and the arrow are there to see.
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class MapGuidePictureTests(GlThread gl)
{
    private static readonly string Folder = Environment.GetEnvironmentVariable("VELMORA_SHOTS") ?? Path.Combine(Path.GetTempPath(), "velmora-map");

    private const SystemLanguage Language = SystemLanguage.Russian;

    [WindowFact]
    public void The_arrow_the_marks_the_next_stop_and_the_empty_journal_are_there_to_see()
    {
        var tag = Languages.Tag(Language);
        var (arrow, car, target) = gl.Invoke(() => Photograph(Language, tag));

        var hud = Picture(Shot("guide-minimap", tag));
        Assert.True(Near(hud, arrow, IsTargetRed), $"the edge arrow on the minimap's rim, was {hud(arrow)}");
        var full = Picture(Shot("guide-full-map", tag));
        Assert.True(Near(full, car, IsPlayerBlue), $"the player's chevron on the full map, was {full(car)}");
        Assert.True(Near(full, target, IsTargetRed), $"the target on the full map, was {full(target)}");
    }

    private static (Vector2 Arrow, Vector2 Car, Vector2 Target) Photograph(SystemLanguage language, string tag)
    {
        // On the window's thread, where the game reads and writes its files.
        using var data = new PrivateDataDirectory();
        using var host = WindowHost.Open("Map guide", 1280, 720, hidden: true);
        AdsQuestion.Answered();
        try
        {
            Localizator.SetLanguage(language);
            var scene = DrivingHud.OpenInWindow(host, new GameData { GraphicLevel = 4 });
            var core = scene.Starter!.Core!;
            var carPosition = scene.PlayerCar!.Transform.Position;
            var far = scene.City!.Layout.Places.OrderByDescending(p => Vector3.Distance(p.Position, carPosition)).First().Id;
            var missions = core.Get<DataMissions>()!;
            // A mission under way, without its briefing in front of the picture.
            missions.Current = missions.AllAvailableMissions[0];
            missions.CurrentPlaces.Clear();
            missions.CurrentPlaces.Add(far);
            core.SendGlobalEvent(new MissionPlacesUpdatedEvent());

            host.Run(60, Shot("guide-minimap", tag));
            var arrow = Array.Find(UiDriver.Find(DrivingHud.GameWindow).GetComponent<MinimapTargetArrows>()!.arrows, a => a.SceneObject.ActiveInHierarchy);
            Assert.NotNull(arrow);
            var arrowPoint = arrow.GetScreenRect().Center;

            core.SendGlobalEvent(new GameStateSetEvent(GameState.Pause));
            host.Run(20);
            UiDriver.Find(DrivingHud.Pause).GetComponent<PauseWindow>()!.SetState(PauseWindowState.Journal);
            host.Run(40, Shot("guide-empty-journal", tag));
            UiDriver.Find(DrivingHud.Pause).GetComponent<PauseWindow>()!.SetState(PauseWindowState.Map);
            host.Run(80, Shot("guide-full-map", tag));
            var picture = UiDriver.Find(DrivingHud.MapContent + "/Full Map/Picture").GetComponent<RectTransform>()!.GetScreenRect();
            var camera = core.Get<Velmora.Map.DataMap>()!.Camera!;
            Vector2 OnMap(Vector3 world)
            {
                var v = camera.WorldToViewportPoint(world);
                return new Vector2(picture.X + v.X * picture.Width, picture.Y + (1f - v.Y) * picture.Height);
            }
            return (arrowPoint, OnMap(CityLookup.PlayerCar!.Transform.Position), OnMap(CityLookup.City!.PlaceObject(far)!.Transform.Position));
        }
        finally
        {
            Localizator.SetLanguage(SystemLanguage.English);
            DrivingHud.Reset();
        }
    }

    private static string Shot(string name, string tag) => Path.Combine(Folder, $"{name}-{tag}.png");

    // Screen points count from the bottom; the picture's rows do too.
    private static Func<Vector2, Color32> Picture(string path)
    {
        var texture = Texture2D.Load(path);
        return p => texture.GetPixel(Math.Clamp((int)p.X, 0, texture.Width - 1), Math.Clamp((int)p.Y, 0, texture.Height - 1));
    }

    private static bool IsTargetRed(Color32 c) => c.R > 180 && c.G < 110 && c.B < 130;

    private static bool IsPlayerBlue(Color32 c) => c.B > 180 && c.R < 140 && c.G > 90;

    private static bool Near(Func<Vector2, Color32> picture, Vector2 point, Func<Color32, bool> test)
    {
        for (var dx = -8; dx <= 8; dx += 2)
        for (var dy = -8; dy <= 8; dy += 2)
            if (test(picture(point + new Vector2(dx, dy)))) return true;
        return false;
    }
}
