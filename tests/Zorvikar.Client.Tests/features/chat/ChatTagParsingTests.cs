/*
 * Checks the text steps that turn a received message into a displayed one: coordinates into links,
 * emote tags into their values, and both together on a message with translations. The first tests
 * call the parsers directly on strings, while the language tests run ChatLanguageUtils over a
 * whole line, emotes first and locations second, so that the second step builds on the text of the
 * first. The remaining tests cover display names for players named by their uid, and the
 * least-recently-used cache keyed by name and uid.
 */
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Features.Chat;
using ChatLine = Zorvikar.Client.Data.Model.Chats.Chat;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Presentation.Text;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Features.Chat;

public sealed class ChatTagParsingTests : IDisposable
{
    private const string Colour = "c69105";

    private readonly ModelWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The expected link markup for one coordinate pair. The brackets are square whatever was
    /// typed, and the colour is the one that ParseLocationTags also uses for a line when no colour
    /// is passed.
    /// </summary>
    private static string Link(int x, int y) => "<link=\"loc\"><color=#c69105><u>[" + x + "," + y + "]</u></color></link>";

    /// <summary>
    /// Typed text and expected text. Any of the three brackets and separators may be mixed, single
    /// spaces are accepted and leading zeros dropped, so (007,010) links to 7,10. A coordinate may
    /// be 549 at most: 550 leaves the pair as typed. A sign, a missing or doubled separator, a line
    /// break or a second opening bracket also prevents the link. The last row shows the limit of
    /// five links for one text: the sixth pair stays plain.
    /// </summary>
    public static TheoryData<string, string> Coordinates => new()
    {
        { "Meet at (12, 34) now", "Meet at " + Link(12, 34) + " now" },
        { "(1, 2) and [1:2] and {1;2}", Link(1, 2) + " and " + Link(1, 2) + " and " + Link(1, 2) },
        { "(1,2]", Link(1, 2) },
        { "{ 7 ; 300 ]", Link(7, 300) },
        { "(007,010)", Link(7, 10) },
        { "(549,549)", Link(549, 549) },
        { "( 1 , 2 )", Link(1, 2) },
        { "(550,1) (1,550)", "(550,1) (1,550)" },
        { "(1000,5)", "(1000,5)" },
        { "(-1,2) (1 2) (1,,2)", "(-1,2) (1 2) (1,,2)" },
        { "at the end (1,2", "at the end (1,2" },
        { "(1,\n2)", "(1,\n2)" },
        { "((1,2)", "((1,2)" },
        { "(1,1)(2,2)(3,3)(4,4)(5,5)(6,6)", Link(1, 1) + Link(2, 2) + Link(3, 3) + Link(4, 4) + Link(5, 5) + "(6,6)" },
    };

    [Theory]
    [MemberData(nameof(Coordinates))]
    public void TypedCoordinatesBecomeLinksAndEverythingElseStaysAsTyped(string typed, string shown)
    {
        TagParsingResult parsed = SharedChatParsingUtils.ParseLocationTags(typed, Colour);

        Assert.Equal(shown, parsed.content);
        // A link always differs from what was typed, so equal texts mean that nothing was linked
        // and the result must be None.
        Assert.Equal(shown == typed ? ParseTagResult.None : ParseTagResult.Location, parsed.result);
    }

    [Fact]
    public void EachLineGetsOnlyItsOwnLinkedTextAfterAFourThousandUnitBodyAndAfterAShortLine()
    {
        string body = "(1, 2) " + new string('x', 4000);

        // The three texts are made before any is checked, so characters left over from the long
        // body, or an earlier result changed by a later call, would show up in the comparisons.
        string longShown = SharedChatParsingUtils.ParseLocationTags(body, Colour).content!;
        string shortShown = SharedChatParsingUtils.ParseLocationTags("go (3, 4)", Colour).content!;
        string again = SharedChatParsingUtils.ParseLocationTags("(5, 6)", Colour).content!;

        Assert.Equal(Link(1, 2) + " " + new string('x', 4000), longShown);
        Assert.Equal("go " + Link(3, 4), shortShown);
        Assert.Equal(Link(5, 6), again);
    }

    [Fact]
    public void AnotherLinkFormatIsFormattedWithTheColourAndBothCoordinates()
    {
        // The format receives the colour as {0}, then x as {1} and y as {2}.
        TagParsingResult parsed = SharedChatParsingUtils.ParseLocationTags("at (7, 30)!", "<{0}:{1}/{2}>", Colour);

        Assert.Equal("at <" + Colour + ":7/30>!", parsed.content);
    }

    private static ChatEmoteSystem Emotes() => new()
    {
        separators = [new EmoteSeparator { start = ":", end = ":" }],
        emotes = [new EmoteData { key = "wood", value = "[W]" }, new EmoteData { key = "food", value = "[F]" }],
    };

    /// <summary>
    /// Besides plain tags, the rows pin how loosely a key is matched. Case is ignored in :WOOD:,
    /// and one extra character before or after the key is tolerated, as in ": wood:", ":wwood:" and
    /// ":wood :", but two spaces in front are not. With a space before the closing colon, :wOOD :
    /// still matches and :WOOD : does not. A colon that opens no emote, as in 12:30, is left in
    /// place and the search goes on.
    /// </summary>
    [Theory]
    [InlineData(":wood: and :food:", "[W] and [F]")]
    [InlineData("hello :) :wood:", "hello :) [W]")]
    [InlineData("12:30 :wood:", "12:30 [W]")]
    [InlineData(":wood::wood:", "[W][W]")]
    [InlineData(":WOOD:", "[W]")]
    [InlineData(":wood :", "[W]")]
    [InlineData(": wood:", "[W]")]
    [InlineData(":WOOD :", ":WOOD :")]
    [InlineData(":wOOD :", "[W]")]
    [InlineData(":wwood:", "[W]")]
    [InlineData(":  wood:", ":  wood:")]
    [InlineData("::", "::")]
    public void EmoteTagsAreReplacedByTheirValues(string typed, string shown)
    {
        TagParsingResult parsed = ChatEmoteSystem.ParseEmotes(Emotes(), typed);

        Assert.Equal(shown, parsed.content);
        Assert.Equal(shown == typed ? ParseTagResult.None : ParseTagResult.Emote, parsed.result);
    }

    [Fact]
    public void AnEmoteWhoseValueHoldsItsOwnTagStopsAfterTheAttemptLimit()
    {
        var system = new ChatEmoteSystem
        {
            separators = [new EmoteSeparator()],
            emotes = [new EmoteData { key = "x", value = "a:x:" }],
            parseAttemptLimit = 3,
        };

        // Each replacement brings the tag back: :x: becomes a:x:, then aa:x:, then aaa:x:. The
        // limit of 3 ends the loop there, with the last tag left in the text; without it the parse
        // would not finish.
        Assert.Equal("aaa:x:", ChatEmoteSystem.ParseEmotes(system, ":x:").content);
    }

    /// <summary>
    /// Builds the line from JSON, as a server document would arrive. The texts are inserted
    /// unescaped, so they must not hold quotes or backslashes.
    /// </summary>
    private static ChatLine Line(string content, params (string Language, string Content)[] translations)
    {
        string list = string.Join(", ", translations.Select(t => "{\"type\": \"translation\", \"language\": \"" + t.Language + "\", \"content\": \"" + t.Content + "\"}"));
        return ((ChatLine?)Parse<ChatMold>("{\"type\": \"chat\", \"content\": \"" + content + "\", \"translations\": [" + list + "]}"))!;
    }

    [Fact]
    public void TheShownTextsOfAMessageAndOfItsTranslationIntoThePlayersLanguageAreParsedButOnlyTheMessageCountsItsTags()
    {
        // The session's language service offers its default languages, "de-DE" among them, to translate into.
        world.Services.AddService<Zorvikar.Client.Data.Rules.Services.ILanguageService>(new Zorvikar.Client.Ui.Presentation.Services.LanguageService());
        world.StartSession().Language = "de-DE";
        ChatLine line = Line(":wood: at (1,2)", ("de-DE", ":wood: bei (3,4)"), ("fr-FR", ":wood:"));
        line.TagParseResult = ParseTagResult.Location;

        ChatLanguageUtils.ParseEmotes(line, text => ChatEmoteSystem.ParseEmotes(Emotes(), text));
        // Must work on the text the emote step displayed: reading Content again would bring :wood:
        // back in place of [W]. The German translation goes through the same two steps because it
        // is in the session's language, and the French one is left without a displayed text.
        ChatLanguageUtils.ParseLocationTags(line);

        Assert.True(line.IsTagParsed);
        Assert.Equal(ParseTagResult.Emote | ParseTagResult.Location, line.TagParseResult);
        Assert.Equal("[W] at " + Link(1, 2), line.DisplayContent);
        Assert.Equal("[W] bei " + Link(3, 4), line.Translations[0].DisplayContent);
        Assert.Null(line.Translations[1].DisplayContent);
        // The texts as the server sent them stay, for a report or another parse.
        Assert.Equal((":wood: at (1,2)", ":wood: bei (3,4)"), (line.Content, line.Translations[0].Content));
    }

    [Fact]
    public void WithoutAParserTheMessageStaysUnparsed()
    {
        ChatLine line = Line(":wood:");

        ChatLanguageUtils.ParseEmotes(line, null);

        Assert.False(line.IsTagParsed);
        Assert.Null(line.DisplayContent);
        Assert.Equal(Link(5, 6), ChatLanguageUtils.ParseLocationTags("(5,6)"));
    }

    [Theory]
    [InlineData("Rex", 17, "Rex")]
    [InlineData("17", 17, "Player#17")]
    [InlineData("17", 18, "17")]
    [InlineData(null, 17, null)]
    public void APlayerWhoseNameIsTheirUidIsShownAsAPlayerNumber(string? name, long uid, string? shown)
    {
        Assert.Equal(shown, DisplayNameCache.Instance.GetDisplayName(name, uid));
        // The same question again must get the same answer, also if the first call left its result
        // in the shared cache.
        Assert.Equal(shown, DisplayNameCache.Instance.GetDisplayName(name, uid));
    }

    [Fact]
    public void AFullValueCacheReplacesItsLeastRecentlyUsedEntry()
    {
        var cache = new ValueCache<NameKey, string>(2);
        cache.AddCachedName(new NameKey("a", 1), "A");
        cache.AddCachedName(new NameKey("b", 2), "B");
        // Reading counts as use. After it "b" is the oldest of the two entries, so adding "c" to
        // the full cache drops "b", although "a" was added first.
        Assert.True(cache.TryGetValue(new NameKey("a", 1), out _));

        cache.AddCachedName(new NameKey("c", 3), "C");

        Assert.True(cache.TryGetValue(new NameKey("a", 1), out string? a));
        Assert.Equal("A", a);
        Assert.False(cache.TryGetValue(new NameKey("b", 2), out _));
        Assert.True(cache.TryGetValue(new NameKey("c", 3), out _));
    }

    [Fact]
    public void TheThirteenthPlayerNumberTakesThePlaceOfTheNameUsedLeastRecently()
    {
        var cache = new ValueCache<NameKey, string>(12);
        for (long uid = 1; uid <= 12; uid++)
        {
            cache.AddCachedName(new NameKey(uid.ToString(System.Globalization.CultureInfo.InvariantCulture), uid), "Player#" + uid);
        }

        // Uid 1 was added first and would be the one to go; this read makes uid 2 the oldest, so
        // the thirteenth name replaces that.
        Assert.True(cache.TryGetValue(new NameKey("1", 1), out _));
        cache.AddCachedName(new NameKey("13", 13), "Player#13");

        Assert.True(cache.TryGetValue(new NameKey("1", 1), out _));
        Assert.False(cache.TryGetValue(new NameKey("2", 2), out _));
        Assert.True(cache.TryGetValue(new NameKey("13", 13), out string? made));
        Assert.Equal("Player#13", made);
    }
}
