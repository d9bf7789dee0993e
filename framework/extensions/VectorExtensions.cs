/*
 * Measures distance and makes copies with Y replaced; the caller's vector stays unchanged.
 */
using System.Numerics;

namespace Orvane;

public static class VectorExtensions
{
    /// <summary>
    /// The real distance, whereas the Transform overload returns it squared: 5 here is 25 there.
    /// </summary>
    public static float GetDistanceTo(this Vector3 vector, Vector3 targetPosition) => Vector3.Distance(vector, targetPosition);

    public static Vector3 SetY(this Vector3 vector, float value) => vector with { Y = value };

    public static Vector3 WithY(this Vector3 vector, float value) => vector with { Y = value };
}
