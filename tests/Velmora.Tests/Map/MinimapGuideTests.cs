/*
 * Checks in the headless driving scene that map marks stay large enough to find and that a rim
 * arrow leads to a target outside the minimap. Each test opens the driving HUD, sets one target
 * through the mission data and an event, and runs a few frames before it measures anything.
 * Expected directions come from the car's own axes, since the minimap turns with the car.
 * DrivingHud.Reset runs in a finally block, before the world is disposed, so a failed test also
 * cleans up.
 */
using System.Numerics;
using Orvane;
using Platform;
using Velmora.Location;
using Velmora.Map;
using Velmora.Missions;
using Velmora.Tests.GameScreens;
using Velmora.Tests.Kit;
using Velmora.Tests.UI;
using Velmora.UI;

namespace Velmora.Tests.Map;

/// <summary>How the driving scene's maps lead the player to a target: marks the eye finds at every zoom, and arrows to targets off the minimap.</summary>
public sealed class MinimapGuideTests
{
    private const string MinimapPicture = DrivingHud.GameWindow + "/Minimap/Picture";
    private const string FullMapPicture = DrivingHud.MapContent + "/Full Map/Picture";

    [Fact]
    public void The_car_and_target_marks_keep_a_findable_size_on_the_minimap_and_on_the_full_map()
    {
        using var world = new GameWorld();
        try
        {
            var hud = DrivingHud.Open(world);
            var map = hud.Core.Get<DataMap>()!;
            SetTarget(hud, NearestPlace(hud));
            hud.Host.RunFrames(2);

            // The car has not been driven, so the automatic zoom rests at its minimum.
            Assert.Equal(MapAutoZoomSystem.MinZoom, map.Zoom, 0.01f);
            AssertFindable(hud, map, MinimapPicture);

            hud.Click(DrivingHud.MapButton);
            hud.Host.RunSeconds(1f);
            // The full map has another zoom and another picture size, yet the marks must fall in
            // the same range of screen share.
            Assert.Equal(4.2f, map.Zoom, 0.01f);
            AssertFindable(hud, map, FullMapPicture);
        }
        finally
        {
            DrivingHud.Reset();
        }
    }

    // Straight ahead, to the right, behind and to the left, far away; and a target the car stands at.
    public static TheoryData<float, bool> Bearings => new()
    {
        { 0f, true },
        { 90f, true },
        { 200f, true },
        { 300f, true },
        { 0f, false },
    };

    [Theory]
    [MemberData(nameof(Bearings))]
    public void An_arrow_on_the_minimap_rim_points_to_a_target_off_its_edge_and_goes_when_the_target_is_in_view(float bearing, bool far)
    {
        using var world = new GameWorld();
        try
        {
            var hud = DrivingHud.Open(world);
            var car = CityLookup.PlayerCar!.Transform;
            // The place furthest out along the bearing from the car (0 = the car's nose, clockwise), or the nearest one.
            var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -bearing * MathF.PI / 180f);
            // The car's forward is flattened first, so a nose pitched up or down does not tilt the
            // bearing.
            var way = Vector3.Transform(car.Forward with { Y = 0f }, heading);
            // The zero position is never read: the near case returns before the direction is
            // worked out.
            var target = far ? PlaceAlong(hud, way) : (Id: NearestPlace(hud), Position: Vector3.Zero);
            SetTarget(hud, target.Id);
            if (!far) DriveUpTo(hud, target.Id);
            hud.Host.RunFrames(3);

            var arrows = Arrows();
            if (!far)
            {
                // Arrows out of use may stay under the picture, so they are checked for being
                // inactive, not for being gone.
                Assert.All(arrows, a => Assert.False(a.ActiveInHierarchy));
                return;
            }
            var arrow = Assert.Single(arrows, a => a.ActiveInHierarchy);
            var toTarget = target.Position - car.Position;
            // The target in the car's axes, X to the right and Y ahead, as on the minimap: 400 to
            // the right and 300 ahead gives (0.8, 0.6).
            var expected = Vector2.Normalize(new Vector2(Vector3.Dot(toTarget, car.Right), Vector3.Dot(toTarget, car.Forward)));
            var pointing = new Vector2(arrow.Transform.Up.X, arrow.Transform.Up.Y);
            // A dot product of unit vectors above 0.99 allows about 8 degrees of error; the 0.9
            // used for the arrow's place allows about 26.
            Assert.True(Vector2.Dot(expected, pointing) > 0.99f, $"the arrow points {pointing}, the target lies {expected}");
            var offset = arrow.GetComponent<RectTransform>()!.AnchoredPosition;
            var half = UiDriver.Find(MinimapPicture).GetComponent<RectTransform>()!.Rect.Width * 0.5f;
            // The rim is square, so the larger of the two offsets counts: with a half-width of 100
            // it must lie between 80 and 100, and a corner at (90, 90) passes.
            Assert.InRange(MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Y)), half * 0.8f, half);
            Assert.True(Vector2.Dot(Vector2.Normalize(offset), expected) > 0.9f, "the arrow sits on the rim on the target's side");
        }
        finally
        {
            DrivingHud.Reset();
        }
    }

    /// <summary>
    /// Takes the picture's direct children by name, inactive ones included, so callers must filter
    /// by activity.
    /// </summary>
    private static List<SceneObject> Arrows()
    {
        var picture = UiDriver.Find(MinimapPicture).Transform;
        var arrows = new List<SceneObject>();
        for (var i = 0; i < picture.ChildCount; i++)
            if (picture.GetChild(i).SceneObject.Name == "Edge Arrow") arrows.Add(picture.GetChild(i).SceneObject);
        return arrows;
    }

    // A mark's side on screen, as a share of the screen's height: the picture shows the camera's whole view.
    private static void AssertFindable(DrivingHud hud, DataMap map, string picture)
    {
        var pictureHeight = UiDriver.Find(picture).GetComponent<RectTransform>()!.GetScreenRect().Height;
        var view = 2f * map.Camera!.OrthographicSize;
        var marks = MapWorld.LiveMarkers(CityLookup.City!.Root.Scene.RootObjects);
        // LiveMarkers sees root objects only, so the car's mark, a child of the car, is added by
        // hand; with the single target that makes two.
        marks.AddRange(CityLookup.PlayerCar!.SceneObject.GetComponentsInChildren<MinimapMarkerWidget>());
        Assert.Equal(2, marks.Count);
        foreach (var mark in marks)
        {
            // World size over the view's height gives the share of the picture, then of the
            // screen: a mark 60 wide in a view of 1000, on a picture 500 pixels high, is 30
            // pixels, or about 0.042 of a 720-pixel screen.
            var side = mark.Renderer!.Size.X * mark.Transform.LossyScale.X / view * pictureHeight / Screen.Height;
            Assert.InRange(side, 0.03f, 0.055f);
        }
    }

    private static PlaceId NearestPlace(DrivingHud hud)
    {
        var car = CityLookup.PlayerCar!.Transform.Position;
        // Squared distances sort in the same order as distances.
        return CityLookup.City!.Layout.Places.OrderBy(p => Vector3.DistanceSquared(p.Position, car)).First().Id;
    }

    private static (PlaceId Id, Vector3 Position) PlaceAlong(DrivingHud hud, Vector3 way)
    {
        var car = CityLookup.PlayerCar!.Transform.Position;
        // Direction weighs far more than distance: with the car level, a place dead along the way
        // at 500 scores 1000 + 50, one 60 degrees off at 2000 only 500 + 200. Among places in
        // nearly the same direction, the furthest wins.
        var place = CityLookup.City!.Layout.Places.OrderByDescending(p => Vector3.Dot(Vector3.Normalize(p.Position - car), way) * 1000f + Vector3.Distance(p.Position, car) * 0.1f).First();
        return (place.Id, CityLookup.City.PlaceObject(place.Id)!.Transform.Position);
    }

    /// <summary>Brings the car into the place's bay, the target right under it.</summary>
    private static void DriveUpTo(DrivingHud hud, PlaceId place)
    {
        var layout = CityLookup.City!.Layout.PlaceOf(place)!;
        // The car is set down 0.3 above the trigger's centre, then given 0.3 seconds to settle and
        // for the map to catch up.
        CityLookup.PlayerCar!.PlaceAt(layout.Trigger.Center + Vector3.UnitY * 0.3f, layout.Rotation);
        hud.Host.RunSeconds(0.3f);
    }

    private static void SetTarget(DrivingHud hud, PlaceId place)
    {
        var missions = hud.Core.Get<DataMissions>()!;
        missions.CurrentPlaces.Clear();
        missions.CurrentPlaces.Add(place);
        // Sent last, because the event names no place and the list must already hold the new
        // target.
        hud.Core.SendGlobalEvent(new MissionPlacesUpdatedEvent());
    }
}
