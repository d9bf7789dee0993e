/*
 * Builds the card shown for a finished mission and hands its portrait, reward labels and button to
 * MissionCompletedPopup. Build lays out the title across the top, the portrait on the left, the
 * rewards beside it and the button at the foot. RewardLine makes both reward rows, so they share
 * one look and differ in name and height only. The reward labels start empty, and no amount is
 * worked out here.
 */
using System.Numerics;
using Platform;
using RichText;
using Velmora.Missions.UI;

namespace Velmora.Scenes;

/// <summary>The completion: a card with the quest giver's portrait, the money and reputation earned, and the button back to the road.</summary>
internal static class MissionCompletedPopupTemplate
{
    public static SceneTemplate Create() => new("Mission Completed Popup", Build);

    private static void Build(SceneObject root)
    {
        var group = ScreenKit.ScreenRoot(root);
        var card = ScreenKit.PopupCard(root.Transform, new Vector2(0, 20), new Vector2(1000, 580));
        var title = ScreenKit.LocalizedLabel(card.Transform, "mission_completed", 54f, UiPalette.Accent, name: "Title");
        title.Bold = true;
        title.Fit(34f);
        title.WordWrapping = false;
        ScreenKit.Place(title, new Vector2(0.5f, 1f), new Vector2(0, -48), new Vector2(900, 76));
        ScreenKit.AccentLine(card.Transform, new Vector2(0.5f, 1f), new Vector2(0, -136));

        var portrait = MissionScreenKit.Portrait(card.Transform, new Vector2(110, -176), 230f);
        var caption = ScreenKit.LocalizedLabel(card.Transform, "reward", 30f, UiPalette.TextSecondary, name: "Reward Caption");
        caption.HorizontalAlignment = HorizontalAlignment.Left;
        // The reward column starts at 400, which is 60 past the portrait's end at 110 + 230 = 340,
        // and ends at 900, 100 short of the card's right edge.
        ScreenKit.Place(caption, new Vector2(0f, 1f), new Vector2(400, -186), new Vector2(500, 44));
        // Each line is 68 high and the second starts 80 lower, so the gap is 12. The second ends
        // 316 + 68 = 384 below the card's top, above the button's start at 580 - 44 - 88 = 448.
        var money = RewardLine(card.Transform, "Money", -236);
        var reputation = RewardLine(card.Transform, "Reputation", -316);

        var button = ScreenKit.Place(ScreenKit.Button(card.Transform, "Button", "continue", accent: true, localized: true, width: 360f),
            new Vector2(0.5f, 0f), new Vector2(0, 44), new Vector2(360, 88));
        // Esc presses the popup's only button, so the keyboard and the pointer leave by the same
        // way.
        MenuTemplateParts.Shortcut(button, Key.Escape);

        var popup = root.AddComponent<MissionCompletedPopup>();
        popup.characterIcon = portrait;
        popup.moneyRewardLabel = money;
        popup.reputationRewardLabel = reputation;
        popup.button = button;
        (popup.enterTransition, popup.exitTransition) = CardTransitions.Drop(card.SceneObject, group);
    }

    /// <summary>
    /// Returns the label and not the panel around it, since the popup only needs to set the text.
    /// The y is negative because it is measured down from the card's top left corner.
    /// </summary>
    private static RichTextLabel RewardLine(Transform card, string name, float y)
    {
        var line = ScreenKit.Place(UiControls.CreatePanel(card, Vector2.Zero, name + " Line"), new Vector2(0f, 1f), new Vector2(400, y), new Vector2(500, 68));
        line.Color = UiPalette.Track;
        var label = ScreenKit.Label(line.Transform, "", 46f, UiPalette.TextPrimary, HorizontalAlignment.Left, name);
        label.Bold = true;
        label.WordWrapping = false;
        label.RectTransform.StretchToParent();
        // With the label stretched over its line, these offsets are side margins: 500 - 2 * 28 =
        // 444 is left for the text.
        label.RectTransform.OffsetMin = new Vector2(28, 0);
        label.RectTransform.OffsetMax = new Vector2(-28, 0);
        return label;
    }
}
