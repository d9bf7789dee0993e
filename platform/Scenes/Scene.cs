/*
 * Keeps the ordered root objects of one scene and switches them live or destroys them together.
 * SceneManager fills it while building, then calls MarkLoaded, and DestroyAll at unload.
 */
namespace Platform;

/// <summary>A loaded (or loading) scene: its build index, name and root objects in order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(int buildIndex, string name)
    {
        BuildIndex = buildIndex;
        Name = name;
        Handle = InstanceIds.Next();
    }

    public int BuildIndex { get; }
    public string Name { get; }
    public int Handle { get; }
    public bool IsLoaded { get; private set; }
    public IReadOnlyList<SceneObject> RootObjects => _roots;

    internal void AddRoot(SceneObject obj)
    {
        if (!_roots.Contains(obj)) _roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);
    internal int IndexOfRoot(SceneObject obj) => _roots.IndexOf(obj);

    internal void MoveRoot(SceneObject obj, int index)
    {
        _roots.Remove(obj);
        // The clamp uses the count after removal: of three roots, index 5 becomes 2, the last
        // place.
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
    }

    internal void MarkLoaded()
    {
        IsLoaded = true;
        // Both passes walk this copy, so roots added or removed meanwhile cannot break the loops.
        var roots = _roots.ToArray();
        foreach (var root in roots) root.UpdateActiveInHierarchy();
        // Runs as a second pass so that every root's active state is updated before any is
        // notified.
        foreach (var root in roots) root.NotifyActivation();
    }

    internal void DestroyAll()
    {
        IsLoaded = false;
        foreach (var root in _roots.ToArray()) root.DestroyNow();
        _roots.Clear();
    }

    public override string ToString() => $"{Name} ({BuildIndex})";
}
