using Platform;

namespace DamageSystem;

/// <summary>
/// What car damage needs from the car's vehicle controller: its switch for collision damage (mesh deformation, sparks,
/// crash sound) and its collision handler, which is handed the hits of panels that are not part of its own body.
/// </summary>
public interface IVehicleDamageTarget
{
    bool UseDamage { get; set; }

    void OnCollision(Collision collision);
}
