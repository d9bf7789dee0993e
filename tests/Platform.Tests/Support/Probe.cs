namespace Platform.Tests;

/// <summary>A component that writes every engine callback it receives into a shared log.</summary>
public class Probe(CallLog log, string label) : Component
{
    public CallLog Log { get; } = log;
    public string Label { get; } = label;

    /// <summary>Runs inside the named callback, after it is logged (lets a test act from within the frame).</summary>
    public Action<string>? OnCallback { get; set; }

    protected internal override void WhenCreated() => Record("Created");
    protected internal override void WhenEnabled() => Record("Enabled");
    protected internal override void WhenFirstFrame() => Record("FirstFrame");
    protected internal override void WhenUpdate() => Record("Update");
    protected internal override void WhenPhysicsStep() => Record("PhysicsStep");
    protected internal override void WhenLateUpdate() => Record("LateUpdate");
    protected internal override void WhenDisabled() => Record("Disabled");
    protected internal override void WhenDestroyed() => Record("Destroyed");

    private void Record(string callback)
    {
        Log.Add(Label, callback);
        OnCallback?.Invoke(callback);
    }
}

/// <summary>A second probe type, so that lookups by type have something to tell apart.</summary>
public sealed class OtherProbe(CallLog log, string label) : Probe(log, label);
