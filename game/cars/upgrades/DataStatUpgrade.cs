using Orvane;

namespace Velmora.Cars;

/// <summary>The upgrade of one stat on a car entity: its level and what that level and the next add to the base stat.</summary>
public abstract class DataStatUpgrade<T> : DataComponent<T> where T : DataStatUpgrade<T>, new()
{
    public int Level = 1;

    /// <summary>Added to the base stat at <see cref="Level"/>, in the stat's own units.</summary>
    public float Bonus;

    /// <summary>What the next level (at most 5) would add; the garage draws it as the preview bar.</summary>
    public float NextLevelBonus;
}
