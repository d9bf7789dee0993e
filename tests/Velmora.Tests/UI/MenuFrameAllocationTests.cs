/*
 * Measures managed allocations on the test's thread over 480 menu frames while the pointer sweeps
 * across three buttons. A warm-up runs the same frame function first, and the closing checks make
 * sure the menu was really drawn and under the pointer.
 */
using System.Numerics;
using Platform;
using Velmora.Tests.Kit;

namespace Velmora.Tests.UI;

public sealed class MenuFrameAllocationTests
{
    private const string Buttons = "UI Manager/Safe Area/Windows/Menu Window/Card/Buttons";

    [Fact]
    public void A_steady_menu_frame_with_the_pointer_moving_over_the_buttons_allocates_nothing()
    {
        using var world = new GameWorld();
        MenuSceneTests.OpenMenu(world);
        var canvas = UiDriver.Find("UI Manager").GetComponent<Canvas>()!;
        string[] names = ["Start Button", "Garage Button", "Journal Button"];
        var points = names.Select(n => Screen.ToWindow(UiDriver.Find(Buttons + "/" + n).GetComponent<RectTransform>()!.GetScreenRect().Center)).ToArray();

        // Each button gets ten frames: f = 127 gives 12 % 3 = 0, the Start Button, and 127 % 10 =
        // 7, so the pointer is 52 off its centre.
        void Frame(int f)
        {
            // Over a button, then between buttons, so hovering starts and ends and the tints fade.
            var point = points[f / 10 % points.Length] + (f % 10 < 5 ? Vector2.Zero : new Vector2(0, 52));
            world.Host.ScriptedInput.MovePointer(point);
            world.Host.RunFrames(1);
        }

        // Covers four full rounds of 30 frames, so each hover change has happened before counting
        // begins.
        for (var f = 0; f < 120; f++) Frame(f);
        var before = ThreadAllocations.Begin();
        for (var f = 120; f < 600; f++) Frame(f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(canvas.DrawList.Count >= 14, $"the menu drew only {canvas.DrawList.Count} commands");
        Assert.NotNull(EventSystem.PointerGraphic);
    }
}
