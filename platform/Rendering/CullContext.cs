using System.Numerics;

namespace Platform;

/// <summary>One camera's visibility test: its layers, its frustum and, for perspective cameras, the draw distance.</summary>
internal readonly struct CullContext
{
    private readonly Frustum _frustum;
    private readonly Vector3 _position;
    private readonly float _maxDistance;
    private readonly int _mask;

    public CullContext(Camera camera)
    {
        _frustum = Frustum.FromViewProjection(camera.ViewProjectionMatrix);
        _position = camera.Transform.Position;
        _mask = camera.CullingMask;
        // A map camera looks at the whole city from far above, so the draw distance is for perspective views only.
        _maxDistance = camera.Projection == CameraProjection.Perspective
            ? MathF.Min(camera.FarClip, QualityProfile.Current.DrawDistance)
            : float.PositiveInfinity;
    }

    public bool SeesLayer(int layer) => (_mask & (1 << layer)) != 0;

    public bool IsVisible(int layer, in BoundingSphere sphere)
    {
        if (!SeesLayer(layer)) return false;
        if (Vector3.Distance(_position, sphere.Center) - sphere.Radius > _maxDistance) return false;
        return _frustum.Intersects(sphere);
    }

    /// <summary>Whether <paramref name="camera"/> draws <paramref name="renderer"/> this frame.</summary>
    public static bool IsVisible(Camera camera, MeshRenderer renderer) =>
        renderer.Mesh != null && renderer.Material != null && renderer.IsActiveAndEnabled &&
        new CullContext(camera).IsVisible(renderer.SceneObject.Layer, renderer.WorldBoundingSphere);
}
