using Platform;
using Velmora.Scenes;

namespace Velmora.Tests.Kit;

/// <summary>Loads one of the game's scenes as the game does and waits until it is up, then a second more for its screens to settle.</summary>
internal static class SceneStart
{
    /// <summary>
    /// Every scene is registered, so the one loaded can be left for another; <paramref name="definition"/>, when
    /// given, stands in for the registered scene at <paramref name="buildIndex"/> so the test can reach into it.
    /// </summary>
    public static void Load(HeadlessHost host, int buildIndex, Func<bool> isUp, int maxFrames, string failure, SceneDefinition? definition = null)
    {
        SceneCatalog.RegisterAll();
        if (definition != null) SceneManager.Register(buildIndex, definition);
        SceneManager.LoadScene(buildIndex);
        Assert.True(host.RunUntil(isUp, maxFrames), failure);
        host.RunSeconds(1f);
    }
}
