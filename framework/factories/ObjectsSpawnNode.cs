using Platform;

namespace Orvane;

/// <summary>One spawnable template: its id, the template and how many copies to make in advance.</summary>
public sealed class ObjectsSpawnNode
{
    public ushort Id;
    public SceneTemplate? Template;
    public int RegisterCount;

    public ObjectsSpawnNode(ushort id, SceneTemplate? template, int registerCount)
    {
        Id = id;
        Template = template;
        RegisterCount = registerCount;
    }
}
