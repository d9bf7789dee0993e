using System.Numerics;

namespace Velmora.Scenes;

/// <summary>
/// Cuts a window out of a flat four-sided face (corners bottom-left, bottom-right, top-right, top-left):
/// four frame strips of the given widths round it and the opening itself, which tile the face exactly.
/// </summary>
internal static class ScreenFrame
{
    public static (List<Vector3[]> Frame, Vector3[] Opening) Cut(Vector3 bl, Vector3 br, Vector3 tr, Vector3 tl, ScreenInsets insets)
    {
        var height = Vector3.Distance(bl, tl);
        var tb = Math.Clamp(insets.Bottom / height, 0f, 0.45f);
        var tt = 1f - Math.Clamp(insets.Top / height, 0f, 0.45f);
        Vector3 Left(float t) => Vector3.Lerp(bl, tl, t);
        Vector3 Right(float t) => Vector3.Lerp(br, tr, t);
        Vector3 Inner(float t, bool left)
        {
            var l = Left(t);
            var r = Right(t);
            var s = Math.Clamp(insets.Side / Vector3.Distance(l, r), 0f, 0.45f);
            return Vector3.Lerp(l, r, left ? s : 1f - s);
        }

        var opening = new[] { Inner(tb, true), Inner(tb, false), Inner(tt, false), Inner(tt, true) };
        var frame = new List<Vector3[]>
        {
            new[] { bl, br, Right(tb), Left(tb) },
            new[] { Left(tt), Right(tt), tr, tl },
            new[] { Left(tb), opening[0], opening[3], Left(tt) },
            new[] { opening[1], Right(tb), Right(tt), opening[2] },
        };
        return (frame, opening);
    }
}
