/*
 * Checks how a vertical scrollbar turns handle drags, track clicks, stepped values and arrow keys
 * into a value from 0 to 1. Bar supplies a bar centred in the window with a half-size handle,
 * already laid out by one frame, and each test then acts on it and reads the value back. The value
 * starts at 0, with the handle at the bottom.
 */
using System.Numerics;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Engine.Tests.Ui.Widgets;

public sealed class ScrollbarTests
{
    // The stock vertical scrollbar is 200 tall with a 2-unit inset track: 196 units, 98 of them free for a handle of size 0.5.
    private static Scrollbar Bar(TestEngine engine)
    {
        var canvas = WidgetFixture.Start(engine);
        var bar = StockWidgets.Scrollbar(canvas.Transform).At(960, 540);
        bar.Size = 0.5f;
        engine.Step();
        return bar;
    }

    [Fact]
    public void DraggingTheHandleMovesTheValueByTheDistanceOverTheFreeTrack()
    {
        using var engine = TestEngine.Start();
        var bar = Bar(engine);
        var values = new List<float>();
        bar.OnValueChanged.AddListener(values.Add);
        var handle = engine.WindowPointOf(bar.HandleRect!);

        // Window y grows downwards, so this drags up by 49 of the 98 free units, which is 0.5. The
        // handle's lower anchor is the value times the free share of the track: 0.5 × (1 - 0.5) =
        // 0.25.
        engine.Drag(handle, handle - new Vector2(0f, 49f));

        Assert.Equal(0.5f, bar.Value, 2);
        Assert.Equal(0.5f, values[^1], 2);
        Assert.Equal(0.25f, bar.HandleRect!.AnchorMin.Y, 2);
    }

    [Fact]
    public void AClickOnTheTrackPagesOneHandleSizeTowardsIt()
    {
        using var engine = TestEngine.Start();
        var bar = Bar(engine);

        // The handle covers y = 540 to 638 at first and 491 to 589 after one page, so 460 lies
        // above it both times and each click adds 0.5.
        engine.ClickAt(960, 460);
        Assert.Equal(0.5f, bar.Value, 3);
        engine.ClickAt(960, 460);

        Assert.Equal(1f, bar.Value, 3);
    }

    [Fact]
    public void StepsRoundTheValue()
    {
        using var engine = TestEngine.Start();
        var bar = Bar(engine);
        bar.NumberOfSteps = 5;

        // Five steps allow 0, 0.25, 0.5, 0.75 and 1, and 0.6 is nearest to 0.5.
        bar.Value = 0.6f;

        Assert.Equal(0.5f, bar.Value);
    }

    [Theory]
    [InlineData(SliderDirection.BottomToTop, KeyCode.UpArrow, 0.6f)]
    [InlineData(SliderDirection.BottomToTop, KeyCode.DownArrow, 0.4f)]
    [InlineData(SliderDirection.TopToBottom, KeyCode.UpArrow, 0.4f)]
    [InlineData(SliderDirection.TopToBottom, KeyCode.DownArrow, 0.6f)]
    [InlineData(SliderDirection.BottomToTop, KeyCode.RightArrow, 0.5f)]
    public void ArrowKeysAlongTheBarStepTheValueByATenthTheWayTheBarRuns(SliderDirection direction, KeyCode key, float expected)
    {
        using var engine = TestEngine.Start();
        var bar = Bar(engine);
        bar.Direction = direction;
        bar.Value = 0.5f;
        // Keys go to the selected widget. The right arrow runs across a vertical bar, so that case
        // expects no change.
        bar.Select();

        engine.TapKey(key);

        Assert.Equal(expected, bar.Value, 4);
    }
}
