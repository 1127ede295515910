/*
 * Checks how chat and news documents are read from server JSON. A shared table holds two records
 * per type: Good, with values of the right kind, and Bad, with wrong kinds in those keys. The
 * data-driven tests find a type by its key and parse Good; the wrong-kind tests then parse Bad
 * into the same document, so what survives and what is reset can be told apart. Each case compares
 * one field, the captured log or a clone. The last tests parse small inline records to pin a
 * default and the message order.
 */
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Tests.Framework;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Documents.Chats;

/// <summary>Chat lines, channels, conversations, messages, translations, news and notifications.</summary>
public sealed class ChatDocumentsTests
{
    /// <summary>
    /// Exact texts of the warnings expected from the log. They are constants because attribute
    /// arguments must be compile-time values, and the theory below joins them with "|", so none of
    /// them may contain that character. The texts name the kind that was wanted and not the key,
    /// which is why the tests lean on their number and order.
    /// </summary>
    private const string A = "Data is null or not an array";
    private const string O = "Data is not an object";
    private const string L = "Data is not a long";
    private const string B = "Data is not a boolean";

    /// <summary>
    /// Keyed by the type name that Parse takes. In Bad, most values are strings where numbers
    /// belong, numbers where strings or booleans belong, and "x" where a list or nested record
    /// belongs. A numeric string counts as wrong too: "display": "1" must not be read as 1. The
    /// Good values differ from the reset values -1, null and false, so that a reset shows up.
    /// </summary>
    private static readonly Dictionary<string, (string Good, string Bad)> Records = new()
    {
        ["chat"] = (
            """
            {"id": 501, "display": 1, "sender": 4711, "sender_name": "Vala", "admin": true, "icon": 12, "vip_level": 6, "realm_uid": 7,
             "home_realm_uid": 3, "alliance_uid": 301, "alliance_tag": "VAL", "alliance_rank_subtype": "rank_officer", "alliance_faction": 2,
             "title_subtype": "title_warden", "capturable": "outpost_alpha", "sent_ts": 1767225600, "content": "Rally at the north gate",
             "language": "en", "translations": [{"content": "Sammeln am Nordtor", "language": "de"}]}
            """,
            """
            {"id": "x", "display": "1", "sender": "s", "sender_name": 1, "admin": 1, "icon": "i", "vip_level": "3", "realm_uid": "r",
             "home_realm_uid": "h", "alliance_uid": "a", "alliance_tag": 1, "alliance_rank_subtype": 1, "alliance_faction": "f",
             "title_subtype": 1, "capturable": 1, "sent_ts": "s", "content": 5, "language": 3, "translations": "x"}
            """),
        ["channel"] = (
            """{"uid": 90, "last_id": 501, "limit": 50, "created_ts": 1767000000, "chat": [{"id": 500, "content": "hi"}, {"id": 501, "content": "Rally"}]}""",
            """{"uid": "u", "last_id": "l", "limit": "50", "created_ts": "c", "chat": "x"}"""),
        ["conversation"] = (
            """
            {"limit": 100, "target": 5522, "created_ts": 1767000000,
             "messages": [{"content": "later", "sent_ts": 1767225900}, {"content": "first", "sent_ts": 1767225600}],
             "requires_translate": true, "_target_name": "Orin", "_target_icon": 4, "_target_vip_level": 3, "_target_admin": true}
            """,
            """
            {"limit": "x", "target": "t", "created_ts": "c", "messages": "x", "requires_translate": 1, "_target_name": null,
             "_target_icon": "i", "_target_vip_level": "v", "_target_admin": 1}
            """),
        ["message"] = (
            """
            {"content": "first", "language": "en", "sender": 4711, "target": 5522, "sent_ts": 1767225600,
             "translations": [{"content": "zuerst", "language": "de"}], "read": true}
            """,
            """{"content": 1, "language": 2, "sender": "s", "target": "t", "sent_ts": "x", "translations": "x", "read": 1}"""),
        ["translation"] = ("""{"content": "Sammeln", "language": "de"}""", """{"content": 1, "language": null}"""),
        ["news"] = (
            """
            {"language": "en", "header": "Season 4 begins", "url": "https://news.example/season-4", "uid": 1201, "image_id": 3, "realm": 7,
             "created_ts": 1767000000, "start_ts": 1767100000, "event_ts": 1767200000, "news_reward": 88, "content": [{"subheader": "New realms"}]}
            """,
            """
            {"language": 1, "header": 2, "url": 3, "uid": "u", "image_id": "i", "realm": "r", "created_ts": "c", "start_ts": "s",
             "event_ts": "e", "news_reward": "n", "content": "x"}
            """),
        ["news_content"] = (
            """{"bullets": [{"text": "Two new realms"}], "text": "The season brings two realms.", "subheader": "New realms"}""",
            """{"bullets": "x", "text": 1, "subheader": 2}"""),
        ["news_content_bullet"] = ("""{"text": "Two new realms"}""", """{"text": 1}"""),
        ["news_reward"] = ("""{"uid": 88, "reward": {"subtype": "season_gift"}}""", """{"uid": "u", "reward": "x"}"""),
        ["claimed_news_reward"] = ("""{"news_reward": 88}""", """{"news_reward": "n"}"""),
        ["notification"] = (
            """
            {"subtype": "march_report", "id": 3001, "sent_ts": 1767225600, "read": true, "reward": {"subtype": "battle_spoils"},
             "reward_source": 4, "data": [{"key": "target", "value": "Warden Keep"}]}
            """,
            """{"id": "i", "sent_ts": "s", "read": 1, "reward": "x", "reward_source": "r", "data": "x"}"""),
    };

    /// <summary>
    /// One row per field: type, field and the value expected after reading Good. Suffixes matter,
    /// because the values are boxed and a boxed int never equals a boxed long: "id" needs 501L
    /// while "display" needs 1. Describe turns a list into its class name with the subtypes of its
    /// entries, as in "ChatMold[chat,chat]", and a single nested record into
    /// "RewardMold:season_gift". Entries that carry no subtype show their type name instead.
    /// </summary>
    public static TheoryData<string, string, object?> Parsed => new()
    {
        { "chat", "id", 501L }, { "chat", "display", 1 }, { "chat", "sender", 4711L }, { "chat", "sender_name", "Vala" }, { "chat", "admin", true },
        { "chat", "icon", 12 }, { "chat", "vip_level", 6 }, { "chat", "realm_uid", 7L }, { "chat", "home_realm_uid", 3L },
        { "chat", "alliance_uid", 301L }, { "chat", "alliance_tag", "VAL" }, { "chat", "alliance_rank_subtype", "rank_officer" },
        { "chat", "alliance_faction", 2 }, { "chat", "title_subtype", "title_warden" }, { "chat", "capturable", "outpost_alpha" },
        { "chat", "sent_ts", 1767225600L }, { "chat", "content", "Rally at the north gate" }, { "chat", "language", "en" },
        { "chat", "translations", "TranslationMold[translation]" },
        { "channel", "uid", 90L }, { "channel", "last_id", 501L }, { "channel", "limit", 50 }, { "channel", "created_ts", 1767000000L },
        { "channel", "chat", "ChatMold[chat,chat]" },
        { "conversation", "limit", 100 }, { "conversation", "target", 5522L }, { "conversation", "created_ts", 1767000000L },
        { "conversation", "messages", "MessageMold[message,message]" }, { "conversation", "requires_translate", true },
        { "conversation", "_target_name", "Orin" }, { "conversation", "_target_icon", 4 }, { "conversation", "_target_vip_level", 3 },
        { "conversation", "_target_admin", true },
        { "message", "content", "first" }, { "message", "language", "en" }, { "message", "sender", 4711L }, { "message", "target", 5522L },
        { "message", "sent_ts", 1767225600L }, { "message", "translations", "TranslationMold[translation]" }, { "message", "read", true },
        { "translation", "content", "Sammeln" }, { "translation", "language", "de" },
        { "news", "language", "en" }, { "news", "header", "Season 4 begins" }, { "news", "url", "https://news.example/season-4" },
        { "news", "uid", 1201L }, { "news", "image_id", 3 }, { "news", "realm", 7L }, { "news", "created_ts", 1767000000L },
        { "news", "start_ts", 1767100000L }, { "news", "event_ts", 1767200000L }, { "news", "news_reward", 88L },
        { "news", "content", "NewsContentMold[news_content]" },
        { "news_content", "bullets", "NewsContentBulletMold[news_content_bullet]" }, { "news_content", "text", "The season brings two realms." },
        { "news_content", "subheader", "New realms" },
        { "news_content_bullet", "text", "Two new realms" },
        { "news_reward", "uid", 88L }, { "news_reward", "reward", "RewardMold:season_gift" },
        { "claimed_news_reward", "news_reward", 88L },
        { "notification", "id", 3001L }, { "notification", "sent_ts", 1767225600L }, { "notification", "read", true },
        { "notification", "reward", "RewardMold:battle_spoils" }, { "notification", "reward_source", 4 }, { "notification", "data", "DataMold[data]" },
    };

    /// <summary>
    /// Values expected once Bad has been read over Good. A strict field keeps what Good gave it, so
    /// chat "display" stays 1; a lenient one falls back to -1, null or false, so "sender" goes from
    /// 4711 to -1. The same key can differ between types: "read" is reset to false in a message but
    /// stays true in a notification. Check the type's own rows before assuming either behaviour.
    /// </summary>
    public static TheoryData<string, string, object?> AfterWrongKinds => new()
    {
        { "chat", "id", -1L }, { "chat", "display", 1 }, { "chat", "sender", -1L }, { "chat", "sender_name", null }, { "chat", "admin", false },
        { "chat", "icon", -1 }, { "chat", "vip_level", -1 }, { "chat", "realm_uid", -1L }, { "chat", "alliance_tag", null },
        { "chat", "alliance_faction", -1 }, { "chat", "sent_ts", -1L }, { "chat", "content", "Rally at the north gate" }, { "chat", "language", null },
        { "chat", "translations", null },
        { "channel", "uid", -1L }, { "channel", "last_id", -1L }, { "channel", "limit", 50 }, { "channel", "created_ts", -1L }, { "channel", "chat", null },
        { "conversation", "limit", 100 }, { "conversation", "target", -1L }, { "conversation", "messages", null },
        { "conversation", "requires_translate", true }, { "conversation", "_target_name", null }, { "conversation", "_target_icon", -1 },
        { "conversation", "_target_vip_level", -1 }, { "conversation", "_target_admin", false },
        { "message", "content", "first" }, { "message", "language", null }, { "message", "sender", -1L }, { "message", "sent_ts", -1L },
        { "message", "read", false },
        { "translation", "content", "Sammeln" }, { "translation", "language", "de" },
        { "news", "language", "en" }, { "news", "header", "Season 4 begins" }, { "news", "url", null }, { "news", "uid", -1L },
        { "news", "image_id", 3 }, { "news", "realm", -1L }, { "news", "news_reward", -1L }, { "news", "content", null },
        { "news_content", "bullets", null }, { "news_content", "text", null }, { "news_content", "subheader", null },
        { "news_content_bullet", "text", "Two new realms" },
        { "news_reward", "uid", -1L }, { "news_reward", "reward", null },
        { "claimed_news_reward", "news_reward", -1L },
        { "notification", "id", -1L }, { "notification", "sent_ts", -1L }, { "notification", "read", true }, { "notification", "reward", null },
        { "notification", "reward_source", -1 }, { "notification", "data", null },
    };

    /// <summary>
    /// Parses Good afresh for each row, so a failing field is reported by name and cannot hide the
    /// others.
    /// </summary>
    [Theory]
    [MemberData(nameof(Parsed))]
    public void ARealisticRecordFillsEveryField(string type, string field, object? expected) =>
        Assert.Equal(expected, Describe(Field(Parse(type, Records[type].Good), field)));

    [Theory]
    [MemberData(nameof(AfterWrongKinds))]
    public void WrongKindsKeepStrictFieldsAndResetLenientOnes(string type, string field, object? expected)
    {
        var document = Parse(type, Records[type].Good);
        // Passing the existing document makes this a second read into the same object. With a new
        // document, a strict field would show its starting value, and keeping the old value could
        // not be seen.
        Parse(type, Records[type].Bad, document);

        Assert.Equal(expected, Describe(Field(document, field)));
    }

    /// <summary>
    /// Two kinds of outcome are listed per type: the space-separated keys of strict fields that
    /// failed, and the "|"-separated warnings. They are separate channels: both translation fields
    /// fail strictly, yet no warning is expected. A reset may also leave no trace: six long fields
    /// of a chat line receive strings but one long warning is expected, and claimed_news_reward
    /// resets its field with both lists empty.
    /// </summary>
    [Theory]
    [InlineData("chat", "display content", L + "|" + B + "|" + A)]
    [InlineData("channel", "limit", L + "|" + L + "|" + A)]
    [InlineData("conversation", "limit requires_translate", L + "|" + A)]
    [InlineData("message", "content", L + "|" + L + "|" + A + "|" + B)]
    [InlineData("translation", "content language", "")]
    [InlineData("news", "language header image_id", L + "|" + A)]
    [InlineData("news_content", "", A)]
    [InlineData("news_content_bullet", "text", "")]
    [InlineData("news_reward", "", L + "|" + O)]
    [InlineData("claimed_news_reward", "", "")]
    [InlineData("notification", "read", L + "|" + O + "|" + A)]
    public void WrongKindsLogTheStrictKeysAndWarnForTheWarningReads(string type, string failedKeys, string warnings)
    {
        var document = Parse(type, Records[type].Good);
        // Capture starts after Good has been read, so the lists compared below hold messages from
        // the Bad read alone.
        using var log = LogCapture.Start();

        Parse(type, Records[type].Bad, document);

        // Order counts as well as content, so reading the keys in another sequence fails here.
        // Dropping empty entries turns "" into an empty list; without that option it would split
        // into one empty string and never match a quiet log.
        Assert.Equal(failedKeys.Split(' ', StringSplitOptions.RemoveEmptyEntries), FailedKeys(log));
        Assert.Equal(warnings.Split('|', StringSplitOptions.RemoveEmptyEntries), log.Warnings);
    }

    /// <summary>
    /// Cloning starts from Good because its fields hold non-default values; on a blank document a
    /// field missing from the copy would look the same as a copied one. The rows are written by
    /// hand, so a type added to Records is not covered until it gets a row here and in the log
    /// theory above.
    /// </summary>
    [Theory]
    [InlineData("chat")]
    [InlineData("channel")]
    [InlineData("conversation")]
    [InlineData("message")]
    [InlineData("translation")]
    [InlineData("news")]
    [InlineData("news_content")]
    [InlineData("news_content_bullet")]
    [InlineData("news_reward")]
    [InlineData("claimed_news_reward")]
    [InlineData("notification")]
    public void ACloneCopiesEveryField(string type) => AssertCloneCopiesEveryField(Parse(type, Records[type].Good));

    /// <summary>
    /// An absent key and a value of the wrong kind both end as -1, so a reader of vip_level cannot
    /// tell the two apart, but can tell both from a real level 0.
    /// </summary>
    [Fact]
    public void AChatLineWithoutAVipLevelKeepsMinusOne() => Assert.Equal(-1, Parse<ChatMold>("""{"id": 1, "content": "hi"}""").vip_level);

    [Fact]
    public void AConversationKeepsItsMessagesOldestFirst()
    {
        // The input order is third, first, second, so neither leaving the list as it came nor
        // reversing it gives the expected 100, 200, 300 by sent_ts.
        var conversation = Parse<ConversationMold>("""
            {"messages": [{"content": "third", "sent_ts": 300}, {"content": "first", "sent_ts": 100}, {"content": "second", "sent_ts": 200}]}
            """);

        Assert.Equal(["first", "second", "third"], conversation.messages!.Select(message => message!.content));
    }

    /// <summary>
    /// The number 5 is no record, so its slot becomes null. The slot is kept, not dropped: three
    /// entries go in and three come out, with the null after both real messages although it stood
    /// between them. Code that walks the messages has to allow for null entries, as the ?. below
    /// does.
    /// </summary>
    [Fact]
    public void SlotsOfAConversationThatHoldNoMessageGoLast()
    {
        var conversation = Parse<ConversationMold>("""{"messages": [{"content": "later", "sent_ts": 200}, 5, {"content": "first", "sent_ts": 100}]}""");

        Assert.Equal(new[] { "first", "later", null }, conversation.messages!.Select(message => message?.content));
    }
}
