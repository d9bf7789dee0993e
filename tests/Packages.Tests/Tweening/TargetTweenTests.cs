/*
 * Runs tweens on widget properties and on plain values under a HeadlessHost, then checks them
 * partway and at the end. A frame lasts 1/60 s by default, so 30 frames make up 0.5 s. The host
 * has to exist before a tween is started, and values change only while it runs frames. Midway
 * checks allow rounding, whereas end checks are mostly exact.
 */
using System.Numerics;
using Platform;
using Tweening;

namespace Packages.Tests.Tweening;

public class TargetTweenTests
{
    [Fact]
    public void Alpha_fill_anchored_and_colour_tweens_start_from_the_current_value_and_land_on_the_end()
    {
        using var host = new HeadlessHost();
        var widget = new FakeWidget { Alpha = 0.2f, FillAmount = 0.5f, AnchoredPosition = new Vector2(100, 0) };
        var grey = new Color(0.66f, 0.66f, 0.66f);

        Tween.Alpha(widget, 0.4f, 0.5f);
        Tween.Fill(widget, 1f, 0.5f);
        Tween.MoveAnchored(widget, new Vector2(0, 50), 0.5f);
        Tween.Color(widget, grey, 0.5f);
        // 15 frames are 0.25 s, half of each duration. Without an ease set the progress is linear,
        // so alpha is halfway from 0.2 to 0.4, at 0.3, and green halfway from 1 to 0.66, at 0.83.
        host.RunFrames(15);

        Assert.Equal(0.3f, widget.Alpha, 1e-4f);
        Assert.Equal(0.75f, widget.FillAmount, 1e-4f);
        Assert.True(Vector2.Distance(new Vector2(50, 25), widget.AnchoredPosition) < 1e-3f);
        Assert.Equal(0.83f, widget.Color.G, 1e-4f);

        host.RunFrames(15);
        Assert.Equal(0.4f, widget.Alpha);
        Assert.Equal(1f, widget.FillAmount);
        Assert.Equal(new Vector2(0, 50), widget.AnchoredPosition);
        Assert.Equal(grey, widget.Color);
    }

    [Fact]
    public void Tweens_with_a_start_value_jump_to_it_when_their_delay_ends()
    {
        using var host = new HeadlessHost();
        var widget = new FakeWidget { AnchoredPosition = new Vector2(0, 0) };
        var offScreen = new Vector2(-1920, 0);

        Tween.MoveAnchored(widget, offScreen, Vector2.Zero, 1f).SetDelay(0.5f);
        Tween.Alpha(widget, 0f, 1f, 0.5f).SetDelay(0.25f);
        // 14 frames stop just short of the shorter delay of 15 frames, so neither start value may
        // have been written yet.
        host.RunFrames(14);
        Assert.Equal(Vector2.Zero, widget.AnchoredPosition);
        Assert.Equal(1f, widget.Alpha);

        // Frame 30 is where the 0.5 s delay runs out, so the move sits on its start value with no
        // progress. The alpha delay ended at frame 15, leaving 0.25 s of its 0.5 s run: halfway.
        host.RunFrames(16);
        Assert.Equal(offScreen, widget.AnchoredPosition);
        Assert.Equal(0.5f, widget.Alpha, 1e-4f);
    }

    [Fact]
    public void Value_tweens_of_every_kind_pass_their_values_along()
    {
        using var host = new HeadlessHost();
        var owner = new object();
        var v2 = Vector2.Zero;
        var v3 = Vector3.Zero;
        var colour = Color.Black;
        var rotation = Quaternion.Identity;
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

        Tween.Value(owner, Vector2.Zero, new Vector2(2, 4), 1f, v => v2 = v);
        // This overload takes no start value; it reads one through the getter, while the other
        // calls here state theirs.
        Tween.Value(owner, () => v3, v => v3 = v, new Vector3(1, 2, 3), 1f);
        Tween.Value(owner, Color.Black, Color.White, 1f, c => colour = c);
        Tween.Value(owner, Quaternion.Identity, turned, 1f, q => rotation = q);
        host.RunFrames(30);

        Assert.True(Vector2.Distance(new Vector2(1, 2), v2) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(0.5f, 1, 1.5f), v3) < 1e-4f);
        Assert.Equal(0.5f, colour.R, 1e-4f);
        var halfTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        // A quaternion and its negation describe the same rotation, so the absolute dot product is
        // compared instead of the components.
        Assert.True(MathF.Abs(Quaternion.Dot(halfTurn, rotation)) > 0.99999f);

        host.RunFrames(30);
        Assert.Equal(new Vector2(2, 4), v2);
        Assert.Equal(new Vector3(1, 2, 3), v3);
        Assert.Equal(Color.White, colour);
        Assert.Equal(turned, rotation);
    }
}
