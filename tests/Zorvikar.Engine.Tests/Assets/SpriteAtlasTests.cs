/*
 * Tests how sprites get onto atlas textures, from AtlasPacker's layout through the three ways to
 * build a SpriteAtlas to the placeholder pictures painted into it. Pack copies finished images,
 * PackPainted paints its cells when the texture is first read, and CreateGenerated makes a sprite
 * when its name is first asked for. Tests of pixels on a texture turn on the headless backend's
 * KeepsPixels before creating the atlas, then compare what they read back with images painted on
 * their own by PlaceholderSprites. The helpers at the end find a sprite's cell on its texture and
 * measure the white text in an image.
 */
using System.Numerics;
using System.Reflection;
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Engine.Tests.Assets;

public sealed class SpriteAtlasTests
{
    [Fact]
    public void PackedSpritesKeepTheirPaddingAndNeverOverlap()
    {
        // Widths run from 10 to 59 and heights from 12 to 51, in a fixed mixed order: the second
        // size is 17 by 23, the ninth 16 by 20.
        var sizes = Enumerable.Range(0, 60).Select(i => (10 + i * 7 % 50, 12 + i * 11 % 40)).ToArray();

        var (width, height, places) = new AtlasPacker(padding: 2).Pack(sizes)!.Value;

        for (var i = 0; i < places.Length; i++)
        {
            // Places come back in the order the sizes were given, whatever order the packer filled
            // them in, so that a caller can match them by index.
            Assert.Equal(sizes[i], (places[i].Width, places[i].Height));
            Assert.True(places[i].X >= 2 && places[i].Y >= 2 && places[i].XMax <= width - 2 && places[i].YMax <= height - 2);
            // Growing one box of a pair by the padding is enough: if the other then overlaps it,
            // fewer than 2 pixels part them. That is also why each pair is looked at once, with j
            // after i.
            var grown = new RectInt(places[i].X - 2, places[i].Y - 2, places[i].Width + 4, places[i].Height + 4);
            for (var j = i + 1; j < places.Length; j++)
            {
                Assert.False(new RectInt(places[j].X, places[j].Y, places[j].Width, places[j].Height).Overlaps(grown), $"{i} and {j} overlap");
            }
        }
    }

    /// <summary>
    /// Two squares of 100 need 200 pixels side by side or stacked, more than the 128 allowed even
    /// before padding. Pack answers null for the whole set instead of throwing or placing a part of
    /// it.
    /// </summary>
    [Fact]
    public void PackerRefusesWhatCannotFit() => Assert.Null(new AtlasPacker(maxSize: 128).Pack([(100, 100), (100, 100)]));

    [Fact]
    public void AtlasIsOneTextureAndGetSpriteAnswersACopy()
    {
        using var engine = TestEngine.Start();
        var images = new[] { "a", "b", "c" }.Select(n => PlaceholderSprites.Image(n, PlaceholderFamily.Icon, 32)).ToArray();

        var atlas = SpriteAtlas.Pack(engine.Backend, "items", images);
        var first = atlas.GetSprite("b")!;
        var second = atlas.GetSprite("b")!;

        Assert.Single(atlas.Sprites().Select(s => s.Texture).Distinct());
        Assert.NotSame(first, second);
        Assert.True(atlas.TryGetSprite("b", out var own));
        Assert.NotSame(own, first);
        // Walking the public properties by reflection means a property added to Sprite later is
        // compared too, so a copy that forgets it fails here.
        foreach (var property in typeof(Zorvikar.Engine.Ui.Graphics.Sprite).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            Assert.Equal(property.GetValue(own), property.GetValue(first));
        }

        Assert.Null(atlas.GetSprite("missing"));
    }

    [Fact]
    public void APackedAtlasHoldsEachImageAtItsPlaceOnClearPixels()
    {
        using var engine = TestEngine.Start();
        engine.Backend.KeepsPixels = true;
        // Three different sizes make a row width taken from the wrong image, or from the texture,
        // show up as misplaced pixels.
        var images = new[] { ("a", 32), ("b", 20), ("c", 48) }.Select(i => PlaceholderSprites.Image(i.Item1, PlaceholderFamily.Icon, i.Item2)).ToArray();

        var atlas = SpriteAtlas.Pack(engine.Backend, "items", images);

        AssertEachImageAtItsPlaceOnClearPixels(atlas, atlas.Texture!, images);
    }

    [Fact]
    public void APaintedAtlasPaintsItsCellsOnceWhenItsTextureIsFirstReadAndHoldsWhatAPackedOneHolds()
    {
        using var engine = TestEngine.Start();
        engine.Backend.KeepsPixels = true;
        var images = new[] { ("a", 32), ("b", 20), ("c", 48) }.Select(i => PlaceholderSprites.Image(i.Item1, PlaceholderFamily.Icon, i.Item2)).ToArray();
        // Each cell adds its name when its painter runs, so the list shows how often and in what
        // order the cells were painted.
        var painted = new List<string>();

        var atlas = SpriteAtlas.PackPainted(engine.Backend, "items",
            images.Select(image => new AtlasCell(image.Name, image.Width, image.Height, () => { painted.Add(image.Name); return image.Rgba; }, image.Border)).ToArray());
        // The same images packed eagerly serve as the reference: the layout and the final bytes of
        // the two atlases must be equal.
        var packed = SpriteAtlas.Pack(engine.Backend, "items", images);

        // Packing needs just the declared sizes, so no painter may have run yet. The helper below
        // reads the texture, and that read is what sets the painting off.
        Assert.Empty(painted);
        Assert.Equal(packed.Sprites().Select(s => (s.Name, s.TextureRect, s.Border)), atlas.Sprites().Select(s => (s.Name, s.TextureRect, s.Border)));
        AssertEachImageAtItsPlaceOnClearPixels(atlas, atlas.Texture!, images);
        Assert.Equal(["a", "b", "c"], painted);
        Assert.Equal(HeadlessBackend.ReadPixels(packed.Texture!).ToArray(), HeadlessBackend.ReadPixels(atlas.Texture!).ToArray());
        // The texture has been read a second time by now; a count still at three shows that the
        // painted result is kept and not made again.
        Assert.Equal(3, painted.Count);
    }

    [Fact]
    public void APaintedAtlasUnloadedUnusedIsNeverPainted()
    {
        using var engine = TestEngine.Start();
        var painted = 0;
        // The painter returns the right 1024 bytes, so if it did run, the count would show it
        // rather than an exception.
        var atlas = SpriteAtlas.PackPainted(engine.Backend, "unused", [new AtlasCell("a", 16, 16, () => { painted++; return new byte[16 * 16 * 4]; })]);

        // The unload has to come before the first read, since that read would otherwise paint the
        // cell.
        engine.Backend.UnloadTexture(atlas.Texture!);
        _ = HeadlessBackend.ReadPixels(atlas.Texture!);

        Assert.Equal(0, painted);
    }

    [Fact]
    public void APaintedCellWithTheWrongNumberOfBytesIsRefusedWhenPainted()
    {
        using var engine = TestEngine.Start();
        // Creating the atlas succeeds, because the bytes do not exist until the painter runs. The
        // size check can therefore come no earlier than the read below: 16 * 16 * 4 = 1024 bytes
        // are needed.
        var atlas = SpriteAtlas.PackPainted(engine.Backend, "short", [new AtlasCell("b", 16, 16, () => new byte[10])]);

        var refused = Assert.Throws<ArgumentException>(() => HeadlessBackend.ReadPixels(atlas.Texture!).ToArray());
        Assert.Contains("\"b\" needs 1024 bytes of RGBA, not 10", refused.Message);
    }

    [Fact]
    public void AnImageWithTheWrongNumberOfBytesIsRefused()
    {
        using var engine = TestEngine.Start();
        var good = PlaceholderSprites.Image("a", PlaceholderFamily.Icon, 16);

        // The bad image keeps the good one's 16 by 16 size and changes its name and bytes, so the
        // message must pick out \"b\". Here the bytes are at hand and Pack itself refuses them,
        // before any read.
        var refused = Assert.Throws<ArgumentException>(() => SpriteAtlas.Pack(engine.Backend, "short", [good, good with { Name = "b", Rgba = new byte[10] }]));
        Assert.Contains("\"b\" needs 1024 bytes of RGBA, not 10", refused.Message);
    }

    /// <summary>
    /// Sprites are looked up by name, so two images of one name would leave one of them out of
    /// reach.
    /// </summary>
    [Fact]
    public void DuplicateNamesAreRefused()
    {
        using var engine = TestEngine.Start();
        var image = PlaceholderSprites.Image("a", PlaceholderFamily.Icon, 16);

        Assert.Throws<ArgumentException>(() => SpriteAtlas.Pack(engine.Backend, "dup", [image, image]));
    }

    [Fact]
    public void GeneratedAtlasMakesAnySpriteOnceAndFillsNewPages()
    {
        using var engine = TestEngine.Start();
        var atlas = SpriteAtlas.CreateGenerated(engine.Backend, "icons", PlaceholderFamily.Icon, 200);

        var hall = atlas.GetSprite("hall_of_hunters")!;
        Assert.True(atlas.Contains("hall_of_hunters"));
        Assert.Equal(hall.TextureRect, atlas.GetSprite("hall_of_hunters")!.TextureRect);
        for (var i = 0; i < 30; i++)
        {
            atlas.GetSprite("item" + i);
        }

        // One hall and thirty items make 31. Cells of 200 with 2 pixels of padding stand five to a
        // row, and the pages hold one, two and four rows: 5 + 10 = 15 is too few, 5 + 10 + 20 = 35
        // is enough, hence three pages.
        Assert.Equal(31, atlas.Count);
        Assert.Equal(3, atlas.Pages.Count);
        // A generated atlas makes a sprite for a name it has not seen, but an empty name is
        // refused even so.
        Assert.False(atlas.TryGetSprite(string.Empty, out _));
    }

    // Pages are as wide as a row of cells and hold one row, then twice the rows of the page before, up to a square page.
    [Theory]
    [InlineData(PlaceholderFamily.Icon, 64, 1, 992, new[] { 68 })]
    [InlineData(PlaceholderFamily.Icon, 64, 16, 992, new[] { 68, 134 })]
    [InlineData(PlaceholderFamily.Panel, 64, 46, 992, new[] { 68, 134, 266 })]
    [InlineData(PlaceholderFamily.Portrait, 128, 8, 912, new[] { 132, 262 })]
    [InlineData(PlaceholderFamily.Avatar, 200, 56, 1012, new[] { 204, 406, 810, 1012 })]
    public void GeneratedPagesAreNoLargerThanTheRowsTheyHold(PlaceholderFamily family, int cellSize, int sprites, int width, int[] heights)
    {
        // The sizes follow from cell plus padding: a cell of 64 takes 66, so 15 cells and the
        // outer padding make 15 * 66 + 2 = 992 across, and one, two or four rows make 68, 134 or
        // 266 down. Sixteen sprites are one more than a row holds and open the second page; 46 are
        // one more than 15 + 30 and open the third.
        using var engine = TestEngine.Start();
        engine.Backend.KeepsPixels = true;
        var atlas = SpriteAtlas.CreateGenerated(engine.Backend, "generated", family, cellSize);
        var names = Enumerable.Range(0, sprites).Select(i => "sprite_" + i).Prepend(PlaceholderSprites.FallbackName).ToArray();

        foreach (var name in names)
        {
            atlas.GetSprite(name);
        }

        Assert.Equal(heights.Select(height => (width, height)), atlas.Pages.Select(page => (page.Width, page.Height)));
        Assert.All(atlas.Pages, page => Assert.True(page.Width <= SpriteAtlas.PageSize && page.Height <= SpriteAtlas.PageSize));
        foreach (var page in atlas.Pages)
        {
            // Each page is checked by itself, so the names are first sorted out by the texture
            // their sprite stands on. The fallback name has its own picture and cannot be compared
            // with a family image.
            var onPage = names.Where(name => atlas.GetSprite(name)!.Texture == page).Select(name => name == PlaceholderSprites.FallbackName
                ? FallbackImage(cellSize)
                : PlaceholderSprites.Image(name, family, cellSize)).ToArray();
            // Without this a page opened for nothing would pass, because an empty list of images
            // merely asks for clear pixels.
            Assert.NotEmpty(onPage);
            AssertEachImageAtItsPlaceOnClearPixels(atlas, page, onPage);
        }
    }

    /// <summary>
    /// The cases fix the rules: a name splits at underscores, capitals and digits; a small word
    /// such as \"of\" is skipped unless too little is left without it (\"the_of\" gives TO); a
    /// single word gives its first two letters; a number of three digits keeps its last two
    /// (\"item_105\" gives I05); a name with no letter or digit gives a question mark.
    /// </summary>
    [Theory]
    [InlineData("hall_of_hunters", "HH")]
    [InlineData("recovery_center", "RC")]
    [InlineData("currency3", "C3")]
    [InlineData("barracks", "BA")]
    [InlineData("ironMine", "IM")]
    [InlineData("item_105", "I05")]
    [InlineData("the_of", "TO")]
    [InlineData("7", "7")]
    [InlineData("__", "?")]
    [InlineData("", "?")]
    public void InitialsOfANAme(string name, string initials) => Assert.Equal(initials, Initials.Of(name));

    [Fact]
    public void PlaceholderColourIsStableAndDiffersByName()
    {
        Assert.Equal(PlaceholderPainter.ColourOf("barracks"), PlaceholderPainter.ColourOf("barracks"));
        Assert.NotEqual(PlaceholderPainter.ColourOf("barracks"), PlaceholderPainter.ColourOf("iron_mine"));
    }

    // Ranked marks named after their metals took hues from the names' hashes (a green third, a red second): a metal's
    // name is painted in the metal, each told from the others, warm gold and bronze, grey silver, cool platinum.
    [Theory]
    [InlineData("gold", "warm")]
    [InlineData("bronze", "warm")]
    [InlineData("silver", "grey")]
    [InlineData("platinum", "cool")]
    public void APictureNamedAfterAMetalIsPaintedInThatMetal(string metal, string tone)
    {
        Color colour = PlaceholderPainter.ColourOf(metal);

        // Warm means red over green over blue with a wide gap from red to blue, grey means the
        // three channels lie within 0.1 of each other, and the last arm, blue over green over red,
        // serves \"cool\".
        Assert.True(tone switch
        {
            "warm" => colour.R > colour.G && colour.G > colour.B && colour.R - colour.B > 0.4f,
            "grey" => MathF.Max(colour.R, MathF.Max(colour.G, colour.B)) - MathF.Min(colour.R, MathF.Min(colour.G, colour.B)) < 0.1f,
            _ => colour.B > colour.G && colour.G > colour.R,
        }, $"{metal} is painted {colour}, not {tone}");
        // The metal is recognised whatever the case of its name; a hue hashed from the letters
        // could differ between the two spellings.
        Assert.Equal(colour, PlaceholderPainter.ColourOf(metal.ToUpperInvariant()));
        Assert.All(new[] { "gold", "silver", "bronze", "platinum" }.Where(other => other != metal),
            other => Assert.NotEqual(colour, PlaceholderPainter.ColourOf(other)));
        // A channel of 0.9 is about 229 of 255, which also keeps the body below the 240 that the
        // tests count as white ink.
        Assert.True(colour.R < 0.9f && colour.G < 0.9f && colour.B < 0.9f, $"{metal} is painted {colour}, too light for white on it to read");
    }

    [Theory]
    [InlineData(PlaceholderFamily.Portrait, 0)]
    [InlineData(PlaceholderFamily.Avatar, 0)]
    [InlineData(PlaceholderFamily.Icon, 255)]
    public void RoundFamiliesLeaveTheCornersClear(PlaceholderFamily family, int cornerAlphaAtTwoPixels)
    {
        // In an image of 64 the point (6, 6) is about 37 pixels from the middle, outside a circle
        // of radius 32, while an icon's smaller corner rounding still covers it. The point (32, 2)
        // is 30 from the middle, so it is filled in all three families.
        var image = PlaceholderSprites.Image("name", family, 64);

        Assert.Equal(cornerAlphaAtTwoPixels, Alpha(image, 6, 6) > 128 ? 255 : 0);
        Assert.Equal(255, Alpha(image, 32, 2));
    }

    // The marks are white shapes with no letters: a ring's outline, as wide as the border it is sliced by, round a
    // clear middle; an arrow's shaft at the top and its point at the bottom, the corners beside the shaft clear; a
    // star's middle and top point, its corners clear.
    [Theory]
    [InlineData(PlaceholderFamily.Ring, 32, 2, 32, 32)]
    [InlineData(PlaceholderFamily.Ring, 2, 32, 2, 2)]
    [InlineData(PlaceholderFamily.Arrow, 32, 4, 4, 4)]
    [InlineData(PlaceholderFamily.Arrow, 32, 58, 60, 10)]
    [InlineData(PlaceholderFamily.Star, 32, 34, 2, 2)]
    [InlineData(PlaceholderFamily.Star, 32, 9, 62, 62)]
    public void AMarkIsAWhiteShapeWithNoLetters(PlaceholderFamily family, int inkX, int inkY, int clearX, int clearY)
    {
        using var engine = TestEngine.Start();
        var sprite = SpriteAtlas.CreateGenerated(engine.Backend, "marks", family, 64).GetSprite("mark")!;
        // The sprite tells the border and the lack of letters; the pixels come from a picture
        // painted apart from the atlas, so none need be read back from a texture.
        var image = PlaceholderSprites.Image("mark", family, 64);

        Assert.Equal(255, Alpha(image, inkX, inkY));
        Assert.True(image.Rgba.AsSpan((inkY * 64 + inkX) * 4, 3).SequenceEqual(new byte[] { 255, 255, 255 }), "the mark is not painted white");
        Assert.Equal(0, Alpha(image, clearX, clearY));
        Assert.Null(sprite.PaintedText);
        // A ring is sliced by its stroke, the same on all four sides, so that stretching it leaves
        // the outline's width alone. The other marks have no border.
        Assert.Equal(family == PlaceholderFamily.Ring ? new Vector4(PlaceholderPainter.RingStroke(64)) : Vector4.Zero, sprite.Border);
        if (family == PlaceholderFamily.Ring)
        {
            int stroke = PlaceholderPainter.RingStroke(64);
            // Going down the middle column, row stroke - 1 is still outline and row stroke + 1 is
            // already clear; the row between them is left unjudged.
            Assert.Equal(255, Alpha(image, 32, stroke - 1));
            Assert.Equal(0, Alpha(image, 32, stroke + 1));
        }
    }

    // A chip tinted white still shows where it ends: a dark edge, as thin as its width, round a body painted white for
    // the tint to come out exactly; clear beyond the rounded corners, no letters, sliced by its corners.
    [Fact]
    public void AColourChipIsAWhiteBodyInsideAThinDarkEdge()
    {
        using var engine = TestEngine.Start();
        var sprite = SpriteAtlas.CreateGenerated(engine.Backend, "chips", PlaceholderFamily.Chip, 64).GetSprite("chip")!;
        var image = PlaceholderSprites.Image("chip", PlaceholderFamily.Chip, 64);
        // The edge width counts the dark rows: they run from 0 to edge - 1, and the white body
        // starts at row edge.
        int edge = PlaceholderPainter.ChipEdge(64);

        Assert.Equal([255, 255, 255, 255], Pixel(image, 32, 32));
        Assert.Equal([255, 255, 255, 255], Pixel(image, 32, edge));
        Assert.All(new[] { Pixel(image, 32, 0), Pixel(image, 0, 32), Pixel(image, 32, edge - 1), Pixel(image, 63, 32) }, pixel =>
        {
            // The edge must be opaque as well as dark, or what lies behind the chip would show
            // through its outline.
            Assert.Equal(255, pixel[3]);
            Assert.True(pixel[..3].All(channel => channel < 64), $"an edge pixel {string.Join(",", pixel)} is not dark");
        });
        Assert.Equal(0, Alpha(image, 0, 0));
        Assert.Null(sprite.PaintedText);
        // The border reaches one pixel past the corner radius, so the curves stay wholly inside
        // the corner slices and do not stretch.
        Assert.Equal(new Vector4(PlaceholderPainter.CornerRadius(64) + 1), sprite.Border);
    }

    [Fact]
    public void InitialsAreDrawnInWhite()
    {
        var image = PlaceholderSprites.Image("hall_of_hunters", PlaceholderFamily.Icon, 64);

        var white = Enumerable.Range(0, 64 * 64).Count(i => image.Rgba[i * 4] > 240 && image.Rgba[i * 4 + 1] > 240 && image.Rgba[i * 4 + 2] > 240);

        // The lower bound fails when no letters are drawn, the upper one, 2048 of 4096 pixels,
        // when the body itself comes out white.
        Assert.InRange(white, 100, 64 * 64 / 2);
    }

    // A word a long name gives is drawn smaller until its ink fits inside the rounded corners, never cut at the edge.
    [Theory]
    [InlineData("Food", 64)]
    [InlineData("Upgrade", 64)]
    [InlineData("Headquarters", 64)]
    [InlineData("Razevidi", 128)]
    [InlineData("Cancel", 96)]
    [InlineData("Titanium", 64)]
    [InlineData("Iron Mine", 64)]
    public void ALabelIsDrawnWholeInsideTheShape(string label, int size)
    {
        var image = PlaceholderSprites.Image("structure_headquarters", PlaceholderFamily.Icon, size, label);

        var (left, top, right, bottom) = TextInk(image);
        // TextRoom is the width left for text, and half of the rest is the margin on each side.
        // Right and bottom are one past the last inked pixel, so they may equal size - margin;
        // left and top are given one pixel of slack.
        var margin = (size - PlaceholderPainter.TextRoom(size)) / 2;
        Assert.True(left >= margin - 1 && top >= margin - 1 && right <= size - margin && bottom <= size - margin,
            $"\"{label}\" spans ({left}, {top}) to ({right}, {bottom}) of {size}, past a margin of {margin}");
        // This also catches a label not drawn at all: TextInk then answers a left of size and a
        // right of 0, which passes the margin test above but gives a negative width here.
        Assert.True(right - left > size / 3, $"\"{label}\" is drawn only {right - left} pixels wide");
        Assert.False(image.Rgba.AsSpan().SequenceEqual(PlaceholderSprites.Image("structure_headquarters", PlaceholderFamily.Icon, size).Rgba), "the label is not what was drawn");
    }

    // An icon's cell is drawn a few dozen pixels wide in the HUD, where letters shorter than a short word's ("Wood"
    // stands 10 pixels of 64) are a smudge: two words are put on two lines rather than drawn in such letters.
    [Theory]
    [InlineData("Food", 64)]
    [InlineData("Metal", 64)]
    [InlineData("Energy", 64)]
    [InlineData("Iron Mine", 64)]
    [InlineData("Speed-up", 64)]
    [InlineData("Iron Mine", 96)]
    public void AShortOrTwoWordLabelsLettersAreNoSmallerThanAShortWords(string label, int size)
    {
        // Nine pixels in an icon of 64; at 96 the floor is 13.5, so letters must stand at least 14
        // pixels tall.
        const float Floor = 9f / 64f;

        // The tallest run is taken because a hyphen or the dot of an i can form a short run of its
        // own.
        var tallest = InkBands(PlaceholderSprites.Image("currency13", PlaceholderFamily.Icon, size, label)).Max();

        Assert.True(tallest >= size * Floor, $"\"{label}\" is drawn in letters {tallest} pixels tall in an icon of {size}, below {size * Floor:0.#}");
    }

    // A label goes on more lines only between its words or after a hyphen of its own: a word broken inside itself
    // ("Ham-mer", "Head-quar-ters") read as two words on the battle's buttons and the build cards, so a long word
    // stays whole on its line, every letter in its order.
    [Theory]
    [InlineData("Food", new[] { "Food" })]
    [InlineData("Shield", new[] { "Shield" })]
    [InlineData("Hammer", new[] { "Hammer" })]
    [InlineData("Titanium", new[] { "Titanium" })]
    [InlineData("Upgrade", new[] { "Upgrade" })]
    [InlineData("Warehouse", new[] { "Warehouse" })]
    [InlineData("Headquarters", new[] { "Headquarters" })]
    [InlineData("Iron Mine", new[] { "Iron", "Mine" })]
    [InlineData("Speed-up", new[] { "Speed-", "up" })]
    [InlineData("Hammer Strike", new[] { "Hammer", "Strike" })]
    public void ALabelIsPutOnLinesOnlyBetweenItsWords(string label, string[] lines)
    {
        // A hyphen stays at the end of the line it closes, as in \"Speed-\" and \"up\". LettersOf
        // must report the same lines, joined by line breaks, or a reader of the sprite's letters
        // would see another layout than the painter's.
        Assert.Equal(lines, PlaceholderPainter.LinesOf(label, 64).Lines);
        Assert.Equal(string.Join('\n', lines), PlaceholderPainter.LettersOf(label, 64)!.Value.Lines);
    }

    /// <summary>
    /// A label of spaces counts as no label; otherwise the icon would be painted with nothing on
    /// it.
    /// </summary>
    [Fact]
    public void ABlankLabelLeavesTheInitials() =>
        Assert.True(PlaceholderSprites.Image("hall_of_hunters", PlaceholderFamily.Icon, 64, " ").Rgba.AsSpan()
            .SequenceEqual(PlaceholderSprites.Image("hall_of_hunters", PlaceholderFamily.Icon, 64).Rgba));

    // A switched language paints the words again where the sprites already stand, so that every image keeps its
    // sprite and reads the new word; a sprite whose word did not change is left alone.
    [Fact]
    public void RelabelPaintsChangedWordsInPlace()
    {
        using var engine = TestEngine.Start();
        engine.Backend.KeepsPixels = true;
        // The atlas asks this dictionary through the function it is given, so changing an entry is
        // enough for the next Relabel to find the new word.
        var words = new Dictionary<string, string> { ["currency3"] = "Food", ["farm"] = "Farm" };
        var atlas = SpriteAtlas.CreateGenerated(engine.Backend, "icons", PlaceholderFamily.Icon, 64, name => words.GetValueOrDefault(name));
        var food = atlas.GetSprite("currency3")!;
        // The farm sprite is made so that the atlas holds one whose word stays the same; Relabel
        // must then count 1, not 2.
        atlas.GetSprite("farm");
        AssertCellShows(atlas, food, PlaceholderSprites.Image("currency3", PlaceholderFamily.Icon, 64, "Food"));

        words["currency3"] = "Essen";
        Assert.Equal(1, atlas.Relabel());

        // The sprite fetched before the change is used again on purpose: its texture and place
        // must still lead to the new word.
        AssertCellShows(atlas, food, PlaceholderSprites.Image("currency3", PlaceholderFamily.Icon, 64, "Essen"));
        // Nothing changed since the last call, so a second pass finds no word to paint.
        Assert.Equal(0, atlas.Relabel());
    }

    [Fact]
    public void AssetSystemLabelsPaintTheLoadedAtlasesAgain()
    {
        using var engine = TestEngine.Start();
        engine.Backend.KeepsPixels = true;
        var assets = Zorvikar.Engine.Assets.AssetSystem.For(engine.Engine);
        // PlaceholderLabels is looked up at each call and is still unset when the sprite is first
        // made, so that first picture has no word. Once it is set, Relabel gets \"Food\" from the
        // same function.
        var atlas = SpriteAtlas.CreateGenerated(engine.Backend, "icons", PlaceholderFamily.Icon, 64, name => assets.PlaceholderLabels?.Invoke(name));
        var food = atlas.GetSprite("currency3")!;

        assets.PlaceholderLabels = name => name == "currency3" ? "Food" : null;
        atlas.Relabel();

        AssertCellShows(atlas, food, PlaceholderSprites.Image("currency3", PlaceholderFamily.Icon, 64, "Food"));
    }

    [Fact]
    public void FallbackSpriteIsFixed()
    {
        using var engine = TestEngine.Start();

        var fallback = PlaceholderSprites.CreateFallback(engine.Backend);

        Assert.Equal(PlaceholderSprites.FallbackName, fallback.Name);
        Assert.Equal((64f, 64f), (fallback.Size.X, fallback.Size.Y));
        var assets = Zorvikar.Engine.Assets.AssetSystem.For(engine.Engine);
        // Two reads of the property must give one and the same object, unlike GetSprite, which
        // answers a copy at each call.
        Assert.Same(assets.FallbackSprite, assets.FallbackSprite);
    }

    [Fact]
    public void PanelsCarryBordersForSlicing()
    {
        var panel = PlaceholderSprites.Image("frame", PlaceholderFamily.Panel, 64);

        // Left and right borders of 32 would use up all 64 pixels and leave no middle to stretch.
        Assert.True(panel.Border.X > 0 && panel.Border.X < 32);
    }

    /// <summary>
    /// Builds the expected picture of the fallback's cell with the fallback's own painter, in a
    /// buffer of exactly one cell. It sets no border, as its callers compare pixels alone.
    /// </summary>
    private static AtlasImage FallbackImage(int size)
    {
        var pixels = new byte[size * size * 4];
        PlaceholderPainter.PaintFallback(pixels, size, 0, 0, size);
        return new AtlasImage(PlaceholderSprites.FallbackName, size, size, pixels);
    }

    // Each image's pixels stand at its sprite's place on the texture, and every other pixel is clear.
    private static void AssertEachImageAtItsPlaceOnClearPixels(SpriteAtlas atlas, Zorvikar.Engine.Rendering.Texture texture, IReadOnlyList<AtlasImage> images)
    {
        // The list must name all the images on the texture: one left out has its pixels taken for
        // stray paint and fails the last loop.
        var pixels = HeadlessBackend.ReadPixels(texture).ToArray();
        Assert.Equal(texture.Width * texture.Height * 4, pixels.Length);
        var covered = new bool[texture.Width * texture.Height];
        foreach (var image in images)
        {
            var place = atlas.GetSprite(image.Name)!.TextureRect;
            for (var row = 0; row < image.Height; row++)
            {
                // Counted in pixels, hence the times 4 below: a place at (34, 2) on a texture 992
                // wide starts at pixel 2018, byte 8072. Rows are compared one by one because the
                // texture's rows are longer than the image's.
                var start = (((int)place.Y + row) * texture.Width) + (int)place.X;
                Assert.True(pixels.AsSpan(start * 4, image.Width * 4).SequenceEqual(image.Rgba.AsSpan(row * image.Width * 4, image.Width * 4)), $"row {row} of {image.Name}");
                covered.AsSpan(start, image.Width).Fill(true);
            }
        }

        for (var i = 0; i < covered.Length; i++)
        {
            // All four bytes must be zero, so colour left behind under a zero alpha fails too.
            // This covers the padding and the cells not yet used.
            Assert.True(covered[i] || pixels.AsSpan(i * 4, 4).SequenceEqual(new byte[4]), $"pixel {i} outside every image is not clear");
        }
    }

    /// <summary>
    /// Takes the sprite itself rather than its name, so that a sprite held since before a repaint
    /// can be checked. It looks at that one cell and not at the pixels round it.
    /// </summary>
    private static void AssertCellShows(SpriteAtlas atlas, Zorvikar.Engine.Ui.Graphics.Sprite sprite, AtlasImage image)
    {
        var pixels = HeadlessBackend.ReadPixels(sprite.Texture).ToArray();
        var place = sprite.TextureRect;
        for (var row = 0; row < image.Height; row++)
        {
            var start = (((int)place.Y + row) * sprite.Texture.Width) + (int)place.X;
            Assert.True(pixels.AsSpan(start * 4, image.Width * 4).SequenceEqual(image.Rgba.AsSpan(row * image.Width * 4, image.Width * 4)), $"row {row} of {sprite.Name} in {atlas.Name}");
        }
    }

    // The heights of the runs of rows the white text whitens: a line of letters each (an i's dot is a run of its own).
    private static List<int> InkBands(AtlasImage image)
    {
        var bands = new List<int>();
        var run = 0;
        // The loop runs one row past the image to close a run that touches the bottom; the height
        // test comes first, so that extra row is not read. Ink on rows 10 to 19 and 24 to 33 gives
        // 10 and 10.
        for (var y = 0; y <= image.Height; y++)
        {
            var inked = y < image.Height && Enumerable.Range(0, image.Width).Any(x => IsTextInk(image, x, y));
            if (inked)
            {
                run++;
            }
            else if (run > 0)
            {
                bands.Add(run);
                run = 0;
            }
        }

        // A single zero stands for no ink, so that Max has something to work on and the caller's
        // height check fails with its own message.
        return bands.Count > 0 ? bands : [0];
    }

    private static bool IsTextInk(AtlasImage image, int x, int y)
    {
        var i = (y * image.Width + x) * 4;
        // The darkest of the three channels must pass 200, so a bright but coloured pixel is not
        // text. The limit is lower than the 240 used elsewhere, which lets in slightly blended
        // letter edges.
        return Math.Min(image.Rgba[i], Math.Min(image.Rgba[i + 1], image.Rgba[i + 2])) > 200 && image.Rgba[i + 3] > 0;
    }

    // The box of the pixels the white text has whitened: no placeholder colour is as light in all three channels.
    private static (int Left, int Top, int Right, int Bottom) TextInk(AtlasImage image)
    {
        // The box starts inside out, so the first inked pixel sets all four sides: ink at (5, 7)
        // alone gives (5, 7, 6, 8). With no ink it stays at (width, height, 0, 0).
        int left = image.Width, top = image.Height, right = 0, bottom = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                if (IsTextInk(image, x, y))
                {
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x + 1), Math.Max(bottom, y + 1));
                }
            }
        }

        return (left, top, right, bottom);
    }

    private static byte[] Pixel(AtlasImage image, int x, int y) => image.Rgba.AsSpan((y * image.Width + x) * 4, 4).ToArray();

    /// <summary>
    /// Alpha is the last of a pixel's four bytes: (32, 2) in an image of 64 is byte (128 + 32) * 4
    /// + 3 = 643.
    /// </summary>
    private static int Alpha(AtlasImage image, int x, int y) => image.Rgba[(y * image.Width + x) * 4 + 3];
}

internal static class SpriteAtlasTestExtensions
{
    /// <summary>
    /// Lists what the atlas already holds through its Set; asking a generated atlas by name could
    /// add a sprite and change what is being tested.
    /// </summary>
    public static IEnumerable<Zorvikar.Engine.Ui.Graphics.Sprite> Sprites(this SpriteAtlas atlas) => atlas.Set.Sprites;
}
