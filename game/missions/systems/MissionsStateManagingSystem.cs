/*
 * Writes the state carried by each MissionSetStateEvent into the shared DataMissions, where the
 * delivery code reads it to choose its next step.
 */
using Orvane;

namespace Velmora.Missions;

/// <summary>The only writer of the running mission's progress state.</summary>
public sealed class MissionsStateManagingSystem : SystemBase, IListen<MissionSetStateEvent>
{
    private DataMissions? _dataMissions;

    public override void Activate()
    {
        _dataMissions = Core.Instance?.Get<DataMissions>();
        if (_dataMissions != null) this.ListenGlobalEvent<MissionSetStateEvent>();
    }

    public override void Deactivate() => this.UnlistenGlobalEvent<MissionSetStateEvent>();

    /// <summary>
    /// Never null here, because Activate listens only after finding the data.
    /// </summary>
    public void handleCallback(MissionSetStateEvent arguments) => _dataMissions!.MissionState = arguments.Value;
}
