/*
 * Checks the record of drawn UI elements that engine.RecordDrawing() hands back. A test builds
 * labels and images under a screen canvas, starts recording, calls engine.Step() to draw, and then
 * reads frame.Drawn for names, text, clip and line data. Recording has to start before the step it
 * should capture, and a later step replaces what an earlier one recorded. The canvases and images
 * come from UiFixture, while labels are made through UiObjects with a centred rect.
 */
using System.Numerics;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Text;
using static Zorvikar.Engine.Tests.Ui.UiFixture;

namespace Zorvikar.Engine.Tests.Ui;

public sealed class DrawnFrameTests
{
    [Fact]
    public void AFrameRecordsEveryCanvasInDrawingOrderWithTextsClipsAndSprites()
    {
        using var engine = TestEngine.Start();
        var below = Screen(engine, name: "Below");
        var panel = Image("Panel", below.RectTransform, 400, 200);
        var viewport = Node("Viewport", panel.RectTransform, 100, 40);
        viewport.SceneObject.AddComponent<RectMask2D>();
        // The label is 300 wide inside a viewport of 100, both centred, so about 100 units stick
        // out on either side. That overhang is what makes IsCut true further down.
        var cut = UiObjects.Create<Label>("Cut", viewport, l => l.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(300, 40)));
        cut.Text = "Research";
        var above = Screen(engine, name: "Above");
        // The higher sorting order puts this canvas after Below, so Icon and Title come third and
        // fourth in the record.
        above.SortingOrder = 5;
        var icon = Image("Icon", above.RectTransform, 40, 40);
        icon.Sprite = Sprite.FromTexture(engine.Backend.CreateBlankTexture("icon", 8, 8), name: "icon");
        var title = UiObjects.Create<RichLabel>("Title", above.RectTransform, l => l.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(300, 40)));
        title.Text = "<color=red>Title</color>";

        using var frame = engine.RecordDrawing();
        engine.Step();

        Assert.Equal(["Panel", "Cut", "Icon", "Title"], frame.Drawn.Select(d => d.SceneObject.Name));
        Assert.Equal(Enumerable.Range(0, 4), frame.Drawn.Select(d => d.Order));
        var research = frame.Drawn[1];
        Assert.Equal("Research", research.Text);
        Assert.True(research.IsCut);
        // The clip belongs to the object that carries the RectMask2D, not to the label or its
        // canvas. Vertically the 40 high viewport starts at (1080 - 40) / 2 = 520.
        Assert.Equal(viewport.SceneObject, research.ClipOwner);
        // The viewport is 100 wide at the window's middle: 910..1010 of 1920.
        Assert.Equal(new Rect(910, 520, 100, 40), research.Clip);
        Assert.Null(frame.Drawn[0].Sprite);
        Assert.Equal("icon", frame.Drawn[2].Sprite?.Name);
        Assert.False(frame.Drawn[2].IsText);
        // Markup a rich label reads is not drawn; a plain label would spell it out.
        Assert.Equal("Title", frame.Drawn[3].Text);
        Assert.False(frame.Drawn[3].IsCut);
        Assert.Equal(1, frame.Drawn[3].Lines);
        Assert.True(frame.Drawn[3].FontPixels > 0f);
    }

    [Fact]
    public void EachFrameStartsTheRecordAfreshAndDisposingItStopsRecording()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var first = Image("First", canvas.RectTransform);
        // Held without using because the test disposes it halfway and reads it again afterwards.
        var frame = engine.RecordDrawing();
        engine.Step();
        // First is drawn in the first step and inactive in the second. A record that piled up over
        // frames would read First, Second here instead of Second alone.
        first.SceneObject.SetActive(false);
        Image("Second", canvas.RectTransform);
        engine.Step();

        Assert.Equal(["Second"], frame.Drawn.Select(d => d.SceneObject.Name));

        frame.Dispose();
        using var again = engine.RecordDrawing();
        engine.Step();
        Assert.Equal(["Second"], again.Drawn.Select(d => d.SceneObject.Name));
        // The disposed record can still be read and holds one entry, so the step taken after its
        // disposal added nothing to the list.
        Assert.Equal(["Second"], frame.Drawn.Select(d => d.SceneObject.Name));
    }

    [Fact]
    public void AWrappedLabelIsToldFromOneWithItsOwnLineBreaks()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        // A width of 30 is too narrow for "D C" on one line, so word wrap breaks it at the space.
        // The other label is 300 wide and gets its second line from the newline in its own text.
        var wrapped = UiObjects.Create<Label>("Wrapped", canvas.RectTransform, l => l.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(30, 200)));
        wrapped.WordWrap = true;
        wrapped.Text = "D C";
        var broken = UiObjects.Create<Label>("Broken", canvas.RectTransform, l => l.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(300, 200)));
        broken.Text = "D\nC";

        using var frame = engine.RecordDrawing();
        engine.Step();

        Assert.Equal([true, false], frame.Drawn.Select(d => d.IsWrapped));
        Assert.Equal([2, 2], frame.Drawn.Select(d => d.Lines));
        // The wrapped label's space is recorded as a line break, so both texts and line counts
        // come out equal and IsWrapped alone tells the two cases apart.
        Assert.Equal(["D\nC", "D\nC"], frame.Drawn.Select(d => d.Text));
    }

    [Fact]
    public void TheWordsOfARecordedTextAreSpacedAsDrawn()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        // At 900 wide the sentence fits on one line, so the recorded text must match the source,
        // with single spaces between words and no line break.
        var line = UiObjects.Create<Label>("Line", canvas.RectTransform, l => l.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(900, 60)));
        line.Text = "No carrier goes with this march.";

        using var frame = engine.RecordDrawing();
        engine.Step();

        Assert.Equal("No carrier goes with this march.", Assert.Single(frame.Drawn).Text);
    }
}
