namespace Vehicles;

/// <summary>The shape of the tyres' grip, taken from the car's settings once per step.</summary>
internal readonly record struct TyreModel(float PeakSlipRatio, float TanPeakSlipAngle, float SlidingGrip, float RollingResistance)
{
    public static TyreModel From(VehicleSettings s) =>
        new(s.PeakSlipRatio, MathF.Tan(s.PeakSlipAngle * MathF.PI / 180f), s.SlidingGrip, s.RollingResistance);
}
