using System.Numerics;

namespace Velmora.Scenes;

/// <summary>An origin with three perpendicular unit axes, for placing shapes built in their own coordinates.</summary>
internal readonly record struct Frame(Vector3 Origin, Vector3 Right, Vector3 Up, Vector3 Forward)
{
    public static Frame At(Vector3 origin) => new(origin, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);

    /// <summary>A frame whose forward is <paramref name="forward"/>, with up as close to <paramref name="upHint"/> as it allows.</summary>
    public static Frame Facing(Vector3 origin, Vector3 forward, Vector3 upHint)
    {
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(upHint, f);
        if (r.LengthSquared() < 1e-8f) r = Vector3.Cross(Vector3.UnitX, f);
        r = Vector3.Normalize(r);
        return new Frame(origin, r, Vector3.Cross(f, r), f);
    }

    public Vector3 Point(float x, float y, float z) => Origin + Right * x + Up * y + Forward * z;

    public Vector3 Direction(float x, float y, float z) => Right * x + Up * y + Forward * z;
}
