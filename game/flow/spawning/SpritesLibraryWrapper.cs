using Orvane;
using Platform;

namespace Velmora;

/// <summary>A scene module that puts its sprites into the container as a library by id.</summary>
public sealed class SpritesLibraryWrapper : IAwake
{
    public SpriteLibraryNode[] Nodes = [];

    public void OnAwake()
    {
        var library = new AssetsLibrary<Sprite>();
        foreach (var node in Nodes)
            if (node.Sprite != null) library.Register((ushort)node.Id, node.Sprite);
        Core.Instance?.Add(library);
    }
}
