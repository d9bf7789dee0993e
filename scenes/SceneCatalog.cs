using Platform;

namespace Velmora.Scenes;

/// <summary>The game's scenes by build index, registered with the scene manager at start-up.</summary>
public static class SceneCatalog
{
    public const int Startup = 0;

    private static readonly Func<SceneDefinition>[] Definitions = [() => new StartupScene()];

    public static int Count => Definitions.Length;

    public static bool Contains(int buildIndex) => buildIndex >= 0 && buildIndex < Definitions.Length;

    public static void RegisterAll()
    {
        for (var i = 0; i < Definitions.Length; i++) SceneManager.Register(i, Definitions[i]());
    }
}
