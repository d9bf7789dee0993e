using System.Collections;
using System.Runtime.CompilerServices;
using Platform;

namespace Orvane;

/// <summary>
/// The one start-up component of a scene. When created it builds the scene's <see cref="Orvane.Core"/>
/// and runs the phases data, managers, modules and systems as one chain of frame-stepped routines;
/// the container is started before the first frame update and again when the chain ends, and
/// disposed when this component is destroyed. A derived phase runs the base phase to its end first.
/// </summary>
public abstract class Starter : Component
{
    public const string PoolsObjectName = "Pools";

    private static readonly HostLocal<StrongBox<Starter?>> Running = new(static () => new StrongBox<Starter?>());

    // Null means the list is absent, which for the first list also skips the second one.
    private List<object>? _modules;

    /// <summary>Authored modules added after the first list; null or empty skips only this list.</summary>
    public List<object>? directModules;

    /// <summary>The running scene's starter, looked up again once the cached one is destroyed.</summary>
    public static Starter? Instance
    {
        get
        {
            var running = Running.Value;
            if (running.Value == null || running.Value.IsDestroyed) running.Value = FindInLoadedScenes();
            return running.Value;
        }
    }

    /// <summary>Authored modules (factories, libraries), added in the modules phase before <see cref="directModules"/>.</summary>
    public List<object>? Modules
    {
        get => _modules;
        set => _modules = value;
    }

    public Core? Core { get; private set; }

    protected override void WhenCreated()
    {
        Running.Value.Value = this;
        Core = new Core();
        StartRoutine(RunStartUp());
    }

    protected override void WhenFirstFrame() => Core?.OnStart();

    protected override void WhenDestroyed()
    {
        var running = Running.Value;
        if (ReferenceEquals(running.Value, this)) running.Value = null;
        Core?.Dispose();
    }

    /// <summary>Links the component wrappers on this scene object (not its children) to the container.</summary>
    protected virtual IEnumerator InitData()
    {
        var wrappers = SceneObject.GetComponents<IComponentWrapper>();
        for (var i = 0; i < wrappers.Count; i++) wrappers[i].Link(Core!);
        yield break;
    }

    protected virtual IEnumerator InitModules()
    {
        if (_modules == null) yield break;
        AddModules(_modules);
        if (directModules != null) AddModules(directModules);
    }

    /// <summary>The framework's managers, one per frame, in the order later managers rely on.</summary>
    protected virtual IEnumerator InitManagers()
    {
        var core = Core!;
        core.Add<ManagerUpdate>();
        yield return null;
        core.Add<ManagerEvents>();
        yield return null;
        core.Add<EntitiesManager>();
        yield return null;
        core.Add<ManagerTimers>();
        yield return null;
        core.Add<TimersUpdater>();
        yield return null;
        core.Add<PoolComponents>();
        yield return null;
        var pools = SceneObject.Find(PoolsObjectName) ?? new SceneObject(PoolsObjectName);
        core.Add(new PoolSceneObject(pools.Transform));
    }

    /// <summary>Marks the container initialised; derived phases add the scene's systems after this.</summary>
    protected virtual IEnumerator InitSystems()
    {
        Core!.IsInitialized = true;
        yield break;
    }

    private IEnumerator RunStartUp()
    {
        yield return InitData();
        yield return InitManagers();
        yield return InitModules();
        yield return InitSystems();
        Core!.OnStart();
    }

    private static void AddModules(List<object> modules)
    {
        var core = Orvane.Core.Instance!;
        for (var i = 0; i < modules.Count; i++) core.Add(modules[i]);
    }

    private static Starter? FindInLoadedScenes()
    {
        for (var i = 0; i < SceneManager.SceneCount; i++)
        {
            var roots = SceneManager.GetSceneAt(i).RootObjects;
            for (var r = 0; r < roots.Count; r++)
            {
                var found = roots[r].GetComponentInChildren<Starter>(includeInactive: true);
                if (found != null && !found.IsDestroyed) return found;
            }
        }
        return null;
    }
}
