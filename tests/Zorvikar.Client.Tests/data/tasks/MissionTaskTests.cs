/*
 * Runs the tasks that collect, start, instantly complete, dismiss and reset missions, and checks
 * their commands and what a refusal undoes. Login gives the player four missions, and Add puts
 * another behind them at index 4. Mission commands name a mission by its place in the player's
 * list, so the index has to be read before the mission is removed. Tasks change the player at
 * Execute; a test then plays the server by calling OnFailure on the queued command, directly or
 * through Refuse. Take empties the queue, so a second Take shows only what the failure asked for.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>The mission tasks on a logged-in player, with the server's answers played by hand.</summary>
public sealed class MissionTaskTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;

    /// <summary>
    /// A mission has one counter for its category and one for its rarity, so a refused collect of
    /// the common category1 mission has to leave both as they were.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {"name": "Gold"}, "currency1": {"name": "Gems", "premium": true}}},
         "counter": {"_subtypes": {"missions_category1_collected": {}, "missions_category3_collected": {}, "missions_common_collected": {}, "gold_rewarded": {}}},
         "mission_category": {"_subtypes": {"category1": {"name": "Solo"}, "category2": {"name": "Alliance", "require_alliance": true}, "category3": {"name": "Training"}}},
         "mission_rarity": {"_subtypes": {"common": {"name": "Common"}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly QueuedCommands commands;
    private readonly Player player;

    public MissionTaskTests()
    {
        player = Login();
        commands = new QueuedCommands(world.Game);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Places count from zero, so the third mission is sent as 2. It ended 10 seconds ago and can
    /// be collected; four missions become three and its 10 gold arrive at Execute, before a reply.
    /// </summary>
    [Fact]
    public void CollectingTheThirdMissionSendsIndexTwoAndLeavesTheListOneShorter()
    {
        Mission third = player.GetMissions()[2];
        long gold = player.CurrencySet.Quantity("gold");

        Assert.True(new MissionCollectTask(third).Execute());

        NetCommand command = Assert.Single(commands.Take());
        Assert.Equal(("/mission/collect", "mission_id=2", true), (command.Command, command.Params, command.RecoverableSyncError));
        Assert.Equal(3, player.GetMissions().Count);
        Assert.DoesNotContain(third, player.GetMissions());
        Assert.Equal(gold + 10, player.CurrencySet.Quantity("gold"));
    }

    /// <summary>
    /// On Error.Sync the task takes its own changes back and asks for fresh lists, since the list
    /// its index referred to may no longer match the server's.
    /// </summary>
    [Fact]
    public void ASyncRefusalOfACollectReloadsMissionsAndChallengesAndTakesTheCollectionBack()
    {
        Mission third = player.GetMissions()[2];
        long gold = player.CurrencySet.Quantity("gold");
        Assert.True(new MissionCollectTask(third).Execute());

        Refuse(Assert.Single(commands.Take()), Error.Sync);

        // The collect itself was taken out above, so these two are the loads the failure queued:
        // missions first, then challenges.
        var reloads = commands.Take();
        Assert.Equal(["/player/load", "/player/load"], reloads.Select(c => c.Command));
        Assert.Equal("fields%5B%5D=missions", reloads[0].Params);
        Assert.Contains("_challenges", reloads[1].Params);
        Assert.Equal(gold, player.CurrencySet.Quantity("gold"));
        // Login clears the counters, so zero is their value from before the collection.
        Assert.Equal((0L, 0L), (player.GetCounterQuantity("missions_category1_collected"), player.GetCounterQuantity("missions_common_collected")));
    }

    /// <summary>
    /// With an error other than Sync the same task keeps the 10 gold and queues no load: the error
    /// code decides whether a collection is undone.
    /// </summary>
    [Fact]
    public void AnotherRefusalOfACollectKeepsTheCollectionAndAsksForNothing()
    {
        long gold = player.CurrencySet.Quantity("gold");
        Assert.True(new MissionCollectTask(player.GetMissions()[2]).Execute());

        Refuse(Assert.Single(commands.Take()), (Error)10005);

        Assert.Empty(commands.Take());
        Assert.Equal(gold + 10, player.CurrencySet.Quantity("gold"));
    }

    /// <summary>
    /// Carrier 3300014 is on the running mission, so busy is refused with it, but video, with no
    /// duration, accepts it. again fails because category1 already has a running mission, while the
    /// category3 missions in the list have not started and block nothing. pair needs two carriers
    /// and gets none, then two. veteran and raced are refused because the carrier offered misses
    /// the level of 5 or the race.
    /// </summary>
    public static TheoryData<string, long[], bool> Starts => new()
    {
        // the mission, the carriers chosen, allowed
        { """{"subtype": "open", "duration": 600, "category": {"subtype": "category3"}}""", [3300012], true },
        { """{"subtype": "pair", "duration": 600, "carriers_required": 2, "category": {"subtype": "category3"}}""", [], false },
        { """{"subtype": "pair", "duration": 600, "carriers_required": 2, "category": {"subtype": "category3"}}""", [3300012, 3300013], true },
        { """{"subtype": "veteran", "duration": 600, "carrier_level": 5, "category": {"subtype": "category3"}}""", [3300013], false },
        { """{"subtype": "raced", "duration": 600, "carrier_race": {"subtype": "pellan"}, "category": {"subtype": "category3"}}""", [3300012], false },
        { """{"subtype": "busy", "duration": 600, "category": {"subtype": "category3"}}""", [3300014], false },
        { """{"subtype": "video", "duration": 0, "category": {"subtype": "category3"}}""", [3300014], true },
        { """{"subtype": "again", "duration": 600, "category": {"subtype": "category1"}}""", [], false },
        { """{"subtype": "allied", "duration": 600, "category": {"subtype": "category2"}}""", [], true },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void AStartNeedsFittingCarriersThatNoOtherMissionHoldsAndNoRunningMissionOfItsCategory(string record, long[] carrierIds, bool allowed)
    {
        Mission added = Add(record);
        // For an id the player does not hold, a carrier with that id and level 9 is made. The
        // mission on which 3300014 is busy knows it by id, so the refusal still applies.
        var carriers = carrierIds.Select(id => player.GetCarrier(id) ?? new Carrier("carrier", "spare") { Id = id, Level = 9 }).ToList();

        Assert.Equal(allowed, new MissionStartTask(added, false, carriers).Validate());
    }

    [Fact]
    public void AStartSendsTheIndexAndEachCarrierAndAssignsThem()
    {
        // Four missions are already listed, so this one gets index 4. No category3 mission is
        // running, which leaves the category free.
        Mission added = Add("""{"subtype": "pair", "duration": 600, "carriers_required": 2, "category": {"subtype": "category3"}}""");
        var carriers = new[] { player.GetCarrier(3300012)!, player.GetCarrier(3300013)! };

        Assert.True(new MissionStartTask(added, false, carriers).Execute());

        NetCommand command = Assert.Single(commands.Take());
        Assert.Equal(("/mission/start", "mission_id=4&carrier_ids%5B%5D=3300012&carrier_ids%5B%5D=3300013"), (command.Command, command.Params));
        Assert.Equal([3300012L, 3300013L], added.Carriers.Select(c => c.Id));
        // The end is the server time plus the duration of 600, set at Execute. From then on the
        // mission counts as running, so the second start is refused.
        Assert.Equal(Now + 600, added.CompleteTime);
        Assert.False(new MissionStartTask(added).Validate());
    }

    /// <summary>
    /// The mission is gone from the list after Execute, and a lookup of its place would then give
    /// -1. The 4 in the command shows that the index was taken first. The reward of 4 gold is paid
    /// in the same step.
    /// </summary>
    [Fact]
    public void AnInstantCompletionTakesTheIndexBeforeTheMissionLeavesTheList()
    {
        Mission video = Add("""{"subtype": "video", "duration": 0, "category": {"subtype": "category3"}, "reward": {"currencies": [{"subtype": "gold", "quantity": 4}]}}""");
        long gold = player.CurrencySet.Quantity("gold");

        Assert.True(new MissionStartTask(video, true, null).Execute());

        NetCommand command = Assert.Single(commands.Take());
        Assert.Equal(("/mission/instant", "mission_id=4"), (command.Command, command.Params));
        Assert.DoesNotContain(video, player.GetMissions());
        Assert.Equal(gold + 4, player.CurrencySet.Quantity("gold"));
    }

    /// <summary>
    /// The dismissed mission stood at 4 with another at 5. A plain refusal puts it back at 4, so
    /// both regain their places; after a desync it stays out, and the later one keeps the 4 it
    /// moved up to.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ADismissalOfAMissionWithoutDurationIsTakenBackOnARefusalButNotOnADesync(bool desynced, bool putBack)
    {
        Mission video = Add("""{"subtype": "video", "duration": 0, "category": {"subtype": "category3"}}""");
        Mission last = Add("""{"subtype": "later", "duration": 0, "category": {"subtype": "category3"}}""");
        var dismissed = new List<MissionEventArgs.MissionEventType>();
        world.Events.MissionEvent += (_, args) => dismissed.Add(args.eventType);

        Assert.False(new MissionDismissTask(player.GetMissions()[0]).Validate());
        Assert.True(new MissionDismissTask(video).Execute());
        world.Dispatch();
        NetCommand command = Assert.Single(commands.Take());
        Assert.Equal(("/mission/dismiss", "mission_id=4", true), (command.Command, command.Params, command.RecoverableSyncError));
        Assert.Equal([MissionEventArgs.MissionEventType.Dismiss], dismissed);

        // Both cases use Error.Sync, so IsDesynced alone decides. It is set here by hand because
        // Refuse does not set it.
        command.OnFailure(new NetCommandRequest(1, -1, command) { Error = Error.Sync, IsDesynced = desynced });
        world.Dispatch();

        Assert.Equal(putBack ? 4 : -1, player.GetMissions().IndexOf(video));
        Assert.Equal(putBack ? 5 : 4, player.GetMissions().IndexOf(last));
    }

    /// <summary>
    /// The limit is 3 a day: 3 and 5 completions may be reset, 2 may not. The price rises from 20
    /// to 40 to 75 with 0, 1 and 2 earlier resets, so it does not grow by a fixed step.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 20L)]
    [InlineData(1, 3, 40L)]
    [InlineData(2, 5, 75L)]
    [InlineData(0, 2, null)]
    public void ABattleMissionAtItsDailyLimitIsResetForAPriceThatGrowsWithTheResetsOfTheDay(int resets, int completed, long? price)
    {
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("{\"battle\": {\"daily_limit_per_mission\": 3}}"));
        world.Session.SetServerConfig(config);
        var chapters = JsonNode.Parse($$"""
            [{"subtype": "chapter_1", "missions": [{"subtype": "m1", "last_completed_ts": {{Now}}, "daily_completed": {{completed}}, "daily_resets": {{resets}}}]}]
            """);
        // Replaces the constructor's login, so the handler is enabled again. The 100 currency1
        // cover even the highest price of 75.
        Player logged = world.Login(PlayerWorld.SnapshotWith(("battle_chapters", chapters), ("currencies", JsonNode.Parse("""[{"subtype": "currency1", "quantity": 100}]"""))));
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        BattleChapter chapter = logged.GetBattleChapter("chapter_1")!;
        string premium = SharedCurrencyDefines.PremiumCurrencySubtype;
        long held = logged.CurrencySet.Quantity(premium);

        Assert.Equal(price != null, new ResetBattleMissionTask(chapter, 0).Execute());
        // The chapter has one mission, so index 1 names none and is refused.
        Assert.False(new ResetBattleMissionTask(chapter, 1).Validate());

        // A null price stands for a refusal: nothing is paid, the completions stay as they were,
        // no command is queued and the error is logged. A reset pays the price and sets the
        // completions to 0.
        Assert.Equal(held - (price ?? 0), logged.CurrencySet.Quantity(premium));
        Assert.Equal(price == null ? completed : 0, chapter.GetMissions()[0].DailyCompleted);
        Assert.Equal(price == null ? [] : ["battle_chapter_subtype=chapter_1&mission_index=0"], commands.Take().Select(c => c.Params));
        if (price == null)
        {
            Assert.Contains("Battle Mission [m1] has not reached daily limit, resetting daily limit not valid", world.Log.Errors);
        }
    }

    /// <summary>
    /// Reads a single record through the mission mold and appends it, so the first one added gets
    /// index 4 and the next 5.
    /// </summary>
    private Mission Add(string record)
    {
        var mission = (Mission)world.Read<MissionMold>(record)!;
        player.AddMission(mission);
        return mission;
    }

    /// <summary>
    /// Hands the error straight to the command, with no network between, and leaves IsDesynced at
    /// its default of false. Dispatch then delivers the events the failure raised.
    /// </summary>
    private void Refuse(NetCommand command, Error error)
    {
        command.OnFailure(new NetCommandRequest(1, -1, command) { Error = error });
        world.Dispatch();
    }

    private Player Login()
    {
        // With three dollar signs a hole needs three braces, so the double brace that closes the
        // reward stays plain text. The order matters to the tests: 0 runs in category1 and holds
        // carrier 3300014, 2 has ended, and 1 and 3 have not started.
        var missions = JsonNode.Parse($$$"""
            [{"subtype": "running", "duration": 3600, "complete_ts": {{{Now + 1000}}}, "category": {"subtype": "category1"},
              "carriers": [{"subtype": "assigned_carrier", "id": 3300014}]},
             {"subtype": "waiting", "duration": 3600, "category": {"subtype": "category3"}},
             {"subtype": "done", "duration": 900, "complete_ts": {{{Now - 10}}}, "category": {"subtype": "category1"}, "rarity": {"subtype": "common"},
              "reward": {"currencies": [{"subtype": "gold", "quantity": 10}]}},
             {"subtype": "spare", "duration": 900, "category": {"subtype": "category3"}}]
            """);
        Player logged = world.Login(PlayerWorld.SnapshotWith(("missions", missions), ("counters", new JsonArray())));
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        return logged;
    }
}
