/*
 * Walks a canvas's rectangles recursively to detect size changes, to fill the draw list, or to
 * find the graphic under a point. Each walk first calls Place, which computes a rectangle from its
 * parent's and updates the transform, so matrices read afterwards are current. Group alpha and
 * clipping are passed down through the recursion. Because a nested canvas starts its own walk, the
 * effects of groups above it are gathered separately by climbing its parents.
 */
using System.Numerics;

namespace Platform;

/// <summary>
/// The walks over a canvas's hierarchy, in drawing order (a parent before its children, later siblings
/// on top). Objects that are inactive or carry no rectangle are skipped with their branch, and so is a
/// nested canvas, which walks itself.
/// </summary>
internal static class CanvasWalk
{
    /// <summary>
    /// Half the side of the starting clip in a raycast, large enough to act as no clip until a mask
    /// narrows it.
    /// </summary>
    private const float NoClip = 1e9f;

    /// <summary>Tells components whose rectangle changed size, so layouts notice resizes.</summary>
    public static void CheckLayouts(Canvas canvas, bool notify = true)
    {
        // With notify false the new sizes are still recorded, so a later walk will not report
        // those changes.
        var root = canvas.RectTransform;
        CheckSizes(root, root.ParentRect(), notify);
    }

    public static void Draw(Canvas canvas, CanvasDrawList list)
    {
        var root = canvas.RectTransform;
        var alpha = InheritedAlpha(root);
        if (alpha <= 0f) return;
        var rootCanvas = canvas.RootCanvas;
        // Pixels per unit come from the outermost canvas, so a nested canvas's own setting is not
        // used here.
        DrawBranch(root, root.ParentRect(), alpha, list, Screen.Size.Y, rootCanvas.ReferencePixelsPerUnit);
    }

    /// <summary>The topmost raycast target of this canvas under the screen point, or null.</summary>
    public static Graphic? Raycast(Canvas canvas, Vector2 screenPoint)
    {
        var root = canvas.RectTransform;
        if (!InheritedBlocking(root)) return null;
        Graphic? hit = null;
        RaycastBranch(root, root.ParentRect(), screenPoint, new Rect(-NoClip, -NoClip, 2 * NoClip, 2 * NoClip), ref hit);
        return hit;
    }

    private static void CheckSizes(RectTransform rect, Rect parentRect, bool notify)
    {
        var own = Place(rect, parentRect);
        if (own.Size != rect.LastSize)
        {
            // Stored before the handlers run, so a walk started by one of them does not see the
            // same resize again.
            rect.LastSize = own.Size;
            if (notify) NotifyResized(rect.SceneObject);
        }
        // Runs even when this rectangle kept its size, and before the children's sizes are
        // checked.
        if (notify) Find<LayoutGroup>(rect.SceneObject)?.CheckChildren();
        var t = rect.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            // Nested canvases are included here because their parent lays them out; the draw and
            // raycast walks leave them out.
            var child = ChildRect(t.GetChild(i), includeNestedCanvases: true);
            if (child != null) CheckSizes(child, own, notify);
        }
    }

    private static void DrawBranch(RectTransform rect, Rect parentRect, float alpha, CanvasDrawList list, float screenHeight, float referencePpu)
    {
        var own = Place(rect, parentRect);
        var obj = rect.SceneObject;
        var group = Find<CanvasGroup>(obj);
        // Alpha multiplies downwards, so 0.5 inside 0.5 gives 0.25, unless the group ignores its
        // parents and starts again from its own alpha.
        if (group != null) alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        if (alpha <= 0f) return;

        var matrix = rect.Transform.LocalToWorldMatrix;
        var graphic = Find<Graphic>(obj);
        if (graphic != null)
        {
            var context = new UiDrawContext(list, matrix, screenHeight, own, alpha, graphic.StateTint, referencePpu);
            graphic.Draw(context);
        }

        var clipped = false;
        if (Find<RectMask2D>(obj) != null)
        {
            // The mask's own graphic is already drawn, so only children are clipped. A false
            // result leaves without PopClip, so PushClip must then have left nothing to pop.
            if (!list.PushClip(WindowBounds(own, matrix, screenHeight))) return;
            clipped = true;
        }
        var t = rect.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = ChildRect(t.GetChild(i), includeNestedCanvases: false);
            if (child != null) DrawBranch(child, own, alpha, list, screenHeight, referencePpu);
        }
        if (clipped) list.PopClip();
    }

    private static void RaycastBranch(RectTransform rect, Rect parentRect, Vector2 screenPoint, Rect clip, ref Graphic? hit)
    {
        var own = Place(rect, parentRect);
        var obj = rect.SceneObject;
        var group = Find<CanvasGroup>(obj);
        // A group that does not block the pointer removes its whole branch from the search,
        // including this object's own graphic.
        if (group != null && !group.BlocksRaycasts) return;

        var matrix = rect.Transform.LocalToWorldMatrix;
        var graphic = Find<Graphic>(obj);
        // The point is taken into the graphic's own space, which needs an invertible matrix; a
        // scale of zero on an axis makes the graphic unhittable. Later hits overwrite earlier
        // ones, so the last one in drawing order wins.
        if (graphic != null && graphic.RaycastTarget && clip.Contains(screenPoint)
            && Matrix4x4.Invert(matrix, out var inverse) && graphic.Raycast(own, Vector2.Transform(screenPoint, inverse)))
            hit = graphic;

        if (Find<RectMask2D>(obj) != null)
        {
            // Narrowed only after this object's own graphic was tested, so a mask limits its
            // children and not itself.
            clip = clip.Intersect(ScreenBounds(own, matrix));
            if (!clip.Contains(screenPoint)) return;
        }
        var t = rect.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = ChildRect(t.GetChild(i), includeNestedCanvases: false);
            if (child != null) RaycastBranch(child, own, screenPoint, clip, ref hit);
        }
    }

    private static Rect Place(RectTransform rect, Rect parentRect)
    {
        var own = rect.ComputeRect(parentRect, out var localPosition);
        var canvas = Find<Canvas>(rect.SceneObject);
        // A root canvas takes its position and scale from the screen; applying the computed local
        // position would overwrite that.
        if (canvas != null && canvas.IsRootCanvas) canvas.SyncRoot();
        else rect.ApplyLocalPosition(localPosition);
        return own;
    }

    private static RectTransform? ChildRect(Transform child, bool includeNestedCanvases)
    {
        var obj = child.SceneObject;
        if (!obj.ActiveInHierarchy) return null;
        var rect = obj.GetComponent<RectTransform>();
        if (rect == null || !rect.Enabled) return null;
        if (!includeNestedCanvases && Find<Canvas>(obj) != null) return null;
        return rect;
    }

    /// <summary>The live component of this type on the object, or null.</summary>
    internal static T? Find<T>(SceneObject obj) where T : Component
    {
        var components = obj.Components;
        // Disabled components are passed over, so a later enabled one of the same type can be
        // returned.
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T c && c.IsActiveAndEnabled) return c;
        return null;
    }

    private static void NotifyResized(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IRectTransformDimensionsChangeHandler handler && components[i].IsActiveAndEnabled)
                handler.OnRectTransformDimensionsChange();
    }

    /// <summary>The alpha of the groups above a nested canvas's root (a root canvas has none).</summary>
    private static float InheritedAlpha(RectTransform root)
    {
        var alpha = 1f;
        for (var t = root.Transform.Parent; t != null; t = t.Parent)
        {
            var group = Find<CanvasGroup>(t.SceneObject);
            if (group == null) continue;
            alpha *= group.Alpha;
            // The break comes after multiplying, so the ignoring group's own alpha still counts:
            // 0.5 beneath a group of 0.2 stays 0.5.
            if (group.IgnoreParentGroups) break;
        }
        return alpha;
    }

    private static bool InheritedBlocking(RectTransform root)
    {
        for (var t = root.Transform.Parent; t != null; t = t.Parent)
        {
            var group = Find<CanvasGroup>(t.SceneObject);
            if (group != null && !group.BlocksRaycasts) return false;
        }
        return true;
    }

    private static Rect ScreenBounds(Rect local, Matrix4x4 matrix)
    {
        // All four corners are transformed, since under rotation two opposite corners would not
        // give the full extent.
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = Vector2.Transform(local.Min, matrix);
        corners[1] = Vector2.Transform(new Vector2(local.XMin, local.YMax), matrix);
        corners[2] = Vector2.Transform(local.Max, matrix);
        corners[3] = Vector2.Transform(new Vector2(local.XMax, local.YMin), matrix);
        return RectTransform.Bounds(corners);
    }

    private static Rect WindowBounds(Rect local, Matrix4x4 matrix, float screenHeight)
    {
        var screen = ScreenBounds(local, matrix);
        // Flips the vertical axis for clipping, measuring from the top: at screen height 1080, a
        // rectangle from 100 to 300 starts at 1080 - 300 = 780.
        return new Rect(screen.X, screenHeight - screen.YMax, screen.Width, screen.Height);
    }
}
