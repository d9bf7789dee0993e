using Orvane;
using UI;
using UI.Extensions;
using Velmora.Economic;
using Velmora.Map;
using Velmora.Missions;
using Velmora.Missions.UI;
using Velmora.Reputation;
using Velmora.UI;

namespace Velmora.Game.UI;

/// <summary>
/// Puts up the driving scene's screens for each game state: the windows are cleared, the top bar shows
/// (with its pause button only while driving), and the driving or the pause window, or the completion popup, comes up.
/// The failure popup and the journal are put up by their own systems.
/// </summary>
public sealed class UIGameControllerSystem : SystemBase
{
    private const float PauseMapZoom = 4.0f;

    private readonly Action<GameState> _onState;
    private readonly Action _resume;
    private IDisposable? _subscription;

    public UIGameControllerSystem()
    {
        _onState = OnState;
        _resume = () => this.SendGlobalEvent(new GameStateSetEvent(GameState.Game));
    }

    public override void Activate() => _subscription = Core.Instance?.Get<DataGameState>()?.State.Subscribe(_onState);

    public override void Deactivate()
    {
        _subscription?.Dispose();
        _subscription = null;
    }

    // What the last mission paid; a missing mission or quest giver gives no money and no portrait, a missing reward system no reputation.
    private static MissionCompletedPopupSettings CompletedPopupSettings()
    {
        var mission = Core.Instance?.Get<DataMissions>()?.LastMission;
        var giver = mission?.QuestGiverId.GetQuestGiverWithThisId();
        return new MissionCompletedPopupSettings
        {
            MoneyReward = mission?.MoneyReward ?? 0,
            ReputationReward = Core.Instance?.Get<MissionRewardSystem>()?.ReputationPerMission ?? 0,
            Character = QuestGiverPortraits.Get(giver?.Icon),
        };
    }

    private void OnState(GameState state)
    {
        this.SendGlobalEvent(new HideAllWindowsEvent(false));
        this.ShowScreen(UIIDs.TopBar, new TopBarGamePanelSettings
        {
            Money = Core.Instance?.Get<DataSoftMoney>()?.Money,
            Reputation = Core.Instance?.Get<DataReputation>()?.Reputation,
            IsShowPauseButton = state == GameState.Game,
        });
        switch (state)
        {
            case GameState.Game:
                this.ShowScreen(UIIDs.GameWindow, null);
                break;
            case GameState.MissionCompleted:
                this.ShowScreen(UIIDs.MissionCompletedPopup, CompletedPopupSettings());
                break;
            case GameState.Pause:
                var settings = new PauseWindowSettings { BackAction = _resume };
                this.SendGlobalEvent(new MapZoomSetEvent(PauseMapZoom, true));
                this.ShowScreen(UIIDs.PauseWindow, settings);
                break;
        }
    }
}
