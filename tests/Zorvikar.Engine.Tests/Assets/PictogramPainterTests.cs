using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Engine.Tests.Assets;

/// <summary>The pictograms atlas: small white pictures picked by name, without letters.</summary>
public sealed class PictogramPainterTests
{
    private static readonly string[] Pictograms = [PictogramPainter.Camera, PictogramPainter.Play, PictogramPainter.SpeechBubble, PictogramPainter.People, PictogramPainter.Megaphone,
        PictogramPainter.Tick, PictogramPainter.Cross, PictogramPainter.Exclamation, PictogramPainter.Information,
        PictogramPainter.Wheat, PictogramPainter.Ingot, PictogramPainter.Log, PictogramPainter.Bolt, PictogramPainter.Gear, PictogramPainter.Gem,
        PictogramPainter.Clock, PictogramPainter.Gift, PictogramPainter.Heart, PictogramPainter.Sword, PictogramPainter.Eye, PictogramPainter.Plus,
        PictogramPainter.Shield, PictogramPainter.Lock, PictogramPainter.Drop, PictogramPainter.Hourglass, PictogramPainter.Haste, PictogramPainter.Globe,
        PictogramPainter.Crate, PictogramPainter.Chest, PictogramPainter.Bundle, PictogramPainter.Star, PictogramPainter.SkillPoint, PictogramPainter.Boot,
        PictogramPainter.Sack, PictogramPainter.CrossedSwords, PictogramPainter.Chevron, PictogramPainter.DoubleChevron, PictogramPainter.TripleChevron, PictogramPainter.Crown, PictogramPainter.OpenCrate, PictogramPainter.Ribbon, PictogramPainter.Floppy,
        PictogramPainter.Flame, PictogramPainter.Cuirass, PictogramPainter.Rifle, PictogramPainter.Fireball, PictogramPainter.Ticket,
        PictogramPainter.Flag, PictogramPainter.Tower, PictogramPainter.House, PictogramPainter.Cave, PictogramPainter.Flask, PictogramPainter.Helmet, PictogramPainter.Hammer,
        PictogramPainter.Feather, PictogramPainter.Skull, PictogramPainter.Scroll, PictogramPainter.Cube, PictogramPainter.Dumbbell, PictogramPainter.Canister,
        PictogramPainter.Coins, PictogramPainter.ReturnArrow, PictogramPainter.Microchip, PictogramPainter.StarredCrate, PictogramPainter.Link,
        PictogramPainter.Atom, PictogramPainter.ArrowUp, PictogramPainter.Medal, PictogramPainter.Bin,
        PictogramPainter.Paving, PictogramPainter.Hedge];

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

    // An icon drawn too small for its word shows a pictogram instead: the icon's own shape and colour with the white
    // picture on it, and no letters reported, so that nothing judges a word it does not paint. A name given no
    // pictogram keeps its word.
    [Fact]
    public void AnIconGivenAPictogramPaintsItOnItsShapeInsteadOfItsWord()
    {
        using var engine = TestEngine.Start();
        var atlas = SpriteAtlas.CreateGenerated(engine.Backend, "icons", PlaceholderFamily.Icon, 32, name => name == "coin" ? "Coin" : "Ore",
            name => name == "coin" ? PictogramPainter.Gem : null);

        Sprite coin = atlas.GetSprite("coin")!, ore = atlas.GetSprite("ore")!;
        byte[] painted = PlaceholderSprites.Pictogram("coin", PlaceholderFamily.Icon, 32, PictogramPainter.Gem).Rgba;

        Assert.Null(coin.PaintedText);
        Assert.Null(coin.Letters);
        Assert.Equal("Ore", ore.PaintedText);
        Assert.NotEqual(painted, PlaceholderSprites.Image("coin", PlaceholderFamily.Icon, 32, "Coin").Rgba);
        Color shape = PlaceholderPainter.ColourOf("coin");
        int corner = ((2 * 32) + 16) * 4, middle = ((16 * 32) + 16) * 4;
        Assert.Equal((byte)(shape.R * 255f), painted[corner]);
        Assert.Equal([255, 255, 255, 255], painted[middle..(middle + 4)]);
    }

    // A panel's frame shown on its own (the research dial's turning centre) was an empty dark inside: given a
    // pictogram, it shows the picture white inside its rim, and still paints no letters.
    [Fact]
    public void APanelGivenAPictogramPaintsItInsideItsFrame()
    {
        using var engine = TestEngine.Start();
        engine.Backend.KeepsPixels = true;
        var atlas = SpriteAtlas.CreateGenerated(engine.Backend, "panels", PlaceholderFamily.Panel, 64, null, name => name == "dial" ? PictogramPainter.Atom : null);

        Sprite dial = atlas.GetSprite("dial")!, plain = atlas.GetSprite("plain")!;

        Assert.Null(dial.PaintedText);
        Assert.Equal(255, CentreOf(dial)[0]);
        Assert.True(CentreOf(plain)[0] < 128);
        Assert.Equal(CentreOf(plain)[3], CentreOf(dial)[3]);
    }

    // The program names its pictograms once its data has come: the icons already painted with words are painted again.
    [Fact]
    public void NamingAPictogramPaintsAgainAnIconAlreadyPaintedWithItsWord()
    {
        using var engine = TestEngine.Start();
        string? pictogram = null;
        var atlas = SpriteAtlas.CreateGenerated(engine.Backend, "icons", PlaceholderFamily.Icon, 32, _ => "Coin", _ => pictogram);
        Assert.Equal("Coin", atlas.GetSprite("coin")!.PaintedText);

        pictogram = PictogramPainter.Gem;

        Assert.Equal(1, atlas.Relabel());
        Sprite coin = atlas.GetSprite("coin")!;
        Assert.Null(coin.PaintedText);
        Assert.Null(coin.Letters);
    }

    private static byte[] CentreOf(Sprite sprite)
    {
        ReadOnlySpan<byte> pixels = HeadlessBackend.ReadPixels(sprite.Texture);
        int index = ((((int)sprite.TextureRect.Y + (int)(sprite.TextureRect.Height / 2)) * sprite.Texture.Width) + (int)sprite.TextureRect.X + (int)(sprite.TextureRect.Width / 2)) * 4;
        return pixels.Slice(index, 4).ToArray();
    }
}
