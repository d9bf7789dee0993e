namespace Velmora.Bench;

/// <summary>A small event payload of the size the game sends (a few numbers).</summary>
public struct SpeedSample
{
    public float Speed;
    public int CarId;
}
