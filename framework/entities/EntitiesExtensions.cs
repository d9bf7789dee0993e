namespace Orvane;

public static class EntitiesExtensions
{
    /// <summary>An entity from the running scene's pool; null with no container or no entity manager.</summary>
    public static IEntity? GetNewEntity(this object sender) => Core.Instance?.Get<EntitiesManager>()?.GetEntity();
}
