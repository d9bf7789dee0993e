using System.Numerics;
using Orvane.UI;
using Platform;
using Tweening;
using Velmora.Ads;

namespace Velmora.Scenes;

/// <summary>The consent question: a card with the title, the explanation, the two answers and a link to the privacy policy.</summary>
internal static class AdsPolicyPopupTemplate
{
    public static SceneTemplate Create() => new("Ads Policy Popup", Build);

    private static void Build(SceneObject root)
    {
        var group = ScreenKit.ScreenRoot(root);
        var card = ScreenKit.PopupCard(root.Transform, Vector2.Zero, new Vector2(1060, 640));
        var title = ScreenKit.LocalizedLabel(card.Transform, "lets_play", 54f, UiPalette.TextPrimary, "Title");
        title.Bold = true;
        ScreenKit.Place(title, new Vector2(0.5f, 1f), new Vector2(0, -44), new Vector2(940, 72)).Fit(36f);
        AdsTemplateParts.AccentLine(card.Transform, -130);
        var description = ScreenKit.LocalizedLabel(card.Transform, "ads_policy_description", 32f, UiPalette.TextSecondary, "Description");
        ScreenKit.Place(description, new Vector2(0.5f, 1f), new Vector2(0, -158), new Vector2(940, 236)).Fit(22f);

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
        popup.enterTransition = ScreenKit.AlphaSlide(card.SceneObject, group, AlphaSlideTransition.Direction.Bottom, leaving: false, 0.45f, EaseType.OutCubic, 0.3f);
        popup.exitTransition = ScreenKit.AlphaSlide(card.SceneObject, group, AlphaSlideTransition.Direction.Bottom, leaving: true, 0.3f, EaseType.InCubic, 0.2f);
    }
}
