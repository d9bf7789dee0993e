namespace Velmora.Reputation;

/// <summary>Adds to the player's reputation.</summary>
public struct ReputationAddEvent
{
    public int Value;

    public ReputationAddEvent(int value) => Value = value;
}
