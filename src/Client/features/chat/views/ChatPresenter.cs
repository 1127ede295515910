using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Chat.Views;

/// <summary>
/// How a player's or an administrator's line shows in the chat window: the sender's name with the tag of the realm
/// room or the rank of the alliance room, in the colour of how the reader stands to the sender, and the text in the
/// reader's language with a translate button for a foreign line. Names, tags and ranks are joined as written and
/// escaped, so whatever a player chose shows as typed.
/// </summary>
public class ChatPresenter : IMessagePresenter<ChatModel, Data.Model.Chats.Chat>
{
    public const string LanguageTranslatedTitle = "chat_translated_button_title";
    public const string LanguageTranslatedTitleFull = "~script_chat_translated_button_title";
    public const string LanguageTranslateTitle = "chat_translate_button_title";
    public const string LanguageTranslateTitleFull = "~script_chat_translate_button_title";
    public const string RankColourHex = "D2CECFFF";

    public Color translatedColor = ColorDefines.MainBodyColor;
    public Color untranslatedColor = ColorDefines.MainBodyColor;
    public Color defaultTitleColor = ColorDefines.Header1Color;
    public Color adminTitleColor = ColorDefines.friendlyColor;
    public Color allianceMemberTitleColor = ColorDefines.success80Colour;
    public Color pactTitleColor = ColorDefines.Warning70Color;
    public float baseChatHeight = 110f;
    public float defaultTextHeight = 40f;
    public float footerPanelHeight = 40f;
    public float defaultTextWidth = 914f;
    public float alertTextWidth = 844f;

    /// <summary>The height <paramref name="text"/> takes in <paramref name="label"/> wrapped at <paramref name="width"/>; <paramref name="fallback"/> without a label.</summary>
    public static float MeasureText(TextGraphic? label, string? text, float width, float fallback)
    {
        if (label == null)
        {
            return fallback;
        }

        string shown = label.Text;
        label.Text = text ?? string.Empty;
        float height = label.GetPreferredValues(width).Y;
        label.Text = shown;
        return height;
    }

    public virtual float EstimateHeight(ChatModel? model, MessageView<ChatModel, Data.Model.Chats.Chat>? view)
    {
        if (model == null)
        {
            return baseChatHeight + defaultTextHeight + footerPanelHeight;
        }

        Data.Model.Chats.Chat chat = model.message;
        if (model.sourceType == ChatSourceType.System || view?.contentText == null)
        {
            return baseChatHeight + defaultTextHeight + footerPanelHeight;
        }

        float width = chat.DisplayType == ChatDisplayType.Alert ? alertTextWidth : defaultTextWidth;
        float content = MeasureText(view.contentText, chat.Content, width, defaultTextHeight);
        if ((chat.TitleSubtype != null || chat.Capturable != null || chat.Admin) && view.optionalComponent?.titleName is { } titleName)
        {
            content += MeasureText(titleName, chat.Content, width, defaultTextHeight);
        }

        bool own = Player.GetCurrentPlayer() is { } player && player.UniqueId == chat.Sender;
        return baseChatHeight + content + (own ? 0f : footerPanelHeight);
    }

    public virtual Color GetTitleTextColor(ChatModel model, MessageView<ChatModel, Data.Model.Chats.Chat>? view)
    {
        Data.Model.Chats.Chat chat = model.message;
        if (chat.DisplayType == ChatDisplayType.Admin)
        {
            return adminTitleColor;
        }

        Player? player = Player.GetCurrentPlayer();
        bool own = player != null && player.UniqueId == chat.Sender;
        switch (model.chatRoom.roomType)
        {
            case ChatRoomType.Alliance:
                return own ? defaultTitleColor : allianceMemberTitleColor;
            case ChatRoomType.Realm:
                if (player == null || own || !player.HasAlliance())
                {
                    return defaultTitleColor;
                }

                return player.GetAlignmentWith(chat.AllianceUid) switch
                {
                    PlayerAlignmentType.Friendly => allianceMemberTitleColor,
                    PlayerAlignmentType.NonAggression => pactTitleColor,
                    _ => defaultTitleColor,
                };
            default:
                return Color.White;
        }
    }

    public virtual bool GetMessageTitle(ChatModel model, MessageView<ChatModel, Data.Model.Chats.Chat>? view, Action<string> callback)
    {
        Data.Model.Chats.Chat chat = model.message;
        callback(chat.DisplayType switch
        {
            ChatDisplayType.Regular or ChatDisplayType.Alert => SenderTitle(chat, model.chatRoom),
            ChatDisplayType.Admin => ClientText(ChatUIDefines.AdminName),
            _ => string.Empty,
        });
        return true;
    }

    public virtual string GetMessageContent(ChatModel model, MessageView<ChatModel, Data.Model.Chats.Chat>? view)
    {
        Data.Model.Chats.Chat chat = model.message;
        if (chat.DisplayType == ChatDisplayType.System)
        {
            return string.Empty;
        }

        if (!chat.IsTagParsed)
        {
            chat.ParseTags(ChatEmotes.StandardEmoteParser);
        }

        return ShownContent(model, view?.CanTranslate ?? false);
    }

    /// <summary>
    /// A player's line shows the sender's portrait and title; every line its alert marks and, where the room mixes
    /// realms, the realm the sender comes from.
    /// </summary>
    public virtual void SetOptionalDisplay(MessageViewPlayerOptional optional, ChatModel model, MessageView<ChatModel, Data.Model.Chats.Chat>? view)
    {
        Data.Model.Chats.Chat chat = model.message;
        if (chat.DisplayType is ChatDisplayType.Regular or ChatDisplayType.Alert)
        {
            optional.SetAvatar(chat.Sender, chat.Icon, chat.Admin, chat.TitleSubtype);
            optional.SetTitle(chat.TitleSubtype, chat.Capturable, chat.Admin);
        }

        optional.HandleAlertTweaks(chat);
        if (model.chatRoom.roomType == ChatRoomType.Realm && Player.GetCurrentPlayer() is { } player && chat.HomeRealmUid != player.GetHomeRealmUid())
        {
            optional.SetNameForRealm(chat.HomeRealmUid);
        }
        else if (model.chatRoom.displayRoomType == ChatDisplayRoomType.EndGameRealm)
        {
            optional.SetNameForRealm(chat.HomeRealmUid);
        }
        else
        {
            optional.DisableRealmName();
        }
    }

    /// <summary>A line already translated, or one in another language than the reader's without its translation yet.</summary>
    public virtual bool CanTranslateMessage(ChatModel model, MessageView<ChatModel, Data.Model.Chats.Chat>? view)
    {
        Data.Model.Chats.Chat chat = model.message;
        if (SharedChatLanguageUtils.IsTranslated(chat))
        {
            return true;
        }

        return Player.GetCurrentPlayer() is { } player
            && !string.Equals(chat.Language, SharedChatLanguageUtils.GetSupportedTranslation(player.GetUserLanguage()), StringComparison.Ordinal)
            && !SharedChatLanguageUtils.HasTranslation(chat);
    }

    /// <summary>A line holding its translation flips between it and the text as written; otherwise the translation is asked for.</summary>
    public virtual void HandleTranslateClick(ChatModel model, MessageView<ChatModel, Data.Model.Chats.Chat> view)
    {
        if (SharedChatLanguageUtils.HasTranslation(model.message))
        {
            model.displayOriginal = !model.displayOriginal;
            view.DisplayUpdateOnTranslateClicked();
            return;
        }

        var callback = new ChatTranslateRequestCallback(model, view);
        ChatLanguageUtils.RequestTranslate(model.message, model.chatRoom, model.chatRoom.channelUid, callback.OnTranslateTaskExecute);
    }

    public virtual Color GetTranslateGraphicColor(ChatModel model, MessageView<ChatModel, Data.Model.Chats.Chat>? view) =>
        model.displayOriginal ? untranslatedColor : translatedColor;

    public virtual string? GetTranslateButtonText(ChatModel model, MessageView<ChatModel, Data.Model.Chats.Chat>? view) =>
        ClientText(model.displayOriginal ? LanguageTranslateTitle : LanguageTranslatedTitle);

    public virtual float GetAlpha(ChatModel model, MessageView<ChatModel, Data.Model.Chats.Chat>? view) => 1f;

    /// <summary>A player's line has no notice extras.</summary>
    public virtual void SetSystemOptionalDisplay(MessageViewSystemOptional optional, ChatModel model, MessageView<ChatModel, Data.Model.Chats.Chat>? view)
    {
    }

    public virtual void OnActionClick(ChatModel model, MessageView<ChatModel, Data.Model.Chats.Chat> view)
    {
    }

    /// <summary>
    /// The sender's name as the room shows it: "[tag] name" in a realm room (the reader's own line takes the reader's
    /// alliance's tag when it carries none), "name • rank" in the alliance room, the bare name otherwise.
    /// </summary>
    public static string SenderTitle(Data.Model.Chats.Chat chat, ChatRoom room)
    {
        string name = PlayerText.ForRichText(DisplayNameCache.Instance.GetDisplayName(chat.SenderName, chat.Sender));
        switch (room.roomType)
        {
            case ChatRoomType.Realm when RealmTag(chat) is { } tag:
                return "[" + PlayerText.ForRichText(tag) + "] " + name;
            case ChatRoomType.Alliance when MoldManager.Get()?.GetMold<AllianceRankMold>(chat.AllianceRankSubtype) is { } rank:
                string rankName = LanguageContext.GetServerLanguageEntry(rank.GetName()) ?? rank.GetName() ?? string.Empty;
                return name + " • <color=#" + RankColourHex + ">" + PlayerText.ForRichText(rankName) + "</color>";
            default:
                return name;
        }
    }

    /// <summary>The text the row shows: the translation into the reader's language unless the row asks for the text as written.</summary>
    public static string ShownContent<T>(AbstractMessageModel<T> model, bool canTranslate)
        where T : IMessage
    {
        if (canTranslate && !model.displayOriginal && ChatLanguageUtils.ShownTranslation(model.message) is { } translation)
        {
            return ChatLanguageUtils.ShownText(translation);
        }

        return ChatLanguageUtils.ShownText(model.message);
    }

    protected internal static string ClientText(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;

    private static string? RealmTag(Data.Model.Chats.Chat chat)
    {
        if (!string.IsNullOrEmpty(chat.AllianceTag))
        {
            return chat.AllianceTag;
        }

        return Player.GetCurrentPlayer() is { } player && player.UniqueId == chat.Sender && player.HasAlliance() && !string.IsNullOrEmpty(player.GetAllianceTag())
            ? player.GetAllianceTag()
            : null;
    }
}
