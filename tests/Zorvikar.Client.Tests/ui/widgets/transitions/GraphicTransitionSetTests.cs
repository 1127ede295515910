/*
 * Checks how a transition set repaints several graphics, or swaps their sprites, when its button
 * or toggle changes state. Keys, hover and clicks go through the test engine, and the tests read
 * the renderer colour or override sprite that results. Set builds the usual arrangement: one image
 * per fade time, all tied to one selectable and woken together. SelectableFixture supplies the
 * canvas, the selectable and the record of reported states.
 */
using System.Numerics;
using Zorvikar.Client.Tests.Ui.Widgets.Selectables;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using SelectionState = Zorvikar.Client.Ui.Widgets.EventSelectable.SelectionState;

namespace Zorvikar.Client.Tests.Ui.Widgets.Transitions;

public sealed class GraphicTransitionSetTests
{
    /// <summary>
    /// The three colours differ from one another and from the white normal colour, so a colour read
    /// back tells which state was applied.
    /// </summary>
    private static readonly Color Pressed = new(0.5f, 0.5f, 0.5f);
    private static readonly Color Selected = new(0.2f, 0.4f, 1f);
    private static readonly Color Highlighted = new(0.9f, 0.9f, 0.9f);

    [Theory]
    [InlineData(EventSelectable.Transition.ColorTint)]
    [InlineData(EventSelectable.Transition.None)]
    public void ASubmitShowsPressedOnEveryGraphicAtOnceAndTheFirstReturnRestoresTheRealState(EventSelectable.Transition second)
    {
        using var engine = TestEngine.Start();
        var canvas = SelectableFixture.Start(engine);
        var button = SelectableFixture.Add<EventButton>(canvas, "button");
        var (set, faces) = Set<SelectableGraphicTransitionSet, EventSelectable>(button, 0.1f, 0.3f);
        // Only the second graphic changes its kind of transition. With None it must stay white
        // while the first still turns to the pressed colour.
        set.graphicsTransitions![1].transition = second;
        var reports = SelectableFixture.Reports(button);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        engine.Step();
        button.Select();
        // Drops what selecting the button reported, so that the list compared later holds only the
        // states of the submit.
        reports.Clear();

        engine.PressKey(KeyCode.Enter);
        // 0.02 seconds is less than either fade, 0.1 or 0.3, so finding the full pressed colour
        // below proves that the press does not fade in.
        engine.Step(0.02);
        engine.ReleaseKey(KeyCode.Enter);

        Assert.Equal(1, clicks);
        Assert.Equal(Pressed, faces[0].RendererColor);
        Assert.Equal(second == EventSelectable.Transition.ColorTint ? Pressed : Color.White, faces[1].RendererColor);
        // Half a second outlasts the longer fade of 0.3, so the colour has settled. The reports
        // must show one return, straight to Selected, because the button was selected before the
        // key went down.
        engine.StepFor(0.5);
        Assert.Equal([SelectionState.Pressed, SelectionState.Selected], reports);
        Assert.Equal(Selected, faces[0].RendererColor);
    }

    [Fact]
    public void HoverAndADisablingAreShownAtOnceWhateverTheFade()
    {
        using var engine = TestEngine.Start();
        var canvas = SelectableFixture.Start(engine);
        var button = SelectableFixture.Add<EventButton>(canvas, "button");
        var (_, faces) = Set<SelectableGraphicTransitionSet, EventSelectable>(button, 0.2f);
        engine.Step();

        engine.Hover(button);
        Assert.Equal(Highlighted, faces[0].RendererColor);
        // No engine step follows, so the disabled colour has to be applied by the assignment
        // itself, despite the fade of 0.2.
        button.interactable = false;

        Assert.Equal(ColorBlock.Default.DisabledColor, faces[0].RendererColor);
    }

    [Fact]
    public void AToggleSwitchedOnShowsItsOnGraphicsAndLeavesTheOffOnesAsTheyWere()
    {
        using var engine = TestEngine.Start();
        var canvas = SelectableFixture.Start(engine);
        var toggle = SelectableFixture.Add<EventToggle>(canvas, "toggle");
        var (set, offFaces) = Set<ToggleGraphicTransitionSet, EventToggle>(toggle, 0f);
        var onFace = UiObjects.Create<Image>("on", toggle.Transform);
        // The image for the on state has its own list, apart from the graphics built by Set, so
        // the two groups can show different states at the same time.
        set.toggleOnGraphicsTransitions = [new SelectableGraphicTransition { targetGraphic = onFace, colors = Colors(0f) }];
        engine.Step();
        engine.Hover(toggle);
        Assert.Equal(Highlighted, offFaces[0].RendererColor);

        // Press and release get a step each, so that the toggle sees a whole click, which switches
        // it on and leaves it selected.
        engine.PressMouse();
        engine.Step();
        engine.ReleaseMouse();
        engine.Step();

        Assert.True(toggle.isOn);
        Assert.Equal(Highlighted, onFace.RendererColor);
        Assert.Equal(Highlighted, offFaces[0].RendererColor);
        // The toggle covers 250 to 350 on both axes, so this point is well outside. Losing the
        // hover moves the on image to Selected, while the off image keeps its last colour because
        // the toggle is on.
        engine.MoveMouse(900, 900);
        engine.Step();
        Assert.Equal(Highlighted, offFaces[0].RendererColor);
        Assert.Equal(Selected, onFace.RendererColor);
    }

    [Fact]
    public void ASpriteSwapWithoutAStateSpriteShowsTheImagesOwnSpriteTurnedByTheStateRotation()
    {
        using var engine = TestEngine.Start();
        var canvas = SelectableFixture.Start(engine);
        var button = SelectableFixture.Add<EventButton>(canvas, "button");
        var icon = UiObjects.Create<Image>("icon", button.Transform);
        // Both textures have the same blank pixels; the sprites are told apart by reference only.
        var own = Sprite.FromTexture(engine.Backend.CreateTexture("own", 4, 4, new byte[4 * 4 * 4]));
        var hover = Sprite.FromTexture(engine.Backend.CreateTexture("hover", 4, 4, new byte[4 * 4 * 4]));
        icon.Sprite = own;
        button.SceneObject.SetActive(false);
        var set = button.SceneObject.AddComponent<SelectableGraphicTransitionSet>();
        set.graphicsTransitions =
        [
            new SelectableGraphicTransition
            {
                targetGraphic = icon,
                transition = EventSelectable.Transition.SpriteSwap,
                extendedSpriteState = new ExtendedSpriteState { normalSpriteRotation = 90f, highlightedSprite = hover },
            },
        ];
        set.selectable = button;
        button.SceneObject.SetActive(true);
        engine.Step();

        // No normal sprite was given, so the image's own one fills in, turned by the normal
        // state's 90 degrees.
        Assert.Same(own, icon.OverrideSprite);
        Assert.Equal(90f, icon.Transform.LocalEulerAngles.Z, 3);
        engine.Hover(button);
        Assert.Same(hover, icon.OverrideSprite);
        // The highlighted state has no rotation set, so the angle returns to 0: a state's rotation
        // replaces the previous one and is not added to it.
        Assert.Equal(0f, icon.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void SpriteStatesAreEqualWithTheSameSpritesAndNearlyEqualRotations()
    {
        var a = new ExtendedSpriteState { pressedSpriteRotation = 90f };

        // As floats the two angles still differ, by about 0.000008, so exact comparison would fail
        // here; a gap of 0.01 must count as a difference.
        Assert.Equal(a, new ExtendedSpriteState { pressedSpriteRotation = 90.00001f });
        Assert.NotEqual(a, new ExtendedSpriteState { pressedSpriteRotation = 90.01f });
    }

    /// <summary>
    /// Leaves the disabled colour of the default block untouched, which is why the disabling test
    /// compares with ColorBlock.Default.
    /// </summary>
    private static ColorBlock Colors(float fade) => ColorBlock.Default with
    {
        NormalColor = Color.White,
        HighlightedColor = Highlighted,
        PressedColor = Pressed,
        SelectedColor = Selected,
        FadeDuration = fade,
    };

    private static (TSet Set, Image[] Faces) Set<TSet, TSelectable>(TSelectable selectable, params float[] fades)
        where TSet : GraphicTransitionSet<TSelectable>, new()
        where TSelectable : EventSelectable
    {
        // Composed inactive, as a blueprint builds, so that the set has its selectable when it wakes.
        selectable.SceneObject.SetActive(false);
        var set = selectable.SceneObject.AddComponent<TSet>();
        // The array is needed: a lazy query would create new images whenever it was read, and the
        // transitions would point at other images than those returned.
        var faces = fades.Select((_, i) => UiObjects.Create<Image>($"face {i}", selectable.Transform)).ToArray();
        set.graphicsTransitions = fades.Select((fade, i) => new SelectableGraphicTransition { targetGraphic = faces[i], colors = Colors(fade) }).ToArray();
        set.selectable = selectable;
        selectable.SceneObject.SetActive(true);
        return (set, faces);
    }
}
