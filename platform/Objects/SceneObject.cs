namespace Platform;

/// <summary>A node of a scene: a name, a transform, components, an active flag, a layer and a tag.</summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    private Scene _scene;
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private bool _activationPending;
    private int _layer;

    public SceneObject(string name = "SceneObject", Transform? parent = null)
    {
        Name = name;
        InstanceId = InstanceIds.Next();
        Transform = new Transform(this);
        Construction.Created(this);
        _scene = SceneManager.SceneForNewObjects;
        _scene.AddRoot(this);
        if (parent != null) Transform.SetParent(parent, false);
        else RefreshHierarchy();
    }

    public string Name { get; set; }
    public int InstanceId { get; }
    public Transform Transform { get; }
    public string Tag { get; set; } = Untagged;
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;
    public bool IsDestroyed { get; private set; }
    internal bool PendingDestroy { get; set; }

    /// <summary>The template this object was built from, so that copies of it can be built the same way.</summary>
    public SceneTemplate? Template { get; internal set; }

    public Scene Scene => Transform.Parent == null ? _scene : Transform.Root.SceneObject._scene;

    /// <summary>Layer 0 to 31, used by physics masks and cameras.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0 to 31.");
            _layer = value;
        }
    }

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshHierarchy();
    }

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Component component) => Attach(component);

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) results.Add(t);
    }

    public List<T> GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results;
    }

    /// <summary>The first <typeparamref name="T"/> on this object or the nearest parent that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Depth-first, this object first; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && Scene.IsLoaded) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && Scene.IsLoaded) return;
        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>The first active object with this name in any loaded scene, searched depth-first.</summary>
    public static SceneObject? Find(string name) => SceneManager.FindObject(name);

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj) => Destruction.Queue(obj);

    /// <summary>Removes a component at the end of the frame.</summary>
    public static void Destroy(Component? component) => Destruction.Queue(component);

    /// <summary>A copy of a template-built object: the template's builder runs again, then the root's state is copied.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null, bool worldPositionStays = false)
    {
        if (original.Template == null)
            throw new InvalidOperationException($"'{original.Name}' was not built from a template, so it cannot be copied.");
        return original.Template.Instantiate(parent, worldPositionStays, original);
    }

    public static bool IsAlive(SceneObject? obj) => obj != null && !obj.IsDestroyed;

    public override string ToString() => Name;

    internal void MoveToScene(Scene scene)
    {
        if (Transform.Parent != null) Transform.SetParent(null);
        _scene.RemoveRoot(this);
        _scene = scene;
        scene.AddRoot(this);
        RefreshHierarchy();
    }

    internal void ParentChanged() => RefreshHierarchy();

    internal void SetRootScene(Scene scene) => _scene = scene;

    /// <summary>Re-evaluates whether this object and its children are active and calls the component callbacks that follow.</summary>
    internal void RefreshHierarchy()
    {
        UpdateActiveInHierarchy();
        NotifyActivation();
    }

    /// <summary>
    /// First of two passes: settles the active state of the whole subtree without any callback, so
    /// that creation and enable callbacks (the second pass) already see every object as it will be.
    /// </summary>
    internal void UpdateActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var active = _activeSelf && !IsDestroyed && !PendingDestroy && (parent == null ? Scene.IsLoaded : parent.SceneObject._activeInHierarchy)
                     && !Construction.IsSuspended(this);
        if (active != _activeInHierarchy)
        {
            _activeInHierarchy = active;
            _activationPending = !_activationPending;
        }
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.UpdateActiveInHierarchy();
    }

    /// <summary>Second pass: the component callbacks of every object whose active state changed in the first.</summary>
    internal void NotifyActivation()
    {
        if (_activationPending)
        {
            _activationPending = false;
            // Each step reads the state now: a callback may already have changed it again.
            for (var i = 0; i < _components.Count; i++)
            {
                if (_activeInHierarchy) Awaken(_components[i]);
                else RefreshLive(_components[i]);
            }
        }
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.NotifyActivation();
    }

    internal void RefreshLive(Component c)
    {
        var live = c.Enabled && _activeInHierarchy && !c.IsDestroyed && !c.PendingDestroy;
        if (live == c.IsLive) return;
        c.IsLive = live;
        if (live)
        {
            ComponentLoop.Register(c);
            c.WhenEnabled();
        }
        else
        {
            ComponentLoop.Unregister(c);
            Routines.StopAll(c);
            c.WhenDisabled();
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        for (var i = Transform.ChildCount - 1; i >= 0; i--) Transform.GetChild(i).SceneObject.DestroyNow();
        PendingDestroy = true;
        RefreshHierarchy();
        for (var i = 0; i < _components.Count; i++) FinishComponent(_components[i]);
        IsDestroyed = true;
        if (Transform.Parent != null) Transform.DetachFromParentForDestroy();
        else _scene.RemoveRoot(this);
    }

    internal void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        c.PendingDestroy = true;
        RefreshLive(c);
        FinishComponent(c);
        _components.Remove(c);
    }

    private static void FinishComponent(Component c)
    {
        if (c.IsDestroyed) return;
        c.IsDestroyed = true;
        if (c.IsCreated) c.WhenDestroyed();
    }

    private Component Attach(Component component)
    {
        if (component.SceneObject != null) throw new InvalidOperationException($"{component} is already attached.");
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        component.SceneObject = this;
        _components.Add(component);
        if (_activeInHierarchy) Awaken(component);
        return component;
    }

    private void Awaken(Component c)
    {
        if (!c.IsCreated && !c.IsDestroyed)
        {
            c.IsCreated = true;
            c.WhenCreated();
        }
        // The creation callback may have deactivated the object or disabled the component.
        RefreshLive(c);
    }
}
