namespace Orvane;

/// <summary>An object with a private event bus of its own, for events that concern only it.</summary>
public interface IEventUnit
{
    void ListenEvent<T>(IListen listener);

    void UnlistenEvent<T>(IListen listener);

    void SendEvent<T>(T arguments);
}
