/*
 * Checks how mouse input turns into enter, press, click, drag and scroll events, and which object
 * receives them. A test places boxes in window coordinates, adds probes or an EventTrigger, and
 * steps once so the scene is in place before input arrives. MoveMouse, PressMouse, ReleaseMouse
 * and Scroll set the input, and the following engine.Step() delivers it; the tests that use Click
 * and ClickAt read the journal without a further step. Where the journal begins after a hover or
 * setup step, the events of that step stay out of the expected list. The last test exercises
 * UiEvent alone, without an engine.
 */
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Tests.Fixtures;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Engine.Tests.Ui.Events;

public sealed class PointerEventTests
{
    [Fact]
    public void HoverThenClickSendsEnterDownUpAndClickInOrder()
    {
        using var engine = TestEngine.Start();
        var canvas = EventFixture.Start(engine);
        var box = EventFixture.Box("Button", canvas.Transform, 200, 200);
        box.SceneObject.AddComponent<Probe>();
        engine.Step();
        var journal = Journal.Begin();

        engine.MoveMouse(200, 200);
        engine.Step();
        Assert.Equal(["Button.Enter"], journal.Take());
        engine.PressMouse();
        engine.Step();
        // Probe also handles drags, so a plain press announces a possible drag right after Down.
        // Without movement nothing more comes of it and the release still clicks.
        Assert.Equal(["Button.Down(Left)", "Button.PotentialDrag"], journal.Take());
        engine.ReleaseMouse();
        engine.Step();
        Assert.Equal(["Button.Up", "Button.Click(1)"], journal.Take());
        // The box covers 150 to 250 on both axes, so this point is well outside it.
        engine.MoveMouse(600, 600);
        engine.Step();
        Assert.Equal(["Button.Exit"], journal.Take());
    }

    [Fact]
    public void ReleasingOutsideSendsUpToWhatWasPressedButNoClick()
    {
        using var engine = TestEngine.Start();
        var canvas = EventFixture.Start(engine);
        EventFixture.Box("Button", canvas.Transform, 200, 200).SceneObject.AddComponent<ClickProbe>();
        engine.Step();
        var journal = Journal.Begin();

        engine.MoveMouse(200, 200);
        engine.PressMouse();
        engine.Step();
        // The pointer leaves the box, which ends at x = 250, while the button is held. Up still
        // goes to the object that took the press, but a click needs the release to land on it too.
        engine.MoveMouse(500, 200);
        engine.Step();
        engine.ReleaseMouse();
        engine.Step();

        Assert.Equal(["Button.Down", "Button.Up"], journal.Take());
    }

    [Fact]
    public void EventsGoToTheNearestHandlerAboveTheGraphicAndTheTopMostGraphicWins()
    {
        using var engine = TestEngine.Start();
        var canvas = EventFixture.Start(engine);
        var row = EventFixture.Box("Row", canvas.Transform, 300, 300, 400, 100);
        row.SceneObject.AddComponent<ClickProbe>();
        // Icon has no handler of its own. It is centred at window point (150, 300), inside Row, so
        // a click on it climbs to Row.
        var icon = EventFixture.Box("Icon", row.Transform, 50, 50, 40, 40);
        // Cover spans x 400 to 500 and so hides the right end of Row. It was added later and lies
        // on top, which is why the click at 460 reaches Cover and leaves no Row entry.
        var cover = EventFixture.Box("Cover", canvas.Transform, 450, 300, 100, 100);
        cover.SceneObject.AddComponent<ClickProbe>();
        engine.Step();
        var journal = Journal.Begin();

        engine.Click(icon);
        engine.ClickAt(460, 300);
        // The icon spans y 280 to 320, so this point is on its lower edge. Whether the hit is the
        // icon or Row itself, Row is the handler.
        engine.ClickAt(150, 320);

        Assert.Equal(["Row.Down", "Row.Up", "Row.Click", "Cover.Down", "Cover.Up", "Cover.Click", "Row.Down", "Row.Up", "Row.Click"], journal.Take());
    }

    [Fact]
    public void AGraphicThatIsNoRaycastTargetLetsThePressThrough()
    {
        using var engine = TestEngine.Start();
        var canvas = EventFixture.Start(engine);
        EventFixture.Box("Button", canvas.Transform, 200, 200).SceneObject.AddComponent<ClickProbe>();
        // Glass lies exactly over Button and is its sibling, not its child. If it took the hit,
        // the search upwards would go to the canvas and miss Button.
        var glass = EventFixture.Box("Glass", canvas.Transform, 200, 200);
        glass.RaycastTarget = false;
        engine.Step();
        var journal = Journal.Begin();

        engine.ClickAt(200, 200);

        Assert.Equal(["Button.Down", "Button.Up", "Button.Click"], journal.Take());
    }

    [Fact]
    public void ASecondQuickClickCountsAsADoubleClick()
    {
        using var engine = TestEngine.Start();
        var canvas = EventFixture.Start(engine);
        EventFixture.Box("Button", canvas.Transform, 200, 200).SceneObject.AddComponent<Probe>();
        engine.Step();
        engine.MoveMouse(200, 200);
        engine.Step();
        var journal = Journal.Begin();

        engine.ClickAt(200, 200);
        engine.ClickAt(200, 200);
        // Half a second is long enough to end the run of quick clicks, so the third click counts
        // as 1 again, not 3.
        engine.Step(0.5);
        engine.ClickAt(200, 200);

        // The filter drops the Down, PotentialDrag and Up entries that Probe writes for the same
        // clicks.
        Assert.Equal(["Button.Click(1)", "Button.Click(2)", "Button.Click(1)"], journal.Entries.Where(e => e.Contains("Click")));
    }

    [Fact]
    public void OnlyTheLeftButtonEntersAndRightClicksCarryTheirButton()
    {
        using var engine = TestEngine.Start();
        var canvas = EventFixture.Start(engine);
        EventFixture.Box("Button", canvas.Transform, 200, 200).SceneObject.AddComponent<Probe>();
        engine.Step();
        engine.MoveMouse(200, 200);
        // The hover is delivered here, before the journal begins. The right press must not produce
        // another Enter, so the expected list starts with Down.
        engine.Step();
        var journal = Journal.Begin();

        engine.PressMouse(MouseButton.Right);
        engine.Step();
        engine.ReleaseMouse(MouseButton.Right);
        engine.Step();

        Assert.Equal(["Button.Down(Right)", "Button.PotentialDrag", "Button.Up", "Button.Click(1)"], journal.Take());
    }

    [Fact]
    public void ADragBeginsOnlyPastTheThresholdAndTakesThePressAwayFromAButton()
    {
        using var engine = TestEngine.Start();
        var canvas = EventFixture.Start(engine);
        var list = EventFixture.Box("List", canvas.Transform, 400, 400, 400, 400);
        list.SceneObject.AddComponent<DragProbe>();
        // Row is centred at (400, 400) in the window, inside List. A press there finds ClickProbe
        // on Row for Down and DragProbe on List for the drag.
        var row = EventFixture.Box("Row", list.Transform, 200, 200, 300, 60);
        row.SceneObject.AddComponent<ClickProbe>();
        engine.Step();
        var journal = Journal.Begin();

        engine.MoveMouse(400, 400);
        engine.PressMouse();
        engine.Step();
        Assert.Equal(["Row.Down", "List.PotentialDrag"], journal.Take());
        // Six pixels from the press point is still under the drag threshold, so nothing is sent.
        engine.MoveMouse(400, 406);
        engine.Step();
        Assert.Empty(journal.Take());
        // Now 12 pixels from the press, the drag begins. The delta covers the last step alone, 412
        // - 406 = 6, and is negative because event coordinates have y pointing up. Row gets its Up
        // between BeginDrag and the first Drag.
        engine.MoveMouse(400, 412);
        engine.Step();
        Assert.Equal(["List.BeginDrag", "Row.Up", "List.Drag(0,-6)"], journal.Take());
        engine.MoveMouse(410, 412);
        engine.Step();
        Assert.Equal(["List.Drag(10,0)"], journal.Take());
        // The pointer is still over Row, yet the release brings no second Up and no Click, because
        // the drag has already taken the press away.
        engine.ReleaseMouse();
        engine.Step();
        Assert.Equal(["List.EndDrag"], journal.Take());
    }

    [Fact]
    public void TheWheelReachesTheScrollHandlerUnderThePointer()
    {
        using var engine = TestEngine.Start();
        var canvas = EventFixture.Start(engine);
        var list = EventFixture.Box("List", canvas.Transform, 400, 400, 400, 400);
        var probe = list.SceneObject.AddComponent<Probe>();
        // Row covers the pointer position but has no scroll handler, so the wheel event climbs to
        // List.
        EventFixture.Box("Row", list.Transform, 200, 200, 300, 60);
        engine.Step();
        engine.MoveMouse(400, 400);
        engine.Step();
        var journal = Journal.Begin();

        engine.Scroll(0f, -2f);
        engine.Step();
        // The second step has no new wheel input. One journal entry after two steps shows that the
        // scroll amount lasts for a single step.
        engine.Step();

        Assert.Equal(["List.Scroll"], journal.Take());
        Assert.Equal(new System.Numerics.Vector2(0f, -2f), probe.LastScroll);
    }

    [Fact]
    public void AnEventTriggerPassesPointerDownAndUpToItsListeners()
    {
        using var engine = TestEngine.Start();
        var canvas = EventFixture.Start(engine);
        var arrow = EventFixture.Box("Arrow", canvas.Transform, 200, 200);
        var trigger = arrow.SceneObject.AddComponent<EventTrigger>();
        // Listeners run when the click arrives, so the journal has to begin before ClickAt; here
        // it begins before they are even registered.
        var journal = Journal.Begin();
        trigger.AddListener(EventTriggerType.PointerDown, _ => Journal.Write("held"));
        trigger.AddListener(EventTriggerType.PointerUp, _ => Journal.Write("released"));
        engine.Step();

        engine.ClickAt(200, 200);

        Assert.Equal(["held", "released"], journal.Take());
    }

    [Fact]
    public void AHandlerThatThrowsIsLoggedAndTheClickStillArrives()
    {
        using var engine = TestEngine.Start();
        var canvas = EventFixture.Start(engine);
        var arrow = EventFixture.Box("Arrow", canvas.Transform, 200, 200);
        var trigger = arrow.SceneObject.AddComponent<EventTrigger>();
        var journal = Journal.Begin();
        // The exception is raised while Down is being delivered. It must end up in the log and not
        // break off the rest of the press, or the click listener would not run.
        trigger.AddListener(EventTriggerType.PointerDown, _ => throw new InvalidOperationException("down failed"));
        trigger.AddListener(EventTriggerType.PointerClick, _ => Journal.Write("clicked"));
        engine.Step();

        engine.ClickAt(200, 200);

        Assert.True(engine.HasLogged(LogType.Exception, "down failed"));
        Assert.Equal(["clicked"], journal.Take());
    }

    [Fact]
    public void RemovingAListenerThenAddingItLeavesItRegisteredOnce()
    {
        var clicks = 0;
        var onClick = new UiEvent();
        // Each use of Count as a listener makes a new delegate that equals the earlier ones but is
        // not the same object. Removal therefore has to go by equality: if it matched by
        // reference, three adds and no effective removal would give 3 clicks.
        void Count() => clicks++;
        onClick.AddListener(Count);

        onClick.RemoveListener(Count);
        onClick.AddListener(Count);
        onClick.RemoveListener(Count);
        onClick.AddListener(Count);
        onClick.Invoke();

        Assert.Equal(1, clicks);
        onClick.RemoveAllListeners();
        // Invoking with no listeners left is allowed and leaves the count at 1.
        onClick.Invoke();
        Assert.Equal(1, clicks);
    }
}
