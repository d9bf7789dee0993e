using System.Numerics;

namespace Platform;

/// <summary>
/// Emits and moves particles on the CPU every update (so the headless host simulates them too) in world
/// space; they are drawn as camera-facing quads. Emission (rate and bursts) is scaled by the quality
/// level's particle density. Time is the scaled game time: particles freeze while the game is paused.
/// </summary>
public sealed class ParticleSystem : Component, IRegistered
{
    public const float Gravity = 9.81f;

    private static Texture2D? _defaultTexture;

    private readonly List<ParticleBurst> _bursts = new();
    private Particle[] _particles = new Particle[64];
    private Material? _material;
    private int _count;
    private int _registryIndex = -1;
    private float _cycleTime;
    private float _rateAccumulator;
    private int _nextBurst;
    private bool _emitting;
    private bool _paused;
    private bool _hasLastPosition;
    private Vector3 _lastPosition;

    public bool PlayOnAwake { get; set; } = true;
    public bool Looping { get; set; } = true;

    /// <summary>Seconds of one emission cycle; a system that does not loop stops emitting after it.</summary>
    public float Duration { get; set; } = 5f;

    public FloatRange StartLifetime { get; set; } = 2f;
    public FloatRange StartSpeed { get; set; } = 3f;
    public FloatRange StartSize { get; set; } = 0.5f;
    public Color StartColor { get; set; } = Color.White;
    public LifetimeGradient ColorOverLifetime { get; set; } = LifetimeGradient.Constant;
    public LifetimeCurve SizeOverLifetime { get; set; } = LifetimeCurve.Constant;

    /// <summary>Multiples of the standard downward pull of 9.81 m/s².</summary>
    public float GravityModifier { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles start anywhere inside a sphere of this radius round the object and fly outward from its centre.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>The share (0 to 1) of the object's own velocity that new particles take with them.</summary>
    public float InheritVelocity { get; set; }

    public int MaxParticles { get; set; } = 1000;

    /// <summary>Null uses a soft white disc.</summary>
    public Texture? Texture { get; set; }
    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    public IReadOnlyList<ParticleBurst> Bursts => _bursts;

    public int ParticleCount => _count;
    public bool IsEmitting => _emitting;
    public bool IsPaused => _paused;
    public bool IsPlaying => _emitting && !_paused;

    /// <summary>Still emitting, or particles still flying.</summary>
    public bool IsAlive => _emitting || _count > 0;

    /// <summary>The object's velocity measured over the last update.</summary>
    public Vector3 EmitterVelocity { get; private set; }

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    int IRegistered.RegistryIndex { get => _registryIndex; set => _registryIndex = value; }

    /// <summary>Adds a burst; bursts are kept in time order.</summary>
    public void AddBurst(float time, int count)
    {
        var index = 0;
        while (index < _bursts.Count && _bursts[index].Time <= time) index++;
        _bursts.Insert(index, new ParticleBurst(time, count));
    }

    public void ClearBursts() => _bursts.Clear();

    /// <summary>Starts a new emission cycle, or carries on after <see cref="Pause"/>.</summary>
    public void Play()
    {
        if (_paused && _emitting)
        {
            _paused = false;
            return;
        }
        _paused = false;
        _emitting = true;
        _cycleTime = 0f;
        _rateAccumulator = 0f;
        _nextBurst = 0;
        _hasLastPosition = false;
    }

    /// <summary>Stops emitting; the particles in flight live out their lives unless <paramref name="clear"/> removes them.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        _paused = false;
        if (clear) Clear();
    }

    /// <summary>Freezes emission and every particle until <see cref="Play"/>.</summary>
    public void Pause() => _paused = true;

    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, whether playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++) Spawn();
    }

    /// <summary>Copies the live particles into <paramref name="buffer"/> (as many as fit) and returns how many it copied.</summary>
    public int GetParticles(Particle[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        var count = Math.Min(_count, buffer.Length);
        Array.Copy(_particles, buffer, count);
        return count;
    }

    /// <summary>Replaces the live particles by the first <paramref name="count"/> of <paramref name="buffer"/> (edited copies, usually).</summary>
    public void SetParticles(Particle[] buffer, int count)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        count = Math.Clamp(count, 0, Math.Min(buffer.Length, MaxParticles));
        if (_particles.Length < count) Array.Resize(ref _particles, count);
        Array.Copy(buffer, _particles, count);
        _count = count;
    }

    /// <summary>Colour and size of a particle at its current age.</summary>
    public Color ColorOf(in Particle p)
    {
        var t = ColorOverLifetime.Evaluate(p.NormalizedAge);
        var c = p.StartColor;
        return new Color(c.R * t.R, c.G * t.G, c.B * t.B, c.A * t.A);
    }

    public float SizeOf(in Particle p) => p.StartSize * SizeOverLifetime.Evaluate(p.NormalizedAge);

    /// <summary>The particles as camera-facing quads, gathered for one camera.</summary>
    internal DrawBatch? Batch { get; set; }

    internal Material RenderMaterial
    {
        get
        {
            _material ??= new Material(Shader.Sprite, Name + " particles") { DoubleSided = true };
            _material.Blend = Blend == BlendMode.Opaque ? BlendMode.Alpha : Blend;
            var texture = Texture ?? LazyInitializer.EnsureInitialized(ref _defaultTexture, static () => Texture2D.SoftDisc());
            if (_material.MainTexture != texture) _material.MainTexture = texture;
            return _material;
        }
    }

    protected internal override void WhenEnabled()
    {
        RenderWorld.ParticleSystems.Add(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void WhenDisabled() => RenderWorld.ParticleSystems.Remove(this);

    protected internal override void WhenUpdate()
    {
        var dt = Time.DeltaTime;
        if (_paused || dt <= 0f) return;
        MeasureEmitterVelocity(dt);
        Simulate(dt);
        if (_emitting) EmitFor(dt);
    }

    private void MeasureEmitterVelocity(float dt)
    {
        var position = Transform.Position;
        EmitterVelocity = _hasLastPosition ? (position - _lastPosition) / dt : Vector3.Zero;
        _lastPosition = position;
        _hasLastPosition = true;
    }

    private void Simulate(float dt)
    {
        var pull = new Vector3(0f, -Gravity * GravityModifier * dt, 0f);
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity += pull;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private void EmitFor(float dt)
    {
        var density = QualityProfile.Current.ParticleDensity;
        _rateAccumulator += EmissionRate * density * dt;
        var fromRate = (int)_rateAccumulator;
        _rateAccumulator -= fromRate;
        Emit(fromRate);

        var end = _cycleTime + dt;
        var duration = MathF.Max(Duration, 1e-3f);
        while (true)
        {
            var cycleEnd = MathF.Min(end, duration);
            while (_nextBurst < _bursts.Count && _bursts[_nextBurst].Time < cycleEnd)
            {
                var count = _bursts[_nextBurst].Count;
                Emit(count <= 0 ? 0 : Math.Max(1, (int)MathF.Round(count * density)));
                _nextBurst++;
            }
            if (end < duration) break;
            if (!Looping)
            {
                _emitting = false;
                break;
            }
            end -= duration;
            _nextBurst = 0;
        }
        _cycleTime = end;
    }

    private void Spawn()
    {
        if (_count >= MaxParticles) return;
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(MaxParticles, _particles.Length * 2));
        var direction = RandomDirection();
        var offset = ShapeRadius > 0f ? direction * (ShapeRadius * MathF.Cbrt(GameRandom.Value)) : Vector3.Zero;
        _particles[_count++] = new Particle
        {
            Position = Transform.Position + offset,
            Velocity = direction * StartSpeed.Pick() + EmitterVelocity * InheritVelocity,
            Lifetime = MathF.Max(StartLifetime.Pick(), 1e-3f),
            StartSize = StartSize.Pick(),
            StartColor = StartColor,
        };
    }

    private static Vector3 RandomDirection()
    {
        var z = GameRandom.Range(-1f, 1f);
        var angle = GameRandom.Range(0f, MathF.Tau);
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }
}
