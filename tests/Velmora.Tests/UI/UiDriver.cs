using Platform;
using RichText;

namespace Velmora.Tests.UI;

/// <summary>Finds interface objects by their path and uses them with the mouse, as a player does.</summary>
internal static class UiDriver
{
    /// <summary>The active object at "Root/Child/Grandchild"; fails the test when there is none.</summary>
    public static SceneObject Find(string path)
    {
        var parts = path.Split('/', 2);
        var root = SceneObject.Find(parts[0]) ?? throw new Xunit.Sdk.XunitException($"no active object '{parts[0]}'");
        if (parts.Length == 1) return root;
        return root.Transform.Find(parts[1])?.SceneObject ?? throw new Xunit.Sdk.XunitException($"no object at '{path}'");
    }

    /// <summary>Whether the object at the path is there, active in the hierarchy and not faded out by a canvas group.</summary>
    public static bool IsShown(string path)
    {
        var parts = path.Split('/', 2);
        var root = SceneObject.Find(parts[0]);
        var obj = parts.Length == 1 ? root : root?.Transform.Find(parts[1])?.SceneObject;
        return obj is { ActiveInHierarchy: true } && Opacity(obj) > 0.5f;
    }

    /// <summary>The alpha the canvas groups from <paramref name="obj"/> upwards leave it, as the painter multiplies them.</summary>
    public static float Opacity(SceneObject obj)
    {
        var alpha = 1f;
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group is not { IsActiveAndEnabled: true }) continue;
            alpha *= group.Alpha;
            if (group.IgnoreParentGroups) break;
        }
        return alpha;
    }

    public static string Text(string path) =>
        Find(path).GetComponent<RichTextLabel>()?.Text ?? throw new Xunit.Sdk.XunitException($"'{path}' has no label");

    /// <summary>Moves the mouse over the object's middle, presses and lets go, a frame each.</summary>
    public static void Click(HeadlessHost host, string path) => Click(host, Find(path));

    /// <summary>Clicks an object found some other way than by path (rows of a list share their name).</summary>
    public static void Click(HeadlessHost host, SceneObject target)
    {
        var rect = target.GetComponent<RectTransform>()!;
        host.ScriptedInput.MovePointer(Screen.ToWindow(rect.GetScreenRect().Center));
        host.RunFrames(1);
        host.ScriptedInput.Hold(MouseButton.Left);
        host.RunFrames(1);
        host.ScriptedInput.Release(MouseButton.Left);
        host.RunFrames(1);
    }
}
