/*
 * Decides when the checklist is on screen and what it holds. The event handlers choose between
 * Show and Hide, and Show rebuilds the complete list from DataMissions each time instead of
 * changing single rows. Progress is not stored here: a stop counts as reached once it is gone from
 * CurrentPlaces. Activate has to run first, as it fetches the data objects that the handlers read.
 */
using Orvane;
using UI;
using UI.Extensions;
using Velmora.Game;
using Velmora.Location;

namespace Velmora.Missions.UI;

/// <summary>
/// Keeps the checklist of a delivery that may be done in any order: its stops (intermediate places,
/// then the destination) are listed once the start place is reached and ticked off as they are reached;
/// the list goes behind every window and away when the mission ends.
/// </summary>
public sealed class UICheckListPanelSystem : SystemBase, IListen<MissionStartEvent>, IListen<MissionStopEvent>,
    IListen<MissionCompletedEvent>, IListen<GameStateSetEvent>, IListen<MissionPlacesUpdatedEvent>
{
    private const float FirstShowDelaySeconds = 0.2f;

    /// <summary>
    /// Both lists are scratch space, cleared and refilled by each Show. The panel receives an array
    /// copy, so a later refill cannot alter what it holds.
    /// </summary>
    private readonly List<PlaceId> _missionPlaces = new();
    private readonly List<CheckListElement> _listElements = new();
    private readonly Action _show;
    private DataMissions? _dataMissions;
    private DataGameState? _dataGameState;

    public UICheckListPanelSystem() => _show = Show;

    public override void Activate()
    {
        _dataMissions = Core.Instance?.Get<DataMissions>();
        _dataGameState = Core.Instance?.Get<DataGameState>();
        this.ListenGlobalEvent<MissionStartEvent>();
        this.ListenGlobalEvent<MissionStopEvent>();
        this.ListenGlobalEvent<MissionCompletedEvent>();
        this.ListenGlobalEvent<GameStateSetEvent>();
        this.ListenGlobalEvent<MissionPlacesUpdatedEvent>();
        // Covers a mission that is already running on activation, for which no start event would
        // arrive. It ignores the time scale so that it also fires while the world is stopped.
        this.DoActionWithDelay(_show, FirstShowDelaySeconds, ignoreTimescale: true);
    }

    public override void Deactivate()
    {
        this.UnlistenGlobalEvent<MissionStartEvent>();
        this.UnlistenGlobalEvent<MissionStopEvent>();
        this.UnlistenGlobalEvent<MissionCompletedEvent>();
        this.UnlistenGlobalEvent<GameStateSetEvent>();
        this.UnlistenGlobalEvent<MissionPlacesUpdatedEvent>();
    }

    public void handleCallback(MissionStartEvent arguments)
    {
        // The pattern also fails when there is no mission data. With one place or none
        // outstanding, the list waits for a later event.
        if (IsGame() && _dataMissions is { CurrentPlaces.Count: > 1 }) Show();
    }

    public void handleCallback(MissionPlacesUpdatedEvent arguments)
    {
        if (IsGame()) Show();
    }

    public void handleCallback(GameStateSetEvent arguments)
    {
        // Goes by the value in the event, so it does not matter whether DataGameState has been
        // updated yet.
        if (arguments.Value == GameState.Game) Show();
        else Hide();
    }

    public void handleCallback(MissionStopEvent arguments) => Hide();

    public void handleCallback(MissionCompletedEvent arguments) => Hide();

    private void Show()
    {
        var missions = _dataMissions;
        var mission = missions?.Current;
        // Returns without hiding, so a call that does not qualify leaves the screen as it was.
        if (missions == null || mission is not { IsArbitraryOrder: true } || missions.MissionState == MissionState.PreStart) return;
        var additional = mission.AdditionalPlaces ?? [];
        _missionPlaces.Clear();
        for (var i = 0; i < additional.Length; i++) _missionPlaces.Add(additional[i]);
        // The destination is added last: two intermediate places and the destination become rows
        // 1, 2 and 3.
        _missionPlaces.Add(mission.DestinationPlace);
        _listElements.Clear();
        foreach (var place in _missionPlaces)
        {
            // A place that cannot be found keeps its row with an empty name, so the numbering
            // still matches the stops.
            var name = place.GetPlaceWithThisId()?.Name.Localize() ?? "";
            // With stops A, B and C, and only B and C left in CurrentPlaces, A is ticked.
            _listElements.Add(new CheckListElement(name, !missions.CurrentPlaces.Contains(place)));
        }
        this.ShowScreen(UIIDs.CheckListPanel, new CheckListPanelSettings { Elements = _listElements.ToArray() });
    }

    private void Hide() => this.HideScreen(UIIDs.CheckListPanel, false);

    private bool IsGame() => _dataGameState?.State.Value == GameState.Game;
}
