using System.Numerics;

namespace Platform;

/// <summary>
/// The root of a user interface drawn over the 3D frame. It scales its units from a reference
/// resolution, owns the draw list its hierarchy is turned into each frame, and paints it on top of
/// the frame (canvases paint and receive the pointer in <see cref="SortOrder"/>, higher on top).
/// A canvas inside another canvas is laid out by its parent but draws and sorts on its own.
/// </summary>
public sealed class Canvas : Component, IScreenPainter
{
    private readonly CanvasDrawList _drawList = new();
    private CanvasScaleMode _scaleMode = CanvasScaleMode.ScaleWithScreenSize;
    private Vector2 _referenceResolution = new(1920, 1080);
    private float _matchWidthOrHeight = 0.5f;
    private float _manualScale = 1f;
    private int _sortOrder;
    private long _builtFrame = -1;
    private bool _registered;

    public CanvasScaleMode ScaleMode { get => _scaleMode; set => _scaleMode = value; }

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set => _referenceResolution = new Vector2(MathF.Max(1, value.X), MathF.Max(1, value.Y));
    }

    /// <summary>0 follows the width, 1 the height; between them the scale blends in log space.</summary>
    public float MatchWidthOrHeight { get => _matchWidthOrHeight; set => _matchWidthOrHeight = Math.Clamp(value, 0f, 1f); }

    /// <summary>Screen pixels per canvas unit (set it by hand in <see cref="CanvasScaleMode.ConstantPixelSize"/>).</summary>
    public float ScaleFactor
    {
        get
        {
            if (!IsRootCanvas) return RootCanvas.ScaleFactor;
            return _scaleMode == CanvasScaleMode.ConstantPixelSize ? _manualScale : ScaleForScreen(Screen.Size);
        }
        set => _manualScale = MathF.Max(1e-4f, value);
    }

    /// <summary>Sprite pixels per canvas unit at a sprite's own pixels-per-unit of 100.</summary>
    public float ReferencePixelsPerUnit { get; set; } = 100f;

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            if (!_registered) return;
            Canvases.Remove(this);
            Canvases.Add(this);
            ScreenPainters.Remove(this);
            ScreenPainters.Add(this);
        }
    }

    int IScreenPainter.PaintOrder => _sortOrder;

    public RectTransform RectTransform => RectTransformLookup.RectOf(this);

    /// <summary>The canvas size in canvas units (for a nested canvas, its own rectangle's size).</summary>
    public Vector2 Size => IsRootCanvas ? Screen.Size / ScaleFactor : RectTransform.Rect.Size;

    public bool IsRootCanvas => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() == null;

    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is { } c) root = c;
            return root;
        }
    }

    /// <summary>What this canvas drew in the last frame (built even without a window).</summary>
    public CanvasDrawList DrawList => _drawList;

    public Vector2 ScreenToCanvas(Vector2 screenPoint) => screenPoint / ScaleFactor;

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * ScaleFactor;

    /// <summary>The scale for a screen of this size: the width and height ratios blended in log space.</summary>
    public float ScaleForScreen(Vector2 screenSize)
    {
        if (screenSize.X <= 0 || screenSize.Y <= 0) return 1f;
        var logWidth = MathF.Log2(screenSize.X / _referenceResolution.X);
        var logHeight = MathF.Log2(screenSize.Y / _referenceResolution.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * _matchWidthOrHeight);
    }

    /// <summary>Lays out what is dirty and rebuilds this canvas's draw list now.</summary>
    public void ForceUpdate()
    {
        CanvasUpdate.Prepare(this);
        _drawList.Clear();
        CanvasWalk.Draw(this, _drawList);
        _builtFrame = Time.FrameCount;
    }

    void IScreenPainter.Paint(IPainter2D painter)
    {
        EnsureBuilt();
        if (painter is RaylibPainter) RaylibUiBackend.Instance.Execute(_drawList);
    }

    internal void EnsureBuilt()
    {
        if (_builtFrame != Time.FrameCount) ForceUpdate();
    }

    /// <summary>Places a root canvas so that its world space is screen points.</summary>
    internal void SyncRoot()
    {
        if (!IsRootCanvas) return;
        var scale = ScaleFactor;
        var screen = Screen.Size;
        var center = new Vector3(screen.X * 0.5f, screen.Y * 0.5f, 0f);
        if (Transform.Position != center) Transform.Position = center;
        var localScale = new Vector3(scale, scale, 1f);
        if (Transform.LocalScale != localScale) Transform.LocalScale = localScale;
        if (Transform.LocalRotation != Quaternion.Identity) Transform.LocalRotation = Quaternion.Identity;
    }

    protected internal override void WhenCreated()
    {
        if (GetComponent<RectTransform>() == null) AddComponent<RectTransform>();
        if (GetComponent<GraphicRaycaster>() == null) AddComponent<GraphicRaycaster>();
    }

    protected internal override void WhenEnabled()
    {
        CanvasUpdate.AttachToHost();
        Canvases.Add(this);
        ScreenPainters.Add(this);
        _registered = true;
    }

    protected internal override void WhenDisabled()
    {
        _registered = false;
        Canvases.Remove(this);
        ScreenPainters.Remove(this);
        _drawList.Clear();
    }
}
