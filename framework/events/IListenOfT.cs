namespace Orvane;

/// <summary>Handles events of type <typeparamref name="T"/>; implemented once per event type handled.</summary>
public interface IListen<T> : IListen
{
    void handleCallback(T arguments);
}
