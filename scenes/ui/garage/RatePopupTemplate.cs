using System.Numerics;
using Orvane.UI;
using Platform;
using RichText;
using Velmora.Rate;

namespace Velmora.Scenes;

/// <summary>
/// The rating offer as the garage carries it: a low, wide card with a star, the offer and two answers,
/// sliding in from the right. It is kept flat so the car on the stand above it stays in view.
/// </summary>
internal static class RatePopupTemplate
{
    public static readonly Vector2 Size = new(560, 230);

    public static RatePopup Build(Transform parent, Vector2 anchor, Vector2 position)
    {
        var root = ScreenKit.Place(UiControls.CreateRect("Rate Popup", parent, Vector2.Zero), anchor, position, Size);
        var group = root.AddComponent<CanvasGroup>();
        var card = ScreenKit.PopupCard(root.Transform, Vector2.Zero, Size);
        var star = ScreenKit.Place(UiControls.CreateRect("Star", card.Transform, Vector2.Zero).AddComponent<Image>(),
            new Vector2(0f, 1f), new Vector2(28, -20), new Vector2(48, 48));
        star.Sprite = UiStyle.ReputationIcon;
        var title = ScreenKit.Place(ScreenKit.LocalizedLabel(card.Transform, "rate_us", 36f, UiPalette.TextPrimary, "Title"),
            new Vector2(0f, 1f), new Vector2(88, -18), new Vector2(440, 52));
        title.Bold = true;
        title.HorizontalAlignment = HorizontalAlignment.Left;
        title.Fit(24f);
        var tip = ScreenKit.Place(ScreenKit.Label(card.Transform, "", 26f, UiPalette.TextSecondary, HorizontalAlignment.Left, "Tip"),
            new Vector2(0.5f, 1f), new Vector2(0, -76), new Vector2(500, 66));
        tip.AutoSize = true;
        tip.FontSizeMin = 17f;
        tip.FontSizeMax = 25f;

        var popup = root.AddComponent<RatePopup>();
        popup.tipLabel = tip;
        popup.acceptButton = ScreenKit.Place(ScreenKit.Button(card.Transform, "Accept Button", "rate", accent: true, localized: true),
            new Vector2(1f, 0f), new Vector2(-28, 20), new Vector2(200, 64));
        popup.cancelButton = ScreenKit.Place(ScreenKit.Button(card.Transform, "Cancel Button", "later", accent: false, localized: true),
            new Vector2(0f, 0f), new Vector2(28, 20), new Vector2(200, 64));
        foreach (var answer in new[] { popup.acceptButton, popup.cancelButton })
        {
            var caption = answer.GetComponentInChildren<RichTextLabel>(includeInactive: true)!;
            caption.AutoSize = true;
            caption.FontSizeMin = 18f;
            caption.FontSizeMax = 30f;
        }
        (popup.enterTransition, popup.exitTransition) = CardTransitions.Glide(card.SceneObject, group, AlphaSlideTransition.Direction.Right, fadeOut: 0.25f);
        // Offered only while a car that rating earns is on show.
        root.SceneObject.SetActive(false);
        return popup;
    }
}
