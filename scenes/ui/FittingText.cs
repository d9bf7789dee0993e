using System.Numerics;
using Platform;
using RichText;

namespace Velmora.Scenes;

/// <summary>Lets a label shrink until its text fits its box, so long translations stay inside.</summary>
internal static class FittingText
{
    public static RichTextLabel Fit(this RichTextLabel label, float minSize, float inset = 0f)
    {
        label.AutoSize = true;
        label.FontSizeMax = label.FontSize;
        label.FontSizeMin = minSize;
        if (inset > 0f)
        {
            label.RectTransform.OffsetMin += new Vector2(inset, 0);
            label.RectTransform.OffsetMax -= new Vector2(inset, 0);
        }
        return label;
    }

    /// <summary>The caption of a button made by the screen kit.</summary>
    public static RichTextLabel Caption(this Button button) => button.GetComponentInChildren<RichTextLabel>(includeInactive: true)!;

    /// <summary>A button with a caption that shrinks to fit a little inside its edges.</summary>
    public static Button FittedButton(Transform parent, string name, string caption, bool accent, bool localized, float width, float minSize = 20f)
    {
        var button = ScreenKit.Button(parent, name, caption, accent, localized, width);
        button.Caption().Fit(minSize, inset: 18f);
        return button;
    }
}
