namespace Orvane;

/// <summary>Something recycled through a pool: told when it is handed out, and able to send itself back.</summary>
public interface IPoolable
{
    void OnCreate();

    void ReturnToPool();
}
