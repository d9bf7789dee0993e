/*
 * Follows one full drag of the garage camera, from the turning stand at rest, through the orbit,
 * to the return of the resting view. Two cameras take part, the resting one and the preview one,
 * and the brain on the main camera decides which drives the view. The steps depend on one another:
 * positions and angles noted before a step are compared after it.
 */
using System.Numerics;
using OrbitCamera;
using Platform;
using Velmora.Cameras;
using Velmora.Cars;

namespace Velmora.Tests.Garage;

public sealed class GarageCameraTests
{
    // On the turntable in front of the car, clear of every part of the garage window.
    private static readonly Vector2 OpenFloor = new(1250, 780);

    [Fact]
    public void A_drag_stops_the_turning_stand_and_orbits_the_car_and_the_view_returns_to_rest_three_seconds_after_release()
    {
        using var player = new GaragePlayer();
        var preview = player.Preview.PreviewCamera!;
        var resting = player.Core.Get<DataCamera>()!.DefaultCamera!;
        var view = Camera.Main!.Transform;
        var brain = view.SceneObject.GetComponent<CameraBrain>()!;
        var rest = view.Position;
        Assert.Same(resting, brain.ActiveCamera);
        var turning = player.Preview.SpawnPoint!.Rotation;
        // Proves that the stand turns by itself; otherwise the later check that it stands still
        // would mean nothing.
        player.Host.RunSeconds(1f);
        Assert.NotEqual(turning, player.Preview.SpawnPoint.Rotation);

        var input = player.Host.ScriptedInput;
        // The pointer is placed a frame before the button goes down, so this move is not counted
        // as part of the drag.
        input.MovePointer(OpenFloor);
        player.Host.RunFrames(1);
        input.Hold(MouseButton.Left);
        player.Host.RunFrames(1);
        Assert.True(preview.Enabled);
        var start = preview.HorizontalAxis;
        // Noted once the drag has begun, because the stand was still turning until then.
        var turntable = player.Preview.SpawnPoint!.Rotation;
        // Ten moves of 40 add up to 400 across, and the check below expects 40 degrees from them,
        // or 0.1 degree for each unit.
        for (var i = 1; i <= 10; i++)
        {
            input.MovePointer(OpenFloor + new Vector2(40f * i, 0f));
            player.Host.RunFrames(1);
        }
        player.Host.RunSeconds(1f);
        // The remainder brings the difference into the range -180 to 180, so an axis that wraps
        // from 350 to 30 still counts as 40 degrees and not -320.
        Assert.Equal(40f, MathF.IEEERemainder(preview.HorizontalAxis - start, 360f), 2);
        Assert.Same(preview, brain.ActiveCamera);
        Assert.True(Vector3.Distance(rest, view.Position) > 1f, "the view moved round the car");
        Assert.Equal(turntable, player.Preview.SpawnPoint.Rotation);

        input.Release(MouseButton.Left);
        player.Host.RunFrames(1);
        var left = view.Position;
        // With the frame above, this stays just short of three seconds, so the preview camera must
        // still hold the view.
        player.Host.RunSeconds(2.8f);
        Assert.True(preview.Enabled);
        Assert.True(Vector3.Distance(left, view.Position) < 1e-3f, "the view holds where the player left it");

        // Passes the three-second mark, and the preview camera must now be off.
        player.Host.RunSeconds(0.3f);
        Assert.False(preview.Enabled);
        // Leaves time for the view to travel back before it is compared with the resting camera.
        player.Host.RunSeconds(1.2f);
        Assert.Same(resting, brain.ActiveCamera);
        Assert.True(Vector3.Distance(resting.Transform.Position, view.Position) < 1e-3f, "back at the resting view");
    }
}
