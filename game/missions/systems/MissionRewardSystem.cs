using Orvane;
using Velmora.Economic;
using Velmora.Reputation;

namespace Velmora.Missions;

/// <summary>Pays a completed mission: its money reward and one reputation point, whatever its reputation level.</summary>
public sealed class MissionRewardSystem : SystemBase, IListen<MissionCompletedEvent>
{
    /// <summary>What every mission pays in reputation; the completion popup shows this amount.</summary>
    public int ReputationPerMission { get; init; } = 1;

    public override void Activate() => this.ListenGlobalEvent<MissionCompletedEvent>();

    public override void Deactivate() => this.UnlistenGlobalEvent<MissionCompletedEvent>();

    public void handleCallback(MissionCompletedEvent arguments)
    {
        if (arguments.Value == null) return;
        this.SendGlobalEvent(new MoneyAddEvent(arguments.Value.MoneyReward, CurrencyType.Soft));
        this.SendGlobalEvent(new ReputationAddEvent(ReputationPerMission));
    }
}
