/*
 * Lets an orbiting camera settle for a second, then turns it for 600 frames and requires that the
 * thread allocates no bytes meanwhile.
 */
namespace Packages.Tests.OrbitCamera;

public sealed class OrbitAllocationTests
{
    [Fact]
    public void A_steady_orbit_frame_allocates_nothing()
    {
        using var rig = new CameraRig();
        rig.StartOrbit(damping: 0.12f);
        rig.RunSeconds(1f);

        var before = ThreadAllocations.Begin();
        for (var i = 0; i < 600; i++)
        {
            rig.Orbit.HorizontalAxis += 0.5f;
            // The sine keeps the vertical axis between 0.1 and 0.9.
            rig.Orbit.VerticalAxis = 0.5f + 0.4f * MathF.Sin(i * 0.05f);
            rig.Host.RunFrames(1);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
