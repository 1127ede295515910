using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Tutorial;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// The program as it ships, on a fresh data folder: a new player plays the first-time tutorial by the engine's input
/// alone to its last step, the march on the comms tower arriving on the server's clock as the game's clock is moved.
/// </summary>
[Zorvikar.Client.Tests.Framework.LongCases]
public sealed class FirstTimeTutorialPlayThroughTests : IDisposable
{
    private const string Capture = "zorvik_tutorial_capture_comms_tower";

    private readonly string folder = Path.Combine(Path.GetTempPath(), "zorvikar-first-time-play-" + Guid.NewGuid().ToString("N"));
    private readonly PlayThrough play;

    public FirstTimeTutorialPlayThroughTests() => play = new PlayThrough(folder, new DrivenClock(DateTimeOffset.UtcNow));

    public void Dispose()
    {
        play.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private AbstractTutorialController? Controller() => play.Context.Read(() => Player.GetCurrentPlayer()?.Controller?.TutorialController);

    [Fact]
    public void ANewPlayerPlaysTheFirstTimeTutorialToItsLastStepOnTheServersClock()
    {
        play.AcceptTheTerms();
        play.StepUntil(() => Controller()?.activeTutorial != null, "the first tutorial", TimeSpan.FromMinutes(2));
        var hand = new TutorialHand(play, Controller()!);

        PlayUntil(hand, () => hand.ActiveSubstep() is ClientTutorialAwaitMarchInteractSubstep, TimeSpan.FromMinutes(30), "the wait on the march to the tower");

        // The player waits, the input blocked; the march reaches the tower on the server's clock, and with its arrival
        // the wait and the tutorial end and the blocker goes.
        for (int seconds = 0; seconds < 3600 && play.Context.Read(() => Player.GetCurrentPlayer()!.GetMarches() is [{ Stage: MarchStage.Marching }]); seconds += 5)
        {
            Assert.True(play.Context.Read(() => TutorialUIController.Instance!.IsTutorialBlocking), "the input was let go while the march was on its way");
            play.Pass(TimeSpan.FromSeconds(5), TimeSpan.FromSeconds(1));
        }

        play.StepUntil(() => play.Context.Read(() => Controller()!.activeTutorial) == null, "the tutorial's end at the march's arrival", TimeSpan.FromSeconds(2));
        Assert.False(play.Context.Read(() => TutorialUIController.Instance!.IsTutorialBlocking), "the input stayed blocked after the march's arrival");
        Assert.True(play.Context.Read(() => Controller()!.IsFTUETutorialComplete(false)));
        long? ServerStep() => play.ServerPlayer.Read(state => (long?)(state["tutorials"] as JsonArray)?.Single(record => (string?)record!["subtype"] == Capture)!["step"]);
        play.StepUntil(() => ServerStep() == 3, "the tower's last step in the server's copy", TimeSpan.FromSeconds(10));

        // The reward windows held for the tutorials show once they have run out, one at a time, and each takes the
        // player's Continue.
        play.StepUntil(() => play.Context.Read(() => ActivityQueue.GetQueue()?.HeldCount) == 0, "the held reward windows let go", TimeSpan.FromSeconds(30));
        var titles = new List<string>();
        while (titles.Count < 5 && RewardWindow(TimeSpan.FromSeconds(10)) is { } shown)
        {
            titles.Add(play.Context.Read(() => shown.titleText!.Text));
            play.Context.Run(() => play.Engine.Click(shown.dismissButton!));
            play.StepUntil(() => play.Context.Read(() => !ReferenceEquals(ActivityUtils.GetActivePanel(), shown) || !shown.SceneObject.ActiveInHierarchy), "the reward window closed", TimeSpan.FromSeconds(10));
        }

        // The chapter's window stood at its claim, which pointed at it, and is not among them.
        Assert.DoesNotContain(titles, title => title.StartsWith("CHAPTER", StringComparison.Ordinal));
        Assert.All(titles, title => Assert.False(string.IsNullOrWhiteSpace(title)));

        // The daily rewards, held for the tutorial, stand once it has ended; closed, they leave the HUD to the player,
        // whose City takes him from the world map the march was watched on.
        play.StepUntil(() => play.Context.Read(() => play.Engine.ShownTexts().Any(shown => shown.Text == "Daily rewards")), "the daily rewards", TimeSpan.FromSeconds(30));
        play.Tap("X");
        play.Tap("City");
        play.StepUntil(() => play.Context.Read(() => Zorvikar.Client.Core.GameClient.GetManager()?.GetSceneManager()?.GetScene()?.GetState()) == Zorvikar.Client.Core.Scenes.SceneState.Game,
            "the city from the HUD's press", TimeSpan.FromSeconds(30));
    }

    // The reward window standing ready for a click, within the game time given; null when none comes.
    private RewardPanel? RewardWindow(TimeSpan within)
    {
        RewardPanel? shown = null;
        int most = (int)(within.TotalSeconds / play.FrameSeconds);
        for (int frame = 0; frame < most; frame++)
        {
            shown = play.Context.Read(() => ActivityUtils.GetActivePanel() as RewardPanel is { dismissButton: { } button } panel && play.Engine.WhyNotClickable(button) == null ? panel : null);
            if (shown != null)
            {
                return shown;
            }

            play.StepFrames(1);
        }

        return null;
    }

    private void PlayUntil(TutorialHand hand, Func<bool> done, TimeSpan gameTime, string what)
    {
        int most = (int)(gameTime.TotalSeconds / play.FrameSeconds);
        for (int frame = 0; !play.Context.Read(done); frame++)
        {
            if (frame >= most)
            {
                Assert.Fail("the hand did not reach " + what + "; the tutorial at " + play.Context.Read(() => hand.ActiveSubstep()?.GetType().Name)
                    + "; last errors: " + string.Join(" | ", play.Errors.TakeLast(5)));
            }

            if (!play.Context.Read(hand.Act))
            {
                play.StepFrames(1);
            }
        }
    }
}
