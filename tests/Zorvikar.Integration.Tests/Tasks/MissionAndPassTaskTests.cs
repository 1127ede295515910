/*
 * Runs mission, battle pass, tutorial and daily trial tasks on a client joined to a local server
 * in one rig, then compares the two copies of the player. A test first takes the model object or
 * quantity it will judge by, runs tasks in the order the rules ask for (start before collect, buy
 * before claim), and reads the client through rig.Player and the server through ServerState or
 * rig.ServerPlayer. Refusals are provoked by a scripted reply or by moving the client ahead of the
 * server, after which the client's early change must be gone. Validate is called alone where the
 * client itself should turn a task down.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Tasks;

/// <summary>Mission, battle pass, tutorial and daily trial tasks of the client against the local server's rules.</summary>
public sealed class MissionAndPassTaskTests : IDisposable
{
    /// <summary>
    /// The tasks name the pass by this uid and the client's contribution is picked by it, but the
    /// server's record is read at index 0, so the starting state has to hold this pass first.
    /// </summary>
    private const long Pass = 7001;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees the missions, tiers
    /// or scripted replies another one left behind.
    /// </summary>
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Asks the server's player anew at each access, so an assertion placed after a task sees the
    /// state which that task left.
    /// </summary>
    private JsonObject ServerState => rig.ServerPlayer.Copy();

    [Fact]
    public void AMissionStartedFinishedAtOnceByASpeedUpAndCollectedLeavesBothListsAlike()
    {
        // Index 0 has to be the same mission on both sides, because the server's completion time
        // is read by position and not by uid.
        Mission scout = rig.Player.GetMissions()[0];
        long food = rig.Player.CurrencySet.Quantity("currency3");

        // Read before the call to bracket both starts together with the reading after it. If both
        // clocks show 100 here and 102 afterwards, the two completion times may differ by -3 to 3:
        // two seconds of travel either way and one more of slack.
        var sent = rig.Clocks();
        Assert.True(rig.Run(new MissionStartTask(scout)));
        var answered = rig.Clocks();
        // Each side starts the mission on its own clock between the call and its answer, however long a loaded machine
        // takes for it, so the two ends lie as far apart as the clocks could between those two moments.
        Assert.InRange((long)ServerState["missions"]![0]!["complete_ts"]! - scout.CompleteTime, sent.Server - answered.Client - 1, answered.Server - sent.Client + 1);
        // One item has to use up all the time left, since the collection below needs a finished
        // mission on the server as well as on the client.
        Assert.True(rig.Run(new UseBoostItemTask(rig.Player.Inventory.Get("speedup_15m")!, scout, ActionLocation.Default, 1)));
        Assert.True(scout.IsCompleted());
        Assert.True(rig.Run(new MissionCollectTask(scout)));

        Assert.Equal(food + 500, rig.Player.CurrencySet.Quantity("currency3"));
        Assert.Equal(food + 500, rig.ServerPlayer.CurrencyQuantity("currency3"));
        // A collected mission leaves the list instead of staying in it as done, and the other two
        // keep their order on both sides.
        Assert.Equal(["supply_drill", "signal_video"], rig.Player.GetMissions().Select(m => m.Subtype));
        Assert.Equal(["supply_drill", "signal_video"], ServerState["missions"]!.AsArray().Select(m => (string?)m!["subtype"]));
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void AMissionWithoutADurationCompletedAtOnceIsGrantedOnBothSides()
    {
        Mission video = rig.Player.GetMissions()[2];
        long premium = rig.Player.CurrencySet.Quantity("currency1");

        // No collect task follows: this single run pays the 5 of currency1 and takes the mission
        // off both lists, so three become two.
        Assert.True(rig.Run(new MissionStartTask(video, true, null)));

        Assert.Equal(premium + 5, rig.Player.CurrencySet.Quantity("currency1"));
        Assert.Equal(premium + 5, rig.ServerPlayer.CurrencyQuantity("currency1"));
        Assert.Equal(2, ServerState["missions"]!.AsArray().Count);
        Assert.Equal(2, rig.Player.GetMissions().Count);
    }

    [Fact]
    public void ACollectTheServerRefusesAsNotFinishedReloadsTheMissionsAndTakesTheCollectionBack()
    {
        Mission scout = rig.Player.GetMissions()[0];
        long food = rig.Player.CurrencySet.Quantity("currency3");
        Assert.True(rig.Run(new MissionStartTask(scout)));
        // The client's copy runs ahead of the server's: it thinks the mission done.
        scout.Boost(900);

        // The boost touched only the client's object, so the task goes out and it is the server,
        // still counting the mission down, that refuses it.
        Assert.False(rig.Run(new MissionCollectTask(scout)));
        // The player holds three missions before the reload too: wait for the reload itself.
        rig.Client.StepUntil(
            () => rig.Player.GetMissions().Count == 3
                && rig.Player.GetMissions()[0].CompleteTime == (long)ServerState["missions"]![0]!["complete_ts"]!
                && rig.Server.Calls.Any(call => call.Path == "/player/load" && call.Form.GetAll("fields[]").Contains("_challenges")),
            "the reloaded missions");

        Assert.Equal(food, rig.Player.CurrencySet.Quantity("currency3"));
        Assert.Equal(food, rig.ServerPlayer.CurrencyQuantity("currency3"));
        // Equality is exact here, unlike the range allowed after a start, because the reloaded
        // mission carries the server's own completion time in place of the boosted one.
        Assert.Equal(rig.Player.GetMissions()[0].CompleteTime, (long)ServerState["missions"]![0]!["complete_ts"]!);
        Assert.Contains(rig.Server.Calls, call => call.Path == "/player/load" && call.Form.GetAll("fields[]").Contains("_challenges"));
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void ARefusedDismissalPutsTheMissionBack()
    {
        rig.Server.Script("/mission/dismiss", ScriptedReply.Error(10005, "not now"));
        Mission video = rig.Player.GetMissions()[2];

        Assert.False(rig.Run(new MissionDismissTask(video)));

        // IndexOf would give -1 had the client's early removal been left standing.
        Assert.Equal(2, rig.Player.GetMissions().IndexOf(video));
        Assert.Equal(3, ServerState["missions"]!.AsArray().Count);
    }

    [Fact]
    public void ABattlePassTierBoughtAndClaimedAgreesOnBothSides()
    {
        long premium = rig.Player.CurrencySet.Quantity("currency1");
        // Taken from the server because the tier rewards are checked on that side only, while the
        // price in currency1 is checked on both.
        long food = rig.ServerPlayer.CurrencyQuantity("currency3");

        Assert.True(rig.Run(new BuyBattlePassTierTask(Pass)));
        Assert.False(new CollectBattlePassTierTask(Pass, true).Validate());
        Assert.True(rig.Run(new CollectBattlePassTierTask(Pass, false)));
        // Claims one tier more after the single claim, so ClaimedTier ends at 2: it is a count of
        // the claimed tiers 0 and 1, not the index of the last one.
        Assert.True(rig.Run(new MultiCollectBattlePassTierTask(Pass, false, 1)));

        BattlePassContrib contrib = rig.Player.GetBattlePassContributions()!.Single(c => c.BattlePass == Pass);
        JsonNode server = ServerState["battle_pass_contrib"]![0]!;
        Assert.Equal((100L, 2), (contrib.Points, contrib.ClaimedTier));
        Assert.Equal((100L, 2L), ((long)server["points"]!, (long)server["claimed_tier"]!));
        Assert.Equal(premium - 20, rig.Player.CurrencySet.Quantity("currency1"));
        Assert.Equal(premium - 20, rig.ServerPlayer.CurrencyQuantity("currency1"));
        // The tiers' rewards are the server's to give: tiers 0 and 1 pay 100 and 200 food.
        Assert.Equal(food + 300, rig.ServerPlayer.CurrencyQuantity("currency3"));
        // Nine further tiers are more than the 100 points reach, so the client turns the claim
        // down itself.
        Assert.False(new MultiCollectBattlePassTierTask(Pass, false, 9).Validate());
        Assert.Empty(rig.Client.Desyncs);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARefusedClaimOfSeveralTiersGivesTheTiersAndTheCountBack(bool several)
    {
        // Two tiers are bought so that the claim of several has two to take; the single claim uses
        // one of them.
        Assert.True(rig.Run(new MultiBuyBattlePassTierTask(Pass, 2)));
        // The object is kept across the refusal, so the rollback has to show in this very
        // contribution.
        BattlePassContrib contrib = rig.Player.GetBattlePassContributions()!.Single(c => c.BattlePass == Pass);
        // Read after the purchase and before the claim, which makes it the value the refused claim
        // must return to.
        long counted = rig.Player.GetCounter(CollectBattlePassTierTask.TiersCollectedCounter)!.Quantity;
        // The scripted path has to belong to the task chosen below by the same flag; otherwise the
        // claim would meet the server's ordinary rules and succeed.
        rig.Server.Script(several ? "/battlepass/collect_tier_multiple" : "/battlepass/collect_tier", ScriptedReply.Error(10005, "not now"));

        Assert.False(rig.Run(several ? new MultiCollectBattlePassTierTask(Pass, false, 2) : new CollectBattlePassTierTask(Pass, false)));

        Assert.Equal(0, contrib.ClaimedTier);
        Assert.Equal(counted, rig.Player.GetCounter(CollectBattlePassTierTask.TiersCollectedCounter)!.Quantity);
        Assert.Equal(0L, (long)ServerState["battle_pass_contrib"]![0]!["claimed_tier"]!);
    }

    [Fact]
    public void ATutorialCompletedAndADoubledTrialClaimedGrantTheSameOnBothSides()
    {
        string[] currencies = ["currency3", "currency4", "currency5"];
        long[] before = [.. currencies.Select(c => rig.Player.CurrencySet.Quantity(c))];

        Assert.True(rig.Run(new TutorialTask("first_steps")));
        Assert.True(rig.Run(new CompleteTutorialTask("first_steps")));
        Assert.True(rig.Run(new ClaimDailyTrialTask("gather_food", true)));

        Assert.Equal(3, rig.Player.GetTutorials().Single(t => t.tutorialSubtype == "first_steps").Step);
        Assert.Equal(3, (long)ServerState["tutorials"]!.AsArray().Single(record => (string?)record!["subtype"] == "first_steps")!["step"]!);
        // Lines up with currencies by index. Only currency4 is written as a sum of two grants, 600
        // in all.
        long[] granted = [100, 100 + 500, 100];
        for (int i = 0; i < currencies.Length; i++)
        {
            Assert.Equal(before[i] + granted[i], rig.Player.CurrencySet.Quantity(currencies[i]));
            Assert.Equal(before[i] + granted[i], rig.ServerPlayer.CurrencyQuantity(currencies[i]));
        }

        Assert.True(rig.Player.GetDailyTrials().Single(trial => trial.Subtype == "gather_food").Claimed);
        // A claimed trial cannot be claimed again, not even without the doubling.
        Assert.False(new ClaimDailyTrialTask("gather_food").Validate());
        Assert.Empty(rig.Client.Log.Errors);
    }
}
