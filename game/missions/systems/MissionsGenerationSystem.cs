using Orvane;

namespace Velmora.Missions;

/// <summary>Keeps the journal's offer at three: the current story mission plus freshly generated side missions.</summary>
public sealed class MissionsGenerationSystem : SystemBase, IListen<MissionCompletedEvent>
{
    public const int OfferSize = 3;

    private DataMissions? _dataMissions;

    public override void Activate()
    {
        _dataMissions = Core.Instance?.Get<DataMissions>();
        if (_dataMissions == null) return;
        this.ListenGlobalEvent<MissionCompletedEvent>();
        // At scene start the offer is empty (the loaded side missions are never put on offer), so it is rebuilt.
        var offered = _dataMissions.AllAvailableMissions.Count;
        if (offered <= 1) Regenerate(OfferSize - offered);
    }

    public override void Deactivate() => this.UnlistenGlobalEvent<MissionCompletedEvent>();

    public void handleCallback(MissionCompletedEvent arguments) =>
        Regenerate(OfferSize - _dataMissions!.AllAvailableMissions.Count);

    /// <summary>Empties the offer back to the story mission and asks for count - 1 side missions: the count includes the story slot.</summary>
    public void Regenerate(int count)
    {
        if (count <= 0) return;
        this.SendGlobalEvent(new MissionsClearEvent());
        for (var i = 0; i < count - 1; i++) this.SendGlobalEvent(new MissionGenerateEvent(this.GetRandomValue(TaskType.None)));
    }
}
