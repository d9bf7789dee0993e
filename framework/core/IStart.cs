namespace Orvane;

/// <summary>Started once, after the scene's start-up has stored everything it needs.</summary>
public interface IStart
{
    void OnStart();
}
