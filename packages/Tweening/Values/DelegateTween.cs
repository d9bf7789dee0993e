/*
 * Adapts a getter and setter to PropertyTween's Read and Write; StartValue binds them before
 * launch.
 */
namespace Tweening;

/// <summary>A value tween that reaches its value through callbacks.</summary>
internal sealed class DelegateTween<T, TBlend> : PropertyTween<T, TBlend>
    where T : struct
    where TBlend : struct, IBlend<T>
{
    private Func<T>? _getter;
    private Action<T>? _setter;

    public void Bind(Func<T>? getter, Action<T> setter)
    {
        _getter = getter;
        _setter = setter;
    }

    /// <summary>
    /// Tweens with a fixed start have no getter, but Begin does not call Read for them.
    /// </summary>
    protected override T Read() => _getter != null ? _getter() : default;
    protected override void Write(T value) => _setter?.Invoke(value);

    /// <summary>
    /// Dropping the delegates keeps a pooled tween from holding on to captured objects.
    /// </summary>
    protected override void ReleaseTarget()
    {
        _getter = null;
        _setter = null;
    }
}
