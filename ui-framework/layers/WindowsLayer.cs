namespace Orvane.UI;

/// <summary>
/// Full-screen windows and popups: the one in front is <see cref="Layer{TId,TScreen}.Current"/>, every
/// window shown is remembered in <see cref="History"/>, popups that must wait their turn queue up, and
/// the popups layer dims what lies beneath a popup.
/// </summary>
public sealed class WindowsLayer : Layer<ushort, IWindow>
{
    /// <summary>Raised when a show or hide transition starts.</summary>
    public Action OnBlockScreen = () => { };

    /// <summary>Raised when no transition is left running.</summary>
    public Action OnUnblockScreen = () => { };

    public PopupsLayer? popupsLayer;

    // Most recent first.
    private readonly List<WindowEntry> _history = new();
    private readonly Queue<WindowEntry> _queue = new();
    private readonly HashSet<IWindow> _transitions = new();
    private readonly Action<IScreen<ushort>> _showFinished;
    private readonly Action<IScreen<ushort>> _hideFinished;

    public WindowsLayer()
    {
        _showFinished = RemoveTransition;
        _hideFinished = OnWindowHideFinished;
    }

    /// <summary>Every window shown, the most recent first; a window the layer closes leaves it.</summary>
    public IReadOnlyList<WindowEntry> History => _history;

    public bool TransitionsInProgress => _transitions.Count > 0;

    public override void Show<TSettings>(IWindow window, TSettings settings)
    {
        var entry = new WindowEntry(window, settings as IWindowSettings);
        if (ShouldEnqueue(window)) _queue.Enqueue(entry);
        else ShowProcess(entry, true);
    }

    /// <summary>
    /// Hides the front window (or any window once the front one is no longer active); a request for a
    /// window that is not in front is ignored. What comes next: the oldest queued popup, else, after a
    /// popup, the window beneath it if it is still up.
    /// </summary>
    public override void HIde(IWindow window, bool animate)
    {
        var previousCurrent = current;
        if (previousCurrent == null || (window != previousCurrent && previousCurrent.IsEnabled)) return;
        Forget(window);
        BeginTransition(window);
        window.Hide(true);
        if (previousCurrent.IsPopup) popupsLayer?.HideBlackScreen(true);
        current = null;
        if (_queue.Count > 0)
        {
            ShowProcess(_queue.Dequeue(), true);
            return;
        }
        if (previousCurrent.IsPopup && TakeWindowBeneath(out var beneath)) ShowProcess(beneath, !window.IsPopup);
    }

    /// <summary>
    /// Hides every window that is up, the ones beneath a popup too, and forgets the history and the
    /// popups waiting their turn: nothing comes back on its own afterwards.
    /// </summary>
    public override void HideAll(bool animate)
    {
        var front = current;
        current = null;
        _history.Clear();
        _queue.Clear();
        for (var i = 0; i < InRegistrationOrder.Count; i++)
        {
            var window = InRegistrationOrder[i];
            if (!window.IsEnabled) continue;
            BeginTransition(window);
            window.Hide(true);
        }
        if (front != null && front.IsPopup) popupsLayer?.HideBlackScreen(true);
    }

    protected override void RegisterProcess(ushort id, IWindow window)
    {
        base.RegisterProcess(id, window);
        if (window.IsPopup) popupsLayer?.Register(window);
        window.OnShowFinished += _showFinished;
        window.OnHideFinished += _hideFinished;
    }

    protected override void WhenCreated() => popupsLayer?.HideBlackScreen(true);

    private bool ShouldEnqueue(IWindow window) =>
        current != null && current.IsPopup && window.Priority == WindowPriority.Enqueue && window.IsPopup;

    private void ShowProcess(WindowEntry entry, bool animate)
    {
        var window = entry.Window;
        if (window == current)
        {
            entry.Show(true);
            return;
        }
        // A window still up beneath the popup in front takes its new settings where it is; the popup stays.
        var index = IndexOf(window);
        if (index >= 0 && window.IsEnabled && current != null && current.IsPopup)
        {
            _history[index] = entry;
            entry.Show(true);
            return;
        }
        // Opening a popup never hides the window beneath it, also one that only its new settings make a popup.
        if (current != null && !current.DontHideIfNotForeground && !window.IsPopup && entry.Settings is not { IsPopup: true }) current.Hide(true);
        entry.Show(animate);
        _history.Insert(0, entry);
        // A plain window opened under a popup is shown and remembered, but the popup stays in front.
        if (!window.IsPopup && current != null && current.IsPopup) return;
        BeginTransition(window);
        if (window.IsPopup) popupsLayer?.ShowBlackScreen(true);
        else popupsLayer?.HideBlackScreen(true);
        current = window;
    }

    // Entries of windows that were taken down meanwhile are stale: their windows must not come back.
    private bool TakeWindowBeneath(out WindowEntry beneath)
    {
        while (_history.Count > 0)
        {
            beneath = _history[0];
            _history.RemoveAt(0);
            if (beneath.Window.IsEnabled) return true;
        }
        beneath = default;
        return false;
    }

    private void Forget(IWindow window)
    {
        var index = IndexOf(window);
        if (index >= 0) _history.RemoveAt(index);
    }

    private int IndexOf(IWindow window)
    {
        for (var i = 0; i < _history.Count; i++)
            if (_history[i].Window == window) return i;
        return -1;
    }

    private void BeginTransition(IWindow window)
    {
        _transitions.Add(window);
        OnBlockScreen();
    }

    private void RemoveTransition(IScreen<ushort> screen)
    {
        if (screen is IWindow window) _transitions.Remove(window);
        if (_transitions.Count == 0) OnUnblockScreen();
    }

    private void OnWindowHideFinished(IScreen<ushort> screen)
    {
        RemoveTransition(screen);
        // A window that finished leaving late must not take the backdrop from a popup shown meanwhile.
        if (popupsLayer != null && !popupsLayer.AnyShownExcept(screen)) popupsLayer.HideBlackScreen(true);
    }
}
