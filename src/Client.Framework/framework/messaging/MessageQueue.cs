using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;

namespace Zorvikar.Client.Framework.Messaging;

/// <summary>
/// The only way back to the main thread. Any thread posts an event with its current listeners; once a
/// frame the main thread runs everything posted since the previous frame, in posting order. Messages
/// posted during a dispatch run at the next one. The messages of posts are pooled and reused once
/// dispatched, so a steady stream of posts allocates nothing.
/// </summary>
public sealed class MessageQueue
{
    private const int WarningThreshold = 10;

    private readonly DoubleBufferList<CoreMessageEvent> queue = new();
    // A waiter blocks at once: spinning first (the default) yielded the processor again and again through a wait meant
    // to leave it to the network's threads, a few per cent of a headless run's processor time.
    private readonly ManualResetEventSlim posted = new(false, spinCount: 0);
    private long dispatched;
    private volatile bool dispatching;
    private volatile bool enableWarning;

    internal MessageQueue()
    {
    }

    public static MessageQueue Get() => MessageHandler.Instance().GetMessageQueue();

    public static bool Invoke(EventHandler? handler) => Invoke(handler, null, null);

    public static bool Invoke(EventHandler? handler, object? source) => Invoke(handler, source, null);

    /// <summary>Queues the event's listeners of this moment; false (and nothing queued) when it has none.</summary>
    public static bool Invoke(EventHandler? handler, object? source, EventArgs? eventArgs)
    {
        if (handler is null)
        {
            return false;
        }

        Get().Add(MessageEvent.Rent(handler, source, eventArgs));
        return true;
    }

    public static bool InvokeGeneric<T>(ref EventHandler<T>? handler) => InvokeGeneric(ref handler, null, default!);

    public static bool InvokeGeneric<T>(ref EventHandler<T>? handler, object? source) => InvokeGeneric(ref handler, source, default!);

    /// <summary>Reads the event field at the moment of the call and queues its listeners.</summary>
    public static bool InvokeGeneric<T>(ref EventHandler<T>? handler, object? source, T eventArgs)
    {
        EventHandler<T>? current = Volatile.Read(ref handler);
        if (current is null)
        {
            return false;
        }

        Get().Add(MessageEvent<T>.Rent(current, source, eventArgs));
        return true;
    }

    /// <summary>
    /// Queues a plain callback. Its listener is a wrapper, never an engine object, so the callback runs
    /// even when the object it belongs to has been destroyed meanwhile.
    /// </summary>
    public static bool InvokeAction(Action? callback)
    {
        if (callback is null)
        {
            return false;
        }

        Get().Add(MessageEvent.Rent(new ActionListener(callback).Call, null, null));
        return true;
    }

    public void Add(MessageEvent message)
    {
        queue.Add(message);
        posted.Set();
    }

    public void Add<T>(MessageEvent<T> message)
    {
        queue.Add(message);
        posted.Set();
    }

    /// <summary>Messages dispatched so far.</summary>
    public long DispatchedCount => Volatile.Read(ref dispatched);

    /// <summary>Blocks the caller until something is posted, or <paramref name="most"/> has passed; true when something waits.</summary>
    public bool WaitForPost(TimeSpan most)
    {
        posted.Reset();
        return queue.HasInput() || posted.Wait(most);
    }

    /// <summary>Arms (or disarms) a one-shot warning for the next dispatch that finds a backlog.</summary>
    public void SetQueueLengthWarning(bool enabled) => enableWarning = enabled;

    /// <summary>Whether messages were posted that the next dispatch has yet to handle.</summary>
    public bool HasQueuedMessages() => queue.HasInput();

    /// <summary>
    /// True when a listener's target is an engine object that has been destroyed since the post: a view
    /// torn down between the post and the next frame must not be called. Any other target always runs.
    /// </summary>
    public static bool IsTargetDestroyed(object? target) => target is EngineObject { IsDestroyed: true };

    internal void Dispatch()
    {
        // A listener that pumps the queue again returns here at once; nothing runs twice.
        if (!queue.HasInput() || dispatching)
        {
            return;
        }

        lock (queue)
        {
            dispatching = true;
            try
            {
                List<CoreMessageEvent> messages = queue.Swap();

                // The queue writes to the installed sink directly: its warning and failures must show
                // whatever the log level is, and must not feed the remote event log.
                ILogger logger = FrameworkLogger.Instance().GetLogger();
                if (enableWarning && messages.Count > WarningThreshold)
                {
                    enableWarning = false;
                    logger.MessageLogWarning("Events in queue: " + messages.Count);
                }

                foreach (CoreMessageEvent message in messages)
                {
                    try
                    {
                        message.Dispatch();
                    }
                    catch (Exception exception)
                    {
                        logger.MessageLogError("Caught exception in message queue.");
                        logger.MessageLogException(exception);
                    }

                    message.Recycle();
                }

                Volatile.Write(ref dispatched, dispatched + messages.Count);
            }
            finally
            {
                dispatching = false;
            }
        }
    }

    private sealed class ActionListener(Action callback)
    {
        public void Call(object? source, EventArgs? eventArgs) => callback();
    }
}
