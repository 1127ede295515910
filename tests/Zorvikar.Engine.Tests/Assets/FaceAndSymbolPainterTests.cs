using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Engine.Tests.Assets;

/// <summary>The generated pictures that carry no letters: avatars' faces, emoji faces and emblem symbols.</summary>
public sealed class FaceAndSymbolPainterTests
{
    // Each avatar of a list is a face of its own, painted the same each time, with no letters: the atlas reports none.
    [Fact]
    public void EachAvatarIsAFaceOfItsOwnWithNoLetters()
    {
        using var engine = TestEngine.Start();
        var atlas = SpriteAtlas.CreateGenerated(engine.Backend, "avatars", PlaceholderFamily.Avatar, 96);
        string[] names = [.. Enumerable.Range(1, 12).Select(i => "avatar_" + i)];
        var images = names.Select(n => PlaceholderSprites.Image(n, PlaceholderFamily.Avatar, 96).Rgba).ToList();

        Assert.All(names, n => Assert.Null(atlas.GetSprite(n)!.PaintedText));
        Assert.Equal(PlaceholderSprites.Image("avatar_2", PlaceholderFamily.Avatar, 96).Rgba, images[1]);
        Assert.Equal(names.Length, images.Select(Convert.ToHexString).Distinct().Count());
        Assert.Equal(0, images[0][3]);
        Assert.Equal(255, images[0][((48 * 96) + 48) * 4 + 3]);
    }

    // The face's features are painted in the face: a smile and a frown, tears or none, differ where they are drawn.
    [Theory]
    [InlineData(FaceMouth.Smile, FaceMouth.Frown, false, false)]
    [InlineData(FaceMouth.Grin, FaceMouth.Grin, false, true)]
    public void AnExpressionChangesTheFace(FaceMouth a, FaceMouth b, bool tearsA, bool tearsB)
    {
        var colour = new Color(0.86f, 0.66f, 0.16f, 1f);
        byte[] one = Face(colour, new FaceLook(FaceEyes.Dots, a, Tears: tearsA));
        byte[] other = Face(colour, new FaceLook(FaceEyes.Dots, b, Tears: tearsB));

        Assert.NotEqual(one, other);
        Assert.Equal(Face(colour, new FaceLook(FaceEyes.Dots, a, Tears: tearsA)), one);
    }

    // Symbols are white for the emblem to tint, and the first two dozen of a list are each a shape of its own.
    [Fact]
    public void EachSymbolOfAListIsAWhiteShapeOfItsOwn()
    {
        var images = Enumerable.Range(1, 24).Select(i => PlaceholderSprites.Image("symbol_" + i, PlaceholderFamily.Symbol, 64).Rgba).ToList();

        Assert.Equal(images.Count, images.Select(Convert.ToHexString).Distinct().Count());
        Assert.All(images, rgba =>
        {
            Assert.Contains(Enumerable.Range(0, rgba.Length / 4), i => rgba[(i * 4) + 3] == 255);
            Assert.All(Enumerable.Range(0, rgba.Length / 4).Where(i => rgba[(i * 4) + 3] > 0), i => Assert.Equal(255, rgba[i * 4]));
        });
    }

    [Theory]
    [InlineData("symbol_1", 0)]
    [InlineData("symbol_24", 23)]
    [InlineData("banner7", 6)]
    public void ASymbolIsPickedByTheNumberItsNameEndsIn(string name, int number) => Assert.Equal(number, SymbolPainter.NumberOf(name));

    private static byte[] Face(Color colour, FaceLook look)
    {
        var pixels = new byte[64 * 64 * 4];
        FacePainter.PaintFace(pixels, 64, 0, 0, 64, colour, look);
        return pixels;
    }
}
