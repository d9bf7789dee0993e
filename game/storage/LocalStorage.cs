namespace Velmora;

/// <summary>What survives every scene change for the whole run: the save record.</summary>
public static class LocalStorage
{
    /// <summary>The one in-memory save record; null until the first scene loads it.</summary>
    public static GameData? GameData { get; set; }
}
