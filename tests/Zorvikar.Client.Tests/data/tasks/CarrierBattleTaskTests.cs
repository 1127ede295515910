/*
 * Fights carrier battles on paper and checks what CarrierBattleTask makes of them: its verdict,
 * its report texts and the command line it writes. The small builders at the end make turns and
 * changes, and Fought joins them with carriers and waves into a task for mission m1. Auto battles
 * build the task directly on m2, with no carriers or turns. Tests that execute a task read its
 * line from the rig, answer it by hand and pump the queue until the effect shows.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Framework.Network;
using Zorvikar.Client.Ui.Figures;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>The carrier battle report: its checks, its exact text and the command that carries it.</summary>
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
        // The world runs on the rig's network, so what a task sends comes out of rig.NextLine and
        // what rig.Reply plays goes back to this player.
        world = new PlayerWorld(network: rig.Network);
        player = world.Login(PlayerWorld.SnapshotWith(("battle_chapters", JsonNode.Parse(Chapters))));
    }

    public void Dispose()
    {
        // The world goes first, because it was built on the rig's network.
        world.Dispose();
        rig.Dispose();
    }

    /// <summary>
    /// Looked up anew at each use. The lookup relies on the constructor having logged in with the
    /// Chapters snapshot, which holds chapter_1.
    /// </summary>
    private BattleChapter Chapter => player.GetBattleChapter("chapter_1")!;

    [Fact]
    public void TheReportIsCompactWithTextsAsTheyStandAndDoublesWithAPoint()
    {
        // The second turn has no targets, so its ability is left out of the report although Turn
        // sets "strike". In the third, the burn on actor 13 is dropped because its health is 0,
        // while actor 1, whose health is -1, is listed with its effect alone.
        var turns = new List<BattleLogTurn>
        {
            Turn(1, 1, [11], Changed(Actor(11, 0))),
            Turn(2, 1, [], Changed()),
            Turn(1, 2, [12, 13], Changed(Actor(12, 0), Actor(13, 0, Effect("burn \"ü\"", 2, 0.5, 3)), Actor(1, -1, Effect("shield \"ü\"", 2, 1, 1)))),
        };
        var task = Fought(turns, 2, carriers: 2);

        // The shield's value is 2 × (1 + 1), written as 4.0 and not 4. Letters such as é and ü
        // stay unescaped; only the quotes inside a subtype get a backslash.
        Assert.Equal(
            """{"stars":2,"total_turns":3,"player_carriers":[{"carrier_id":501,"subtype":"tank_é","level":3,"actor_id":1},{"carrier_id":502,"subtype":"tank_é","level":3,"actor_id":2}],"waves":[{"enemies":[{"subtype":"raider","level":1,"actor_id":11}]},{"enemies":[{"subtype":"raider","level":1,"actor_id":12},{"subtype":"brute","level":2,"actor_id":13}]}],"turns":[{"actor":1,"ability":"strike","targets":[11],"changed":{"actors":[{"id":11,"health":0}]}},{"actor":2,"changed":{}},{"actor":1,"ability":"strike","targets":[12,13],"changed":{"actors":[{"id":12,"health":0},{"id":13,"health":0},{"id":1,"status_effects":[{"subtype":"shield \"ü\"","value":4.0,"duration":1}]}]}}]}""",
            task.GetBattleLog());
        Assert.True(task.Validate());
    }

    /// <summary>
    /// Shared start of the three other forms. It stops after the waves with the outer brace still
    /// open, so each case has to add its turns and close the object.
    /// </summary>
    private const string Head = """{"stars":2,"total_turns":3,"player_carriers":[{"carrier_id":501,"subtype":"tank_é","level":3,"actor_id":1},{"carrier_id":502,"subtype":"tank_é","level":3,"actor_id":2}],"waves":[{"enemies":[{"subtype":"raider","level":1,"actor_id":11}]},{"enemies":[{"subtype":"raider","level":1,"actor_id":12},{"subtype":"brute","level":2,"actor_id":13}]}]""";
    /// <summary>
    /// The turns point into these two arrays by position: "strike" is 0 and "heal" 1, the shield
    /// from actor 2 is 0 and the burn from actor 12 is 1. The basic form has neither array, so it
    /// names no ability or effect.
    /// </summary>
    private const string Lists = ""","abilities":["strike","heal"],"status_effects":[{"subtype":"shield","source_actor_id":2,"effect_source":"guard"},{"subtype":"burn","source_actor_id":12,"effect_source":"flame"}]""";

    /// <summary>
    /// A header holds turn number, wave, player AP, NPC AP and acting actor, so [2,2,2,3,12] is
    /// turn 2 in wave 2 with 2 and 3 AP, played by actor 12. The simplified form drops targets, AP
    /// changes and effects, and with them actor 1, whose health did not change. The basic form
    /// drops the ability as well.
    /// </summary>
    public static TheoryData<string, string> OtherForms => new()
    {
        {
            "old",
            Head + Lists + ""","turns":[{"header":[1,1,3,2,1],"status_effects":[{"index":0,"value":5.0,"duration":2}],"ability":0,"targets":[11],"changed":{"player_ap":2,"actors":[{"id":11,"health":0}]}},"""
                + """{"header":[2,2,2,3,12],"changed":{"npc_ap":1,"actors":[{"id":1,"status_effects":[{"index":1,"value":1.5,"duration":3},{"index":-1,"value":1.0,"duration":1}]},{"id":2,"health":40}]}},"""
                + """{"header":[3,2,1,0,2],"ability":-1,"targets":[12,13],"changed":{"actors":[{"id":12,"health":0},{"id":13,"health":0}]}}]}"""
        },
        {
            "simplified",
            Head + Lists + ""","turns":[{"header":[1,1,3,2,1],"ability":0,"changed":{"actors":[{"id":11,"health":0}]}},{"header":[2,2,2,3,12],"changed":{"actors":[{"id":2,"health":40}]}},"""
                + """{"header":[3,2,1,0,2],"ability":-1,"changed":{"actors":[{"id":12,"health":0},{"id":13,"health":0}]}}]}"""
        },
        {
            "basic",
            Head + ""","turns":[{"header":[1,1,3,2,1],"changed":{"actors":[{"id":11,"health":0}]}},{"header":[2,2,2,3,12],"changed":{"actors":[{"id":2,"health":40}]}},"""
                + """{"header":[3,2,1,0,2],"changed":{"actors":[{"id":12,"health":0},{"id":13,"health":0}]}}]}"""
        },
    };

    [Theory]
    [MemberData(nameof(OtherForms))]
    public void TheOtherReportFormsNameAbilitiesAndEffectsByPositionAndCarryTheTurnsCounters(string form, string expected)
    {
        // Sets the counters on the turn it is given and hands the same object back. They override
        // the wave passed to Turn and fill the first four header places.
        static BattleLogTurn Counted(int number, int wave, int playerAp, int npcAp, BattleLogTurn turn)
        {
            (turn.Turn, turn.CurrentWave, turn.PlayerAp, turn.NpcAp) = (number, wave, playerAp, npcAp);
            return turn;
        }

        var first = Turn(1, 1, [11], Changed(Actor(11, 0)));
        // The acting actor's own effects sit on the turn and not in its changes. The old form
        // alone writes them, here as index 0 with value 5.0 and duration 2.
        first.CurrentActorStatusEffects.Add(new StatusEffect(Sourced(Effect("shield", 5, 0, 2), 2, "guard")));
        first.TurnChanges.PlayerAp = 2;
        // Two burns with different sources: the one from actor 12 matches the recorded entry and
        // gets index 1, the one from actor 13 matches none and gets -1. A subtype alone is
        // therefore not enough for a match.
        var second = Turn(12, 2, [], Changed(Actor(1, -1, Sourced(Effect("burn", 1, 0.5, 3), 12, "flame"), Sourced(Effect("burn", 1, 0, 1), 13, "flame")), Actor(2, 40)));
        second.TurnChanges.NpcAp = 1;
        var third = Turn(2, 2, [12, 13], Changed(Actor(12, 0), Actor(13, 0, Sourced(Effect("burn", 1, 0, 1), 12, "flame"))));
        // "zap" is not among the task's abilities, so the old and simplified forms write -1 for
        // it.
        third.AbilityUsedSubtype = "zap";
        var turns = new List<BattleLogTurn> { Counted(1, 1, 3, 2, first), Counted(2, 2, 2, 3, second), Counted(3, 2, 1, 0, third) };
        var task = Fought(turns, 2, carriers: 2, abilities: ["strike", "heal"], effects: [Recorded("shield", 2, "guard"), Recorded("burn", 12, "flame")]);

        // The last arm takes every name but the first two, so a new row in OtherForms needs its
        // own arm here or it is compared with the basic report.
        string? report = form switch
        {
            "old" => task.CreateJsonReportOld(),
            "simplified" => task.CreateSimplifiedJsonReport(),
            _ => task.CreateBasicBattleReport(),
        };

        Assert.Equal(expected, report);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAcceptedBattleIsRecordedOnTheMissionAndAnnouncedOnTheHub(bool auto)
    {
        // The auto battle uses m2, which already has three stars; the fought one wins m1 in two
        // turns with two stars.
        var task = auto
            ? new CarrierBattleTask(Chapter, 1, MinigameOutcome.Victory, true)
            : Fought([Turn(1, 1, [11], Changed(Actor(11, 0))), Turn(1, 2, [12, 13], Changed(Actor(12, 0), Actor(13, 0)))], 2, carriers: 2);
        BattleChapterMission mission = Chapter.GetMissions()[auto ? 1 : 0];
        BattleChapterEventArgs? announced = null;
        // Subscribed before the task runs, so that the announcement cannot be missed.
        world.Events.BattleChapterEvent += (_, e) => announced = e;
        Assert.True(task.Execute());
        rig.NextLine();

        // Request 1 is the first command of this test's fresh rig. The mission is checked only
        // after the event, which needs the queue to be pumped.
        rig.Reply("""{"type":"success","data":{"request_id":1}}""");
        QueuePump.Until(() => announced != null, "the battle chapter event");

        Assert.Equal((1, PlayerWorld.ServerTime, auto ? 3 : 2), (mission.TotalCompleted, mission.LastCompletedTime, mission.Stars));
        // Two turns were fought on m1, so its fewest turns become 2. An auto battle has no turns
        // and leaves the count at 0.
        Assert.Equal(auto ? 0 : 2, mission.FewestTurns);
        Assert.Equal(auto ? 1 : 0, announced!.missionIndex);
        if (auto)
        {
            Assert.Equal(BattleChapterEventType.MissionAutoCompleted, Assert.IsType<BattleChapterMissionAutoCompleteEventArgs>(announced).EventType);
        }
        else
        {
            var won = Assert.IsType<BattleChapterMissionCompleteEventArgs>(announced);
            Assert.Equal((BattleChapterEventType.MissionCompleted, 2, true), (won.EventType, won.stars, won.firstTimeCompletion));
        }
    }

    [Fact]
    public void ThreeCarriersWithOneDeadPassWithTwoStarsAndAreRefusedWithThree()
    {
        // A local function, so that each task gets its own list of turns. Actor 12 kills carrier 3
        // in the middle turn, which leaves two of three alive: two stars pass, three do not.
        List<BattleLogTurn> Turns() => [Turn(1, 1, [11], Changed(Actor(11, 0))), Turn(12, 2, [3], Changed(Actor(3, 0))), Turn(1, 2, [12, 13], Changed(Actor(12, 0), Actor(13, 0)))];

        Assert.True(Fought(Turns(), 2, carriers: 3).Validate());
        Assert.False(Fought(Turns(), 3, carriers: 3).Validate());
        Assert.Contains("Earned stars recorded during validation doesn't match stars earned that were passed in", world.Log.Errors);
    }

    [Fact]
    public void AnEnemyListedDeadTwiceDoesNotCoverOneLeftAlive()
    {
        // Three deaths are listed for three enemies, so a plain count would match. Actor 12 is in
        // there twice and 13 never dies, so deaths have to be told apart by actor.
        var turns = new List<BattleLogTurn> { Turn(1, 1, [11], Changed(Actor(11, 0))), Turn(1, 2, [12], Changed(Actor(12, 0))), Turn(1, 2, [12], Changed(Actor(12, 0))) };

        Assert.False(Fought(turns, 2, carriers: 2).Validate());

        Assert.Contains("Player won but not all enemies were killed!", world.Log.Errors);
    }

    [Theory]
    [InlineData(MinigameOutcome.Defeat, 3, "Player lost the battle so task shouldn't be sent!")]
    [InlineData(MinigameOutcome.Victory, 4, "Player has too many carriers added! Player carriers: [4]. Mission maximum carriers = [3]")]
    public void ALostOrOvermannedBattleIsNeverSent(MinigameOutcome outcome, int carriers, string error)
    {
        // The carrier count also serves as the star count, since none of the player's carriers
        // dies in these turns. Four carriers are one more than m1 allows.
        var task = Fought([Turn(1, 1, [11], Changed(Actor(11, 0))), Turn(1, 2, [12, 13], Changed(Actor(12, 0), Actor(13, 0)))], carriers, carriers, outcome);

        Assert.False(task.Execute());

        Assert.Contains(error, world.Log.Errors);
        Assert.True(rig.WroteNothing());
    }

    [Fact]
    public void AnAutoBattleSendsOnlyTheChapterAndTheMission()
    {
        var task = new CarrierBattleTask(Chapter, 1, MinigameOutcome.Victory, true);

        // Without turns there is nothing to report: both texts are null, and the line below ends
        // after the mission index with no battle_log parameter.
        Assert.Null(task.GetBattleLog());
        Assert.Null(task.CreateJsonReportOld());
        Assert.True(task.Execute());

        Assert.Equal("call 1 /player/autocomplete_battle?battle_chapter_subtype=chapter_1&mission_index=1", rig.NextLine());
    }

    [Fact]
    public void AnAutoBattleOfAMissionNotWonWithThreeStarsIsRefused()
    {
        // Index 0 is m1, which has no stars yet. The same call with index 1 is accepted in the
        // tests above.
        Assert.False(new CarrierBattleTask(Chapter, 0, MinigameOutcome.Victory, true).Validate());

        Assert.Contains("Mission does not have the 3 star requirement to be auto-completed!", world.Log.Errors);
    }

    [Fact]
    public void AReportOverTheLimitIsLoggedAndSentAllTheSame()
    {
        var turns = new List<BattleLogTurn> { Turn(1, 1, [11], Changed(Actor(11, 0))) };
        // Each filler turn adds about a hundred characters, so 800 of them give some 80,000
        // against a limit of 32768. They only slow carrier 2 and change neither deaths nor stars.
        for (int i = 0; i < 800; i++)
        {
            turns.Add(Turn(2, 2, [], Changed(Actor(2, -1, Effect("slow", 1, 0, 1)))));
        }

        // The second wave still has to die, or the task would be refused for living enemies before
        // its length mattered.
        turns.Add(Turn(1, 2, [12, 13], Changed(Actor(12, 0), Actor(13, 0))));
        var task = Fought(turns, 2, carriers: 2);
        int length = task.GetBattleLog()!.Length;
        Assert.True(length > CarrierBattleTask.LogCharacterLimit);

        Assert.True(task.Execute());

        string line = rig.NextLine();
        Assert.StartsWith(ReportHead, line);
        // Equality with the whole log shows that the text was not cut at the limit; exceeding it
        // only adds an error to the log.
        Assert.Equal(task.GetBattleLog(), Uri.UnescapeDataString(line[ReportHead.Length..]));
        Assert.Contains("Log length exceeds character limit! Log length: [" + length + "], Character Limit: [32768]", world.Log.Errors);
    }

    // The report is escaped into the line as the log reads it; a re-send after the response time-out and a retry the
    // server asks for send the same text.
    [Fact]
    public void TheLineCarriesTheReportAndAResendAndARetrySendTheSameText()
    {
        rig.Commands.SetCommandResponseTimeout(3000);
        var task = Fought([Turn(1, 1, [11], Changed(Actor(11, 0))), Turn(1, 2, [12, 13], Changed(Actor(12, 0), Actor(13, 0)))], 2, carriers: 2);
        Assert.True(task.Execute());
        string line = rig.NextLine();
        Assert.StartsWith(ReportHead, line);
        Assert.Equal(task.GetBattleLog(), Uri.UnescapeDataString(line[ReportHead.Length..]));
        // The clock may move only once the request counts as sent; otherwise the 3000 ms could
        // pass before there is a sent request to time out.
        QueuePump.Until(() => rig.Commands.GetRequestQueue().GetByRequestId(1)?.IsSent == true, "the write");

        rig.Clock.AdvanceMilliseconds(3000);
        // The re-send keeps its number, so the whole line is the same, "call 1" included.
        Assert.Equal(line, rig.NextLine());

        rig.ReplyError(1, (int)Error.RetryRequest);
        // The delay must have begun before the clock is moved on, since the retry comes out only
        // after it.
        QueuePump.Until(() => rig.Commands.IsDelayingCommands, "the retry");
        rig.Clock.AdvanceMilliseconds(1000);
        // A retry goes out under a new request number, so only the start of the line differs.
        Assert.Equal("call 2" + line["call 1".Length..], rig.NextLine());
    }

    /// <summary>
    /// Everything before the escaped report, so cutting a line at this length leaves the report
    /// alone. It fits only the first command of a rig, sent for mission 0.
    /// </summary>
    private const string ReportHead = "call 1 /player/log_battle?battle_chapter_subtype=chapter_1&mission_index=0&battle_log=";

    [Fact]
    public void AReplyWithoutAResultRaisesTheRewardEventWithNoReward()
    {
        var task = new CarrierBattleTask(Chapter, 1, MinigameOutcome.Victory, true);
        // The reward arrives as the event's sender and null is the expected value, so the start
        // value must be something else to tell "raised with null" from "not raised yet".
        object? reward = "unset";
        task.BattleRewardsReceived += (sender, _) => reward = sender;
        Assert.True(task.Execute());
        rig.NextLine();

        rig.Reply("""{"type":"success","data":{"request_id":1}}""");
        QueuePump.Until(() => reward is not "unset", "the reward event");

        Assert.Null(reward);
    }

    /// <summary>
    /// Builds a battle on m1, index 0. The player's carriers are keyed by actor id from 1 up and
    /// have ids from 501, so actor 2 is carrier 502.
    /// </summary>
    private CarrierBattleTask Fought(
        List<BattleLogTurn> turns, int stars, int carriers, MinigameOutcome outcome = MinigameOutcome.Victory, List<string>? abilities = null, List<BattleLogStatusEffect>? effects = null)
    {
        var mine = new Dictionary<long, Carrier>();
        for (int i = 1; i <= carriers; i++)
        {
            mine[i] = new Carrier("carrier", "tank_é") { Id = 500 + i, Level = 3 };
        }

        // Actor ids 11 to 13 are the enemies the turns aim at, and their subtypes follow m1's
        // waves in Chapters. Change one and the other has to follow.
        var waves = new List<Dictionary<long, Carrier>>
        {
            new() { [11] = new Carrier("carrier", "raider") { Level = 1 } },
            new() { [12] = new Carrier("carrier", "raider") { Level = 1 }, [13] = new Carrier("carrier", "brute") { Level = 2 } },
        };
        return new CarrierBattleTask(mine, waves, turns, abilities ?? ["strike"], effects ?? [], Chapter, 0, outcome, stars);
    }

    private static BattleLogTurn Turn(long actor, int wave, long[] targets, BattleLogChangedComponentMold changed) =>
        new(new BattleLogTurnMold { current_actor_id = actor, current_wave = wave, ability_used_subtype = "strike", abilityTargetIDs = targets, changed = changed });

    /// <summary>
    /// An AP of -1 stands for "not changed" and is not written; a test that wants a change sets it
    /// on the turn afterwards.
    /// </summary>
    private static BattleLogChangedComponentMold Changed(params BattleLogChangedActorMold[] actors) =>
        new() { player_ap = -1, npc_ap = -1, changed_actors = actors };

    /// <summary>
    /// A health of -1 means unchanged and is left out, while 0 means dead and is written.
    /// </summary>
    private static BattleLogChangedActorMold Actor(long id, long health, params StatusEffectMold[] effects) =>
        new() { actor_id = id, health = health, status_effects = effects };

    /// <summary>
    /// Changes the mold it is given and returns the same one, so it can wrap Effect inside an
    /// argument list.
    /// </summary>
    private static StatusEffectMold Sourced(StatusEffectMold effect, long sourceActor, string source)
    {
        effect.source_actor_id = sourceActor;
        effect.source_subtype = source;
        return effect;
    }

    /// <summary>
    /// Makes an entry for the report's effect list. Its subtype and source actor must equal those
    /// of a turn's effect for that effect to get an index other than -1.
    /// </summary>
    private static BattleLogStatusEffect Recorded(string subtype, long sourceActor, string source)
    {
        var mold = new BattleLogStatusEffectMold { source_actor_id = sourceActor, source_subtype = source };
        mold.SetSubtype(subtype);
        return new BattleLogStatusEffect(mold);
    }

    /// <summary>
    /// The report shows value × (1 + modifier): 1 with 0.5 becomes 1.5, and 5 with 0 stays 5.0.
    /// </summary>
    private static StatusEffectMold Effect(string subtype, double value, double modifier, int remaining)
    {
        var effect = new StatusEffectMold { value = value, modifier = modifier, remaining_duration = remaining };
        effect.SetSubtype(subtype);
        return effect;
    }
}
