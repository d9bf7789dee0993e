using Platform;
using Velmora;

namespace DamageSystem;

/// <summary>
/// Parts that fell off a car lie on <see cref="GameLayers.Debris"/>: they meet the road, the buildings and each other,
/// but never the car's own layers, so a car cannot snag, climb or be launched by its own bumper.
/// </summary>
public static class DamageCollisionMatrix
{
    public static void Apply(int carLayersMask)
    {
        for (var layer = 0; layer < 32; layer++)
            if ((carLayersMask & (1 << layer)) != 0) Physics.IgnoreLayerCollision(GameLayers.Debris, layer);
    }
}
