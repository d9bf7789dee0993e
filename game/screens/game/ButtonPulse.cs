using System.Numerics;
using Platform;
using Tweening;

namespace Velmora.Game.UI;

/// <summary>Makes a button swell and shrink without end, to draw the eye to it, until told to stop.</summary>
public sealed class ButtonPulse
{
    private const float Swell = 1.3f;
    private const float HalfBeatSeconds = 0.5f;

    public bool IsRunning { get; private set; }

    /// <summary>Starts pulsing <paramref name="target"/> on game time; nothing when already pulsing or without a target.</summary>
    public void Start(Transform? target)
    {
        if (IsRunning || target == null) return;
        IsRunning = true;
        Tween.Cancel(target.SceneObject);
        Tween.Scale(target, Vector3.One * Swell, HalfBeatSeconds).SetPingPong(Tween.Endless);
    }

    /// <summary>Stops the pulse and puts the button back at its own size.</summary>
    public void Stop(Transform? target)
    {
        if (!IsRunning) return;
        IsRunning = false;
        if (target == null) return;
        Tween.Cancel(target.SceneObject);
        target.LocalScale = Vector3.One;
    }
}
