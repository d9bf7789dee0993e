namespace Vehicles;

/// <summary>
/// Ties the two springs of an axle: the more one side is compressed than the other, the more weight moves
/// onto it from the other side, which keeps the body level in turns.
/// </summary>
internal static class AntiRollBar
{
    public static void Apply(WheelRig? left, WheelRig? right, float stiffness)
    {
        if (left == null || right == null || stiffness <= 0f) return;
        var force = (left.Compression - right.Compression) * stiffness;
        if (left.Grounded) left.Load = MathF.Max(0f, left.Load + force);
        if (right.Grounded) right.Load = MathF.Max(0f, right.Load - force);
    }
}
