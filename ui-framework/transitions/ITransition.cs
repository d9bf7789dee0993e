using Platform;

namespace Orvane.UI;

/// <summary>An animation that brings a screen in or takes it out and says when it is done.</summary>
public interface ITransition
{
    void Play(Transform transform, Action callback);
}
