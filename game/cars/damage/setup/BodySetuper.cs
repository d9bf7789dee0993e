using Platform;

namespace DamageSystem.Setup;

/// <summary>Makes sure a part has a mesh collider (a convex one, made from its mesh).</summary>
public sealed class BodySetuper : IPartSetuper
{
    public void Setup(Transform transform)
    {
        if (transform.SceneObject.GetComponent<MeshCollider>() == null) PartMeshes.AddMeshCollider(transform.SceneObject, convex: true);
    }
}
