/*
 * Checks how the UI reorders draw calls to group like with like without changing what lies on top
 * of what. Each test lays out images and labels on a canvas, steps one frame and captures the draw
 * calls in order.
 */
using System.Numerics;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using static Zorvikar.Engine.Tests.Ui.UiFixture;

namespace Zorvikar.Engine.Tests.Ui;

public sealed class BatchingTests
{
    [Fact]
    public void RowsOfABoxAndALabelDrawTheirBoxesTogetherAndTheirLabelsTogether()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        // Boxes and labels stand side by side and the rows are 100 apart, so nothing overlaps and
        // the labels may be drawn after all three boxes, even though they were created
        // alternately.
        for (int i = 0; i < 3; i++)
        {
            var box = Image($"Box {i}", canvas.RectTransform, 40, 40);
            box.RectTransform.AnchoredPosition = new Vector2(-200, 200 - 100 * i);
            var label = UiObjects.Create<Label>($"Label {i}", canvas.RectTransform,
                l => l.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(300, 40), new Vector2(100, 200 - 100 * i)));
            label.Text = "Row";
        }

        engine.Step();
        var drawn = RecordingDrawContext.Capture(UiSystem.For(engine.Engine));

        // Text is recorded in pieces, so only the "R" of each "Row" is counted, giving one entry
        // per label.
        Assert.Equal(["rect", "rect", "rect", "text", "text", "text"], drawn.Calls.Where(c => c.Kind != "text" || c.Text == "R").Select(c => c.Kind));
    }

    [Fact]
    public void AGraphicOverAnotherOfADifferentTextureStaysAboveIt()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var first = Image("First", canvas.RectTransform, 200, 200);
        first.Color = Color.FromBytes(200, 0, 0);
        var caption = UiObjects.Create<Label>("Caption", canvas.RectTransform, l => l.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(200, 60)));
        caption.Text = "On top";
        var cover = Image("Cover", canvas.RectTransform, 100, 100);
        cover.Color = Color.FromBytes(0, 200, 0);
        // Created last but far from the other graphics, so it can move forward to the first
        // image's batch.
        var apart = Image("Apart", canvas.RectTransform, 50, 50);
        apart.RectTransform.AnchoredPosition = new Vector2(600, 0);
        apart.Color = Color.FromBytes(0, 0, 200);

        engine.Step();
        // Calls are named by kind and colour, and Distinct keeps the first of each name, which
        // folds the caption's several text calls into one.
        var kinds = RecordingDrawContext.Capture(UiSystem.For(engine.Engine)).Calls
            .Select(c => c.Kind == "text" ? "text" : c.Color == first.Color ? "first" : c.Color == cover.Color ? "cover" : "apart")
            .Distinct().ToList();

        // The shape apart joins the first batch; the cover stays above the caption that lies over it.
        Assert.Equal(["first", "apart", "text", "cover"], kinds);
    }
}
