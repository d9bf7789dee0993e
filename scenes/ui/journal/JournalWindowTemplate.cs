/*
 * Builds the mission journal: a scrolling list beside a card with the quest giver, the mission
 * details and two buttons. Create makes the full screen version by running Build under a screen
 * root and then adding the transitions to the frame Build made. Build itself works inside whatever
 * rectangle it is given and returns the JournalWindow with its controls assigned. The private
 * helpers fill the top and bottom of the card, and the mission widgets take the space left between
 * them.
 */
using System.Numerics;
using Orvane.UI;
using Platform;
using RichText;
using Velmora.UI;
using Velmora.UI.Widgets;

namespace Velmora.Scenes;

/// <summary>
/// The journal: the list of missions on the left, and on the right the previewed mission's employer,
/// its card and the journal's buttons. <see cref="Build"/> lays it out inside any rectangle, so another
/// screen can carry a journal of its own.
/// </summary>
public static class JournalWindowTemplate
{
    /// <summary>Room left at the top for the bar with the balances.</summary>
    public const float TopBarRoom = 150f;

    public static SceneTemplate Create() => new("Journal Window", root =>
    {
        var group = ScreenKit.ScreenRoot(root);
        var journal = Build(root, TopBarRoom);
        // The frame is found by the name Build gives it, so Build must run first and both names
        // must match. After a rename, Find would come back empty and this line would throw, as the
        // mark only quiets the compiler.
        var frame = root.Transform.Find("Frame")!.SceneObject;
        (journal.enterTransition, journal.exitTransition) = CardTransitions.Glide(frame, group, AlphaSlideTransition.Direction.Bottom, fadeOut: 0.25f);
    });

    /// <summary>Lays a journal out over <paramref name="root"/>'s rectangle, leaving <paramref name="topRoom"/> free above it.</summary>
    public static JournalWindow Build(SceneObject root, float topRoom)
    {
        // A root that already has a rectangle keeps it as it is; only one without is given a new
        // rectangle stretched over its parent.
        if (root.GetComponent<RectTransform>() == null) root.AddComponent<RectTransform>().StretchToParent();
        // The last inset is the top one, so topRoom moves the header, list and card down together.
        var frame = RectPlacement.Inset(UiControls.CreateRect("Frame", root.Transform, Vector2.Zero), 64, 48, 64, topRoom);
        var journal = root.AddComponent<JournalWindow>();

        var header = RectPlacement.TopBand(UiControls.CreateRect("Header", frame.Transform, Vector2.Zero), 0, 84);
        // Place and Shortcut each return the button they are given, so it can be built,
        // positioned, bound to Escape and stored in one expression.
        journal.backButton = MenuTemplateParts.Shortcut(ScreenKit.Place(MenuTemplateParts.FittedButton(header.Transform, "Back Button", "back", accent: false, new Vector2(240, 84)),
            new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(240, 84)), Key.Escape);
        var title = ScreenKit.LocalizedLabel(header.Transform, "journal", 54f, UiPalette.TextPrimary, "Title");
        title.Bold = true;
        title.HorizontalAlignment = HorizontalAlignment.Left;
        // The back button is 240 wide, so the title starts 40 after it.
        ScreenKit.Place(title, new Vector2(0f, 0.5f), new Vector2(280, 0), new Vector2(900, 84));

        // The list starts 108 down, 24 below the 84 high header, and takes 40% of the width. The
        // card begins at 41.5%, so the gap between them grows with the frame.
        var list = RectPlacement.Columns(UiControls.CreatePanel(frame.Transform, Vector2.Zero, "List"), 0f, 0.4f, 0, 108);
        var scroll = UiControls.CreateScrollView(list.Transform, Vector2.Zero, out var content, "Scroll View");
        RectPlacement.Inset(scroll, 18, 18, 18, 18);
        // The scroll view's own image is made transparent rather than removed, so the list panel
        // shows through.
        scroll.GetComponent<Image>()!.Color = Color.Clear;
        // This relies on CreateScrollView putting a vertical layout group on the content; without
        // one the next line would throw.
        var rows = content.GetComponent<VerticalLayoutGroup>()!;
        rows.Spacing = 14;
        rows.Padding = RectOffset.All(4);
        journal.content = content;

        var card = RectPlacement.Columns(UiControls.CreatePanel(frame.Transform, Vector2.Zero, "Card"), 0.415f, 1f, 0, 108);
        BuildQuestGiver(card.Transform, journal);
        // The insets clear the parts above and below by 10: the accent line ends at 156 + 4 = 160
        // against 170, and the button row reaches up to 112 against 122.
        var cards = RectPlacement.Inset(UiControls.CreateRect("Cards", card.Transform, Vector2.Zero), 44, 122, 44, 170);
        // Both widgets get the same parent and so share one area. Nothing here chooses which of
        // them is shown.
        journal.fullInfoWidget = MissionCardTemplates.Full(cards.Transform);
        journal.shortInfoWidget = MissionCardTemplates.Short(cards.Transform);
        journal.confirmWidget = BuildButtons(card.Transform);
        // The transitions are still unset at this point; Create assigns them for the full screen
        // journal.
        return journal;
    }

    private static void BuildQuestGiver(Transform card, JournalWindow journal)
    {
        // This image is clear and serves only as a 128 square frame for the portrait inside it,
        // which keeps its own proportions.
        var ring = ScreenKit.Place(UiControls.CreateRect("Portrait", card, Vector2.Zero).AddComponent<Image>(), new Vector2(0f, 1f), new Vector2(40, -24), new Vector2(128, 128));
        ring.Color = Color.Clear;
        ring.RaycastTarget = false;
        var portrait = RectPlacement.Inset(UiControls.CreateRect("Icon", ring.Transform, Vector2.Zero).AddComponent<Image>(), 0, 0, 0, 0);
        portrait.RaycastTarget = false;
        portrait.PreserveAspect = true;
        journal.questGiverIcon = portrait;

        var name = ScreenKit.Label(card, "", 44f, UiPalette.TextPrimary, HorizontalAlignment.Left, "Quest Giver");
        name.Bold = true;
        name.WordWrapping = false;
        name.Fit(28f);
        // The portrait ends at 40 + 128 = 168, so the name starts 28 after it. It stays on one
        // line and shrinks to 28 at the least.
        RectPlacement.TopBand(name, 48, 80, left: 196, right: 44);
        journal.questGiverLabel = name;

        var line = RectPlacement.TopBand(UiControls.CreateRect("Accent", card, Vector2.Zero).AddComponent<Image>(), 156, 4, left: 44, right: 44);
        line.Color = UiPalette.Accent.WithAlpha(0.6f);
    }

    private static ConfirmWidget BuildButtons(Transform card)
    {
        var row = UiControls.CreateRect("Buttons", card, Vector2.Zero);
        // The anchors stretch the row along the card's bottom edge, so its width follows the card.
        // The offsets make it 112 - 28 = 84 high, the same as its buttons.
        row.AnchorMin = Vector2.Zero;
        row.AnchorMax = new Vector2(1f, 0f);
        row.Pivot = new Vector2(0.5f, 0f);
        row.OffsetMin = new Vector2(44, 28);
        row.OffsetMax = new Vector2(-44, 112);
        // The second button is held to the left end and the main one to the right, so the space
        // between them takes up any change in width.
        var second = ScreenKit.Place(ScreenKit.Button(row.Transform, "Second Button", "", accent: false, width: 360), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(360, 84));
        var main = ScreenKit.Place(ScreenKit.Button(row.Transform, "Main Button", "", accent: true, width: 360), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(360, 84));
        var widget = row.AddComponent<ConfirmWidget>();
        widget.mainButton = main;
        widget.secondButton = second;
        widget.mainButtonLabel = FittedCaption(main);
        widget.secondButtonLabel = FittedCaption(second);
        return widget;
    }

    /// <summary>
    /// Replaces the text size of a finished button with a range of 22 to 32, so captions set later
    /// can shrink to fit. Inactive children are searched too, and a button without a label would
    /// throw at the first assignment.
    /// </summary>
    private static RichTextLabel FittedCaption(Button button)
    {
        var caption = button.GetComponentInChildren<RichTextLabel>(includeInactive: true)!;
        caption.AutoSize = true;
        caption.FontSizeMin = 22f;
        caption.FontSizeMax = 32f;
        caption.RectTransform.OffsetMin = new Vector2(16, 0);
        caption.RectTransform.OffsetMax = new Vector2(-16, 0);
        return caption;
    }
}
