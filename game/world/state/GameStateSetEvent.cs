/*
 * Requests a game state; GameStateSystem stores it and GameTimeScaleSystem derives the time scale.
 */
namespace Velmora.Game;

public struct GameStateSetEvent
{
    public GameState Value;

    public GameStateSetEvent(GameState value) => Value = value;
}
