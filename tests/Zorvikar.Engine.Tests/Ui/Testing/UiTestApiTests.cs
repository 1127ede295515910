/*
 * Checks the helpers that let a test act on the interface as a user would: click, type, and list
 * what is shown. Each test starts an engine, builds a small scene on the canvas from WidgetFixture
 * and steps once, so that layout is done before a helper looks at it. The helpers judge an element
 * by the drawn screen, so cover, clipping, alpha and interactable state count, and a refusal is a
 * UiTestException that names the element by its path. Screen positions are on a 1920 by 1080
 * screen with its centre at (960, 540).
 */
using System.Numerics;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Tests.Ui.Widgets;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Engine.Tests.Ui.Testing;

public sealed class UiTestApiTests
{
    /// <summary>
    /// A refused click must leave no trace: the exception comes instead of the press, which is why
    /// the counter is checked after the message.
    /// </summary>
    [Fact]
    public void AClickOnAButtonUnderAFullScreenBackdropFailsNamingBothAndDoesNotPressIt()
    {
        using var engine = TestEngine.Start();
        var canvas = WidgetFixture.Start(engine);
        var button = StockWidgets.Button(canvas.Transform, "Accept", "Accept").At(960, 540);
        var pressed = 0;
        button.OnClick.AddListener(() => pressed++);
        // Made after the button and stretched over the canvas, so it lies above the button and
        // takes the click at that point.
        UiObjects.Create<Image>("Backdrop", canvas.Transform, backdrop => backdrop.RectTransform.Stretch());
        engine.Step();

        var error = Assert.Throws<UiTestException>(() => engine.Click(button));

        Assert.Equal("\"Canvas/Accept\" is covered by \"Canvas/Backdrop\".", error.Message);
        Assert.Equal(0, pressed);
    }

    /// <summary>
    /// Two refusals that have nothing to do with cover: 2500 lies beyond the screen's width of
    /// 1920, and a graphic that is no raycast target cannot be hit wherever it stands. The prefix
    /// alone is compared, since more text may follow.
    /// </summary>
    [Fact]
    public void AClickOnATargetOffScreenOrNotTakingClicksSaysSo()
    {
        using var engine = TestEngine.Start();
        var canvas = WidgetFixture.Start(engine);
        var away = StockWidgets.Button(canvas.Transform, "Away", "Away").At(2500, 540);
        var label = UiObjects.Create<Label>("Caption", canvas.Transform);
        label.RaycastTarget = false;
        engine.Step();

        Assert.StartsWith("\"Canvas/Away\" is off screen", Assert.Throws<UiTestException>(() => engine.Click(away)).Message);
        Assert.StartsWith("\"Canvas/Caption\" does not take clicks", Assert.Throws<UiTestException>(() => engine.Click(label)).Message);
    }

    /// <summary>
    /// The listener disables the button while the click is being handled. The helper must therefore
    /// check the state before pressing and not treat the state afterwards as a failure.
    /// </summary>
    [Fact]
    public void AClickOnAButtonThatItsOwnClickDisablesSucceeds()
    {
        using var engine = TestEngine.Start();
        var canvas = WidgetFixture.Start(engine);
        var button = StockWidgets.Button(canvas.Transform, "Once", "Once").At(960, 540);
        var pressed = 0;
        button.OnClick.AddListener(() =>
        {
            pressed++;
            button.Interactable = false;
        });
        engine.Step();

        engine.Click(button);

        Assert.Equal(1, pressed);
        Assert.False(button.Interactable);
        // The second attempt is refused up front, so the listener does not run again and the count
        // stays at 1.
        Assert.StartsWith("\"Canvas/Once\" is not interactable", Assert.Throws<UiTestException>(() => engine.Click(button)).Message);
        Assert.Equal(1, pressed);
    }

    /// <summary>
    /// Reads the refusal reason in three states: button disabled, button enabled in a disabled
    /// group, and both enabled. A null reason means that a click would go through.
    /// </summary>
    [Fact]
    public void AWaitForAClickableButtonWaitsWhileItIsDisabledOrInANonInteractableGroup()
    {
        using var engine = TestEngine.Start();
        var canvas = WidgetFixture.Start(engine);
        var group = UiObjects.Create<CanvasGroup>("Window", canvas.Transform, window => window.RectTransform.Stretch());
        var button = StockWidgets.Button(group.Transform, "Accept", "Accept").At(960, 540);
        button.Interactable = false;
        engine.Step();

        Assert.Equal("\"Canvas/Window/Accept\" is not interactable: it is disabled", engine.WhyNotClickable(button));

        // No step follows these changes, so the reason has to come from the current properties and
        // not from the last frame.
        button.Interactable = true;
        group.Interactable = false;
        Assert.StartsWith("\"Canvas/Window/Accept\" is not interactable: it lies in the non-interactable group", engine.WhyNotClickable(button));

        group.Interactable = true;
        Assert.Null(engine.WhyNotClickable(button));
    }

    /// <summary>
    /// Seven labels are made and three remain. One is inactive, one has a colour with zero alpha,
    /// one inherits zero alpha from its group and one lies outside the mask.
    /// </summary>
    [Fact]
    public void ShownTextsLeaveOutInactiveTransparentAndClippedLabelsAndFollowTheDrawingOrder()
    {
        using var engine = TestEngine.Start();
        var canvas = WidgetFixture.Start(engine);
        Text(canvas.Transform, "Title", new Vector2(0, 300));
        Text(canvas.Transform, "Inactive", new Vector2(0, 200)).SceneObject.SetActive(false);
        Text(canvas.Transform, "Faded", new Vector2(0, 100)).Color = new Color(1, 1, 1, 0);
        var faded = UiObjects.Create<CanvasGroup>("Faded Group", canvas.Transform, group => group.Alpha = 0f);
        Text(faded.Transform, "In a faded group", Vector2.Zero);
        var viewport = UiObjects.Create<RectMask2D>("Viewport", canvas.Transform, mask => mask.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(400, 100)));
        Text(viewport.Transform, "Inside the mask", Vector2.Zero);
        // The mask reaches from 50 below to 50 above its centre, while this label covers 325 to
        // 275 below it, so no part is left.
        Text(viewport.Transform, "Scrolled away", new Vector2(0, -300));
        Text(canvas.Transform, "Footer", new Vector2(0, -400));
        engine.Step();

        Assert.Equal(["Title", "Inside the mask", "Footer"], engine.ShownTexts().Select(t => t.Text));
    }

    /// <summary>
    /// The zero-alpha image is left out and the half-transparent one is kept with its alpha. The
    /// masked image has two rects, one before and one after clipping.
    /// </summary>
    [Fact]
    public void ShownGraphicsHoldImagesAndTextsAsDrawnWithTheirAlphaAndThePartAMaskLeaves()
    {
        using var engine = TestEngine.Start();
        var canvas = WidgetFixture.Start(engine);
        UiObjects.Create<Image>("Backdrop", canvas.Transform, image => image.RectTransform.Stretch());
        UiObjects.Create<Image>("Clear", canvas.Transform, image => image.Color = new Color(1, 1, 1, 0));
        UiObjects.Create<Image>("Half", canvas.Transform, image =>
        {
            image.Color = new Color(1, 0, 0, 0.5f);
            image.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(100, 100), new Vector2(-500, 0));
        });
        var viewport = UiObjects.Create<RectMask2D>("Viewport", canvas.Transform, mask => mask.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(400, 100)));
        UiObjects.Create<Image>("Row", viewport.Transform, image => image.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(200, 200)));
        Text(canvas.Transform, "Footer", new Vector2(0, -400));
        engine.Step();

        var shown = engine.ShownGraphics();

        Assert.Equal(["Backdrop", "Half", "Row", "Footer"], shown.Select(g => g.Graphic.SceneObject.Name));
        Assert.Equal(0.5f, shown[1].Alpha, 3);
        // The row is 200 high around Y 540, so it spans 440 to 640. The mask is 100 high and
        // leaves 490 to 590. Its width of 400 does not cut the 200 wide row.
        Assert.Equal(new Rect(860, 440, 200, 200), shown[2].WholeRect);
        Assert.Equal(new Rect(860, 490, 200, 100), shown[2].ShownRect);
        Assert.True(shown[3].WholeRect.Width < 600, "a text's rect is that of its letters, not its box");
    }

    /// <summary>
    /// The text is found on a label, but the press must reach the button above it in the tree. The
    /// two buttons stand apart, so a click at the wrong place would show in the list.
    /// </summary>
    [Fact]
    public void AClickOnAShownTextPressesTheButtonCarryingIt()
    {
        using var engine = TestEngine.Start();
        var canvas = WidgetFixture.Start(engine);
        var ok = StockWidgets.Button(canvas.Transform, "OK", "OK").At(700, 540);
        var cancel = StockWidgets.Button(canvas.Transform, "Cancel", "Cancel").At(1200, 540);
        var pressed = new List<string>();
        ok.OnClick.AddListener(() => pressed.Add("OK"));
        cancel.OnClick.AddListener(() => pressed.Add("Cancel"));
        engine.Step();

        engine.ClickText("Cancel");

        Assert.Equal(["Cancel"], pressed);
        Assert.Same(ok.SceneObject.Find("Text")!.GetComponent<Label>(), engine.ShownElementWithText("OK").Label);
        // For a text that is not there, the message lists the shown texts in drawing order, which
        // tells the reader of a failed test what was on screen.
        Assert.Contains("shown are: \"OK\", \"Cancel\"", Assert.Throws<UiTestException>(() => engine.ClickText("Close")).Message);
    }

    /// <summary>
    /// The characters pass through the field's own content check, so the "x" of "3x4" is dropped.
    /// No step follows the typing, so TypeInto has to return with the drawn label already up to
    /// date.
    /// </summary>
    [Fact]
    public void TypingIntoAFieldGoesThroughItsFocusAndTheEnginesInput()
    {
        using var engine = TestEngine.Start();
        var canvas = WidgetFixture.Start(engine);
        var field = StockWidgets.InputField(canvas.Transform, "Age").At(960, 540);
        field.ContentType = ContentType.IntegerNumber;
        engine.Step();

        engine.TypeInto(field, "3x4");

        Assert.Equal("34", field.Text);
        Assert.Contains(engine.ShownTexts(), t => t.Text == "34");
    }

    /// <summary>
    /// Makes a label in a box of 600 by 50, offset from its parent's centre with Y pointing up. The
    /// text is also the object's name, so tests can compare either. The label is returned so that
    /// the caller can hide or fade it before the step.
    /// </summary>
    private static Label Text(Transform parent, string text, Vector2 position)
    {
        var label = UiObjects.Create<Label>(text, parent, l => l.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(600, 50), position));
        label.Text = text;
        label.FontSize = 30;
        return label;
    }
}
