using Platform;

namespace Orvane;

/// <summary>An effect the factory can spawn by id: a template whose root carries an <see cref="EffectBase"/>.</summary>
public sealed class FXSpawnNode
{
    public string _name = "";
    public ushort Id;
    public SceneTemplate? Template;
    public int RegisterCount;
}
