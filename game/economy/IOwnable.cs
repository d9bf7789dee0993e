namespace Velmora;

/// <summary>Something the player can come to own.</summary>
public interface IOwnable
{
    bool IsInCollection { get; }

    void Own();
}
