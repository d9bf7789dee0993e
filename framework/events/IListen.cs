namespace Orvane;

/// <summary>Marker of every event listener.</summary>
public interface IListen
{
}
