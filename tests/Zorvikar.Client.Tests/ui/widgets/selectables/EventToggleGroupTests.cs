/*
 * Checks how a toggle group keeps at most one of its toggles on, and at least one when switching
 * off is not allowed. Group builds a canvas with a group and a row of toggles and steps once;
 * without switch-off, the first toggle is then on without any test setting it. The tests change
 * toggles by code or click, or take them or the group out of action, and compare which remain on.
 */
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Ui.Widgets.Selectables;

public sealed class EventToggleGroupTests
{
    [Fact]
    public void TheOnlyToggleOnOfAGroupWithoutSwitchOffStaysOnAndReportsTrue()
    {
        using var engine = TestEngine.Start();
        var (group, toggles) = Group(engine, 2, false);
        var reports = new List<bool>();
        toggles[0].onValueChanged.AddListener(reports.Add);

        // The second argument asks for listeners to be told. The group refuses the switch-off, so
        // the listener hears the value that holds in the end, true, and hears it once.
        toggles[0].Set(false, true);

        Assert.True(toggles[0].isOn);
        Assert.Equal([true], reports);
        Assert.Same(toggles[0], group.GetFirstActiveToggle());
    }

    [Fact]
    public void AClickOnAnotherToggleMovesTheChoice()
    {
        using var engine = TestEngine.Start();
        var (group, toggles) = Group(engine, 3, false);

        engine.Click(toggles[2]);

        Assert.Equal([toggles[2]], group.ActiveToggles());
    }

    [Fact]
    public void EnsureValidStateWithThreeOnKeepsTheFirstRegistered()
    {
        using var engine = TestEngine.Start();
        var (group, toggles) = Group(engine, 4, true);

        // While the group is disabled its toggles do not tell it, so three can be on when it comes back.
        group.Enabled = false;
        foreach (var toggle in toggles.Take(3))
        {
            toggle.SetIsOnWithoutNotify(true);
        }

        // Enabling the group brings it back to a valid state: of the three toggles on, the first
        // registered stays.
        group.Enabled = true;

        Assert.Equal([toggles[0]], group.ActiveToggles());
    }

    [Fact]
    public void SetAllTogglesOffSwitchesEveryToggleOffAndKeepsTheSetting()
    {
        using var engine = TestEngine.Start();
        var (group, toggles) = Group(engine, 2, false);

        // Works even though this group does not allow switching off, and must leave that setting
        // as it was.
        group.SetAllTogglesOff();

        Assert.False(group.AnyTogglesOn());
        Assert.False(group.allowSwitchOff);
    }

    [Fact]
    public void ATogglePutOutOfItsGroupRejoinsItWhenActiveAgain()
    {
        using var engine = TestEngine.Start();
        var (group, toggles) = Group(engine, 2, false);

        toggles[1].SceneObject.SetActive(false);
        // An inactive toggle is not a member, so the group rejects its notice with an exception
        // and the current choice stays. Once active again it is a member and can take over the
        // choice.
        Assert.Throws<ArgumentException>(() => group.NotifyToggleOn(toggles[1]));
        Assert.True(toggles[0].isOn);
        toggles[1].SceneObject.SetActive(true);
        toggles[1].isOn = true;

        Assert.Same(group, toggles[1].group);
        Assert.Equal([toggles[1]], group.ActiveToggles());
    }

    private static (EventToggleGroup Group, EventToggle[] Toggles) Group(TestEngine engine, int count, bool allowSwitchOff)
    {
        Canvas canvas = SelectableFixture.Start(engine);
        var group = canvas.SceneObject.AddComponent<EventToggleGroup>();
        group.allowSwitchOff = allowSwitchOff;
        var toggles = new EventToggle[count];
        for (int i = 0; i < count; i++)
        {
            // Toggles stand 150 apart starting at x 200, so a simulated click can single one out.
            toggles[i] = SelectableFixture.Add<EventToggle>(canvas, $"toggle {i}", 200 + 150 * i);
            toggles[i].group = group;
        }

        engine.Step();
        return (group, toggles);
    }
}
