/*
 * Builds the settings card from top to bottom at fixed offsets and hands its controls to
 * SettingsWindow. Level and Volume each build one control and return its widget, SectionCaption
 * adds only a heading, and Build stores the results in the window's fields. The card's width
 * drives the inner width, which in turn sizes the title, the rows, the sliders and the foot.
 * Current settings are not read here, so every level starts unchosen. The two transitions move the
 * card and fade the group made by ScreenRoot.
 */
using System.Numerics;
using Orvane.UI;
using Platform;
using RichText;
using UI;
using Velmora.Menu.UI;
using Velmora.UI.Widgets;

namespace Velmora.Scenes;

/// <summary>
/// The settings popup: a card with the three graphics levels side by side, the two volume sliders, and
/// at its foot the two web pages and the way back. It rises in with a fade.
/// </summary>
internal static class SettingsWindowTemplate
{
    private const float CardWidth = 1160f;
    /// <summary>
    /// Leaves 60 on each side of the card: 1160 - 120 = 1040. The foot's buttons have fixed widths
    /// that add up to this, so a change of CardWidth calls for new widths there.
    /// </summary>
    private const float Inner = CardWidth - 120f;

    public static SceneTemplate Create() => new("Settings Window", Build);

    private static void Build(SceneObject root)
    {
        var group = ScreenKit.ScreenRoot(root);
        var card = ScreenKit.PopupCard(root.Transform, Vector2.Zero, new Vector2(CardWidth, 760));
        var title = ScreenKit.LocalizedLabel(card.Transform, "settings", 50f, UiPalette.TextPrimary, "Title");
        title.Bold = true;
        ScreenKit.Place(title, new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(Inner, 70));
        ScreenKit.AccentLine(card.Transform, new Vector2(0.5f, 1f), new Vector2(0, -122));

        var window = root.AddComponent<SettingsWindow>();
        SectionCaption(card.Transform, "graphics", -160);
        // Three levels of 320 with two gaps of 24 take 1008 of the 1040 available.
        var levels = ScreenKit.Place(UiControls.CreateRect("Graphics", card.Transform, Vector2.Zero), new Vector2(0.5f, 1f), new Vector2(0, -222), new Vector2(Inner, 88));
        var row = levels.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 24;
        window.minGraphicSwitcher = Level(levels.Transform, "Low", "graphics_low");
        window.midGraphicSwitcher = Level(levels.Transform, "Medium", "graphics_medium");
        window.maxGraphicSwitcher = Level(levels.Transform, "High", "graphics_high");

        // Each line is 80 high and the two start 100 apart, which leaves a gap of 20 between them.
        window.musicWidget = Volume(card.Transform, "Music", "music", -352);
        window.soundWidget = Volume(card.Transform, "Sound", "sound", -452);

        // The three buttons fill the foot exactly: 390 + 20 + 340 + 20 + 270 = 1040. Widening one
        // means narrowing another, or the back button meets its neighbour.
        var foot = ScreenKit.Place(UiControls.CreateRect("Foot", card.Transform, Vector2.Zero), new Vector2(0.5f, 0f), new Vector2(0, 48), new Vector2(Inner, 84));
        var policy = new Vector2(390, 84);
        var author = new Vector2(340, 84);
        var back = new Vector2(270, 84);
        window.policyButton = ScreenKit.Place(MenuTemplateParts.FittedButton(foot.Transform, "Policy Button", "privacy_policy", accent: false, policy, 28f),
            new Vector2(0f, 0.5f), Vector2.Zero, policy);
        // Starts at 390 + 20 = 410, derived from the policy button's width so that it follows a
        // change there.
        window.musicAuthorButton = ScreenKit.Place(MenuTemplateParts.FittedButton(foot.Transform, "Music Author Button", "music_author", accent: false, author, 28f),
            new Vector2(0f, 0.5f), new Vector2(policy.X + 20, 0), author);
        // Placed from the right edge, unlike the other two, and also answers to Esc through the
        // shortcut.
        window.backButton = MenuTemplateParts.Shortcut(ScreenKit.Place(MenuTemplateParts.FittedButton(foot.Transform, "Back Button", "back", accent: true, back),
            new Vector2(1f, 0.5f), Vector2.Zero, back), Key.Escape);

        (window.enterTransition, window.exitTransition) = CardTransitions.Glide(card.SceneObject, group, AlphaSlideTransition.Direction.Bottom, fadeOut: 0.2f);
    }

    private static void SectionCaption(Transform card, string key, float y)
    {
        var caption = ScreenKit.LocalizedLabel(card, key, 32f, UiPalette.TextSecondary, "Caption " + key);
        caption.HorizontalAlignment = HorizontalAlignment.Left;
        ScreenKit.Place(caption, new Vector2(0.5f, 1f), new Vector2(0, y), new Vector2(Inner, 44));
    }

    /// <summary>One graphics level: a button that glows amber and is underlined while it is the chosen one.</summary>
    private static ButtonSwitcherWidget Level(Transform row, string name, string key)
    {
        var button = MenuTemplateParts.FittedButton(row, name + " Button", key, accent: false, new Vector2(320, 88));
        var chosen = ScreenKit.Stretch("Chosen", button.Transform);
        // FittedButton has already made the caption, so the highlight would be drawn over it as
        // the last child. Index 0 puts it behind the caption.
        chosen.Transform.SiblingIndex = 0;
        var glow = chosen.AddComponent<Image>();
        glow.Sprite = UiStyle.ButtonAccent;
        glow.Type = ImageType.Sliced;
        glow.Color = Color.White.WithAlpha(0.35f);
        // The glow spans the whole button, so it must stay out of the pointer's way.
        glow.RaycastTarget = false;
        var underline = ScreenKit.Place(UiControls.CreateRect("Underline", chosen.Transform, Vector2.Zero).AddComponent<Image>(),
            new Vector2(0.5f, 0f), new Vector2(0, 10), new Vector2(120, 6));
        underline.Color = UiPalette.Accent;
        underline.RaycastTarget = false;
        // Starts hidden with the underline inside it. The switcher gets this object as
        // choosedStuff, so the two marks show and hide together.
        chosen.SceneObject.SetActive(false);
        var switcher = button.AddComponent<ButtonSwitcherWidget>();
        switcher.button = button;
        switcher.choosedStuff = chosen.SceneObject;
        // Finds the caption made by FittedButton, even if it is inactive; the highlight beneath
        // the button holds images only, so it cannot be picked up instead.
        switcher.buttonLabel = button.GetComponentInChildren<RichTextLabel>(includeInactive: true);
        return switcher;
    }

    /// <summary>A volume: its name on the left and a slider over the rest of the line.</summary>
    private static SliderWidget Volume(Transform card, string name, string key, float y)
    {
        var line = ScreenKit.Place(UiControls.CreateRect(name, card, Vector2.Zero), new Vector2(0.5f, 1f), new Vector2(0, y), new Vector2(Inner, 80));
        var title = ScreenKit.LocalizedLabel(line.Transform, key, 36f, UiPalette.TextPrimary, "Title");
        title.HorizontalAlignment = HorizontalAlignment.Left;
        // Must follow the label's creation with its size of 36, because OneLine takes the current
        // font size as the maximum; the caption can then shrink from 36 to 24.
        MenuTemplateParts.OneLine(title, 24f);
        ScreenKit.Place(title, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(300, 80));
        // The slider gets what the name leaves: 1040 - 340 = 700, which is the 300 for the name
        // and a gap of 40. Widening the name means raising the 340 as well.
        var slider = ScreenKit.Place(UiControls.CreateSlider(line.Transform), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(Inner - 340, 48));
        var widget = line.AddComponent<SliderWidget>();
        widget.titleLabel = title;
        widget.slider = slider;
        return widget;
    }
}
