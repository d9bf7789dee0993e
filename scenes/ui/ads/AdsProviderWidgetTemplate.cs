/*
 * Builds one row of the ad settings' network list, with a sliced background, a tick, a name label
 * and a policy link. Create wraps Build, and Build hands the finished controls to the row's widget
 * at the end, the name label still being empty.
 */
using System.Numerics;
using Platform;
using RichText;
using Velmora.Ads;

namespace Velmora.Scenes;

/// <summary>One ad network in the ad settings: a tick, the network's name and a link to its privacy policy.</summary>
internal static class AdsProviderWidgetTemplate
{
    public static SceneTemplate Create() => new("Ads Provider", Build);

    private static void Build(SceneObject root)
    {
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(1020, 96);
        var background = root.AddComponent<Image>();
        background.Sprite = UiStyle.Button;
        background.Type = ImageType.Sliced;
        background.RaycastTarget = false;
        // Repeats the height from SizeDelta for a parent layout group, so change both 96 values
        // together.
        root.AddComponent<LayoutElement>().PreferredHeight = 96;

        var toggle = ScreenKit.Place(UiControls.CreateToggle(root.Transform, name: "Toggle"), new Vector2(0f, 0.5f), new Vector2(26, 0), new Vector2(52, 52));
        var name = ScreenKit.Label(root.Transform, "", 30f, UiPalette.TextPrimary, HorizontalAlignment.Left, "Name");
        ScreenKit.Place(name, new Vector2(0f, 0.5f), new Vector2(100, 0), new Vector2(520, 80)).Fit(20f);
        // The row is tight: the name's box ends at 100 + 520 = 620, and this link starts at 1020 -
        // 20 - 370 = 630.
        var policy = ScreenKit.Place(AdsTemplateParts.LinkButton(root.Transform, "Policy Button", "privacy_policy", 26f),
            new Vector2(1f, 0.5f), new Vector2(-20, 0), new Vector2(370, 64));

        var widget = root.AddComponent<AdsProviderWidget>();
        widget.nameLabel = name;
        widget.toggle = toggle;
        widget.button = policy;
    }
}
