/*
 * Checks what the rich text parser makes of tagged strings. A test that parses creates its own
 * ParsedText, has RichTextParser.Parse fill it, then reads the result back as plain text, as
 * per-element styles, or as the link and sprite lists. An element is one visible character or one
 * sprite, so the indexes in these tests count what remains after tags are taken out, not positions
 * in the source. The hex colour tests call TryParseHexColor directly, without a ParsedText.
 */
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Engine.Tests.Ui;

public sealed class RichTextParserTests
{
    /// <summary>
    /// A tag disappears only when its name and value are understood; otherwise its characters stay.
    /// Closing tags differ: a known one is dropped even with nothing open, which is why
    /// "&lt;color=#GG0000&gt;bad&lt;/color&gt;" keeps its opener but loses its closer. Tag names
    /// ignore case, "\r\n" gives one line break rather than two, and a sprite counts as U+FFFC in
    /// the plain string.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("<color=#FF0000>red</color> text", "red text")]
    [InlineData("<b>bold</b>", "bold")]
    [InlineData("a <3 b", "a <3 b")]
    [InlineData("<unknown>tag</unknown>", "<unknown>tag</unknown>")]
    [InlineData("<color=#GG0000>bad</color>", "<color=#GG0000>bad")]
    [InlineData("<color=#FF0000 never closed", "<color=#FF0000 never closed")]
    [InlineData("x</b>y</color>z", "xyz")]
    [InlineData("line\r\nnext\rlast", "line\nnext\nlast")]
    [InlineData("<LINK=\"id\">here</LINK>", "here")]
    [InlineData("smile <sprite=\"Emotes\" name=\"grin\">!", "smile \uFFFC!")]
    [InlineData("<sprite=\"Emotes\">", "<sprite=\"Emotes\">")]
    [InlineData("one<br>two", "one\ntwo")]
    [InlineData("<color=white>w</color><color=nocolour>x", "w<color=nocolour>x")]
    public void TagsAreRemovedAndAnythingElseStaysAsTyped(string source, string visible)
    {
        var parsed = new ParsedText();
        RichTextParser.Parse(source, richText: true, parsed);

        Assert.Equal(visible, parsed.ToPlainString());
    }

    [Theory]
    [InlineData("<b>x</b>")]
    [InlineData("a <3 b")]
    [InlineData("</noparse><color=#FF0000>red")]
    [InlineData("<noparse><b>")]
    [InlineData("<<sprite name=\"grin\">>")]
    [InlineData("plain [TAG] name")]
    public void AnEscapedTextShowsAsTypedInsideATemplate(string typed)
    {
        var parsed = new ParsedText();
        // The escaped text sits inside a real bold tag, so the test covers both directions: typed
        // tags must stay literal, a typed "</noparse>" included, and the template's own "</b>"
        // must still work afterwards.
        RichTextParser.Parse("<b>" + RichTextParser.Escape(typed) + "</b> after", richText: true, parsed);

        Assert.Equal(typed + " after", parsed.ToPlainString());
        // Taking typed.Length elements works because these inputs hold no surrogate pairs, so each
        // typed character is exactly one element.
        Assert.All(parsed.Elements.Take(typed.Length), element => Assert.True(element.Bold));
        Assert.False(parsed.Elements[^1].Bold);
        Assert.Empty(parsed.Sprites);
    }

    [Fact]
    public void AnUnderlineMarksItsCharactersAndClosesOnItsOwnStack()
    {
        var parsed = new ParsedText();
        RichTextParser.Parse("a<u>b<i>c</u>d</i>e</u>f", richText: true, parsed);

        Assert.Equal("abcdef", parsed.ToPlainString());
        // The first "</u>" ends the underline although "<i>" was opened later and is still open,
        // so b and c are marked and d is not. The second "</u>" finds nothing open and is dropped
        // without changing e or f.
        Assert.Equal([false, true, true, false, false, false], parsed.Elements.Select(element => element.Underline));
    }

    [Fact]
    public void ItalicTagsNestAndCloseOnTheirOwnStack()
    {
        var parsed = new ParsedText();
        RichTextParser.Parse("a<i>b<b>c</b><i>d</i>e</i>f</i>g", richText: true, parsed);

        Assert.Equal("abcdefg", parsed.ToPlainString());
        // Nesting has to be counted, not held as a flag: after the inner "</i>" e is still italic,
        // because the outer tag is open. The last "</i>" is surplus, and g stays upright.
        Assert.Equal([false, true, true, true, true, false, false], parsed.Elements.Select(element => element.Italic));
        Assert.Equal([false, false, true, false, false, false, false], parsed.Elements.Select(element => element.Bold));
    }

    /// <summary>
    /// A percentage size is taken from the label's size, so 50% of 20 is 10, while a plain number
    /// replaces it; each closer returns to the size before. Indents are fractions that replace
    /// rather than add up: 25% inside 10% gives 0.25, not 0.35. A size of zero or an indent without
    /// a percent sign is not accepted, so the tag stays as text.
    /// </summary>
    [Theory]
    // source -> visible text, each element's size in a label of 20, its indent, whether it is coloured
    [InlineData("a<size=30>b</size>c", "abc", new[] { 20f, 30f, 20f }, new[] { 0f, 0f, 0f }, new[] { false, false, false })]
    [InlineData("<size=50%>a<size=40>b</size>c</size>d", "abcd", new[] { 10f, 40f, 10f, 20f }, new[] { 0f, 0f, 0f, 0f }, new[] { false, false, false, false })]
    [InlineData("<size=30><color=red>a</color></size>b", "ab", new[] { 30f, 20f }, new[] { 0f, 0f }, new[] { true, false })]
    [InlineData("<color=red><size=30>a</color></size>b", "ab", new[] { 30f, 20f }, new[] { 0f, 0f }, new[] { true, false })]
    [InlineData("<indent=10%>a<indent=25%>b</indent>c</indent>d", "abcd", new[] { 20f, 20f, 20f, 20f }, new[] { 0.1f, 0.25f, 0.1f, 0f }, new[] { false, false, false, false })]
    [InlineData("<size=x>a", "<size=x>a", new[] { 20f, 20f, 20f, 20f, 20f, 20f, 20f, 20f, 20f }, new[] { 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f }, new[] { false, false, false, false, false, false, false, false, false })]
    [InlineData("<size=0>a", "<size=0>a", new[] { 20f, 20f, 20f, 20f, 20f, 20f, 20f, 20f, 20f }, new[] { 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f }, new[] { false, false, false, false, false, false, false, false, false })]
    [InlineData("<indent=5>a", "<indent=5>a", new[] { 20f, 20f, 20f, 20f, 20f, 20f, 20f, 20f, 20f, 20f, 20f }, new[] { 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f }, new[] { false, false, false, false, false, false, false, false, false, false, false })]
    public void SizeAndIndentTagsCloseOnTheirOwnStacks(string source, string visible, float[] sizes, float[] indents, bool[] coloured)
    {
        var parsed = new ParsedText();
        RichTextParser.Parse(source, richText: true, parsed);

        Assert.Equal(visible, parsed.ToPlainString());
        Assert.Equal(sizes, parsed.Elements.Select(element => element.FontSize(20f)));
        Assert.Equal(indents, parsed.Elements.Select(element => element.Indent));
        Assert.Equal(coloured, parsed.Elements.Select(element => element.HasColor));
    }

    [Fact]
    public void APlainLabelShowsTagsLiterally()
    {
        var parsed = new ParsedText();
        RichTextParser.Parse("<b>x</b>", richText: false, parsed);

        Assert.Equal("<b>x</b>", parsed.ToPlainString());
    }

    /// <summary>
    /// Short forms double each digit, so #F80 reads as FF, 88, 00. Without alpha digits the alpha
    /// is FF. Red lands in the highest byte and alpha in the lowest.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 0xFF8000FFu)]
    [InlineData("#ff800080", 0xFF800080u)]
    [InlineData("#F80", 0xFF8800FFu)]
    [InlineData("#F808", 0xFF880088u)]
    [InlineData("#c69105", 0xC69105FFu)]
    public void HexColoursOfThreeFourSixAndEightDigitsAreRead(string text, uint rgba)
    {
        Assert.True(RichTextParser.TryParseHexColor(text, out var parsed));
        Assert.Equal(rgba, parsed);
    }

    /// <summary>
    /// Five and seven digits fit no accepted length, while "#XYZ" has a valid length and fails on
    /// its digits. Failure is reported by returning false, not by throwing.
    /// </summary>
    [Theory]
    [InlineData("FF8000")]
    [InlineData("#FF800")]
    [InlineData("#FF80001")]
    [InlineData("#XYZ")]
    [InlineData("")]
    public void MalformedColoursAreRejected(string text) => Assert.False(RichTextParser.TryParseHexColor(text, out _));

    [Fact]
    public void NestedColoursAndBoldApplyToTheCharactersBetweenTheirTags()
    {
        var parsed = new ParsedText();
        RichTextParser.Parse("a<color=#FF0000>b<b><color=#00FF00AA>c</color>d</b></color>e", richText: true, parsed);
        var e = parsed.Elements;

        Assert.Equal("abcde", parsed.ToPlainString());
        Assert.False(e[0].HasColor);
        Assert.Equal(0xFF0000FFu, e[1].Rgba);
        Assert.Equal((0x00FF00AAu, true), (e[2].Rgba, e[2].Bold));
        // Closing the inner colour brings back the outer red, while bold stays on because its own
        // tag is still open.
        Assert.Equal((0xFF0000FFu, true), (e[3].Rgba, e[3].Bold));
        Assert.Equal((false, false), (e[4].HasColor, e[4].Bold));
    }

    [Fact]
    public void LinksCoverTheirElementsAndAnUnclosedLinkRunsToTheEnd()
    {
        var parsed = new ParsedText();
        RichTextParser.Parse("go <link=\"loc:12,40\"><color=#c69105>[12:40]</color></link> or <link=chat>there", richText: true, parsed);

        // "go " fills elements 0 to 2, so the first link starts at 3 and covers the seven
        // characters of "[12:40]"; the colour tag inside it takes no index. " or " fills 10 to 13,
        // and the unclosed link covers 14 to 18.
        Assert.Equal([new TextLink("loc:12,40", 3, 7), new TextLink("chat", 14, 5)], parsed.Links);
        Assert.Equal(0, parsed.Elements[3].LinkIndex);
        // Element 10 is the first one past the closed link; -1 marks an element outside any link.
        Assert.Equal(-1, parsed.Elements[10].LinkIndex);
        Assert.Equal(1, parsed.Elements[18].LinkIndex);
    }

    [Fact]
    public void SpritesNameTheirSetOrLeaveItToTheLabel()
    {
        var parsed = new ParsedText();
        RichTextParser.Parse("<sprite=\"Emotes\" name=\"grin\"><sprite name=wave>", richText: true, parsed);

        // A sprite tag without a set gives a null set name, and attribute values are read with or
        // without quotes.
        Assert.Equal([new InlineSpriteRef("Emotes", "grin"), new InlineSpriteRef(null, "wave")], parsed.Sprites);
        Assert.All(parsed.Elements, element => Assert.Equal(TextElementKind.Sprite, element.Kind));
    }

    [Fact]
    public void SurrogatePairsAreOneElementAndLoneHalvesBecomeReplacementCharacters()
    {
        var parsed = new ParsedText();
        RichTextParser.Parse("a\U0001F600b\uD800", richText: true, parsed);

        // Five UTF-16 units become four elements, so an element index can fall behind the string
        // index once a surrogate pair has passed.
        Assert.Equal([(int)'a', 0x1F600, 'b', 0xFFFD], parsed.Elements.Select(e => e.Codepoint));
    }
}
