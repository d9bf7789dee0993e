using Platform;

namespace Orvane;

/// <summary>An effect that lasts a fixed time; playing it starts its clock again, so a recycled copy lasts as long as a new one.</summary>
public sealed class TemporaryFX : EffectBase
{
    public float lifetime = 1f;
    private float _timeElapsed;
    private bool _isPlayed;

    public override void Play()
    {
        _isPlayed = true;
        _timeElapsed = 0f;
    }

    public override void ReturnToPool()
    {
        _isPlayed = false;
        base.ReturnToPool();
    }

    public bool IsPlaying() => _timeElapsed < lifetime;

    protected override void WhenUpdate()
    {
        _timeElapsed += Time.DeltaTime;
        if (_isPlayed && _timeElapsed >= lifetime) ReturnToPool();
    }
}
