/*
 * Checks where a slide starts and ends, when it reports and what stops it. A helper configures a
 * slide on a card and initialises it, Play starts it with a callback, and the host's clock moves
 * it on. Positions are mostly compared as screen rectangles against a 1920 by 1080 screen, because
 * the start has to lie just outside the visible area. Tests of the starting position use a 60 s
 * slide, so that one frame hardly moves the card.
 */
using System.Numerics;
using Orvane.UI.Tests.Kit;
using Platform;
using Tweening;

namespace Orvane.UI.Tests.Transitions;

public sealed class SlideTransitionTests
{
    /// <summary>A 400x300 card under the UI canvas, its pivot in a corner, resting off-centre.</summary>
    private static RectTransform Card(UiWorld world)
    {
        var card = new SceneObject("Card", world.Windows.Transform).AddComponent<RectTransform>();
        card.SizeDelta = new Vector2(400, 300);
        // With this pivot 100 of the 400 units lie to its left and 300 to its right. A slide that
        // took the pivot for the centre would miss the screen edge by 100 units.
        card.Pivot = new Vector2(0.25f, 0.75f);
        card.AnchoredPosition = new Vector2(120, -80);
        return card;
    }

    private static SlideTransition Slide(RectTransform card, Direction direction, bool invert, float duration = 1f)
    {
        // The fields are set before Init, and the slide returned is ready to play.
        var slide = card.AddComponent<SlideTransition>();
        slide.direction = direction;
        slide.invert = invert;
        slide.duration = duration;
        slide.Init(card.Transform);
        return slide;
    }

    [Theory]
    [InlineData(Direction.Left)]
    [InlineData(Direction.Right)]
    [InlineData(Direction.Top)]
    [InlineData(Direction.Bottom)]
    public void A_slide_starts_just_beyond_its_edge_and_ends_where_the_card_rests(Direction direction)
    {
        using var world = UiWorld.Create();
        var card = Card(world);
        // Slow enough that the first frame moves it by a fraction of a unit.
        var slide = Slide(card, direction, invert: false, duration: 60f);

        slide.Play(card.Transform, () => { });
        world.Host.RunFrames(1);

        var screen = card.GetScreenRect();
        // Measures how far the card reaches into the screen from the edge it comes from. Zero
        // means it just touches the edge from outside: for Left, its right side is at 0; for
        // Right, its left side is at 1920. A positive value is the visible part, so at most half a
        // unit may show.
        var gap = direction switch
        {
            Direction.Left => screen.XMax,
            Direction.Right => 1920 - screen.XMin,
            Direction.Top => 1080 - screen.YMin,
            _ => screen.YMax,
        };
        Assert.InRange(gap, -1f, 0.5f);
        world.Host.RunSeconds(60.1f);
        Assert.Equal(new Vector2(120, -80), card.AnchoredPosition);
    }

    [Fact]
    public void An_inverted_slide_takes_the_card_out_and_reports_when_it_is_gone()
    {
        using var world = UiWorld.Create();
        var card = Card(world);
        var slide = Slide(card, Direction.Right, invert: true, duration: 0.5f);
        var done = 0;

        slide.Play(card.Transform, () => done++);
        world.Host.RunSeconds(0.4f);
        Assert.Equal(0, done);
        world.Host.RunSeconds(0.2f);

        Assert.Equal(1, done);
        // The card is just gone when its left side reaches the right edge of the screen at 1920.
        Assert.InRange(card.GetScreenRect().XMin, 1919.5f, 1920.5f);
    }

    [Fact]
    public void A_slide_plays_on_real_time_while_the_game_is_paused()
    {
        using var world = UiWorld.Create();
        var card = Card(world);
        var slide = Slide(card, Direction.Bottom, invert: false, duration: 0.5f);
        var done = false;
        // With a scale of 0 scaled time stands still, so the slide can finish its 0.5 s only if it
        // runs on unscaled time.
        Time.TimeScale = 0f;

        slide.Play(card.Transform, () => done = true);
        world.Host.RunSeconds(0.6f);

        Assert.True(done);
    }

    [Fact]
    public void A_cancelled_slide_stops_where_it_is_and_never_reports()
    {
        using var world = UiWorld.Create();
        var card = Card(world);
        var slide = Slide(card, Direction.Left, invert: false, duration: 0.5f);
        var done = false;

        slide.Play(card.Transform, () => done = true);
        world.Host.RunSeconds(0.2f);
        slide.Cancel();
        var stopped = card.AnchoredPosition;
        // Together with the 0.2 s before the cancel this passes the slide's 0.5 s, so a slide
        // still running would have reported by now. The last check makes sure that it was stopped
        // short of its resting place.
        world.Host.RunSeconds(0.5f);

        Assert.False(done);
        Assert.Equal(stopped, card.AnchoredPosition);
        Assert.NotEqual(new Vector2(120, -80), stopped);
    }

    [Fact]
    public void Without_the_UI_canvas_a_slide_plays_from_and_to_the_parents_origin()
    {
        using var host = new HeadlessHost();
        // The canvas reference is static and can outlive the test that set it, so it is cleared
        // here. This test also uses a bare host, since it wants no UI canvas.
        AUIManager<ushort>.UICanvas = null;
        var canvas = new SceneObject("Loose Canvas").AddComponent<Canvas>();
        var card = new SceneObject("Card", canvas.Transform).AddComponent<RectTransform>();
        card.SizeDelta = new Vector2(400, 300);
        card.AnchoredPosition = new Vector2(120, -80);
        var slide = card.AddComponent<SlideTransition>();
        slide.duration = 60f;
        slide.Init(card.Transform);

        slide.Play(card.Transform, () => { });
        host.RunFrames(1);
        // The start is half the card's width of 400 to the left of the parent's origin. The slide
        // then ends at the origin and not at the 120, -80 the card was given.
        Assert.Equal(-200f, card.AnchoredPosition.X, 0.5f);
        host.RunSeconds(60.1f);

        Assert.Equal(Vector2.Zero, card.AnchoredPosition);
    }

    [Fact]
    public void A_slide_after_the_window_grew_still_starts_beyond_the_new_edge()
    {
        using var world = UiWorld.Create();
        var card = Card(world);
        var slide = Slide(card, Direction.Right, invert: false, duration: 60f);
        // The screen grows after Init and before Play, so the edge has to be worked out when the
        // slide is played. One taken at Init would leave the card starting near 1920, in plain
        // view.
        world.Host.ScriptedInput.ScreenSize = new Vector2(2560, 1080);
        world.Host.RunFrames(1);

        slide.Play(card.Transform, () => { });
        world.Host.RunFrames(1);

        Assert.InRange(card.GetScreenRect().XMin, 2559f, 2560.5f);
    }

    [Fact]
    public void Each_slide_first_cancels_every_tween_on_the_cards_object()
    {
        using var world = UiWorld.Create();
        var card = Card(world);
        var group = card.AddComponent<CanvasGroup>();
        // The fade lasts 5 s and no frame is run, so only Play can have ended it. Tweens started
        // on the object before a slide are therefore lost, even those on another component.
        var fade = Tween.Value(group, 1f, 0f, 5f, a => group.Alpha = a);
        var slide = Slide(card, Direction.Top, invert: false);

        slide.Play(card.Transform, () => { });

        Assert.False(fade.IsActive);
    }
}
