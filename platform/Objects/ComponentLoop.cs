/*
 * Calls the frame callbacks of components from lists that SceneObject.RefreshLive keeps current
 * through Register and Unregister. Register puts a component into one Walk per overridden
 * callback, and into a pending list until it has started. RunFirstFrames works through that list
 * and sets IsStarted, which a Walk checks before each call, so updates, physics steps and late
 * updates begin only after it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Platform;

/// <summary>
/// The per-frame walks over live components. Only components whose class overrides a callback are
/// listed for it; removals leave a hole that is compacted after the walk, so the order of the
/// remaining components never changes and a walk may add or remove entries safely.
/// </summary>
internal static class ComponentLoop
{
    [Flags]
    private enum Callbacks { None = 0, Update = 1, Physics = 2, Late = 4, FirstFrame = 8 }

    // Which callbacks a class overrides never changes, so every host shares the answers.
    private static readonly ConcurrentDictionary<Type, Callbacks> CallbacksByType = new();
    private static readonly Func<Type, Callbacks> FindCallbacks = Inspect;
    private static readonly HostLocal<LoopState> State = new(static () => new LoopState());

    public static int LiveUpdateCount => State.Value.Updates.Count;

    public static void Reset() => State.Reset();

    public static void Register(Component component)
    {
        var s = State.Value;
        var callbacks = CallbacksOf(component.GetType());
        if ((callbacks & Callbacks.Update) != 0) s.Updates.Add(component);
        if ((callbacks & Callbacks.Physics) != 0) s.PhysicsSteps.Add(component);
        if ((callbacks & Callbacks.Late) != 0) s.LateUpdates.Add(component);
        // Unregister leaves this list alone, so a component switched off and on before its first
        // frame is queued twice; RunFirstFrames drops the second entry because IsStarted is set by
        // then.
        if (!component.IsStarted) s.PendingFirstFrames.Add(component);
    }

    public static void Unregister(Component component)
    {
        var s = State.Value;
        var callbacks = CallbacksOf(component.GetType());
        if ((callbacks & Callbacks.Update) != 0) s.Updates.Remove(component);
        if ((callbacks & Callbacks.Physics) != 0) s.PhysicsSteps.Remove(component);
        if ((callbacks & Callbacks.Late) != 0) s.LateUpdates.Remove(component);
    }

    public static void RunFirstFrames()
    {
        var pending = State.Value.PendingFirstFrames;
        // Components that become live while first frames run wait for the next frame.
        var count = pending.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var c = pending[i];
            if (c.IsStarted || c.IsDestroyed) continue;
            if (!c.IsLive) { pending[kept++] = c; continue; }
            // Set before the call, so a callback that disables and re-enables its own component
            // does not queue it again.
            c.IsStarted = true;
            c.WhenFirstFrame();
        }
        // Moves entries added by callbacks down behind the kept ones. With A, B, C pending, B not
        // live and D added meanwhile, kept and added are both 1: D moves from index 3 to 1, and
        // RemoveRange(2, 2) leaves B, D.
        var added = pending.Count - count;
        for (var i = 0; i < added; i++) pending[kept + i] = pending[count + i];
        pending.RemoveRange(kept + added, pending.Count - kept - added);
    }

    public static void RunUpdates() => State.Value.Updates.Run(static c => c.WhenUpdate());
    public static void RunPhysicsSteps() => State.Value.PhysicsSteps.Run(static c => c.WhenPhysicsStep());
    public static void RunLateUpdates() => State.Value.LateUpdates.Run(static c => c.WhenLateUpdate());

    private static Callbacks CallbacksOf(Type type) => CallbacksByType.GetOrAdd(type, FindCallbacks);

    private static Callbacks Inspect(Type type)
    {
        var callbacks = Callbacks.None;
        if (Overrides(type, nameof(Component.WhenUpdate))) callbacks |= Callbacks.Update;
        if (Overrides(type, nameof(Component.WhenPhysicsStep))) callbacks |= Callbacks.Physics;
        if (Overrides(type, nameof(Component.WhenLateUpdate))) callbacks |= Callbacks.Late;
        return callbacks;
    }

    /// <summary>
    /// The declaring type is Component only if no class below it overrides the method, so an
    /// override inherited from an intermediate base counts too.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    private sealed class LoopState
    {
        public readonly Walk Updates = new();
        public readonly Walk PhysicsSteps = new();
        public readonly Walk LateUpdates = new();
        public readonly List<Component> PendingFirstFrames = new();
    }

    private sealed class Walk
    {
        private readonly List<Component?> _items = new();
        private int _holes;
        private int _depth;

        public int Count => _items.Count - _holes;

        public void Add(Component c) => _items.Add(c);

        public void Remove(Component c)
        {
            var index = _items.IndexOf(c);
            if (index < 0) return;
            // Removing in place during a walk would shift later items: if B in A, B, C removed A,
            // C would slide to index 1 and the loop, moving on to 2, would miss it.
            if (_depth > 0) { _items[index] = null; _holes++; }
            else _items.RemoveAt(index);
        }

        public void Clear() { _items.Clear(); _holes = 0; }

        public void Run(Action<Component> call)
        {
            _depth++;
            try
            {
                // The count is read again each turn, so a started component re-enabled during the
                // walk is appended and still called in it.
                for (var i = 0; i < _items.Count; i++)
                {
                    var c = _items[i];
                    // A component that became live during this frame waits for its first-frame callback first.
                    if (c != null && c.IsLive && c.IsStarted) call(c);
                }
            }
            finally
            {
                _depth--;
                // Walks can nest, so only the outermost compacts; an inner one would shift the
                // outer one's indices.
                if (_depth == 0 && _holes > 0) { _items.RemoveAll(static c => c == null); _holes = 0; }
            }
        }
    }
}
