using System.Diagnostics.CodeAnalysis;
using Platform;

namespace DamageSystem;

/// <summary>
/// Health of one car part. Damage only enters through <see cref="GetDamage"/>, and one hit never takes more than half of
/// the full health, so a part always survives its first hit.
/// </summary>
public class BreakableBase : Component, IBreakable
{
    private static readonly Action<IBreakable, float> NoDamageListener = static (_, _) => { };

    private Action<IBreakable, float> _onGetDamage = NoDamageListener;
    private float _currentHealth;
    private float _fullHealth;
    private bool _isBroken;

    /// <summary>Authored maximum health.</summary>
    public float health = 300f;

    /// <summary>Current health over <see cref="health"/> after the last damage.</summary>
    public float relativeHealth;

    /// <summary>Raised when the part breaks (and, for hinge parts, each time it half-breaks).</summary>
    public event Action<IBreakable>? OnBroken;

    public virtual float CurrentHealth
    {
        get => _currentHealth;
        protected set => _currentHealth = value;
    }

    public virtual float FullHealth => _fullHealth;

    /// <summary>Raised on every damage intake with the amount applied; never null (clearing it leaves an empty callback).</summary>
    [AllowNull]
    public virtual Action<IBreakable, float> OnGetDamage
    {
        get => _onGetDamage;
        set => _onGetDamage = value ?? NoDamageListener;
    }

    /// <summary>Whether <see cref="Break"/> has run: a part breaks once.</summary>
    public bool IsBroken => _isBroken;

    /// <summary>The wake-up step.</summary>
    protected override void WhenCreated()
    {
        _fullHealth = health;
        Reset();
    }

    public virtual void Reset() => CurrentHealth = health;

    public virtual void Break()
    {
        _isBroken = true;
    }

    public virtual void GetDamage(float damage)
    {
        // Written as a negated comparison so that a NaN hit counts as no damage instead of poisoning the health.
        if (!(damage > 0f)) damage = 0f;
        damage = MathF.Min(damage, health * 0.5f);
        CurrentHealth = MathF.Max(0f, CurrentHealth - damage);
        _onGetDamage(this, damage);
        relativeHealth = health > 0f ? CurrentHealth / health : 0f;
        if (CurrentHealth <= 0f && !_isBroken) Break();
    }

    public void SendBrokenEvent() => OnBroken?.Invoke(this);

    /// <summary>The clean-up step.</summary>
    protected override void WhenDestroyed() => OnBroken = null;
}
