/*
 * Checks the triggers that turn mouse, finger and click input into interactions, and the
 * interactions that answer them with tooltips, colours or materials. A test puts a trigger and an
 * interaction on a widget, links the two, and steps once before sending input. The trigger then
 * reports up to three phases: started at once, post when the input has lasted long enough, and
 * ended when it stops. Two small recorders at the end of the class note the calls they receive, so
 * tests can compare the exact order.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Translation;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Ui.Framework.Controls;

public sealed class GestureTests : IDisposable
{
    private readonly ControlScreen screen = new();

    public void Dispose()
    {
        // The tooltip controller is a singleton that outlives the test. It is reset while the
        // screen still exists, and one frame runs before the screen is disposed, so that no
        // tooltip carries over into the next test.
        TooltipController.Instance.Reset();
        screen.Engine.Step();
        screen.Dispose();
    }

    /// <summary>
    /// A 200 by 100 image in the middle of the screen. Tests rely on the window point (5, 5) lying
    /// outside it when they move the mouse away.
    /// </summary>
    private Image Widget(string name) =>
        UiObjects.Create<Image>(name, screen.Layer, image => image.RectTransform.Centre(new(0.5f, 0.5f), new(200f, 100f)));

    /// <summary>
    /// The two times stand on either side of the delay: after 0.4 s nothing is shown yet, after 0.6
    /// s the text is up. In both cases leaving must remove the text and clear the tooltip's panel.
    /// </summary>
    [Theory]
    [InlineData(0.4, false)]
    [InlineData(0.6, true)]
    public void AHoverShowsItsTooltipOnlyOnceItHasLastedAndLeavingTakesItAway(double hover, bool shown)
    {
        Image face = Widget("Info");
        InteractionTooltip tooltip = face.SceneObject.AddComponent<InteractionTooltip>();
        tooltip.text = "Troops in training";
        face.SceneObject.AddComponent<MouseOverTrigger>().interaction = tooltip;
        // Gives the components just added a frame to start before any input reaches them.
        screen.Engine.Step();

        screen.Engine.Hover(face);
        screen.Engine.StepFor(hover);
        Assert.Equal(shown, screen.Engine.ShownTexts().Any(t => t.Text == "Troops in training"));

        screen.Engine.MoveMouse(5, 5);
        screen.Engine.StepFor(0.1);
        Assert.DoesNotContain(screen.Engine.ShownTexts(), t => t.Text == "Troops in training");
        Assert.Null(tooltip.tooltipPanel);
    }

    /// <summary>
    /// The type decides how the text becomes a key. LanguageGui turns hover_title into
    /// ~gui_hover_title and LanguageScript puts ~script_ in front, while LanguageServer uses the
    /// key as written. AttachedTranslateScript ignores the text and takes the name from the
    /// TranslateScript beside it. An empty text opens no panel and logs one error.
    /// </summary>
    [Theory]
    [InlineData(MouseOverTextType.Text, "Troops in training", "Troops in training")]
    [InlineData(MouseOverTextType.LanguageGui, "hover_title", "Barracks")]
    [InlineData(MouseOverTextType.LanguageScript, "hover_hint", "Train troops here")]
    [InlineData(MouseOverTextType.LanguageServer, "~optics_name", "Optics")]
    [InlineData(MouseOverTextType.AttachedTranslateScript, "unused", "Barracks")]
    [InlineData(MouseOverTextType.LanguageGui, "", null)]
    public void AHoverTooltipReadsItsTextAsItsTypeSays(MouseOverTextType type, string text, string? shown)
    {
        // Client and server entries go into separate files, so the Optics row passes only if the
        // server's file is the one consulted.
        var client = new LanguageFile();
        client.Add("~gui_hover_title", "Barracks");
        client.Add("~script_hover_hint", "Train troops here");
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
        var server = new LanguageFile();
        server.Add("~optics_name", "Optics");
        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);
        Image face = Widget("Info");
        face.SceneObject.AddComponent<TranslateScript>().SetTranslateName(new TranslationEntry("hover_title", null));
        InteractionTooltip tooltip = face.SceneObject.AddComponent<InteractionTooltip>();
        tooltip.text = text;
        tooltip.textType = type;
        face.SceneObject.AddComponent<MouseOverTrigger>().interaction = tooltip;
        screen.Engine.Step();

        // Capturing starts after the setup, so the exact comparison below sees the errors of the
        // hover alone.
        using var log = Zorvikar.Client.Tests.Framework.LogCapture.Start();
        screen.Engine.Hover(face);
        screen.Engine.StepFor(0.6);

        if (shown is null)
        {
            Assert.Null(tooltip.tooltipPanel);
            Assert.Equal(["No text or scriptTranslateTag set"], log.Errors);
        }
        else
        {
            Assert.Contains(screen.Engine.ShownTexts(), t => t.Text == shown);
            Assert.NotNull(tooltip.context);
        }
    }

    /// <summary>
    /// The test sets no colours, so it sees the component's defaults: red from the start of the
    /// hover, and green once it has lasted, as at 0.6 s.
    /// </summary>
    [Theory]
    [InlineData(0.3, 1f, 0f)]
    [InlineData(0.6, 0f, 1f)]
    public void AColourInteractionTintsWhileHoveredAndGivesBackTheColourItFound(double hover, float red, float green)
    {
        Image face = Widget("Tinted");
        // Grey differs from both tints and from white, so getting it back shows that the colour
        // was remembered and not reset to some default.
        face.Color = Color.Grey;
        InteractionSetColor tint = face.SceneObject.AddComponent<InteractionSetColor>();
        tint.targetGraphic = face;
        face.SceneObject.AddComponent<MouseOverTrigger>().interaction = tint;
        screen.Engine.Step();

        screen.Engine.Hover(face);
        screen.Engine.StepFor(hover);
        Assert.Equal((red, green), (face.Color.R, face.Color.G));

        screen.Engine.MoveMouse(5, 5);
        screen.Engine.StepFor(0.1);
        Assert.Equal(Color.Grey, face.Color);
    }

    /// <summary>
    /// The second click comes 0.4 s after the first and counts as a double. The third follows only
    /// 0.2 s later but is a plain click again, because a double uses up both of its clicks.
    /// </summary>
    [Fact]
    public void ClicksHalfASecondApartMakeAClickThenADoubleAndAThirdStartsAfresh()
    {
        Image face = Widget("Chat");
        Button button = face.SceneObject.AddComponent<Button>();
        Counting counting = face.SceneObject.AddComponent<Counting>();
        DoubleClickButton clicks = face.SceneObject.AddComponent<DoubleClickButton>();
        clicks.doubleClickable = counting;
        screen.Engine.Step();

        screen.Engine.Click(button);
        screen.Engine.StepFor(0.4);
        screen.Engine.Click(button);
        screen.Engine.StepFor(0.2);
        screen.Engine.Click(button);

        Assert.Equal(["click", "double", "click"], counting.Heard);
    }

    /// <summary>
    /// A hold ends either by releasing or by sliding out of the target. The post phase is heard
    /// after 0.6 s but not after 0.3 s.
    /// </summary>
    [Theory]
    [InlineData(0.3, false, new[] { "started", "ended" })]
    [InlineData(0.6, false, new[] { "started", "post", "ended" })]
    [InlineData(0.3, true, new[] { "started", "ended" })]
    public void AHoldLastsWhileTheMouseStaysInsideAndPostsOnlyOnceItHasLasted(double hold, bool slideOut, string[] heard)
    {
        Image face = Widget("Hold");
        Phases phases = face.SceneObject.AddComponent<Phases>();
        TapAndHoldTrigger trigger = face.SceneObject.AddComponent<TapAndHoldTrigger>();
        trigger.interaction = phases;
        trigger.targetRect = face.RectTransform;
        screen.Engine.Step();

        var centre = screen.Engine.WindowPointOf(face);
        screen.Engine.MoveMouse(centre.X, centre.Y);
        screen.Engine.PressMouse();
        screen.Engine.StepFor(hold);
        Assert.True(trigger.IsInteracting);
        if (slideOut)
        {
            screen.Engine.MoveMouse(5, 5);
        }
        else
        {
            screen.Engine.ReleaseMouse();
        }

        // Waits beyond the delay after the hold has ended: 0.3 s plus 0.5 s would be long enough
        // for post, so a timer left running would show up in the recorded phases.
        screen.Engine.StepFor(0.5);
        // When the mouse slid out its button is still down, and this lets it go; a slide back to
        // idle must add no further phase.
        screen.Engine.ReleaseMouse();
        screen.Engine.Step();

        Assert.False(trigger.IsInteracting);
        Assert.Equal(heard, phases.Heard);
    }

    [Fact]
    public void WithTwoFingersDownAHoldLastsWhileEitherIsInside()
    {
        Image face = Widget("Hold");
        Phases phases = face.SceneObject.AddComponent<Phases>();
        TapAndHoldTrigger trigger = face.SceneObject.AddComponent<TapAndHoldTrigger>();
        trigger.interaction = phases;
        trigger.targetRect = face.RectTransform;
        screen.Engine.Step();
        var centre = screen.Engine.WindowPointOf(face);

        screen.Engine.MoveMouse(centre.X, centre.Y);
        screen.Engine.PressMouse();
        // The finger lands 50 to the right of the centre, inside the 200 wide image, so two
        // pointers now hold the same target.
        screen.Engine.PutFingerDown(1, centre.X + 50, centre.Y);
        screen.Engine.Step();
        // The mouse leaves with its button still down. The finger alone must keep the hold going
        // long enough to reach post, without a second start.
        screen.Engine.MoveMouse(5, 5);
        screen.Engine.StepFor(0.6);
        Assert.True(trigger.IsInteracting);
        Assert.Equal(["started", "post"], phases.Heard);

        // Now neither pointer is inside, which ends the hold although both are still down.
        screen.Engine.MoveFinger(1, 5, centre.Y);
        screen.Engine.StepFor(0.1);

        Assert.False(trigger.IsInteracting);
        Assert.Equal(["started", "post", "ended"], phases.Heard);
    }

    /// <summary>
    /// The longer axis chooses the direction, so 10 right and 25 up is up. A movement of 15 is too
    /// short, while 25 is enough. Equal amounts such as 30 and 30 favour neither axis and end
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(10f, 25f, "up")]
    [InlineData(-5f, -30f, "down")]
    [InlineData(-30f, 5f, "left")]
    [InlineData(40f, 0f, "right")]
    [InlineData(15f, 0f, null)]
    [InlineData(0f, -15f, null)]
    [InlineData(30f, 30f, null)]
    public void ASwipeEndsOnlyTheTriggerOfTheDirectionItWentFarEnough(float right, float up, string? ended)
    {
        var (detector, triggers) = SwipeScreen();
        detector.containerRectTransform = (RectTransform)screen.Layer;
        screen.Engine.Step();

        Swipe(new(600, 400), right, up);

        Assert.All(triggers, pair => Assert.False(pair.Value.IsInteracting));
        // Matches the recorders whose last phase is ended; triggers that started and were dropped,
        // or never started, are left out. The dictionary keys then give the direction's name.
        var endedOnes = triggers.Where(pair => pair.Value.interaction is Phases { Heard: [.., "ended"] }).Select(pair => pair.Key);
        Assert.Equal(ended is null ? [] : [ended], endedOnes);
    }

    [Fact]
    public void ASwipeStartingOutsideItsContainerIsIgnored()
    {
        var (detector, triggers) = SwipeScreen();
        Image container = Widget("Chat Strip");
        detector.containerRectTransform = container.RectTransform;
        screen.Engine.Step();
        var inside = screen.Engine.WindowPointOf(container);

        // Starts 200 from the centre of a strip that reaches only 50 from it, so 40 of travel
        // never gets inside. The same 40 from the centre works, which shows that the starting
        // point made the difference and not the distance.
        Swipe(new(inside.X, inside.Y + 200), 0f, 40f);
        Assert.All(triggers.Values, trigger => Assert.Empty(((Phases)trigger.interaction!).Heard));

        Swipe(inside, 0f, 40f);
        Assert.Equal(["started", "ended"], ((Phases)triggers["up"].interaction!).Heard);
    }

    /// <summary>A finger put down at a window point, moved right and up by the amounts given, and lifted.</summary>
    private void Swipe(System.Numerics.Vector2 from, float right, float up)
    {
        // Down, move and lift each fall in a frame of their own, so the detector sees a travelling
        // finger and not one combined change.
        screen.Engine.PutFingerDown(1, from.X, from.Y);
        screen.Engine.Step();
        // Window Y grows downwards, so moving up is subtracted: 25 up from 400 gives 375.
        screen.Engine.MoveFinger(1, from.X + right, from.Y - up);
        screen.Engine.Step();
        screen.Engine.LiftFinger(1);
        screen.Engine.StepFrames(2);
    }

    /// <summary>
    /// Builds a detector with one trigger for each direction, each on its own child with its own
    /// recorder, so that tests can tell them apart. The container is left unset, and the caller
    /// must assign it before stepping the engine.
    /// </summary>
    private (UISwipeDetector Detector, Dictionary<string, SwipeTrigger> Triggers) SwipeScreen()
    {
        var node = UiObjects.Create<Image>("Swipes", screen.Layer).SceneObject;
        UISwipeDetector detector = node.AddComponent<UISwipeDetector>();
        var triggers = new Dictionary<string, SwipeTrigger>();
        foreach (var direction in new[] { "up", "down", "left", "right" })
        {
            var child = new SceneObject(direction);
            child.Transform.SetParent(node.Transform, false);
            SwipeTrigger trigger = child.AddComponent<SwipeTrigger>();
            trigger.interaction = child.AddComponent<Phases>();
            triggers[direction] = trigger;
        }

        detector.swipeUpTrigger = triggers["up"];
        detector.swipeDownTrigger = triggers["down"];
        detector.swipeLeftTrigger = triggers["left"];
        detector.swipeRightTrigger = triggers["right"];
        return (detector, triggers);
    }

    /// <summary>
    /// One click starts the interaction and the next ends it, with 0.6 s between them so that post
    /// is reached. The set passes every phase on to its enabled members; the one switched off
    /// stands between two others, which shows that it is skipped and doesn't stop the rest.
    /// </summary>
    [Fact]
    public void AButtonTriggerStartsOnOneClickAndEndsOnTheNextPassingEachPhaseToTheSetsActiveMembers()
    {
        Image face = Widget("Toggle");
        Button button = face.SceneObject.AddComponent<Button>();
        Phases first = face.SceneObject.AddComponent<Phases>();
        Phases switchedOff = face.SceneObject.AddComponent<Phases>();
        Phases last = face.SceneObject.AddComponent<Phases>();
        switchedOff.Enabled = false;
        InteractionSet set = face.SceneObject.AddComponent<InteractionSet>();
        set.mouseOvers = [first, switchedOff, last];
        ButtonTrigger trigger = face.SceneObject.AddComponent<ButtonTrigger>();
        trigger.interaction = set;
        screen.Engine.Step();

        screen.Engine.Click(button);
        screen.Engine.StepFor(0.6);
        Assert.True(trigger.IsInteracting);
        screen.Engine.Click(button);
        screen.Engine.Step();

        Assert.False(trigger.IsInteracting);
        Assert.All(new[] { first, last }, phases => Assert.Equal(["started", "post", "ended"], phases.Heard));
        Assert.Empty(switchedOff.Heard);
    }

    /// <summary>
    /// The face has a material of its own and the badge has none, so the restore must give back
    /// each image's own value, null included.
    /// </summary>
    [Fact]
    public void AMaterialInteractionHighlightsTheImagesAndGivesBackTheirOwnMaterials()
    {
        Image face = Widget("Glowing");
        Image badge = UiObjects.Create<Image>("Badge", face.RectTransform);
        var own = new UiMaterial("own");
        var glow = new UiMaterial("glow");
        face.Material = own;
        InteractionSetMaterial swap = face.SceneObject.AddComponent<InteractionSetMaterial>();
        swap.targetImages = [face, badge];
        swap.highlightMaterial = glow;
        face.SceneObject.AddComponent<MouseOverTrigger>().interaction = swap;
        screen.Engine.Step();

        screen.Engine.Hover(face);
        // No frame is stepped after the hover, so the swap must belong to the started phase and
        // not wait for post.
        Assert.Equal((glow, glow), (face.Material, badge.Material));

        screen.Engine.MoveMouse(5, 5);
        screen.Engine.StepFor(0.1);
        Assert.Equal((own, (UiMaterial?)null), (face.Material, badge.Material));
    }

    /// <summary>
    /// Notes each phase in the order it arrives, so a missing, repeated or misplaced one breaks the
    /// list comparison. Each component has its own list.
    /// </summary>
    private sealed class Phases : Interaction
    {
        public List<string> Heard { get; } = [];

        public override void OnInteractStarted(InteractionTrigger trigger) => Heard.Add("started");

        public override void OnPostInteract(InteractionTrigger trigger) => Heard.Add("post");

        /// <summary>
        /// The isDisable flag is not recorded, so tests can't tell from the list why an interaction
        /// ended.
        /// </summary>
        public override void OnInteractEnded(InteractionTrigger trigger, bool isDisable) => Heard.Add("ended");
    }

    /// <summary>
    /// Notes single and double clicks in one list, which makes their order visible where two
    /// counters would not.
    /// </summary>
    private sealed class Counting : DoubleClickable
    {
        public List<string> Heard { get; } = [];

        public override void OnClick() => Heard.Add("click");

        public override void OnDoubleClick() => Heard.Add("double");
    }
}
