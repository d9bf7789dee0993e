namespace Orvane;

/// <summary>Called once per rendered frame.</summary>
public interface ITick
{
    void Tick();
}
