using Orvane;
using Platform;

namespace Velmora;

/// <summary>Puts the player's car back on the road at <see cref="respawnPoint"/> when it falls into or hits this zone.</summary>
public sealed class RespawnZone : Component
{
    public const string PlayerTag = "Player";

    public Transform? respawnPoint;

    protected override void WhenTriggerEnter(Collider other)
    {
        var body = PlayerBody(other);
        if (body == null) return;
        // The whole car moves, not only the part that touched the zone.
        var root = other.GetComponentInParent<EntityMono>()?.Transform ?? body.Transform;
        MoveToRespawnPoint(root);
    }

    protected override void WhenCollisionEnter(Collision collision)
    {
        var body = PlayerBody(collision.Collider);
        if (body != null) MoveToRespawnPoint(body.Transform);
    }

    private static Rigidbody? PlayerBody(Collider? other)
    {
        var body = other?.AttachedRigidbody;
        return body != null && body.SceneObject.Tag == PlayerTag ? body : null;
    }

    // Velocities are kept: the car carries on from the respawn point as it was moving.
    private void MoveToRespawnPoint(Transform moved)
    {
        if (respawnPoint == null) return;
        var body = moved.SceneObject.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.Position = respawnPoint.Position;
            body.Rotation = respawnPoint.Rotation;
        }
        else
        {
            moved.SetPositionAndRotation(respawnPoint.Position, respawnPoint.Rotation);
        }
    }
}
