/*
 * Builds the briefing card and hands its changing parts to MissionBriefingPopup: portrait, title,
 * description and button. Build places each part at a fixed offset from a corner of the card, with
 * the text in one column beside the portrait. Only the caption and the button have fixed,
 * localized texts; title and description start empty. The transitions move the card and use the
 * group made by ScreenRoot.
 */
using System.Numerics;
using Platform;
using RichText;
using Velmora.Missions.UI;

namespace Velmora.Scenes;

/// <summary>
/// The briefing: a wide card with the quest giver's portrait on the left, their name over the job on the
/// right and the button to set off in the corner; it drops in from the top.
/// </summary>
internal static class MissionBriefingPopupTemplate
{
    public static SceneTemplate Create() => new("Briefing Popup", Build);

    private static void Build(SceneObject root)
    {
        var group = ScreenKit.ScreenRoot(root);
        var card = ScreenKit.PopupCard(root.Transform, new Vector2(0, -20), new Vector2(1240, 540));
        var portrait = MissionScreenKit.Portrait(card.Transform, new Vector2(70, -70), 300f);

        var caption = ScreenKit.LocalizedLabel(card.Transform, "employer", 28f, UiPalette.TextSecondary, name: "Caption");
        caption.HorizontalAlignment = HorizontalAlignment.Left;
        // The text column starts at 430, which is 60 past the portrait's end at 70 + 300 = 370. It
        // ends at 430 + 740 = 1170, leaving the same 70 on the right as on the left.
        ScreenKit.Place(caption, new Vector2(0f, 1f), new Vector2(430, -62), new Vector2(740, 40));
        var title = ScreenKit.Label(card.Transform, "", 48f, UiPalette.TextPrimary, HorizontalAlignment.Left, "Title");
        title.Bold = true;
        title.Fit(30f);
        title.WordWrapping = false;
        ScreenKit.Place(title, new Vector2(0f, 1f), new Vector2(430, -102), new Vector2(740, 64));
        ScreenKit.AccentLine(card.Transform, new Vector2(0f, 1f), new Vector2(432, -178));

        var description = ScreenKit.Label(card.Transform, "", 34f, UiPalette.TextPrimary, HorizontalAlignment.Left, "Description");
        description.VerticalAlignment = VerticalAlignment.Top;
        description.Fit(24f);
        description.LineSpacing = 1.1f;
        // The text area ends 204 + 190 = 394 below the card's top, and the button starts at 540 -
        // 48 - 88 = 404. Only 10 lie between them, so a taller description needs a taller card.
        ScreenKit.Place(description, new Vector2(0f, 1f), new Vector2(430, -204), new Vector2(740, 190));

        var button = ScreenKit.Place(ScreenKit.Button(card.Transform, "Button", "lets_go", accent: true, localized: true, width: 340f),
            new Vector2(1f, 0f), new Vector2(-56, 48), new Vector2(340, 88));
        // This is the popup's only button, so Esc does the same as a click on it.
        MenuTemplateParts.Shortcut(button, Key.Escape);

        var popup = root.AddComponent<MissionBriefingPopup>();
        popup.characterIcon = portrait;
        popup.titleLabel = title;
        popup.descriptionLabel = description;
        popup.button = button;
        (popup.enterTransition, popup.exitTransition) = CardTransitions.Drop(card.SceneObject, group);
    }
}
