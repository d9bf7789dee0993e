using Orvane;
using UI;
using UI.Extensions;
using Velmora.Game;
using Velmora.Missions;
using Velmora.Missions.UI;
using Velmora.UI;

namespace Velmora.Tests.MissionScreens;

/// <summary>
/// Stands in for the driving HUD's controller: every state change clears the windows, and a completion
/// puts up the completion popup for the last mission.
/// </summary>
internal sealed class HudControllerStandIn : SystemBase
{
    private IDisposable? _subscription;

    public override void Activate() => _subscription = Core.Instance?.Get<DataGameState>()?.State.Subscribe(OnState);

    public override void Deactivate() => _subscription?.Dispose();

    private void OnState(GameState state)
    {
        this.SendGlobalEvent(new HideAllWindowsEvent(false));
        if (state != GameState.MissionCompleted) return;
        var mission = Core.Instance?.Get<DataMissions>()?.LastMission;
        this.ShowScreen(UIIDs.MissionCompletedPopup, new MissionCompletedPopupSettings
        {
            MoneyReward = mission?.MoneyReward ?? 0,
            ReputationReward = 1,
            Character = mission?.QuestGiverId.GetQuestGiverWithThisId().Portrait(),
        });
    }
}
