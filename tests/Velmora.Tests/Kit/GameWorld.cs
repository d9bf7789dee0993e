using Platform;

namespace Velmora.Tests.Kit;

/// <summary>
/// A headless game loop with its own empty data directory and a fresh save record, in which tests
/// start scenes made of the data and systems they name, and end them as a scene change does.
/// </summary>
public sealed class GameWorld : IDisposable
{
    private readonly PrivateDataDirectory _data = new();
    private BatchStarter? _starter;

    public GameWorld()
    {
        LocalStorage.GameData = null;
        Host = new HeadlessHost(seed: 7);
        // A returning player, who answered the advertising question on an earlier start, so no question covers
        // the screens; tests of the first start delete the answer.
        AdsQuestion.Answered();
    }

    public HeadlessHost Host { get; }
    public string DataDirectory => _data.Path;
    public string SavePath => Path.Combine(DataDirectory, "data.gd");
    public Orvane.Core Core => _starter!.Core!;

    /// <summary>Starts a scene whose starter adds <paramref name="data"/> then one batch per entry of <paramref name="batches"/>, and runs it until started.</summary>
    public void StartScene(Func<object>[] data, params Func<object[]>[] batches)
    {
        // The starter begins its work when created, so it is configured on an inactive object first.
        var obj = new SceneObject("Starter");
        obj.SetActive(false);
        _starter = obj.AddComponent<BatchStarter>();
        _starter.Data.AddRange(data);
        _starter.Batches.AddRange(batches);
        obj.SetActive(true);
        Assert.True(Host.RunUntil(() => _starter.IsDone, 200), "the scene did not start");
        Host.RunFrames(1);
    }

    /// <summary>Ends the running scene: its starter is destroyed and the container disposed, in reverse order of addition.</summary>
    public void EndScene()
    {
        SceneObject.Destroy(_starter!.SceneObject);
        Host.RunFrames(1);
        _starter = null;
    }

    public void Dispose()
    {
        Host.Dispose();
        _data.Dispose();
    }
}
