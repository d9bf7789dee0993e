/*
 * Starts 100 tweens of five kinds over 20 objects and one shared widget, lets them settle, then
 * requires that 1000 further frames allocate exactly zero bytes on this thread.
 */
using System.Numerics;
using Platform;
using Tweening;

namespace Packages.Tests.Tweening;

public class TweenAllocationTests
{
    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        using var host = new HeadlessHost();
        var widget = new FakeWidget();
        var sum = 0f;
        for (var i = 0; i < 20; i++)
        {
            var obj = new SceneObject("Tweened" + i);
            Tween.Move(obj.Transform, new Vector3(i, 1, 0), 0.4f + i * 0.01f).SetPingPong().SetEase(EaseType.InOutQuad);
            Tween.Scale(obj.Transform, Vector3.One * 1.2f, 0.3f).SetLoops(Tween.Endless).SetEase(EaseType.Punch);
            Tween.Rotate(obj.Transform, new Vector3(0, 90, 0), 0.7f).SetPingPong().SetEase(EaseType.OutElastic);
            Tween.Value(obj, 0f, 1f, 0.25f, v => sum += v).SetPingPong().SetIgnoreTimeScale().OnUpdate(() => sum -= 0.5f);
            Tween.Alpha(widget, 0f, 1f, 0.5f).SetPingPong().SetDelay(0.1f);
        }
        // Two seconds at 60 frames a second: even the slowest tween, 0.7 s out and 0.7 s back,
        // completes a cycle before counting starts.
        host.RunFrames(120);

        var before = ThreadAllocations.Begin();
        host.RunFrames(1000);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(Tween.IsTweening(widget));
    }
}
