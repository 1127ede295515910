/*
 * Checks that a slider turns presses, drags, arrow keys and direct assignments into a value within
 * its range, and that it reports changes to listeners. Each test builds a stock slider on a fresh
 * canvas; those that use the pointer or keys also place it at the window's centre and step a frame
 * before acting. The default range is 0 to 1, spread over the 220 units of handle travel.
 */
using System.Numerics;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Engine.Tests.Ui.Widgets;

public sealed class SliderTests
{
    // The stock slider is 240 wide with a 10-unit inset handle area: its values run from x = 850 to 1070 when centred at 960.
    [Theory]
    [InlineData(850f, false, 0f)]
    [InlineData(905f, false, 0.25f)]
    [InlineData(1015f, false, 0.75f)]
    [InlineData(2000f, false, 1f)]
    [InlineData(1015f, true, 8f)]
    public void PressingAlongTheSliderSetsItsValue(float x, bool wholeNumbers, float expected)
    {
        using var engine = TestEngine.Start();
        var canvas = WidgetFixture.Start(engine);
        var slider = StockWidgets.Slider(canvas.Transform).At(960, 540);
        if (wholeNumbers)
        {
            slider.MaxValue = 10f;
            slider.WholeNumbers = true;
        }

        engine.Step();

        // A press has to land on the slider to start a drag, so x = 2000 is pressed at the right
        // end, 1070, and dragged outwards afterwards; the value must stay at 1. Elsewhere the
        // press alone decides: (905 - 850) / 220 = 0.25, and with whole numbers up to 10, 0.75 ×
        // 10 = 7.5 becomes 8.
        engine.MoveMouse(MathF.Min(x, 1070f), 540);
        engine.PressMouse();
        engine.Step();
        if (x > 1070f)
        {
            engine.MoveMouse(x, 540);
            engine.Step();
        }

        engine.ReleaseMouse();
        engine.Step();

        Assert.Equal(expected, slider.Value, 3);
    }

    [Fact]
    public void DraggingTheHandleMovesTheValueAndTheFillFollows()
    {
        using var engine = TestEngine.Start();
        var canvas = WidgetFixture.Start(engine);
        var slider = StockWidgets.Slider(canvas.Transform).At(960, 540);
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        engine.Step();

        // The drag covers 110 of the 220 units. The fill's right anchor and the handle's left
        // anchor both follow the normalised value, so they read 0.5 too.
        engine.Drag(new Vector2(850, 540), new Vector2(960, 540));

        Assert.Equal(0.5f, slider.Value, 3);
        Assert.Equal(0.5f, slider.FillRect!.AnchorMax.X, 3);
        Assert.Equal(0.5f, slider.HandleRect!.AnchorMin.X, 3);
        Assert.Equal(0.5f, values[^1], 3);
    }

    [Fact]
    public void ArrowKeysStepTheSelectedSliderByATenthOrByOne()
    {
        using var engine = TestEngine.Start();
        var canvas = WidgetFixture.Start(engine);
        var slider = StockWidgets.Slider(canvas.Transform).At(960, 540);
        engine.Step();
        slider.Select();

        engine.TapKey(KeyCode.RightArrow);
        engine.TapKey(KeyCode.RightArrow);
        Assert.Equal(0.2f, slider.Value, 4);
        // Whole numbers change the key step from 0.1 to 1. The result must be exactly 1, so the
        // 0.2 set earlier may leave no fraction behind.
        slider.MaxValue = 5f;
        slider.WholeNumbers = true;
        engine.TapKey(KeyCode.RightArrow);
        Assert.Equal(1f, slider.Value);
    }

    [Fact]
    public void ValuesOutsideTheRangeAreClampedAndSetValueWithoutNotifyIsSilent()
    {
        using var engine = TestEngine.Start();
        var canvas = WidgetFixture.Start(engine);
        var slider = StockWidgets.Slider(canvas.Transform);
        slider.MinValue = 10f;
        slider.MaxValue = 20f;
        var values = new List<float>();
        // Listening starts after the range is set, so changes caused by the new limits are not
        // recorded.
        slider.OnValueChanged.AddListener(values.Add);

        // The listener receives the clamped 20, not the requested 50. The silent 15 adds no entry
        // but still counts as the value, halfway between 10 and 20.
        slider.Value = 50f;
        slider.SetValueWithoutNotify(15f);

        Assert.Equal([20f], values);
        Assert.Equal(15f, slider.Value);
        Assert.Equal(0.5f, slider.NormalizedValue);
    }
}
