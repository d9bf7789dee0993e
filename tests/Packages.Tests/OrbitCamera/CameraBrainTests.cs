/*
 * Runs a CameraRig's headless world frame by frame and checks which virtual camera the brain picks
 * and where that puts the real camera's view. Each test changes priorities, enabled flags or
 * active objects, and the brain's choice is read only after at least one more frame has run. The
 * timings rest on 60 frames a second and a blend that is over within 0.6 seconds.
 */
using System.Numerics;
using OrbitCamera;
using Platform;

namespace Packages.Tests.OrbitCamera;

public sealed class CameraBrainTests
{
    [Fact]
    public void The_first_camera_is_cut_to_at_once()
    {
        using var rig = new CameraRig();
        rig.Host.RunFrames(1);

        Assert.Same(rig.Default, rig.Brain.ActiveCamera);
        Assert.False(rig.Brain.IsBlending);
        Poses.Near(rig.DefaultPose, rig.View);
    }

    [Fact]
    public void Switching_cameras_eases_the_view_over_the_blend_time_and_lands_exactly_on_the_new_pose()
    {
        using var rig = new CameraRig();
        rig.Host.RunFrames(1);
        // The offset is 6.32 long at a pitch of 18.4 degrees, inside the orbit's limits, so going
        // live keeps the camera exactly here.
        rig.Orbit.Transform.Position = CameraRig.TargetPosition + new Vector3(6f, 2f, 0f);
        rig.StartOrbit();
        var orbitPosition = rig.Orbit.Transform.Position;

        rig.Host.RunFrames(2);
        // Share of the way covered after two frames. A linear blend over 36 frames would already
        // be at 0.028 or more and fail the 0.01 bound.
        var early = Vector3.Distance(CameraRig.DefaultPosition, rig.View.Position) / Vector3.Distance(CameraRig.DefaultPosition, orbitPosition);
        rig.RunSeconds(0.3f - 2f / 60f);
        var half = Vector3.Lerp(CameraRig.DefaultPosition, orbitPosition, 0.5f);

        Assert.InRange(early, 0f, 0.01f);
        Poses.Near(half, rig.View.Position, 0.05f);
        Assert.True(rig.Brain.IsBlending);

        rig.RunSeconds(0.3f);
        Assert.False(rig.Brain.IsBlending);
        Poses.Near(CameraPose.LookingAt(orbitPosition, CameraRig.TargetPosition), rig.View);
    }

    [Fact]
    public void Disabling_the_shown_camera_blends_back_to_the_next_one()
    {
        using var rig = new CameraRig();
        rig.Orbit.Transform.Position = CameraRig.TargetPosition + new Vector3(-5f, 3f, 1f);
        rig.StartOrbit();
        rig.RunSeconds(1f);
        Assert.Same(rig.Orbit, rig.Brain.ActiveCamera);

        rig.Orbit.Enabled = false;
        rig.Host.RunFrames(1);
        Assert.Same(rig.Default, rig.Brain.ActiveCamera);
        Assert.True(rig.Brain.IsBlending);

        rig.RunSeconds(0.6f);
        Poses.Near(rig.DefaultPose, rig.View);
    }

    [Fact]
    public void The_highest_priority_wins_and_of_equals_the_one_enabled_last()
    {
        using var rig = new CameraRig();
        // Enabled later than the default camera yet not chosen, so priority is compared before
        // recency.
        var low = new SceneObject("Low").AddComponent<FixedCamera>();
        low.Priority = -5;
        rig.Host.RunFrames(1);
        Assert.Same(rig.Default, rig.Brain.ActiveCamera);

        var twin = new SceneObject("Twin").AddComponent<FixedCamera>();
        rig.Host.RunFrames(1);
        Assert.Same(twin, rig.Brain.ActiveCamera);

        rig.StartOrbit();
        rig.Host.RunFrames(1);
        Assert.Same(rig.Orbit, rig.Brain.ActiveCamera);

        // Cameras drop out in two ways here, through an inactive object and through a disabled
        // component.
        rig.Orbit.SceneObject.SetActive(false);
        twin.Enabled = false;
        rig.Default.Enabled = false;
        rig.Host.RunFrames(1);
        Assert.Same(low, rig.Brain.ActiveCamera);
    }

    [Fact]
    public void With_no_live_virtual_camera_the_view_stays_where_it_is()
    {
        using var rig = new CameraRig();
        rig.Host.RunFrames(1);
        // The rig leaves its orbit camera disabled, so this removes the last candidate.
        rig.Default.Enabled = false;

        rig.RunSeconds(1f);

        Assert.Null(rig.Brain.ActiveCamera);
        Poses.Near(rig.DefaultPose, rig.View);
    }
}
