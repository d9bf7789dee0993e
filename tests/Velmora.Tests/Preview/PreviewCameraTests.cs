/*
 * Drives the garage scene headlessly through presses, drags and releases and checks how control of
 * the view passes between the default camera and the orbit camera. Each test builds its own world
 * and garage, acts through the garage helper, lets simulated time pass, then compares the orbit
 * camera's axes and state with the view. A press enables the orbit, a release starts the return
 * delay, and once that runs out the brain blends back to the default pose. The last test measures
 * allocations while orbiting.
 */
using System.Numerics;
using Velmora.Cameras;
using Velmora.Cars;
using Velmora.Tests.Cars;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Preview;

public sealed class PreviewCameraTests
{
    private static GarageScene StartGarage(GameWorld world) => GarageScene.Start(world, TestCars.Garage());

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");

    /// <summary>
    /// The rotation test takes the absolute dot product because q and -q are the same rotation. For
    /// unit quaternions the dot is the cosine of half the angle between them, so 1e-4 lets the view
    /// be off by about 1.6 degrees.
    /// </summary>
    private static void AtDefaultView(GarageScene garage)
    {
        Near(garage.DefaultPose.Position, garage.View.Position);
        Assert.True(1f - MathF.Abs(Quaternion.Dot(garage.DefaultPose.Rotation, garage.View.Rotation)) < 1e-4f, "the view is turned away from the default");
    }

    [Fact]
    public void The_garage_opens_on_the_default_view_with_the_orbit_camera_off()
    {
        using var world = new GameWorld();
        var garage = StartGarage(world);

        Assert.False(garage.PreviewCamera.Enabled);
        Assert.Same(garage.DefaultCamera, garage.Brain.ActiveCamera);
        AtDefaultView(garage);
    }

    [Fact]
    public void Pressing_starts_the_orbit_from_the_default_view_and_dragging_turns_it_round_the_car()
    {
        using var world = new GameWorld();
        var garage = StartGarage(world);

        garage.Press();
        Assert.True(garage.PreviewCamera.Enabled);
        Assert.Same(garage.SpawnPoint, garage.PreviewCamera.Follow);
        Near(GarageScene.DefaultCameraPosition, garage.PreviewCamera.State.Position);
        // Both axes are read after the press, so the differences below come from the drag alone.
        var horizontal = garage.PreviewCamera.HorizontalAxis;
        var vertical = garage.PreviewCamera.VerticalAxis;

        garage.DragBy(new Vector2(100f, 100f));
        world.Host.RunSeconds(1f);

        // A drag of 100 each way turns the horizontal axis by 10 and lowers the vertical one by
        // 0.1, so the two axes have different scales and opposite signs.
        Assert.Equal(horizontal + 10f, garage.PreviewCamera.HorizontalAxis, 3);
        Assert.Equal(vertical - 0.1f, garage.PreviewCamera.VerticalAxis, 3);
        Assert.Same(garage.PreviewCamera, garage.Brain.ActiveCamera);
        Near(garage.PreviewCamera.State.Position, garage.View.Position);
        Near(Vector3.Normalize(GarageScene.CarCentre - garage.View.Position), garage.View.Forward);
        // Guards the checks above, which compare the view with the orbit camera and would also
        // hold if neither had left the starting point.
        Assert.True(Vector3.Distance(GarageScene.DefaultCameraPosition, garage.View.Position) > 0.5f);
    }

    [Fact]
    public void After_release_the_view_holds_for_three_seconds_then_blends_back_to_the_default_view()
    {
        using var world = new GameWorld();
        var garage = StartGarage(world);
        garage.Press();
        garage.DragBy(new Vector2(300f, 0f));
        world.Host.RunSeconds(0.5f);

        garage.Release();
        var left = garage.View.Position;
        // Stops 0.1 s short of the three seconds; the 0.2 s below then crosses the limit, so the
        // switch is pinned between 2.9 and 3.1 s after the release.
        world.Host.RunSeconds(2.9f);
        Assert.True(garage.PreviewCamera.Enabled);
        Assert.Null(garage.PreviewCamera.Follow);
        Near(left, garage.View.Position);

        world.Host.RunSeconds(0.2f);
        Assert.False(garage.PreviewCamera.Enabled);
        Assert.True(garage.Brain.IsBlending);

        // By now 3.7 s have passed since the release, so the blend must be over within about 0.7 s
        // of the switch.
        world.Host.RunSeconds(0.6f);
        AtDefaultView(garage);
    }

    [Fact]
    public void A_new_drag_within_three_seconds_keeps_the_orbit_on_and_the_timer_leaves_it_on_while_the_drag_goes_on()
    {
        using var world = new GameWorld();
        var garage = StartGarage(world);
        garage.Press();
        garage.DragBy(new Vector2(300f, 0f));
        garage.Release();
        world.Host.RunSeconds(2f);
        var left = garage.View.Position;

        garage.Press();
        Near(left, garage.View.Position);
        // This brings the time since the release to 3.5 s, past the three-second limit, while the
        // new press is still held.
        world.Host.RunSeconds(1.5f);

        Assert.True(garage.PreviewCamera.Enabled);
        Assert.Same(garage.PreviewCamera, garage.Brain.ActiveCamera);
        var horizontal = garage.PreviewCamera.HorizontalAxis;
        garage.DragBy(new Vector2(-100f, 0f));
        Assert.Equal(horizontal - 10f, garage.PreviewCamera.HorizontalAxis, 3);
    }

    [Fact]
    public void Each_release_holds_the_view_for_the_whole_delay()
    {
        using var world = new GameWorld();
        var garage = StartGarage(world);
        garage.Press();
        garage.Release();
        world.Host.RunSeconds(1f);
        garage.Press();
        garage.DragBy(new Vector2(200f, 0f));
        garage.Release();

        // With a three-second delay this point lies at least 3.9 s after the first release, so a
        // timer still counting from that one would already have switched the orbit off.
        world.Host.RunSeconds(CarPreviewCameraSystem.ReturnDelay - 0.1f);
        Assert.True(garage.PreviewCamera.Enabled);
        world.Host.RunSeconds(0.2f);
        Assert.False(garage.PreviewCamera.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Drag_steps_that_arrive_while_not_dragging_do_not_move_the_camera(bool afterADrag)
    {
        using var world = new GameWorld();
        var garage = StartGarage(world);
        if (afterADrag)
        {
            garage.Press();
            garage.DragBy(new Vector2(100f, 0f));
            garage.Release();
            // The view settles on where the drag left it, well within the delay.
            world.Host.RunSeconds(1f);
        }
        var horizontal = garage.PreviewCamera.HorizontalAxis;
        var vertical = garage.PreviewCamera.VerticalAxis;
        var view = garage.View.Position;

        // Sent directly, without a press before it, so the drag step arrives while no drag is in
        // progress. The axes are then compared exactly, with no tolerance.
        garage.Send(new CameraDragEvent(new Vector2(30f, -0.2f)));
        world.Host.RunFrames(10);

        Assert.Equal(horizontal, garage.PreviewCamera.HorizontalAxis);
        Assert.Equal(vertical, garage.PreviewCamera.VerticalAxis);
        Near(view, garage.View.Position);
    }

    [Fact]
    public void Orbiting_the_car_allocates_nothing_per_frame()
    {
        using var world = new GameWorld();
        var garage = StartGarage(world);
        garage.Press();
        // Warms up the drag path first, so one-time allocations such as first calls are not
        // counted.
        garage.DragBy(new Vector2(50f, 0f), frames: 60);

        var before = ThreadAllocations.Begin();
        garage.DragBy(new Vector2(600f, 200f), frames: 600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
