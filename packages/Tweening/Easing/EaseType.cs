namespace Tweening;

/// <summary>The shape of a tween's progress over time.</summary>
public enum EaseType
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InSine, OutSine, InOutSine,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBounce, OutBounce, InOutBounce,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    /// <summary>Overshoots the end and settles on it with a springy wobble.</summary>
    Spring,
    /// <summary>Swings to either side of the start and fades back to it; the end value sets the amplitude.</summary>
    Shake,
    /// <summary>Hits the end value at once, then wobbles back to the start.</summary>
    Punch,
}
