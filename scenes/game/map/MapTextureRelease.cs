using Platform;

namespace Velmora.Scenes.Game.Map;

/// <summary>Frees the GPU copy of the map's picture when the driving scene goes, so each drive does not leave one behind.</summary>
public sealed class MapTextureRelease : Component
{
    private RenderTexture? _texture;

    protected override void WhenCreated() => _texture = GetComponent<Camera>()?.TargetTexture;

    protected override void WhenDestroyed() => _texture?.Release();
}
