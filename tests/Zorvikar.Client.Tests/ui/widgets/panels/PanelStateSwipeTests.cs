/*
 * Checks the tweens that slide a page's container sideways by one panel width. Run picks a swipe
 * by name and gives it a counting callback; the test then steps time and looks at the box's
 * position, the tween and the count. Whether a swipe ends by itself or is killed, the box must
 * come to rest at X 0.
 */
using System.Numerics;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Ui.Widgets.Panels;

/// <summary>The sideways swipes of a page's container on a panel 1080 units wide.</summary>
public sealed class PanelStateSwipeTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly JournalPage page;
    private readonly RectTransform box;
    private int callbacks;

    public PanelStateSwipeTests()
    {
        var panel = PagedPanel.Create("A");
        page = panel.Page("A");
        // X starts at 5, which is no start or end point of a swipe, so an untouched box can be
        // told apart; Y and Z are not zero, so losing them would show.
        box = UiObjects.Create("box", panel.Transform, rect => rect.LocalPosition = new Vector3(5, 7, 3));
    }

    public void Dispose() => engine.Dispose();

    public static TheoryData<string, float, float> Swipes => new()
    {
        { nameof(PanelStateAnimationExtensions.TransitionSwipeInLeft), -1080, 0 },
        { nameof(PanelStateAnimationExtensions.TransitionSwipeInRight), 1080, 0 },
        { nameof(PanelStateAnimationExtensions.TransitionSwipeOutLeft), 0, -1080 },
        { nameof(PanelStateAnimationExtensions.TransitionSwipeOutRight), 0, 1080 },
    };

    [Theory]
    [MemberData(nameof(Swipes))]
    public void ASwipeMovesOnePanelWidthInHalfASecondKeepingYAndZAndEndsAtZero(string swipe, float from, float to)
    {
        var tween = Run(swipe);

        // Checked before any time passes: the swipe puts the box at its starting point at once.
        Assert.Equal(new Vector3(from, 7, 3), box.LocalPosition);
        engine.StepFor(0.25);
        float halfway = box.LocalPosition.X;
        engine.StepFor(0.3);

        // For a swipe in from the left the middle is (-1080 + 0) / 2 = -540; the tolerance of 40
        // units leaves room for where the frames fall.
        Assert.Equal((from + to) / 2, halfway, 40f);
        // Holds for the outward swipes too: they travel to -1080 or 1080, and the box is then put
        // back to 0.
        Assert.Equal(new Vector3(0, 7, 3), box.LocalPosition);
        Assert.False(tween!.IsActive);
        Assert.Equal(1, callbacks);
    }

    [Fact]
    public void ASwipeStoppedHalfwayStillEndsAtZeroWithItsCallback()
    {
        var tween = Run(nameof(PanelStateAnimationExtensions.TransitionSwipeOutLeft));
        engine.StepFor(0.25);

        // Stopping the tween runs the same ending as finishing it, both the return to 0 and the
        // callback.
        tween!.Kill();

        Assert.Equal(new Vector3(0, 7, 3), box.LocalPosition);
        Assert.Equal(1, callbacks);
    }

    [Fact]
    public void ASwipeWhoseObjectWasDestroyedCallsNoCallbackAndADestroyedObjectGetsNoSwipe()
    {
        using var log = LogCapture.Start();
        Run(nameof(PanelStateAnimationExtensions.TransitionSwipeInLeft));
        engine.StepFor(0.2);

        EngineObject.Destroy(box.SceneObject);
        engine.StepFor(0.5);

        Assert.Equal(0, callbacks);
        Assert.Null(page.TransitionSwipeInRight(box));
        // Exactly one error is expected, the one for the swipe asked of the destroyed box; the
        // swipe cut short by the destruction logs none.
        Assert.Equal(PanelStateAnimationExtensions.DestroyedError, Assert.Single(log.Errors));
    }

    [Theory]
    [InlineData(AnimationTransition.None, false)]
    [InlineData(AnimationTransition.Swipe, false)]
    [InlineData(AnimationTransition.Left, true)]
    [InlineData(AnimationTransition.Right, true)]
    public void OnlyLeftAndRightPagesSwipeByTheirOwnTransition(AnimationTransition kind, bool swipes)
    {
        page.Kind = kind;

        var swipeIn = page.TransitionSwipeIn(box);
        float start = box.LocalPosition.X;
        // Ends the first swipe before the next one takes the same box. The starting X was read
        // above because ending it moves the box to 0.
        swipeIn?.Kill();
        var swipeOut = page.TransitionSwipeOut(box);

        Assert.Equal(swipes, swipeIn != null);
        Assert.Equal(swipes, swipeOut != null);
        // A page of kind None or Swipe gets no tween, so the box is still at its first X of 5.
        Assert.Equal(kind == AnimationTransition.Right ? 1080 : kind == AnimationTransition.Left ? -1080 : 5, start);
    }

    private Tween? Run(string swipe) => swipe switch
    {
        nameof(PanelStateAnimationExtensions.TransitionSwipeInLeft) => page.TransitionSwipeInLeft(box, () => callbacks++),
        nameof(PanelStateAnimationExtensions.TransitionSwipeInRight) => page.TransitionSwipeInRight(box, () => callbacks++),
        nameof(PanelStateAnimationExtensions.TransitionSwipeOutLeft) => page.TransitionSwipeOutLeft(box, () => callbacks++),
        _ => page.TransitionSwipeOutRight(box, () => callbacks++),
    };
}
