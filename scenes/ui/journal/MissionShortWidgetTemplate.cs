/*
 * Describes how one journal row is built, as a template that can be instantiated directly or
 * handed to the spawn factory. Create wraps Build in a template, and SpawnNode pairs that template
 * with the row's object id. Build starts with the root's size, background and button, adds the
 * hidden highlight, then the four labels, and ends by storing the parts in MissionShortWidget. The
 * labels start empty, so a fresh row shows no text until the widget's labels are filled.
 */
using System.Numerics;
using Orvane;
using Platform;
using RichText;
using Velmora.UI;

namespace Velmora.Scenes;

/// <summary>A journal row: the mission's name with its story tag, and beneath it the employer and the pay; the chosen row glows amber.</summary>
internal static class MissionShortWidgetTemplate
{
    /// <summary>
    /// Used both as the row's own size and as its preferred height in a layout, and the accent bar
    /// is derived from it: 150 - 44 = 106.
    /// </summary>
    public const float Height = 150f;
    private const float RewardWidth = 250f;

    public static SceneTemplate Create() => new("Mission Row", Build);

    /// <summary>The spawn factory's entry for journal rows, with <paramref name="prepared"/> rows made at scene start.</summary>
    public static ObjectsSpawnNode SpawnNode(int prepared) => new((ushort)ObjectsId.MissionShortWidget, Create(), prepared);

    private static void Build(SceneObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(760, Height);
        // A parent layout group that controls heights reads this value and not SizeDelta, so both
        // are set from Height to agree.
        root.AddComponent<LayoutElement>().PreferredHeight = Height;
        var background = root.AddComponent<Image>();
        background.Sprite = UiStyle.Button;
        background.Type = ImageType.Sliced;
        var button = root.AddComponent<Button>();
        button.TargetGraphic = background;

        // Made before the labels so that it comes earlier among the root's children and is drawn
        // beneath the text.
        var chosen = ScreenKit.Stretch("Chosen", root.Transform);
        var glow = chosen.AddComponent<Image>();
        glow.Sprite = UiStyle.ButtonAccent;
        glow.Type = ImageType.Sliced;
        glow.Color = Color.White.WithAlpha(0.22f);
        // The highlight covers the whole row, so it is kept out of raycasts and the pointer hits
        // the background, which is the button's target graphic.
        glow.RaycastTarget = false;
        var bar = ScreenKit.Place(UiControls.CreateRect("Bar", chosen.Transform, Vector2.Zero).AddComponent<Image>(),
            new Vector2(0f, 0.5f), new Vector2(10, 0), new Vector2(8, Height - 44));
        bar.Color = UiPalette.Accent;
        bar.RaycastTarget = false;
        // Hides the glow and the bar together, as the bar is a child of this object. The widget
        // gets the same object as choosedStuff, so one switch shows both.
        chosen.SceneObject.SetActive(false);

        var title = ScreenKit.Label(root.Transform, "", 38f, UiPalette.TextPrimary, HorizontalAlignment.Left, "Title");
        title.Bold = true;
        title.WordWrapping = false;
        title.Fit(26f);
        RectPlacement.TopBand(title, 18, 56, left: 40, right: 200);

        var tag = ScreenKit.Label(root.Transform, "", 28f, UiPalette.Accent, HorizontalAlignment.Right, "Story Tag");
        tag.Bold = true;
        tag.WordWrapping = false;
        tag.Fit(20f);
        ScreenKit.Place(tag, Vector2.One, new Vector2(-32, -22), new Vector2(170, 44));

        var giver = ScreenKit.Label(root.Transform, "", 35f, UiPalette.TextPrimary, HorizontalAlignment.Left, "Quest Giver");
        giver.WordWrapping = false;
        giver.Fit(24f);
        // The employer takes what the reward leaves of the bottom line.
        var giverRect = giver.RectTransform;
        // Anchored to the full width of the bottom edge, so the offsets are margins: 40 from the
        // left, and 250 + 32 + 20 = 302 from the right, which is the reward's width, its margin
        // and a gap. In a row 760 wide that leaves 418. The vertical offsets 20 and 72 give a
        // height of 52, the same as the reward's.
        giverRect.AnchorMin = Vector2.Zero;
        giverRect.AnchorMax = new Vector2(1f, 0f);
        giverRect.Pivot = Vector2.Zero;
        giverRect.OffsetMin = new Vector2(40, 20);
        giverRect.OffsetMax = new Vector2(-(RewardWidth + 32 + 20), 72);

        var reward = ScreenKit.Label(root.Transform, "", 35f, UiPalette.Money, HorizontalAlignment.Right, "Reward");
        reward.Bold = true;
        reward.WordWrapping = false;
        reward.Fit(24f);
        ScreenKit.Place(reward, new Vector2(1f, 0f), new Vector2(-32, 20), new Vector2(RewardWidth, 52));

        var row = root.AddComponent<MissionShortWidget>();
        row.button = button;
        row.choosedStuff = chosen.SceneObject;
        row.titleLabel = title;
        row.secondTitleLabel = tag;
        row.questGiverLabel = giver;
        row.rewardLabel = reward;
    }
}
