namespace Platform;

/// <summary>Something a routine can yield to pause until it is satisfied.</summary>
public interface IWait
{
    /// <summary>Asked once per frame; the routine goes on when it returns false.</summary>
    bool KeepWaiting { get; }
}

/// <summary>Waits the given seconds of scaled game time (frozen while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds) : IWait
{
    private readonly double _until = Time.ElapsedTime + seconds;
    public bool KeepWaiting => Time.ElapsedTime < _until;
}

/// <summary>Waits the given seconds of real time, whatever the time scale.</summary>
public sealed class WaitForRealSeconds(float seconds) : IWait
{
    private readonly double _until = Time.UnscaledElapsedTime + seconds;
    public bool KeepWaiting => Time.UnscaledElapsedTime < _until;
}

public sealed class WaitUntil(Func<bool> condition) : IWait
{
    public bool KeepWaiting => !condition();
}

public sealed class WaitWhile(Func<bool> condition) : IWait
{
    public bool KeepWaiting => condition();
}

/// <summary>Waits for a scene operation to finish.</summary>
public sealed class WaitForOperation(SceneOperation operation) : IWait
{
    public bool KeepWaiting => !operation.IsDone;
}
