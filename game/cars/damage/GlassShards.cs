using Platform;

namespace DamageSystem;

/// <summary>
/// A shower of glass when a window shatters: a burst of small glittering shards from the pane, carried on with the
/// car's speed and falling to the road. One particle system per car serves every window.
/// </summary>
public sealed class GlassShards : Component
{
    public const string ShardsName = "glass shards";
    private const int ShardsPerPane = 60;

    private readonly List<GlassBreakablePart> _watched = new();
    private readonly Action<IBreakable> _onBroken;
    private Particle[] _buffer = new Particle[ShardsPerPane * 2];

    public ParticleSystem? Shards;

    /// <summary>The car body whose speed the shards take with them; the nearest rigidbody when not set.</summary>
    public Rigidbody? CarBody;

    public GlassShards() => _onBroken = OnBroken;

    protected override void WhenCreated()
    {
        Shards ??= Create(Transform);
        CarBody ??= GetComponentInParent<Rigidbody>();
        foreach (var glass in SceneObject.GetComponentsInChildren<GlassBreakablePart>(includeInactive: true))
        {
            glass.OnBroken += _onBroken;
            _watched.Add(glass);
        }
    }

    protected override void WhenDestroyed()
    {
        foreach (var glass in _watched) glass.OnBroken -= _onBroken;
        _watched.Clear();
    }

    private void OnBroken(IBreakable broken)
    {
        if (broken is not GlassBreakablePart glass || Shards == null) return;
        glass.OnBroken -= _onBroken;
        _watched.Remove(glass);
        var pane = glass.renderer?.WorldBoundingSphere ?? new BoundingSphere(glass.Transform.Position, 0.3f);
        Shards.Transform.Position = pane.Center;
        Shards.ShapeRadius = MathF.Min(pane.Radius, 0.8f);
        var before = Shards.ParticleCount;
        Shards.Emit(ShardsPerPane);
        // New shards fly with the car as it was when the pane went.
        if (CarBody == null) return;
        if (_buffer.Length < Shards.MaxParticles) _buffer = new Particle[Shards.MaxParticles];
        var count = Shards.GetParticles(_buffer);
        var carVelocity = CarBody.Velocity;
        for (var i = before; i < count; i++) _buffer[i].Velocity += carVelocity;
        Shards.SetParticles(_buffer, count);
    }

    private static ParticleSystem Create(Transform car)
    {
        var shards = new SceneObject(ShardsName, car).AddComponent<ParticleSystem>();
        shards.PlayOnAwake = false;
        shards.Looping = false;
        shards.EmissionRate = 0f;
        shards.StartSpeed = new FloatRange(0.8f, 3.5f);
        shards.StartLifetime = new FloatRange(0.9f, 1.8f);
        shards.StartSize = new FloatRange(0.025f, 0.07f);
        shards.GravityModifier = 1f;
        shards.StartColor = new Color(0.82f, 0.92f, 1f, 0.9f);
        shards.ColorOverLifetime = new LifetimeGradient(Color.White, new Color(1f, 1f, 1f, 0f));
        shards.Blend = BlendMode.Alpha;
        shards.MaxParticles = 360;
        return shards;
    }
}
