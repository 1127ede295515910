/*
 * Checks that the ink box PlaceholderPainter reports for a word agrees with the pixels
 * PlaceholderSprites paints, and that a generated atlas passes those letters on with its sprites.
 * One test scans a painted icon for near-white pixels and compares their extent with the box; the
 * other compares a sprite's letters with the painter's answer for the same word and size.
 */
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Engine.Tests.Assets;

/// <summary>Where a placeholder says its letters are inked is where the painter inks them, tight around them.</summary>
public sealed class PaintedLettersTests
{
    [Theory]
    [InlineData("Wood", 64)]
    [InlineData("Titanium", 128)]
    [InlineData("Challenging", 128)]
    [InlineData("CP", 64)]
    [InlineData("Speed-up", 128)]
    public void TheLettersBoxHoldsEveryLetterPixelAndTouchesTheLetters(string word, int size)
    {
        AtlasImage image = PlaceholderSprites.Image("thing", PlaceholderFamily.Icon, size, word);
        var box = PlaceholderPainter.LettersOf(word, size)!.Value.Ink;

        // The body is of a middle brightness; only the letters are near white.
        var letters = new List<(int X, int Y)>();
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Four bytes a pixel, row by row: in an image of 64, pixel (3, 2) starts at byte
                // (128 + 3) * 4 = 524.
                var i = ((y * size) + x) * 4;
                if (image.Rgba[i] > 240 && image.Rgba[i + 1] > 240 && image.Rgba[i + 2] > 240)
                {
                    letters.Add((x, y));
                }
            }
        }

        Assert.NotEmpty(letters);
        Assert.All(letters, p => Assert.True(p.X >= box.X - 1 && p.X < box.XMax + 1 && p.Y >= box.Y - 1 && p.Y < box.YMax + 1, $"{p} outside {box}"));
        // XMax lies one past the last column, so the ink may stop two pixels short on either side;
        // a box much looser than the word fails here.
        Assert.True(letters.Min(p => p.X) <= box.X + 2 && letters.Max(p => p.X) >= box.XMax - 3, $"across: {box}");
        Assert.True(letters.Min(p => p.Y) <= box.Y + 2 && letters.Max(p => p.Y) >= box.YMax - 3, $"down: {box}");
    }

    [Fact]
    public void AGeneratedSpriteCarriesItsLettersAndAFrameNone()
    {
        using var engine = TestEngine.Start();
        var icons = SpriteAtlas.CreateGenerated(engine.Backend, "icons", PlaceholderFamily.Icon, 64, name => name == "wood" ? "Wood" : null);
        var frames = SpriteAtlas.CreateGenerated(engine.Backend, "frames", PlaceholderFamily.Panel, 64);

        Assert.Equal(PlaceholderPainter.LettersOf("Wood", 64), icons.GetSprite("wood")!.Letters);
        Assert.Null(frames.GetSprite("wood")!.Letters);
    }
}
