using Orvane;

namespace Velmora.Game;

/// <summary>The game scene's one state, observed by its windows, navigation, timer and time scale.</summary>
public sealed class DataGameState : DataComponent<DataGameState>
{
    public ObservableValue<GameState> State = new(GameState.None);
    public GameState Previous = GameState.None;
}
