namespace Tweening;

/// <summary>A tween of one value between a start and an end; the start is read when the tween begins unless given.</summary>
internal abstract class PropertyTween<T, TBlend> : TweenCore
    where T : struct
    where TBlend : struct, IBlend<T>
{
    private T _from;
    private T _to;
    private bool _hasFrom;

    public void SetRange(T? from, T to)
    {
        _hasFrom = from.HasValue;
        _from = from.GetValueOrDefault();
        _to = to;
    }

    protected abstract T Read();
    protected abstract void Write(T value);

    protected override void Begin()
    {
        if (!_hasFrom) _from = Read();
    }

    protected override void Apply(float eased) => Write(TBlend.Blend(_from, _to, eased));
}
