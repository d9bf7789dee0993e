using Orvane;
using Platform;
using R3;
using Velmora.Missions;
using Velmora.UI;

namespace Velmora.Game.UI;

/// <summary>
/// The journal on the pause window's journal tab: the story missions done so far and the card of the one
/// previewed, shown again whenever the preview changes, until the tab is left. Before the first story
/// mission is done there is nothing to list, and the tab says so instead.
/// </summary>
public sealed class PauseJournal : IDisposable
{
    private readonly CompositeDisposable _journalDisposable = new();

    public void Open(object sender, JournalWindow? window, SceneObject? emptyState)
    {
        _journalDisposable.Clear();
        var data = Core.Instance?.Get<DataMissions>();
        var missions = StoryMissionsBefore(data?.CurrentStoryMission, data?.All);
        sender.SendGlobalEvent(new MissionPreviewEvent(missions.Length > 0 ? missions[0] : null));
        emptyState?.SetActive(missions.Length == 0);
        if (missions.Length == 0) window?.Hide(false);
        if (data == null || window == null || missions.Length == 0) return;
        Observable.EveryValueChanged(data, d => d.CurrentPreview)
            .Subscribe(preview => window.Show(new JournalWindowSettings { Missions = missions, CurrentPreviewMission = preview }, true))
            .AddTo(_journalDisposable);
    }

    public void Close(JournalWindow? window, SceneObject? emptyState)
    {
        Stop();
        emptyState?.SetActive(false);
        window?.Hide(true);
    }

    /// <summary>Stops following the preview and leaves the journal as it is.</summary>
    public void Stop() => _journalDisposable.Clear();

    public void Dispose() => _journalDisposable.Dispose();

    /// <summary>In story order, every mission whose id is below the current story mission's (none without one).</summary>
    private static IMission[] StoryMissionsBefore(IMission? current, IMission[]? all)
    {
        if (all == null) return [];
        var below = (ushort)(current?.Id ?? 0);
        var missions = new List<IMission>();
        foreach (var mission in all)
            if (mission != null && (ushort)mission.Id < below) missions.Add(mission);
        return missions.ToArray();
    }
}
