using Platform;

namespace Velmora.Scenes;

/// <summary>The game's scenes by build index, registered with the scene manager at start-up.</summary>
public static class SceneCatalog
{
    public const int Startup = 0;
    public const int Menu = 1;
    public const int Game = 2;
    public const int Transit = 3;

    private static readonly Func<SceneDefinition>?[] Definitions =
        [() => new StartupScene(), () => new MenuScene(), () => new Game.DrivingScene(), () => new TransitScene()];

    public static bool Contains(int buildIndex) => buildIndex >= 0 && buildIndex < Definitions.Length && Definitions[buildIndex] != null;

    /// <summary>The build indices of the scenes there are, for messages.</summary>
    public static string Available => string.Join(", ", Enumerable.Range(0, Definitions.Length).Where(Contains));

    public static void RegisterAll()
    {
        for (var i = 0; i < Definitions.Length; i++)
            if (Definitions[i] is { } definition) SceneManager.Register(i, definition());
    }
}
