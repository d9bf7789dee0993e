namespace Orvane;

/// <summary>The scene's idle entities; new ones get consecutive ids 0, 1, 2, … in order of creation.</summary>
public sealed class EntityPool : Pool<IEntity>
{
    public const int SlotsPerEntity = 10;

    private int _instancesCreated;

    protected override IEntity CreateInstance() => new Entity(_instancesCreated++, SlotsPerEntity);
}
