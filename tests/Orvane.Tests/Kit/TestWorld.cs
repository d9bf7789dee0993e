using Platform;

namespace Orvane.Tests.Kit;

/// <summary>
/// A headless game loop with a scene starter on a scene object, as a real scene has. Disposing it
/// ends the scene and forgets the container, so the next test starts from an empty world.
/// </summary>
public sealed class TestWorld : IDisposable
{
    private TestWorld(HeadlessHost host, SceneObject starterObject, TestStarter starter)
    {
        Host = host;
        StarterObject = starterObject;
        Starter = starter;
    }

    public HeadlessHost Host { get; }
    public SceneObject StarterObject { get; }
    public TestStarter Starter { get; }
    public Core Core => Starter.Core!;

    /// <summary>Creates the starter; its chain has run its first step but no frame has run yet.</summary>
    public static TestWorld Create(Action<SceneObject>? beforeStarter = null, float frameStep = 1f / 60f)
    {
        Orvane.Core.ForgetInstance();
        var host = new HeadlessHost(frameStep, seed: 1);
        var starterObject = new SceneObject("Starter");
        beforeStarter?.Invoke(starterObject);
        var starter = starterObject.AddComponent<TestStarter>();
        return new TestWorld(host, starterObject, starter);
    }

    /// <summary>A world whose start-up chain has finished (both start calls made).</summary>
    public static TestWorld Started(params Func<object[]>[] batches)
    {
        var world = Create();
        world.Starter.Batches.AddRange(batches);
        world.RunUntilStarted();
        return world;
    }

    /// <summary>Runs frames until the chain has added its last batch, which is followed at once by the second start.</summary>
    public void RunUntilStarted() => Assert.True(Host.RunUntil(() => Starter.Journal.CountOf("systems done") == 1, 100));

    public void RunFrames(int count) => Host.RunFrames(count);

    /// <summary>Ends the scene as a scene change does: the starter's object is destroyed at the end of a frame.</summary>
    public void EndScene()
    {
        SceneObject.Destroy(StarterObject);
        Host.RunFrames(1);
    }

    public void Dispose()
    {
        Host.Dispose();
        Orvane.Core.ForgetInstance();
    }
}
