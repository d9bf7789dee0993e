using Orvane.UI;
using Platform;
using Tweening;

namespace Velmora.Scenes;

/// <summary>
/// How the house screens come and go: the card (a popup's, a window's panel) slides in from an edge while the screen
/// fades in, and leaves the way it came, quicker. Each call returns the enter and the exit transition, to author on the screen.
/// </summary>
internal static class CardTransitions
{
    /// <summary>The card drops in from the top, overshooting a little.</summary>
    public static (ATransition Enter, ATransition Exit) Drop(SceneObject card, CanvasGroup group) =>
        (ScreenKit.AlphaSlide(card, group, AlphaSlideTransition.Direction.Top, leaving: false, 0.5f, EaseType.OutBack, 0.3f),
            ScreenKit.AlphaSlide(card, group, AlphaSlideTransition.Direction.Top, leaving: true, 0.3f, EaseType.InCubic, 0.25f));

    /// <summary>
    /// The card drops in while its answers, which lie over the card's foot but are not part of it, rise from the
    /// bottom a moment later; on the way out they part the same ways.
    /// </summary>
    public static (ATransition Enter, ATransition Exit) DropWithAnswers(SceneObject root, SceneObject card, CanvasGroup group, SceneObject answers)
    {
        var enter = root.AddComponent<MultiTransition>();
        enter.transitions =
        [
            ScreenKit.AlphaSlide(card, group, AlphaSlideTransition.Direction.Top, leaving: false, 0.5f, EaseType.OutBack, 0.3f),
            ScreenKit.Slide(answers, Direction.Bottom, invert: false, 0.45f, EaseType.OutCubic, delay: 0.05f),
        ];
        var exit = root.AddComponent<MultiTransition>();
        exit.transitions =
        [
            ScreenKit.AlphaSlide(card, group, AlphaSlideTransition.Direction.Top, leaving: true, 0.3f, EaseType.InCubic, 0.25f),
            ScreenKit.Slide(answers, Direction.Bottom, invert: true, 0.3f, EaseType.InCubic),
        ];
        return (enter, exit);
    }

    /// <summary>The card glides in from <paramref name="edge"/> without overshooting; <paramref name="fadeOut"/> is how long it takes to fade on the way out.</summary>
    public static (ATransition Enter, ATransition Exit) Glide(SceneObject card, CanvasGroup group, AlphaSlideTransition.Direction edge, float fadeOut) =>
        (ScreenKit.AlphaSlide(card, group, edge, leaving: false, 0.45f, EaseType.OutCubic, 0.3f),
            ScreenKit.AlphaSlide(card, group, edge, leaving: true, 0.3f, EaseType.InCubic, fadeOut));
}
