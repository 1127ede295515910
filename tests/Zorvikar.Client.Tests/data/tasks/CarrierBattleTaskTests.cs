using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Framework.Network;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>The carrier battle report: its checks, its exact text and the command that carries it.</summary>
[Collection(ModelTestCollection.Name)]
public sealed class CarrierBattleTaskTests : IDisposable
{
    // Mission m1: two waves of one and two enemies, at most three carriers; m2 won with three stars before.
    private const string Chapters = """
        [{"subtype": "chapter_1", "missions": [
          {"subtype": "m1", "stars": 0, "last_completed_ts": -1, "maximum_carriers": 3,
           "waves": [{"carriers": [{"subtype": "raider"}]}, {"carriers": [{"subtype": "raider"}, {"subtype": "brute"}]}]},
          {"subtype": "m2", "stars": 3, "last_completed_ts": 1767000000, "maximum_carriers": 3, "waves": [{"carriers": [{"subtype": "raider"}]}]}]}]
        """;

    private readonly CommandRig rig = new();
    private readonly PlayerWorld world;
    private readonly Player player;

    public CarrierBattleTaskTests()
    {
        world = new PlayerWorld(network: rig.Network);
        player = world.Login(PlayerWorld.SnapshotWith(("battle_chapters", JsonNode.Parse(Chapters))));
    }

    public void Dispose()
    {
        world.Dispose();
        rig.Dispose();
    }

    private BattleChapter Chapter => player.GetBattleChapter("chapter_1")!;

    [Fact]
    public void TheReportIsCompactWithTextsAsTheyStandAndDoublesWithAPoint()
    {
        var turns = new List<BattleLogTurn>
        {
            Turn(1, 1, [11], Changed(Actor(11, 0))),
            Turn(2, 1, [], Changed()),
            Turn(1, 2, [12, 13], Changed(Actor(12, 0), Actor(13, 0, Effect("burn \"ü\"", 2, 0.5, 3)), Actor(1, -1, Effect("shield \"ü\"", 2, 1, 1)))),
        };
        var task = Fought(turns, 2, carriers: 2);

        Assert.Equal(
            """{"stars":2,"total_turns":3,"player_carriers":[{"carrier_id":501,"subtype":"tank_é","level":3,"actor_id":1},{"carrier_id":502,"subtype":"tank_é","level":3,"actor_id":2}],"waves":[{"enemies":[{"subtype":"raider","level":1,"actor_id":11}]},{"enemies":[{"subtype":"raider","level":1,"actor_id":12},{"subtype":"brute","level":2,"actor_id":13}]}],"turns":[{"actor":1,"ability":"strike","targets":[11],"changed":{"actors":[{"id":11,"health":0}]}},{"actor":2,"changed":{}},{"actor":1,"ability":"strike","targets":[12,13],"changed":{"actors":[{"id":12,"health":0},{"id":13,"health":0},{"id":1,"status_effects":[{"subtype":"shield \"ü\"","value":4.0,"duration":1}]}]}}]}""",
            task.GetBattleLog());
        Assert.True(task.Validate());
    }

    [Fact]
    public void ThreeCarriersWithOneDeadPassWithTwoStarsAndAreRefusedWithThree()
    {
        List<BattleLogTurn> Turns() => [Turn(1, 1, [11], Changed(Actor(11, 0))), Turn(12, 2, [3], Changed(Actor(3, 0))), Turn(1, 2, [12, 13], Changed(Actor(12, 0), Actor(13, 0)))];

        Assert.True(Fought(Turns(), 2, carriers: 3).Validate());
        Assert.False(Fought(Turns(), 3, carriers: 3).Validate());
        Assert.Contains("Earned stars recorded during validation doesn't match stars earned that were passed in", world.Log.Errors);
    }

    [Fact]
    public void AnEnemyListedDeadTwiceDoesNotCoverOneLeftAlive()
    {
        var turns = new List<BattleLogTurn> { Turn(1, 1, [11], Changed(Actor(11, 0))), Turn(1, 2, [12], Changed(Actor(12, 0))), Turn(1, 2, [12], Changed(Actor(12, 0))) };

        Assert.False(Fought(turns, 2, carriers: 2).Validate());

        Assert.Contains("Player won but not all enemies were killed!", world.Log.Errors);
    }

    [Theory]
    [InlineData(MinigameOutcome.Defeat, 3, "Player lost the battle so task shouldn't be sent!")]
    [InlineData(MinigameOutcome.Victory, 4, "Player has too many carriers added! Player carriers: [4]. Mission maximum carriers = [3]")]
    public void ALostOrOvermannedBattleIsNeverSent(MinigameOutcome outcome, int carriers, string error)
    {
        var task = Fought([Turn(1, 1, [11], Changed(Actor(11, 0))), Turn(1, 2, [12, 13], Changed(Actor(12, 0), Actor(13, 0)))], carriers, carriers, outcome);

        Assert.False(task.Execute());

        Assert.Contains(error, world.Log.Errors);
        Assert.True(rig.WroteNothingFor(TimeSpan.FromMilliseconds(50)));
    }

    [Fact]
    public void AnAutoBattleSendsOnlyTheChapterAndTheMission()
    {
        var task = new CarrierBattleTask(Chapter, 1, MinigameOutcome.Victory, true);

        Assert.Null(task.GetBattleLog());
        Assert.True(task.Execute());

        Assert.Equal("call 1 /player/autocomplete_battle?battle_chapter_subtype=chapter_1&mission_index=1", rig.NextLine());
    }

    [Fact]
    public void AnAutoBattleOfAMissionNotWonWithThreeStarsIsRefused()
    {
        Assert.False(new CarrierBattleTask(Chapter, 0, MinigameOutcome.Victory, true).Validate());

        Assert.Contains("Mission does not have the 3 star requirement to be auto-completed!", world.Log.Errors);
    }

    [Fact]
    public void AReportOverTheLimitIsLoggedAndSentAllTheSame()
    {
        var turns = new List<BattleLogTurn> { Turn(1, 1, [11], Changed(Actor(11, 0))) };
        for (int i = 0; i < 800; i++)
        {
            turns.Add(Turn(2, 2, [], Changed(Actor(2, -1, Effect("slow", 1, 0, 1)))));
        }

        turns.Add(Turn(1, 2, [12, 13], Changed(Actor(12, 0), Actor(13, 0))));
        var task = Fought(turns, 2, carriers: 2);
        int length = task.GetBattleLog()!.Length;
        Assert.True(length > CarrierBattleTask.LogCharacterLimit);

        Assert.True(task.Execute());

        Assert.StartsWith("call 1 /player/log_battle?battle_chapter_subtype=chapter_1&mission_index=0&battle_log=", rig.NextLine());
        Assert.Contains("Log length exceeds character limit! Log length: [" + length + "], Character Limit: [32768]", world.Log.Errors);
    }

    [Fact]
    public void AReplyWithoutAResultRaisesTheRewardEventWithNoReward()
    {
        var task = new CarrierBattleTask(Chapter, 1, MinigameOutcome.Victory, true);
        object? reward = "unset";
        task.BattleRewardsReceived += (sender, _) => reward = sender;
        Assert.True(task.Execute());
        rig.NextLine();

        rig.Reply("""{"type":"success","data":{"request_id":1}}""");
        QueuePump.Until(() => reward is not "unset", "the reward event");

        Assert.Null(reward);
    }

    private CarrierBattleTask Fought(List<BattleLogTurn> turns, int stars, int carriers, MinigameOutcome outcome = MinigameOutcome.Victory)
    {
        var mine = new Dictionary<long, Carrier>();
        for (int i = 1; i <= carriers; i++)
        {
            mine[i] = new Carrier("carrier", "tank_é") { Id = 500 + i, Level = 3 };
        }

        var waves = new List<Dictionary<long, Carrier>>
        {
            new() { [11] = new Carrier("carrier", "raider") { Level = 1 } },
            new() { [12] = new Carrier("carrier", "raider") { Level = 1 }, [13] = new Carrier("carrier", "brute") { Level = 2 } },
        };
        return new CarrierBattleTask(mine, waves, turns, ["strike"], [], Chapter, 0, outcome, stars);
    }

    private static BattleLogTurn Turn(long actor, int wave, long[] targets, BattleLogChangedComponentMold changed) =>
        new(new BattleLogTurnMold { current_actor_id = actor, current_wave = wave, ability_used_subtype = "strike", abilityTargetIDs = targets, changed = changed });

    private static BattleLogChangedComponentMold Changed(params BattleLogChangedActorMold[] actors) =>
        new() { player_ap = -1, npc_ap = -1, changed_actors = actors };

    private static BattleLogChangedActorMold Actor(long id, long health, params StatusEffectMold[] effects) =>
        new() { actor_id = id, health = health, status_effects = effects };

    private static StatusEffectMold Effect(string subtype, double value, double modifier, int remaining)
    {
        var effect = new StatusEffectMold { value = value, modifier = modifier, remaining_duration = remaining };
        effect.SetSubtype(subtype);
        return effect;
    }
}
