using System.Numerics;
using Platform;

namespace Vehicles;

/// <summary>
/// The line from a point above the car out to where the chase camera wants to be, cut short in front of the first
/// obstacle of <see cref="Mask"/>. It shortens at once when something comes between, so no frame looks through a
/// wall, and lengthens again on a soft spring when the way clears, so the camera never pops back. The shorter it is,
/// the higher the camera climbs, looking down over the car instead of into its roof. The followed body's own
/// colliders never count, even on a layer of the mask.
/// </summary>
internal sealed class CameraArm
{
    // Closer than this to the full length counts as fully out again.
    private const float OutTolerance = 0.01f;

    private readonly RaycastHit[] _hits = new RaycastHit[8];
    private float _reach = float.PositiveInfinity;
    private float _reachSpeed;

    public int Mask { get; set; }

    /// <summary>How quickly the arm lengthens once the way is clear, hertz of a critically damped spring.</summary>
    public float ReturnFrequency { get; set; } = 0.9f;

    /// <summary>Metres the camera climbs when the arm is drawn all the way in; less in proportion when partly in.</summary>
    public float Rise { get; set; } = 2f;

    /// <summary>The least gap between the view's box and the ground below it, metres.</summary>
    public float GroundClearance { get; set; } = 0.3f;

    /// <summary>How much shorter than wanted the arm was this frame, metres.</summary>
    public float Shortening { get; private set; }

    /// <summary>The body the camera follows; its colliders never block the arm.</summary>
    public Rigidbody? Ignored { get; set; }

    /// <summary>Forgets any pulled-in length: the next <see cref="Place"/> takes the free length at once.</summary>
    public void Reset()
    {
        _reach = float.PositiveInfinity;
        _reachSpeed = 0f;
    }

    /// <summary>
    /// Where the camera goes this frame: along the arm from <paramref name="pivot"/> toward <paramref name="wanted"/>
    /// as far as the view's box (<paramref name="viewHalfExtents"/>, turned to look back at the pivot) grown by
    /// <paramref name="margin"/> on every side is free.
    /// </summary>
    public Vector3 Place(Vector3 pivot, Vector3 wanted, Vector3 viewHalfExtents, float margin, float dt)
    {
        Shortening = 0f;
        if (Mask == 0) return wanted;
        var arm = wanted - pivot;
        var length = arm.Length();
        if (length < 1e-3f) return wanted;
        var direction = arm / length;
        var facing = Transform.LookRotation(-direction, Vector3.UnitY);

        // The climb and the lift test the bare view box, so the margin the arm kept keeps them off the surface it met.
        var free = FreeDistance(pivot, direction, length, viewHalfExtents + new Vector3(MathF.Max(margin, 0f)), facing);
        Follow(free, length, dt);
        var reach = MathF.Min(_reach, length);
        Shortening = length - reach;
        var position = pivot + direction * reach;

        var climb = Rise * (1f - reach / length);
        if (climb > 1e-3f) position += Vector3.UnitY * FreeDistance(position, Vector3.UnitY, climb, viewHalfExtents, facing);
        return AboveGround(position, viewHalfExtents, facing);
    }

    /// <summary>In at once to a nearer obstacle; out on the spring toward the free length, never past it.</summary>
    private void Follow(float free, float length, float dt)
    {
        if (free < MathF.Min(_reach, length) || dt <= 0f)
        {
            _reach = free < length ? free : float.PositiveInfinity;
            _reachSpeed = 0f;
            return;
        }
        if (float.IsPositiveInfinity(_reach)) return;
        var omega = MathF.Tau * MathF.Max(ReturnFrequency, 0.01f);
        var error = _reach - free;
        var decay = MathF.Exp(-omega * dt);
        var carry = _reachSpeed + error * omega;
        _reach = MathF.Min(free + (error + carry * dt) * decay, free);
        _reachSpeed = (_reachSpeed - carry * (omega * dt)) * decay;
        if (free >= length && _reach >= length - OutTolerance) Reset();
    }

    /// <summary>Lifts the camera off the ground below it when it has sunk within the clearance.</summary>
    private Vector3 AboveGround(Vector3 position, Vector3 viewHalfExtents, Quaternion facing)
    {
        var below = FreeDistance(position, -Vector3.UnitY, GroundClearance, viewHalfExtents, facing);
        if (below >= GroundClearance) return position;
        var lift = GroundClearance - below;
        return position + Vector3.UnitY * FreeDistance(position, Vector3.UnitY, lift, viewHalfExtents, facing);
    }

    /// <summary>How far the box moves from <paramref name="from"/> before it meets anything of the mask but the followed body.</summary>
    private float FreeDistance(Vector3 from, Vector3 direction, float distance, Vector3 halfExtents, Quaternion orientation)
    {
        var count = Physics.BoxCastNonAlloc(from, halfExtents, direction, _hits, orientation, distance, Mask);
        for (var i = 0; i < count; i++)
        {
            var hit = _hits[i];
            if (Ignored != null && hit.Collider.AttachedRigidbody == Ignored) continue;
            return MathF.Min(hit.Distance, distance);
        }
        return distance;
    }
}
