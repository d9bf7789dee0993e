using System.Numerics;
using Platform;
using Velmora.UI;

namespace Velmora.Scenes.Game.Map;

/// <summary>A map marker: a sprite on the layer only the map camera draws.</summary>
public static class MinimapMarkerTemplate
{
    /// <summary>Markers live at once: the player's car and the targets of a long delivery.</summary>
    public const int Preloaded = 8;

    /// <summary>Side of the sprite before the marker's scale, so a marker spans 90 m of the city.</summary>
    public const float SpriteSide = 1.8f;

    public static SceneTemplate Create() => new("Minimap Marker", root =>
    {
        root.Layer = GameLayers.MapMarkers;
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Facing = SpriteFacing.Upright;
        renderer.Size = new Vector2(SpriteSide);
        root.AddComponent<MinimapMarkerWidget>().Renderer = renderer;
    });
}
