namespace Zorvikar.Client.Data.Events;

public partial interface IPlayerEvents
{
    /// <summary>A chat line, a polled history or a translation for a room.</summary>
    void InvokeChatEvent(ChatEventArgs args);

    /// <summary>The player's private message was taken by the server.</summary>
    void InvokeMessageEvent(MessageEventArgs args);

    /// <summary>A private conversation changed.</summary>
    void InvokeConversationEvent(ConversationEventArgs args);
}
