/*
 * Queues chat, private message and conversation events with the hub as sender, whether or not a
 * player is current.
 */
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Events;

public abstract partial class CorePlayerEvents
{
    public event EventHandler<ChatEventArgs>? ChatEvent;

    public event EventHandler<MessageEventArgs>? MessageEvent;

    public event EventHandler<ConversationEventArgs>? ConversationEvent;

    public void InvokeChatEvent(ChatEventArgs args) => MessageQueue.InvokeGeneric(ref ChatEvent, this, args);

    /// <summary>
    /// The record's Message may be null, so listeners must check it before reading.
    /// </summary>
    public void InvokeMessageEvent(MessageEventArgs args) => MessageQueue.InvokeGeneric(ref MessageEvent, this, args);

    public void InvokeConversationEvent(ConversationEventArgs args) => MessageQueue.InvokeGeneric(ref ConversationEvent, this, args);
}
