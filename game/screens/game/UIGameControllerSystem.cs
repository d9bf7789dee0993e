using Orvane;
using UI;
using UI.Extensions;
using Velmora.Economic;
using Velmora.Map;
using Velmora.Reputation;
using Velmora.UI;

namespace Velmora.Game.UI;

/// <summary>
/// Puts up the driving scene's screens for each game state: the windows are cleared, the top bar shows
/// (with its pause button only while driving), and the driving or the pause window comes up. The popups
/// and the journal of the other states are put up by their own systems.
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
            case GameState.Pause:
                var settings = new PauseWindowSettings { BackAction = _resume };
                this.SendGlobalEvent(new MapZoomSetEvent(PauseMapZoom, true));
                this.ShowScreen(UIIDs.PauseWindow, settings);
                break;
        }
    }
}
