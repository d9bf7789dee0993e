namespace Orvane;

/// <summary>Marker of data records: plain shared state with no logic.</summary>
public interface IDataComponent : IComponent
{
}
