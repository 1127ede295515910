/*
 * Answers a chat row's questions with fixed values instead of the sender's words: an empty title,
 * one client text as content, and no translation. The portrait alone is still taken from the line
 * itself. ChatPresenterSystem derives from this class and keeps its title and translation answers,
 * so changing those members changes alliance notices too.
 */
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Chat.Views;

/// <summary>A blocked player's line while blocked players are hidden: no name, no translation, only the blocked notice.</summary>
public class ChatPresenterBlocked : ChatPresenter
{
    public override Color GetTitleTextColor(ChatModel model, MessageView<ChatModel, Data.Model.Chats.Chat>? view) => Color.White;

    public override bool GetMessageTitle(ChatModel model, MessageView<ChatModel, Data.Model.Chats.Chat>? view, Action<string> callback)
    {
        // The empty title is handed over before the method returns, and false reports it as not
        // final.
        callback(string.Empty);
        return false;
    }

    public override string GetMessageContent(ChatModel model, MessageView<ChatModel, Data.Model.Chats.Chat>? view) => ClientText(ChatUIDefines.BlockedPlayerMessage);

    /// <summary>The portrait alone: no title, alert marks or realm name tell anything of a blocked player's line.</summary>
    public override void SetOptionalDisplay(MessageViewPlayerOptional optional, ChatModel model, MessageView<ChatModel, Data.Model.Chats.Chat>? view)
    {
        Data.Model.Chats.Chat chat = model.message;
        // Lines of other display types leave the portrait component untouched.
        if (chat.DisplayType is ChatDisplayType.Regular or ChatDisplayType.Alert)
        {
            optional.SetAvatar(chat.Sender, chat.Icon, chat.Admin, chat.TitleSubtype);
        }
    }

    public override float EstimateHeight(ChatModel? model, MessageView<ChatModel, Data.Model.Chats.Chat>? view)
    {
        if (model == null || model.sourceType == ChatSourceType.System)
        {
            return baseChatHeight + defaultTextHeight + footerPanelHeight;
        }

        // Measures the same notice GetMessageContent returns, never the hidden message, so the two
        // must change together.
        return baseChatHeight + MeasureText(view?.contentText, ClientText(ChatUIDefines.BlockedPlayerMessage), defaultTextWidth, defaultTextHeight) + footerPanelHeight;
    }

    public override bool CanTranslateMessage(ChatModel model, MessageView<ChatModel, Data.Model.Chats.Chat>? view) => false;

    /// <summary>
    /// Stays empty because CanTranslateMessage refuses every line, leaving nothing to request or
    /// flip.
    /// </summary>
    public override void HandleTranslateClick(ChatModel model, MessageView<ChatModel, Data.Model.Chats.Chat> view)
    {
    }

    public override Color GetTranslateGraphicColor(ChatModel model, MessageView<ChatModel, Data.Model.Chats.Chat>? view) => Color.White;

    public override string? GetTranslateButtonText(ChatModel model, MessageView<ChatModel, Data.Model.Chats.Chat>? view) => null;
}
