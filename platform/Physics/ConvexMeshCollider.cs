using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Platform;

/// <summary>The convex hull of a set of points (local to the object, offset by <see cref="Collider.Center"/>).</summary>
public sealed class ConvexMeshCollider : Collider
{
    private Vector3[] _points = [];

    /// <summary>At least four points that span a volume (checked here, so a flat set fails where it is given).</summary>
    public Vector3[] Points
    {
        get => _points;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length < 4) throw new ArgumentException("A convex mesh needs at least four points.", nameof(value));
            try
            {
                _ = new PointCloudShape(ToJitter(value, Vector3.Zero, Vector3.One));
            }
            catch (InvalidOperationException e)
            {
                throw new ArgumentException("The points of a convex mesh must span a volume, not lie on a plane or a line.", nameof(value), e);
            }
            _points = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> shapes)
    {
        if (_points.Length < 4) return;
        var scaled = ToJitter(_points, Center, placement.Scale);
        shapes.Add(new ColliderShape(this, new PointCloudShape(scaled), placement.Translation.ToJitter(), placement.RotationMatrix));
    }

    private static JVector[] ToJitter(Vector3[] points, Vector3 offset, Vector3 scale)
    {
        var result = new JVector[points.Length];
        for (var i = 0; i < points.Length; i++) result[i] = ((points[i] + offset) * scale).ToJitter();
        return result;
    }
}
