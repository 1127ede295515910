using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Sessions;

namespace Zorvikar.Client.Data.Model.Chats;

/// <summary>The runtime form of a "chat" document.</summary>
public class Chat : GameData, IMessage
{
    /// <summary>The longest line a player may send, in UTF-16 units.</summary>
    public const int ContentMaxLength = 200;

    private byte display;

    public Chat(ChatMold mold)
        : base(mold)
    {
        Id = mold.id;
        Display = mold.display;
        Sender = mold.sender;
        SenderName = mold.sender_name;
        Admin = mold.admin;
        Icon = mold.icon;
        VipLevel = mold.vip_level;
        RealmUid = mold.realm_uid;
        HomeRealmUid = mold.home_realm_uid;
        AllianceUid = mold.alliance_uid;
        AllianceTag = mold.alliance_tag;
        AllianceRankSubtype = mold.alliance_rank_subtype;
        AllianceFaction = mold.alliance_faction;
        TitleSubtype = mold.title_subtype;
        Capturable = mold.capturable;
        SentTs = mold.sent_ts;
        Content = mold.content;
        Language = mold.language;
        CopyArrayToList(mold.translations, Translations);
    }

    public long Id { get; set; }

    /// <summary>How the line is shown (a <see cref="ChatDisplayType"/>), kept in 8 bits as the server's mark is.</summary>
    public int Display
    {
        get => display;
        set => display = unchecked((byte)value);
    }

    public long Sender { get; set; }

    public string? SenderName { get; set; }

    public bool Admin { get; set; }

    public int Icon { get; set; }

    public int VipLevel { get; set; }

    public long RealmUid { get; set; }

    public long HomeRealmUid { get; set; }

    public long AllianceUid { get; set; }

    public string? AllianceTag { get; set; }

    public string? AllianceRankSubtype { get; set; }

    public int AllianceFaction { get; set; }

    public string? TitleSubtype { get; set; }

    public string? Capturable { get; set; }

    public long SentTs { get; set; }

    public string? Content { get; set; }

    public string? Language { get; set; }

    /// <summary>How the line is shown.</summary>
    public ChatDisplayType DisplayType => (ChatDisplayType)Display;

    public long SentTime
    {
        get => SentTs;
        set => SentTs = value;
    }

    public List<Translation> Translations { get; } = [];

    public bool IsTagParsed { get; set; }

    public ParseTagResult TagParseResult { get; set; }

    public string? DisplayContent { get; set; }

    /// <summary>The body of a System line, read once from its content by whoever shows it first; null until then.</summary>
    public JsonNode? systemJson { get; set; }

    /// <summary>A line a player may send: 1 to <see cref="ContentMaxLength"/> units, none of them a control character.</summary>
    public static bool IsContentValid(string? content) =>
        IsContentLengthValid(content) && !content!.Any(char.IsControl);

    public static bool IsContentLengthValid(string? content) => content is { Length: >= 1 and <= ContentMaxLength };

    public string? GetContentForLanguage(string? language) => GameManager.GetPlayerSessionHelper()?.GetChatManager()?.GetContentForLanguage(this, language);

    public void ParseTags(EmoteParser? parser) => GameManager.GetPlayerSessionHelper()?.GetChatManager()?.ParseTags(this, parser);

    public static explicit operator Chat?(ChatMold? mold) => mold == null ? null : new Chat(mold);
}
