/*
 * Checks two widgets in a running test engine: scroll buttons that move a ScrollRect while held,
 * and a ZorvikInputField whose background and placeholder follow focus and state. Each test builds
 * its widget with Buttons or Field, drives it by calling event handlers directly instead of moving
 * a pointer, and reads back the scroll position, colour or active flag. The engine and event
 * system belong to the test instance, and xUnit makes a new instance for each test, so tests don't
 * share them.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Widgets.Inputs;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Ui.Widgets.Inputs;

public sealed class PlainInputTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the engine is up when the constructor
    /// creates the EventSystem.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Start(configure: s => s with { QuietConsole = true });
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private readonly EventSystem events;

    public PlainInputTests()
    {
        events = new SceneObject("events").AddComponent<EventSystem>();
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// A step is 0.001 of the scroll range, taken once on the press and once in each frame. Down
    /// goes from 0.5 to 0.498; up then takes one step on its press and ten in the frames, 0.011 in
    /// all, ending at 0.509. If the released down button still ran, the two would cancel out in
    /// each frame.
    /// </summary>
    [Fact]
    public void EachHeldArrowScrollsOneStepAFrameAndReleasingOneLeavesTheOtherRunning()
    {
        var (buttons, view) = Buttons();
        view.VerticalNormalizedPosition = 0.5f;

        Press(buttons.downButton!, down: true);
        engine.Step();
        float afterDown = view.VerticalNormalizedPosition;
        Press(buttons.upButton!, down: true);
        Press(buttons.downButton!, down: false);
        engine.StepFrames(10);

        // One step as the button goes down, one in the frame.
        Assert.Equal(0.5f - 0.002f, afterDown, 4);
        Assert.True(buttons.scrollingUp);
        Assert.False(buttons.scrollingDown);
        Assert.Equal(afterDown + 0.011f, view.VerticalNormalizedPosition, 4);
    }

    /// <summary>
    /// From 0.9995 a step of 0.001 would reach 1.0005, so the position has to be held at 1 from the
    /// press onwards.
    /// </summary>
    [Fact]
    public void TheStepStopsAtTheTop()
    {
        var (buttons, view) = Buttons();
        view.VerticalNormalizedPosition = 0.9995f;

        Press(buttons.upButton!, down: true);
        engine.StepFrames(5);

        Assert.Equal(1f, view.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void AnErrorKeepsItsColoursThroughFocusUntilTheStateIsSetAgain()
    {
        var field = Field(hidePlaceholder: false);
        var background = field.backgroundImage!;

        field.SetState(InputFieldState.Error);
        field.inputField!.OnSelect(new BaseEventData(events));
        Assert.Equal(Red, background.Color);

        field.SetState(InputFieldState.Default);
        // The field is still selected from before, so it is deselected first to make the next
        // OnSelect a fresh focus.
        field.inputField.OnDeselect(new BaseEventData(events));
        field.inputField.OnSelect(new BaseEventData(events));
        Assert.Equal(Green, background.Color);
        Assert.Equal(InputFieldState.Active, field.CurrentState);
    }

    [Fact]
    public void ATakenPlaceholderShowsOnlyWhileTheFieldIsUnselectedAndEmpty()
    {
        var field = Field(hidePlaceholder: true);
        var placeholder = StockPlaceholder(field);

        field.inputField!.OnSelect(new BaseEventData(events));
        Assert.False(placeholder.ActiveSelf);
        field.inputField.OnDeselect(new BaseEventData(events));
        Assert.True(placeholder.ActiveSelf);

        field.SetText("abc");
        Assert.False(placeholder.ActiveSelf);
    }

    /// <summary>
    /// Field creates the placeholder before the text and the background, which makes it child 0;
    /// creating another child first would break this lookup.
    /// </summary>
    private static SceneObject StockPlaceholder(ZorvikInputField field) => field.Transform.GetChild(0).SceneObject;

    private void Press(Button button, bool down)
    {
        // Buttons adds no EventTrigger itself, so this relies on one being attached by the time
        // the scroll buttons are active.
        var trigger = button.GetComponent<EventTrigger>()!;
        var data = new PointerEventData(events);
        if (down)
        {
            trigger.OnPointerDown(data);
        }
        else
        {
            trigger.OnPointerUp(data);
        }
    }

    private (ScrollButtons Buttons, ScrollRect View) Buttons()
    {
        var root = UiObjects.Create("scroll", null, r => r.SizeDelta = new Vector2(100, 100));
        root.SceneObject.SetActive(false);
        // Content 1000 high in a view 100 high leaves 900 to scroll, so the position has room to
        // move.
        var content = UiObjects.Create("content", root, r => (r.Pivot, r.SizeDelta) = (new Vector2(0.5f, 1), new Vector2(100, 1000)));
        var view = root.SceneObject.AddComponent<ScrollRect>();
        (view.Content, view.Horizontal, view.MovementType) = (content, false, MovementType.Clamped);
        var buttons = root.SceneObject.AddComponent<ScrollButtons>();
        (buttons.upButton, buttons.downButton, buttons.scrollRect) = (UiObjects.Create<Button>("up", root), UiObjects.Create<Button>("down", root), view);
        root.SceneObject.SetActive(true);
        // One frame passes before the caller sets a position, so that set-up work is not counted
        // among the steps.
        engine.Step();
        return (buttons, view);
    }

    private static ZorvikInputField Field(bool hidePlaceholder)
    {
        var node = UiObjects.Create("field");
        node.SceneObject.SetActive(false);
        var placeholder = UiObjects.Create<Label>("placeholder", node);
        var input = node.SceneObject.AddComponent<InputField>();
        input.TextComponent = UiObjects.Create<Label>("text", node);
        input.Placeholder = placeholder;
        var field = node.SceneObject.AddComponent<ZorvikInputField>();
        field.inputField = input;
        field.hidePlaceHolder = hidePlaceholder;
        field.backgroundImage = UiObjects.Create<Image>("background", node);
        // Default, active and error get different colours, so the background alone shows which
        // state was applied.
        field.defaultStateColours.backgroundColour = new Color(1, 1, 1);
        field.activeStateColours.backgroundColour = Green;
        field.errorStateColours.backgroundColour = Red;
        node.SceneObject.SetActive(true);
        return field;
    }
}
