using System.Collections;

namespace Platform;

/// <summary>Scenes by build index: single and additive loads, synchronous or spread over frames, and unloads.</summary>
public static class SceneManager
{
    public const string SurvivorsSceneName = "DontDestroyOnLoad";

    private static readonly Dictionary<int, SceneDefinition> Definitions = new();
    private static readonly List<Scene> Loaded = new();
    private static Scene _survivors = new(-1, SurvivorsSceneName);
    private static Scene? _active;
    private static Scene? _building;
    private static Scene _unloadedPlaceholder = new(-2, "Untitled");

    /// <summary>Raised after a scene's objects are live, before their first frame.</summary>
    public static event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>Raised after a scene's objects are destroyed.</summary>
    public static event Action<Scene>? SceneUnloaded;

    public static int SceneCount => Loaded.Count;

    /// <summary>Grows at every load and unload (and every new world), so caches of scene objects know when to look again.</summary>
    public static long ChangeVersion { get; private set; }
    public static Scene GetSceneAt(int index) => Loaded[index];
    public static Scene? ActiveScene => _active;
    public static Scene SurvivorsScene => _survivors;

    public static void Register(int buildIndex, SceneDefinition definition) => Definitions[buildIndex] = definition;

    public static bool IsRegistered(int buildIndex) => Definitions.ContainsKey(buildIndex);

    public static Scene? GetSceneByBuildIndex(int buildIndex)
    {
        foreach (var s in Loaded) if (s.BuildIndex == buildIndex) return s;
        return null;
    }

    public static void SetActiveScene(Scene scene)
    {
        if (Loaded.Contains(scene)) _active = scene;
    }

    /// <summary>Loads and activates the scene within this call.</summary>
    public static Scene LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var definition = DefinitionOf(buildIndex);
        var scene = new Scene(buildIndex, definition.Name);
        var build = definition.Build(scene);
        while (Step(scene, build, out _)) { }
        Complete(scene, mode);
        return scene;
    }

    /// <summary>Builds the scene one step per frame; it becomes live on the frame the build ends.</summary>
    public static SceneOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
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
    public static void DontDestroyOnLoad(SceneObject obj) => obj.Transform.Root.SceneObject.MoveToScene(_survivors);

    internal static Scene SceneForNewObjects => _building ?? _active ?? _unloadedPlaceholder;

    internal static SceneObject? FindObject(string name)
    {
        foreach (var scene in Loaded)
        {
            var found = FindIn(scene.RootObjects, name);
            if (found != null) return found;
        }
        return FindIn(_survivors.RootObjects, name) ?? FindIn(_unloadedPlaceholder.RootObjects, name);
    }

    /// <summary>Forgets every scene and object; each headless run starts from an empty world.</summary>
    internal static void Reset()
    {
        foreach (var scene in Loaded.ToArray()) scene.DestroyAll();
        _survivors.DestroyAll();
        _unloadedPlaceholder.DestroyAll();
        Loaded.Clear();
        _survivors = new Scene(-1, SurvivorsSceneName);
        _survivors.MarkLoaded();
        _unloadedPlaceholder = new Scene(-2, "Untitled");
        _unloadedPlaceholder.MarkLoaded();
        _active = null;
        _building = null;
        SceneLoaded = null;
        SceneUnloaded = null;
        ChangeVersion++;
    }

    internal static void ClearDefinitions() => Definitions.Clear();

    private static SceneDefinition DefinitionOf(int buildIndex) =>
        Definitions.TryGetValue(buildIndex, out var d)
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
            if (progress.HasValue) operation.Progress = Math.Clamp(progress.Value, 0f, 0.9f);
            yield return null;
        }
        operation.Progress = 0.9f;
        Complete(scene, mode);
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
        var previous = _building;
        _building = scene;
        try
        {
            var more = build.MoveNext();
            progress = more && build.Current is float f ? f : null;
            return more;
        }
        finally
        {
            _building = previous;
        }
    }

    private static void Complete(Scene scene, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            foreach (var old in Loaded.ToArray()) Unload(old);
            foreach (var stray in _unloadedPlaceholder.RootObjects.ToArray()) stray.DestroyNow();
        }
        Loaded.Add(scene);
        if (_active == null || mode == LoadSceneMode.Single) _active = scene;
        scene.MarkLoaded();
        ChangeVersion++;
        SceneLoaded?.Invoke(scene, mode);
    }

    private static void Unload(Scene scene)
    {
        if (!Loaded.Remove(scene)) return;
        if (_active == scene) _active = Loaded.Count > 0 ? Loaded[0] : null;
        scene.DestroyAll();
        ChangeVersion++;
        SceneUnloaded?.Invoke(scene);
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
}
