/*
 * Holds a quality level and its change listeners together in one host-local state, so setting the
 * level notifies only listeners added on that same state.
 */
namespace Platform;

/// <summary>The engine's graphics quality level; renderers read it and follow its changes.</summary>
public static class QualitySettings
{
    private static readonly HostLocal<QualityState> State = new(static () => new QualityState());

    public const int LevelCount = 5;

    public static event Action<int>? LevelChanged
    {
        add => State.Value.LevelChanged += value;
        remove => State.Value.LevelChanged -= value;
    }

    public static int Level
    {
        get => State.Value.Level;
        set
        {
            var s = State.Value;
            var level = Math.Clamp(value, 0, LevelCount - 1);
            // Compared after clamping: setting 9 at level 4 clamps to 4 and raises nothing.
            if (level == s.Level) return;
            s.Level = level;
            // Runs after the store, so listeners reading Level see the new value.
            s.LevelChanged?.Invoke(level);
        }
    }

    internal static void Reset() => State.Reset();

    private sealed class QualityState
    {
        public int Level = 2;
        public Action<int>? LevelChanged;
    }
}
