/*
 * Drives stock buttons through simulated mouse and keyboard input and checks the clicks, looks and
 * selection that result. Each test starts its own engine and canvas, places buttons, and runs a
 * frame before sending input. Clicks are counted by an OnClick listener, while looks are read from
 * the button's target graphic as a renderer colour or an active sprite. Tests that press and
 * release the mouse by hand step the engine after each change, so that every state can be observed
 * on its own.
 */
using System.Numerics;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Tests.Fixtures;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Engine.Tests.Ui.Widgets;

public sealed class ButtonTests
{
    /// <summary>
    /// With a zero fade the renderer colour reaches its target without waiting, so a test can
    /// compare it exactly after one state change. The five colours all differ, which lets an
    /// assertion tell the states apart.
    /// </summary>
    private static readonly ColorBlock Instant = ColorBlock.Default with
    {
        NormalColor = new Color(1f, 1f, 1f),
        HighlightedColor = new Color(0.9f, 0.9f, 0.9f),
        PressedColor = new Color(0.5f, 0.5f, 0.5f),
        SelectedColor = new Color(0.8f, 0.8f, 1f),
        DisabledColor = new Color(0.3f, 0.3f, 0.3f, 0.5f),
        FadeDuration = 0f,
    };

    [Fact]
    public void AClickRaisesOnClickOnce()
    {
        using var engine = TestEngine.Start();
        var canvas = WidgetFixture.Start(engine);
        var button = StockWidgets.Button(canvas.Transform, "OK").At(300, 300);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        engine.Step();

        engine.Click(button);

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Walks one button through its states in an order that matters: the press also selects it, so
    /// the later steps depend on the earlier ones.
    /// </summary>
    [Fact]
    public void ColourTintFollowsHoverPressSelectionAndDisabling()
    {
        using var engine = TestEngine.Start();
        var canvas = WidgetFixture.Start(engine);
        var button = StockWidgets.Button(canvas.Transform, "OK").At(300, 300);
        button.Colors = Instant;
        var face = button.TargetGraphic!;
        engine.Step();

        engine.Hover(button);
        Assert.Equal(Instant.HighlightedColor, face.RendererColor);
        engine.PressMouse();
        engine.Step();
        Assert.Equal(Instant.PressedColor, face.RendererColor);
        // The pointer is still over the button after the release, yet the selected colour is
        // expected, so selection takes precedence over hover.
        engine.ReleaseMouse();
        engine.Step();
        Assert.Equal(Instant.SelectedColor, face.RendererColor);
        // One click on empty canvas both moves the pointer off the button and clears the
        // selection, which brings back the normal colour.
        engine.ClickAt(900, 900);
        Assert.Equal(Instant.NormalColor, face.RendererColor);
        // No frame runs between this assignment and the assertion, so the setter itself has to
        // apply the disabled colour.
        button.Interactable = false;
        Assert.Equal(Instant.DisabledColor, face.RendererColor);
    }

    [Fact]
    public void ColourTintFadesInRealTimeScaledByTheMultiplier()
    {
        using var engine = TestEngine.Start();
        var canvas = WidgetFixture.Start(engine);
        var button = StockWidgets.Button(canvas.Transform, "OK").At(300, 300);
        // The multiplier scales the tint: 0.4 × 2 gives the 0.8 expected at the end.
        button.Colors = ColorBlock.Default with { PressedColor = new Color(0.4f, 0.4f, 0.4f), ColorMultiplier = 2f, FadeDuration = 0.2f };
        engine.Step();
        // With game time stopped, a fade that followed scaled time would never advance.
        engine.Time.TimeScale = 0f;

        engine.MoveMouse(300, 300);
        engine.PressMouse();
        // The two steps add up to 0.35 seconds, longer than the 0.2 second fade, so the final
        // colour must be exact.
        engine.Step(0.1);
        engine.Step(0.25);

        Assert.Equal(new Color(0.8f, 0.8f, 0.8f, 1f), button.TargetGraphic!.RendererColor);
    }

    [Fact]
    public void SpriteSwapShowsTheStatesSprite()
    {
        using var engine = TestEngine.Start();
        var canvas = WidgetFixture.Start(engine);
        var button = StockWidgets.Button(canvas.Transform, "OK").At(300, 300);
        var texture = engine.Backend.CreateTexture("buttons", 2, 2, new byte[16]);
        // The sprites are compared by reference, so the texture's content is irrelevant; each one
        // only needs a valid one-pixel area.
        var hover = new Sprite("hover", texture, new Rect(0, 0, 1, 1));
        var down = new Sprite("down", texture, new Rect(1, 1, 1, 1));
        button.Transition = Transition.SpriteSwap;
        // Only the hover and pressed states get a sprite, so the graphic has no active sprite once
        // the button is in neither.
        button.SpriteState = new SpriteState(HighlightedSprite: hover, PressedSprite: down);
        var face = (Image)button.TargetGraphic!;
        engine.Step();

        engine.Hover(button);
        Assert.Same(hover, face.ActiveSprite);
        engine.PressMouse();
        engine.Step();
        Assert.Same(down, face.ActiveSprite);
        // The release and the move away happen before the same step, so the next frame sees the
        // pointer already outside the button.
        engine.ReleaseMouse();
        engine.MoveMouse(900, 900);
        engine.Step();
        Assert.Null(face.ActiveSprite);
    }

    [Fact]
    public void SubmitClicksAndShowsThePressedLookForTheFadeTime()
    {
        using var engine = TestEngine.Start();
        var canvas = WidgetFixture.Start(engine);
        var button = StockWidgets.Button(canvas.Transform, "OK").At(300, 300);
        // A real fade time is needed here because the pressed look of a submit lasts only that
        // long.
        button.Colors = Instant with { FadeDuration = 0.25f };
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        engine.Step();
        button.Select();
        // Half a second outlasts the 0.25 second fade to the selected colour, so any later drop in
        // red comes from the submit.
        engine.StepFor(0.5);

        engine.PressKey(KeyCode.Enter);
        engine.Step();
        engine.ReleaseKey(KeyCode.Enter);
        // These short steps stay within the fade. Red should be on its way from 0.8 (selected) to
        // 0.5 (pressed), and the assertion below asks for less than 0.75.
        engine.Step(0.05);
        engine.Step(0.05);
        var during = button.TargetGraphic!.RendererColor;
        // Another full second leaves time for the pressed look to end and for the fade back to the
        // selected colour.
        engine.Step(0.5);
        engine.Step(0.5);

        Assert.Equal(1, clicks);
        Assert.True(during.R < Instant.SelectedColor.R - 0.05f, $"a fade towards the pressed look expected, got {during}");
        Assert.Equal(Instant.SelectedColor, button.TargetGraphic!.RendererColor);
    }

    /// <summary>
    /// Covers both ways of being disabled, the button's own flag and a parent group's, with one
    /// counter shared by the two buttons.
    /// </summary>
    [Fact]
    public void ANonInteractableButtonOrOneUnderANonInteractableGroupDoesNotClick()
    {
        using var engine = TestEngine.Start();
        var canvas = WidgetFixture.Start(engine);
        var first = StockWidgets.Button(canvas.Transform, "A").At(300, 300);
        var panel = UiFixture.Node("Panel", canvas.Transform, 400, 200);
        var group = panel.SceneObject.AddComponent<Zorvikar.Engine.Ui.CanvasGroup>();
        var second = StockWidgets.Button(panel, "B");
        var clicks = 0;
        first.OnClick.AddListener(() => clicks++);
        second.OnClick.AddListener(() => clicks++);
        first.Interactable = false;
        group.Interactable = false;
        engine.Step();

        // The test API makes the click as a player would, and reports that it reached a disabled widget.
        var disabled = Assert.Throws<UiTestException>(() => engine.Click(first));
        var grouped = Assert.Throws<UiTestException>(() => engine.Click(second));
        // Selecting the button and tapping Enter tries the keyboard route, which does not depend
        // on a pointer hit.
        first.Select();
        engine.TapKey(KeyCode.Enter);

        Assert.Equal(0, clicks);
        // The paths use the object name "Button", not the labels "A" and "B", and the messages
        // give a different reason for each case.
        Assert.Equal("\"Canvas/Button\" is not interactable: it is disabled; the click did nothing.", disabled.Message);
        Assert.Equal("\"Canvas/Panel/Button\" is not interactable: it lies in the non-interactable group \"Canvas/Panel\"; the click did nothing.",
            grouped.Message);
        // The second button's own flag was never changed, so its disabled state comes from the
        // group alone.
        Assert.Equal(SelectionState.Disabled, second.CurrentSelectionState);
        // Enabling the group again makes the same button clickable, which shows that the earlier
        // zero was not caused by a bad setup.
        group.Interactable = true;
        engine.Click(second);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Screen y grows downwards here, so the button at y 600 is below the one at y 300. "Far" lies
    /// in the same row as "Right" but further off, so a right arrow from "Left" must pick the
    /// nearer one.
    /// </summary>
    [Fact]
    public void ArrowKeysMoveTheSelectionToTheNeighbourInThatDirection()
    {
        using var engine = TestEngine.Start();
        var canvas = WidgetFixture.Start(engine);
        var left = StockWidgets.Button(canvas.Transform, "Left").At(300, 300);
        var right = StockWidgets.Button(canvas.Transform, "Right").At(600, 300);
        var far = StockWidgets.Button(canvas.Transform, "Far").At(1200, 300);
        var below = StockWidgets.Button(canvas.Transform, "Below").At(300, 600);
        engine.Step();
        left.Select();
        var events = EventSystem.Current!;

        engine.TapKey(KeyCode.RightArrow);
        Assert.Same(right.SceneObject, events.CurrentSelected);
        engine.TapKey(KeyCode.LeftArrow);
        engine.TapKey(KeyCode.DownArrow);
        Assert.Same(below.SceneObject, events.CurrentSelected);
        // Nothing lies below this button, so the selection stays where it is instead of wrapping
        // or clearing.
        engine.TapKey(KeyCode.DownArrow);
        Assert.Same(below.SceneObject, events.CurrentSelected);

        // An explicit link overrides geometry: the right arrow goes to the button on the left
        // although "Far" lies to the right.
        right.Navigation = new Navigation(NavigationMode.Explicit, SelectOnRight: left);
        right.Select();
        engine.TapKey(KeyCode.RightArrow);
        Assert.Same(left.SceneObject, events.CurrentSelected);
        Assert.NotNull(far);
    }
}
