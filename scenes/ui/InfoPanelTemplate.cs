using System.Numerics;
using Orvane.UI;
using Platform;
using RichText;
using Tweening;
using Velmora.UI;

namespace Velmora.Scenes;

/// <summary>The info line: a strip near the bottom edge that rises in with a fade and sinks away.</summary>
internal static class InfoPanelTemplate
{
    public static SceneTemplate Create() => new("Info Panel", Build);

    private static void Build(SceneObject root)
    {
        var group = ScreenKit.ScreenRoot(root);
        group.BlocksRaycasts = false;
        // Narrow enough to pass between the driving screen's corner buttons and its speedometer, and above
        // the advertising banner at the foot of the screen.
        var strip = ScreenKit.Place(UiControls.CreatePanel(root.Transform, Vector2.Zero, "Strip"), new Vector2(0.5f, 0f), new Vector2(0, 164), new Vector2(880, 92));
        var accent = ScreenKit.Place(UiControls.CreateRect("Accent", strip.Transform, Vector2.Zero).AddComponent<Image>(),
            new Vector2(0f, 0.5f), new Vector2(22, 0), new Vector2(8, 44));
        accent.Color = UiPalette.Accent;
        var message = ScreenKit.Label(strip.Transform, "", 32f, UiPalette.TextPrimary, name: "Message");
        message.RectTransform.StretchToParent();
        message.RectTransform.OffsetMin = new Vector2(56, 8);
        message.RectTransform.OffsetMax = new Vector2(-56, -8);
        message.Fit(22f);

        var panel = root.AddComponent<InfoPanel>();
        panel.messageLabel = message;
        panel.enterTransition = ScreenKit.AlphaSlide(root, group, AlphaSlideTransition.Direction.Bottom, leaving: false, 0.35f, EaseType.OutCubic, 0.25f);
        panel.exitTransition = ScreenKit.AlphaSlide(root, group, AlphaSlideTransition.Direction.Bottom, leaving: true, 0.4f, EaseType.InCubic, 0.3f);
    }
}
