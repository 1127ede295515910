/*
 * Reports a won carrier battle to the local server and compares what both sides record: stars,
 * completions, fewest turns and the currency balance. The constructor puts a one-mission chapter
 * into the server's copy of the player, and the client loads it when the test starts the rig. The
 * test then builds the carriers, the enemy wave and the turn log by hand, runs the task and waits
 * first for the answer and later for the reward event.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.World;

namespace Zorvikar.Integration.Tests.Marches;

/// <summary>A carrier battle won on the client, reported to the local server.</summary>
public sealed class CarrierBattleServerTests : IDisposable
{
    /// <summary>
    /// One chapter with one unplayed mission that costs 100 of currency3 and grants
    /// mission_reward_1 twice. The test finds the mission at index 0 on both sides.
    /// </summary>
    private const string Chapters = """
        [{"subtype": "chapter_1", "missions": [
          {"subtype": "chapter_1_mission_0", "stars": 0, "last_completed_ts": -1, "maximum_carriers": 3,
           "costs": [{"subtype": "currency", "target_subtype": "currency3", "quantity": 100}],
           "waves": [{"carriers": [{"subtype": "enemy_minigun_raider"}]}], "rewards": [{"subtype": "mission_reward_1", "quantity": 2}]}]}]
        """;

    private readonly LocalGameServer server;
    private readonly LoadingServer loading = new("battles");

    public CarrierBattleServerTests()
    {
        server = loading.Server;
        PlayerState player = server.World.FindOrMakePlayer(1001)!;
        // Written before any client starts, so that the player it loads already has this chapter.
        server.World.Update(player, state => state["battle_chapters"] = JsonNode.Parse(Chapters));
    }

    public void Dispose() => loading.Dispose();

    [Fact]
    public void AReportOfTwoStarsWithOneDeadCarrierIsAcceptedAndBothSidesRecordTheMissionTakeItsCostAndGrantItsReward()
    {
        using var rig = loading.Start();
        rig.StepUntil(() => rig.GameSceneReached, "the game scene");
        var player = Assert.IsType<Player>(rig.Manager.GetPlayerSession()!.GetPlayer());
        BattleChapter chapter = player.GetBattleChapter("chapter_1")!;
        // The player's own carriers 1 to 3 of the data set, at level 1; the server checks them against its copy.
        var mine = new Dictionary<long, Carrier>
        {
            [1] = new Carrier("carrier", "pellan_emberwing") { Id = 1, Level = 1 },
            [2] = new Carrier("carrier", "pellan_frostmane") { Id = 2, Level = 1 },
            [3] = new Carrier("carrier", "pellan_halvern") { Id = 3, Level = 1 },
        };

        // The key 11 is the enemy's id within the battle; the turns below name it as actor and as
        // target, so the two must match.
        var waves = new List<Dictionary<long, Carrier>> { new() { [11] = new Carrier("carrier", "enemy_minigun_raider") } };
        // In the first turn enemy 11 brings carrier 3 to health 0, and in the second carrier 1
        // does the same to the enemy. That makes the one dead carrier of the report and the two
        // turns later expected as the fewest.
        var turns = new List<BattleLogTurn>
        {
            new(new BattleLogTurnMold { current_actor_id = 11, current_wave = 1, changed = Changed((3, 0)) }),
            new(new BattleLogTurnMold { current_actor_id = 1, current_wave = 1, changed = Changed((11, 0)) }),
        };
        var task = new CarrierBattleTask(mine, waves, turns, [], [], chapter, 0, MinigameOutcome.Victory, 2);
        // Both balances are read before the task runs, because the last comparison covers the cost
        // and the reward together: minus 100, plus 2 times 50, back to the start.
        long clientCurrency = player.CurrencySet.Quantity("currency3");
        long serverCurrency = server.World.FindPlayer(1001)!.CurrencyQuantity("currency3");
        object? reward = null;
        // The reward has an event of its own, so it is tracked apart from the answer and waited
        // for separately.
        task.BattleRewardsReceived += (sender, _) => reward = sender;
        bool? outcome = null;
        task.RequestReceivedEvent += (_, _) => outcome = true;
        task.RequestFailedEvent += (_, _) => outcome = false;

        Assert.True(task.Execute());
        rig.StepUntil(() => outcome != null, "the report's answer");

        Assert.True(outcome);
        JsonNode mission = server.World.FindPlayer(1001)!.Copy()["battle_chapters"]![0]!["missions"]![0]!;
        Assert.Equal("2", mission["stars"]!.ToJsonString());
        Assert.Equal("1", mission["total_completed"]!.ToJsonString());
        Assert.Contains("battle_log=", server.Calls.Last(c => c.Path == "/player/log_battle").Line, StringComparison.Ordinal);
        // Read from the chapter object fetched before the report, so the client must have updated
        // that same object.
        BattleChapterMission recorded = chapter.GetMissions()[0];
        Assert.Equal((2, 1, 2), (recorded.Stars, recorded.TotalCompleted, recorded.FewestTurns));
        Assert.Equal("2", mission["fewest_turns"]!.ToJsonString());
        // The mission's reward, 50 of the third currency twice, arrives on both sides after its cost of 100 left.
        rig.StepUntil(() => reward != null, "the reward event");
        Assert.Equal((clientCurrency, serverCurrency), (player.CurrencySet.Quantity("currency3"), server.World.FindPlayer(1001)!.CurrencyQuantity("currency3")));
        Assert.Empty(rig.Log.Errors);
    }

    /// <summary>
    /// Lists only the actors whose health changes, with the new value rather than the damage:
    /// Changed((3, 0)) leaves actor 3 at health 0. Both ap fields are set to -1 in each turn.
    /// </summary>
    private static BattleLogChangedComponentMold Changed(params (long Id, long Health)[] actors) =>
        new() { player_ap = -1, npc_ap = -1, changed_actors = [.. actors.Select(a => new BattleLogChangedActorMold { actor_id = a.Id, health = a.Health })] };
}
