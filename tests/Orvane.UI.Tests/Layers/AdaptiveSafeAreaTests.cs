/*
 * Checks that AdaptiveSafeArea turns the screen's safe area into anchors, as fractions of the
 * screen size, and updates them when the screen changes shape.
 */
using System.Numerics;
using Orvane.UI.Tests.Kit;
using Platform;

namespace Orvane.UI.Tests.Layers;

public sealed class AdaptiveSafeAreaTests
{
    [Fact]
    public void The_safe_area_rectangle_is_anchored_to_the_part_of_the_screen_nothing_covers_and_follows_it()
    {
        using var world = UiWorld.Create();
        Screen.SafeAreaOverride = new Rect(96, 0, 1728, 1040);
        try
        {
            var rect = new SceneObject("Safe Area", world.Manager.Transform).AddComponent<RectTransform>();
            rect.StretchToParent();
            rect.AddComponent<AdaptiveSafeArea>();
            world.Host.RunFrames(1);

            // The left edge is 96 / 1920 = 0.05 and the right edge (96 + 1728) / 1920 = 0.95.
            Assert.Equal(new Vector2(0.05f, 0f), rect.AnchorMin);
            Assert.Equal(new Vector2(0.95f, 1040f / 1080f), rect.AnchorMax);

            // A window of another shape resizes the canvas, and with it the rectangle.
            Screen.SafeAreaOverride = new Rect(0, 0, 1920, 1200);
            // The new safe area equals the new screen size, so the anchors must open up to the
            // full 0 to 1 range.
            world.Host.ScriptedInput.ScreenSize = new Vector2(1920, 1200);
            world.Host.RunFrames(2);

            Assert.Equal(Vector2.Zero, rect.AnchorMin);
            Assert.Equal(Vector2.One, rect.AnchorMax);
        }
        finally
        {
            // The override is static and would otherwise carry over into later tests.
            Screen.SafeAreaOverride = null;
        }
    }
}
