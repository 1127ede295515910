using System.Numerics;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using static Zorvikar.Engine.Tests.Ui.UiFixture;

namespace Zorvikar.Engine.Tests.Ui;

public sealed class RotatedTextTests
{
    // A label turned a quarter anticlockwise reads upwards: each glyph is turned with it, standing on the turned line
    // one over the other, where it was drawn upright from its corner beside the line.
    [Fact]
    public void ALabelTurnedAQuarterDrawsItsGlyphsTurnedAlongItsLine()
    {
        var glyphs = Glyphs(MathF.PI / 2f);

        Assert.Equal(2, glyphs.Count);
        Assert.All(glyphs, glyph => Assert.Equal(-90f, glyph.Degrees, 0.01f));
        Assert.Equal(glyphs[0].Area.X, glyphs[1].Area.X, 0.5f);
        Assert.True(glyphs[1].Area.Y < glyphs[0].Area.Y - 5f, $"the second glyph at {glyphs[1].Area.Y}, the first at {glyphs[0].Area.Y}");
    }

    [Fact]
    public void AnUprightLabelDrawsItsGlyphsUnturned() => Assert.All(Glyphs(0f), glyph => Assert.Equal(0f, glyph.Degrees));

    private static List<RecordingDrawContext.Drawn> Glyphs(float turn)
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var label = UiObjects.Create<Label>("Turned", canvas.RectTransform,
            l => l.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(120, 40)));
        label.Alignment = TextAnchor.MiddleCenter;
        label.Text = "WM";
        label.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn);

        engine.Step();
        var drawn = RecordingDrawContext.Capture(UiSystem.For(engine.Engine));

        return [.. drawn.Calls.Where(c => c.Kind == "text")];
    }
}
