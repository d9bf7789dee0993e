using Platform;

namespace Orvane.UI;

/// <summary>The scene object that owns every screen of a scene, on the canvas they all draw on.</summary>
public abstract class AUIManager<TId> : Component, IUIManager<TId>
{
    /// <summary>The canvas of the scene's UI manager, shared by every screen and transition.</summary>
    public static Canvas? UICanvas
    {
        get => UICanvasRegistry.Canvas;
        set => UICanvasRegistry.Canvas = value;
    }

    /// <summary>The canvas's pointer hit-tester.</summary>
    public GraphicRaycaster? GraphicRaycaster { get; private set; }

    public abstract void Show<TSettings>(TId id, TSettings settings);

    public abstract void Hide(TId id);

    public abstract void HideAll(bool animate);

    public abstract void Register<TScreen>(TId id, TScreen screen) where TScreen : IScreen<TId>;

    public abstract void Unregister<TScreen>(TId id, TScreen screen) where TScreen : IScreen<TId>;

    public abstract void Back();

    /// <summary>Stops the pointer reaching this canvas.</summary>
    public virtual void BlockScreen()
    {
        if (GraphicRaycaster != null) GraphicRaycaster.Enabled = false;
    }

    public virtual void UnblockScreen()
    {
        if (GraphicRaycaster != null) GraphicRaycaster.Enabled = true;
    }

    protected override void WhenCreated()
    {
        var canvas = GetComponent<Canvas>() ?? GetComponentInChildren<Canvas>(includeInactive: true);
        UICanvas = canvas;
        if (canvas != null) GraphicRaycaster = canvas.GetComponent<GraphicRaycaster>() ?? canvas.AddComponent<GraphicRaycaster>();
    }

    protected override void WhenDestroyed()
    {
        var canvas = GetComponent<Canvas>() ?? GetComponentInChildren<Canvas>(includeInactive: true);
        if (UICanvas == canvas) UICanvas = null;
    }
}
