namespace Velmora;

/// <summary>
/// A graphics level for this run only, given on the command line: the scenes start at it instead of the saved
/// level and it is never written to the save. Choosing a level in the settings ends it, so the choice holds.
/// </summary>
public static class RunGraphicsLevel
{
    // Launch configuration, kept across hosts on the thread that runs the game.
    [ThreadStatic] private static ushort? _level;

    public static ushort? Value
    {
        get => _level;
        set => _level = value;
    }
}
