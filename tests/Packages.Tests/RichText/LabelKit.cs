using System.Numerics;
using Platform;
using RichText;

namespace Packages.Tests.RichText;

/// <summary>A headless canvas at the reference size (one unit is one pixel) with labels on it.</summary>
internal static class LabelKit
{
    public static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        host.ScriptedInput.ScreenSize = new Vector2(1920, 1080);
        return host;
    }

    public static Canvas Canvas() => new SceneObject("Canvas").AddComponent<Canvas>();

    public static RichTextLabel Label(Component parent, string text, Vector2 size, float fontSize = 20)
    {
        var label = new SceneObject("Label", parent.Transform).AddComponent<RichTextLabel>();
        label.RectTransform.SizeDelta = size;
        label.FontSize = fontSize;
        label.Text = text;
        return label;
    }

    /// <summary>The text runs the canvas drew, as "text@x,y" in window pixels, in order.</summary>
    public static List<string> DrawnText(Canvas canvas)
    {
        var result = new List<string>();
        var list = canvas.DrawList;
        for (var i = 0; i < list.Count; i++)
            if (list[i].Kind == DrawCommandKind.Text)
                result.Add($"{list[i].TextSpan}@{list[i].Position.X:0.#},{list[i].Position.Y:0.#}");
        return result;
    }

    public static int Count(Canvas canvas, DrawCommandKind kind)
    {
        var count = 0;
        for (var i = 0; i < canvas.DrawList.Count; i++)
            if (canvas.DrawList[i].Kind == kind) count++;
        return count;
    }
}
