/*
 * Builds the shop window's template: a card with title, subtitle and back button above a row for
 * the products. The row is created empty and given to the ShopWindow component as the parent for
 * item cards, together with the back button, the icons and the transitions. Texts are passed as
 * localization keys, not as finished wording.
 */
using System.Numerics;
using Orvane.UI;
using Platform;
using Velmora.Economic.UI;

namespace Velmora.Scenes;

/// <summary>The shop: a wide card with the back button and title above a row of item cards; it rises in and sinks away.</summary>
internal static class ShopWindowTemplate
{
    public static SceneTemplate Create() => new("Shop Window", Build);

    private static void Build(SceneObject root)
    {
        var group = ScreenKit.ScreenRoot(root);
        var card = ScreenKit.Place(UiControls.CreatePanel(root.Transform, Vector2.Zero, "Card"), ScreenKit.Centre, new Vector2(0, 6), new Vector2(1560, 740));
        var title = ScreenKit.LocalizedLabel(card.Transform, "shop", 56f, UiPalette.TextPrimary, "Title");
        title.Bold = true;
        ScreenKit.Place(title, new Vector2(0.5f, 1f), new Vector2(0, -34), new Vector2(760, 80));
        ScreenKit.AccentLine(card.Transform, new Vector2(0.5f, 1f), new Vector2(0, -122));
        var subtitle = ScreenKit.LocalizedLabel(card.Transform, "shop_subtitle", 30f, UiPalette.TextSecondary, "Subtitle");
        ScreenKit.Place(subtitle, new Vector2(0.5f, 1f), new Vector2(0, -142), new Vector2(1200, 50)).Fit(22f);

        var back = ScreenKit.Place(FittingText.FittedButton(card.Transform, "Back Button", "back", accent: false, localized: true, width: 240),
            new Vector2(0f, 1f), new Vector2(40, -36), new Vector2(240, 80));
        // Escape is tied to the back button, so key and click share one way out.
        MenuTemplateParts.Shortcut(back, Key.Escape);

        // The row's top lies 740 - 40 - 470 = 230 below the card's top, clear of the subtitle,
        // which ends at 142 + 50 = 192.
        var products = ScreenKit.Place(UiControls.CreateRect("Products", card.Transform, Vector2.Zero), new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(1480, 470));
        var row = products.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 40;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        // Without forced expansion the cards keep their own size and stand as a centred group when
        // they do not fill the row.
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;

        var window = root.AddComponent<ShopWindow>();
        window.productsContent = products.Transform;
        window.backButton = back;
        // Reading Icons draws the sprites if nothing has asked for them yet.
        window.icons = ShopIconArt.Icons;
        (window.enterTransition, window.exitTransition) = CardTransitions.Glide(card.SceneObject, group, AlphaSlideTransition.Direction.Bottom, fadeOut: 0.25f);
    }
}
