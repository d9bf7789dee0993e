namespace Platform;

/// <summary>Draws a mesh with a material at its object's place, when the object's layer is in a camera's mask.</summary>
public sealed class MeshRenderer : Component, IRegistered
{
    private int _registryIndex = -1;

    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }

    /// <summary>Drawn into the sun's shadow map (opaque materials only) when shadows are on.</summary>
    public bool CastShadows { get; set; } = true;

    int IRegistered.RegistryIndex { get => _registryIndex; set => _registryIndex = value; }

    /// <summary>The sphere around the mesh in world space (a point at the object when there is no mesh).</summary>
    public BoundingSphere WorldBoundingSphere =>
        Mesh == null ? new BoundingSphere(Transform.Position, 0f) : BoundingSphere.Around(Mesh.Bounds, Transform.LocalToWorldMatrix);

    protected internal override void WhenEnabled() => RenderWorld.MeshRenderers.Add(this);

    protected internal override void WhenDisabled() => RenderWorld.MeshRenderers.Remove(this);
}
