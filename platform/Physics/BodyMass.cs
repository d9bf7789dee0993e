using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Platform;

/// <summary>Centre of mass and inertia of a body from its colliders, with the mass its rigidbody asks for.</summary>
internal static class BodyMass
{
    /// <summary>Volume-weighted centre of the body's solid convex shapes, in its current frame.</summary>
    public static Vector3 ShapeCentre(PhysicsBody body)
    {
        var sum = JVector.Zero;
        var total = 0f;
        foreach (var shape in SolidConvexShapes(body))
        {
            shape.CalculateMassInertia(out _, out var centre, out var mass);
            sum += centre * mass;
            total += mass;
        }
        return total > 1e-9f ? (sum * (1f / total)).ToNumerics() : Vector3.Zero;
    }

    /// <summary>Mass as set, spread by volume over the convex shapes; a body of mesh triangles only gets the inertia of a 1 m cube.</summary>
    public static void SetMass(PhysicsBody body, float mass)
    {
        var inertia = new JSymmetricMatrix();
        var total = 0f;
        foreach (var shape in SolidConvexShapes(body))
        {
            shape.CalculateMassInertia(out var shapeInertia, out _, out var shapeMass);
            inertia += shapeInertia;
            total += shapeMass;
        }
        inertia = total > 1e-9f ? JSymmetricMatrix.Multiply(inertia, mass / total) : JSymmetricMatrix.CreateScale(mass / 6f, mass / 6f, mass / 6f);
        body.Jitter.SetMassInertia(inertia, mass);
    }

    private static IEnumerable<RigidBodyShape> SolidConvexShapes(PhysicsBody body)
    {
        foreach (var collider in body.Colliders)
        {
            if (collider.AttachedAsTrigger) continue;
            foreach (var shape in collider.Shapes)
                if (shape is ColliderShape) yield return shape;
        }
    }
}
