namespace Velmora.Reputation;

/// <summary>Takes <see cref="Value"/> points of reputation, never below 0.</summary>
public struct ReputationRemoveEvent
{
    public int Value;

    public ReputationRemoveEvent(int value) => Value = value;
}
