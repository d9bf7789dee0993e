namespace Platform;

/// <summary>
/// Base of everything attached to a scene object. The engine callbacks are all named <c>When…</c> so
/// they never clash with the lifecycle operations of the game framework (OnCreate, OnStart, Tick, …):
/// <list type="bullet">
/// <item><see cref="WhenCreated"/> once, when the component first exists on an active object;</item>
/// <item><see cref="WhenEnabled"/> / <see cref="WhenDisabled"/> each time it becomes live or stops being live
/// (live = enabled and its object active in the hierarchy of a loaded scene);</item>
/// <item><see cref="WhenFirstFrame"/> once, before its first <see cref="WhenUpdate"/>;</item>
/// <item><see cref="WhenUpdate"/>, <see cref="WhenPhysicsStep"/> (every fixed step) and <see cref="WhenLateUpdate"/> while live;</item>
/// <item><see cref="WhenDestroyed"/> once, when it or its object is destroyed (only if it was created).</item>
/// <item><see cref="WhenTriggerEnter"/> / <see cref="WhenTriggerStay"/> / <see cref="WhenTriggerExit"/> and
/// <see cref="WhenCollisionEnter"/> / <see cref="WhenCollisionStay"/> / <see cref="WhenCollisionExit"/> after each
/// physics step, while live, for the colliders of its object (and, on a body's object, of the body's child colliders).</item>
/// </list>
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    protected Component() => InstanceId = InstanceIds.Next();

    public int InstanceId { get; }
    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            SceneObject?.RefreshLive(this);
        }
    }

    public bool IsActiveAndEnabled => IsLive;
    public bool IsDestroyed { get; internal set; }

    internal bool IsCreated;
    internal bool IsLive;
    internal bool IsStarted;
    internal bool PendingDestroy;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Runs a frame-stepped routine that stops by itself once this component is no longer live.</summary>
    public Routine StartRoutine(System.Collections.IEnumerator routine) => Routines.Start(routine, this);

    protected internal virtual void WhenCreated() { }
    protected internal virtual void WhenEnabled() { }
    protected internal virtual void WhenFirstFrame() { }
    protected internal virtual void WhenUpdate() { }
    protected internal virtual void WhenPhysicsStep() { }
    protected internal virtual void WhenLateUpdate() { }
    protected internal virtual void WhenDisabled() { }
    protected internal virtual void WhenDestroyed() { }
    protected internal virtual void WhenTriggerEnter(Collider other) { }
    protected internal virtual void WhenTriggerStay(Collider other) { }
    protected internal virtual void WhenTriggerExit(Collider other) { }
    protected internal virtual void WhenCollisionEnter(Collision collision) { }
    protected internal virtual void WhenCollisionStay(Collision collision) { }
    protected internal virtual void WhenCollisionExit(Collision collision) { }

    public override string ToString() => SceneObject == null ? GetType().Name : $"{SceneObject.Name} ({GetType().Name})";
}
