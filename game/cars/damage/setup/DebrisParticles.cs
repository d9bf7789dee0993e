using Platform;

namespace DamageSystem.Setup;

/// <summary>The debris a car throws on hard hits: dark flakes of paint and plastic that fall to the ground.</summary>
internal static class DebrisParticles
{
    public static ParticleSystem Create(Transform car, string name)
    {
        var debris = new SceneObject(name, car).AddComponent<ParticleSystem>();
        debris.PlayOnAwake = false;
        debris.Looping = false;
        debris.Duration = 0.5f;
        debris.EmissionRate = 0f;
        debris.AddBurst(0f, 8);
        debris.AddBurst(0.1f, 8);
        debris.StartSpeed = new FloatRange(1.5f, 5f);
        debris.StartLifetime = new FloatRange(0.8f, 1.6f);
        debris.StartSize = new FloatRange(0.04f, 0.12f);
        debris.GravityModifier = 1f;
        debris.StartColor = new Color(0.2f, 0.2f, 0.22f);
        debris.MaxParticles = 400;
        return debris;
    }
}
