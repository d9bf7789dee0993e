/*
 * Builds one Jitter sphere from a checked radius, placed in the frame of the body that carries it.
 */
using Jitter2.Collision.Shapes;

namespace Platform;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="Collider.Center"/>; scaled by the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            // Written as a negation so that NaN is refused too.
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "A sphere needs a positive radius.");
            _radius = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// With scale (1, 2, 3) a radius of 0.5 becomes 1.5, while the centre scales per axis.
    /// </summary>
    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> shapes) =>
        shapes.Add(new ColliderShape(this, new SphereShape(_radius * placement.MaxScale), placement.ToFrame(Center).ToJitter(), placement.RotationMatrix));
}
