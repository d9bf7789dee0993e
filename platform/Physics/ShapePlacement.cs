using System.Numerics;
using Jitter2.LinearMath;

namespace Platform;

/// <summary>Where a collider's object sits inside the frame of the body that carries its shapes (scale kept apart).</summary>
internal readonly struct ShapePlacement(Vector3 translation, Quaternion rotation, Vector3 scale)
{
    public Vector3 Translation { get; } = translation;
    public Quaternion Rotation { get; } = rotation;
    public Vector3 Scale { get; } = scale;

    /// <summary>A point given in the collider object's own units, in the body frame.</summary>
    public Vector3 ToFrame(Vector3 local) => Translation + Vector3.Transform(local * Scale, Rotation);

    public JMatrix RotationMatrix => Rotation.ToJitterMatrix();

    public float MaxScale => MathF.Max(Scale.X, MathF.Max(Scale.Y, Scale.Z));
}
