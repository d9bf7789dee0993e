namespace Velmora;

/// <summary>A new graphics level chosen: 0 minimum, 2 medium, 4 maximum.</summary>
public struct QualitySetEvent
{
    public ushort Value;

    public QualitySetEvent(ushort value) => Value = value;
}
