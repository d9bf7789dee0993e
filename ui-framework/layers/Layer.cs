using Platform;

namespace Orvane.UI;

/// <summary>
/// The common part of the windows and panels layers: the screens by id, in registration order, parented
/// under the layer's object, hidden at registration and closed when they ask to be.
/// </summary>
public abstract class Layer<TId, TScreen> : Component, ILayer<TId> where TId : notnull where TScreen : class, IScreen<TId>
{
    private readonly Dictionary<TId, TScreen> _screens = new();
    private readonly List<TScreen> _inRegistrationOrder = new();
    private readonly Action<IScreen<TId>> _closeRequested;
    private readonly Action<IScreen<TId>> _destroyed;

    protected Layer()
    {
        _closeRequested = OnScreenCloseRequest;
        _destroyed = OnScreenDestroyed;
    }

    public IReadOnlyDictionary<TId, TScreen> Screens => _screens;

    protected IReadOnlyList<TScreen> InRegistrationOrder => _inRegistrationOrder;

    /// <summary>The screen this layer considers in front (only the windows layer sets it).</summary>
    public virtual TScreen? Current => current;

    protected TScreen? current;

    public virtual void Show<TSettings>(TId id, TSettings settings)
    {
        if (_screens.TryGetValue(id, out var screen)) Show(screen, settings);
    }

    public virtual void HIde(TId id)
    {
        if (_screens.TryGetValue(id, out var screen)) HIde(screen, true);
    }

    public virtual void Show<TSettings>(TScreen screen, TSettings settings)
    {
        if (Owns(screen)) screen.Show(settings, true);
    }

    public virtual void HIde(TScreen screen, bool animate)
    {
        if (Owns(screen)) screen.Hide(true);
    }

    /// <summary>Hides every screen in registration order.</summary>
    public virtual void HideAll(bool animate)
    {
        var count = _inRegistrationOrder.Count;
        for (var i = 0; i < count && i < _inRegistrationOrder.Count; i++) HIde(_inRegistrationOrder[i], animate);
    }

    /// <summary>Takes the screen on unless another already has its id.</summary>
    public virtual void Register(TId id, TScreen screen)
    {
        if (!_screens.ContainsKey(id)) RegisterProcess(id, screen);
    }

    public virtual void Unregister(TId id, TScreen screen)
    {
        if (!_screens.Remove(id, out var registered)) return;
        screen.OnDestroyed -= _destroyed;
        _inRegistrationOrder.Remove(registered);
    }

    /// <summary>Puts the screen's object under the layer's object, keeping its local layout.</summary>
    protected virtual void InitParent(TScreen screen)
    {
        if (screen is Component component) component.Transform.SetParent(Transform, false);
    }

    protected virtual void RegisterProcess(TId id, TScreen screen)
    {
        _screens.Add(id, screen);
        _inRegistrationOrder.Add(screen);
        InitParent(screen);
        screen.Hide(false);
        screen.OnCloseRequest += _closeRequested;
        screen.OnDestroyed += _destroyed;
    }

    protected virtual void OnScreenCloseRequest(IScreen<TId> screen)
    {
        if (screen is TScreen own) HIde(own, true);
    }

    protected virtual void OnScreenDestroyed(IScreen<TId> screen)
    {
        if (screen is TScreen own) Unregister(own.Id, own);
    }

    private bool Owns(TScreen screen) => _screens.TryGetValue(screen.Id, out var registered) && ReferenceEquals(registered, screen);
}
