/*
 * Builds scene objects by running a builder delegate between Construction.Begin and
 * Construction.End. Objects created in between stay inactive, so their components attach without
 * callbacks until the outermost End activates them. A copy takes only the original root's name,
 * layer, tag, active flag and local pose; children and components come out as the builder makes
 * them.
 */
namespace Platform;

/// <summary>
/// A recipe for a scene object: copying it runs its builder on a fresh root. Templates stand in for
/// authored prefabs; their identity is their instance id.
/// </summary>
public sealed class SceneTemplate
{
    private readonly Action<SceneObject> _build;

    public SceneTemplate(string name, Action<SceneObject> build)
    {
        Name = name;
        _build = build;
        InstanceId = InstanceIds.Next();
    }

    public string Name { get; }
    public int InstanceId { get; }

    public SceneObject Instantiate(Transform? parent = null, bool worldPositionStays = false) =>
        Instantiate(parent, worldPositionStays, null);

    internal SceneObject Instantiate(Transform? parent, bool worldPositionStays, SceneObject? copyStateFrom)
    {
        Construction.Begin();
        SceneObject root;
        try
        {
            root = new SceneObject(Name) { Template = this };
            _build(root);
            if (copyStateFrom != null)
            {
                root.Name = copyStateFrom.Name;
                root.Layer = copyStateFrom.Layer;
                root.Tag = copyStateFrom.Tag;
                root.SetActive(copyStateFrom.ActiveSelf);
                root.Transform.LocalPosition = copyStateFrom.Transform.LocalPosition;
                root.Transform.LocalRotation = copyStateFrom.Transform.LocalRotation;
                root.Transform.LocalScale = copyStateFrom.Transform.LocalScale;
            }
            // The root has no parent until here, so its local pose is also its world pose:
            // worldPositionStays keeps it in the world, otherwise it is reread relative to the
            // parent.
            if (parent != null) root.Transform.SetParent(parent, worldPositionStays);
        }
        finally
        {
            // Runs even when the builder throws; a depth left above zero would keep every later
            // object suspended.
            Construction.End();
        }
        return root;
    }

    public override string ToString() => Name;
}
