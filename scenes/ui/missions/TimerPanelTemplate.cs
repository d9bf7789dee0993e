/*
 * Builds the mission clock's card as a scene template. Create wraps Build, which sets up the
 * screen root and its group, places the card with clock and label, then gives a TimerPanel on the
 * root the label and two transitions. Both transitions act on the card and the root's group
 * together, so these must exist before the panel is wired.
 */
using System.Numerics;
using Orvane.UI;
using Platform;
using RichText;
using Tweening;
using Velmora.GameTime;

namespace Velmora.Scenes;

/// <summary>The mission clock: a small card at the top centre with a clock and the seconds left; it drops in from the top.</summary>
internal static class TimerPanelTemplate
{
    public static SceneTemplate Create() => new("Timer Panel", Build);

    private static void Build(SceneObject root)
    {
        var group = ScreenKit.ScreenRoot(root);
        // The clock is for reading only, so pointer hits pass through to whatever lies behind it.
        group.BlocksRaycasts = false;
        var card = ScreenKit.Place(UiControls.CreatePanel(root.Transform, Vector2.Zero, "Card"), new Vector2(0.5f, 1f), new Vector2(0, -130), new Vector2(250, 96));
        var clock = ScreenKit.Place(UiControls.CreateRect("Clock", card.Transform, Vector2.Zero).AddComponent<Image>(),
            new Vector2(0f, 0.5f), new Vector2(22, 0), new Vector2(56, 56));
        clock.Sprite = ClockIcon.Sprite;
        clock.RaycastTarget = false;
        var label = ScreenKit.Label(card.Transform, "00", 56f, UiPalette.TextPrimary, name: "Time");
        label.Bold = true;
        label.WordWrapping = false;
        // Margins, clock and label use up the card's width exactly: 22 + 56 + 150 + 22 = 250.
        ScreenKit.Place(label, new Vector2(1f, 0.5f), new Vector2(-22, 0), new Vector2(150, 80));

        var panel = root.AddComponent<TimerPanel>();
        panel.timerLabel = label;
        panel.enterTransition = ScreenKit.AlphaSlide(card.SceneObject, group, AlphaSlideTransition.Direction.Top, leaving: false, 0.4f, EaseType.OutCubic, 0.25f);
        panel.exitTransition = ScreenKit.AlphaSlide(card.SceneObject, group, AlphaSlideTransition.Direction.Top, leaving: true, 0.35f, EaseType.InCubic, 0.3f);
    }
}
