using Platform;

namespace Velmora.Scenes;

/// <summary>The rim of a wheel: its colour, the hub cap's, and the number of spokes (0 for a plain steel disc).</summary>
internal readonly record struct WheelLook(Color Rim, Color Hub, int Spokes = 0)
{
    public static readonly WheelLook Steel = new(CarColors.SteelRim, CarColors.Chrome);
}
