/*
 * Opens the journal window when the menu enters its journal state and keeps it matched to the
 * previewed mission. It collects the completed story missions, asks for the first to be previewed,
 * then watches the preview and shows the window with new settings on each change. Any other menu
 * state, or deactivation, ends the watch.
 */
using Orvane;
using R3;
using UI;
using UI.Extensions;
using Velmora.Menu;
using Velmora.UI;

namespace Velmora.Missions.UI;

/// <summary>The menu's journal: the story missions completed so far, each with its card; nothing can be started from here.</summary>
public sealed class UIMenuJournalSystem : SystemBase, IListen<MenuStateSetEvent>
{
    private readonly CompositeDisposable _subscriptions = new();
    private readonly Action _back;
    private DataMissions? _dataMissions;

    public UIMenuJournalSystem() => _back = () => this.SendGlobalEvent(new StatePreviousEvent());

    public override void Activate()
    {
        _dataMissions = Core.Instance?.Get<DataMissions>();
        this.ListenGlobalEvent<MenuStateSetEvent>();
    }

    public override void Deactivate()
    {
        this.UnlistenGlobalEvent<MenuStateSetEvent>();
        // Clear ends the watch but leaves the container usable; after Dispose, anything added
        // later would be disposed at once.
        _subscriptions.Clear();
    }

    public void handleCallback(MenuStateSetEvent arguments)
    {
        if (arguments.Value == MenuStates.Journal) Show();
        else _subscriptions.Clear();
    }

    private void Show()
    {
        var data = _dataMissions;
        if (data == null) return;
        var missions = CompletedStoryMissions(data);
        this.SendGlobalEvent(new MissionPreviewEvent(missions.Length > 0 ? missions[0] : null));
        _subscriptions.Clear();
        // Emits the current preview on subscribing, which opens the window even if the preview
        // never changes. The mission list is captured once and stays the same until Show runs
        // again.
        Observable.EveryValueChanged(data, d => d.CurrentPreview)
            .Subscribe(preview => this.ShowScreen(UIIDs.JournalWindow, new JournalWindowSettings
            {
                Missions = missions,
                CurrentPreviewMission = preview,
                BackAction = _back,
            }))
            .AddTo(_subscriptions);
    }

    /// <summary>The missions before the current story mission, in story order: with no current one, none count as done.</summary>
    private static IMission[] CompletedStoryMissions(DataMissions data)
    {
        var all = data.All;
        if (all == null) return [];
        // No current mission counts as 0, and no unsigned id is below that, so the list is empty.
        // With current id 3, missions 1 and 2 are listed and 3 is not.
        var current = (ushort)(data.CurrentStoryMission?.Id ?? 0);
        var done = new List<IMission>();
        foreach (var mission in all)
            if (mission != null && (ushort)mission.Id < current) done.Add(mission);
        return done.ToArray();
    }
}
