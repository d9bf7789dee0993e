/*
 * Keeps one list of the mission, money and reputation events sent in a scene, so that tests can
 * check what was sent, how often and in which order. Activate subscribes to eight event types,
 * each handler appends its event to the shared list, and Of filters that list by type. Deactivate
 * undoes the same eight subscriptions but leaves the list filled.
 */
using Orvane;
using Velmora.Economic;
using Velmora.Missions;
using Velmora.Reputation;

namespace Velmora.Tests.Missions;

/// <summary>Stands where the economy systems stand in the game scene and records, in order, the events the tests look at.</summary>
internal sealed class EventLog : SystemBase,
    IListen<MissionStartEvent>, IListen<MissionCompletedEvent>, IListen<MissionFailedEvent>, IListen<MissionPlacesUpdatedEvent>,
    IListen<MissionSetStateEvent>, IListen<MissionAddEvent>, IListen<MoneyAddEvent>, IListen<ReputationAddEvent>
{
    private readonly List<object> _events = new();

    public IReadOnlyList<object> Events => _events;

    /// <summary>
    /// Copies the matches in order of arrival, so later events do not change the result; with no
    /// match it is an empty list, not null.
    /// </summary>
    public List<T> Of<T>() => _events.OfType<T>().ToList();

    public void Clear() => _events.Clear();

    /// <summary>
    /// A new event type needs its IListen interface, a handler and a line both here and in
    /// Deactivate; without the subscription, a test asserting that no such event was sent would
    /// pass for the wrong reason.
    /// </summary>
    public override void Activate()
    {
        this.ListenGlobalEvent<MissionStartEvent>();
        this.ListenGlobalEvent<MissionCompletedEvent>();
        this.ListenGlobalEvent<MissionFailedEvent>();
        this.ListenGlobalEvent<MissionPlacesUpdatedEvent>();
        this.ListenGlobalEvent<MissionSetStateEvent>();
        this.ListenGlobalEvent<MissionAddEvent>();
        this.ListenGlobalEvent<MoneyAddEvent>();
        this.ListenGlobalEvent<ReputationAddEvent>();
    }

    public override void Deactivate()
    {
        this.UnlistenGlobalEvent<MissionStartEvent>();
        this.UnlistenGlobalEvent<MissionCompletedEvent>();
        this.UnlistenGlobalEvent<MissionFailedEvent>();
        this.UnlistenGlobalEvent<MissionPlacesUpdatedEvent>();
        this.UnlistenGlobalEvent<MissionSetStateEvent>();
        this.UnlistenGlobalEvent<MissionAddEvent>();
        this.UnlistenGlobalEvent<MoneyAddEvent>();
        this.UnlistenGlobalEvent<ReputationAddEvent>();
    }

    public void handleCallback(MissionStartEvent arguments) => _events.Add(arguments);
    public void handleCallback(MissionCompletedEvent arguments) => _events.Add(arguments);
    public void handleCallback(MissionFailedEvent arguments) => _events.Add(arguments);
    public void handleCallback(MissionPlacesUpdatedEvent arguments) => _events.Add(arguments);
    public void handleCallback(MissionSetStateEvent arguments) => _events.Add(arguments);
    public void handleCallback(MissionAddEvent arguments) => _events.Add(arguments);
    public void handleCallback(MoneyAddEvent arguments) => _events.Add(arguments);
    public void handleCallback(ReputationAddEvent arguments) => _events.Add(arguments);
}
