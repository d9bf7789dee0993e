using Platform;

namespace Tweening;

/// <summary>Finished tweens of one kind wait here to be reused, so starting a tween rarely allocates. Each host keeps its own.</summary>
internal static class TweenPool<T> where T : TweenCore, new()
{
    private static readonly HostLocal<Stack<T>> Free = new(static () => new Stack<T>());
    private static readonly Action<TweenCore> ReturnToPool = static tween => Free.Value.Push((T)tween);

    public static T Rent()
    {
        var free = Free.Value;
        var tween = free.Count > 0 ? free.Pop() : new T();
        tween.Rented(ReturnToPool);
        return tween;
    }
}
