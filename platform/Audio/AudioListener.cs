using System.Numerics;

namespace Platform;

/// <summary>
/// The ear of spatial sounds (put it on the camera; without one the main camera hears), with the master
/// volume and a global pause that every source and stream follows.
/// </summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> Live = new();
    private static float _volume = 1f;

    /// <summary>Master volume 0 to 1.</summary>
    public static float Volume { get => _volume; set => _volume = Math.Clamp(value, 0f, 1f); }

    /// <summary>Holds every playing source where it is (menus over a paused game).</summary>
    public static bool Pause { get; set; }

    /// <summary>Where the listener is and which way is its right, or null when nothing can hear.</summary>
    internal static (Vector3 Position, Vector3 Right)? Ear
    {
        get
        {
            var t = Live.Count > 0 ? Live[0].Transform : Camera.Main?.Transform;
            return t == null ? null : (t.Position, t.Right);
        }
    }

    internal static void Reset()
    {
        _volume = 1f;
        Pause = false;
        Live.Clear();
    }

    protected internal override void WhenEnabled() => Live.Add(this);

    protected internal override void WhenDisabled() => Live.Remove(this);
}
