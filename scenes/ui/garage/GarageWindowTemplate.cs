/*
 * Builds the garage screen and connects its controls to one GarageWindow component. Build creates
 * the root group and the window first, since the later steps fill the window's fields and the
 * transitions need the group. BuildCard fills the left card from top to bottom, while smaller
 * helpers make the chips, arrows and advert button. The stats block and the rating offer come from
 * their own templates, and the components they return are stored on the window. Most positions are
 * fixed offsets that depend on the sizes of neighbouring controls, so a size and the offsets
 * around it have to change together.
 */
using System.Numerics;
using Orvane.UI;
using Platform;
using RichText;
using Tweening;
using Velmora.Ads;
using Velmora.Menu.UI;

namespace Velmora.Scenes;

/// <summary>
/// The garage over the showroom: the car's card down the left (name, number, lock with price and
/// reputation, description, stats), arrows either side of the car, the rewarded advert and the price
/// line at the top right, the rating offer and main button at the bottom right, back at the bottom left.
/// The top strip is left free for the top bar.
/// </summary>
internal static class GarageWindowTemplate
{
    private const float Margin = 48f;
    private const float TopBarSpace = 140f;
    private static readonly Vector2 CardSize = new(660, 800);

    public static SceneTemplate Create() => new("Garage Window", Build);

    private static void Build(SceneObject root)
    {
        var group = ScreenKit.ScreenRoot(root);
        var window = root.AddComponent<GarageWindow>();

        // The card begins 140 below the top edge, under the strip kept for the top bar, and ends
        // at 140 + 800 = 940.
        var card = ScreenKit.Place(UiControls.CreatePanel(root.Transform, Vector2.Zero, "Card"), new Vector2(0f, 1f), new Vector2(Margin, -TopBarSpace), CardSize);
        BuildCard(window, card.Transform);

        window.backButton = ScreenKit.Place(ScreenKit.Button(root.Transform, "Back Button", "back", accent: false, localized: true),
            new Vector2(0f, 0f), new Vector2(Margin, Margin), new Vector2(300, 84));
        // The card's right edge is at 48 + 660 = 708, so this arrow stands at 748, 40 beyond it.
        // It follows CardSize when the card is made wider.
        window.previousCarButton = Arrow(root.Transform, "Previous Car Button", GarageIcons.Previous, new Vector2(0f, 0.5f), new Vector2(Margin + CardSize.X + 40, -100));
        window.nextCarButton = Arrow(root.Transform, "Next Car Button", GarageIcons.Next, new Vector2(1f, 0.5f), new Vector2(-Margin, -100));
        window.rewardedButton = RewardedButton(root.Transform);
        // The shortcuts attach to buttons that already exist, so these calls must stay below the
        // assignments above.
        MenuTemplateParts.Shortcut(window.backButton, Key.Escape);
        MenuTemplateParts.Shortcut(window.previousCarButton, Key.Left);
        MenuTemplateParts.Shortcut(window.nextCarButton, Key.Right);
        // Low on the right, between the main button and the arrow, so the car on the stand stays in view.
        window.ratePopup = RatePopupTemplate.Build(root.Transform, new Vector2(1f, 0f), new Vector2(-Margin, Margin + 112));

        // The advert button fills 140 to 224 from the top, so the tip at 240 leaves a gap of 16.
        var tip = ScreenKit.Place(ScreenKit.Label(root.Transform, "", 34f, UiPalette.TextPrimary, HorizontalAlignment.Right, "Tip"),
            new Vector2(1f, 1f), new Vector2(-Margin, -TopBarSpace - 100), new Vector2(900, 56));
        tip.Fit(24f);
        window.tipLabel = tip;
        // The button's top edge is 48 + 96 = 144 above the bottom, and the rating card starts at
        // 48 + 112 = 160. Making the button more than 16 taller would run it into that card.
        var main = ScreenKit.Place(UiControls.CreateButton(root.Transform, accent: true, "Main Button"), new Vector2(1f, 0f), new Vector2(-Margin, Margin), new Vector2(420, 96));
        window.mainButton = main;
        window.mainButtonLabel = RichTextControls.AddCaption(main, "", 38f);
        window.mainButtonLabel.Bold = true;
        window.mainButtonLabel.Color = UiPalette.TextOnAccent;

        // Both transitions act on the same root and group. The leaving flag selects InCubic with
        // 0.3 and 0.25, and otherwise OutCubic with 0.45 and 0.35.
        window.enterTransition = Arrive(root, group, leaving: false);
        window.exitTransition = Arrive(root, group, leaving: true);
    }

    /// <summary>
    /// Vertical offsets here are measured from the card's top: the name at 34, the accent line at
    /// 112, the details at 134, the divider at 384 and the stats at 408. The stats are 372 high and
    /// end at 780, leaving 20 of the card's 800.
    /// </summary>
    private static void BuildCard(GarageWindow window, Transform card)
    {
        // The name ends at 40 + 440 = 480, and the number pill starts at 660 - 36 - 124 = 500. A
        // long name shrinks to 32 at the least.
        var name = ScreenKit.Place(ScreenKit.Label(card, "", 50f, UiPalette.TextPrimary, HorizontalAlignment.Left, "Name"),
            new Vector2(0f, 1f), new Vector2(40, -34), new Vector2(440, 66));
        name.Bold = true;
        name.Fit(32f);
        window.nameLabel = name;

        var pill = ScreenKit.Place(UiControls.CreateRect("Car Number", card, Vector2.Zero).AddComponent<Image>(), Vector2.One, new Vector2(-36, -40), new Vector2(124, 52));
        pill.Sprite = UiStyle.SliderTrack;
        pill.Type = ImageType.Sliced;
        var number = ScreenKit.Label(pill.Transform, "", 28f, UiPalette.TextSecondary, name: "Label");
        number.RectTransform.StretchToParent();
        window.carNumberLabel = number;

        ScreenKit.AccentLine(card, new Vector2(0f, 1f), new Vector2(40, -112));

        // The lock row and the description stack, so an owned car's description moves up into the lock row's place.
        var details = ScreenKit.Place(UiControls.CreateRect("Details", card, Vector2.Zero), new Vector2(0f, 1f), new Vector2(40, -134), new Vector2(580, 236));
        var stack = details.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 20;
        // The group takes each child's height from its LayoutElement, and with forced expansion
        // off it does not stretch them. Lock row, spacing and description need 52 + 20 + 156 = 228
        // of the 236 available.
        stack.ChildControlHeight = true;
        stack.ChildForceExpandHeight = false;
        // The window receives the group as well as the labels, so it can reach the layout whose
        // children change height or visibility.
        window.layoutGroups = [stack];

        var locked = UiControls.CreateRect("Locked", details.Transform, new Vector2(580, 52));
        locked.AddComponent<LayoutElement>().PreferredHeight = 52;
        // This chip's text is fixed, so it gets the localising components and its label is not
        // kept. The three chips fill the 580 width with gaps of 16: 0 to 236, 252 to 422 and 438
        // to 580.
        Chip(locked.Transform, "Lock", GarageIcons.Lock, UiPalette.TextSecondary, 0f, 236f).AddComponent<LocalizedLabel>().AddComponent<LocalizeTextMesh>();
        window.priceLabel = Chip(locked.Transform, "Price", UiStyle.MoneyIcon, Color.White, 252f, 170f);
        window.reputationRequiredLabel = Chip(locked.Transform, "Reputation", UiStyle.ReputationIcon, Color.White, 438f, 142f);
        // All three chips sit under this one object, so switching it off removes them together and
        // frees 52 + 20 = 72 for the description.
        window.lockedStuff = locked.SceneObject;

        var description = ScreenKit.Label(details.Transform, "", 26f, UiPalette.TextSecondary, HorizontalAlignment.Left, "Description");
        // Without a preferred height the description would be sized by its text, and the stack
        // could outgrow the details area.
        description.AddComponent<LayoutElement>().PreferredHeight = 156;
        description.VerticalAlignment = VerticalAlignment.Top;
        description.Fit(19f);
        window.descriptionLabel = description;

        var divider = ScreenKit.Place(UiControls.CreateRect("Divider", card, Vector2.Zero).AddComponent<Image>(), new Vector2(0.5f, 1f), new Vector2(0, -384), new Vector2(580, 2));
        divider.Color = UiPalette.PanelEdge;
        window.carStatsWidget = CarStatsTemplate.Build(card, new Vector2(40, -408));
    }

    /// <summary>A dark pill with an icon and a label; the label is returned.</summary>
    private static RichTextLabel Chip(Transform parent, string name, Sprite icon, Color iconTint, float x, float width)
    {
        var background = ScreenKit.Place(UiControls.CreateRect(name, parent, Vector2.Zero).AddComponent<Image>(), new Vector2(0f, 0.5f), new Vector2(x, 0), new Vector2(width, 52));
        background.Sprite = UiStyle.SliderTrack;
        background.Type = ImageType.Sliced;
        var image = ScreenKit.Place(UiControls.CreateRect("Icon", background.Transform, Vector2.Zero).AddComponent<Image>(), new Vector2(0f, 0.5f), new Vector2(12, 0), new Vector2(34, 34));
        image.Sprite = icon;
        image.Color = iconTint;
        // The name is more than a label for the object: "Lock" gives the text "locked" in normal
        // weight, while other names give an empty bold label. Renaming that chip would change
        // both.
        var label = ScreenKit.Label(background.Transform, name == "Lock" ? "locked" : "", 26f, UiPalette.TextPrimary, HorizontalAlignment.Left, "Label");
        label.RectTransform.StretchToParent();
        // The icon ends at 12 + 34 = 46, so the text starts 10 after it.
        label.RectTransform.OffsetMin = new Vector2(56, 0);
        label.RectTransform.OffsetMax = new Vector2(-12, 0);
        label.Bold = name != "Lock";
        label.Fit(16f);
        return label;
    }

    private static Button Arrow(Transform parent, string name, Sprite icon, Vector2 anchor, Vector2 position)
    {
        var button = ScreenKit.Place(UiControls.CreateButton(parent, accent: false, name), anchor, position, new Vector2(96, 96));
        var image = UiControls.CreateRect("Icon", button.Transform, new Vector2(56, 56)).AddComponent<Image>();
        image.Sprite = icon;
        image.Color = UiPalette.TextPrimary;
        // The icon takes no pointer hits, so a press on it lands on the button behind.
        image.RaycastTarget = false;
        return button;
    }

    private static Button RewardedButton(Transform parent)
    {
        var button = ScreenKit.Place(UiControls.CreateButton(parent, accent: false, "Rewarded Button"), Vector2.One, new Vector2(-Margin, -TopBarSpace), new Vector2(440, 84));
        button.AddComponent<RewardButton>();
        var caption = ScreenKit.Place(ScreenKit.LocalizedLabel(button.Transform, "free_money", 28f, UiPalette.TextPrimary, "Caption"),
            new Vector2(0f, 0.5f), new Vector2(24, 0), new Vector2(250, 60));
        // The alignment is set afterwards because this LocalizedLabel call passes none.
        caption.HorizontalAlignment = HorizontalAlignment.Left;
        caption.Fit(18f);
        // The text is put together once, while the button is built, from
        // GarageWindow.RewardedMoney. The sprite tag draws the first sprite of the label's sprite
        // set after the number.
        var amount = ScreenKit.Place(ScreenKit.Label(button.Transform, "+" + GarageWindow.RewardedMoney + " <sprite index=0>", 30f, UiPalette.Money,
            HorizontalAlignment.Right, "Amount"), new Vector2(1f, 0.5f), new Vector2(-24, 0), new Vector2(150, 60));
        amount.Bold = true;
        return button;
    }

    /// <summary>The whole garage fades in while sliding a little from the left, and leaves the same way.</summary>
    private static AlphaSlideTransition Arrive(SceneObject root, CanvasGroup group, bool leaving) =>
        ScreenKit.AlphaSlide(root, group, AlphaSlideTransition.Direction.Left, leaving, leaving ? 0.3f : 0.45f,
            leaving ? EaseType.InCubic : EaseType.OutCubic, leaving ? 0.25f : 0.35f);
}
