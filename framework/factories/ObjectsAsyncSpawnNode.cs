using AssetLoader;

namespace Orvane;

/// <summary>A template loaded on demand, by id.</summary>
public sealed class ObjectsAsyncSpawnNode
{
    public string _name = "";
    public ushort Id;
    public AssetReference Template;
}
