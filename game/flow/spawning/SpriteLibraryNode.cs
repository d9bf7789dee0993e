using Platform;

namespace Velmora;

/// <summary>One sprite of the map's sprite library.</summary>
public sealed class SpriteLibraryNode
{
    public string Name = "";
    public SpriteAssetsId Id;
    public Sprite? Sprite;
}
