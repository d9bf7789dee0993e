using Platform;

namespace Orvane;

/// <summary>An effect made of particle systems; unless any of them loops it returns itself once all have died out.</summary>
public sealed class ParticlesBaseFX : EffectBase
{
    public ParticleSystem[] _particleSystems = [];
    public bool isLooped;
    private bool _isPlayed;

    protected override void WhenCreated()
    {
        // Authored in code as the particle systems of the effect's own hierarchy when none are given.
        if (_particleSystems.Length == 0) _particleSystems = SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true).ToArray();
    }

    protected override void WhenFirstFrame()
    {
        foreach (var system in _particleSystems)
            if (system.Looping) isLooped = true;
    }

    public override void Play()
    {
        _isPlayed = true;
        foreach (var system in _particleSystems) system.Play();
    }

    public override void Stop()
    {
        foreach (var system in _particleSystems) system.Stop();
        _isPlayed = false;
    }

    public void Pause()
    {
        foreach (var system in _particleSystems) system.Pause();
    }

    public override void ReturnToPool()
    {
        base.ReturnToPool();
        _isPlayed = false;
    }

    public bool IsPlaying()
    {
        foreach (var system in _particleSystems)
            if (system.IsAlive) return true;
        return false;
    }

    protected override void WhenUpdate()
    {
        if (_isPlayed && !IsPlaying() && !isLooped) ReturnToPool();
    }
}
