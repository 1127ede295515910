/*
 * Routes pushed network events, notifications and chat lines to the processors registered for
 * them. Init subscribes to the event handler and fills the processor table; from then on each of
 * the three On... methods drops, buffers or processes an event, depending on the destroyed and
 * awaitingGameInit flags. GameInit ends the buffering and plays back what was held, and Destroy
 * stops all three routes. Network events are looked up by type, notifications by subtype, while
 * chat lines go to subscribers and one processor.
 */
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>
/// Hands each pushed event to the processor of its type. Until the game scene is ready everything is held
/// back; what was held is then released, without what the player snapshot already holds.
/// </summary>
public sealed class NetProcessor
{
    /// <summary>
    /// Types that may arrive without a processor and raise no warning. The table of processors is
    /// consulted first, so a type listed here would still be dispatched if one were registered for
    /// it.
    /// </summary>
    private static readonly HashSet<string> QuietTypes = new(StringComparer.Ordinal)
    {
        NetworkEventParser.PlayerNotificationType,
        NetworkEventParser.AllianceNotificationType,
        NetworkPlayerThirdPartyEvent.EventType,
        GlobalEventHandler.KickEvent,
        GlobalEventHandler.ShutdownEvent,
    };

    /// <summary>
    /// Keyed by the notification's subtype, whereas networkProcessors is keyed by the event's type;
    /// registering a key again replaces the earlier processor.
    /// </summary>
    private readonly Dictionary<string, INotificationProcessor> processors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, INetEventProcessor> networkProcessors = new(StringComparer.Ordinal);
    private IChatEventProcessor? chatProcessor;
    /// <summary>
    /// The three buffers are created by the first event held back, so null means that nothing of
    /// that kind is waiting.
    /// </summary>
    private List<BufferedNetProcess<AbstractNotificationEvent>>? bufferedNotificationEvents;
    private List<BufferedNetProcess<AbstractNetworkEvent>>? bufferedNetworkEvents;
    private List<BufferedNetProcess<NetworkChatEventArgs>>? bufferedChatEvents;
    /// <summary>
    /// Starts true and is cleared by GameInit; nothing here sets it again, so buffering happens
    /// once in the life of an instance.
    /// </summary>
    private bool awaitingGameInit = true;
    private bool destroyed;

    /// <summary>Raised, synchronously, for every chat line processed.</summary>
    public event EventHandler<NetworkChatEventArgs>? ChatEvents;

    public bool IsAwaitingGameInit => awaitingGameInit;

    public bool IsDestroyed => destroyed;

    /// <summary>
    /// Without a handler the processors are still registered, but no events are subscribed to.
    /// Destroy needs the same handler to undo the subscriptions.
    /// </summary>
    public void Init(NetworkEventHandler? eventHandler)
    {
        if (eventHandler != null)
        {
            eventHandler.NotificationEvents += OnNotificationEvent;
            eventHandler.NetworkEvents += OnNetworkEvents;
            eventHandler.ChatEvents += OnChatEvent;
        }

        NetProcessorInit.Init(this);
    }

    public void AddNotificationProcessor(string notificationType, INotificationProcessor processor) => processors[notificationType] = processor;

    public void AddNetEventProcessors(string netEventType, INetEventProcessor processor) => networkProcessors[netEventType] = processor;

    public void SetChatEventProcessor(IChatEventProcessor? processor) => chatProcessor = processor;

    public IChatEventProcessor? GetChatEventProcessor() => chatProcessor;

    public INotificationProcessor? GetNotificationProcessor(string key) => processors.GetValueOrDefault(key);

    public INetEventProcessor? GetNetEventProcessor(string key) => networkProcessors.GetValueOrDefault(key);

    /// <summary>
    /// Releases the held events: network events, then notifications, then chat lines, each in arrival order.
    /// Events not newer than <paramref name="playerLoadTime"/> are already in the snapshot and are dropped;
    /// a load time below 1 keeps them all. A processor that fails is logged and the rest are still released.
    /// Once destroyed nothing is released: the held events belong to a session that has ended.
    /// </summary>
    public void GameInit(long playerLoadTime)
    {
        // Cleared before the release, so an event raised by a processor meanwhile is processed at
        // once instead of landing in a buffer that was already taken.
        awaitingGameInit = false;
        if (destroyed)
        {
            return;
        }

        List<BufferedNetProcess<AbstractNetworkEvent>>? networkEvents = bufferedNetworkEvents;
        // The list is detached before the walk, so a further GameInit call finds null and does not
        // release the same events twice.
        bufferedNetworkEvents = null;
        foreach ((object? sender, AbstractNetworkEvent networkEvent) in networkEvents ?? [])
        {
            // Both times must be in the same unit, server seconds. With a load time of 100, an
            // event stamped 100 is dropped and one stamped 101 is released; with a load time of 0
            // both are released.
            if (playerLoadTime < 1 || networkEvent.timestamp > playerLoadTime)
            {
                Release(() => ProcessNetworkEvent(sender, networkEvent));
            }
            else
            {
                LogUtils.Log("Old buffered network event ignored.");
            }
        }

        List<BufferedNetProcess<AbstractNotificationEvent>>? notificationEvents = bufferedNotificationEvents;
        bufferedNotificationEvents = null;
        foreach ((object? sender, AbstractNotificationEvent notificationEvent) in notificationEvents ?? [])
        {
            // An event without a notification reports a sent time of -1, so it is dropped here
            // whenever the load time is 1 or more.
            if (playerLoadTime < 1 || notificationEvent.GetSentTime() > playerLoadTime)
            {
                Release(() => ProcessNotificationEvent(sender, notificationEvent));
            }
            else
            {
                LogUtils.LogWarning("Old buffered notification event ignored.");
            }
        }

        List<BufferedNetProcess<NetworkChatEventArgs>>? chatEvents = bufferedChatEvents;
        bufferedChatEvents = null;
        foreach ((object? sender, NetworkChatEventArgs chatEvent) in chatEvents ?? [])
        {
            // Chat lines are not compared with the load time: every held one is released.
            Release(() => ProcessChatEvent(sender, chatEvent));
        }
    }

    public void Destroy(NetworkEventHandler? eventHandler)
    {
        // Set even without a handler, so an event that still reaches one of the On... methods is
        // ignored. The buffers are left as they are, and GameInit will not release them.
        destroyed = true;
        if (eventHandler != null)
        {
            eventHandler.NotificationEvents -= OnNotificationEvent;
            eventHandler.NetworkEvents -= OnNetworkEvents;
            eventHandler.ChatEvents -= OnChatEvent;
        }
    }

    public void OnNetworkEvents(object? sender, AbstractNetworkEvent networkEvent)
    {
        if (destroyed)
        {
            return;
        }

        if (awaitingGameInit)
        {
            (bufferedNetworkEvents ??= []).Add(new(sender, networkEvent));
            return;
        }

        // Called without Release, so outside the playback an exception from a processor reaches
        // whoever raised the event.
        ProcessNetworkEvent(sender, networkEvent);
    }

    public void OnNotificationEvent(object? sender, AbstractNotificationEvent notificationEvent)
    {
        if (destroyed)
        {
            return;
        }

        if (awaitingGameInit)
        {
            (bufferedNotificationEvents ??= []).Add(new(sender, notificationEvent));
            return;
        }

        ProcessNotificationEvent(sender, notificationEvent);
    }

    public void OnChatEvent(object? sender, NetworkChatEventArgs chatEvent)
    {
        if (destroyed)
        {
            return;
        }

        if (awaitingGameInit)
        {
            (bufferedChatEvents ??= []).Add(new(sender, chatEvent));
            return;
        }

        ProcessChatEvent(sender, chatEvent);
    }

    // The scene start that releases the buffers must go on whatever one event does to its processor.
    private static void Release(Action process)
    {
        try
        {
            process();
        }
        catch (Exception exception)
        {
            LogUtils.LogException(exception);
        }
    }

    private void ProcessNetworkEvent(object? sender, AbstractNetworkEvent networkEvent)
    {
        // An event with no type cannot be looked up and takes the warning branch, as does an
        // unregistered type that is not in QuietTypes.
        if (networkEvent.type != null && networkProcessors.TryGetValue(networkEvent.type, out INetEventProcessor? processor))
        {
            processor.HandleEvent(sender, networkEvent);
        }
        else if (networkEvent.type == null || !QuietTypes.Contains(networkEvent.type))
        {
            LogUtils.LogWarning("Unhandled Network Event: " + networkEvent.type);
        }
    }

    private void ProcessNotificationEvent(object? sender, AbstractNotificationEvent notificationEvent)
    {
        // A notification with no subtype, or with one that has no processor, is passed over
        // without a log line.
        if (notificationEvent.GetNotificationType() is { } type && processors.TryGetValue(type, out INotificationProcessor? processor))
        {
            // The processor is given the notification itself first, so it already has it when
            // HandleNotification runs for the event.
            processor.AddNotification(notificationEvent.GetNotification());
            processor.HandleNotification(sender, notificationEvent);
        }
    }

    private void ProcessChatEvent(object? sender, NetworkChatEventArgs chatEvent)
    {
        // Subscribers are told before the processor applies the line to the model, so they must
        // not expect its effects to be there yet.
        ChatEvents?.Invoke(sender, chatEvent);
        chatProcessor?.HandleEvent(sender, chatEvent);
    }
}
