using Platform;
using RichText;

namespace Velmora.Tests.Kit;

/// <summary>
/// Finds the texts that do not fit their boxes on the screens shown, as the player would see them: headless
/// layout measures with the game font's own advances, so a text that overflows here overflows in the window.
/// </summary>
internal static class TextFit
{
    /// <summary>Every shown label under <paramref name="root"/> whose one line is wider, or whose wrapped text is taller, than its box, or whose words had to be split.</summary>
    public static IEnumerable<string> Overflows(SceneObject root, string screen, float tolerance = 2f)
    {
        foreach (var label in root.GetComponentsInChildren<RichTextLabel>(includeInactive: false))
        {
            if (label.Text.Length == 0) continue;
            var rect = label.RectTransform.Rect;
            var layout = label.Layout;
            var wide = !label.WordWrapping && layout.Width > rect.Width + tolerance;
            var tall = label.WordWrapping && layout.Height > rect.Height + tolerance;
            if (wide || tall || layout.SplitWords)
                yield return $"{screen}: '{label.Text}' in {label.Name} needs {layout.Width:F0}x{layout.Height:F0}, has {rect.Width:F0}x{rect.Height:F0}";
        }
    }

    /// <summary>Every shown label under <paramref name="root"/> wider or taller than its box either way, or with split words.</summary>
    public static IEnumerable<string> OverflowsEitherWay(SceneObject root, string screen)
    {
        foreach (var label in root.GetComponentsInChildren<RichTextLabel>())
        {
            if (!label.SceneObject.ActiveInHierarchy || label.Text.Length == 0) continue;
            var rect = label.RectTransform.Rect;
            var layout = label.Layout;
            if (layout.Width > rect.Width + 1f || layout.Height > rect.Height + 1f || layout.SplitWords)
                yield return $"{screen}: '{label.Text}' needs {layout.Width:F0}x{layout.Height:F0} in {rect.Width:F0}x{rect.Height:F0}";
        }
    }

    /// <summary>Every shown one-line label of a fixed size under <paramref name="root"/> that is wider than its box.</summary>
    public static IEnumerable<string> OneLineOverflows(SceneObject root, string screen)
    {
        foreach (var label in root.GetComponentsInChildren<RichTextLabel>())
        {
            if (!label.SceneObject.ActiveInHierarchy || label.WordWrapping || label.AutoSize || label.Text.Length == 0) continue;
            var width = label.RectTransform.Rect.Width;
            if (label.PreferredWidth > width + 1f) yield return $"{screen}: '{label.Text}' ({label.SceneObject.Name}): {label.PreferredWidth:F0} > {width:F0}";
        }
    }
}
