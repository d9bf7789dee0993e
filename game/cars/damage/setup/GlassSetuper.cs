/*
 * Reuses the window's live glass component or adds one, then overwrites its values. The panel's
 * breakable is handed in ready-made, so panels must be set up before their windows.
 */
using Platform;

namespace DamageSystem.Setup;

/// <summary>A window in its panel, cracking to <paramref name="halfBreakedMaterial"/>.</summary>
public sealed class GlassSetuper(Material? halfBreakedMaterial, PhysicsBreakablePart? parentPart) : IPartSetuper
{
    public const float Health = 40f;

    public void Setup(Transform transform)
    {
        var glass = PartMeshes.LivePart<GlassBreakablePart>(transform) ?? transform.SceneObject.AddComponent<GlassBreakablePart>();
        glass.HalfBreakedMaterial = halfBreakedMaterial;
        glass.ParentPart = parentPart;
        glass.health = Health;
    }
}
