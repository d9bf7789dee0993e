namespace Velmora.Reputation;

/// <summary>Adds <see cref="Value"/> points of reputation.</summary>
public struct ReputationAddEvent
{
    public int Value;

    public ReputationAddEvent(int value) => Value = value;
}
