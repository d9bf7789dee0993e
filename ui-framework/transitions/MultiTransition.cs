/*
 * Counts the non-null children on Play, lets each finished child lower that count, and runs the
 * caller's callback when it reaches zero.
 */
using Platform;

namespace Orvane.UI;

/// <summary>Plays several transitions together and reports completion when the last of them has ended.</summary>
public sealed class MultiTransition : ATransition
{
    public ATransition[] transitions = [];

    private readonly Action _childDone;
    private int _running;
    private Action? _callback;

    public MultiTransition() => _childDone = OnChildDone;

    public override void Init(Transform transform)
    {
        foreach (var child in transitions) child?.Init(child.Transform);
    }

    public override void Play(Transform transform, Action callback)
    {
        Cancel();
        _callback = callback;
        // Counted in full before any child starts, so one that finishes inside its own Play cannot
        // bring the count to zero early.
        _running = 0;
        foreach (var child in transitions)
            if (child != null) _running++;
        // With no child to report back, the callback has to run here.
        if (_running == 0) callback();
        foreach (var child in transitions) child?.Play(child.Transform, _childDone);
    }

    public override void Cancel()
    {
        foreach (var child in transitions) child?.Cancel();
    }

    private void OnChildDone()
    {
        _running--;
        if (_running <= 0) _callback?.Invoke();
    }
}
