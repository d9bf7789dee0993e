using System.Numerics;

namespace Velmora.Game.UI;

/// <summary>
/// Where on the minimap's rim an arrow shows the way to a point the map does not show, in the picture's
/// own fractions (0 to 1, y up, the car in the middle).
/// </summary>
public static class MinimapEdge
{
    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>
    /// False while <paramref name="point"/> lies inside the picture with <paramref name="inset"/> to spare;
    /// otherwise the spot on the rim (that far inside the edge) on the way to it, and the arrow's turn in
    /// degrees, anticlockwise from straight up.
    /// </summary>
    public static bool TryPlace(Vector2 point, float inset, out Vector2 rim, out float degrees)
    {
        var away = point - Middle;
        var half = 0.5f - inset;
        var reach = MathF.Max(MathF.Abs(away.X), MathF.Abs(away.Y));
        if (reach <= half)
        {
            rim = point;
            degrees = 0f;
            return false;
        }
        rim = Middle + away * (half / reach);
        degrees = MathF.Atan2(-away.X, away.Y) * (180f / MathF.PI);
        return true;
    }
}
