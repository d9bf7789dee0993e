namespace Orvane;

/// <summary>Called once per frame, after every <see cref="ITick"/> has run.</summary>
public interface ITickLate
{
    void LateTick();
}
