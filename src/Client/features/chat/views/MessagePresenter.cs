using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat.Rooms;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Chat.Views;

/// <summary>
/// How a private message shows in its conversation: the sender's name (an alliance member's as the alliance knows
/// it, once its member list is there), the partner's portrait with the administrator mark of the partner, the text
/// with the translation the server sent first, and a message already read when its row was made drawn faded.
/// </summary>
public class MessagePresenter : IMessagePresenter<MessageModel, Message>
{
    public const string OriginalTitle = "chat_original_title";

    public float readAlpha = 0.7f;

    /// <summary>The title label keeps the colour its blueprint gave it.</summary>
    public virtual Color GetTitleTextColor(MessageModel model, MessageView<MessageModel, Message>? view) => view?.titleText?.Color ?? Color.White;

    /// <summary>
    /// The reader's own name; an alliance member's name once the member list answers (the conversation's name
    /// meanwhile, and false: not final); anyone else's name from the conversation.
    /// </summary>
    public virtual bool GetMessageTitle(MessageModel model, MessageView<MessageModel, Message>? view, Action<string> callback)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        Message message = model.message;
        if (player.UniqueId == message.Sender)
        {
            callback(PlayerText.ForRichText(player.GetDisplayName()));
            return true;
        }

        if (player.HasAlliance() && view != null)
        {
            var request = new MessageAlliancePlayerRequest<MessageModel, Message>(model, view, name => callback(PlayerText.ForRichText(name)));
            if (AllianceUtils.SearchMember(player.GetAllianceUid(), request) == null)
            {
                callback(PlayerText.ForRichText(model.info.displayName));
                return false;
            }
        }

        callback(PlayerText.ForRichText(DisplayNameCache.Instance.GetDisplayName(model.info.displayName, message.Sender)));
        return true;
    }

    public float baseChatHeight = 40f;
    public float defaultTextHeight = 40f;
    public float footerPanelHeight = 40f;
    public float defaultTextWidth = 914f;

    public virtual float EstimateHeight(MessageModel? model, MessageView<MessageModel, Message>? view)
    {
        if (model == null)
        {
            return baseChatHeight + defaultTextHeight + footerPanelHeight;
        }

        string? name = model.conversation.TargetName;
        float title = ChatPresenter.MeasureText(view?.titleText, name, defaultTextWidth, defaultTextHeight);
        float optionalTitle = view?.optionalComponent?.titleName is { } titleName
            && MessageViewPlayerOptional.GetTitle(null, null, SharedChatUtils.IsSenderAdmin(model.message, model.conversation)).Length > 0
            ? ChatPresenter.MeasureText(titleName, name, defaultTextWidth, defaultTextHeight)
            : 0f;
        float content = ChatPresenter.MeasureText(view?.contentText, model.message.Content, defaultTextWidth, defaultTextHeight);
        return baseChatHeight + title + optionalTitle + content + footerPanelHeight;
    }

    public virtual string GetMessageContent(MessageModel model, MessageView<MessageModel, Message>? view)
    {
        if (!model.message.IsTagParsed)
        {
            model.message.ParseTags(ChatEmotes.StandardEmoteParser);
        }

        return ChatPresenter.ShownContent(model, view?.CanTranslate ?? false);
    }

    /// <summary>The administrator mark on the portrait follows the partner, on both sides; the title label only the sender.</summary>
    public virtual void SetOptionalDisplay(MessageViewPlayerOptional optional, MessageModel model, MessageView<MessageModel, Message>? view)
    {
        optional.SetAvatar(model.message.Sender, model.info.icon, model.conversation.TargetAdmin, null);
        optional.SetTitle(null, null, SharedChatUtils.IsSenderAdmin(model.message, model.conversation));
    }

    public virtual bool CanTranslateMessage(MessageModel model, MessageView<MessageModel, Message>? view) => SharedChatLanguageUtils.IsTranslated(model.message);

    /// <summary>The server sends a private message with its translation, so a click only flips between the two.</summary>
    public virtual void HandleTranslateClick(MessageModel model, MessageView<MessageModel, Message> view)
    {
        model.displayOriginal = !model.displayOriginal;
        view.DisplayUpdateOnTranslateClicked();
    }

    public virtual Color GetTranslateGraphicColor(MessageModel model, MessageView<MessageModel, Message>? view) => Color.White;

    /// <summary>"Original" over the text as written; over the translation, the language it was translated from.</summary>
    public virtual string? GetTranslateButtonText(MessageModel model, MessageView<MessageModel, Message>? view)
    {
        if (model.displayOriginal)
        {
            return ClientText(OriginalTitle);
        }

        string language = SharedUILanguageUtils.GetLanguageName(GameClient.GetManager()?.GetClientMoldManager() as MoldManager, model.message.Language);
        return language == SharedUILanguageUtils.UnnamedLanguage
            ? ClientText(ChatUIDefines.LanguageTranslated)
            : StringUtils.SafeFormat(ClientText(ChatUIDefines.LanguageTranslatedFrom), language);
    }

    public virtual float GetAlpha(MessageModel model, MessageView<MessageModel, Message>? view) => model.wasRead ? readAlpha : 1f;

    /// <summary>A private message has no notice extras and no action.</summary>
    public virtual void SetSystemOptionalDisplay(MessageViewSystemOptional optional, MessageModel model, MessageView<MessageModel, Message>? view)
    {
    }

    public virtual void OnActionClick(MessageModel model, MessageView<MessageModel, Message> view)
    {
    }

    private static string ClientText(string key) => ChatPresenter.ClientText(key);
}
