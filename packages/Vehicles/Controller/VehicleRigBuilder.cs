/*
 * Turns a car's scene objects and settings into the rig the physics step runs on. Build places
 * each wheel in the car's own frame, then averages them into axle positions, ground height and
 * centre of mass, from which each wheel's share of the mass follows; the suspension can be tuned
 * only after that. Wheels that do not form two separate axles give null before the body is
 * touched; otherwise the body receives its mass and centre of mass here.
 */
using System.Numerics;
using Platform;

namespace Vehicles;

/// <summary>
/// Finds a car's wheels (its <see cref="VehicleWheel"/> components, or else the objects named "FL", "FR", "RL"
/// and "RR" below it) and works out the suspension, the centre of mass and the weight each wheel carries.
/// </summary>
internal static class VehicleRigBuilder
{
    private const float Gravity = 9.81f;
    private static readonly string[] CornerNames = [CarPartNames.WheelFrontLeft, CarPartNames.WheelFrontRight, CarPartNames.WheelRearLeft, CarPartNames.WheelRearRight];

    /// <summary>The rig, or null when the car lacks a front or a rear wheel.</summary>
    public static VehicleRig? Build(SceneObject car, Rigidbody body, VehicleSettings settings, int? wheelLayerMask)
    {
        var wheels = FindWheels(car);
        if (wheels.Count < 2) return null;
        var root = car.Transform;
        var rigs = new WheelRig[wheels.Count];
        var centre = Vector3.Zero;
        for (var i = 0; i < wheels.Count; i++) centre += CarFrame.ToLocal(root, wheels[i].Transform.Position);
        centre /= wheels.Count;
        for (var i = 0; i < wheels.Count; i++) rigs[i] = Describe(root, wheels[i], centre, settings);

        var rig = new VehicleRig(rigs);
        float frontZ = 0f, rearZ = 0f, groundY = 0f, radius = 0f;
        int frontCount = 0, rearCount = 0;
        foreach (var w in rigs)
        {
            if (w.IsFront) { frontZ += w.RestLocal.Z; frontCount++; }
            else { rearZ += w.RestLocal.Z; rearCount++; }
            // Bottom of each wheel in the car's frame, averaged below: a wheel centre at 0.1 with
            // radius 0.31 puts the ground at -0.21 and the ride height at 0.21.
            groundY += w.RestLocal.Y - w.Radius;
            radius += w.Radius;
        }
        if (frontCount == 0 || rearCount == 0) return null;
        frontZ /= frontCount;
        rearZ /= rearCount;
        rig.Wheelbase = frontZ - rearZ;
        // Also rejects a rear axle ahead of the front one, and keeps the division by the wheelbase
        // below away from zero.
        if (rig.Wheelbase < 0.5f) return null;
        groundY /= rigs.Length;
        rig.WheelRadius = radius / rigs.Length;
        rig.RideHeight = -groundY;
        rig.CenterOfMass = new Vector3(centre.X, groundY + settings.CenterOfMassHeight, (frontZ + rearZ) * 0.5f + settings.CenterOfMassForward);

        // Moments about the rear axle: with axles 2.6 m apart and the mass 0.12 m ahead of the
        // middle, the front carries 1.42 / 2.6, about 55 percent. The clamp leaves each axle at
        // least a fifth.
        var frontShare = Math.Clamp((rig.CenterOfMass.Z - rearZ) / rig.Wheelbase, 0.2f, 0.8f);
        foreach (var w in rigs)
        {
            w.MassShare = settings.Mass * (w.IsFront ? frontShare / frontCount : (1f - frontShare) / rearCount);
            w.StaticLoad = w.MassShare * Gravity;
            TuneSuspension(w, settings);
        }
        PairCorners(rig);
        rig.WheelLayerMask = wheelLayerMask ?? OwnLayersExcluded(car);

        body.Mass = settings.Mass;
        body.CenterOfMass = rig.CenterOfMass;
        return rig;
    }

    /// <summary>
    /// A single wheel component already on the car, even an inactive one, is enough to skip the
    /// search by name. That search adds components to the scene objects, so a later build finds
    /// them directly.
    /// </summary>
    private static List<VehicleWheel> FindWheels(SceneObject car)
    {
        var wheels = car.GetComponentsInChildren<VehicleWheel>(includeInactive: true);
        if (wheels.Count > 0) return wheels;
        foreach (var name in CornerNames)
        {
            var found = car.Transform.FindDescendant(name);
            if (found != null) wheels.Add(found.SceneObject.AddComponent<VehicleWheel>());
        }
        return wheels;
    }


    private static WheelRig Describe(Transform root, VehicleWheel wheel, Vector3 centre, VehicleSettings settings)
    {
        var rest = CarFrame.ToLocal(root, wheel.Transform.Position);
        var corner = wheel.Corner ?? CornerFromName(wheel.Name) ?? CornerFromPlace(rest, centre);
        var rig = new WheelRig(wheel, corner)
        {
            RestLocal = rest,
            Radius = wheel.Radius > 0f ? wheel.Radius : settings.WheelRadius,
            Travel = wheel.SuspensionDistance > 0f ? wheel.SuspensionDistance : settings.SuspensionDistance,
        };
        rig.Grip = settings.Grip * wheel.Friction * (rig.IsFront ? 1f : settings.RearGrip);
        rig.VisualRotation = Quaternion.Normalize(Quaternion.Inverse(root.Rotation) * rig.Visual.Rotation);
        return rig;
    }

    /// <summary>
    /// The whole name must match once upper-cased; otherwise null lets the position decide.
    /// </summary>
    private static WheelCorner? CornerFromName(string name) => name.ToUpperInvariant() switch
    {
        CarPartNames.WheelFrontLeft => WheelCorner.FrontLeft,
        CarPartNames.WheelFrontRight => WheelCorner.FrontRight,
        CarPartNames.WheelRearLeft => WheelCorner.RearLeft,
        CarPartNames.WheelRearRight => WheelCorner.RearRight,
        _ => null,
    };

    private static WheelCorner CornerFromPlace(Vector3 rest, Vector3 centre)
    {
        var front = rest.Z >= centre.Z;
        var left = rest.X < centre.X;
        return front ? (left ? WheelCorner.FrontLeft : WheelCorner.FrontRight) : (left ? WheelCorner.RearLeft : WheelCorner.RearRight);
    }

    /// <summary>Springs from the bounce frequency unless set; the mount is placed so the wheel rests where it was put.</summary>
    private static void TuneSuspension(WheelRig w, VehicleSettings settings)
    {
        // A mass on a spring bounces at omega = sqrt(k / m), so k = m * omega². At 1.6 Hz and 275
        // kg that is about 27,800 N/m, and a damping ratio of 0.45 gives about 2,490 N·s/m.
        var omega = MathF.Tau * settings.SpringFrequency;
        w.Spring = w.Wheel.Spring > 0f ? w.Wheel.Spring : w.MassShare * omega * omega;
        w.Damper = w.Wheel.Damper > 0f ? w.Wheel.Damper : 2f * settings.DampingRatio * MathF.Sqrt(w.Spring * w.MassShare);
        // Compression at which the spring holds the static load, about 0.097 m in that example.
        // The clamp keeps a tenth of the travel free at either end, however soft or stiff the
        // spring.
        var restCompression = Math.Clamp(w.StaticLoad / w.Spring, 0.1f * w.Travel, 0.9f * w.Travel);
        w.MountLocal = w.RestLocal + Vector3.UnitY * (w.Travel - restCompression);
        w.Compression = restCompression;
    }

    /// <summary>
    /// The first wheel of a corner takes its slot; further ones stay in Wheels but are not paired,
    /// and a corner without a wheel stays null. Track averages the complete axles.
    /// </summary>
    private static void PairCorners(VehicleRig rig)
    {
        foreach (var w in rig.Wheels)
        {
            switch (w.Corner)
            {
                case WheelCorner.FrontLeft: rig.FrontLeft ??= w; break;
                case WheelCorner.FrontRight: rig.FrontRight ??= w; break;
                case WheelCorner.RearLeft: rig.RearLeft ??= w; break;
                default: rig.RearRight ??= w; break;
            }
        }
        var track = 0f;
        var pairs = 0;
        if (rig.FrontLeft != null && rig.FrontRight != null) { track += MathF.Abs(rig.FrontRight.RestLocal.X - rig.FrontLeft.RestLocal.X); pairs++; }
        if (rig.RearLeft != null && rig.RearRight != null) { track += MathF.Abs(rig.RearRight.RestLocal.X - rig.RearLeft.RestLocal.X); pairs++; }
        rig.Track = pairs > 0 ? track / pairs : 1.5f;
    }

    /// <summary>Every layer except those the car's own colliders are on, so that the rays never meet the car itself.</summary>
    private static int OwnLayersExcluded(SceneObject car)
    {
        // One bit per layer, gathered and then inverted; other objects sharing a layer with the
        // car are therefore left out of the mask too.
        var own = 1 << car.Layer;
        foreach (var collider in car.GetComponentsInChildren<Collider>(includeInactive: true)) own |= 1 << collider.SceneObject.Layer;
        return ~own;
    }
}
