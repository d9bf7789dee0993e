/*
 * Drives the real city scene headless and checks the map camera, its layers and its markers. Each
 * test opens the scene in its own GameWorld, reaches the running game through CityLookup and the
 * core's data, then acts by held keys or global events. Input settings outlive a world, so each
 * test resets them in a finally block, which also runs when an assertion fails.
 */
using System.Numerics;
using Orvane;
using Platform;
using Vehicles;
using Velmora.Cars;
using Velmora.Location;
using Velmora.Map;
using Velmora.Missions;
using Velmora.Scenes;
using Velmora.Scenes.City;
using Velmora.Scenes.Game;
using Velmora.Tests.Kit;
using Velmora.UI;

namespace Velmora.Tests.Map;

/// <summary>The map in the real driving scene, loaded as the game loads it.</summary>
public sealed class MapDrivingSceneTests
{
    private static DrivingCity Open(GameWorld world) => DrivingSceneStart.Open(world);

    [Fact]
    public void The_map_camera_looks_down_on_the_car_zooms_out_as_it_speeds_up_and_alone_sees_its_markers_and_roads()
    {
        using var world = new GameWorld();
        try
        {
            Open(world);
            var map = CityLookup.Starter!.Core!.Get<DataMap>()!;
            var camera = map.Camera!;
            var car = CityLookup.PlayerCar!;

            Assert.Equal(CameraProjection.Orthographic, camera.Projection);
            Assert.NotNull(camera.TargetTexture);
            Assert.True(Vector3.Distance(-Vector3.UnitY, camera.Transform.Forward) < 1e-3f);
            // The camera's up is the car's forward, so the car's heading points to the top of the
            // picture.
            Assert.True(Vector3.Distance(car.Transform.Forward, camera.Transform.Up) < 0.02f, "the minimap turns with the car");
            Assert.Equal(500f, camera.OrthographicSize, 0.01f);

            var marker = Assert.Single(car.SceneObject.GetComponentsInChildren<MinimapMarkerWidget>());
            Assert.Equal(200f, marker.Transform.Position.Y, 0.01f);
            Assert.True(Vector2.Distance(Flat(car.Transform.Position), Flat(marker.Transform.Position)) < 0.01f);
            Assert.True(Sees(camera, GameLayers.MapOverlay) && Sees(camera, CityRenderLayers.Structure));
            Assert.False(Sees(Camera.Main!, GameLayers.MapOverlay));
            Assert.Equal(GameLayers.MapOverlay, SceneObject.Find("Map roads")!.Layer);

            world.Host.ScriptedInput.Hold(Key.W);
            // The wait ends at the first frame above 40 km/h, or fails after 900 frames.
            Assert.True(world.Host.RunUntil(() => car.SpeedKmh > 40f, 900), "the car never got going");
            world.Host.ScriptedInput.Release(Key.W);
            world.Host.RunFrames(1);

            // The speed reached is known only to be above 40 km/h, so the zoom is held to a range;
            // the camera's size must then match that zoom exactly.
            Assert.InRange(map.Zoom, 0.95f, 2f);
            Assert.Equal(map.Zoom * DataMap.OrthographicSizePerZoom, camera.OrthographicSize, 0.01f);
            Assert.True(Vector2.Distance(Flat(car.Transform.Position), Flat(camera.Transform.Position)) < 0.01f, "the minimap follows the car");
        }
        finally
        {
            InputSettings.Reset();
        }
    }

    [Fact]
    public void Three_target_places_of_the_city_are_marked_above_them_until_the_mission_is_completed()
    {
        using var world = new GameWorld();
        try
        {
            Open(world);
            var core = CityLookup.Starter!.Core!;
            var missions = core.Get<DataMissions>()!;
            PlaceId[] targets = [PlaceId.Place2, PlaceId.Place17, PlaceId.Place30];

            missions.CurrentPlaces.Clear();
            missions.CurrentPlaces.AddRange(targets);
            // The event carries no places, so the list has to be filled before it is sent. No
            // frame runs before the check: the markers must be up when the call returns.
            core.SendGlobalEvent(new MissionPlacesUpdatedEvent());

            var markers = PlaceMarkers();
            Assert.Equal(3, markers.Count);
            foreach (var id in targets)
            {
                var place = CityLookup.City!.PlaceObject(id)!.Transform.Position;
                // Exactly one marker must stand at height 200 over each target; with the count of
                // three, that leaves no stray marker.
                Assert.Single(markers, m => Vector3.Distance(place with { Y = 200f }, m.Transform.Position) < 0.01f);
            }

            core.SendGlobalEvent(new MissionCompletedEvent());
            Assert.Empty(PlaceMarkers());
        }
        finally
        {
            InputSettings.Reset();
        }
    }

    /// <summary>
    /// Looks at the scene's root objects alone, so the car's own marker, which sits beneath the
    /// car, is not counted.
    /// </summary>
    private static List<MinimapMarkerWidget> PlaceMarkers() =>
        MapWorld.LiveMarkers(CityLookup.City!.Root.Scene.RootObjects);

    /// <summary>
    /// A culling mask holds one bit per layer: layer 3 is bit value 8.
    /// </summary>
    private static bool Sees(Camera camera, int layer) => (camera.CullingMask & (1 << layer)) != 0;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
