using Orvane;

namespace Velmora;

/// <summary>The engine quality level in use in this scene.</summary>
public sealed class DataGraphicsQuality : DataComponent<DataGraphicsQuality>
{
    public ushort Level;
}
