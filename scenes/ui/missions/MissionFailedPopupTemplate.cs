using System.Numerics;
using Orvane.UI;
using Platform;
using RichText;
using Tweening;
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
        badge.Sprite = FailureBadge.Sprite;
        badge.RaycastTarget = false;
        var title = ScreenKit.LocalizedLabel(card.Transform, "mission_failed", 54f, UiPalette.TextPrimary, name: "Title");
        title.Bold = true;
        title.AutoSize = true;
        title.FontSizeMin = 34f;
        title.FontSizeMax = 54f;
        title.WordWrapping = false;
        ScreenKit.Place(title, new Vector2(0.5f, 1f), new Vector2(0, -186), new Vector2(820, 76));
        var line = MissionScreenKit.AccentLine(card.Transform, new Vector2(0.5f, 1f), new Vector2(0, -276));
        line.Color = UiPalette.Negative;

        var answers = ScreenKit.Place(UiControls.CreateRect("Answers", root.Transform, Vector2.Zero), ScreenKit.Centre, new Vector2(0, -110), new Vector2(780, 88));
        var back = ScreenKit.Place(ScreenKit.Button(answers.Transform, "Back Button", "back", accent: false, localized: true, width: 370f),
            new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(370, 88));
        MenuTemplateParts.Shortcut(back, Key.Escape);
        var restart = ScreenKit.Place(ScreenKit.Button(answers.Transform, "Restart Button", "", accent: true, width: 370f),
            new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(370, 88));

        var popup = root.AddComponent<MissionFailedPopup>();
        popup.backButton = back;
        popup.restartButton = restart;
        popup.restartLabel = restart.GetComponentInChildren<RichTextLabel>(includeInactive: true);

        var enter = root.AddComponent<MultiTransition>();
        enter.transitions =
        [
            ScreenKit.AlphaSlide(card.SceneObject, group, AlphaSlideTransition.Direction.Top, leaving: false, 0.5f, EaseType.OutBack, 0.3f),
            ScreenKit.Slide(answers.SceneObject, Direction.Bottom, invert: false, 0.45f, EaseType.OutCubic, delay: 0.05f),
        ];
        var exit = root.AddComponent<MultiTransition>();
        exit.transitions =
        [
            ScreenKit.AlphaSlide(card.SceneObject, group, AlphaSlideTransition.Direction.Top, leaving: true, 0.3f, EaseType.InCubic, 0.25f),
            ScreenKit.Slide(answers.SceneObject, Direction.Bottom, invert: true, 0.3f, EaseType.InCubic),
        ];
        popup.enterTransition = enter;
        popup.exitTransition = exit;
    }
}
