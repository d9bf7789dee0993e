/*
 * Starts tweens of plain values that reach the caller through delegates instead of a target
 * object. The overloads come in pairs for each value type: one takes a fixed start and a callback,
 * the other a getter that supplies the start. Both go through StartValue, which picks the blend by
 * type argument. The owner serves only cancelling and lifetime; the value itself is never written
 * to it.
 */
using System.Numerics;
using Platform;

namespace Tweening;

public static partial class Tween
{
    /// <summary>Tweens a number from <paramref name="from"/> to <paramref name="to"/>, passing each step's value to <paramref name="onUpdate"/>.</summary>
    public static TweenHandle Value(object owner, float from, float to, float duration, Action<float> onUpdate) =>
        StartValue<float, FloatBlend>(owner, from, to, null, onUpdate, duration);

    /// <summary>Tweens a number from the getter's value when the tween begins to <paramref name="to"/>.</summary>
    public static TweenHandle Value(object owner, Func<float> getter, Action<float> setter, float to, float duration) =>
        StartValue<float, FloatBlend>(owner, null, to, getter, setter, duration);

    public static TweenHandle Value(object owner, Vector2 from, Vector2 to, float duration, Action<Vector2> onUpdate) =>
        StartValue<Vector2, Vector2Blend>(owner, from, to, null, onUpdate, duration);

    /// <summary>
    /// The getter runs in Begin, so changes made to the value before then still count.
    /// </summary>
    public static TweenHandle Value(object owner, Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        StartValue<Vector2, Vector2Blend>(owner, null, to, getter, setter, duration);

    public static TweenHandle Value(object owner, Vector3 from, Vector3 to, float duration, Action<Vector3> onUpdate) =>
        StartValue<Vector3, Vector3Blend>(owner, from, to, null, onUpdate, duration);

    public static TweenHandle Value(object owner, Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        StartValue<Vector3, Vector3Blend>(owner, null, to, getter, setter, duration);

    /// <summary>Turns a rotation along the shortest arc.</summary>
    public static TweenHandle Value(object owner, Quaternion from, Quaternion to, float duration, Action<Quaternion> onUpdate) =>
        StartValue<Quaternion, QuaternionBlend>(owner, from, to, null, onUpdate, duration);

    public static TweenHandle Value(object owner, Func<Quaternion> getter, Action<Quaternion> setter, Quaternion to, float duration) =>
        StartValue<Quaternion, QuaternionBlend>(owner, null, to, getter, setter, duration);

    public static TweenHandle Value(object owner, Color from, Color to, float duration, Action<Color> onUpdate) =>
        StartValue<Color, ColorBlend>(owner, from, to, null, onUpdate, duration);

    public static TweenHandle Value(object owner, Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        StartValue<Color, ColorBlend>(owner, null, to, getter, setter, duration);

    /// <summary>
    /// T is a struct, so T? is a Nullable and null is distinct from a zero start. For example, with
    /// no start, a getter returning 4 and an end of 10, an eased value of 0.5 passes 7 to the
    /// setter.
    /// </summary>
    private static TweenHandle StartValue<T, TBlend>(object owner, T? from, T to, Func<T>? getter, Action<T> setter, float duration)
        where T : struct
        where TBlend : struct, IBlend<T>
    {
        // Both checks come before the rent, so a rejected call takes no tween from the pool.
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(setter);
        // The pool is chosen by the closed generic type, so value types do not share instances.
        var tween = TweenPool<DelegateTween<T, TBlend>>.Rent();
        tween.Bind(getter, setter);
        // Callbacks and range must be set before Launch; SetRange overwrites all range fields, so
        // a reused tween keeps no old start.
        tween.SetRange(from, to);
        return Launch(tween, owner, duration);
    }
}
