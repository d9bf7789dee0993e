using R3;

namespace Platform;

/// <summary>
/// Owns the frame. Each frame, in order: input; the physics steps that are due (physics-step
/// callbacks, world step, trigger and collision callbacks); first-frame callbacks and update;
/// routines; late update; tweens; drawing; end-of-frame observers; deferred destruction.
/// A host owns its world (<see cref="State"/>): the static facades forward to the host current on the
/// calling thread, so hosts on different threads run side by side. Creating one makes it current on
/// its thread (ending the one that was) and starts from an empty world.
/// </summary>
public class GameHost : IDisposable
{
    private readonly List<Action>[] _hooks = [new(), new(), new()];
    private readonly FrameTrace? _trace = FrameTrace.FromEnvironment();
    private float _fixedAccumulator;
    private bool _disposed;

    [ThreadStatic] private static GameHost? _current;

    protected GameHost(IInputSource input, IRenderer renderer)
    {
        Current?.Dispose();
        State = HostState.Current;
        _current = this;
        ResetWorld();
        InputSource = input;
        Renderer = renderer;
        FrameProvider = new GameFrameProvider();
        HostFrameProvider.Install();
    }

    /// <summary>The host current on the calling thread.</summary>
    public static GameHost? Current => _current;

    /// <summary>Everything this host owns.</summary>
    public HostState State { get; }


    public IInputSource InputSource { get; set; }
    public IRenderer Renderer { get; set; }
    public IPhysicsStepper? Physics { get; set; }
    public GameFrameProvider FrameProvider { get; }

    /// <summary>Fixed steps run during the last frame (0 while the time scale is 0).</summary>
    public int LastFrameFixedSteps { get; private set; }

    public void AddHook(FrameStage stage, Action hook) => _hooks[(int)stage].Add(hook);
    public void RemoveHook(FrameStage stage, Action hook) => _hooks[(int)stage].Remove(hook);

    /// <summary>Runs one whole frame that lasted <paramref name="unscaledDelta"/> seconds of real time.</summary>
    public void Frame(float unscaledDelta)
    {
        _trace?.Begin();
        Time.BeginFrame(unscaledDelta);
        Input.Poll(InputSource);
        RunHooks(FrameStage.AfterInput);
        _trace?.Mark(FrameSection.Input);

        ComponentLoop.RunFirstFrames();
        _trace?.Mark(FrameSection.Update);
        RunFixedSteps();
        _trace?.Mark(FrameSection.Physics);

        ComponentLoop.RunFirstFrames();
        ComponentLoop.RunUpdates();
        _trace?.Mark(FrameSection.Update);
        Routines.Step();
        _trace?.Mark(FrameSection.Routines);
        ComponentLoop.RunLateUpdates();
        _trace?.Mark(FrameSection.LateUpdate);
        RunHooks(FrameStage.Tweens);
        _trace?.Mark(FrameSection.Tweens);

        Renderer.Render();
        _trace?.Mark(FrameSection.Render);

        FrameProvider.Tick();
        RunHooks(FrameStage.EndOfFrame);
        Destruction.Flush();
        _trace?.Mark(FrameSection.EndOfFrame);
        _trace?.End(LastFrameFixedSteps);
        Time.EndFrame();
    }

    /// <summary>Ends every scene (their objects receive their disable and destroy callbacks) and releases the host.</summary>
    public virtual void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // The facades work on the calling thread's host, so a host disposed from another thread is made current for its ending.
        var previous = _current;
        if (previous != this)
        {
            _current = this;
            HostState.Enter(State);
        }
        try
        {
            _trace?.Close();
            Application.RaiseQuitting();
            Destruction.Flush();
            SceneManager.Reset();
            Destruction.Flush();
            (Physics as IDisposable)?.Dispose();
            Physics = null;
            // Pooled render textures are let go while the renderer that made them still runs.
            RenderTexture.ResetPool();
        }
        finally
        {
            // Even when a quit handler throws, the host's world goes and the thread is left without it.
            State.Clear();
            _current = previous == this || previous is { _disposed: true } ? null : previous;
            HostState.Enter(_current?.State);
        }
        GC.SuppressFinalize(this);
    }

    private void RunFixedSteps()
    {
        var step = Time.FixedDeltaTime;
        _fixedAccumulator += Time.DeltaTime;
        var steps = 0;
        // A small tolerance keeps a frame of exactly one step from sliding to the next frame by rounding.
        while (_fixedAccumulator >= step - 1e-6f && steps < Time.MaxFixedStepsPerFrame)
        {
            Time.InFixedStep = true;
            try
            {
                ComponentLoop.RunPhysicsSteps();
                Physics?.Step(step);
            }
            finally
            {
                Time.InFixedStep = false;
            }
            _fixedAccumulator -= step;
            steps++;
        }
        // After a stall the backlog is dropped rather than replayed over the next frames.
        if (_fixedAccumulator > step) _fixedAccumulator = 0f;
        if (_fixedAccumulator < 0f) _fixedAccumulator = 0f;
        LastFrameFixedSteps = steps;
    }

    private void RunHooks(FrameStage stage)
    {
        var hooks = _hooks[(int)stage];
        for (var i = 0; i < hooks.Count; i++) hooks[i]();
    }

    private static void ResetWorld()
    {
        Time.Reset();
        Input.Reset();
        Routines.Reset();
        ComponentLoop.Reset();
        Destruction.Reset();
        ScreenPainters.Reset();
        RenderWorld.Reset();
        AudioListener.Reset();
        QualitySettings.Reset();
        SceneManager.Reset();
        SceneManager.ClearDefinitions();
        PhysicsWorld.Reset();
        Application.QuitRequested = false;
    }
}
