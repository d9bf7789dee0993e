using System.Diagnostics;
using Orvane;
using Platform;
using Velmora.Loading;
using Velmora.Scenes;
using Velmora.Scenes.Game;

namespace Velmora.Desktop.Reporting;

/// <summary>
/// Watches a run frame by frame at the end of each frame: its wall time, the bytes the game thread allocates once
/// the game has settled, the player's distance, the traffic and the missions; and what the run ended with.
/// </summary>
public sealed class RunRecorder
{
    /// <summary>Frames after the game is ready that still count as warm-up: caches fill and first-use costs are paid.</summary>
    public const int WarmUpFrames = 300;

    private readonly FrameTimes _all;
    private readonly FrameTimes _settled;
    private readonly int[] _collectionsWhenSettled = new int[GC.MaxGeneration + 1];
    private readonly int[] _collectionsAtEnd = new int[GC.MaxGeneration + 1];
    private long _frameStarted;
    private long _allocatedWhenSettled;
    private long _allocated;

    public RunRecorder(GameHost host, int? frames)
    {
        _all = new FrameTimes(frames ?? 1 << 16);
        _settled = new FrameTimes(frames ?? 1 << 16);
        host.AddHook(FrameStage.EndOfFrame, OnFrameEnd);
    }

    public int Frames { get; private set; }

    /// <summary>The first frame at which the game was ready: its container set up, the player's car in the city, no loading screen.</summary>
    public int? ReadyAtFrame { get; private set; }

    /// <summary>The first frame that counts as settled (the run may end before it); null while the game was never ready.</summary>
    public int? SettledFromFrame => ReadyAtFrame + WarmUpFrames + 1;

    public FrameTimes AllFrames => _all;
    public FrameTimes SettledFrames => _settled;

    /// <summary>Bytes the game thread allocated per settled frame; null when no frame settled.</summary>
    public double? AllocatedBytesPerSettledFrame =>
        _settled.Count == 0 ? null : (_allocated - _allocatedWhenSettled) / (double)_settled.Count;

    public MissionTally Missions { get; } = new();
    public TrafficTally Traffic { get; } = new();
    public Odometer Odometer { get; } = new();

    /// <summary>What the run ended with, read by <see cref="Finish"/> while the game still exists.</summary>
    public RunEnd? End { get; private set; }

    /// <summary>The run starts now: the first frame's time is counted from here.</summary>
    public void Begin() => _frameStarted = Stopwatch.GetTimestamp();

    /// <summary>Reads the ending state, before the host lets the game go.</summary>
    public void Finish()
    {
        for (var generation = 0; generation < _collectionsAtEnd.Length; generation++) _collectionsAtEnd[generation] = GC.CollectionCount(generation);
        var record = LocalStorage.GameData;
        End = new RunEnd(QualitySettings.Level, record?.SoftMoney, record?.HardMoney, record?.Reputation);
    }

    private void OnFrameEnd()
    {
        var now = Stopwatch.GetTimestamp();
        var milliseconds = Stopwatch.GetElapsedTime(_frameStarted, now).TotalMilliseconds;
        _frameStarted = now;
        Frames++;
        _all.Add(milliseconds);
        _allocated = GC.GetAllocatedBytesForCurrentThread();
        if (ReadyAtFrame == null && IsReady()) ReadyAtFrame = Frames;
        if (Frames == SettledFromFrame - 1) Settle();
        else if (Frames >= SettledFromFrame) _settled.Add(milliseconds);

        Missions.Follow();
        Traffic.Count();
        Odometer.Read(DrivingCity.Current?.PlayerCar);
    }

    /// <summary>Collections of <paramref name="generation"/> from the start of the process to the end of the run.</summary>
    public int Collections(int generation) => End == null ? GC.CollectionCount(generation) : _collectionsAtEnd[generation];

    /// <summary>Collections of <paramref name="generation"/> over the settled frames; 0 when none settled.</summary>
    public int CollectionsWhileSettled(int generation) =>
        _settled.Count == 0 ? 0 : Collections(generation) - _collectionsWhenSettled[generation];

    private void Settle()
    {
        _allocatedWhenSettled = _allocated;
        for (var generation = 0; generation < _collectionsWhenSettled.Length; generation++)
            _collectionsWhenSettled[generation] = GC.CollectionCount(generation);
    }

    private bool IsReady() =>
        Core.Instance is { IsInitialized: true }
        && !LoadingScreenController.IsShowing
        && (SceneManager.ActiveScene?.BuildIndex != SceneCatalog.Game || DrivingCity.Current?.PlayerCar != null);
}
