namespace DamageSystem;

/// <summary>A car part that wears down as it is hit.</summary>
public interface IBreakable
{
    float CurrentHealth { get; }

    float FullHealth { get; }
}
