/*
 * Runs the scene life cycle for the current host: a load looks up the registered definition, steps
 * its build enumerator through Step, and hands the finished scene to Complete, which lists it,
 * makes it live and raises SceneLoaded. LoadScene does this within one call, while LoadSceneAsync
 * and UnloadSceneAsync start routines that spread it over frames and report through a
 * SceneOperation. Complete, UnloadRoutine and Reset take scenes down, and all of them work on one
 * SceneState per host. Definitions must be registered before their index is loaded.
 */
using System.Collections;

namespace Platform;

/// <summary>Scenes by build index: single and additive loads, synchronous or spread over frames, and unloads.</summary>
public static class SceneManager
{
    public const string SurvivorsSceneName = "DontDestroyOnLoad";

    private static readonly HostLocal<SceneState> State = new(static () => new SceneState());

    /// <summary>Raised after a scene's objects are live, before their first frame.</summary>
    public static event Action<Scene, LoadSceneMode>? SceneLoaded
    {
        add => State.Value.SceneLoaded += value;
        remove => State.Value.SceneLoaded -= value;
    }

    /// <summary>Raised after a scene's objects are destroyed.</summary>
    public static event Action<Scene>? SceneUnloaded
    {
        add => State.Value.SceneUnloaded += value;
        remove => State.Value.SceneUnloaded -= value;
    }

    public static int SceneCount => State.Value.Loaded.Count;

    /// <summary>
    /// Indices follow load order and shift down when an earlier scene is unloaded; an index outside
    /// 0 to SceneCount - 1 throws.
    /// </summary>
    public static Scene GetSceneAt(int index) => State.Value.Loaded[index];
    public static Scene? ActiveScene => State.Value.Active;
    public static Scene SurvivorsScene => State.Value.Survivors;

    public static void Register(int buildIndex, SceneDefinition definition) => State.Value.Definitions[buildIndex] = definition;

    public static bool IsRegistered(int buildIndex) => State.Value.Definitions.ContainsKey(buildIndex);

    /// <summary>
    /// When additive loads have put the same index in twice, the earliest loaded scene wins.
    /// </summary>
    public static Scene? GetSceneByBuildIndex(int buildIndex)
    {
        foreach (var s in State.Value.Loaded) if (s.BuildIndex == buildIndex) return s;
        return null;
    }

    /// <summary>
    /// A scene that is not in the loaded list, such as one still being built or the survivors
    /// scene, is ignored without an error.
    /// </summary>
    public static void SetActiveScene(Scene scene)
    {
        var s = State.Value;
        if (s.Loaded.Contains(scene)) s.Active = scene;
    }

    /// <summary>Loads and activates the scene within this call.</summary>
    public static Scene LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var definition = DefinitionOf(buildIndex);
        var scene = new Scene(buildIndex, definition.Name);
        var build = definition.Build(scene);
        // Yielded progress is discarded here. Old scenes go only in Complete, so a build that
        // throws leaves the loaded scenes in place.
        while (Step(scene, build, out _)) { }
        Complete(scene, mode);
        return scene;
    }

    /// <summary>Builds the scene one step per frame; it becomes live on the frame the build ends.</summary>
    public static SceneOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        // Looked up before the routine starts, so an unregistered index throws at the caller.
        var definition = DefinitionOf(buildIndex);
        var operation = new SceneOperation();
        Routines.Start(LoadRoutine(definition, buildIndex, mode, operation));
        return operation;
    }

    /// <summary>Destroys the scene's objects on the next frame and reports when it is gone.</summary>
    public static SceneOperation UnloadSceneAsync(Scene scene)
    {
        var operation = new SceneOperation { Scene = scene };
        Routines.Start(UnloadRoutine(scene, operation));
        return operation;
    }

    public static SceneOperation? UnloadSceneAsync(int buildIndex)
    {
        var scene = GetSceneByBuildIndex(buildIndex);
        return scene == null ? null : UnloadSceneAsync(scene);
    }

    /// <summary>Moves a root object (a child is taken out of its parent first) into the scene that survives every load.</summary>
    public static void DontDestroyOnLoad(SceneObject obj) => obj.Transform.Root.SceneObject.MoveToScene(State.Value.Survivors);

    internal static Scene SceneForNewObjects
    {
        get
        {
            var s = State.Value;
            // The scene being built comes first, so objects made by a build step join it even
            // while another scene is active. The placeholder takes objects made when no scene is
            // active.
            return s.Building ?? s.Active ?? s.UnloadedPlaceholder;
        }
    }

    internal static SceneObject? FindObject(string name)
    {
        var s = State.Value;
        foreach (var scene in s.Loaded)
        {
            var found = FindIn(scene.RootObjects, name);
            if (found != null) return found;
        }
        return FindIn(s.Survivors.RootObjects, name) ?? FindIn(s.UnloadedPlaceholder.RootObjects, name);
    }

    /// <summary>Forgets every scene and object (the scene definitions stay); each headless run starts from an empty world.</summary>
    internal static void Reset()
    {
        // Destroying nothing makes nothing: a host that never used scenes is not given any on its way out.
        if (State.ValueIfMade is { } s)
        {
            // Iterates over a copy, so a change to Loaded during destruction cannot break the
            // loop. This path bypasses Unload, so SceneUnloaded is not raised.
            foreach (var scene in s.Loaded.ToArray()) scene.DestroyAll();
            s.Survivors.DestroyAll();
            s.UnloadedPlaceholder.DestroyAll();
            s.Loaded.Clear();
            s.ResetScenes();
        }
        // Outside the condition, so these values are dropped even when no scene state was ever
        // made.
        HostState.Current.DropSceneValues();
    }

    internal static void ClearDefinitions() => State.Value.Definitions.Clear();

    private static SceneDefinition DefinitionOf(int buildIndex) =>
        State.Value.Definitions.TryGetValue(buildIndex, out var d)
            ? d
            : throw new ArgumentException($"No scene is registered with build index {buildIndex}.", nameof(buildIndex));

    private static IEnumerator LoadRoutine(SceneDefinition definition, int buildIndex, LoadSceneMode mode, SceneOperation operation)
    {
        var scene = new Scene(buildIndex, definition.Name);
        operation.Scene = scene;
        var build = definition.Build(scene);
        // The first step waits one frame, so a load requested during a frame never completes inside it.
        yield return null;
        while (Step(scene, build, out var progress))
        {
            // The top tenth is kept for completion: a yielded 0.95 shows as 0.9, and only Finish
            // sets 1. Yielding null leaves the last value standing.
            if (progress.HasValue) operation.Progress = Math.Clamp(progress.Value, 0f, 0.9f);
            yield return null;
        }
        operation.Progress = 0.9f;
        Complete(scene, mode);
        // Comes after Complete, so SceneLoaded handlers run before the operation's Completed
        // handlers.
        operation.Finish();
    }

    private static IEnumerator UnloadRoutine(Scene scene, SceneOperation operation)
    {
        yield return null;
        Unload(scene);
        operation.Finish();
    }

    private static bool Step(Scene scene, IEnumerator build, out float? progress)
    {
        var s = State.Value;
        var previous = s.Building;
        // Set only while MoveNext runs, so objects created by other code between the frames of an
        // asynchronous build do not land in this scene. The previous value is restored even on an
        // exception, which lets one build step load another scene.
        s.Building = scene;
        try
        {
            var more = build.MoveNext();
            // Only a boxed float counts as progress; a yielded int 1 gives null. A nested
            // enumerator is not run, since only the outer one is advanced.
            progress = more && build.Current is float f ? f : null;
            return more;
        }
        finally
        {
            s.Building = previous;
        }
    }

    private static void Complete(Scene scene, LoadSceneMode mode)
    {
        var s = State.Value;
        if (mode == LoadSceneMode.Single)
        {
            // Unload removes from Loaded, hence the copy. The new scene is not listed yet, so it
            // is spared, and the survivors scene is never in this list.
            foreach (var old in s.Loaded.ToArray()) Unload(old);
            foreach (var stray in s.UnloadedPlaceholder.RootObjects.ToArray()) stray.DestroyNow();
        }
        s.Loaded.Add(scene);
        // An additive load keeps the current active scene and takes over only if there is none.
        if (s.Active == null || mode == LoadSceneMode.Single) s.Active = scene;
        scene.MarkLoaded();
        HostState.Current.DropSceneValues();
        s.SceneLoaded?.Invoke(scene, mode);
    }

    private static void Unload(Scene scene)
    {
        var s = State.Value;
        // Makes a repeated unload harmless, for example when a single load removed the scene while
        // UnloadRoutine waited its frame; that operation still finishes.
        if (!s.Loaded.Remove(scene)) return;
        // With A and B loaded and A active, unloading A makes B active; unloading the last scene
        // leaves null.
        if (s.Active == scene) s.Active = s.Loaded.Count > 0 ? s.Loaded[0] : null;
        scene.DestroyAll();
        HostState.Current.DropSceneValues();
        s.SceneUnloaded?.Invoke(scene);
    }

    private static SceneObject? FindIn(IReadOnlyList<SceneObject> roots, string name)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            var found = FindDeep(roots[i], name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Depth-first, parent before children. An inactive or dying object hides its whole subtree
    /// from the search.
    /// </summary>
    private static SceneObject? FindDeep(SceneObject obj, string name)
    {
        if (!obj.ActiveInHierarchy || obj.PendingDestroy) return null;
        if (obj.Name == name) return obj;
        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            var found = FindDeep(obj.Transform.GetChild(i).SceneObject, name);
            if (found != null) return found;
        }
        return null;
    }

    private sealed class SceneState
    {
        public readonly Dictionary<int, SceneDefinition> Definitions = new();
        public readonly List<Scene> Loaded = new();
        /// <summary>
        /// These two scenes stay out of Loaded, so they are not counted, found by build index or
        /// unloaded as scenes.
        /// </summary>
        public Scene Survivors = NewSurvivors();
        public Scene UnloadedPlaceholder = NewPlaceholder();
        public Scene? Active;
        public Scene? Building;
        public Action<Scene, LoadSceneMode>? SceneLoaded;
        public Action<Scene>? SceneUnloaded;

        /// <summary>
        /// Definitions are kept, while event handlers are dropped and must be added again. Reset
        /// destroys the old scenes' objects first, because their references are lost here.
        /// </summary>
        public void ResetScenes()
        {
            Survivors = NewSurvivors();
            UnloadedPlaceholder = NewPlaceholder();
            Active = null;
            Building = null;
            SceneLoaded = null;
            SceneUnloaded = null;
        }

        private static Scene NewSurvivors()
        {
            var scene = new Scene(-1, SurvivorsSceneName);
            scene.MarkLoaded();
            return scene;
        }

        private static Scene NewPlaceholder()
        {
            var scene = new Scene(-2, "Untitled");
            scene.MarkLoaded();
            return scene;
        }
    }
}
