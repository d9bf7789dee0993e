namespace Orvane;

/// <summary>An animation an effect can play, such as a tweened pulse on a highlight.</summary>
public interface IEffectAnimation
{
    bool IsPlaying { get; }
    void Play();
    void Stop();
}
