/*
 * Runs the window transitions directly, without ActivityManager, and watches when their completion
 * callbacks fire. The constructor therefore gives the window a presenter itself, which holds the
 * animation state the transitions work with. Callbacks set a local flag: a check made before any
 * engine step shows that a transition finished within the call, a later one that it took time.
 */
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Framework.Transitions;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Tests.Ui.Framework.Windows;

public sealed class TransitionTests : IDisposable
{
    /// <summary>
    /// Has only the bare window component and none of the header parts, which is what the custom
    /// overlay transition must refuse.
    /// </summary>
    private static readonly Blueprint PlainBlueprint = Blueprint.Create("Plain Zorvik Window", root => root.AddComponent<ZorvikWindow>());

    private readonly GameWindowRig rig = new();
    private readonly ZorvikMainWindow window;

    public TransitionTests()
    {
        window = rig.Window<ZorvikMainWindow>(ZorvikWindowBlueprints.Standard);
        window.SetPresenter(new ZorvikPanelPresenterProvider().Create(window));
    }

    public void Dispose() => rig.Dispose();

    public static TheoryData<string> Closings => ["bottom", "top", "left", "right", "scale", "bouncy"];

    /// <summary>
    /// Any name without an arm of its own gives the bouncy transition, so a new row in Closings
    /// needs a new arm here to test something else.
    /// </summary>
    private static IPanelTransition Named(string name) => name switch
    {
        "bottom" => ZorvikWindowTransitions.GetSlideInBottomTransition(true, false),
        "top" => ZorvikWindowTransitions.GetSlideInTopTransition(true),
        "left" => ZorvikWindowTransitions.GetSlideInLeftTransition(true),
        "right" => ZorvikWindowTransitions.GetSlideInRightTransition(true),
        "scale" => ZorvikWindowTransitions.GetScaleInTransition(true),
        _ => ZorvikWindowTransitions.GetBouncyTransition(),
    };

    [Theory]
    [MemberData(nameof(Closings))]
    public void AWindowThatMustNotAnimateItsClosingFinishesAtOnce(string transition)
    {
        window.SetPreventAnimateClose(true);
        bool done = false;

        Named(transition).AnimateClosed(window, () => done = true);

        // No frame has run, so the callback came from within AnimateClosed. The state must still
        // be Closing, as if an animation had been played.
        Assert.True(done);
        Assert.Equal(PanelAnimState.Closing, window.GetAnimationState());
        Assert.False(Tweens.IsTweening(window.Transform));
    }

    [Fact]
    public void AWindowAlreadyAtItsTargetOpensAtOnceWithoutATween()
    {
        // A window marked as closing is opened from where it stands instead of being placed off
        // the screen first. This one stands at its target already, so nothing is left to animate.
        window.GetPresenter()!.SetAnimationState(PanelAnimState.Closing);
        bool done = false;

        ZorvikWindowTransitions.GetSlideInBottomTransition(true, false).AnimateOpen(window, () => done = true);

        Assert.True(done);
        Assert.False(Tweens.IsTweening(window.Transform));
    }

    /// <summary>
    /// With the delay, completion is still outstanding after 0.1 seconds and has come by 0.6.
    /// Without it, completion comes inside the call, before any frame.
    /// </summary>
    [Theory]
    [InlineData(false, 0.1, false)]
    [InlineData(false, 0.6, true)]
    [InlineData(true, 0.0, true)]
    public void TheContentWaitsForTheSlideUnlessTheTransitionHasNoDelay(bool noDelay, double after, bool done)
    {
        bool completed = false;
        // The factory's first argument switches the delay on, hence the negation of noDelay.
        ZorvikWindowTransitions.GetSlideInBottomTransition(!noDelay, false).AnimateOpen(window, () => completed = true);
        if (after > 0)
        {
            rig.Engine.StepFor(after);
        }

        Assert.Equal(done, completed);
    }

    [Fact]
    public void TheCustomOverlayTransitionRefusesAWindowWithoutHeaderParts()
    {
        var log = LogCapture.Start();
        GameWindowRig.NotePanel content = rig.Factory.GetObject<GameWindowRig.NotePanel>(GameWindowRig.OtherNoteBlueprint, true);
        ZorvikWindow plain = rig.Factory.CreateZorvikWindow<GameWindowRig.NotePanel, ZorvikWindow>(content, PlainBlueprint);
        plain.SetPresenter(new ZorvikPanelPresenterProvider().Create(plain));
        bool done = false;

        ZorvikWindowTransitions.GetCustomOverlayTransition().AnimateOpen(plain, () => done = true);

        // A refusal logs the error and leaves the callback uncalled, so a caller waiting for it
        // gets no completion.
        Assert.False(done);
        Assert.Contains(CustomOverlayWindowTransition.NotCustomMessage, log.Errors);
        log.Dispose();
    }
}
