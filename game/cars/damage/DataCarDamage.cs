using Orvane;

namespace DamageSystem;

/// <summary>The paint-damage controller of a car entity.</summary>
public sealed class DataCarDamage : DataComponent<DataCarDamage>
{
    public PaintDamageController? PaintDamageController;
}
