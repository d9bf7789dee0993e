/*
 * Play sets a flag that the per-frame check requires before it returns a finished effect through
 * the base class, which stops it and hands it to the factory.
 */
namespace Orvane;

/// <summary>An effect made of animations; unless looped it returns itself once none of them plays.</summary>
public sealed class AnimationFX : EffectBase
{
    public IEffectAnimation[] animations = [];
    public bool isLooped;
    private bool _isPlayed;

    public override void Play()
    {
        _isPlayed = true;
        foreach (var animation in animations) animation.Play();
    }

    public override void Stop()
    {
        foreach (var animation in animations) animation.Stop();
        _isPlayed = false;
    }

    public override void ReturnToPool()
    {
        _isPlayed = false;
        base.ReturnToPool();
    }

    public bool IsPlaying()
    {
        foreach (var animation in animations)
            if (animation.IsPlaying) return true;
        return false;
    }

    protected override void WhenUpdate()
    {
        // With no animations IsPlaying is false at once, so a non-looped effect returns on its
        // first update after Play.
        if (_isPlayed && !IsPlaying() && !isLooped) ReturnToPool();
    }
}
