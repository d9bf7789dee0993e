namespace Velmora.Scenes.Game.Bot;

public enum BotState
{
    /// <summary>Not driving; the player has the wheel.</summary>
    Idle,
    Driving,
    /// <summary>Stopped inside the destination; the bot keeps the car there.</summary>
    Arrived,
    /// <summary>No way to the destination could be found.</summary>
    Lost,
}
