namespace Velmora;

/// <summary>Something the player sees by name; both texts are localization keys.</summary>
public interface IName
{
    string Name { get; }
    string Description { get; }
}
