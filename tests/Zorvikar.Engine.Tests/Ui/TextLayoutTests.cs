/*
 * Checks text layout at two levels. The first tests run TextLayout on parsed markup with
 * FixedFont, whose round widths let expected cells be worked out by hand. The later ones start an
 * engine and put real labels on a canvas, then look at their rects, links or the draw calls caught
 * by RecordingDrawContext. Rects have Y pointing up, so the first line of a block 100 high has its
 * bottom at 80. The Parse, Measure and Layout helpers at the end feed the first group.
 */
using System.Numerics;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using static Zorvikar.Engine.Tests.Ui.UiFixture;

namespace Zorvikar.Engine.Tests.Ui;

public sealed class TextLayoutTests
{
    // At font size 20 every character of the fixed font is 10 wide and a line is 20 high (ascent 16, descent 4).
    private static readonly TextStyle Size20 = new(20f, false, false, false, TextAnchor.UpperLeft, 1f, Color.White);

    /// <summary>
    /// Spaces at the end of a line add no width: "trailing" is 8 characters, 80 wide, with or
    /// without the three after it. An empty text has no line, while a single break makes two empty
    /// ones, 40 high.
    /// </summary>
    [Theory]
    [InlineData("Hello", 50f, 20f)]
    [InlineData("ab\ncde", 30f, 40f)]
    [InlineData("trailing   ", 80f, 20f)]
    [InlineData("", 0f, 0f)]
    [InlineData("\n", 0f, 40f)]
    public void UnwrappedSizeIsTheLongestLineByTheLineCount(string text, float width, float height)
    {
        var size = Measure(text, float.PositiveInfinity, wrap: false);

        Assert.Equal(new Vector2(width, height), size);
    }

    /// <summary>
    /// A width of 75 holds "aaa bbb" at 70, and 110 holds all eleven characters exactly, so an
    /// exact fit does not wrap. At 35 three characters fit, which splits "abcdefgh" into 3, 3 and
    /// 2. The reported width is that of the widest line and not the width on offer.
    /// </summary>
    [Theory]
    // width available -> lines, widest line
    [InlineData("aaa bbb ccc", 75f, 2, 70f)]
    [InlineData("aaa bbb ccc", 110f, 1, 110f)]
    [InlineData("aaa bbb ccc", 35f, 3, 30f)]
    [InlineData("abcdefgh", 35f, 3, 30f)]
    [InlineData("aa bbbbbbbb", 45f, 3, 40f)]
    public void WrappingBreaksAtSpacesAndSplitsWordsLongerThanTheLine(string text, float width, int lines, float widest)
    {
        var result = Layout(text, width, TextAnchor.UpperLeft);

        Assert.Equal(lines, result.LineCount);
        Assert.Equal(widest, result.Size.X);
        Assert.Equal(lines * 20f, result.Size.Y);
    }

    /// <summary>
    /// Centred, the cell starts at (100 - 30) / 2 = 35 and (100 - 20) / 2 = 40. At the lower right
    /// it starts at 100 - 30 = 70 with its bottom at 0, and at the upper left its bottom is 100 -
    /// 20 = 80.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 80f)]
    [InlineData(TextAnchor.MiddleCenter, 35f, 40f)]
    [InlineData(TextAnchor.LowerRight, 70f, 0f)]
    public void AlignmentPlacesEachLineAndTheBlockInTheRect(TextAnchor alignment, float firstX, float bottomY)
    {
        // A 100×100 rect from (0, 0): "abc" is 30 wide and 20 high.
        var result = Layout("abc", 100f, alignment);

        Assert.Equal(firstX, result.Glyphs[0].Cell.X);
        Assert.Equal(bottomY, result.Glyphs[0].Cell.Y);
    }

    /// <summary>
    /// The seven elements are a, b, the break, c, d, the space and e. Break and space draw nothing,
    /// so there are five glyphs in both cases.
    /// </summary>
    [Theory]
    // Text that places a caret keeps a cell for each element, the line break's at the end of its line; other text none.
    [InlineData(true, 7)]
    [InlineData(false, 0)]
    public void ElementCellsAreKeptOnlyForTextThatAsksForThem(bool keep, int cells)
    {
        using var engine = TestEngine.Start();
        var label = UiObjects.Create<Label>("Label", null);
        // The flag is set before the label's result object is taken and filled by hand below,
        // because the result has to know by then whether to keep cells.
        label.KeepsElementCells = keep;
        var kept = label.Layout;
        TextLayout.Run(Parse("ab\ncd e"), new FixedFont(), Size20, new Rect(0, 0, 100, 100), [], wrap: true, kept);

        Assert.Equal(cells, kept.ElementCells.Count);
        Assert.Equal(5, kept.Glyphs.Count);
        if (keep)
        {
            // The break's cell has no width and stands after "ab", at X 20. Element 3 is "c",
            // which is glyph 2 because the break has no glyph.
            Assert.Equal(new Rect(20, 80, 0, 20), kept.ElementCells[2]);
            Assert.Equal(kept.Glyphs[2].Cell, kept.ElementCells[3]);
        }
    }

    /// <summary>
    /// A link that wraps needs one area per line, or a click beside the text would hit it. The
    /// space at which the line breaks belongs to neither area.
    /// </summary>
    [Fact]
    public void LinkRegionsCoverTheLinkOnEachLine()
    {
        var result = Layout("go <link=\"here\">aaa bbb</link>", 75f, TextAnchor.UpperLeft);

        // "go aaa" fits on the first line (60), "bbb" goes to the second.
        Assert.Equal(2, result.Links.Count);
        Assert.Equal(new Rect(30, 80, 30, 20), result.Links[0].Area);
        Assert.Equal(new Rect(0, 60, 30, 20), result.Links[1].Area);
    }

    /// <summary>
    /// The sprite of 64 by 32 is scaled to the line height of 20 and so becomes 40 wide. It starts
    /// after "a" at 10 and moves "b" to 10 + 40 = 50.
    /// </summary>
    [Fact]
    public void AnInlineSpriteIsAsHighAsTheLineAndKeepsItsAspect()
    {
        var parsed = Parse("a<sprite name=\"wide\">b");
        var output = new TextLayoutResult();
        // The list gives the source size of each inline sprite; layout needs just the sizes, not
        // the sprites.
        TextLayout.Run(parsed, new FixedFont(), Size20, new Rect(0, 0, 500, 100), [new Vector2(64, 32)], wrap: true, output);

        var sprite = output.Glyphs.Single(g => g.IsSprite);
        Assert.Equal(new Rect(10, 80, 40, 20), sprite.Cell);
        Assert.Equal(50, output.Glyphs.Single(g => g.Codepoint == 'b').Cell.X);
    }

    /// <summary>
    /// U+4E00 lies above the range that FixedFont knows, so a question mark takes its place. Case
    /// changes in the output glyphs, while the parsed text is the one that was passed in.
    /// </summary>
    [Fact]
    public void UpperCaseStyleChangesWhatIsShownAndUnknownCharactersFallBack()
    {
        var parsed = Parse("ab\u4E00");
        var output = new TextLayoutResult();
        TextLayout.Run(parsed, new FixedFont(), Size20 with { UpperCase = true }, new Rect(0, 0, 500, 100), [], wrap: true, output);

        Assert.Equal(['A', 'B', '?'], output.Glyphs.Select(g => (char)g.Codepoint));
    }

    /// <summary>
    /// Leaning is a flag on each glyph, set by the style or by the tag. The cells must match those
    /// of a run without the style flag, so turning a label italic does not reflow it.
    /// </summary>
    [Theory]
    [InlineData(false, "a<i>b</i>c", new[] { false, true, false })]
    [InlineData(true, "a<i>b</i>c", new[] { true, true, true })]
    public void AnItalicStyleOrTagLeansTheGlyphsWithoutMovingThem(bool italicStyle, string text, bool[] leaned)
    {
        var upright = new TextLayoutResult();
        var output = new TextLayoutResult();
        TextLayout.Run(Parse(text), new FixedFont(), Size20, new Rect(0, 0, 500, 100), [], wrap: true, upright);
        TextLayout.Run(Parse(text), new FixedFont(), Size20 with { Italic = italicStyle }, new Rect(0, 0, 500, 100), [], wrap: true, output);

        Assert.Equal(leaned, output.Glyphs.Select(g => g.Italic));
        Assert.Equal(upright.Glyphs.Select(g => g.Cell), output.Glyphs.Select(g => g.Cell));
    }

    /// <summary>
    /// The baseline is at 100 - 32 = 68. "a" reaches 4 below it, to 64, and the doubled "b" reaches
    /// 8 below it, to 60. The next line ends at 100 - 40 - 20 = 40. The size is 10 + 20 wide and 40
    /// + 20 high.
    /// </summary>
    [Fact]
    public void ASizedRunSharesTheBaselineAndTheLineIsAsHighAsItsLargest()
    {
        var output = new TextLayoutResult();
        var size = TextLayout.Run(Parse("a<size=200%>b</size><br>c"), new FixedFont(), Size20, new Rect(0, 0, 500, 100), [], wrap: true, output);

        // The first line is 40 high with its baseline 32 below the top (100); "c" is a line of 20 under it.
        Assert.Equal(
            [new Rect(0, 64, 10, 20), new Rect(10, 60, 20, 40), new Rect(0, 40, 10, 20)],
            output.Glyphs.Select(g => g.Cell));
        Assert.Equal([1f, 2f, 1f], output.Glyphs.Select(g => g.Scale));
        Assert.Equal(new Vector2(30, 60), size);
    }

    /// <summary>
    /// "1." takes 0 to 20 and the indent moves the pen to 30. After "ab" and a space the pen is at
    /// 60, the full width, so "cd" wraps back to 30. The closing tag ends the indent, so "ef"
    /// starts at 0.
    /// </summary>
    [Fact]
    public void AnIndentMovesThePenOnAndHoldsForTheLinesThatWrapInsideIt()
    {
        // 60 wide: the indent of 50% starts at 30, so "cd" wraps to a line of its own that starts there too.
        var result = Layout("1.<indent=50%>ab cd</indent><br>ef", 60f, TextAnchor.UpperLeft);

        Assert.Equal(3, result.LineCount);
        Assert.Equal([0f, 10f, 30f, 40f, 30f, 40f, 0f, 10f], result.Glyphs.Select(g => g.Cell.X));
    }

    /// <summary>
    /// Uses the label's real font, so the expected size comes from its metrics. The line gap is
    /// taken off the height because a single line has no line below it to be kept apart from.
    /// </summary>
    [Fact]
    public void ALabelPrefersItsTextSizeAndAFitterSizesItsRectToIt()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var label = UiObjects.Create<Label>("Label", canvas.RectTransform);
        label.FontSize = 30;
        label.Text = "Hello, world";
        var fitter = label.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;

        engine.Step();

        var font = label.ActiveFont!;
        float expected = "Hello, world".Sum(c => font.Metrics.Advance(c)) * 30;
        AssertClose(expected, label.RectTransform.Rect.Width);
        AssertClose(font.Metrics.LineHeight * 30 - font.Metrics.LineGap * 30, label.RectTransform.Rect.Height);
        Assert.Equal(label.PreferredWidth, label.RectTransform.Rect.Width);
    }

    /// <summary>
    /// The height of a wrapped text depends on its width, so the column has to settle the width of
    /// 200 first and ask for the height afterwards. A footer that starts right at the label's lower
    /// edge shows that the column used that height.
    /// </summary>
    [Fact]
    public void WrappedLabelsDriveTheHeightOfTheirRowInAColumn()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var column = Node("Column", canvas.RectTransform, 200, 800);
        var group = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        // Otherwise the spare part of the 800 would be shared out, and the label's height would no
        // longer be that of its text.
        group.ChildForceExpandHeight = false;
        var label = UiObjects.Create<RichLabel>("Message", column);
        label.FontSize = 20;
        label.Text = "<b>Scout report:</b> the outpost to the north has been taken by <color=#c69105>Raiders</color>.";
        var footer = Element(column, "Footer", preferredHeight: 30);

        engine.Step();

        float oneLine = label.ActiveFont!.LineMetrics.LineHeight * 20;
        Assert.True(label.Layout.LineCount >= 3);
        AssertClose(label.GetPreferredValues(200).Y, label.RectTransform.Rect.Height);
        AssertClose(label.RectTransform.Rect.Height, PlacementInParent(footer.RectTransform).Y);
        Assert.True(label.RectTransform.Rect.Height > 2 * oneLine);
        Assert.Equal("Scout report: the outpost to the north has been taken by Raiders.", label.DisplayedText);
    }

    /// <summary>
    /// Link areas are relative to the label, whose middle is at the screen's centre, so adding that
    /// centre turns them into screen points. The step must come first, as it is what lays the text
    /// out.
    /// </summary>
    [Fact]
    public void AClickOnALinkReportsItsIdAndAClickBesideItDoesNot()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var label = UiObjects.Create<RichLabel>("Chat", canvas.RectTransform);
        label.RectTransform.SizeDelta = new Vector2(600, 100);
        label.FontSize = 20;
        label.Text = "Meet at <link=\"loc:12,40\"><color=#c69105>[12:40]</color></link> now";
        var clicked = new List<string>();
        label.LinkClicked += (_, id) => clicked.Add(id);
        engine.Step();
        var area = label.Layout.Links.Single().Area;
        var screenCentre = new Vector2(960, 540);

        Assert.True(label.HandleClick(screenCentre + area.Center));
        // Five to the left of the link lies on the plain text before it: inside the label, yet not
        // on a link.
        Assert.False(label.HandleClick(screenCentre + new Vector2(area.X - 5, area.Center.Y)));
        Assert.Equal(["loc:12,40"], clicked);
    }

    /// <summary>
    /// Both links carry the id "loc", so the shown text is what tells them apart. It comes without
    /// the markup inside the link. Where there is no link, the id is null and the text is empty,
    /// not null.
    /// </summary>
    [Fact]
    public void AClickOnALinkAlsoGivesTheTextTheLinkShows()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var label = UiObjects.Create<RichLabel>("Chat", canvas.RectTransform);
        label.RectTransform.SizeDelta = new Vector2(600, 100);
        label.FontSize = 20;
        label.Text = "at <link=\"loc\"><u><color=#c69105>[12,40]</color></u></link> and <link=\"loc\">[3,4]</link>";
        engine.Step();
        var screenCentre = new Vector2(960, 540);

        var first = label.FindLinkAt(screenCentre + label.Layout.Links[0].Area.Center, out string firstText);
        var second = label.FindLinkAt(screenCentre + label.Layout.Links[1].Area.Center, out string secondText);
        var none = label.FindLinkAt(screenCentre + new Vector2(label.Layout.Links[0].Area.X - 5, label.Layout.Links[0].Area.Center.Y), out string noText);

        Assert.Equal(("loc", "[12,40]"), (first, firstText));
        Assert.Equal(("loc", "[3,4]"), (second, secondText));
        Assert.Equal((null, ""), (none, noText));
    }

    /// <summary>
    /// A space between underlined words is covered, so "ab cd" gives one bar of 50, but spaces at
    /// the end of the run are not, so "ab" and two spaces give 20. Plain text in between or a
    /// change of colour starts a new bar; in the colour case the second begins where the first
    /// ends, at 20.
    /// </summary>
    [Theory]
    [InlineData("<u>ab cd</u> ef", new[] { 0f }, new[] { 50f })]
    [InlineData("<u>ab  </u>cd", new[] { 0f }, new[] { 20f })]
    [InlineData("a<u>b</u>c<u>d</u>", new[] { 10f, 30f }, new[] { 10f, 10f })]
    [InlineData("<u><color=#ff0000>ab</color>cd</u>", new[] { 0f, 20f }, new[] { 20f, 20f })]
    [InlineData("abc", new float[0], new float[0])]
    public void AnUnderlineIsOneBarPerRunOfOneColourBelowTheBaseline(string text, float[] starts, float[] widths)
    {
        var result = Layout(text, 200f, TextAnchor.UpperLeft);

        Assert.Equal(starts, result.Underlines.Select(bar => bar.Area.X));
        Assert.Equal(widths, result.Underlines.Select(bar => bar.Area.Width));
        // The first line's baseline is at 100 - 16 = 84: each bar sits under it, above the descent line at 80.
        Assert.All(result.Underlines, bar => Assert.InRange(bar.Area.YMax, 80f, 84f));
    }

    /// <summary>
    /// At 45 each word has a line to itself. Both bars are 30 wide, so the space at the break is
    /// not underlined. The first has the larger Y because Y points up.
    /// </summary>
    [Fact]
    public void AnUnderlineWrappedOnTwoLinesIsABarOnEach()
    {
        var result = Layout("<u>aaa bbb</u>", 45f, TextAnchor.UpperLeft);

        Assert.Equal([30f, 30f], result.Underlines.Select(bar => bar.Area.Width));
        Assert.True(result.Underlines[0].Area.Y > result.Underlines[1].Area.Y);
    }

    /// <summary>
    /// The colour tag stands inside the underline tag, and the bar must still take the colour of
    /// the letters, not the label's own.
    /// </summary>
    [Fact]
    public void AnUnderlineIsDrawnInItsTextsColour()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var ui = UiSystem.For(engine.Engine);
        var label = UiObjects.Create<RichLabel>("Chat", canvas.RectTransform);
        label.RectTransform.SizeDelta = new Vector2(600, 100);
        label.Text = "go <u><color=#00FF00>there</color></u>";

        var drawn = RecordingDrawContext.Capture(ui);

        var bar = Assert.Single(drawn.Calls, c => c.Kind == "rect");
        Assert.Equal(new Color(0, 1, 0), bar.Color);
        // Each letter is a draw call of its own. Counting from the end, the fifth is the "t" and
        // the first is the last "e", so the letters of "go" do not matter.
        var letters = drawn.Calls.Where(c => c.Kind == "text").ToList();
        // From the pen of the "t" of "there" past the pen of its last "e", and not under "go ".
        AssertClose(letters[^5].Area.X, bar.Area.X);
        Assert.True(bar.Area.XMax > letters[^1].Area.X);
    }

    /// <summary>
    /// The recorded text is "hi", as neither the space nor the sprite counts as a letter. The
    /// sprite goes out as one texture call and stays square, like its source.
    /// </summary>
    [Fact]
    public void RichTextColoursAndInlineSpritesAreDrawn()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        // The pixel array must fit the size given: 64 * 32 pixels with four bytes each. The sprite
        // takes the right half of the texture.
        var texture = engine.Backend.CreateTexture("emotes", 64, 32, new byte[64 * 32 * 4]);
        var ui = UiSystem.For(engine.Engine);
        ui.SpriteSets.Register(new SpriteSet("Emotes", [new Sprite("grin", texture, new Rect(32, 0, 32, 32))]));
        var label = UiObjects.Create<RichLabel>("Chat", canvas.RectTransform);
        label.RectTransform.SizeDelta = new Vector2(600, 100);
        label.Text = "<color=#FF0000>hi</color> <sprite=\"Emotes\" name=\"grin\">";

        var drawn = RecordingDrawContext.Capture(ui);

        Assert.Equal("hi", drawn.Text);
        Assert.All(drawn.Calls.Where(c => c.Kind == "text"), c => Assert.Equal(new Color(1, 0, 0), c.Color));
        var sprite = Assert.Single(drawn.Calls, c => c.Kind == "texture");
        Assert.Same(texture, sprite.Texture);
        AssertClose(sprite.Area.Width, sprite.Area.Height);
    }

    /// <summary>
    /// With the sheets, both characters become texture calls and drop out of the recorded text.
    /// Without them, the face goes out as a text call with its own code, and the sandwich, which
    /// the font lacks, becomes a question mark.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACharacterTheFontDoesNotDrawIsDrawnFromTheDefaultSheetOrItsFallbackElseAsAQuestionMark(bool withSheet)
    {
        // The bundled font has an outline of the face (U+1F602) but is not rasterised for it, and lacks the sandwich (U+1F96A).
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var texture = engine.Backend.CreateTexture("emoji", 64, 32, new byte[64 * 32 * 4]);
        var ui = UiSystem.For(engine.Engine);
        if (withSheet)
        {
            var person = new Sprite("1F602", texture, new Rect(0, 0, 32, 32));
            var sandwich = new Sprite("1F96A", texture, new Rect(32, 0, 32, 32));
            var main = new TextSpriteSheet(new SpriteSet("Emoji", [person]), [person], [new TextSpriteCharacter(0x1F602, "1F602")]);
            var fallback = new TextSpriteSheet(new SpriteSet("Emoji More", [sandwich]), [sandwich], [new TextSpriteCharacter(0x1F96A, "1F96A")]);
            // The sandwich is missing from the main sheet, so it has to be found through the
            // fallback. The sheets name each other, so a search that follows fallbacks must cope
            // with coming back to where it began.
            main.Fallbacks.Add(fallback);
            fallback.Fallbacks.Add(main);
            ui.SpriteSets.Register(main.Set);
            ui.SpriteSets.Register(fallback.Set);
            ui.DefaultSpriteSheet = main;
        }

        var label = UiObjects.Create<RichLabel>("Chat", canvas.RectTransform);
        label.RectTransform.SizeDelta = new Vector2(600, 100);
        label.Text = "a\U0001F602b\U0001F96A!";

        var drawn = RecordingDrawContext.Capture(ui);

        Assert.Equal(withSheet ? "ab!" : "a\U0001F602b?!", drawn.Text);
        Assert.Equal(withSheet ? 2 : 0, drawn.Calls.Count(c => c.Kind == "texture"));
        // The sprites are listed in the order of the text, whichever sheet they came from; without
        // a sheet the list is empty.
        Assert.Equal(withSheet ? ["1F602", "1F96A"] : [], label.InlineSprites.Select(sprite => sprite!.Name));
    }

    /// <summary>
    /// Percentages refer to the label's size: after the closing tag, 150% is one and a half times
    /// "a", not of the halved "b". The last tag is left open and holds to the end of the text.
    /// </summary>
    [Fact]
    public void ASizedRunIsDrawnAtItsOwnHeight()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var ui = UiSystem.For(engine.Engine);
        var label = UiObjects.Create<RichLabel>("Title", canvas.RectTransform);
        label.RectTransform.SizeDelta = new Vector2(600, 100);
        label.Text = "a<size=50%>b</size><size=150%>c";

        var heights = RecordingDrawContext.Capture(ui).Calls.Where(c => c.Kind == "text").Select(c => c.Area.Height).ToList();

        Assert.Equal(3, heights.Count);
        AssertClose(heights[0] * 0.5f, heights[1]);
        AssertClose(heights[0] * 1.5f, heights[2]);
    }

    /// <summary>
    /// Parses with rich text on, so tags in a test string act as markup and are not laid out as
    /// characters.
    /// </summary>
    private static ParsedText Parse(string text)
    {
        var parsed = new ParsedText();
        RichTextParser.Parse(text, richText: true, parsed);
        return parsed;
    }

    /// <summary>
    /// Passes no output object, so layout just returns the size. The rect has no height, since the
    /// size does not depend on it.
    /// </summary>
    private static Vector2 Measure(string text, float width, bool wrap) =>
        TextLayout.Run(Parse(text), new FixedFont(), Size20, new Rect(0, 0, width, 0), [], wrap, null);

    /// <summary>
    /// Wraps in a rect 100 high from (0, 0), so a top-aligned first line has its bottom at 80. It
    /// passes no sprite sizes; a text with a sprite tag has to call TextLayout.Run itself.
    /// </summary>
    private static TextLayoutResult Layout(string text, float width, TextAnchor alignment)
    {
        var output = new TextLayoutResult();
        TextLayout.Run(Parse(text), new FixedFont(), Size20 with { Alignment = alignment }, new Rect(0, 0, width, 100), [], wrap: true, output);
        return output;
    }

    /// <summary>A font whose Latin letters, digits and punctuation are all half an em wide, with a line of one em.</summary>
    private sealed class FixedFont : IGlyphSource
    {
        /// <summary>
        /// Ascent and descent as parts of the font size: at 20 they give 16 and 4, so a line is 20
        /// high with no gap to the next.
        /// </summary>
        public LineMetrics LineMetrics => new(0.8f, 0.2f, 0f);

        /// <summary>
        /// Bold does not widen a character here. Codes from 0x250 up count as missing and make
        /// layout use its question mark; advance is set all the same, as an out parameter must be.
        /// </summary>
        public bool TryGetAdvance(int codepoint, bool bold, out float advance)
        {
            advance = 0.5f;
            return codepoint < 0x250;
        }
    }
}
