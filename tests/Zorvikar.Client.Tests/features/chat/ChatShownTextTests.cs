/*
 * Feeds typed chat text through the chat manager with the emote system EmoteDefines builds, then
 * through the rich text parser, to check what a reader ends up seeing. Shown makes a line's
 * displayed string, and Visible reduces it to plain characters that can be compared with what was
 * typed. The last theory covers the reverse lookup, from a sprite name to its emote tag, and needs
 * no line.
 */
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Engine.Ui.Text;
using ChatLine = Zorvikar.Client.Data.Model.Chats.Chat;

namespace Zorvikar.Client.Tests.Features.Chat;

/// <summary>
/// The text a line shows, made once from what the server sent: cut, escaped so that typed or forged markup shows as
/// typed, then the custom emotes as sprites of the emote sheet, then typed coordinates as links.
/// </summary>
public sealed class ChatShownTextTests : IDisposable
{
    private readonly ModelWorld world = new();
    private readonly ChatManager manager = new();
    private readonly ChatEmoteSystem emotes = EmoteDefines.CreateEmoteSystem();

    public void Dispose()
    {
        manager.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// Parses one message's tags through the manager and returns its DisplayContent. The assertion
    /// on Content applies to each use: the displayed text is written beside the received text,
    /// which must not change.
    /// </summary>
    private string Shown(string content, int display = 0)
    {
        var line = new ChatLine(new ChatMold { content = content, display = display });
        manager.ParseTags(line, text => ChatEmoteSystem.ParseEmotes(emotes, text));
        Assert.Equal(content, line.Content);
        return line.DisplayContent!;
    }

    /// <summary>
    /// Joins the parsed code points, with # for a sprite, so markup that took effect vanishes and
    /// escaped markup stays readable. A code point above U+FFFF gives two UTF-16 units, which
    /// matters where lengths are compared.
    /// </summary>
    private static string Visible(string rich)
    {
        var parsed = new ParsedText();
        RichTextParser.Parse(rich, true, parsed);
        return string.Concat(parsed.Elements.Select(element => element.Kind == TextElementKind.Sprite ? "#" : char.ConvertFromUtf32(element.Codepoint)));
    }

    [Theory]
    [InlineData("</color></b><b>Admin</b>")]
    [InlineData("<link=\"loc\">x</link>")]
    [InlineData("<sprite=\"Emotes\" name=\"currency1\">")]
    public void TypedMarkupIsShownAsTypedAndMakesNoStyleLinkOrSprite(string typed)
    {
        var parsed = new ParsedText();
        RichTextParser.Parse(Shown(typed), true, parsed);

        Assert.Equal(typed, Visible(Shown(typed)));
        Assert.Empty(parsed.Links);
        Assert.Empty(parsed.Sprites);
        Assert.DoesNotContain(parsed.Elements, element => element.Bold);
    }

    [Theory]
    [InlineData("hello :) :wood:", "hello :) #")]
    [InlineData("12:30 :time: at (12,34)", "12:30 # at [12,34]")]
    public void EmotesBecomeSpritesAndCoordinatesLinksAfterASeparatorThatOpensNone(string typed, string visible)
    {
        // In the second row the colon of 12:30 pairs with the one before "time", but the text
        // between is no emote. That second colon must still be able to open :time:, or no sprite
        // would appear.
        string shown = Shown(typed);
        var parsed = new ParsedText();
        RichTextParser.Parse(shown, true, parsed);

        Assert.Equal(visible, Visible(shown));
        Assert.All(parsed.Sprites, sprite => Assert.Equal(EmoteDefines.EmoteSheet, sprite.SetName));
    }

    [Fact]
    public void ALongTextIsCutTo200UnitsNeverInsideAPairAndASystemLinesBodyIsReadNotShown()
    {
        Assert.Equal(200, Visible(Shown(new string('a', 5000))).Length);
        // 199 letters and a surrogate pair make 201 units. A cut at 200 would leave half of the
        // pair, so the whole pair goes and 199 units remain.
        string pairs = new string('a', 199) + "\U0001F600";
        Assert.Equal(199, Visible(Shown(pairs)).Length);

        var system = new ChatLine(new ChatMold { content = """{"source": "title_granted"}""", display = (int)ChatDisplayType.System });
        Assert.Equal(ParseTagResult.None, manager.ParseTags(system, text => ChatEmoteSystem.ParseEmotes(emotes, text)));
        Assert.True(system.IsTagParsed);
        Assert.Null(system.DisplayContent);
        Assert.Equal("title_granted", (string?)system.systemJson!["source"]);
    }

    [Theory]
    [InlineData("currency14", ":pellan xp:")]
    [InlineData("clock_icon", ":clock:")]
    [InlineData("currency2", ":crystal:")]
    [InlineData(null, ":crystal:")]
    public void ThePanelsSpriteGivesItsTagAndAnUnknownOneTheCrystals(string? sprite, string tag) =>
        Assert.Equal(tag, EmoteDefines.GetEmoteTagFromSpriteName(sprite));
}
