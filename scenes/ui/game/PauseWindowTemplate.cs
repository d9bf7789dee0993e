using System.Numerics;
using Orvane.UI;
using Platform;
using RichText;
using Tweening;
using UI;
using Velmora.Game.UI;
using Velmora.UI;
using Velmora.UI.Widgets;

namespace Velmora.Scenes;

/// <summary>
/// The pause window: the driving view dimmed behind one large card, under the top bar. The card has its
/// three tabs and the back button along the top, and below them the content of the tab that is on: the
/// settings in two columns, the map, or the journal. It drops in from the top with a fade.
/// </summary>
internal static class PauseWindowTemplate
{
    public static readonly Vector2 CardSize = new(1600, 860);
    public static readonly Vector2 CardPosition = new(0, -56);
    private const float Inset = 36f;
    private const float TabWidth = 300f;
    private const float RowHeight = 84f;
    private static readonly Color TabIdle = new(0.58f, 0.6f, 0.66f);

    public static SceneTemplate Create() => new("Pause Window", Build);

    private static void Build(SceneObject root)
    {
        var group = ScreenKit.ScreenRoot(root);
        var dim = ScreenKit.Stretch("Dim", root.Transform).AddComponent<Image>();
        dim.Color = Color.Black.WithAlpha(0.45f);
        var card = ScreenKit.PopupCard(root.Transform, CardPosition, CardSize);
        var window = root.AddComponent<PauseWindow>();

        var content = ScreenKit.Stretch("Content", card.Transform);
        content.OffsetMin = new Vector2(Inset, Inset);
        content.OffsetMax = new Vector2(-Inset, -Inset - 124f);
        var settings = ScreenKit.Stretch("Settings", content.Transform);
        var map = ScreenKit.Stretch("Map", content.Transform);
        var journal = ScreenKit.Stretch("Journal", content.Transform);

        var tabs = ScreenKit.Place(UiControls.CreateRect("Tabs", card.Transform, Vector2.Zero), new Vector2(0f, 1f), new Vector2(Inset, -Inset), new Vector2(3 * TabWidth + 32f, RowHeight));
        window.settingsSwitcher = Tab(tabs.Transform, 0, "Settings Tab", "settings", settings.SceneObject);
        window.mapSwitcher = Tab(tabs.Transform, 1, "Map Tab", "map", map.SceneObject);
        window.journalSwitcher = Tab(tabs.Transform, 2, "Journal Tab", "journal", journal.SceneObject);
        var divider = ScreenKit.Place(UiControls.CreateRect("Divider", card.Transform, Vector2.Zero).AddComponent<Image>(),
            new Vector2(0.5f, 1f), new Vector2(0, -Inset - RowHeight - 18f), new Vector2(CardSize.X - 2 * Inset, 2));
        divider.Color = UiPalette.PanelEdge;

        var back = ScreenKit.Place(ScreenKit.Button(card.Transform, "Back Button", "back", accent: true, localized: true, width: 280f),
            Vector2.One, new Vector2(-Inset, -Inset), new Vector2(280, RowHeight));
        HudKit.KeyHint(back.Transform, "Esc", new Vector2(0f, 0.5f), new Vector2(14f, 0f));
        window.backButton = back;

        SettingsTab(settings.Transform, window);
        window.mapImage = MapTab(map.Transform);
        window.journalWindow = PauseJournalTemplate.Embed(journal.Transform);

        window.enterTransition = ScreenKit.AlphaSlide(card.SceneObject, group, AlphaSlideTransition.Direction.Top, leaving: false, 0.45f, EaseType.OutCubic, 0.3f);
        window.exitTransition = ScreenKit.AlphaSlide(card.SceneObject, group, AlphaSlideTransition.Direction.Top, leaving: true, 0.3f, EaseType.InCubic, 0.25f);
    }

    private static ButtonContentSwitcherWidget Tab(Transform parent, int index, string name, string key, SceneObject content)
    {
        var button = ScreenKit.Place(ScreenKit.Button(parent, name, key, accent: false, localized: true, width: TabWidth),
            new Vector2(0f, 0.5f), new Vector2(index * (TabWidth + 16f), 0), new Vector2(TabWidth, RowHeight));
        var tab = button.AddComponent<ButtonContentSwitcherWidget>();
        tab.button = button;
        tab.buttonLabel = button.GetComponentInChildren<RichTextLabel>(includeInactive: true);
        tab.choosedStuff = Underline(button.Transform).SceneObject;
        tab.content = content;
        tab.buttonImage = button.TargetGraphic as Image;
        tab.activeColor = Color.White;
        tab.unactiveColor = TabIdle;
        return tab;
    }

    /// <summary>The amber bar under a chosen tab or graphics level.</summary>
    private static Image Underline(Transform button)
    {
        var bar = ScreenKit.Place(UiControls.CreateRect("Chosen", button, Vector2.Zero).AddComponent<Image>(),
            new Vector2(0.5f, 0f), new Vector2(0, 8), new Vector2(0, 6));
        bar.RectTransform.AnchorMin = new Vector2(0.18f, 0f);
        bar.RectTransform.AnchorMax = new Vector2(0.82f, 0f);
        bar.Color = UiPalette.Accent;
        bar.RaycastTarget = false;
        bar.SceneObject.SetActive(false);
        return bar;
    }

    private static void SettingsTab(Transform parent, PauseWindow window)
    {
        const float columnWidth = 740f;
        var left = ScreenKit.Place(UiControls.CreateRect("Left", parent, Vector2.Zero), new Vector2(0f, 1f), new Vector2(0, -12), new Vector2(columnWidth, 600));
        Title(left.Transform, "graphics", 0f);
        var levelWidth = (columnWidth - 32f) / 3f;
        window.minGraphicSwitcher = Level(left.Transform, 0, levelWidth, "Low Graphics Button", "graphics_low");
        window.midGraphicSwitcher = Level(left.Transform, 1, levelWidth, "Medium Graphics Button", "graphics_medium");
        window.maxGraphicSwitcher = Level(left.Transform, 2, levelWidth, "High Graphics Button", "graphics_high");
        window.musicWidget = Volume(left.Transform, "Music", "music", -232f);
        window.soundWidget = Volume(left.Transform, "Sound", "sound", -332f);

        var right = ScreenKit.Place(UiControls.CreateRect("Right", parent, Vector2.Zero), Vector2.One, new Vector2(0, -12), new Vector2(columnWidth, 600));
        window.policySwitcher = Link(right.Transform, "Policy Button", "privacy_policy", -60f, accent: false);
        window.musicAuthorButton = Link(right.Transform, "Music Author Button", "music_author", -160f, accent: false).Button;
        window.mainScreenSwitcher = Link(right.Transform, "Main Menu Button", "main_menu", -332f, accent: false);
    }

    private static void Title(Transform parent, string key, float y)
    {
        var title = ScreenKit.LocalizedLabel(parent, key, 30f, UiPalette.TextSecondary, "Title");
        title.HorizontalAlignment = HorizontalAlignment.Left;
        ScreenKit.Place(title, new Vector2(0f, 1f), new Vector2(4, y), new Vector2(600, 44));
    }

    private static ButtonSwitcherWidget Level(Transform parent, int index, float width, string name, string key)
    {
        var button = ScreenKit.Place(ScreenKit.Button(parent, name, key, accent: false, localized: true, width: width),
            new Vector2(0f, 1f), new Vector2(index * (width + 16f), -60f), new Vector2(width, RowHeight));
        var level = button.AddComponent<ButtonSwitcherWidget>();
        level.button = button;
        level.buttonLabel = button.GetComponentInChildren<RichTextLabel>(includeInactive: true);
        level.choosedStuff = Underline(button.Transform).SceneObject;
        return level;
    }

    private static SliderWidget Volume(Transform parent, string name, string key, float y)
    {
        var row = ScreenKit.Place(UiControls.CreateRect(name, parent, Vector2.Zero), new Vector2(0f, 1f), new Vector2(0, y), new Vector2(740, RowHeight));
        var title = ScreenKit.LocalizedLabel(row.Transform, key, 32f, UiPalette.TextPrimary, "Title");
        title.HorizontalAlignment = HorizontalAlignment.Left;
        ScreenKit.Place(title, new Vector2(0f, 0.5f), new Vector2(4, 0), new Vector2(220, RowHeight));
        var slider = ScreenKit.Place(UiControls.CreateSlider(row.Transform), new Vector2(1f, 0.5f), new Vector2(-8, 0), new Vector2(490, 44));
        var widget = row.AddComponent<SliderWidget>();
        widget.titleLabel = title;
        widget.slider = slider;
        return widget;
    }

    private static ButtonContentSwitcherWidget Link(Transform parent, string name, string key, float y, bool accent)
    {
        var button = ScreenKit.Place(ScreenKit.Button(parent, name, key, accent, localized: true, width: 740f),
            new Vector2(0f, 1f), new Vector2(0, y), new Vector2(740, RowHeight));
        var link = button.AddComponent<ButtonContentSwitcherWidget>();
        link.button = button;
        link.buttonLabel = button.GetComponentInChildren<RichTextLabel>(includeInactive: true);
        return link;
    }

    private static RawImage MapTab(Transform parent)
    {
        var map = HudKit.FramedPicture(parent, "Full Map", 10f);
        ScreenKit.Place(map.RectTransform.Parent!, ScreenKit.Centre, Vector2.Zero, new Vector2(660, 660));
        return map;
    }
}
