using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.App.Tests.ScreenLint;

/// <summary>
/// The frame lint's check of the words placeholder pictures paint: read at the size the picture is drawn, and not cut
/// by a plate or a count drawn over them, judged by the box the painter inked them in.
/// </summary>
public sealed class FrameLintPaintedWordsTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();
    private readonly RectTransform screen;

    public FrameLintPaintedWordsTests()
    {
        engine.Backend.ScreenWidth = 1280;
        engine.Backend.ScreenHeight = 720;
        var canvas = UiObjects.Create<Canvas>("Canvas Hud");
        screen = canvas.RectTransform;
    }

    public void Dispose() => engine.Dispose();

    // A short word reads on an icon large enough for letters of the smallest text size and not on one of the resource
    // bar's or a cost's: drawn as small as the build window's costs drew it, "Wood" was a speck.
    [Theory]
    [InlineData("Food", 27f, true)]
    [InlineData("Wood", 24f, true)]
    [InlineData("Food", 20f, true)]
    [InlineData("Wood", 64f, false)]
    public void APaintedWordDrawnTooSmallToReadIsFound(string word, float side, bool found)
    {
        Picture("Icon", word, side);

        List<ScreenLintFinding> findings;
        using (var frame = engine.RecordDrawing())
        {
            engine.Step();
            findings = FrameLint.Check(frame.Drawn, "case", FrameScope.Screen).Where(f => f.Kind == FrameLint.PaintedTooSmall).ToList();
        }

        Assert.Equal(found ? ["Canvas Hud/Icon"] : [], findings.Select(f => f.Path));
    }

    // Painted letters are held to the smallest text size at the game's window, 12 pixels, with the half pixel a
    // label's size is rounded by: a word painted at 8 pixels is found, one at 12 is not.
    [Theory]
    [InlineData(8f, true)]
    [InlineData(11.4f, true)]
    [InlineData(11.6f, false)]
    [InlineData(12f, false)]
    public void APaintedWordIsHeldToTheSmallestTextSize(float letters, bool found)
    {
        float side = 64f * letters / PlaceholderPainter.LettersOf("Wood", 64)!.Value.PixelSize;
        Picture("Icon", "Wood", side);

        var findings = Check().Where(f => f.Kind == FrameLint.PaintedTooSmall).Select(f => f.Path);

        Assert.Equal(found ? ["Canvas Hud/Icon"] : [], findings);
    }

    // A plate laid across the word's letters cuts it; one on the picture's corner, clear of the letters, does not, nor
    // does a plate laid beside it. The plate covers half its picture in each case.
    [Theory]
    [InlineData("across the letters", 0f, 0f, true)]
    [InlineData("on the corner", 24f, 30f, false)]
    [InlineData("beside it", 70f, 0f, false)]
    public void APlateDrawnOverAPaintedWordCutsIt(string seen, float x, float y, bool found)
    {
        Picture("Icon", "Wood", 80f);
        var plate = UiObjects.Create<Image>("Plate", screen, i => i.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(40f, 20f), new Vector2(x, y)));
        plate.Color = new Color(0.1f, 0.1f, 0.1f, 1f);

        var findings = Check().Where(f => f.Kind == FrameLint.PaintedCut).Select(f => f.Path);

        Assert.True((found ? ["Canvas Hud/Icon under Canvas Hud/Plate"] : Array.Empty<string>()).SequenceEqual(findings), seen + ": " + string.Join(", ", findings));
    }

    // A count drawn on the letters cuts the word as a plate does; a picture's own count, under it, is its own.
    [Fact]
    public void ACountDrawnOnAPaintedWordCutsIt()
    {
        Picture("Icon", "Wood", 80f);
        var count = UiObjects.Create<Zorvikar.Engine.Ui.Text.Label>("Count", screen, l => l.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(60f, 30f), Vector2.Zero));
        count.Text = "40";
        count.FontSize = 24;

        var finding = Assert.Single(Check(), f => f.Kind == FrameLint.PaintedCut);

        Assert.Equal("Canvas Hud/Icon under Canvas Hud/Count", finding.Path);
        Assert.Contains("under \"40\"", finding.Seen, StringComparison.Ordinal);
    }

    // A word laid over two lines inside itself ("Ham-" over "mer", as the battle's ability button read) is found; one
    // laid at its own space or hyphen, or whole on its line, is not.
    [Theory]
    [InlineData("Hammer", "Ham-\nmer", true)]
    [InlineData("Headquarters", "Head-\nquar-\nters", true)]
    [InlineData("Hammer Strike", "Hammer\nStri-\nke", true)]
    [InlineData("Hammer Strike", "Hammer\nStrike", false)]
    [InlineData("Speed-up", "Speed-\nup", false)]
    [InlineData("Hammer", "Hammer", false)]
    public void APaintedWordBrokenInsideItselfIsFound(string word, string lines, bool found)
    {
        Picture("Icon", word, 80f, lines);

        var findings = Check().Where(f => f.Kind == FrameLint.PaintedBroken).ToList();

        Assert.Equal(found ? ["Canvas Hud/Icon"] : [], findings.Select(f => f.Path));
    }

    // The painter lays a long word whole, so an icon it paints gives the lint nothing to find.
    [Fact]
    public void APaintedLongWordIsLaidWhole()
    {
        Picture("Icon", "Headquarters", 80f);

        Assert.DoesNotContain(Check(), f => f.Kind == FrameLint.PaintedBroken);
    }

    // The turn order's portraits stand in a strip that fades and slides: a portrait laid "Hal-" over "vern" in it is
    // found as any picture is.
    [Fact]
    public void APortraitOfTheTurnOrderBrokenInsideItsNameIsFound()
    {
        var icon = Zorvikar.Client.Features.Battle.Hud.BattleTurnOrderIcon.Blueprint.Instantiate(screen.SceneObject);
        icon.SceneObject.SetActive(true);
        icon.carrierIcon!.Sprite = Painted("pellan_halvern_turn_order", "Halvern", "Hal-\nvern");

        var findings = Check().Where(f => f.Kind == FrameLint.PaintedBroken).ToList();

        Assert.Equal(["Canvas Hud/Turn Order Icon(Clone)/Carrier Icon"], findings.Select(f => f.Path));
    }

    private void Picture(string name, string word, float side, string? laid = null)
    {
        var image = UiObjects.Create<Image>(name, screen, i => i.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(side, side), Vector2.Zero));
        image.Sprite = Painted(name.ToLowerInvariant(), word, laid);
    }

    private Sprite Painted(string name, string word, string? laid)
    {
        AtlasImage painted = PlaceholderSprites.Image(name, PlaceholderFamily.Icon, 64, word);
        return new Sprite(name, engine.Backend.CreateTexture(name, painted.Width, painted.Height, painted.Rgba), new Rect(0, 0, painted.Width, painted.Height))
        {
            PaintedText = word,
            Letters = laid is null ? PlaceholderPainter.LettersOf(word, 64) : PlaceholderPainter.LettersOf(word, 64)!.Value with { Lines = laid },
        };
    }

    private List<ScreenLintFinding> Check()
    {
        using var frame = engine.RecordDrawing();
        engine.Step();
        return FrameLint.Check(frame.Drawn, "case", FrameScope.Screen);
    }
}
