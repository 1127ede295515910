using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Events.Processors;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.Events.Players;

/// <summary>
/// "player_message": a private message the player sent or received. It joins the conversation with the
/// partner; without one a conversation is made, and it is announced as new once the partner's details are
/// known (at once when the partner is cached, else when the partner's record arrives).
/// </summary>
public sealed class PlayerMessageEventProcessor : INetEventProcessor
{
    public const string ConversationSubtype = "conversation";

    public void HandleEvent(object? sender, AbstractNetworkEvent networkEvent)
    {
        var player = Player.GetCurrentPlayer();
        if (player == null || networkEvent is not NetworkMessageEvent messageEvent || messageEvent.messageMold is not { } mold)
        {
            return;
        }

        long partner = mold.sender == player.UniqueId ? mold.target : mold.sender;
        if (mold.sender != player.UniqueId && player.GetBlockedPlayers().Exists(blocked => blocked.Target == mold.sender))
        {
            // The server refuses a blocked sender's message; one that arrives all the same is not shown.
            return;
        }

        var events = SharedPlayerUtils.GetPlayerEvents();
        var known = player.GetConversations().Find(c => c.Target == partner);
        if (known != null)
        {
            var message = (Message?)mold;
            if (message != null)
            {
                known.AddMessage(message);
            }

            events?.InvokeConversationEvent(new ConversationMessageEventArgs(message, known));
            return;
        }

        var conversation = (Conversation?)MoldManager.Get()?.CloneMold<ConversationMold>(ConversationSubtype) ?? new Conversation(new ConversationMold());
        conversation.Target = partner;
        if ((Message?)mold is { } first)
        {
            conversation.GetMessages().Add(first);
        }

        player.AddConversation(conversation);
        var container = Player.GetContainer(partner);
        if (container?.LookupPlayer() is { } cached)
        {
            SetConversationPlayerDetails(conversation, cached);
            events?.InvokeConversationEvent(new ConversationEventArgs(ConversationEventType.New, conversation));
            return;
        }

        if (container != null)
        {
            container.PlayerRetrieved += new ConversationPlayerCallback(conversation, SetConversationPlayerDetails).Callback;
        }
    }

    /// <summary>
    /// The partner's name, icon and VIP level on the conversation; a lapsed VIP status is kept as the negated
    /// level.
    /// </summary>
    public static void SetConversationPlayerDetails(Conversation conv, Player targetPlayer)
    {
        ArgumentNullException.ThrowIfNull(conv);
        ArgumentNullException.ThrowIfNull(targetPlayer);
        conv.TargetName = targetPlayer.GetDisplayName();
        conv.TargetIcon = targetPlayer.PlayerIcon;
        int level = targetPlayer.GetDisplayVipLevel();
        conv.TargetVipLevel = targetPlayer.IsVipActive() ? level : -level;
    }
}
