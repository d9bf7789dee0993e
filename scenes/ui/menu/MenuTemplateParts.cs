using System.Numerics;
using Platform;
using RichText;
using Velmora.UI.Widgets;

namespace Velmora.Scenes;

/// <summary>Pieces the menu's screens share: buttons whose captions shrink to fit every language, and captions of sections.</summary>
internal static class MenuTemplateParts
{
    /// <summary>A house button with a localized caption that shrinks rather than overflow.</summary>
    public static Button FittedButton(Transform parent, string name, string key, bool accent, Vector2 size, float fontSize = 32f)
    {
        var button = ScreenKit.Button(parent, name, key, accent, localized: true, width: size.X);
        button.RectTransform.SizeDelta = size;
        Fit(button, fontSize);
        return button;
    }

    /// <summary>Makes a button's caption shrink to fit inside a small margin.</summary>
    public static RichTextLabel Fit(Button button, float fontSize)
    {
        var caption = button.GetComponentInChildren<RichTextLabel>(includeInactive: true)!;
        caption.AutoSize = true;
        caption.FontSizeMin = 18f;
        caption.FontSizeMax = fontSize;
        caption.RectTransform.OffsetMin = new Vector2(18, 0);
        caption.RectTransform.OffsetMax = new Vector2(-18, 0);
        return caption;
    }

    /// <summary>Lets a key press the button, as the desktop player expects of Esc on a back button.</summary>
    public static Button Shortcut(Button button, Key key)
    {
        var shortcut = button.AddComponent<KeyShortcut>();
        shortcut.key = key;
        shortcut.button = button;
        return button;
    }

    /// <summary>A label that shrinks to its one line rather than overflow.</summary>
    public static RichTextLabel OneLine(RichTextLabel label, float minSize)
    {
        label.WordWrapping = false;
        label.AutoSize = true;
        label.FontSizeMin = minSize;
        label.FontSizeMax = label.FontSize;
        return label;
    }
}
