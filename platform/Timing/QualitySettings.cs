namespace Platform;

/// <summary>The engine's graphics quality level; renderers read it and follow its changes.</summary>
public static class QualitySettings
{
    private static int _level = 2;

    public const int LevelCount = 5;

    public static event Action<int>? LevelChanged;

    public static int Level
    {
        get => _level;
        set
        {
            var level = Math.Clamp(value, 0, LevelCount - 1);
            if (level == _level) return;
            _level = level;
            LevelChanged?.Invoke(level);
        }
    }

    internal static void Reset()
    {
        _level = 2;
        LevelChanged = null;
    }
}
