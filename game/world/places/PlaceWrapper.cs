using Orvane;

namespace Velmora.Location;

/// <summary>Makes a place object an entity that knows which place it is and reports the player's car arriving.</summary>
public sealed class PlaceWrapper : EntityComponentWrapper
{
    public DataPlace dataPlace = new();

    public override void Link(IComponentHolder componentHolder)
    {
        componentHolder.Add(dataPlace);
        componentHolder.Add(ComponentsTool.GetInstanceFromPool<PlaceReachedOnPlayerEnterBehaviour>());
    }
}
