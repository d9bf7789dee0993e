using System.Numerics;

namespace Packages.Tests.OrbitCamera;

public sealed class OrbitSideShiftTests
{
    [Theory]
    [InlineData(1.5f)]
    [InlineData(-2f)]
    public void A_shifted_orbit_goes_live_where_its_object_stands_and_keeps_the_target_off_the_middle_as_it_turns(float shift)
    {
        using var rig = new CameraRig();
        rig.Orbit.SideShift = shift;
        rig.StartOrbit();
        rig.RunSeconds(0.1f);
        Poses.Near(CameraRig.DefaultPosition, rig.View.Position, 2e-3f);

        rig.Orbit.HorizontalAxis += 120f;
        rig.RunSeconds(0.1f);

        var toTarget = CameraRig.TargetPosition - rig.View.Position;
        // The target lies the shift to the camera's right (left for a negative shift), and straight ahead otherwise.
        Assert.Equal(shift, Vector3.Dot(toTarget, rig.View.Right), 3);
        Assert.Equal(0f, Vector3.Dot(toTarget, rig.View.Up), 3);
        Assert.True(Vector3.Dot(toTarget, rig.View.Forward) > 0f);
    }
}
