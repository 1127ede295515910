/*
 * Opens, picks from and closes a stock dropdown with simulated clicks, then checks its rows,
 * value, caption and change events. Every test gets a three-option dropdown from the shared
 * helper, with its first option chosen at the start. The open list is a separate object whose rows
 * exist as items while it is expanded, so tests that look at it after closing take a reference or
 * a copy beforehand.
 */
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Engine.Tests.Ui.Widgets;

public sealed class DropdownTests
{
    /// <summary>
    /// Starts the canvas as well as the dropdown, so it is called once for each engine. The y
    /// position counts down from the top of the screen.
    /// </summary>
    private static Dropdown Dropdown(TestEngine engine, float y = 300f)
    {
        var canvas = WidgetFixture.Start(engine);
        var dropdown = StockWidgets.Dropdown(canvas.Transform, ["Alpha", "Beta", "Gamma"]).At(960, y);
        engine.Step();
        return dropdown;
    }

    [Fact]
    public void AClickOpensTheListWithTheChosenRowOn()
    {
        using var engine = TestEngine.Start();
        var dropdown = Dropdown(engine);
        // Choosing "Beta" silently before opening shows that the rows take their state from the
        // current value, not from a default first row.
        dropdown.SetValueWithoutNotify(1);

        engine.Click(dropdown);

        Assert.True(dropdown.IsExpanded);
        Assert.Equal(["Alpha", "Beta", "Gamma"], dropdown.Items.Select(i => i.Text!.Text));
        Assert.Equal([false, true, false], dropdown.Items.Select(i => i.Toggle!.IsOn));
        Assert.Equal("Beta", dropdown.CaptionText!.Text);
    }

    [Fact]
    public void PickingARowChoosesItsOptionAndClosesTheList()
    {
        using var engine = TestEngine.Start();
        var dropdown = Dropdown(engine);
        var chosen = new List<int>();
        dropdown.OnValueChanged.AddListener(chosen.Add);
        engine.Click(dropdown);
        engine.Step();

        // Row 2 is the third option, so both the value and the single reported change are 2.
        engine.Click(dropdown.Items[2]);

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal([2], chosen);
        Assert.Equal("Gamma", dropdown.CaptionText!.Text);
    }

    [Fact]
    public void AMouseClickOutsideClosesTheListThroughTheSynthesisedTouch()
    {
        using var engine = TestEngine.Start();
        var dropdown = Dropdown(engine);
        var chosen = new List<int>();
        dropdown.OnValueChanged.AddListener(chosen.Add);
        engine.Click(dropdown);
        engine.Step();
        // Taken while the list is open, so that its destruction can still be checked after the
        // dropdown has closed.
        var list = dropdown.List!;

        // This point is far from both the dropdown and its list. Closing this way must choose
        // nothing: no event is raised and the value stays 0.
        engine.ClickAt(5, 5);
        engine.Step();

        Assert.False(dropdown.IsExpanded);
        Assert.True(list.IsDestroyed);
        Assert.Empty(chosen);
        Assert.Equal(0, dropdown.Value);
    }

    [Fact]
    public void ClickingTheDropdownAgainClosesItAndReopeningBuildsTheRowsAnew()
    {
        using var engine = TestEngine.Start();
        var dropdown = Dropdown(engine);
        engine.Click(dropdown);
        // The copy keeps the first set of rows for comparison after the list has been closed and
        // rebuilt.
        var firstRows = dropdown.Items.ToArray();
        engine.Step();

        engine.Click(dropdown);
        Assert.False(dropdown.IsExpanded);
        engine.Click(dropdown);

        Assert.True(dropdown.IsExpanded);
        Assert.Equal(3, dropdown.Items.Count);
        Assert.DoesNotContain(dropdown.Items[0], firstRows);
    }

    [Fact]
    public void AListWithNoRoomBelowOpensAbove()
    {
        using var engine = TestEngine.Start();
        // At y 1050 on a screen 1080 high, only 30 units remain below the dropdown's centre, too
        // few for the list.
        var dropdown = Dropdown(engine, y: 1050f);

        engine.Click(dropdown);
        engine.Step();

        // Both edges are converted to world space, where y grows upwards. Opening above therefore
        // means that the list's bottom is at or over the dropdown's top.
        var listBottom = dropdown.List!.TransformPoint(new System.Numerics.Vector3(0f, dropdown.List.Rect.Y, 0f)).Y;
        var dropdownTop = dropdown.RectTransform.TransformPoint(new System.Numerics.Vector3(0f, dropdown.RectTransform.Rect.YMax, 0f)).Y;
        Assert.True(listBottom >= dropdownTop, $"list bottom {listBottom} should be above the dropdown's top {dropdownTop}");
    }

    [Fact]
    public void ValuesAreClampedToTheOptions()
    {
        using var engine = TestEngine.Start();
        var dropdown = Dropdown(engine);

        // Three options make 2 the highest index, so 7 is clamped to it. With no options left the
        // value falls back to 0, not -1, and the caption is empty.
        dropdown.Value = 7;
        Assert.Equal(2, dropdown.Value);
        dropdown.ClearOptions();

        Assert.Equal(0, dropdown.Value);
        Assert.Equal(string.Empty, dropdown.CaptionText!.Text);
    }
}
