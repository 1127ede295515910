/*
 * Builds the rich text of one strip row. GetContent clears the model's builder, sends System lines
 * to GetSystemContent, and for other shown lines has AppendSenderName write the name before adding
 * the separator and ShownContent. AppendSenderName escapes the name once, then chooses the markup
 * by whether the reader wrote the line, by the kind of line and by the room. The methods append to
 * the same builder, so their order is the order of the text.
 */
using System.Text;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Chat.Presenters;

/// <summary>
/// Writes a line of the collapsed strip: the sender's name in the colour and weight of the room and of who wrote it,
/// ": " and the line's shown text in the reader's language, or a short alliance notice for a System line. Every name,
/// tag and rank is escaped, so whatever a player chose shows as typed.
/// </summary>
public partial class CollapsedMessagePresenter : ICollapsedMessagePresenter
{
    /// <summary>
    /// Language keys, not texts: the System notices for attacks and scouting look them up through
    /// ClientText.
    /// </summary>
    public const string allianceAttackingShortMessage = "chat_short_message_alliance_attacking";
    public const string allianceAttackedShortMessage = "chat_short_message_alliance_attacked";
    public const string allianceScoutedShortMessage = "chat_short_message_alliance_scouted";

    public string MessageSeparator = ": ";
    public PaletteColorData playerColor = new(Color.White);
    public PaletteColorData playerRealmColor = new(ColorDefines.Header1Color);
    public PaletteColorData playerAllianceColor = new(ColorDefines.success80Colour);
    public PaletteColorData allianceSystemColor = new(ColorDefines.friendlyColor);

    /// <summary>
    /// The name markup reads its colours through these virtual properties, so a subclass can
    /// recolour names without rewriting the markup. The default pattern's fixed white is the
    /// exception.
    /// </summary>
    public virtual string PlayerColorHex => playerColor.hex;

    public virtual string PlayerRealmColorHex => playerRealmColor.hex;

    public virtual string PlayerAllianceColorHex => playerAllianceColor.hex;

    public string AllianceSystemColorHex => allianceSystemColor.hex;

    /// <summary>White for the reader's own lines; an administrator's in the friendly colour.</summary>
    public virtual Color GetTextColor(CollapsedMessageModel model, CollapsedMessageView? view) => TextColor(model);

    /// <summary>
    /// With no current player the language is null.
    /// </summary>
    public virtual string GetTimeText(CollapsedMessageModel model, CollapsedMessageView? view) =>
        TimeUtils.ShortDateTimeDisplay(model.message.SentTime, Player.GetCurrentPlayer()?.GetUserLanguage());

    /// <summary>
    /// The builder returned is usually the model's own, which the strip shares between rows, so its
    /// text must be used before the next row is written.
    /// </summary>
    public virtual StringBuilder GetContent(CollapsedMessageModel model, CollapsedMessageView? view)
    {
        // The shared builder may still hold another row's text.
        model.sb.Clear();
        if (model.message is Data.Model.Chats.Chat chat)
        {
            switch (chat.DisplayType)
            {
                // A notice is complete in itself, so it gets no sender name or separator.
                case ChatDisplayType.System:
                    return GetSystemContent(chat, model.sb);
                case ChatDisplayType.Regular or ChatDisplayType.Alert or ChatDisplayType.Admin:
                    break;
                // A channel line of another display type gives an empty text, without even a name.
                default:
                    return model.sb;
            }
        }

        // Tags are parsed once per message, before its text is read. System lines never get here;
        // they parse for themselves without the emote parser.
        if (!model.message.IsTagParsed)
        {
            model.message.ParseTags(ChatEmotes.StandardEmoteParser);
        }

        StringBuilder line = AppendSenderName(model);
        return line.Append(MessageSeparator).Append(ShownContent(model.message));
    }

    /// <summary>
    /// Escapes the name here, so the two methods below must be given it escaped and must not escape
    /// it again. With no current player, every line counts as someone else's.
    /// </summary>
    public virtual StringBuilder AppendSenderName(CollapsedMessageModel model)
    {
        string name = PlayerText.ForRichText(model.GetSenderName());
        return Player.GetCurrentPlayer() is { } player && player.UniqueId == model.message.Sender
            ? AppendSelfName(model, name)
            : AppendOtherPlayerName(model, name);
    }

    /// <summary>Whether the reader's alliance members are cached and hold the player; never starts a fetch.</summary>
    public bool IsSameAllianceMember(long playerId) =>
        Player.GetCurrentPlayer() is { } player && player.HasAlliance()
        && AllianceUtils.GetAllianceContainer(player) is { } alliance && alliance.HasMembersCached() && alliance.GetCachedPlayer(playerId) != null;

    /// <summary>
    /// Expects an escaped name. Without a builder it makes one sized from the name: 10 characters
    /// reserve 64.
    /// </summary>
    public StringBuilder GetDefaultTagNamePattern(string senderName, StringBuilder? sb) =>
        (sb ?? new StringBuilder((senderName.Length * 2) + 44)).Append("<color=white>").Append(senderName).Append("</color>");

    /// <summary>
    /// Leaves both tags open; the caller has to close the bold first and then the colour.
    /// </summary>
    public StringBuilder StartAllianceSystemTags(StringBuilder sb) => sb.Append("<color=").Append(AllianceSystemColorHex).Append('>').Append("<b>");

    private static Color TextColor(CollapsedMessageModel model)
    {
        // Checked before the line's type, so an administrator reading their own line sees it in
        // white.
        if (Player.GetCurrentPlayer() is { } player && player.UniqueId == model.message.Sender)
        {
            return Color.White;
        }

        return model.message is Data.Model.Chats.Chat { DisplayType: ChatDisplayType.Admin } ? ColorDefines.friendlyColor : Color.White;
    }

    /// <summary>The shown text the reader reads: their own line as written, another's translation into their language when there is one.</summary>
    internal static string ShownContent(IMessage message)
    {
        // With no current player nothing counts as own, so a translation may be shown for any
        // line.
        bool own = Player.GetCurrentPlayer() is { } player && player.UniqueId == message.Sender;
        if (!own && ChatLanguageUtils.ShownTranslation(message) is { } translation)
        {
            return ChatLanguageUtils.ShownText(translation);
        }

        return ChatLanguageUtils.ShownText(message);
    }

    /// <summary>
    /// The reader's own name is bold in every case. Only regular and alert channel lines take the
    /// room's colour; private messages and administrator lines fall through to the plain player
    /// colour.
    /// </summary>
    private StringBuilder AppendSelfName(CollapsedMessageModel model, string name)
    {
        StringBuilder sb = model.sb;
        if (model.message is Data.Model.Chats.Chat { DisplayType: ChatDisplayType.Regular or ChatDisplayType.Alert } chat)
        {
            if (model.chatRoom.roomType == ChatRoomType.Alliance)
            {
                sb.Append("<b><color=").Append(PlayerAllianceColorHex).Append('>').Append(name);
                AppendRank(sb, chat);
                return sb.Append("</color></b>");
            }

            // In a realm room "Ann" with the tag "ABC" becomes "Ann[ABC]", with no blank before
            // the bracket. Without a tag the name drops to the plain player colour below, not the
            // realm colour.
            if (model.chatRoom.roomType == ChatRoomType.Realm && !string.IsNullOrEmpty(chat.AllianceTag))
            {
                return sb.Append("<b><color=").Append(PlayerRealmColorHex).Append('>').Append(name)
                    .Append('[').Append(PlayerText.ForRichText(chat.AllianceTag)).Append("]</color></b>");
            }
        }

        return sb.Append("<b><color=").Append(PlayerColorHex).Append('>').Append(name).Append("</color></b>");
    }

    private StringBuilder AppendOtherPlayerName(CollapsedMessageModel model, string name)
    {
        StringBuilder sb = model.sb;
        // A private message has no tag, rank or display type to show, so its name gets only the
        // player colour.
        if (model.message is not Data.Model.Chats.Chat chat)
        {
            return sb.Append("<color=").Append(PlayerColorHex).Append('>').Append(name).Append("</color>");
        }

        // Tested before the room, so in any room an administrator's line carries the localized
        // administrator name instead of the sender's.
        if (chat.DisplayType == ChatDisplayType.Admin)
        {
            return sb.Append("<b>").Append(ClientText(ChatUIDefines.AdminName)).Append("</b>");
        }

        switch (model.chatRoom.roomType)
        {
            case ChatRoomType.Alliance:
                sb.Append("<color=").Append(PlayerAllianceColorHex).Append('>').Append(name);
                AppendRank(sb, chat);
                return sb.Append("</color>");
            // A tagged sender found among the cached alliance members takes the alliance colour.
            // While the members are not cached, even a fellow member shows in the realm colour.
            case ChatRoomType.Realm when !string.IsNullOrEmpty(chat.AllianceTag):
                return sb.Append("<color=").Append(IsSameAllianceMember(chat.Sender) ? PlayerAllianceColorHex : PlayerRealmColorHex).Append('>').Append(name)
                    .Append('[').Append(PlayerText.ForRichText(chat.AllianceTag)).Append("]</color>");
            case ChatRoomType.Realm:
                return sb.Append("<color=").Append(PlayerRealmColorHex).Append('>').Append(name).Append("</color>");
            // Any other room shows the name in white, without tag or rank.
            default:
                return GetDefaultTagNamePattern(name, sb);
        }
    }

    // A rank follows the name after a blank; a rank without its document is left out.
    private static void AppendRank(StringBuilder sb, Data.Model.Chats.Chat chat)
    {
        // Prefers the server's translation of the rank and falls back to the document's own name,
        // so "Ann" with a rank called "Scout" reads "Ann [Scout]".
        if (MoldManager.Get()?.GetMold<AllianceRankMold>(chat.AllianceRankSubtype) is { } rank)
        {
            string? rankName = LanguageContext.GetServerLanguageEntry(rank.GetName()) ?? rank.GetName();
            sb.Append(" [").Append(PlayerText.ForRichText(rankName)).Append(']');
        }
    }

    /// <summary>
    /// The key doubles as the default, so a missing entry shows its key and the result is never
    /// null.
    /// </summary>
    internal static string ClientText(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
