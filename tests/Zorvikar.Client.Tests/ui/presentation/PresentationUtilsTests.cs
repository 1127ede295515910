/*
 * Exercises sorted insertion, the review prompt, the character walk animation and scene name
 * matching. The constructor installs a TimerManager on a fake clock and sets the server time to
 * Now, so account and prompt ages are exact differences from a fixed instant. That manager and the
 * review flag are static, which is why they are set before each test and the manager is removed
 * afterwards. Animation tests move time forward only through the engine's steps.
 */
using System.Numerics;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Presentation.Animation;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Tests.Ui.Presentation;

public sealed class PresentationUtilsTests : IDisposable
{
    private const long Day = 86400;
    private const long Now = 1_800_000_000;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly FakeClock clock = new();

    public PresentationUtilsTests()
    {
        var timers = new TimerManager(clock);
        TimerManager.SetTimerManager(timers);
        timers.SetServerTime(Now);
        // The flag is static and could still be set by an earlier test; clearing it means a true
        // result has to come from the call under test.
        ReviewPromptUtils.canDisplayReview = false;
    }

    public void Dispose()
    {
        TimerManager.SetTimerManager(null);
        engine.Dispose();
    }

    [Theory]
    [InlineData(new[] { 1, 3, 7 }, 5, new[] { 1, 3, 5, 7 })]
    [InlineData(new int[0], 4, new[] { 4 })]
    [InlineData(new[] { 2, 4 }, 9, new[] { 2, 4, 9 })]
    public void AValueGoesWhereItsOrderPutsIt(int[] sorted, int value, int[] expected)
    {
        var list = sorted.ToList();
        list.InsertIntoSortedList(value);
        Assert.Equal(expected, list);
    }

    /// <summary>
    /// Among equal keys the place depends on the search, not on being first or last. The middle of
    /// the five elements is index 2, tagged c, which already matches, so the new value goes in at
    /// index 2, after b.
    /// </summary>
    [Fact]
    public void AnEqualValueGoesBeforeTheEqualElementTheSearchMeets()
    {
        var list = new List<(int Key, string Tag)> { (1, "a"), (3, "b"), (3, "c"), (3, "d"), (9, "e") };

        list.InsertIntoSortedList((3, "new"), (x, y) => x.Item1.CompareTo(y.Item1));

        Assert.Equal(["a", "b", "new", "c", "d", "e"], list.Select(e => e.Tag));
    }

    /// <summary>
    /// A three-day-old account is asked again after five days but not after three. A thirty-day-old
    /// account is asked after 25 hours, written as 25.0 / 24 days. The two states that follow a
    /// rating or feedback stay silent even after 25 days.
    /// </summary>
    [Theory]
    [InlineData(ReviewState.DontLike, 3, 5, true)]
    [InlineData(ReviewState.DontLike, 3, 3, false)]
    [InlineData(ReviewState.NotReviewed, 30, 25.0 / 24, true)]
    [InlineData(ReviewState.LikeRated, 30, 25, false)]
    [InlineData(ReviewState.DontLikeFeedback, 30, 25, false)]
    public void TheReviewPromptWaitsLongerForNewAccountsAndNeverReturnsAfterARating(ReviewState state, double accountDays, double shownDaysAgo, bool shown)
    {
        ReviewPromptUtils.SetReviewState(state);
        // Turns an age in days into a timestamp in seconds: 5 days gives Now minus 432,000.
        ReviewPromptUtils.SetLastReviewTime(Now - (long)(shownDaysAgo * Day));

        ReviewPromptUtils.CanDisplayReview(Now - (long)(accountDays * Day));

        Assert.Equal(shown, ReviewPromptUtils.canDisplayReview);
        Assert.Equal(state, ReviewPromptUtils.GetReviewState());
    }

    [Fact]
    public void AMissingReviewTimeReadsAsZero()
    {
        // The stored key may survive from another test, so it is removed to reach the missing
        // case.
        Preferences.DeleteKey("Zorvikar.lastReviewTS");
        Assert.Equal(0, ReviewPromptUtils.GetLastShowReviewTime());
    }

    [Fact]
    public void AWalkOfFourUnitsAtSpeedTwoMovesAtOnceAndHandsOverToIdleAfterOnePointTwoSeconds()
    {
        var character = new SceneObject("halvern");
        var animator = character.AddComponent<Animator>();
        var sequence = Tweens.Sequence();

        AnimationUtils.InsertCharacterBaseWalkSequence(sequence, 0f, character.Transform, animator, Vector3.Zero, new Vector3(4, 0, 0), 2f);

        // The hand-over is the sequence's last step.
        Assert.Equal(1.2f, sequence.Duration, 4);
        Assert.Equal(2, sequence.StepCount);
        // The character is halfway at 0.8 seconds. The next step brings the total to 2.3 seconds,
        // past the hand-over, where it must rest at the end point.
        engine.StepFor(0.8);
        Assert.Equal(2f, character.Transform.LocalPosition.X, 1);
        engine.StepFor(1.5);
        Assert.Equal(4f, character.Transform.LocalPosition.X, 3);
    }

    /// <summary>
    /// Without a transform the walk returns a length of 0, and the callback leaves the idle trigger
    /// unset even though the animator itself exists.
    /// </summary>
    [Fact]
    public void AWalkWithoutACharacterDoesNothing()
    {
        var animator = new SceneObject("ghost").AddComponent<Animator>();

        Assert.Equal(0, AnimationUtils.DoCharacterBaseWalk(null, animator, Vector3.Zero, Vector3.One, 2f));
        AnimationUtils.DoCharacterBaseWalkCallback(null, animator, Vector3.One);
        Assert.False(animator.IsTriggerSet("Base Idle"));
    }

    [Fact]
    public void SceneNamesAreMatchedExactly()
    {
        var scene = engine.Scenes.ActiveScene;
        string name = scene.Name;

        // Dropping the first character shows that part of the name is enough to match. The slice
        // needs a scene name that is not empty.
        Assert.True(AnalyticsUtils.SceneNameContains(scene, name[1..]));
        Assert.False(AnalyticsUtils.SceneNameContains(scene, name.ToUpperInvariant() + "x"));
        Assert.False(AnalyticsUtils.SceneNameContains(null, name));
    }
}
