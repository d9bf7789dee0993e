/*
 * Tweens the position, scale and rotation of scene objects under a HeadlessHost whose frames last
 * 1/60 s. The tests separate world from local space by giving parents an offset, a turn or a scale
 * that would show up in a wrong result. The last one follows a button through an endless pulse, a
 * cancel and a manual reset.
 */
using System.Numerics;
using Platform;
using Tweening;

namespace Packages.Tests.Tweening;

public class TransformTweenTests
{
    [Fact]
    public void Move_goes_to_a_world_position_even_under_a_moved_parent()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0, 90, 0));
        var child = new SceneObject("Child", parent.Transform);
        var target = new Vector3(20, 5, -3);

        Tween.Move(child.Transform, target, 1f);
        host.RunFrames(30);
        // The child starts at its parent's world position, X = 10, so halfway to 20 is 15. Writing
        // the target as a local position would miss it because of the parent's offset and turn.
        Assert.Equal(15f, child.Transform.Position.X, 1e-3f);
        host.RunFrames(30);

        Assert.True(Vector3.Distance(target, child.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void LocalMove_and_Scale_land_exactly_on_their_local_values()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("Parent");
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("Child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 1, 1);

        Tween.LocalMove(child.Transform, new Vector3(0.3f, -7.1f, 2.9f), 0.5f).SetEase(EaseType.InOutSine);
        // OutBack overshoots on the way, yet the final step must be the exact target; the parent's
        // scale of 2 must not leak into either local value.
        Tween.Scale(child.Transform, new Vector3(1.3f, 1.3f, 1.3f), 0.5f).SetEase(EaseType.OutBack);
        host.RunFrames(30);

        Assert.Equal(new Vector3(0.3f, -7.1f, 2.9f), child.Transform.LocalPosition);
        Assert.Equal(new Vector3(1.3f, 1.3f, 1.3f), child.Transform.LocalScale);
    }

    [Fact]
    public void Rotate_turns_along_the_shortest_arc_at_an_even_pace()
    {
        using var host = new HeadlessHost();
        var spinner = new SceneObject("Spinner");

        Tween.Rotate(spinner.Transform, new Vector3(0, 90, 0), 1f);
        host.RunFrames(30);
        Assert.Equal(45f, spinner.Transform.EulerAnglesWorld.Y, 1e-2f);
        host.RunFrames(30);

        var expected = EulerAngles.ToQuaternion(new Vector3(0, 90, 0));
        Assert.True(MathF.Abs(Quaternion.Dot(expected, spinner.Transform.Rotation)) > 0.99999f);
    }

    [Fact]
    public void A_pulsing_button_scales_there_and_back_until_cancelled_then_can_be_reset()
    {
        using var host = new HeadlessHost();
        var button = new SceneObject("JournalButton");
        // With no count the ping-pong is endless, so only the cancel below stops it.
        Tween.Scale(button.Transform, Vector3.One * 1.3f, 0.5f).SetPingPong();
        var largest = 0f;

        // 300 frames cover ten legs of 30 frames. Legs end on whole frames, so the exact peak of
        // 1.3 is seen.
        for (var i = 0; i < 300; i++)
        {
            host.RunFrames(1);
            largest = MathF.Max(largest, button.Transform.LocalScale.X);
            Assert.InRange(button.Transform.LocalScale.X, 1f, 1.3f);
        }
        // Cancelling by scene object reaches the tween that was started on its Transform. The
        // reset has to follow the cancel, or the next frame would overwrite it.
        Tween.Cancel(button);
        button.Transform.LocalScale = Vector3.One;
        host.RunFrames(10);

        Assert.Equal(1.3f, largest);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }
}
