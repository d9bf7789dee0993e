/*
 * Counts the bytes the test thread allocates during 600 frames of the game scene, expecting none.
 */
using Velmora.Tests.Kit;

namespace Velmora.Tests.Ads;

public sealed class AdsAllocationTests
{
    [Fact]
    public void A_scene_with_its_banner_up_allocates_nothing_per_frame()
    {
        using var world = new GameWorld();
        var scene = AdsScene.StartGame(world);
        scene.Refresh();
        // Without a banner up, the count would prove nothing about it.
        Assert.NotNull(scene.Screen.Banner);

        var before = ThreadAllocations.Begin();
        world.Host.RunFrames(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
