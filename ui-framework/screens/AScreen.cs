using Platform;

namespace Orvane.UI;

/// <summary>
/// The base of every screen: a scene component shown and hidden with its authored enter and exit
/// transitions and configured for each showing by a <typeparamref name="TSettings"/>. A screen that is
/// already active never animates in again, and a show without animation keeps the settings it had.
/// </summary>
public abstract class AScreen<TId, TSettings> : Component, IScreen<TId> where TSettings : IScreenSettings, new()
{
    /// <summary>Authored on the screen's template; without one a show is instant.</summary>
    public ATransition? enterTransition;

    /// <summary>Authored on the screen's template; without one a hide is instant.</summary>
    public ATransition? exitTransition;

    /// <summary>The settings last applied. A template may author them; <see cref="Initialize"/> replaces them.</summary>
    public TSettings? settings;

    private readonly Action _enterFinished;
    private readonly Action _exitFinished;
    private readonly Action _exitPlayed;
    private bool _leaving;

    protected AScreen()
    {
        _enterFinished = OnEnterAnimationFinished;
        _exitFinished = OnExitAnimationFinished;
        // The completion is reported before the object goes inactive, as on the instant path.
        _exitPlayed = () =>
        {
            _leaving = false;
            OnExitAnimationFinished();
            Disable();
        };
    }

    public virtual Action<IScreen<TId>>? OnShowFinished { get; set; }
    public virtual Action<IScreen<TId>>? OnHideFinished { get; set; }
    public virtual Action<IScreen<TId>>? OnCloseRequest { get; set; }
    public virtual Action<IScreen<TId>>? OnDestroyed { get; set; }

    public virtual void Show<T>(T settings, bool animate)
    {
        if (settings is TSettings own) Show(own, animate);
        else Show(default, animate);
    }

    public virtual void Show() => Show(default, true);

    public virtual bool IsEnabled => SceneObject.ActiveSelf;

    public bool IsLeaving => _leaving;

    /// <summary>The screen's id; every concrete screen answers its own.</summary>
    public virtual TId Id => default!;

    public virtual TSettings? Settings => settings;

    public virtual void Initialize()
    {
        enterTransition?.Init(enterTransition.Transform);
        exitTransition?.Init(exitTransition.Transform);
        settings = new TSettings();
    }

    protected override void WhenDestroyed() => OnDestroyed?.Invoke(this);

    /// <summary>
    /// Settings are applied only by an animated show; <paramref name="settings"/> may be none. A screen
    /// caught on its way out is called back: its exit is cancelled and it enters again, rather than
    /// vanishing when the exit ends.
    /// </summary>
    public virtual void Show(TSettings? settings, bool animate)
    {
        if (settings is not null && animate) Setup(settings);
        var recalled = _leaving && animate;
        if (recalled)
        {
            _leaving = false;
            exitTransition?.Cancel();
        }
        Animate(enterTransition, _enterFinished, _enterFinished, animate && (!IsEnabled || recalled), visible: true);
        UpdateHierarchy();
    }

    public virtual void Hide(bool animate)
    {
        // A screen already on its way out lets that exit run on rather than starting it over from the middle of the screen.
        if (_leaving && animate) return;
        var animated = animate && IsEnabled;
        _leaving = animated && exitTransition != null;
        Animate(exitTransition, _exitFinished, _exitPlayed, animated, visible: false);
    }

    /// <summary>Applies settings; screens fill their labels and buttons here after calling the base.</summary>
    public virtual void Setup(TSettings settings) => this.settings = settings;

    public virtual void Enable() => SceneObject.SetActive(true);

    public virtual void Disable() => SceneObject.SetActive(false);

    /// <summary>Moves the screen last among its siblings, so it draws above them.</summary>
    public virtual void UpdateHierarchy() => Transform.SetAsLastSibling();

    protected virtual void OnEnterAnimationFinished() => OnShowFinished?.Invoke(this);

    protected virtual void OnExitAnimationFinished() => OnHideFinished?.Invoke(this);

    private void Animate(ATransition? transition, Action completion, Action played, bool animate, bool visible)
    {
        if (transition != null && animate)
        {
            // The object must be active to animate, also on the way out.
            Enable();
            transition.Play(Transform, played);
            return;
        }
        completion();
        if (visible) Enable();
        else Disable();
    }
}
