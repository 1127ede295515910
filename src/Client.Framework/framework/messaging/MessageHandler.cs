using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Framework.Messaging;

/// <summary>
/// The client's holder of the main-thread queue, created on first use and never replaced; it outlives
/// every game session of its client, so messages posted by a disposed session are still dispatched.
/// </summary>
public sealed class MessageHandler
{
    private static readonly ContextLocal<MessageHandler> instance = new(static () => new MessageHandler());

    private readonly MessageQueue messageQueue = new();

    private MessageHandler()
    {
    }

    public static MessageHandler Instance() => instance.Value;

    /// <summary>Whether the handler exists yet; never creates it.</summary>
    public static bool HasMessageHandler() => instance.IsSet;

    /// <summary>
    /// Queues the event when the queue exists. Before that (early start-up, where nothing pumps a queue
    /// yet) the listeners run at once on the calling thread, and an exception of theirs reaches the caller.
    /// </summary>
    public static void InvokeSafe(EventHandler? handler) => InvokeSafe(handler, null, null);

    public static void InvokeSafe(EventHandler? handler, object? source) => InvokeSafe(handler, source, null);

    public static void InvokeSafe(EventHandler? handler, object? source, EventArgs? eventArgs)
    {
        if (handler is null)
        {
            return;
        }

        if (HasMessageHandler())
        {
            MessageQueue.Invoke(handler, source, eventArgs);
        }
        else
        {
            handler(source, eventArgs!);
        }
    }

    public MessageQueue GetMessageQueue() => messageQueue;

    /// <summary>Runs every message posted since the previous call; the loader calls it once a frame.</summary>
    public void ProcessQueue() => messageQueue.Dispatch();
}
