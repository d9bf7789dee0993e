/*
 * Builds the ad settings popup as a scene template. Build takes the card with its title and
 * explanation from the shared helper, hangs a scroll view under them and sets a row of three
 * buttons at the foot. The popup component is added last and receives the labels, the buttons and
 * the scroll view's content, which is where network rows belong.
 */
using System.Numerics;
using Orvane.UI;
using Platform;
using Velmora.Ads;

namespace Velmora.Scenes;

/// <summary>The ad settings: the explanation, a scrolling list of the ad networks, and select all, deselect all and accept.</summary>
internal static class AdsSettingsPopupTemplate
{
    public static SceneTemplate Create() => new("Ads Settings Popup", Build);

    private static void Build(SceneObject root)
    {
        var (group, card, title, description) = AdsTemplateParts.Card(root, new Vector2(1160, 720),
            new CardText("ads_settings", 50f, 34f, Top: 40, Height: 70), ruleTop: 122, new CardText("ads_settings_description", 30f, 22f, Top: 146, Height: 96));

        // The list covers 262 to 522 below the card's top. The explanation above ends at 146 + 96
        // = 242, and the buttons begin at 720 - 48 - 88 = 584, so there is little room to grow it.
        ScreenKit.Place(UiControls.CreateScrollView(card.Transform, Vector2.Zero, out var content, "Networks"),
            new Vector2(0.5f, 1f), new Vector2(0, -262), new Vector2(1040, 260));

        var buttons = ScreenKit.Place(UiControls.CreateRect("Buttons", card.Transform, Vector2.Zero), new Vector2(0.5f, 0f), new Vector2(0, 48), new Vector2(1040, 88));
        var row = buttons.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 30;
        row.ChildForceExpandHeight = false;
        var selectAll = FittingText.FittedButton(buttons.Transform, "Select All Button", "select_all", accent: false, localized: true, width: 326);
        var deselectAll = FittingText.FittedButton(buttons.Transform, "Deselect All Button", "deselect_all", accent: false, localized: true, width: 326);
        var accept = FittingText.FittedButton(buttons.Transform, "Accept Button", "accept", accent: true, localized: true, width: 326);
        // The horizontal group sizes its children from their layout elements. Three widths of 326
        // and two gaps of 30 make 1038, just inside the 1040 row; a wider button or gap overflows
        // it.
        foreach (var button in new[] { selectAll, deselectAll, accept })
        {
            var size = button.AddComponent<LayoutElement>();
            size.PreferredWidth = 326;
            size.PreferredHeight = 88;
        }

        var popup = root.AddComponent<AdsSettingsPopup>();
        popup.titleLabel = title;
        popup.descriptionLabel = description;
        popup.acceptButton = accept;
        popup.selectAllButton = selectAll;
        popup.deselectAllButton = deselectAll;
        popup.content = content.Transform;
        (popup.enterTransition, popup.exitTransition) = CardTransitions.Glide(card.SceneObject, group, AlphaSlideTransition.Direction.Bottom, fadeOut: 0.2f);
    }
}
