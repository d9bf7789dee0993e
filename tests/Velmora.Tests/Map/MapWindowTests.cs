/*
 * Renders the minimap and the full map in a hidden window, saves both as pictures and judges them
 * by the colour of chosen pixels. The scene, the events and the screen points are handled on the
 * window's thread through gl.Invoke, because the points need the live camera and canvas. The saved
 * files are read back only after the window has closed. Points count from the top-left throughout,
 * and Picture turns them into texture rows.
 */
using System.Numerics;
using Orvane;
using Platform;
using Velmora.Game;
using Velmora.Map;
using Velmora.Missions;
using Velmora.Scenes;
using Velmora.Scenes.Game;
using Velmora.Scenes.Game.Map;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Map;

/// <summary>
/// Photographs the map of the real driving scene in a window (to VELMORA_SHOTS, else a temporary folder):
/// the minimap in the corner of the driving view and the full-screen map. What the map camera costs is
/// measured by the bench ("map").
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class MapWindowTests(GlThread gl)
{
    private const int Width = 1280;
    private const int Height = 720;

    [WindowFact]
    public void The_minimap_and_the_full_map_show_the_city_the_car_and_the_targets()
    {
        var minimapShot = ShotPath("minimap.png");
        var fullShot = ShotPath("full-map.png");
        var points = gl.Invoke(() =>
        {
            // Declared before the host and so disposed after it: the window closes while the
            // private directory is still in use.
            using var data = new PrivateDataDirectory();
            using var host = WindowHost.Open("Map", Width, Height, hidden: true);
            AdsQuestion.Answered();
            QualitySettings.Level = 4;
            OpenDrivingScene(host);
            var core = CityLookup.Starter!.Core!;
            var map = core.Get<DataMap>()!;
            var car = CityLookup.PlayerCar!;
            MarkNearestPlaces(core, 3);
            var canvas = MapTestCanvas.Create(map);

            host.Run(30, minimapShot);
            var minimapCentre = canvas.MinimapCentre();

            // The game is paused and the zoom set before the canvas switches, then four frames run
            // so that the picture shows the new view.
            core.SendGlobalEvent(new GameStateSetEvent(GameState.Pause));
            core.SendGlobalEvent(new MapZoomSetEvent(4f, true));
            map.IsFullScreen = true;
            canvas.ShowFullMap();
            host.Run(4, fullShot);
            // Relies on the crop set by ShowFullMap. On a 1280x720 screen the crop starts at
            // 0.21875 and keeps 0.5625 of the square's height, so a viewport Y of 0.5 lands at
            // pixel 360.
            var onFullMap = (Vector3 world) => canvas.FullMapPoint(map.Camera!.WorldToViewportPoint(world));
            return (minimapCentre, car: onFullMap(car.Transform.Position), river: onFullMap(new Vector3(-1200f, 0f, Scenes.City.CityDimensions.RiverZ)),
                ring: onFullMap(new Vector3(-Scenes.City.CityDimensions.RingHalfSize, 0f, 300f)));
        });

        var minimap = Picture(minimapShot);
        // One exact pixel is enough here because the minimap is centred on the car; the marks on
        // the full map are searched for nearby.
        var centre = minimap(points.minimapCentre);
        Assert.True(IsPlayerBlue(centre), $"the player's chevron in the middle of the minimap, was {centre}");

        var full = Picture(fullShot);
        var water = full(points.river);
        // Blue must clearly lead red: (100, 140, 200) passes, while a pale grey (200, 200, 220)
        // leads by only 20 and fails.
        Assert.True(water.B > water.R + 40 && water.B > 150, $"the river across the full map, was {water}");
        Assert.True(Near(full, points.car, IsPlayerBlue), $"the player's chevron where the car stands, was {full(points.car)}");
        Assert.True(Near(full, points.ring, IsMainRoad), $"the ring road drawn in amber, was {full(points.ring)}");
    }

    private static DrivingScene OpenDrivingScene(WindowHost host)
    {
        // The save record is put in memory before the scene loads, so the chosen car is already
        // named when the scene starts.
        LocalStorage.GameData = new GameData { LastChoosedCar = (ushort)global::Velmora.Cars.CarId.VAZ_2106 };
        var scene = new DrivingScene();
        SceneManager.Register(SceneCatalog.Game, scene);
        SceneManager.LoadScene(SceneCatalog.Game);
        // The car does not exist as soon as LoadScene returns, so frames are run one by one until
        // it does, 900 at most.
        for (var i = 0; i < 900 && CityLookup.PlayerCar == null; i++) host.Run(1);
        Assert.NotNull(CityLookup.PlayerCar);
        host.Run(60);
        return scene;
    }

    /// <summary>Makes the places closest to the car the mission's targets.</summary>
    private static void MarkNearestPlaces(Core core, int count)
    {
        var car = CityLookup.PlayerCar!.Transform.Position;
        var missions = core.Get<DataMissions>()!;
        missions.CurrentPlaces.Clear();
        // Sorted by distance from the car; a city with fewer places than asked for gives them all.
        missions.CurrentPlaces.AddRange(CityLookup.City!.Layout.Places.OrderBy(p => Vector3.Distance(p.Position, car)).Take(count).Select(p => p.Id));
        core.SendGlobalEvent(new MissionPlacesUpdatedEvent());
    }

    private static string ShotPath(string name) =>
        Path.Combine(Environment.GetEnvironmentVariable("VELMORA_SHOTS") ?? Path.Combine(Path.GetTempPath(), "velmora-map"), name);

    private static Func<Vector2, Color32> Picture(string path)
    {
        var texture = Texture2D.Load(path);
        // Texture rows count from the bottom, so Y is flipped: in a 720-pixel picture, Y 0 reads
        // row 719. Clamping makes a point outside the picture read the nearest edge pixel instead
        // of failing.
        return p => texture.GetPixel(Math.Clamp((int)p.X, 0, texture.Width - 1), texture.Height - 1 - Math.Clamp((int)p.Y, 0, texture.Height - 1));
    }

    // The chevron's blue is a colour the map uses for nothing else.
    private static bool IsPlayerBlue(Color32 c) => c.B > 180 && c.R < 140 && c.G > 90;

    /// <summary>
    /// Both ends of the green and blue ranges are excluded: (245, 200, 120) is amber, while white
    /// fails on green.
    /// </summary>
    private static bool IsMainRoad(Color32 c) => c.R > 230 && c.G is > 180 and < 225 && c.B is > 90 and < 150;

    private static bool Near(Func<Vector2, Color32> picture, Vector2 point, Func<Color32, bool> test)
    {
        // Tries the 81 pixels within 4 of the point each way, which allows for rounding and thin
        // lines.
        for (var dx = -4; dx <= 4; dx++)
        for (var dy = -4; dy <= 4; dy++)
            if (test(picture(point + new Vector2(dx, dy)))) return true;
        return false;
    }
}
