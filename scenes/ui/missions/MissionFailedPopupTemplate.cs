/*
 * Builds the failure card and, beside it in the hierarchy, a separate row with the two answers.
 * Build makes the card with its badge, title and line first, then the answers under the root, and
 * hands the buttons and the restart caption to MissionFailedPopup. Card and answers are passed
 * separately to the transitions, so each can have its own movement.
 */
using System.Numerics;
using Platform;
using RichText;
using Velmora.Missions.UI;

namespace Velmora.Scenes;

/// <summary>The failure: a card that says so, with a red badge, and two answers rising from below it: back to the road or restart.</summary>
internal static class MissionFailedPopupTemplate
{
    public static SceneTemplate Create() => new("Mission Failed Popup", Build);

    private static void Build(SceneObject root)
    {
        var group = ScreenKit.ScreenRoot(root);
        var card = ScreenKit.PopupCard(root.Transform, new Vector2(0, 40), new Vector2(900, 420));
        var badge = ScreenKit.Place(UiControls.CreateRect("Badge", card.Transform, Vector2.Zero).AddComponent<Image>(),
            new Vector2(0.5f, 1f), new Vector2(0, -44), new Vector2(120, 120));
        // Reading the sprite paints it the first time. It is 120 by 120, the same as the size
        // given above, so the badge is not scaled within the card.
        badge.Sprite = FailureBadge.Sprite;
        badge.RaycastTarget = false;
        var title = ScreenKit.LocalizedLabel(card.Transform, "mission_failed", 54f, UiPalette.TextPrimary, name: "Title");
        title.Bold = true;
        title.Fit(34f);
        title.WordWrapping = false;
        ScreenKit.Place(title, new Vector2(0.5f, 1f), new Vector2(0, -186), new Vector2(820, 76));
        var line = ScreenKit.AccentLine(card.Transform, new Vector2(0.5f, 1f), new Vector2(0, -276));
        // Recolours the usual accent line so that it matches the badge.
        line.Color = UiPalette.Negative;

        // A child of the root, not of the card, so it does not move with the card. It is made
        // after the card and is thus drawn over it. Two buttons of 370 in a width of 780 leave a
        // gap of 40.
        var answers = ScreenKit.Place(UiControls.CreateRect("Answers", root.Transform, Vector2.Zero), ScreenKit.Centre, new Vector2(0, -110), new Vector2(780, 88));
        var back = ScreenKit.Place(ScreenKit.Button(answers.Transform, "Back Button", "back", accent: false, localized: true, width: 370f),
            new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(370, 88));
        // Esc is tied to going back and not to restarting.
        MenuTemplateParts.Shortcut(back, Key.Escape);
        // Made with an empty caption and without the localized flag, unlike the back button. Its
        // text has to be set through restartLabel, or the button stays blank.
        var restart = ScreenKit.Place(ScreenKit.Button(answers.Transform, "Restart Button", "", accent: true, width: 370f),
            new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(370, 88));

        var popup = root.AddComponent<MissionFailedPopup>();
        popup.backButton = back;
        popup.restartButton = restart;
        // Looks through inactive children too, so the caption is found whatever its active state.
        popup.restartLabel = restart.GetComponentInChildren<RichTextLabel>(includeInactive: true);

        (popup.enterTransition, popup.exitTransition) = CardTransitions.DropWithAnswers(root, card.SceneObject, group, answers.SceneObject);
    }
}
