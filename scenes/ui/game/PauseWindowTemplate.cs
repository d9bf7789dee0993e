/*
 * Builds the pause window: a dimmed background and one card holding a tab row, a back button and
 * three content areas. Build creates the areas first, because a tab's switcher needs the object it
 * shows, and fills them afterwards through SettingsTab, MapTab and PauseJournalTemplate. The
 * controls end up in fields of the one PauseWindow component: SettingsTab writes its own into the
 * window it is given, while the other helpers return theirs to Build. The small helpers Tab,
 * Level, Link and Volume each make a placed control together with its widget.
 */
using System.Numerics;
using Orvane.UI;
using Platform;
using RichText;
using UI;
using Velmora.Game.UI;
using Velmora.Scenes.Game.Map;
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
    public static readonly Vector2 CardSize = new(1760, 860);
    public static readonly Vector2 CardPosition = new(0, -56);
    private const float Inset = 32f;
    private const float TabWidth = 300f;
    private const float RowHeight = 84f;
    private const float ColumnWidth = 800f;
    /// <summary>
    /// The limit comes from the banner. On a 1080 high screen a centred card moved down by 56 has
    /// its foot at 54, and the content's foot is at 86. The content is 860 - 32 - 156 = 672 high,
    /// so a map of 592 hung from its top ends at 86 + 80 = 166, which is 18 above the banner's 148.
    /// Changing the card's size, its position or the insets shifts this sum.
    /// </summary>
    private const float FullMapSide = 592f;
    private static readonly Color TabIdle = new(0.58f, 0.6f, 0.66f);

    public static SceneTemplate Create() => new("Pause Window", Build);

    private static void Build(SceneObject root)
    {
        var group = ScreenKit.ScreenRoot(root);
        var dim = ScreenKit.Stretch("Dim", root.Transform).AddComponent<Image>();
        dim.Color = Color.Black.WithAlpha(0.55f);
        var card = ScreenKit.PopupCard(root.Transform, CardPosition, CardSize);
        var window = root.AddComponent<PauseWindow>();

        var content = ScreenKit.Stretch("Content", card.Transform);
        content.OffsetMin = new Vector2(Inset, Inset);
        // The top inset is 32 + 124 = 156. The tab row ends at 32 + 84 = 116 and the divider
        // covers 134 to 136, which leaves 20 of air above the content.
        content.OffsetMax = new Vector2(-Inset, -Inset - 124f);
        // The three areas fill the same rectangle on top of one another, so only one should be
        // active at a time; their switchers receive them as content below.
        var settings = ScreenKit.Stretch("Settings", content.Transform);
        var map = ScreenKit.Stretch("Map", content.Transform);
        var journal = ScreenKit.Stretch("Journal", content.Transform);

        // Three tabs of 300 and two gaps of 16 make 932, which is where the extra 32 comes from. A
        // fourth tab needs both this width and the gap count changed.
        var tabs = ScreenKit.Place(UiControls.CreateRect("Tabs", card.Transform, Vector2.Zero), new Vector2(0f, 1f), new Vector2(Inset, -Inset), new Vector2(3 * TabWidth + 32f, RowHeight));
        window.settingsSwitcher = Tab(tabs.Transform, 0, "Settings Tab", "settings", settings.SceneObject);
        window.mapSwitcher = Tab(tabs.Transform, 1, "Map Tab", "map", map.SceneObject);
        window.journalSwitcher = Tab(tabs.Transform, 2, "Journal Tab", "journal", journal.SceneObject);
        var divider = ScreenKit.Place(UiControls.CreateRect("Divider", card.Transform, Vector2.Zero).AddComponent<Image>(),
            new Vector2(0.5f, 1f), new Vector2(0, -Inset - RowHeight - 18f), new Vector2(CardSize.X - 2 * Inset, 2));
        divider.Color = UiPalette.PanelEdge;

        var back = ScreenKit.Place(ScreenKit.Button(card.Transform, "Back Button", "back", accent: true, localized: true, width: 280f),
            Vector2.One, new Vector2(-Inset, -Inset), new Vector2(280, RowHeight));
        HudKit.KeyHint(back.Transform, "Esc", new Vector2(1f, 0f), new Vector2(12f, -10f));
        window.backButton = back;

        SettingsTab(settings.Transform, window);
        window.mapImage = MapTab(map.Transform);
        // The journal and its empty note share one tab. The note is created inactive, and the
        // window gets both so that it can swap them.
        window.journalWindow = PauseJournalTemplate.Embed(journal.Transform);
        window.journalEmptyState = PauseJournalTemplate.EmptyState(journal.Transform);

        (window.enterTransition, window.exitTransition) = CardTransitions.Glide(card.SceneObject, group, AlphaSlideTransition.Direction.Top, fadeOut: 0.25f);
    }

    /// <summary>
    /// Makes a tab button with the widget that links it to its content. The index sets the place in
    /// the row: 0, 316 and 632 for the three tabs.
    /// </summary>
    private static ButtonContentSwitcherWidget Tab(Transform parent, int index, string name, string key, SceneObject content)
    {
        var button = ScreenKit.Place(ScreenKit.Button(parent, name, key, accent: false, localized: true, width: TabWidth),
            new Vector2(0f, 0.5f), new Vector2(index * (TabWidth + 16f), 0), new Vector2(TabWidth, RowHeight));
        var tab = button.AddComponent<ButtonContentSwitcherWidget>();
        tab.button = button;
        // Includes inactive objects, so the caption is found even if part of the button is
        // switched off while the window is being built.
        tab.buttonLabel = button.GetComponentInChildren<RichTextLabel>(includeInactive: true);
        tab.choosedStuff = Underline(button.Transform).SceneObject;
        tab.content = content;
        // The cast gives null if the button's target graphic is not an Image, and the widget would
        // then have no image to colour.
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
        // Place sets a single anchor point, so the anchors are spread only after it. As the width
        // in SizeDelta is 0, the bar takes exactly 64% of its button: 192 under a tab of 300.
        // Calling Place later would collapse it.
        bar.RectTransform.AnchorMin = new Vector2(0.18f, 0f);
        bar.RectTransform.AnchorMax = new Vector2(0.82f, 0f);
        bar.Color = UiPalette.Accent;
        bar.RaycastTarget = false;
        // Starts hidden; the widget that receives it as its chosen mark is what shows it.
        bar.SceneObject.SetActive(false);
        return bar;
    }

    /// <summary>
    /// Fills the settings tab and stores its controls straight in the window. The content is 1760 -
    /// 64 = 1696 wide, so two columns of 800 leave 96 between them.
    /// </summary>
    private static void SettingsTab(Transform parent, PauseWindow window)
    {
        // Two columns of equal height, a little below the tabs so the block sits in the middle of the card.
        var left = ScreenKit.Place(UiControls.CreateRect("Left", parent, Vector2.Zero), new Vector2(0f, 1f), new Vector2(0, -80), new Vector2(ColumnWidth, 410));
        Title(left.Transform, "graphics", 0f);
        // Three levels and two gaps of 16 fill the column: (800 - 32) / 3 = 256, giving starts at
        // 0, 272 and 544. The 16 is repeated in Level and must stay in step.
        var levelWidth = (ColumnWidth - 32f) / 3f;
        window.minGraphicSwitcher = Level(left.Transform, 0, levelWidth, "Low Graphics Button", "graphics_low");
        window.midGraphicSwitcher = Level(left.Transform, 1, levelWidth, "Medium Graphics Button", "graphics_medium");
        window.maxGraphicSwitcher = Level(left.Transform, 2, levelWidth, "High Graphics Button", "graphics_high");
        // Rows are 84 high, so music covers 212 to 296 and sound 326 to 410, ending exactly at the
        // column's foot.
        window.musicWidget = Volume(left.Transform, "Music", "music", -212f);
        window.soundWidget = Volume(left.Transform, "Sound", "sound", -326f);

        var right = ScreenKit.Place(UiControls.CreateRect("Right", parent, Vector2.Zero), Vector2.One, new Vector2(0, -80), new Vector2(ColumnWidth, 410));
        // The first and last links use the offsets of the graphics levels and the sound row, 60
        // and 326, so the two columns line up.
        window.policySwitcher = Link(right.Transform, "Policy Button", "privacy_policy", -60f);
        // Only the button is kept here, while the other two links hand over their whole switcher.
        window.musicAuthorButton = Link(right.Transform, "Music Author Button", "music_author", -170f).Button;
        window.mainScreenSwitcher = Link(right.Transform, "Main Menu Button", "main_menu", -326f);
    }

    private static void Title(Transform parent, string key, float y)
    {
        var title = ScreenKit.LocalizedLabel(parent, key, 30f, UiPalette.TextSecondary, "Title");
        title.HorizontalAlignment = HorizontalAlignment.Left;
        ScreenKit.Place(title, new Vector2(0f, 1f), new Vector2(4, y), new Vector2(600, 44));
    }

    /// <summary>
    /// Like Tab, but without content or colours, as a graphics level only needs its chosen mark.
    /// The width goes both to the button's maker and to Place, so the two agree.
    /// </summary>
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

    /// <summary>
    /// Makes a row with a caption on the left and a slider on the right. The slider is 800 - 250 =
    /// 550 wide and starts at 242, after the caption's box ends at 224.
    /// </summary>
    private static SliderWidget Volume(Transform parent, string name, string key, float y)
    {
        var row = ScreenKit.Place(UiControls.CreateRect(name, parent, Vector2.Zero), new Vector2(0f, 1f), new Vector2(0, y), new Vector2(ColumnWidth, RowHeight));
        var title = ScreenKit.LocalizedLabel(row.Transform, key, 32f, UiPalette.TextPrimary, "Title");
        title.HorizontalAlignment = HorizontalAlignment.Left;
        ScreenKit.Place(title, new Vector2(0f, 0.5f), new Vector2(4, 0), new Vector2(220, RowHeight));
        var slider = ScreenKit.Place(UiControls.CreateSlider(row.Transform), new Vector2(1f, 0.5f), new Vector2(-8, 0), new Vector2(ColumnWidth - 250f, 44));
        var widget = row.AddComponent<SliderWidget>();
        widget.titleLabel = title;
        widget.slider = slider;
        return widget;
    }

    /// <summary>
    /// Uses the same widget type as a tab but sets only its button and label: a link has no content
    /// area to show and gets no underline or colours.
    /// </summary>
    private static ButtonContentSwitcherWidget Link(Transform parent, string name, string key, float y)
    {
        var button = ScreenKit.Place(ScreenKit.Button(parent, name, key, accent: false, localized: true, width: ColumnWidth),
            new Vector2(0f, 1f), new Vector2(0, y), new Vector2(ColumnWidth, RowHeight));
        var link = button.AddComponent<ButtonContentSwitcherWidget>();
        link.button = button;
        link.buttonLabel = button.GetComponentInChildren<RichTextLabel>(includeInactive: true);
        return link;
    }

    private static RawImage MapTab(Transform parent)
    {
        // Hung from the top of the tab and kept short of its foot, so the advertising banner at the bottom
        // of the screen (up to 148 px of 1080) never covers the map.
        var map = HudKit.FramedPicture(parent, "Full Map", 10f);
        ScreenKit.Place(map.RectTransform.Parent!, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(FullMapSide, FullMapSide));
        // FramedPicture switches raycasts off for its pictures. They are turned on again here
        // because the wheel zoom needs the pointer to hit the map.
        map.RaycastTarget = true;
        map.AddComponent<MapWheelZoom>();
        // The legend ends at 24 + 420 = 444, and the centred map starts at (1696 - 592) / 2 = 552,
        // so they stay apart.
        var legend = ScreenKit.Place(UiControls.CreatePanel(parent, Vector2.Zero, "Legend"), new Vector2(0f, 0.5f), new Vector2(24, 0), new Vector2(420, 196));
        legend.RaycastTarget = false;
        // Rows of 60 at 28 and 108 leave 20 between them and 28 at the panel's top and foot, since
        // 196 - 168 = 28.
        LegendRow(legend.Transform, MapMarkerSprites.Player(), "map_your_car", -28f);
        LegendRow(legend.Transform, MapMarkerSprites.Place(), "map_target_place", -108f);
        return map;
    }

    /// <summary>
    /// The marker and its caption take the same y and the same height of 60, which keeps them
    /// level; y is negative because it counts down from the legend's top.
    /// </summary>
    private static void LegendRow(Transform legend, Sprite marker, string key, float y)
    {
        var icon = ScreenKit.Place(UiControls.CreateRect("Marker", legend, Vector2.Zero).AddComponent<Image>(), new Vector2(0f, 1f), new Vector2(28, y), new Vector2(60, 60));
        icon.Sprite = marker;
        icon.RaycastTarget = false;
        var label = ScreenKit.LocalizedLabel(legend, key, 30f, UiPalette.TextPrimary, "Caption");
        label.HorizontalAlignment = HorizontalAlignment.Left;
        label.WordWrapping = false;
        ScreenKit.Place(label, new Vector2(0f, 1f), new Vector2(108, y), new Vector2(296, 60));
    }
}
