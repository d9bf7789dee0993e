/*
 * Builds the main menu's card with its title and three buttons, and wires them to MenuWindow.
 * Create hands Build to the template; Build makes the screen root first, because both transitions
 * need the group it returns. Entry makes each button through the shared menu helpers and gives it
 * the height the column needs. The buttons carry no click handlers here; the window receives them
 * through its fields.
 */
using System.Numerics;
using Orvane.UI;
using Platform;
using RichText;
using Tweening;
using Velmora.Menu.UI;

namespace Velmora.Scenes;

/// <summary>The main menu: a card on the left with the game's name and its three ways on; it slides in from the left.</summary>
internal static class MenuWindowTemplate
{
    private static readonly Color TitleInk = Color.FromBytes(0xF4, 0xEF, 0xE6);
    private static readonly Vector2 ButtonSize = new(500, 96);

    public static SceneTemplate Create() => new("Menu Window", Build);

    private static void Build(SceneObject root)
    {
        var group = ScreenKit.ScreenRoot(root);
        var card = ScreenKit.Place(UiControls.CreatePanel(root.Transform, Vector2.Zero, "Card"), new Vector2(0f, 0.5f), new Vector2(64, -60), new Vector2(600, 660));
        var title = ScreenKit.Label(card.Transform, "Velmora", 88f, TitleInk, name: "Title");
        title.Bold = true;
        ScreenKit.Place(title, new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(540, 116));
        ScreenKit.AccentLine(card.Transform, new Vector2(0.5f, 1f), new Vector2(0, -188));

        // The height is worked out for three entries and two gaps: 3 * 96 + 2 * 28 = 344. A fourth
        // entry needs 4 * 96 + 3 * 28 = 468, and the 28 must match the column's Spacing below.
        var buttons = ScreenKit.Place(UiControls.CreateRect("Buttons", card.Transform, Vector2.Zero), new Vector2(0.5f, 0f), new Vector2(0, 64), new Vector2(ButtonSize.X, 3 * ButtonSize.Y + 2 * 28));
        var column = buttons.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 28;
        column.ChildForceExpandHeight = false;
        var window = root.AddComponent<MenuWindow>();
        window.startButton = Entry(buttons.Transform, "Start Button", "play", accent: true, 40f);
        window.garageButton = Entry(buttons.Transform, "Garage Button", "garage", accent: false, 34f);
        window.journalButton = MenuTemplateParts.Shortcut(Entry(buttons.Transform, "Journal Button", "journal", accent: false, 34f), Key.J);

        // Both transitions move the root and share its group. Entering eases out, so the card
        // slows as it arrives; leaving eases in, so it gathers speed as it goes.
        window.enterTransition = ScreenKit.AlphaSlide(root, group, AlphaSlideTransition.Direction.Left, leaving: false, 0.5f, EaseType.OutCubic, 0.3f);
        window.exitTransition = ScreenKit.AlphaSlide(root, group, AlphaSlideTransition.Direction.Left, leaving: true, 0.35f, EaseType.InCubic, 0.25f);
    }

    private static Button Entry(Transform column, string name, string key, bool accent, float fontSize)
    {
        var button = MenuTemplateParts.FittedButton(column, name, key, accent, ButtonSize, fontSize);
        // States the button's height to the column's layout group, which works from preferred
        // heights and not from the size set by FittedButton.
        button.AddComponent<LayoutElement>().PreferredHeight = ButtonSize.Y;
        return button;
    }
}
