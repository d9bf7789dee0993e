/*
 * Checks the tween helpers for fill amount, colour, typed-out text and counting numbers. Each test
 * puts one element under the windows layer of a fresh UiWorld, starts a tween and runs the host
 * for part of its duration, then past its end. Midway values are checked as ranges, because time
 * advances in whole frames; end values are checked exactly.
 */
using Orvane.UI.Tests.Kit;
using Platform;
using RichText;
using Tweening;

namespace Orvane.UI.Tests.Extensions;

public sealed class TweenExtensionsTests
{
    private static T Element<T>(UiWorld world) where T : Component, new() => new SceneObject(typeof(T).Name, world.Windows.Transform).AddComponent<T>();

    [Fact]
    public void A_fill_tween_starts_from_the_current_amount_and_replaces_the_one_running()
    {
        using var world = UiWorld.Create();
        var image = Element<Image>(world);
        image.FillAmount = 0.2f;
        var first = image.TweenFillValue(0f, 1f, EaseType.Linear);

        image.TweenFillValue(1f, 0.5f, EaseType.Linear);
        // Half of 0.5 s on a linear ease from 0.2 to 1 gives 0.2 + 0.8 × 0.5 = 0.6. Starting from
        // 0 would give 0.5, outside the range below.
        world.Host.RunSeconds(0.25f);
        var halfway = image.FillAmount;
        world.Host.RunSeconds(0.3f);

        Assert.False(first.IsActive);
        Assert.InRange(halfway, 0.55f, 0.65f);
        Assert.Equal(1f, image.FillAmount);
    }

    [Fact]
    public void A_colour_tween_blends_quickly_at_first_and_ends_on_the_colour()
    {
        using var world = UiWorld.Create();
        var image = Element<Image>(world);
        image.Color = Color.Black;

        image.TweenColor(Color.White, 1f);
        world.Host.RunSeconds(0.2f);
        var early = image.Color.R;
        world.Host.RunSeconds(0.85f);

        // A linear blend would be at 0.2 here, so passing 0.5 requires an ease that is fast at the
        // start.
        Assert.True(early > 0.5f, $"after a fifth of the time the colour is only {early} of the way");
        Assert.Equal(Color.White, image.Color);
    }

    [Fact]
    public void Delayed_text_types_the_label_out_and_then_shows_any_text_whole()
    {
        using var world = UiWorld.Create();
        var label = Element<RichTextLabel>(world);
        label.Text = "Deliver <b>the parcel</b>";

        label.TweenDelayedText(1f);
        world.Host.RunFrames(1);
        var atStart = label.MaxVisibleCharacters;
        world.Host.RunSeconds(0.3f);
        var partway = label.MaxVisibleCharacters;
        world.Host.RunSeconds(0.8f);

        Assert.InRange(atStart, 0, 2);
        // Without its tags the text has 18 characters, so 3 to 17 means partly shown.
        Assert.InRange(partway, 3, 17);
        // The limit is lifted rather than left at 18, so a longer text set later is not cut off.
        Assert.Equal(int.MaxValue, label.MaxVisibleCharacters);
    }

    [Fact]
    public void A_counting_label_shows_whole_numbers_on_the_way_and_ends_on_the_value()
    {
        using var world = UiWorld.Create();
        var label = Element<RichTextLabel>(world);
        var seen = new List<string>();

        label.TweenTextValue(250, 100, 0.5f).OnUpdate(() => seen.Add(label.Text));
        // Checked before any frame runs: the start value, the second argument, must appear at
        // once.
        Assert.Equal("100", label.Text);
        world.Host.RunSeconds(0.6f);

        Assert.Equal("250", label.Text);
        Assert.All(seen, text => Assert.Matches("^[0-9]+$", text));
        // More than five different texts show that the label counts up instead of jumping to the
        // end.
        Assert.True(seen.Distinct().Count() > 5);
    }
}
