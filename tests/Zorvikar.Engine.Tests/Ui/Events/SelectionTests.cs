/*
 * Checks which object the EventSystem holds as selected and how keys reach it. The tests set the
 * selection directly or by a click, then read CurrentSelected and the Select, Deselect, Move and
 * Submit entries that Probe writes. A selection change sends its events inside the
 * SetSelectedObject call, while keys and clicks need the engine to step. The last test reads the
 * named buttons straight from the engine's input.
 */
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Tests.Fixtures;
using Zorvikar.Engine.Ui.Events;

namespace Zorvikar.Engine.Tests.Ui.Events;

public sealed class SelectionTests
{
    [Fact]
    public void SelectingAnotherObjectDeselectsTheFirstAndClearingDeselectsIt()
    {
        using var engine = TestEngine.Start();
        var canvas = EventFixture.Start(engine);
        var first = EventFixture.Box("First", canvas.Transform, 200, 200).SceneObject.AddComponent<Probe>();
        var second = EventFixture.Box("Second", canvas.Transform, 400, 200).SceneObject.AddComponent<Probe>();
        var events = EventSystem.Current!;
        var journal = Journal.Begin();

        events.SetSelectedObject(first.SceneObject);
        events.SetSelectedObject(second.SceneObject);
        // Selecting the object that is already selected sends nothing, so the journal has one
        // Second.Select. Passing null then deselects it.
        events.SetSelectedObject(second.SceneObject);
        events.SetSelectedObject(null);

        Assert.Equal(["First.Select", "First.Deselect", "Second.Select", "Second.Deselect"], journal.Take());
        Assert.Null(events.CurrentSelected);
    }

    [Fact]
    public void ASelectionAskedForWhileSelectingIsRefused()
    {
        using var engine = TestEngine.Start();
        var canvas = EventFixture.Start(engine);
        var first = EventFixture.Box("First", canvas.Transform, 200, 200).SceneObject;
        var second = EventFixture.Box("Second", canvas.Transform, 400, 200).SceneObject;
        var trigger = first.AddComponent<EventTrigger>();
        var events = EventSystem.Current!;
        // This runs while the Select event of first is still being sent, so the nested request is
        // turned down with a logged error and first stays selected.
        trigger.AddListener(EventTriggerType.Select, _ => events.SetSelectedObject(second));

        events.SetSelectedObject(first);

        Assert.Same(first, events.CurrentSelected);
        Assert.True(engine.HasLogged(LogType.Error, "already selecting"));
    }

    [Fact]
    public void PressingSomethingThatCannotBeSelectedClearsTheSelection()
    {
        using var engine = TestEngine.Start();
        var canvas = EventFixture.Start(engine);
        var field = EventFixture.Box("Field", canvas.Transform, 200, 200).SceneObject.AddComponent<Probe>();
        // Background has no handler that can be selected. It is 300×300 around (800, 500), well
        // clear of Field.
        EventFixture.Box("Background", canvas.Transform, 800, 500, 300, 300);
        engine.Step();
        var events = EventSystem.Current!;
        events.SetSelectedObject(field.SceneObject);
        var journal = Journal.Begin();

        engine.ClickAt(200, 200);
        Assert.Same(field.SceneObject, events.CurrentSelected);
        engine.ClickAt(800, 500);

        Assert.Null(events.CurrentSelected);
        // Probe also writes enter, press and click entries here, so the test looks for the one
        // that matters instead of comparing the whole list.
        Assert.Contains("Field.Deselect", journal.Take());
    }

    [Fact]
    public void ArrowKeysMoveTheSelectedObjectAndRepeatAfterADelay()
    {
        using var engine = TestEngine.Start();
        var canvas = EventFixture.Start(engine);
        var field = EventFixture.Box("Field", canvas.Transform, 200, 200).SceneObject.AddComponent<Probe>();
        engine.Step();
        EventSystem.Current!.SetSelectedObject(field.SceneObject);
        var journal = Journal.Begin();

        engine.PressKey(KeyCode.DownArrow);
        // The first move is sent in the step that sees the key go down, without waiting for the
        // delay.
        engine.Step(0.1);
        Assert.Equal(["Field.Move(Down)"], journal.Take());
        // The key is still held, but 0.3 seconds after the first move no repeat is due yet. The
        // next two steps add 0.4 seconds and together bring two repeats.
        engine.Step(0.3);
        Assert.Empty(journal.Take());
        engine.Step(0.25);
        engine.Step(0.15);
        Assert.Equal(["Field.Move(Down)", "Field.Move(Down)"], journal.Take());
        engine.ReleaseKey(KeyCode.DownArrow);
        engine.Step();
        // A fresh press in another direction moves at once, and a short tap gives a single move.
        engine.TapKey(KeyCode.LeftArrow);
        Assert.Equal(["Field.Move(Left)"], journal.Take());
    }

    [Fact]
    public void TheSubmitButtonSubmitsTheSelectedObject()
    {
        using var engine = TestEngine.Start();
        var canvas = EventFixture.Start(engine);
        var field = EventFixture.Box("Field", canvas.Transform, 200, 200).SceneObject.AddComponent<Probe>();
        engine.Step();
        EventSystem.Current!.SetSelectedObject(field.SceneObject);
        var journal = Journal.Begin();

        // Both Enter keys drive the Submit button, and a tap submits once.
        engine.TapKey(KeyCode.Enter);
        engine.TapKey(KeyCode.KeypadEnter);

        Assert.Equal(["Field.Submit", "Field.Submit"], journal.Take());
    }

    [Fact]
    public void NamedButtonsFollowTheirKeysAndAnUnknownNameIsAClearError()
    {
        using var engine = TestEngine.Start();

        engine.PressKey(KeyCode.Space);
        engine.PressMouse();
        // The step is what turns the key and mouse state into button edges, so the checks come
        // after it.
        engine.Step();
        Assert.True(engine.Engine.Input.GetButtonDown("Submit"));
        Assert.True(engine.Engine.Input.GetButton("Fire1"));
        engine.ReleaseMouse();
        engine.Step();
        Assert.True(engine.Engine.Input.GetButtonUp("Fire1"));
        // Space is still held, but GetButtonDown is true just in the step of the press.
        Assert.False(engine.Engine.Input.GetButtonDown("Submit"));

        // A name with no button behind it throws instead of reading as not pressed, and the
        // message repeats the name so a typo can be found.
        var error = Assert.Throws<ArgumentException>(() => engine.Engine.Input.GetButton("Jump"));
        Assert.Contains("Jump", error.Message);
    }
}
