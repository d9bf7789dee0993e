using Orvane;
using Platform;

namespace Velmora;

/// <summary>Puts its scene object on the layer of an authored one-layer mask.</summary>
public sealed class LayerChanger : Component
{
    public int layer;

    protected override void WhenCreated() => SceneObject.Layer = NumberExtensions.GetLayerNumber(layer);
}
