/*
 * Covers a transition that slides and fades a card at once, and one that plays a list of other
 * transitions together. The helpers build a card and attach a transition, set its fields and call
 * Init, after which a test calls Play with a callback and advances the host's clock to see when
 * the callback comes. What matters most is which part decides the moment of the report.
 */
using System.Numerics;
using Orvane.UI.Tests.Kit;
using Platform;
using Tweening;

namespace Orvane.UI.Tests.Transitions;

public sealed class AlphaAndMultiTransitionTests
{
    /// <summary>
    /// The anchored position is left unset, so the card rests at zero, which is where the slides
    /// are expected to end.
    /// </summary>
    private static RectTransform Card(UiWorld world, string name = "Card")
    {
        var card = new SceneObject(name, world.Windows.Transform).AddComponent<RectTransform>();
        card.SizeDelta = new Vector2(400, 300);
        return card;
    }

    private static AlphaSlideTransition AlphaSlide(RectTransform card, float slideSeconds, float fadeSeconds)
    {
        // The group goes onto the card first and is not assigned to the transition, which has to
        // find it by itself. All durations and alphas are set before Init.
        card.AddComponent<CanvasGroup>();
        var transition = card.AddComponent<AlphaSlideTransition>();
        transition.direction = AlphaSlideTransition.Direction.Bottom;
        transition.slideDuration = slideSeconds;
        transition.alphaFrom = 0f;
        transition.alphaTo = 1f;
        transition.alphaDuration = fadeSeconds;
        transition.Init(card.Transform);
        return transition;
    }

    private static SlideTransition Slide(RectTransform card, float seconds)
    {
        var slide = card.AddComponent<SlideTransition>();
        slide.duration = seconds;
        slide.Init(card.Transform);
        return slide;
    }

    [Fact]
    public void An_alpha_slide_whose_fade_is_shorter_reports_when_the_fade_ends_while_the_slide_goes_on()
    {
        using var world = UiWorld.Create();
        var card = Card(world);
        var transition = AlphaSlide(card, slideSeconds: 1f, fadeSeconds: 0.3f);
        var done = false;

        transition.Play(card.Transform, () => done = true);
        world.Host.RunSeconds(0.35f);

        // At 0.35 s the 0.3 s fade is over but the 1 s slide is not, so the report does not mean
        // that the card has come to rest. A further 0.7 s brings the total to 1.05 s, past the end
        // of the slide.
        Assert.True(done);
        Assert.Equal(1f, card.GetComponent<CanvasGroup>()!.Alpha);
        Assert.NotEqual(Vector2.Zero, card.AnchoredPosition);
        world.Host.RunSeconds(0.7f);
        Assert.Equal(Vector2.Zero, card.AnchoredPosition);
    }

    [Fact]
    public void An_alpha_slide_takes_the_group_on_its_own_object_when_none_is_given()
    {
        using var world = UiWorld.Create();
        var card = Card(world);
        var transition = AlphaSlide(card, slideSeconds: 0.2f, fadeSeconds: 0.2f);

        Assert.Same(card.GetComponent<CanvasGroup>(), transition.canvasGroup);
    }

    [Fact]
    public void A_multi_transition_without_children_reports_at_once()
    {
        using var world = UiWorld.Create();
        var multi = Card(world).AddComponent<MultiTransition>();
        var done = 0;

        // No frame is run, so the callback must come from within Play itself.
        multi.Play(multi.Transform, () => done++);

        Assert.Equal(1, done);
    }

    [Fact]
    public void A_multi_transition_reports_once_when_its_longest_child_ends()
    {
        using var world = UiWorld.Create();
        var root = Card(world, "Root");
        var multi = root.AddComponent<MultiTransition>();
        var quick = Card(world, "Quick");
        var slow = Card(world, "Slow");
        // The slide of 0.2 s is over at the first check, yet nothing is reported. The alpha slide
        // reports with its 0.5 s fade, so by 0.6 s in total the one report must have come.
        multi.transitions = [Slide(quick, 0.2f), AlphaSlide(slow, slideSeconds: 0.6f, fadeSeconds: 0.5f)];
        multi.Init(root.Transform);
        var done = 0;

        multi.Play(root.Transform, () => done++);
        world.Host.RunSeconds(0.3f);
        Assert.Equal(0, done);
        world.Host.RunSeconds(0.3f);

        Assert.Equal(1, done);
        Assert.Equal(1f, slow.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void Playing_a_multi_transition_again_cancels_the_first_play_which_then_never_reports()
    {
        using var world = UiWorld.Create();
        var root = Card(world, "Root");
        var multi = root.AddComponent<MultiTransition>();
        multi.transitions = [Slide(Card(world, "Child"), 0.4f)];
        multi.Init(root.Transform);
        var reports = new List<string>();

        multi.Play(root.Transform, () => reports.Add("first"));
        world.Host.RunSeconds(0.2f);
        // The first play would have ended 0.2 s from here and the second ends after 0.4 s. The 0.5
        // s run covers both moments, so a report from the cancelled play would show up in the
        // list.
        multi.Play(root.Transform, () => reports.Add("second"));
        world.Host.RunSeconds(0.5f);

        Assert.Equal(["second"], reports);
    }
}
