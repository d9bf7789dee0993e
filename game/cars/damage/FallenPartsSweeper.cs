using System.Numerics;
using Platform;

namespace DamageSystem;

/// <summary>
/// Clears away the panels that fell off the car: each lies where it fell for <see cref="LyingSeconds"/>, then stops
/// moving, shrinks away and is destroyed, so a long drive leaves no growing trail of bodies behind it. Parts still
/// lying when the car goes are taken with it.
/// </summary>
public sealed class FallenPartsSweeper : Component
{
    // Never quite nothing: a zero scale cannot be inverted.
    private const float SmallestScale = 0.02f;

    private readonly List<PhysicsBreakablePart> _watched = new();
    private readonly List<FallenPart> _fallen = new();
    private readonly Action<IBreakable> _onBroken;

    public float LyingSeconds = 20f;
    public float ShrinkSeconds = 0.6f;

    /// <summary>Parts that fell through the world are taken at once.</summary>
    public float LowestHeight = -50f;

    public FallenPartsSweeper() => _onBroken = OnBroken;

    /// <summary>Fallen parts not yet cleared away.</summary>
    public int FallenCount => _fallen.Count;

    protected override void WhenCreated()
    {
        foreach (var part in SceneObject.GetComponentsInChildren<PhysicsBreakablePart>(includeInactive: true))
        {
            part.OnBroken += _onBroken;
            _watched.Add(part);
        }
    }

    protected override void WhenUpdate()
    {
        var dt = Time.DeltaTime;
        for (var i = _fallen.Count - 1; i >= 0; i--)
        {
            var fallen = _fallen[i];
            if (fallen.Part.IsDestroyed)
            {
                _fallen.RemoveAt(i);
                continue;
            }
            fallen.Age += dt;
            if (fallen.Age >= LyingSeconds && !fallen.Shrinking) Freeze(ref fallen);
            if (fallen.Shrinking) fallen.Part.Transform.LocalScale = fallen.Scale * MathF.Max(SmallestScale, 1f - (fallen.Age - LyingSeconds) / ShrinkSeconds);
            if (fallen.Age >= LyingSeconds + ShrinkSeconds || fallen.Part.Transform.Position.Y < LowestHeight)
            {
                SceneObject.Destroy(fallen.Part.SceneObject);
                _fallen.RemoveAt(i);
                continue;
            }
            _fallen[i] = fallen;
        }
    }

    protected override void WhenDestroyed()
    {
        foreach (var part in _watched) part.OnBroken -= _onBroken;
        _watched.Clear();
        foreach (var fallen in _fallen)
            if (!fallen.Part.IsDestroyed) SceneObject.Destroy(fallen.Part.SceneObject);
        _fallen.Clear();
    }

    private void OnBroken(IBreakable broken)
    {
        // Hinged panels report each swing open too; only the one that came off is swept.
        if (broken is not PhysicsBreakablePart { IsBroken: true } part) return;
        part.OnBroken -= _onBroken;
        _watched.Remove(part);
        _fallen.Add(new FallenPart(part, part.Transform.LocalScale));
    }

    /// <summary>A shrinking part leaves the simulation, so it neither sinks through the road nor pushes anything.</summary>
    private static void Freeze(ref FallenPart fallen)
    {
        fallen.Shrinking = true;
        if (fallen.Part.Rigidbody != null) fallen.Part.Rigidbody.Enabled = false;
        if (fallen.Part.Collider != null) fallen.Part.Collider.Enabled = false;
    }

    private struct FallenPart(PhysicsBreakablePart part, Vector3 scale)
    {
        public readonly PhysicsBreakablePart Part = part;
        public readonly Vector3 Scale = scale;
        public float Age;
        public bool Shrinking;
    }
}
