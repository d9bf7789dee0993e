/*
 * Checks the geometry of RectTransform: placement from anchors, pivot, position and size, nesting,
 * conversion between screen and local points, and hit tests on rotated rectangles. The tests set
 * properties and read the results straight away, with no frame in between, so the values must be
 * current on every read. Expected numbers are in canvas units on a 1920x1080 canvas with the
 * origin at the lower left. AssertRect and Vector2Comparer absorb floating-point error.
 */
using System.Numerics;

namespace Platform.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// Size is the anchor span plus sizeDelta; the pivot point is the anchor span's start plus
    /// pivot times span plus anchoredPosition; the corner is that point minus pivot times size. For
    /// the fifth row the width is 1920 - 100 = 1820, the pivot X is 960 and the left edge 960 - 910
    /// = 50, while the lower edge is 1080 - 20 - 80 = 980.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Placements => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> rectangle on the 1920x1080 canvas
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new Rect(860, 490, 200, 100) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new Rect(0, 0, 1920, 1080) },
        { new(0, 1), new(0, 1), new(0, 1), new(50, -60), new(300, 200), new Rect(50, 820, 300, 200) },
        { new(1, 0), new(1, 0), new(1, 0), new(-10, 10), new(100, 50), new Rect(1810, 10, 100, 50) },
        { new(0, 1), new(1, 1), new(0.5f, 1), new(0, -20), new(-100, 80), new Rect(50, 980, 1820, 80) },
        { new(0.25f, 0), new(0.75f, 1), new(0, 0), new(10, 0), new(0, -100), new Rect(490, 0, 960, 980) },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(1, 1), new(100, 100), new(40, 40), new Rect(1020, 600, 40, 40) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_position_and_size_place_the_rectangle(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, Rect expected)
    {
        // A window smaller than the canvas keeps the two coordinate systems apart: 1280 / 1920 =
        // 720 / 1080 = 2/3, so a mix-up of canvas units and screen pixels shows in the results.
        using var host = UiTestKit.Host(1280, 720);
        var canvas = UiTestKit.Canvas();
        var rect = UiTestKit.Rect("Box", canvas, position, size);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;

        AssertRect(expected, rect.CanvasRect);
        var s = 2f / 3f;
        AssertRect(new Rect(expected.X * s, expected.Y * s, expected.Width * s, expected.Height * s), rect.GetScreenRect());
    }

    [Fact]
    public void Offsets_are_the_corners_relative_to_the_anchors()
    {
        using var host = UiTestKit.Host();
        var canvas = UiTestKit.Canvas();
        var rect = UiTestKit.Rect("Inset", canvas, Vector2.Zero, Vector2.Zero);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        // The upper offset is negative to move inwards, which gives 1920 - 10 - 30 = 1880 by 1080
        // - 20 - 40 = 1020. Setting OffsetMax afterwards must not disturb OffsetMin, so both are
        // read back.
        rect.OffsetMin = new Vector2(10, 20);
        rect.OffsetMax = new Vector2(-30, -40);

        AssertRect(new Rect(10, 20, 1880, 1020), rect.CanvasRect);
        Assert.Equal(new Vector2(10, 20), rect.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), rect.OffsetMax);
    }

    [Fact]
    public void A_child_is_placed_inside_its_parent_and_moves_with_it()
    {
        using var host = UiTestKit.Host();
        var canvas = UiTestKit.Canvas();
        var parent = UiTestKit.Rect("Parent", canvas, new Vector2(-200, 0), new Vector2(400, 300));
        var child = UiTestKit.Rect("Child", parent, Vector2.Zero, new Vector2(100, 50));
        // Anchors and pivot at zero pin the child to the parent's lower left corner, which is (960
        // - 200 - 200, 540 - 150) = (560, 390).
        child.AnchorMin = child.AnchorMax = child.Pivot = Vector2.Zero;
        AssertRect(new Rect(560, 390, 100, 50), child.CanvasRect);

        // Only the parent is written here; the child must follow by the same (200, 100).
        parent.AnchoredPosition = new Vector2(0, 100);
        AssertRect(new Rect(760, 490, 100, 50), child.CanvasRect);
    }

    [Fact]
    public void Screen_points_map_to_local_points_and_back_through_scale_and_rotation()
    {
        using var host = UiTestKit.Host(1280, 720);
        var canvas = UiTestKit.Canvas();
        var parent = UiTestKit.Rect("Parent", canvas, new Vector2(120, -80), new Vector2(600, 400));
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 6f);
        var child = UiTestKit.Rect("Child", parent, new Vector2(50, 25), new Vector2(200, 100));
        child.Transform.LocalScale = new Vector3(1.5f, 0.5f, 1f);

        // Local points are measured from the centred pivot in units before scaling, so the half
        // size stays 100 x 50 despite the child's scale. The three points are the centre, the top
        // left corner itself and a spot one unit inside the lower right corner.
        foreach (var local in new[] { Vector2.Zero, new Vector2(-100, 50), new Vector2(99, -49) })
        {
            var screen = child.LocalPointToScreenPoint(local);
            Assert.True(child.ScreenPointToLocalPoint(screen, out var back));
            Assert.True(Vector2.Distance(local, back) < 1e-2f, $"{local} came back as {back}");
            Assert.True(child.Contains(screen));
        }
        // One unit past the right edge at 100 must already count as outside.
        Assert.False(child.Contains(child.LocalPointToScreenPoint(new Vector2(101, 0))));
    }

    [Fact]
    public void A_turned_rectangle_does_not_contain_the_corners_of_its_bounds()
    {
        using var host = UiTestKit.Host();
        var canvas = UiTestKit.Canvas();
        var rect = UiTestKit.Rect("Diamond", canvas, Vector2.Zero, new Vector2(200, 200));
        rect.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        var bounds = rect.GetScreenRect();

        Assert.Equal(200 * MathF.Sqrt(2), bounds.Width, 0.1f);
        Assert.True(rect.Contains(bounds.Center));
        // The bounds are about 282.84 wide, and this point near their corner is some 136 from the
        // centre on both axes. The diamond only holds points whose two distances add up to at most
        // 141.42.
        Assert.False(rect.Contains(bounds.Min + new Vector2(5, 5)));

        // The call fills a caller-supplied buffer, which needs room for four corners.
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        // Bottom-left, top-left, top-right, bottom-right of the square, turned 45 degrees counter-clockwise.
        Assert.Equal(new Vector2(960, 1080 / 2f - 141.42f), corners[0], new Vector2Comparer(0.05f));
        Assert.Equal(new Vector2(960 - 141.42f, 540), corners[1], new Vector2Comparer(0.05f));
    }

    /// <summary>
    /// Compares the four components separately and strictly, so a NaN in any of them fails the
    /// assertion too.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        const float tolerance = 0.01f;
        Assert.True(MathF.Abs(expected.X - actual.X) < tolerance && MathF.Abs(expected.Y - actual.Y) < tolerance
                    && MathF.Abs(expected.Width - actual.Width) < tolerance && MathF.Abs(expected.Height - actual.Height) < tolerance,
            $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Treats vectors as equal by distance. Nearby vectors that count as equal must not differ in
    /// hash, hence the constant hash code.
    /// </summary>
    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector2 v) => 0;
    }
}
