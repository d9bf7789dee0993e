/*
 * Builds the advertising consent popup as a scene template: Create hands Build to the template,
 * and Build fills the root it is given. The shared card helper makes the frame, title and
 * explanation, then the two answers and the policy link are placed from the card's foot. The popup
 * component comes last because it is wired to controls that must already exist.
 */
using System.Numerics;
using Orvane.UI;
using Platform;
using Velmora.Ads;

namespace Velmora.Scenes;

/// <summary>The consent question: a card with the title, the explanation, the two answers and a link to the privacy policy.</summary>
internal static class AdsPolicyPopupTemplate
{
    public static SceneTemplate Create() => new("Ads Policy Popup", Build);

    private static void Build(SceneObject root)
    {
        var (group, card, title, description) = AdsTemplateParts.Card(root, new Vector2(1060, 640),
            new CardText("lets_play", 54f, 36f, Top: 44, Height: 72), ruleTop: 130, new CardText("ads_policy_description", 32f, 22f, Top: 158, Height: 236));

        // The answers share one row: 60 margin, 440 button, 60 gap, 440 button and 60 margin make
        // up the card's 1060 width. A wider button eats into the gap twice.
        var settings = ScreenKit.Place(FittingText.FittedButton(card.Transform, "Settings Button", "ads_settings", accent: false, localized: true, width: 440),
            new Vector2(0f, 0f), new Vector2(60, 112), new Vector2(440, 88));
        var accept = ScreenKit.Place(FittingText.FittedButton(card.Transform, "Accept Button", "accept", accent: true, localized: true, width: 440),
            new Vector2(1f, 0f), new Vector2(-60, 112), new Vector2(440, 88));
        var privacy = ScreenKit.Place(AdsTemplateParts.LinkButton(card.Transform, "Privacy Policy Button", "privacy_policy", 26f),
            new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(560, 56));

        var popup = root.AddComponent<AdsPolicyPopup>();
        popup.titleLabel = title;
        popup.descriptionLabel = description;
        popup.acceptButton = accept;
        popup.settingsButton = settings;
        popup.privacyPolicyButton = privacy;
        (popup.enterTransition, popup.exitTransition) = CardTransitions.Glide(card.SceneObject, group, AlphaSlideTransition.Direction.Bottom, fadeOut: 0.2f);
    }
}
