using System.Numerics;

namespace Platform;

/// <summary>
/// Places its active children (those not ignoring layout) inside its rectangle less the padding, and
/// offers the sizes that needs to its own parent. It rebuilds when marked dirty: a property changed,
/// its size changed, or its list of children changed (noticed by comparing a fingerprint each frame).
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutGroup, IRectTransformDimensionsChangeHandler
{
    private readonly List<RectTransform> _children = new();
    private Vector2 _totalMin, _totalPreferred, _totalFlexible;
    private RectOffset _padding;
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    private long _childFingerprint;

    public RectOffset Padding { get => _padding; set => Set(ref _padding, value); }
    public TextAnchor ChildAlignment { get => _childAlignment; set => Set(ref _childAlignment, value); }

    public RectTransform RectTransform => RectTransformLookup.RectOf(this);

    /// <summary>The children laid out in the last rebuild, in hierarchy order.</summary>
    protected IReadOnlyList<RectTransform> RectChildren => _children;

    public float MinWidth => _totalMin.X;
    public float PreferredWidth => _totalPreferred.X;
    public float FlexibleWidth => _totalFlexible.X;
    public float MinHeight => _totalMin.Y;
    public float PreferredHeight => _totalPreferred.Y;
    public float FlexibleHeight => _totalFlexible.Y;
    public int LayoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal()
    {
        _children.Clear();
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var obj = t.GetChild(i).SceneObject;
            if (!obj.ActiveInHierarchy || obj.GetComponent<RectTransform>() is not { } rect || LayoutUtility.IgnoresLayout(rect)) continue;
            _children.Add(rect);
        }
        _childFingerprint = Fingerprint();
    }

    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    public void OnRectTransformDimensionsChange() => SetDirty();

    /// <summary>Rebuilds the layout later if children were added, removed, reordered, shown or hidden.</summary>
    internal void CheckChildren()
    {
        if (Fingerprint() != _childFingerprint) SetDirty();
    }

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        if (axis == 0)
        {
            _totalMin.X = min; _totalPreferred.X = preferred; _totalFlexible.X = flexible;
        }
        else
        {
            _totalMin.Y = min; _totalPreferred.Y = preferred; _totalFlexible.Y = flexible;
        }
    }

    protected float GetTotalMinSize(int axis) => axis == 0 ? _totalMin.X : _totalMin.Y;
    protected float GetTotalPreferredSize(int axis) => axis == 0 ? _totalPreferred.X : _totalPreferred.Y;
    protected float GetTotalFlexibleSize(int axis) => axis == 0 ? _totalFlexible.X : _totalFlexible.Y;

    /// <summary>0 at the start (left or top) of the axis, 0.5 centred, 1 at the end.</summary>
    protected float GetAlignmentOnAxis(int axis) => axis == 0 ? (int)_childAlignment % 3 * 0.5f : (int)_childAlignment / 3 * 0.5f;

    /// <summary>Where content of this size (padding excluded) starts along the axis, from the left or top edge.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == 0 ? _padding.Horizontal : _padding.Vertical);
        var available = axis == 0 ? RectTransform.Rect.Width : RectTransform.Rect.Height;
        var surplus = available - required;
        return (axis == 0 ? _padding.Left : _padding.Top) + surplus * GetAlignmentOnAxis(axis);
    }

    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float size) =>
        child.SetInsetAndSizeFromParentEdge(axis == 0 ? RectEdge.Left : RectEdge.Top, position, size);

    protected static void SetChildAlongAxis(RectTransform child, int axis, float position)
    {
        var size = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
        child.SetInsetAndSizeFromParentEdge(axis == 0 ? RectEdge.Left : RectEdge.Top, position, size);
    }

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetDirty();
    }

    protected void SetDirty()
    {
        if (GetComponent<RectTransform>() is { } rect) LayoutRebuilder.MarkLayoutForRebuild(rect);
    }

    protected internal override void WhenEnabled() => SetDirty();

    protected internal override void WhenDisabled()
    {
        if (GetComponent<RectTransform>() is { } rect) LayoutRebuilder.MarkParentLayoutForRebuild(rect);
    }

    private long Fingerprint()
    {
        long hash = 17;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var obj = t.GetChild(i).SceneObject;
            var ignored = obj.GetComponent<RectTransform>() is { } rect && LayoutUtility.IgnoresLayout(rect);
            hash = hash * 31 + obj.InstanceId * (obj.ActiveSelf ? 2 : 3) + (ignored ? 1 : 0);
        }
        return hash;
    }
}
