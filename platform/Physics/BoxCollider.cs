/*
 * Holds a box's edge lengths and, when shapes are built, turns them into one Jitter box, scaled
 * and placed in its body's frame.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Platform;

/// <summary>A box of <see cref="Size"/> (full edge lengths) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            // Written as a negated test so that NaN, which fails every comparison, is rejected
            // along with zero and negative lengths.
            if (!(value.X > 0 && value.Y > 0 && value.Z > 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "A box needs a positive size on every axis.");
            _size = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> shapes)
    {
        var size = _size * placement.Scale;
        shapes.Add(new ColliderShape(this, new BoxShape(size.X, size.Y, size.Z), placement.ToFrame(Center).ToJitter(), placement.RotationMatrix));
    }
}
