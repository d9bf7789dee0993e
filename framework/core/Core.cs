using System.Runtime.CompilerServices;
using Platform;

namespace Orvane;

/// <summary>
/// The container of one scene: exactly one object per concrete class (data components, managers,
/// modules, systems), each driven through its lifecycle when stored and disposed in reverse order
/// of addition when the scene ends.
/// </summary>
public sealed class Core : IComponentHolder, IStart, IDisposable
{
    private readonly Dictionary<int, object> _data = new();
    private readonly List<object> _order = new();
    private readonly List<IStart> _starts = new();
    private readonly List<IStart> _lateStart = new();

    private static readonly HostLocal<StrongBox<Core?>> Running = new(static () => new StrongBox<Core?>());

    public Core()
    {
        // Scene caches made for the previous container must never answer for this one.
        HostState.Current.DropSceneValues();
        Instance = this;
    }

    /// <summary>The current host's most recently built container: the running scene's.</summary>
    public static Core? Instance
    {
        get => Running.Value.Value;
        private set => Running.Value.Value = value;
    }

    /// <summary>True once the systems phase of the start-up has begun; scene entities wait for it.</summary>
    public bool IsInitialized { get; set; }

    public bool IsStartInvoked { get; private set; }

    /// <summary>
    /// Stores the object under its exact run-time class and runs its lifecycle entry: activate, awake,
    /// tick registration, asynchronous awake, start queue. Null for a component wrapper (it links
    /// itself instead) or when an object of that class is already stored.
    /// </summary>
    public T? Add<T>(T instance) where T : class
    {
        ArgumentNullException.ThrowIfNull(instance);
        if (instance is IComponentWrapper wrapper)
        {
            wrapper.Link(this);
            return null;
        }

        var key = HashCodeTypeTool.GetCachedHasCode(instance);
        if (!_data.TryAdd(key, instance)) return null;
        _order.Add(instance);

        if (instance is ISwitchable switchable) switchable.Activate();
        if (instance is IAwake awake) awake.OnAwake();
        if (instance is ITick or ITickLate) TickDispatcher().Add(instance);
        if (instance is IAsyncAwake asyncAwake) Routines.Start(asyncAwake.OnAsyncAwake());
        if (instance is IStart start)
        {
            _starts.Add(start);
            if (IsStartInvoked) _lateStart.Add(start);
        }
        return instance;
    }

    public T? Add<T>() where T : class, new() => Add(new T());

    /// <summary>The object stored in the running scene's container under exactly class <typeparamref name="T"/>.</summary>
    public T? Get<T>() where T : class => Instance?.Find<T>();

    public void Remove<T>() where T : class
    {
        var key = HashCodeTypeTool.GetCachedHashCode<T>();
        if (!_data.Remove(key, out var stored)) return;
        _order.Remove(stored);
        (stored as IDisposable)?.Dispose();
    }

    /// <summary>
    /// Called twice per scene: before the first frame update (everything stored so far) and when the
    /// start-up chain ends (everything stored after the first call). Later additions are never started.
    /// </summary>
    public void OnStart()
    {
        var starts = IsStartInvoked ? _lateStart : _starts;
        for (var i = 0; i < starts.Count; i++) starts[i].OnStart();
        IsStartInvoked = true;
    }

    /// <summary>Disposes the stored objects, the last added first, so nothing outlives what it depends on.</summary>
    public void Dispose()
    {
        for (var i = _order.Count - 1; i >= 0; i--) (_order[i] as IDisposable)?.Dispose();
        HostState.Current.DropSceneValues();
        // The host lets go of an ended scene's container, so nothing of that scene stays reachable through it.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Forgets the running container, so a test can start from a world without one.</summary>
    internal static void ForgetInstance() => Instance = null;

    private T? Find<T>() where T : class =>
        _data.TryGetValue(HashCodeTypeTool.GetCachedHashCode<T>(), out var stored) ? stored as T : null;

    private ManagerUpdate TickDispatcher() =>
        Find<ManagerUpdate>()
        ?? throw new InvalidOperationException("Objects that tick can only be stored after the ManagerUpdate.");
}
