namespace Orvane;

/// <summary>
/// The running scene's global bus, reachable from anywhere. With no container or no bus yet, every
/// call does nothing: events sent before the managers exist are lost.
/// </summary>
public static class EventsExtensions
{
    public static void ListenGlobalEvent<T>(this IListen listener) => GlobalBus()?.Add<T>(listener);

    public static void UnlistenGlobalEvent<T>(this IListen listener) => GlobalBus()?.Remove<T>(listener);

    /// <summary>Sends <paramref name="arguments"/> to every global listener of <typeparamref name="T"/>; the sender is only the call's receiver.</summary>
    public static void SendGlobalEvent<T>(this object sender, T arguments) => GlobalBus()?.Send(arguments);

    private static ManagerEvents? GlobalBus() => Core.Instance?.Get<ManagerEvents>();
}
