namespace Orvane;

/// <summary>Something stored in an entity's slot array; <see cref="Id"/> is its slot.</summary>
public interface IComponent
{
    int Id { get; }
}
