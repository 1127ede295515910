/*
 * Checks the number field, slider fill, rotator, loadout button and timed progress slot. Each test
 * builds its widget from scene objects, often under an inactive root so that its parts are in
 * place before it wakes, and then drives it through its controls or by stepping time. Warnings are
 * part of the expected result in the progress tests, so a log capture runs for the whole of each
 * test.
 */
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Progress;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Ui.Widgets.Progress;

public sealed class ProgressWidgetTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: s => s with { QuietConsole = true });
    private readonly LogCapture log = LogCapture.Start();

    public void Dispose()
    {
        // Only some tests create the ticker; passing false looks for it without making one, and
        // the result may be null.
        EngineObject.DestroyImmediate(Ticker.Get(false)?.SceneObject);
        log.Dispose();
        engine.Dispose();
    }

    private static (SliderInputField Field, Slider Slider, InputField Input, List<int> Raised) NumberField(float min = 1, float max = 100)
    {
        var root = UiObjects.Create("number");
        // The root stays inactive until the slider, the input and the listener are connected, so
        // the field wakes complete and anything it raised while waking would be in the list.
        root.SceneObject.SetActive(false);
        var slider = UiObjects.Create<Slider>("slider", root);
        (slider.MinValue, slider.MaxValue, slider.WholeNumbers) = (min, max, true);
        var input = UiObjects.Create<InputField>("input", root);
        input.TextComponent = UiObjects.Create<Label>("text", input.Transform);
        var field = root.SceneObject.AddComponent<SliderInputField>();
        (field.slider, field.inputField) = (slider, input);
        var raised = new List<int>();
        field.OnValueChanged.AddListener(raised.Add);
        root.SceneObject.SetActive(true);
        return (field, slider, input, raised);
    }

    [Fact]
    public void ANewFieldStartsAtOneWithoutRaising()
    {
        var (field, slider, input, raised) = NumberField();

        Assert.Equal((1, 1f, "1"), (field.GetSelectedValue(), slider.Value, input.Text));
        Assert.Empty(raised);
    }

    [Theory]
    [InlineData("250", 100, "100")]
    [InlineData("0", 1, "1")]
    [InlineData("42", 42, "42")]
    public void TypedNumbersAreClampedToTheSlider(string typed, int stored, string shown)
    {
        var (field, slider, input, raised) = NumberField();

        input.Text = typed;

        Assert.Equal((stored, (float)stored, shown), (field.GetSelectedValue(), slider.Value, input.Text));
        // One entry is expected although the text and the slider may both be rewritten. Typing "0"
        // clamps to 1, the value the field already had, and is still raised once.
        Assert.Equal([stored], raised);
    }

    [Fact]
    public void LettersPutThePreviousValueBackAndRaiseNothing()
    {
        var (field, _, input, raised) = NumberField();
        // Setting the value from code is silent, which the empty list at the end proves along with
        // the rejected text.
        field.SetSelectedValue(7);

        input.Text = "7a";

        Assert.Equal((7, "7"), (field.GetSelectedValue(), input.Text));
        Assert.Empty(raised);
    }

    [Fact]
    public void MinusAtTheMinimumKeepsItAndStillRaises()
    {
        var (field, _, input, raised) = NumberField();

        // The field starts at its minimum of 1, so minus leaves it there but raises 1 all the
        // same; plus then raises 2.
        field.OnButtonPressed(add: false);
        field.OnButtonPressed(add: true);

        Assert.Equal([1, 2], raised);
        Assert.Equal("2", input.Text);
    }

    [Fact]
    public void MovingTheSliderShowsTheNumber()
    {
        var (field, slider, input, raised) = NumberField();

        // The change goes the other way here, from slider to text, and must be raised once even
        // though the text is updated as well.
        slider.Value = 64;

        Assert.Equal((64, "64"), (field.GetSelectedValue(), input.Text));
        Assert.Equal([64], raised);
    }

    [Fact]
    public void BoundsAreWholeViewsOfTheSlider()
    {
        var (field, slider, _, _) = NumberField(max: 99.9f);

        // A slider maximum of 99.9 is read as 99, so the fraction is cut off; rounding would give
        // 100, which the slider cannot reach.
        Assert.Equal(99, field.MaxValue);
        field.MinValue = 5;
        Assert.Equal(5f, slider.MinValue);
    }

    /// <summary>
    /// The first row gives 30 / 120 = 0.25. The slider's minimum of -10 plays no part, as it would
    /// make the result 40 / 130. A maximum of 0 gives 0 instead of a division by zero, and a
    /// negative value gives 0.
    /// </summary>
    [Theory]
    [InlineData(30f, 120f, 0.25f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(-5f, 10f, 0f)]
    public void FillIsTheSlidersShareOfItsMaximum(float value, float maximum, float fill)
    {
        var root = UiObjects.Create("fill");
        root.SceneObject.SetActive(false);
        var slider = root.SceneObject.AddComponent<Slider>();
        (slider.MinValue, slider.MaxValue) = (-10f, Math.Max(maximum, 1f));
        var image = UiObjects.Create<Image>("image", root);
        var mirror = root.SceneObject.AddComponent<SliderImageFill>();
        mirror.fillImage = image;
        root.SceneObject.SetActive(true);

        slider.MaxValue = maximum;
        slider.Value = value;
        // Called directly as well, so the result does not depend on whether setting the slider
        // raised a change.
        mirror.OnValueChanged(value);

        Assert.Same(slider, mirror.Slider);
        Assert.Equal(fill, image.FillAmount, 4);
    }

    [Fact]
    public void RotatorSpinsEachNodeAtItsOwnSpeed()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        var rotator = new SceneObject("rotator").AddComponent<UIRotator>();
        rotator.rotatingObjects = [new RotatingUIObject { transform = a.Transform, speed = 30f }, new RotatingUIObject { transform = b.Transform, speed = -45f }];

        // Ten frames of 0.1 seconds make one second, so each node turns by exactly its speed in
        // degrees.
        engine.StepFrames(10, 0.1);

        Assert.Equal(30f, a.Transform.EulerAngles.Z, 1);
        // Adding 360 and taking the remainder brings both -45 and 315 to 315, so either way of
        // reporting the angle passes.
        Assert.Equal(315f, (b.Transform.EulerAngles.Z + 360f) % 360f, 1);
    }

    private sealed class Slot(bool locked, bool inUse) : ILoadoutButtonModel
    {
        public bool IsLocked => locked;

        public bool IsLoadoutInUse => inUse;

        /// <summary>
        /// Differs from the -1 that the button reports before Init, so the test can see that the
        /// index was taken over.
        /// </summary>
        public int Index => 2;

        public Loadout? Loadout => null;

        public string? GetButtonLabel() => "Raid";
    }

    /// <summary>
    /// The lock alone decides the button type; being in use changes nothing there and matters only
    /// for the icon.
    /// </summary>
    [Theory]
    [InlineData(true, true, ButtonType.Disabled)]
    [InlineData(true, false, ButtonType.Disabled)]
    [InlineData(false, true, ButtonType.Default)]
    [InlineData(false, false, ButtonType.Default)]
    public void LoadoutButtonFollowsItsSlot(bool locked, bool inUse, ButtonType type)
    {
        var button = FlexibleUIButton.Build(new SceneObject("button"), ButtonSkinType.Primary, ButtonScaleType.Normal, UiTheme.Default);
        var loadout = button.SceneObject.AddComponent<GenericLoadoutButton>();
        loadout.button = button;
        var texture = engine.Backend.CreateTexture("icons", 1, 1, new byte[4]);
        // Gives the button an old icon first, so that an empty icon after Init shows it was
        // removed and not just never set.
        button.SetIcon(new Sprite("old", texture, new Rect(0, 0, 1, 1)), null);
        Assert.Equal(-1, loadout.Index);

        loadout.Init(new Slot(locked, inUse));

        Assert.Equal(type, button.buttonType);
        Assert.Equal(2, loadout.Index);
        Assert.Equal("Raid", button.labelText!.Text);

        // A used slot shows its label alone; the others wait for their lock or plus icon to load.
        Assert.Equal(!locked && inUse, button.icon!.Sprite is null);
    }

    /// <summary>
    /// Writes each hook that the base class calls into one list, so the tests can see which one ran
    /// and how often.
    /// </summary>
    private sealed class Queue : BaseProgressComponent
    {
        public List<string> Calls { get; } = [];

        protected override void UpdateTimeDisplay() => Calls.Add("time " + gameTimer!.GetTimeRemaining());

        protected override void EnableIdleUI() => Calls.Add("idle ui");

        protected override void OnBusyClick() => Calls.Add("busy");

        protected override void OnIdleClick() => Calls.Add("idle");

        protected override void OnLockedClick() => Calls.Add("locked");

        protected override void OnCollectClick() => Calls.Add("collect");
    }

    [Fact]
    public void ASlotWithoutATimerWarnsOnceAndLeavesTheTicker()
    {
        var queue = new SceneObject("queue").AddComponent<Queue>();
        // The duration is set so that the timer is the only thing missing; the next test has it
        // the other way round.
        queue.duration = 60;
        Ticker.Get(true)!.Add(500, queue, false);

        engine.StepFor(2.1);

        // A slot that stayed on the ticker would go on warning during the 2.1 seconds, so a single
        // warning shows that it left.
        Assert.Equal(["Game timer not set"], log.Warnings);
        Assert.Empty(queue.Calls);
    }

    [Fact]
    public void ASlotWithoutADurationWarnsAndLeavesTheTicker()
    {
        var queue = new SceneObject("queue").AddComponent<Queue>();
        queue.gameTimer = new GenericTimer(0, 60);
        Ticker.Get(true)!.Add(500, queue, false);

        engine.StepFor(1.1);

        Assert.Equal(["Duration not set"], log.Warnings);
    }

    [Theory]
    [InlineData(ProgressComponentState.Busy, "busy")]
    [InlineData(ProgressComponentState.Collectable, "collect")]
    [InlineData(ProgressComponentState.Idle, "idle")]
    [InlineData(ProgressComponentState.Locked, "locked")]
    public void TheExtraButtonDoesWhatTheStateAsks(ProgressComponentState state, string call)
    {
        var node = new SceneObject("queue");
        node.SetActive(false);
        var queue = node.AddComponent<Queue>();
        queue.extraActionButton = FlexibleUIButton.Build(new SceneObject("extra", node), ButtonSkinType.Primary, ButtonScaleType.Normal, UiTheme.Default);
        // The state is set before the node is shown, so the slot wakes already in the state under
        // test.
        queue.progressComponentState = state;
        node.SetActive(true);

        queue.extraActionButton.Button!.Press();
        node.SetActive(false);
        // The slot is hidden by now, so this second press must add nothing; the expected list
        // holds only the first call.
        queue.extraActionButton.Button!.Press();

        Assert.Equal([call], queue.Calls);
    }

    [Theory]
    [InlineData(ProgressComponentState.Collectable, "collect_status_text")]
    [InlineData(ProgressComponentState.Idle, "idle_status_text")]
    [InlineData(ProgressComponentState.Locked, "unlock_status_text")]
    [InlineData(ProgressComponentState.Busy, "unlock_status_text")]
    public void StatusTextKeys(ProgressComponentState state, string key)
    {
        var queue = new SceneObject("queue").AddComponent<Queue>();

        Assert.Equal(key, queue.GetLabStatusString(state));
        // Busy has no text of its own: it falls back to the unlock key and logs a warning, while
        // the other states log none.
        Assert.Equal(state == ProgressComponentState.Busy ? ["string not defined for Busy"] : [], log.Warnings);
    }

    [Fact]
    public void TimerLooksSetTheTimerState()
    {
        var queue = new SceneObject("queue").AddComponent<Queue>();
        queue.extraActionButton = FlexibleUIButton.Build(new SceneObject("extra"), ButtonSkinType.Secondary, ButtonScaleType.Normal, UiTheme.Default);

        // The four looks are applied in turn to the same slot, so each call must replace the state
        // left by the one before.
        queue.SetUpSpeedupState();
        Assert.Equal(TimerButtonState.Speedup, queue.timerState);
        queue.SetUpRequestHelpState();
        Assert.Equal(TimerButtonState.AllianceHelp, queue.timerState);
        queue.SetUpCollectionState();
        Assert.Equal(TimerButtonState.Collect, queue.timerState);
        queue.SetUpInstantFinishState();
        Assert.Equal(TimerButtonState.InstantFinish, queue.timerState);
    }

    [Fact]
    public void RevertingHidesTheContainerTheStateShowed()
    {
        var queue = new SceneObject("queue").AddComponent<Queue>();
        queue.idleIconContainer = new SceneObject("idle");
        queue.progressComponentState = ProgressComponentState.Idle;

        // Hides the container that belongs to the current state; a new scene object starts shown,
        // so the final check proves that this call hid it.
        queue.RevertPreviousStyle();
        queue.progressComponentState = ProgressComponentState.Default;
        // Default has no container to hide, so this call only logs; the one expected warning also
        // shows that reverting Idle was silent.
        queue.RevertPreviousStyle();

        Assert.False(queue.idleIconContainer.ActiveSelf);
        Assert.Equal(["Unampped state Default."], log.Warnings);
    }
}
