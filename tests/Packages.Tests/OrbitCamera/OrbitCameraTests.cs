/*
 * Drives the orbit camera through its axes, distance and target, and compares the resulting view
 * with positions worked out by hand. Most tests call StartOrbit before any frame has run, so the
 * orbit is the first camera the brain shows and the view cuts to it without a blend. Zero damping
 * puts the camera on its new place within 0.1 seconds, while the easing tests pass 0.12 and let it
 * settle first.
 */
using System.Numerics;
using OrbitCamera;
using Platform;
using Orbit = OrbitCamera.OrbitCamera;

namespace Packages.Tests.OrbitCamera;

public sealed class OrbitCameraTests
{
    /// <summary>
    /// Axis 0 to 1 maps linearly to a pitch of 5 to 60 degrees: 0.4 gives 5 + 0.4 * 55 = 27. Values
    /// outside are clamped in the property itself, not just in the pose.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f, 5f)]
    [InlineData(0f, 0f, 5f)]
    [InlineData(0.4f, 0.4f, 27f)]
    [InlineData(1f, 1f, 60f)]
    [InlineData(3f, 1f, 60f)]
    public void The_vertical_axis_is_held_between_the_lowest_and_the_highest_pitch(float set, float kept, float pitch)
    {
        using var rig = new CameraRig();
        rig.StartOrbit();
        rig.Orbit.VerticalAxis = set;
        rig.RunSeconds(0.1f);

        Assert.Equal(kept, rig.Orbit.VerticalAxis, 5);
        Assert.Equal(pitch, rig.Orbit.Pitch, 3);
        Assert.Equal(pitch, Poses.Elevation(rig.View.Position, CameraRig.TargetPosition), 2);
    }

    /// <summary>
    /// The kept range includes -180 but not 180: 540 - 720 = -180, and 190 - 360 = -170. No frame
    /// is run, so the value must be wrapped by the time it is read back.
    /// </summary>
    [Theory]
    [InlineData(30f, 30f)]
    [InlineData(190f, -170f)]
    [InlineData(-190f, 170f)]
    [InlineData(540f, -180f)]
    [InlineData(-720f, 0f)]
    public void The_horizontal_axis_wraps_around_the_full_circle(float set, float kept)
    {
        var orbit = new SceneObject("Orbit").AddComponent<Orbit>();

        orbit.HorizontalAxis = set;

        Assert.Equal(kept, orbit.HorizontalAxis, 3);
    }

    [Theory]
    [InlineData(0.5f, 2f)]
    [InlineData(7f, 7f)]
    [InlineData(40f, 12f)]
    public void The_distance_stays_within_its_limits(float set, float kept)
    {
        using var rig = new CameraRig();
        rig.StartOrbit();
        rig.Orbit.Distance = set;
        rig.RunSeconds(0.1f);

        Assert.Equal(kept, rig.Orbit.Distance, 4);
        Assert.Equal(kept, Vector3.Distance(rig.View.Position, CameraRig.TargetPosition), 3);
    }

    [Fact]
    public void At_rest_the_camera_stands_on_the_orbit_looking_at_the_target_and_more_horizontal_axis_moves_it_to_its_left()
    {
        using var rig = new CameraRig();
        rig.StartOrbit();
        rig.Orbit.HorizontalAxis = 0f;
        rig.Orbit.VerticalAxis = 0f;
        rig.Orbit.Distance = 6f;
        rig.RunSeconds(0.1f);

        // The lowest pitch, 5 degrees, in radians. With the horizontal axis at 0 the camera stands
        // on the target's -Z side.
        var lowest = 5f * MathF.PI / 180f;
        Poses.Near(CameraRig.TargetPosition + new Vector3(0f, MathF.Sin(lowest), -MathF.Cos(lowest)) * 6f, rig.View.Position);
        Poses.LooksAt(CameraRig.TargetPosition, rig.View);
        Assert.Equal(0f, rig.View.Right.Y, 4);

        var before = rig.View.Position;
        var left = -rig.View.Right;
        rig.Orbit.HorizontalAxis += 10f;
        rig.RunSeconds(0.1f);

        // Ten degrees on a horizontal radius of 5.98 is a sideways move of about 1.04, well over
        // the bound.
        Assert.True(Vector3.Dot(rig.View.Position - before, left) > 0.5f);
        Poses.LooksAt(CameraRig.TargetPosition, rig.View);
    }

    [Fact]
    public void The_orbit_eases_towards_new_axis_values_instead_of_jumping()
    {
        using var rig = new CameraRig();
        rig.StartOrbit(damping: 0.12f);
        rig.Orbit.HorizontalAxis = 0f;
        rig.Orbit.VerticalAxis = 0f;
        rig.RunSeconds(1f);
        var start = rig.View.Position;

        rig.Orbit.HorizontalAxis = 90f;
        rig.Orbit.VerticalAxis = 1f;
        rig.Host.RunFrames(1);
        var firstStep = Vector3.Distance(start, rig.View.Position);
        rig.RunSeconds(1.5f);
        var wholeWay = Vector3.Distance(start, rig.View.Position);

        Assert.InRange(firstStep / wholeWay, 0.01f, 0.25f);
        // The distance is still the 6.32 of the default position, so at 60 degrees the horizontal
        // radius is 3.16, which leaves room for the 2 units asked for below.
        Assert.Equal(60f, Poses.Elevation(rig.View.Position, CameraRig.TargetPosition), 1);
        // At 90 degrees the camera looks along +X, so it stands on the target's -X side.
        Assert.True(rig.View.Position.X < CameraRig.TargetPosition.X - 2f);
    }

    [Fact]
    public void Easing_across_the_wrap_of_the_horizontal_axis_takes_the_short_way_round()
    {
        using var rig = new CameraRig();
        rig.StartOrbit(damping: 0.12f);
        rig.Orbit.HorizontalAxis = 170f;
        rig.RunSeconds(1f);

        rig.Orbit.HorizontalAxis = -170f;
        // Both ways round end in the same place, so each frame on the way has to be checked.
        for (var i = 0; i < 60; i++)
        {
            rig.Host.RunFrames(1);
            // Between 170 and 190 degrees the camera stays on the +Z side; the long way would swing it round through 0.
            Assert.True(rig.View.Position.Z > CameraRig.TargetPosition.Z + 2f, $"frame {i}: {rig.View.Position}");
        }
        Assert.Equal(-170f, rig.Orbit.HorizontalAxis, 3);
    }

    [Fact]
    public void Going_live_with_a_target_starts_the_orbit_where_the_camera_was_put()
    {
        using var rig = new CameraRig();
        var put = CameraRig.TargetPosition + new Vector3(3f, 2f, -4f);
        rig.Orbit.Transform.Position = put;
        rig.StartOrbit(damping: 0.12f);
        rig.Host.RunFrames(1);

        Poses.Near(put, rig.Orbit.State.Position);
        // The offset (3, 2, -4) gives 9 + 4 + 16 = 29, and its length of 5.39 lies within the
        // distance limits of 2 and 12.
        Assert.Equal(MathF.Sqrt(29f), rig.Orbit.Distance, 3);
        Poses.Near(CameraPose.LookingAt(put, CameraRig.TargetPosition).Rotation, rig.Orbit.State.Rotation);
    }

    [Fact]
    public void Clearing_the_target_part_way_through_easing_stops_the_orbit_there_and_a_new_target_carries_on_from_there()
    {
        using var rig = new CameraRig();
        rig.StartOrbit(damping: 0.12f);
        var aimed = rig.Orbit.HorizontalAxis + 40f;
        rig.Orbit.HorizontalAxis = aimed;
        rig.RunSeconds(1f);
        rig.Orbit.HorizontalAxis = aimed + 40f;
        rig.Host.RunFrames(3);
        var left = rig.Orbit.State.Position;

        rig.Orbit.Follow = null;
        rig.RunSeconds(1f);
        Poses.Near(left, rig.View.Position);
        // The axis has dropped its requested value and taken the eased one, somewhere between the
        // two settings. Otherwise the new target would set the orbit moving again.
        Assert.InRange(rig.Orbit.HorizontalAxis, aimed + 1f, aimed + 39f);

        // Moving the object while it has no target, then giving it one, does not restart the orbit there.
        rig.Orbit.Transform.Position = CameraRig.DefaultPosition;
        rig.Orbit.Follow = rig.Target;
        rig.RunSeconds(1f);
        Poses.Near(left, rig.View.Position);
    }
}
