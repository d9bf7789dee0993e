namespace Orvane;

/// <summary>A removal postponed until the running dispatch ends.</summary>
internal readonly record struct RemoveQueueInstance(ListenerList Listeners, IListen Listener);
