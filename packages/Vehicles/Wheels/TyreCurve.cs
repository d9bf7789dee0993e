namespace Vehicles;

/// <summary>
/// The grip of a tyre against its combined slip ρ (forward and sideways slip, each divided by its peak, added as
/// a vector). The grip rises to its peak at ρ = 1 and eases down to the sliding grip by ρ = 3.
/// </summary>
internal static class TyreCurve
{
    /// <summary>Grip as a share of the peak.</summary>
    public static float Grip(float rho, float slidingGrip)
    {
        if (rho <= 1f) return rho * (2f - rho);
        if (rho >= 3f) return slidingGrip;
        var t = (rho - 1f) * 0.5f;
        return 1f - (1f - slidingGrip) * t * t * (3f - 2f * t);
    }

    /// <summary>Grip ÷ ρ: the force per unit of slip at this slip, finite (2) at no slip.</summary>
    public static float GripPerSlip(float rho, float slidingGrip) => rho < 1e-4f ? 2f : Grip(rho, slidingGrip) / rho;
}
