namespace DamageSystem;

/// <summary>Entity-local: switches a car's damage on or off.</summary>
public struct SetAllowDamageEvent
{
    public bool Value;
}
