using System.Numerics;
using Platform;
using RichText;
using UI.Panels;

namespace Velmora.Scenes;

/// <summary>
/// The confirm popup: a card with the question that drops in from the top while its two answers rise
/// from the bottom, both fading in; on the way out they part the same ways.
/// </summary>
internal static class ConfirmPopupTemplate
{
    public static SceneTemplate Create() => new("Confirm Popup", Build);

    private static void Build(SceneObject root)
    {
        var group = ScreenKit.ScreenRoot(root);
        var card = ScreenKit.PopupCard(root.Transform, Vector2.Zero, new Vector2(900, 440));
        var title = ScreenKit.Label(card.Transform, "", 44f, UiPalette.TextPrimary, name: "Title");
        title.Bold = true;
        ScreenKit.Place(title, new Vector2(0.5f, 1f), new Vector2(0, -44), new Vector2(800, 64));
        ScreenKit.AccentLine(card.Transform, new Vector2(0.5f, 1f), new Vector2(0, -122));
        var description = ScreenKit.Label(card.Transform, "", 32f, UiPalette.TextSecondary, name: "Description");
        ScreenKit.Place(description, new Vector2(0.5f, 1f), new Vector2(0, -146), new Vector2(780, 120));

        // The answers lie over the card's foot but are not part of it, so they can arrive on their own.
        var answers = ScreenKit.Place(UiControls.CreateRect("Answers", root.Transform, Vector2.Zero), ScreenKit.Centre, new Vector2(0, -130), new Vector2(760, 84));
        var first = ScreenKit.Place(ScreenKit.Button(answers.Transform, "First Button", "", accent: true), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(360, 84));
        var second = ScreenKit.Place(ScreenKit.Button(answers.Transform, "Second Button", "", accent: false), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(360, 84));

        var popup = root.AddComponent<ConfirmPopup>();
        popup.titleLabel = title;
        popup.descriptionLabel = description;
        popup.firstButton = first;
        popup.secondButton = second;
        popup.firstButtonLabel = first.GetComponentInChildren<RichTextLabel>(includeInactive: true);
        popup.secondButtonLabel = second.GetComponentInChildren<RichTextLabel>(includeInactive: true);

        (popup.enterTransition, popup.exitTransition) = CardTransitions.DropWithAnswers(root, card.SceneObject, group, answers.SceneObject);
    }
}
