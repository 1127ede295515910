using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.Events.Processors;

/// <summary>
/// Waits on the player-retrieved event of a conversation partner's container. When the partner arrives it
/// unsubscribes, hands conversation and partner to the callback and raises the conversation as new; a
/// retrieved player that is not the partner is ignored and the wait goes on.
/// </summary>
public sealed class ConversationPlayerCallback
{
    public readonly Conversation conversation;
    public readonly ConversationPlayerRetreivedCallback? playerRetreivedCallback;

    public ConversationPlayerCallback(Conversation conversation, ConversationPlayerRetreivedCallback? playerRetreivedCallback)
    {
        ArgumentNullException.ThrowIfNull(conversation);
        this.conversation = conversation;
        this.playerRetreivedCallback = playerRetreivedCallback;
    }

    public void Callback(object? sender, EventArgs e)
    {
        if (sender is not Player partner || partner.UniqueId != conversation.Target)
        {
            return;
        }

        var container = Player.GetContainer(conversation.Target);
        if (container != null)
        {
            container.PlayerRetrieved -= Callback;
        }

        playerRetreivedCallback?.Invoke(conversation, partner);
        SharedPlayerUtils.GetPlayerEvents()?.InvokeConversationEvent(new ConversationEventArgs(ConversationEventType.New, conversation));
    }
}
