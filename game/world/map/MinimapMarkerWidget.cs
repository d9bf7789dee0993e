using Orvane;
using Platform;

namespace Velmora.UI;

/// <summary>A pooled marker drawn in the world for the minimap camera.</summary>
public sealed class MinimapMarkerWidget : PoolableComponent
{
    private SpriteRenderer? _renderer;

    public SpriteRenderer? Renderer { get => _renderer; set => _renderer = value; }
}
