namespace Orvane;

/// <summary>Something that stores one component per type: the scene's container or an entity.</summary>
public interface IComponentHolder
{
    /// <summary>Stores it; null when the holder refuses it (already holds that type, or it was a wrapper that linked itself).</summary>
    T? Add<T>(T component) where T : class;

    T? Add<T>() where T : class, new();

    void Remove<T>() where T : class;
}
