using System.Text;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Chat.Presenters;

/// <summary>One line of the collapsed strip: the line, the room it is shown for and the builder its text is written into.</summary>
public sealed class CollapsedMessageModel(IMessage message, ChatRoom chatRoom, StringBuilder sb)
{
    public IMessage message = message;
    public ChatRoom chatRoom = chatRoom;
    public StringBuilder sb = sb;

    /// <summary>The sender of a private message, once known.</summary>
    public Player? targetPlayer;

    public bool IsChat => message is Data.Model.Chats.Chat;

    /// <summary>A channel line's sender as the chat names them; a private message's from its player once known, else from the uid.</summary>
    public string GetSenderName()
    {
        if (message is Data.Model.Chats.Chat chat)
        {
            return DisplayNameCache.Instance.GetDisplayName(chat.SenderName, chat.Sender) ?? string.Empty;
        }

        return targetPlayer?.GetDisplayName() ?? Player.GetDisplayName(message.Sender);
    }
}
