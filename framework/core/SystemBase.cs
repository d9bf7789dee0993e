namespace Orvane;

/// <summary>
/// Base of every manager and system. A system looks up its data and starts listening in
/// <see cref="Activate"/>, stops in <see cref="Deactivate"/>, and is disposed (deactivated) at scene end.
/// </summary>
public abstract class SystemBase : ISwitchable, IDisposable
{
    public virtual void Activate() { }

    public virtual void Deactivate() { }

    public virtual void Dispose() => Deactivate();
}
