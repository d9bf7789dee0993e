/*
 * Checks where the map markers appear, how they look and when they go, using the small MapWorld
 * scene with its three known places. SetTargets replaces the mission's places and sends the update
 * event, after which PlaceMarkers returns the active markers at the root of the scene. The
 * player's marker is a child of the car, so it is looked up through Children and does not show
 * among the place markers.
 */
using System.Numerics;
using Orvane;
using Platform;
using Velmora.Location;
using Velmora.Missions;
using Velmora.UI;

namespace Velmora.Tests.Map;

public sealed class MapMarkersTests
{
    /// <summary>
    /// The rotation that lays the upright sprite flat, facing the camera above. It is compared by
    /// dot product, which is close to 1 for nearly equal rotations.
    /// </summary>
    private static readonly Quaternion MarkerRotation = EulerAngles.ToQuaternion(new Vector3(-90f, 0f, 180f));

    [Fact]
    public void Three_current_places_get_three_markers_and_completing_the_mission_takes_them_away()
    {
        using var map = MapWorld.Start();

        map.SetTargets(PlaceId.Place3, PlaceId.Place7, PlaceId.Place12);
        var markers = map.PlaceMarkers();
        Assert.Equal(3, markers.Count);
        foreach (var (_, position) in MapWorld.Places)
        {
            // Compared on the ground plane only, because Place12 stands at height 2 while its
            // marker hangs at 200.
            var marker = Assert.Single(markers, m => Vector2.Distance(Flat(m.Transform.Position), Flat(position)) < 1e-3f);
            Assert.Equal(200f, marker.Transform.Position.Y, 1e-3f);
            Assert.Equal(new Vector3(50f), marker.Transform.LocalScale);
            Assert.True(Quaternion.Dot(MarkerRotation, marker.Transform.Rotation) > 0.9999f);
            Assert.Same(SpriteAssetsId.MapMarkerPlace.GetSpriteWithThisId(), marker.Renderer!.Sprite);
            Assert.Equal(GameLayers.MapMarkers, marker.SceneObject.Layer);
        }

        map.SetTargets(PlaceId.Place7);
        // X = -300 belongs to Place7, so the one marker left is the right one and the other two
        // are gone.
        Assert.Equal(-300f, Assert.Single(map.PlaceMarkers()).Transform.Position.X, 1e-3f);

        map.SetTargets(PlaceId.Place3, PlaceId.Place7, PlaceId.Place12);
        map.World.Core.SendGlobalEvent(new MissionCompletedEvent());
        Assert.Empty(map.PlaceMarkers());
    }

    [Fact]
    public void No_targets_leave_no_markers_and_a_target_the_city_has_no_place_for_gets_none()
    {
        using var map = MapWorld.Start();
        map.SetTargets(PlaceId.Place3, PlaceId.Place7);

        map.SetTargets();
        Assert.Empty(map.PlaceMarkers());

        // MapWorld has no entity for Place20, so it is passed over and Place12, at Z = -800, still
        // gets its marker.
        map.SetTargets(PlaceId.Place20, PlaceId.Place12);
        Assert.Equal(-800f, Assert.Single(map.PlaceMarkers()).Transform.Position.Z, 1e-3f);
    }

    [Fact]
    public void The_player_marker_rides_200_metres_above_the_car()
    {
        using var map = MapWorld.Start();
        var car = map.SpawnCar(new Vector3(300f, 0.5f, -200f), 30f);

        var marker = Assert.Single(MapWorld.LiveMarkers(Children(car.SceneObject)));
        AssertNear(new Vector3(300f, 200f, -200f), marker.Transform.Position);
        Assert.Equal(new Vector3(50f), marker.Transform.LocalScale);
        Assert.Same(SpriteAssetsId.MapMarkerPlayer.GetSpriteWithThisId(), marker.Renderer!.Sprite);

        // No frame runs between this move and the check, so the marker has to follow through its
        // parent transform and not through a later update.
        car.Transform.Position = new Vector3(-40f, 0.5f, 610f);
        AssertNear(new Vector3(-40f, 200f, 610f), marker.Transform.Position);
        Assert.Empty(map.PlaceMarkers());
    }

    private static IEnumerable<SceneObject> Children(SceneObject obj)
    {
        for (var i = 0; i < obj.Transform.ChildCount; i++) yield return obj.Transform.GetChild(i).SceneObject;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
