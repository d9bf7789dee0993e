using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Platform;

/// <summary>The convex hull of a set of points (local to the object, offset by <see cref="Collider.Center"/>).</summary>
public sealed class ConvexMeshCollider : Collider
{
    private Vector3[] _points = [];

    /// <summary>At least four points that span a volume.</summary>
    public Vector3[] Points
    {
        get => _points;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length < 4) throw new ArgumentException("A convex mesh needs at least four points.", nameof(value));
            _points = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> shapes)
    {
        if (_points.Length < 4) return;
        var scaled = new JVector[_points.Length];
        for (var i = 0; i < _points.Length; i++) scaled[i] = ((_points[i] + Center) * placement.Scale).ToJitter();
        shapes.Add(new ColliderShape(this, new PointCloudShape(scaled), placement.Translation.ToJitter(), placement.RotationMatrix));
    }
}
