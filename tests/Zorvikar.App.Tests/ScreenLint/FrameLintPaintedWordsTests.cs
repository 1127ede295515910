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

    // A short word reads on an icon of the resource bar's size and not on one of a cost's: drawn as small as the
    // build window's costs drew it, "Wood" was a speck.
    [Theory]
    [InlineData("Food", 27f, false)]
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

    private void Picture(string name, string word, float side)
    {
        AtlasImage painted = PlaceholderSprites.Image(name.ToLowerInvariant(), PlaceholderFamily.Icon, 64, word);
        var image = UiObjects.Create<Image>(name, screen, i => i.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(side, side), Vector2.Zero));
        image.Sprite = new Sprite(name.ToLowerInvariant(), engine.Backend.CreateTexture(name, painted.Width, painted.Height, painted.Rgba), new Rect(0, 0, painted.Width, painted.Height))
        {
            PaintedText = word,
            Letters = PlaceholderPainter.LettersOf(word, 64),
        };
    }

    private List<ScreenLintFinding> Check()
    {
        using var frame = engine.RecordDrawing();
        engine.Step();
        return FrameLint.Check(frame.Drawn, "case", FrameScope.Screen);
    }
}
