using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Tutorial;

using static Zorvikar.Integration.Tests.Campaign.ShownRewards;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// A new player on a fresh data folder, played by the engine's input alone on a driven clock: the consent window, the
/// first-time tutorial to its end, then an hour of the game running by itself; stopped and started again on the folder.
/// </summary>
[Zorvikar.Client.Tests.Framework.LongCases]
public sealed class NewPlayerPlayThroughTests : IDisposable
{
    private const int FramesPerSubstep = 3600;

    private readonly string folder = PlayThrough.NewDataFolder("new");
    private readonly DrivenClock clock = new(new DateTimeOffset(2026, 6, 1, 8, 0, 0, TimeSpan.Zero));

    public void Dispose() => PlayThrough.DeleteDataFolders(folder);

    [Fact]
    public void ANewPlayerAcceptsTheTermsPlaysTheFirstTimeTutorialToItsEndAndFindsItAllAgainAfterARestart()
    {
        JsonObject before;
        using (var play = new PlayThrough(folder, clock))
        {
            play.AcceptTheTerms();
            play.StepUntil(() => play.Player?.Controller?.TutorialController?.activeTutorial is not null, "the first tutorial", TimeSpan.FromMinutes(2));

            bool ended = false;
            play.Context.Run(() => CorePlayerEvents.Get()!.TutorialEvent += (_, args) => ended |= args is TutorialEventArgs { eventType: TutorialEventType.FTUECompleted });
            var hand = new TutorialHand(play, play.Player!.Controller!.TutorialController!, () => play.PassUntil(
                () => play.Player?.GetMarches() is not [{ Stage: MarchStage.Marching }], "the march's arrival at the tower", TimeSpan.FromHours(1), TimeSpan.FromSeconds(1)));
            play.Context.Run(() => hand.PlaySequence(() => ended, static (_, _) => { }, FramesPerSubstep));
            Assert.True(ended);

            // The day's reward, offered once the tutorial is over, no reward window of the tutorial's left before it: the
            // account's first day, none claimed, and the claim pays what the day's tile and the claim's reward window show.

            play.StepUntil(() => ActivityUtils.GetActivePanel() is DailyRewardsPanel { dayComponents.Count: DailyRewardsPanel.DaysShown }, "the day's reward offered", TimeSpan.FromMinutes(1));
            play.StepFrames(30);
            var daily = (DailyRewardsPanel)play.Context.Read(ActivityUtils.GetActivePanel)!;
            Assert.Equal((0, 0L), (daily.nextDay, Dailies(play.ServerPlayer.Copy())));
            Assert.Empty(ShownClaimed(daily));
            Assert.All(daily.dayComponents, day => Assert.NotEmpty(day.rewardComponents));
            string[] tile = Contents(daily.dayComponents[0].rewardComponents.Select(shown => shown.GetRewardable()));
            JsonObject unclaimed = play.ServerPlayer.Copy();
            play.Tap("Claim reward");
            play.StepUntil(() => ActivityUtils.GetActivePanel() is RewardPanel { rewardPanelAnimatedContainer.Tiles.Count: > 0 }, "the claim's reward window", TimeSpan.FromSeconds(30));
            play.StepFrames(30);
            Assert.Equal(tile, Contents(((RewardPanel)play.Context.Read(ActivityUtils.GetActivePanel)!).rewardPanelAnimatedContainer!.Tiles.Select(shown => shown.SceneObject.GetComponentInChildren<ItemQuantityComponent>()?.GetRewardable())));
            play.Tap("Continue");
            Assert.Equal(tile, Gained(unclaimed, play.ServerPlayer.Copy()));
            Assert.Equal([0], ShownClaimed(daily));
            Assert.Equal(1L, Dailies(play.ServerPlayer.Copy()));
            play.Tap("X");

            // An hour of the game on its own: the march comes home on the server's clock, with nothing sent.
            play.Pass(TimeSpan.FromHours(1), TimeSpan.FromSeconds(10));
            play.StepFrames(30);
            Assert.Empty(play.Player!.GetMarches());
            Assert.Empty(Marches(play.ServerPlayer.Copy()));
            before = play.ServerPlayer.Copy();
            Assert.DoesNotContain(play.Faults, PlayThroughLog.IsFault);
        }

        using (var again = new PlayThrough(folder, clock))
        {
            // The server's copy read back from the folder is the one it held at the stop, before the client is back.
            Assert.Equal(before.ToJsonString(), again.ServerCopy((long)before["uid"]!).ToJsonString());
            again.StepUntil(() => again.Player is not null && again.Player.Controller?.TutorialController is not null, "the city after the restart", TimeSpan.FromMinutes(2));
            again.StepFrames(60);
            HudAgreement.Check(again, "the restart");
            Assert.Null(again.Player!.Controller!.TutorialController!.activeTutorial);
            Assert.Equal(before["tutorials"]!.ToJsonString(), again.ServerPlayer.Copy()["tutorials"]!.ToJsonString());

            // The day's reward was taken before the stop, so nothing is offered over the city; the main menu opened
            // promotes one of the new player's sales.
            Assert.IsNotType<DailyRewardsPanel>(again.Context.Read(ActivityUtils.GetActivePanel));
            again.Tap("Menu");
            again.StepFrames(60);
            Assert.DoesNotContain(again.Faults, PlayThroughLog.IsFault);
        }
    }

    private static int[] ShownClaimed(DailyRewardsPanel panel) => [.. panel.dayComponents.Where(day => day.tickmark!.ActiveSelf).Select(day => day.GetDay())];

    private static long Dailies(JsonObject player) =>
        (long?)(player["counters"] as JsonArray)?.SingleOrDefault(counter => (string?)counter!["subtype"] == "dailies")?["quantity"] ?? 0;

    private static JsonArray Marches(JsonObject player) => player["marches"] as JsonArray ?? [];
}
