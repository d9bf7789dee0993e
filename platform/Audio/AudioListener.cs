using System.Numerics;

namespace Platform;

/// <summary>
/// The ear of spatial sounds (put it on the camera; without one the main camera hears), with the master
/// volume and a global pause that every source and stream follows.
/// </summary>
public sealed class AudioListener : Component
{
    private static readonly HostLocal<Hearing> State = new(static () => new Hearing());

    /// <summary>Master volume 0 to 1.</summary>
    public static float Volume { get => State.Value.Volume; set => State.Value.Volume = Math.Clamp(value, 0f, 1f); }

    /// <summary>Holds every playing source where it is (menus over a paused game).</summary>
    public static bool Pause { get => State.Value.Pause; set => State.Value.Pause = value; }

    /// <summary>Where the listener is and which way is its right, or null when nothing can hear.</summary>
    internal static (Vector3 Position, Vector3 Right)? Ear
    {
        get
        {
            var live = State.Value.Live;
            var t = live.Count > 0 ? live[0].Transform : Camera.Main?.Transform;
            return t == null ? null : (t.Position, t.Right);
        }
    }

    internal static void Reset() => State.Reset();

    protected internal override void WhenEnabled() => State.Value.Live.Add(this);

    protected internal override void WhenDisabled() => State.Value.Live.Remove(this);

    private sealed class Hearing
    {
        public readonly List<AudioListener> Live = new();
        public float Volume = 1f;
        public bool Pause;
    }
}
