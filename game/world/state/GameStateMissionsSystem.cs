/*
 * Turns the end of a mission into a request for a new game state. While active it answers each
 * completed or failed event with a GameStateSetEvent; GameStateSystem stores that state, and
 * GameTimeScaleSystem requests time scale 0 for it, as neither state is Game.
 */
using Orvane;
using Velmora.Missions;

namespace Velmora.Game;

/// <summary>A finished or failed mission puts the game into the state of its popup.</summary>
public sealed class GameStateMissionsSystem : SystemBase, IListen<MissionCompletedEvent>, IListen<MissionFailedEvent>
{
    public override void Activate()
    {
        this.ListenGlobalEvent<MissionCompletedEvent>();
        this.ListenGlobalEvent<MissionFailedEvent>();
    }

    public override void Deactivate()
    {
        this.UnlistenGlobalEvent<MissionCompletedEvent>();
        this.UnlistenGlobalEvent<MissionFailedEvent>();
    }

    public void handleCallback(MissionCompletedEvent arguments) => this.SendGlobalEvent(new GameStateSetEvent(GameState.MissionCompleted));

    public void handleCallback(MissionFailedEvent arguments) => this.SendGlobalEvent(new GameStateSetEvent(GameState.MissionFailed));
}
