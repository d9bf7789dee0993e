/*
 * Switches the timer panel on and off from mission and game state events. A mission counts as
 * timed when its Duration is above zero, and both start and state changes go through ShowIf, which
 * either shows the panel or hides it. The system never handles the ticking itself: the panel
 * subscribes to the clock it is given.
 */
using Orvane;
using UI;
using UI.Extensions;
using Velmora.Game;
using Velmora.Missions;

namespace Velmora.GameTime;

/// <summary>Shows the mission clock while a timed mission runs and the player drives; hides it otherwise.</summary>
public sealed class UITimerPanelSystem : SystemBase, IListen<MissionStartEvent>, IListen<MissionStopEvent>,
    IListen<MissionCompletedEvent>, IListen<GameStateSetEvent>
{
    private DataMissions? _dataMissions;
    private DataMissionTime? _dataMissionTime;

    public override void Activate()
    {
        _dataMissions = Core.Instance?.Get<DataMissions>();
        _dataMissionTime = Core.Instance?.Get<DataMissionTime>();
        this.ListenGlobalEvent<MissionStartEvent>();
        this.ListenGlobalEvent<MissionStopEvent>();
        this.ListenGlobalEvent<MissionCompletedEvent>();
        this.ListenGlobalEvent<GameStateSetEvent>();
    }

    public override void Deactivate()
    {
        this.UnlistenGlobalEvent<MissionStartEvent>();
        this.UnlistenGlobalEvent<MissionStopEvent>();
        this.UnlistenGlobalEvent<MissionCompletedEvent>();
        this.UnlistenGlobalEvent<GameStateSetEvent>();
    }

    /// <summary>
    /// Tests the mission in the event, so it does not depend on DataMissions.Current being set
    /// already. No mission, or a duration of 0, hides the panel.
    /// </summary>
    public void handleCallback(MissionStartEvent arguments) => ShowIf(arguments.Value is { Duration: > 0f });

    /// <summary>
    /// Leaving the driving state hides the clock, and coming back shows it again if the current
    /// mission is timed.
    /// </summary>
    public void handleCallback(GameStateSetEvent arguments) =>
        ShowIf(arguments.Value == GameState.Game && _dataMissions?.Current is { Duration: > 0f });

    public void handleCallback(MissionStopEvent arguments) => Hide();

    public void handleCallback(MissionCompletedEvent arguments) => Hide();

    private void ShowIf(bool show)
    {
        // Hands over the observable, not a number. Without clock data it is null, and the panel
        // then subscribes to nothing.
        if (show) this.ShowScreen(UIIDs.TimerPanel, new TimerPanelSettings { Time = _dataMissionTime?.TimeLeft });
        else Hide();
    }

    private void Hide() => this.HideScreen(UIIDs.TimerPanel, false);
}
