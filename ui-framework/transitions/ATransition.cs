using Platform;

namespace Orvane.UI;

/// <summary>A transition authored as a scene component on a screen's template.</summary>
public abstract class ATransition : Component, ITransition
{
    /// <summary>Called once, when the screen is initialised, with the transform of this transition's own object.</summary>
    public virtual void Init(Transform transform) { }

    /// <summary>Plays the transition and runs <paramref name="callback"/> when it ends (never when cancelled).</summary>
    public abstract void Play(Transform transform, Action callback);

    /// <summary>Stops the transition where it is, without its callback.</summary>
    public abstract void Cancel();
}
