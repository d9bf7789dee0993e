namespace Tweening;

internal enum TweenState
{
    /// <summary>In the pool, waiting to be reused.</summary>
    Free,
    /// <summary>Waiting out its delay or running.</summary>
    Playing,
    Completed,
    Cancelled,
}
