using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Ui.Presentation.Text;

namespace Zorvikar.Client.Features.Chat;

/// <summary>What a chat row shows of one line or private message: the message, whose it is, its room, and whether it is shown as written.</summary>
public abstract class AbstractMessageModel<T>
    where T : IMessage
{
    protected AbstractMessageModel(T message, ChatSourceType sourceType, ChatRoom chatRoom)
    {
        this.message = message;
        this.sourceType = sourceType;
        this.chatRoom = chatRoom;
    }

    public T message { get; set; }

    /// <summary>The row shows the text as written rather than a translation.</summary>
    public bool displayOriginal { get; set; }

    public ChatSourceType sourceType { get; set; }

    public ChatRoom chatRoom { get; set; }

    /// <summary>The text of the row: a row that cannot translate shows the message as written.</summary>
    public string? GetMessageContent(bool canTranslate) =>
        canTranslate ? ChatLanguageUtils.GetTranslateMessageContent(this) : message.Content;
}
