using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Engine.Tests.Assets;

/// <summary>The pictograms atlas: small white pictures picked by name, without letters.</summary>
public sealed class PictogramPainterTests
{
    private static readonly string[] Pictograms = [PictogramPainter.Camera, PictogramPainter.Play, PictogramPainter.SpeechBubble, PictogramPainter.People, PictogramPainter.Megaphone,
        PictogramPainter.Tick, PictogramPainter.Cross, PictogramPainter.Exclamation, PictogramPainter.Information];

    // Each pictogram is a white shape of its own for the image to tint, with clear room round it, and the atlas paints
    // no letters on it.
    [Fact]
    public void EachPictogramIsAWhiteShapeOfItsOwnWithNoLetters()
    {
        using var engine = TestEngine.Start();
        var atlas = SpriteAtlas.CreateGenerated(engine.Backend, "pictograms", PlaceholderFamily.Pictogram, 64);
        var images = Pictograms.Select(name => PlaceholderSprites.Image(name, PlaceholderFamily.Pictogram, 64).Rgba).ToList();

        Assert.Equal(images.Count, images.Select(Convert.ToHexString).Distinct().Count());
        Assert.All(images, rgba =>
        {
            Assert.Contains(Enumerable.Range(0, rgba.Length / 4), i => rgba[(i * 4) + 3] == 255);
            Assert.Equal(0, rgba[3]);
            Assert.All(Enumerable.Range(0, rgba.Length / 4).Where(i => rgba[(i * 4) + 3] > 0), i => Assert.Equal(255, rgba[i * 4]));
        });
        Assert.All(Pictograms, name => Assert.Null(atlas.GetSprite(name)!.PaintedText));
    }

    // A name that is no pictogram still gets a shape: the symbol its name picks.
    [Fact]
    public void ANameThatIsNoPictogramPaintsItsSymbol() =>
        Assert.Equal(PlaceholderSprites.Image("unknown_3", PlaceholderFamily.Symbol, 64).Rgba, PlaceholderSprites.Image("unknown_3", PlaceholderFamily.Pictogram, 64).Rgba);
}
