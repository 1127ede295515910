namespace Zorvikar.Client.Data.Events.Systems;

/// <summary>Subscribes or unsubscribes a handler on one event of one object.</summary>
public delegate void EventHook(EventHandler handler);

/// <summary>Subscribes or unsubscribes a typed handler on one event of one object.</summary>
public delegate void EventHook<T>(EventHandler<T> handler);
