using Platform;

namespace Velmora.Scenes;

/// <summary>
/// A lamp on the front or rear face: centre (x, y), size (a round lamp's width is its diameter), lens
/// colour and an optional rim. Mirrored lamps also appear at −x.
/// </summary>
internal readonly record struct LampDesign(LampShape Shape, float X, float Y, float Width, float Height, Color Lens, Color? Rim = null, bool Mirrored = true)
{
    public static LampDesign Round(float x, float y, float diameter, Color lens, Color? rim = null) => new(LampShape.Round, x, y, diameter, diameter, lens, rim);

    public static LampDesign Box(float x, float y, float width, float height, Color lens, Color? rim = null) => new(LampShape.Box, x, y, width, height, lens, rim);
}
