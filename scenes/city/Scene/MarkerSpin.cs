using System.Numerics;
using Platform;

namespace Velmora.Scenes.City;

/// <summary>Turns and bobs the beacon floating over a place marker, so that an active target catches the eye.</summary>
public sealed class MarkerSpin : Component
{
    private const float TurnsPerSecond = 0.25f;
    private const float BobHeight = 0.35f;

    private Vector3 _rest;

    protected override void WhenCreated() => _rest = Transform.LocalPosition;

    protected override void WhenUpdate()
    {
        var t = (float)Time.UnscaledElapsedTime;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, t * TurnsPerSecond * MathF.Tau);
        Transform.LocalPosition = _rest + Vector3.UnitY * (MathF.Sin(t * 2f) * BobHeight);
    }
}
