using System.Numerics;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using static Zorvikar.Engine.Tests.Ui.UiFixture;

namespace Zorvikar.Engine.Tests.Ui;

public sealed class MirroredTextTests
{
    [Fact]
    public void AGlyphMirroredAboutItsCentreStaysWhereItStood()
    {
        float upright = GlyphLeft(mirrored: false);

        float mirrored = GlyphLeft(mirrored: true);

        // Drawn from the mirrored cell's far end, the arrow of a returning march stood a glyph to the right, in the box
        // of the coordinates after it.
        Assert.Equal(upright, mirrored, 0.5f);
    }

    private static float GlyphLeft(bool mirrored)
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var arrow = UiObjects.Create<Label>("Arrow", canvas.RectTransform,
            l => l.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(60, 40)));
        arrow.Alignment = TextAnchor.MiddleCenter;
        arrow.Text = "W";
        arrow.Transform.LocalScale = new Vector3(mirrored ? -1f : 1f, 1f, 1f);

        engine.Step();
        var drawn = RecordingDrawContext.Capture(UiSystem.For(engine.Engine));

        return Assert.Single(drawn.Calls, c => c.Kind == "text").Area.X;
    }
}
