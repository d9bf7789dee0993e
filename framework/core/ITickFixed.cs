namespace Orvane;

/// <summary>Called once per physics step.</summary>
public interface ITickFixed
{
    void FixedTick();
}
