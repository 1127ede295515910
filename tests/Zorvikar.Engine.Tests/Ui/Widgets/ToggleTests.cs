/*
 * Checks a toggle's state, its change event and its checkmark, and the rules a toggle group
 * applies to its members. Tests build toggles on a fresh canvas, change them by click or by call,
 * and compare the state with the recorded notifications. The checkmark is read through the alpha
 * of its drawn colour, which takes some frames to settle, whereas the state itself can be checked
 * at once. Toggles join a group through their Group property or by being registered with it
 * directly.
 */
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Tests.Fixtures;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Engine.Tests.Ui.Widgets;

public sealed class ToggleTests
{
    [Fact]
    public void AClickFlipsTheToggleAndShowsItsCheckmark()
    {
        using var engine = TestEngine.Start();
        var canvas = WidgetFixture.Start(engine);
        var toggle = StockWidgets.Toggle(canvas.Transform, "Sound").At(300, 300);
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        engine.Step();

        engine.Click(toggle);
        // The checkmark fades, so the test waits 0.2 seconds for it to finish; the alpha is
        // compared exactly and would fail partway.
        engine.StepFor(0.2);
        Assert.Equal(1f, toggle.Graphic!.RendererColor.A);
        engine.Click(toggle);
        engine.StepFor(0.2);

        Assert.Equal([true, false], seen);
        Assert.Equal(0f, toggle.Graphic!.RendererColor.A);
    }

    // A toggle built under an active parent is enabled before its checkmark is assigned; the checkmark
    // must still show the toggle's state, not its own starting look.
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void ACheckmarkAssignedAfterEnableShowsTheToggleState(bool isOn, float alpha)
    {
        using var engine = TestEngine.Start();
        var canvas = WidgetFixture.Start(engine);

        // The state is passed in at creation and no click follows, so the alpha can come only from
        // the toggle showing its starting state.
        var toggle = StockWidgets.Toggle(canvas.Transform, "Alerts", isOn);
        engine.StepFor(0.2);

        Assert.Equal(alpha, toggle.Graphic!.RendererColor.A);
    }

    [Fact]
    public void SetIsOnWithoutNotifyChangesTheStateSilently()
    {
        using var engine = TestEngine.Start();
        var canvas = WidgetFixture.Start(engine);
        var toggle = StockWidgets.Toggle(canvas.Transform, "Music");
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);

        // No frame is needed: the state changes within the call, and the list stays empty because
        // listeners are not told.
        toggle.SetIsOnWithoutNotify(true);

        Assert.True(toggle.IsOn);
        Assert.Empty(seen);
    }

    [Fact]
    public void InAGroupTurningOneOnTurnsTheOtherOffAndTheLastOneCannotGoOff()
    {
        using var engine = TestEngine.Start();
        var canvas = WidgetFixture.Start(engine);
        var group = UiObjects.Create<ToggleGroup>("Tabs", canvas.Transform);
        var journal = Journal.Begin();
        var toggles = new Toggle[3];
        for (int i = 0; i < 3; i++)
        {
            // The listener runs after the loop has moved on, and a for loop shares one variable
            // between its passes, so each closure needs its own copy of the index.
            int index = i;
            toggles[i] = StockWidgets.Toggle(canvas.Transform, $"Tab {i}", isOn: i == 0).At(300, 200 + 60 * i);
            toggles[i].Group = group;
            toggles[i].OnValueChanged.AddListener(on => Journal.Write($"{index}:{on}"));
        }

        engine.Step();

        engine.Click(toggles[2]);
        // The order matters: the toggle that was on reports going off before the clicked one
        // reports going on.
        Assert.Equal(["0:False", "2:True"], journal.Take());
        // A second click would switch the only active toggle off, which the group refuses. It
        // stays on, yet its listener is told True once more.
        engine.Click(toggles[2]);
        Assert.Equal(["2:True"], journal.Take());
        Assert.True(toggles[2].IsOn);
        Assert.Same(toggles[2], group.GetFirstActiveToggle());
    }

    [Fact]
    public void SetAllTogglesOffWorksEvenWithoutSwitchOffAndKeepsTheSetting()
    {
        using var engine = TestEngine.Start();
        var canvas = WidgetFixture.Start(engine);
        var group = UiObjects.Create<ToggleGroup>("Tabs", canvas.Transform);
        var a = StockWidgets.Toggle(canvas.Transform, "A", isOn: true);
        var b = StockWidgets.Toggle(canvas.Transform, "B");
        a.Group = group;
        b.Group = group;

        // Switching off is not allowed by default, so this call has to get past that rule for its
        // own duration and leave the setting as it was.
        group.SetAllTogglesOff();

        Assert.False(group.AnyTogglesOn());
        Assert.False(group.AllowSwitchOff);
    }

    [Fact]
    public void EnsureValidStateKeepsTheFirstRegisteredToggleOn()
    {
        using var engine = TestEngine.Start();
        var canvas = WidgetFixture.Start(engine);
        var group = UiObjects.Create<ToggleGroup>("Tabs", canvas.Transform);
        // The array fixes the three toggles. Without it, the later Select would run the query
        // again and build new ones.
        var toggles = Enumerable.Range(0, 3).Select(i => StockWidgets.Toggle(canvas.Transform, $"T{i}", isOn: true)).ToArray();
        foreach (var toggle in toggles)
        {
            group.RegisterToggle(toggle);
        }

        // All three start on, which breaks the rule of one active toggle; the first registered is
        // kept and the others go off.
        group.EnsureValidState();

        Assert.Equal([true, false, false], toggles.Select(t => t.IsOn));
        // This toggle was never registered, so the group must reject the notification with an
        // exception instead of ignoring it.
        var stranger = StockWidgets.Toggle(canvas.Transform, "X");
        var error = Assert.Throws<ArgumentException>(() => group.NotifyToggleOn(stranger));
        Assert.Contains("is not part of ToggleGroup", error.Message);
    }
}
