using System.Numerics;
using Platform;

namespace Velmora.Scenes;

/// <summary>Small pieces the advertising screens share.</summary>
internal static class AdsTemplateParts
{
    /// <summary>The short amber rule under a card's title.</summary>
    public static void AccentLine(Transform card, float y)
    {
        var line = ScreenKit.Place(UiControls.CreateRect("Accent", card, Vector2.Zero).AddComponent<Image>(),
            new Vector2(0.5f, 1f), new Vector2(0, y), new Vector2(96, 5));
        line.Color = UiPalette.Accent;
    }

    /// <summary>A button that looks like a link: amber text on nothing.</summary>
    public static Button LinkButton(Transform parent, string name, string key, float size)
    {
        var hit = UiControls.CreateRect(name, parent, Vector2.Zero).AddComponent<Image>();
        hit.Color = Color.Clear;
        var button = hit.AddComponent<Button>();
        button.TargetGraphic = hit;
        var caption = ScreenKit.LocalizedLabel(hit.Transform, key, size, UiPalette.AccentLight, "Caption");
        caption.RectTransform.StretchToParent();
        caption.WordWrapping = false;
        caption.Fit(size * 0.7f);
        return button;
    }
}
