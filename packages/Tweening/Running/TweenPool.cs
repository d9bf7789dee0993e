namespace Tweening;

/// <summary>Finished tweens of one kind wait here to be reused, so starting a tween rarely allocates.</summary>
internal static class TweenPool<T> where T : TweenCore, new()
{
    private static readonly Stack<T> Free = new();
    private static readonly Action<TweenCore> ReturnToPool = static tween => Free.Push((T)tween);

    public static T Rent()
    {
        var tween = Free.Count > 0 ? Free.Pop() : new T();
        tween.Rented(ReturnToPool);
        return tween;
    }
}
