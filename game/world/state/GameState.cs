namespace Velmora.Game;

public enum GameState
{
    None = 0,
    /// <summary>Driving: the only state in which time runs.</summary>
    Game = 1,
    Pause = 2,
    MissionCompleted = 3,
    MissionFailed = 4,
    Settings = 5,
    Journal = 6,
}
