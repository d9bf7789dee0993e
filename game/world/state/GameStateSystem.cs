/*
 * Writes each requested state into DataGameState and answers a StatePreviousEvent by requesting
 * the remembered state.
 */
using Orvane;

namespace Velmora.Game;

/// <summary>Changes the game state, remembering the one before so that "back" can return to it (one step, not a stack).</summary>
public sealed class GameStateSystem : SystemBase, IListen<GameStateSetEvent>, IListen<StatePreviousEvent>
{
    private DataGameState? _dataGameState;

    public override void Activate()
    {
        _dataGameState = Core.Instance?.Get<DataGameState>();
        this.ListenGlobalEvent<GameStateSetEvent>();
        this.ListenGlobalEvent<StatePreviousEvent>();
    }

    public override void Deactivate()
    {
        this.UnlistenGlobalEvent<GameStateSetEvent>();
        this.UnlistenGlobalEvent<StatePreviousEvent>();
    }

    public void handleCallback(GameStateSetEvent arguments)
    {
        if (_dataGameState == null) return;
        // Must come before the write below, which overwrites the old state: going from Game to
        // Settings leaves Previous at Game.
        _dataGameState.Previous = _dataGameState.State.Value;
        _dataGameState.State.Value = arguments.Value;
    }

    public void handleCallback(StatePreviousEvent arguments)
    {
        // Sending the event instead of writing State lets GameTimeScaleSystem react too. The
        // handler above then swaps both values, so a second "back" returns to Settings.
        if (_dataGameState != null) this.SendGlobalEvent(new GameStateSetEvent(_dataGameState.Previous));
    }
}
