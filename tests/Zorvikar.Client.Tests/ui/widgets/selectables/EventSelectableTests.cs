/*
 * Checks the base behaviour of selectable controls through EventButton: the shared list of active
 * selectables, the state reported for pointer and interactable changes, and the search for a
 * neighbour to navigate to. Each test starts its own engine and fixture canvas, adds buttons at
 * given positions and steps once before acting. States are read either directly or from the
 * reports the fixture collects, where the last entry tells what the button finally shows.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Events;
using static Zorvikar.Client.Ui.Widgets.EventSelectable;

namespace Zorvikar.Client.Tests.Ui.Widgets.Selectables;

public sealed class EventSelectableTests
{
    [Fact]
    public void ASelectableDisabledAndEnabledBeforeAQueryIsListedOnce()
    {
        using var engine = TestEngine.Start();
        var canvas = SelectableFixture.Start(engine);
        var button = SelectableFixture.Add<EventButton>(canvas, "a");
        SelectableFixture.Add<EventButton>(canvas, "b", 500);
        engine.Step();

        button.SceneObject.SetActive(false);
        // Two buttons were added and one is now off, yet the count still reads 2, while the array
        // read next leaves that button out.
        Assert.Equal(2, EventSelectable.allSelectableCount);
        Assert.DoesNotContain(button, EventSelectable.allSelectablesArray);
        button.SceneObject.SetActive(false);
        // Switched on twice with no query in between, so a list that merely appended on enabling
        // would hold the button twice.
        button.SceneObject.SetActive(true);
        button.SceneObject.SetActive(false);
        button.SceneObject.SetActive(true);

        Assert.Single(EventSelectable.allSelectablesArray, s => ReferenceEquals(s, button));
        // Room for one while two buttons are active: the call fills what fits and returns the
        // number written, not the total.
        var listed = new EventSelectable[1];
        Assert.Equal(1, EventSelectable.AllSelectablesNoAlloc(listed));
    }

    [Fact]
    public void HeldUnderThePointerIsHighlightedAndLeftWhileDownIsPressed()
    {
        using var engine = TestEngine.Start();
        var canvas = SelectableFixture.Start(engine);
        var button = SelectableFixture.Add<EventButton>(canvas, "a");
        button.navigation = new Navigation { mode = Navigation.Mode.None };
        engine.Step();

        // The mouse button stays down throughout, so the two states differ just by where the
        // pointer is: over the button it reads Highlighted, and away from it Pressed.
        engine.Hover(button);
        engine.PressMouse();
        engine.Step();
        Assert.Equal(SelectionState.Highlighted, button.GetCurrentSelectionState());

        engine.MoveMouse(900, 900);
        engine.Step();
        Assert.Equal(SelectionState.Pressed, button.GetCurrentSelectionState());
    }

    [Fact]
    public void AButtonDisabledByItsOwnClickReportsDisabledWhileStillUnderThePointer()
    {
        using var engine = TestEngine.Start();
        var canvas = SelectableFixture.Start(engine);
        var button = SelectableFixture.Add<EventButton>(canvas, "a");
        var reports = SelectableFixture.Reports(button);
        // The button turns itself off in the middle of its own click, with the pointer still over
        // it. Disabled has to win over the highlight, both in the current state and in the last
        // report.
        button.onClick.AddListener(() => button.interactable = false);
        engine.Step();

        engine.Click(button);

        Assert.True(button.isPointerInside);
        Assert.Equal(SelectionState.Disabled, button.GetCurrentSelectionState());
        Assert.Equal(SelectionState.Disabled, reports[^1]);
    }

    [Fact]
    public void SettingInteractableToItsValueRaisesNothingAndClearingItDropsTheSelection()
    {
        using var engine = TestEngine.Start();
        var canvas = SelectableFixture.Start(engine);
        var button = SelectableFixture.Add<EventButton>(canvas, "a");
        int sets = 0;
        button.PropertySet += () => sets++;
        engine.Step();
        button.Select();

        // The button is interactable already, so this assignment must raise no event. The one that
        // follows is a real change: it raises one event and also clears the event system's
        // selection.
        button.interactable = true;
        Assert.Equal(0, sets);
        button.interactable = false;

        Assert.Equal(1, sets);
        Assert.Null(EventSystem.Current!.CurrentSelected);
    }

    [Fact]
    public void SubmitOnANonInteractableButtonRaisesAndShowsNothing()
    {
        using var engine = TestEngine.Start();
        var canvas = SelectableFixture.Start(engine);
        var button = SelectableFixture.Add<EventButton>(canvas, "a");
        var reports = SelectableFixture.Reports(button);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        engine.Step();
        button.Select();
        button.interactable = false;
        // Turning the button off may itself report a state, so the list is emptied to leave just
        // what the submit causes.
        reports.Clear();

        // Called directly, because a button that is not interactable loses the selection and would
        // not be sent a submit through the event system.
        button.OnSubmit(new BaseEventData(EventSystem.Current!));

        Assert.Equal(0, clicks);
        Assert.Empty(reports);
    }

    [Fact]
    public void FindSelectableSkipsWhatLiesBehindItselfAndTheNonInteractableAndPrefersTheEarlierOnATie()
    {
        using var engine = TestEngine.Start();
        var canvas = SelectableFixture.Start(engine);
        // Searching right from x 500, the button at 300 lies behind. Those at 650 and 660 are
        // nearer than the ones at 800 but are passed over, one for not being interactable, the
        // other for having navigation off. The two at 800 are equally far, 100 above and 100
        // below, so the one added first wins.
        var origin = SelectableFixture.Add<EventButton>(canvas, "origin", 500, 500);
        SelectableFixture.Add<EventButton>(canvas, "behind", 300, 500);
        var disabled = SelectableFixture.Add<EventButton>(canvas, "disabled", 650, 500);
        disabled.interactable = false;
        var unreachable = SelectableFixture.Add<EventButton>(canvas, "unreachable", 660, 500);
        unreachable.navigation = new Navigation { mode = Navigation.Mode.None };
        var upper = SelectableFixture.Add<EventButton>(canvas, "upper", 800, 400);
        SelectableFixture.Add<EventButton>(canvas, "lower", 800, 600);
        engine.Step();

        Assert.Same(upper, origin.FindSelectable(Vector3.UnitX));
        Assert.Same(upper, origin.FindSelectableOnRight());
        // The direction points right with a slight lean upwards, so the lower button, straight
        // below, falls just behind it rather than square to it. Nothing else lies to the right,
        // hence null.
        Assert.Null(upper.FindSelectable(Vector3.UnitY * 10 + Vector3.UnitX * 1000));
    }

    [Fact]
    public void AnExplicitNavigationWithoutATargetFindsNothing()
    {
        using var engine = TestEngine.Start();
        var canvas = SelectableFixture.Start(engine);
        var origin = SelectableFixture.Add<EventButton>(canvas, "origin", 500, 500);
        var right = SelectableFixture.Add<EventButton>(canvas, "right", 700, 500);
        // In explicit mode the answer comes from the targets set here, so a side without one gives
        // null.
        origin.navigation = new Navigation { mode = Navigation.Mode.Explicit, selectOnRight = right };
        engine.Step();

        Assert.Same(right, origin.FindSelectableOnRight());
        Assert.Null(origin.FindSelectableOnLeft());
        Assert.Null(origin.FindSelectableOnUp());
    }
}
