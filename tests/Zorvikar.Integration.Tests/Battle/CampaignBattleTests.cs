/*
 * Fights missions to their end with no scene and compares currencies, mission records and troops
 * on the client with those of the local server. Fight fills the launch cache and plays a whole
 * battle from a fixed seed; a win leaves a report task in the battle's logger, and AwaitAnswer
 * steps the rig until the server has answered it. Only then do the two sides agree. SendRaw
 * submits a battle log without that task, for a repeated report and for those altered by Forge.
 * Server values are looked up afresh through ServerPlayer each time.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Headless;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.World;

namespace Zorvikar.Integration.Tests.Battle;

/// <summary>
/// The data set's chapter fought headless on the client from its launch cache, in auto battle and from a seed,
/// and reported to the bundled server, which checks the report against its own copy of the player and the
/// mission.
/// </summary>
public sealed class CampaignBattleTests : IDisposable
{
    private const string Chapter = "chapter_1";
    /// <summary>
    /// Exact results, such as a whole squad left standing or a certain defeat, are asserted for
    /// battles from this seed, so another value may change them.
    /// </summary>
    private const ulong Seed = 7;
    private const long ShelterUid = 6019;

    // The squad of the pellan chapter: its damage dealer, its support and its tank.
    private static readonly long[] Squad = [1, 3, 4];

    private readonly LoadingServer loading = new("campaign");
    private readonly LoadingRig rig;
    private readonly Player player;

    public CampaignBattleTests()
    {
        rig = loading.StartLoaded();
        player = Assert.IsType<Player>(rig.Manager.GetPlayerSession()!.GetPlayer());
    }

    private LocalGameServer Server => loading.Server;

    /// <summary>
    /// Fight hands this cache to the battle, which writes its outcome there; tests read the outcome
    /// back after the fight.
    /// </summary>
    private MinigameCache LaunchCache => Assert.IsType<ZorvikGameSession>(rig.Manager.GetGameSession()).GetMinigameCache();

    private PlayerState ServerPlayer => Server.World.FindPlayer(1001)!;

    public void Dispose()
    {
        rig.Dispose();
        loading.Dispose();
    }

    [Fact]
    public void AWinIsReportedAndTheRewardTheStaminaAndTheDaysCountAgreeOnBothSidesUntilTheDailyLimit()
    {
        // Kept across all the fights: the later assertions read the new counts from this same
        // object, so the client has to update it in place.
        BattleChapterMission mission = player.GetBattleChapter(Chapter)!.GetMissions()[0];
        long stamina = player.CurrencySet.Quantity("currency11");
        long food = player.CurrencySet.Quantity("currency3");
        long premium = player.CurrencySet.Quantity("currency1");

        BattleController battle = Fight(0, Squad);

        Assert.Equal(MinigameOutcome.Victory, LaunchCache.Outcome);
        Assert.True(AwaitAnswer(battle));
        // The mission's cost of 5 stamina, its reward of 50 food and the first win's 10 of the premium currency.
        Assert.Equal((stamina - 5, food + 50, premium + 10), Currencies(player.CurrencySet.Quantity));
        Assert.Equal(Currencies(player.CurrencySet.Quantity), Currencies(ServerPlayer.CurrencyQuantity));
        Assert.Equal((3, 1, 1), (mission.Stars, mission.TotalCompleted, mission.DailyCompleted));
        Assert.Equal((3L, 1L, 1L), ServerMission(0, "stars", "total_completed", "daily_completed"));

        // The second and third wins use up the day's allowance, after which ValidateDailyLimit
        // returns false.
        Assert.True(AwaitAnswer(Fight(0, Squad)));
        Assert.True(AwaitAnswer(Fight(0, Squad)));
        Assert.False(CarrierBattleUtils.ValidateDailyLimit(mission));
        // Stars stay at 3 after three wins with three stars each, as they rate the mission and are
        // not added up, while both counts have risen from 1 to 3.
        Assert.Equal((3L, 3L, 3L), ServerMission(0, "stars", "total_completed", "daily_completed"));
        Assert.Empty(rig.Log.Errors);

        // The briefing would not start a fourth; sent all the same, the server refuses it as out of step.
        var held = Currencies(ServerPlayer.CurrencyQuantity);
        // This is the first win's log, unchanged, so its content has already been accepted once.
        CommandOutcome fourth = SendRaw("log_battle", 0, battle.Logger.ReportTask!.GetBattleLog());
        // Ends on either kind of answer, so an unexpected acceptance fails at the assertion on the
        // error and does not run out the wait.
        rig.StepUntil(() => fourth.Failed.Count + fourth.Received.Count > 0, "the fourth report's answer");

        // 10051 is the refusal of a request that does not fit the server's state; content that
        // does not hold, as in the forged reports, gets 10005.
        Assert.Equal((Error)10051, fourth.Failed.Single());
        Assert.Equal(held, Currencies(ServerPlayer.CurrencyQuantity));
        Assert.Equal(3, mission.DailyCompleted);
    }

    // The mission map's rule, the client's count of a win's stars and the count the server records are one: a star
    // for each carrier standing at the end, whatever the squad's size, so two standing of two earn two.
    [Theory]
    [InlineData(new long[] { 1, 3, 4 })]
    [InlineData(new long[] { 1, 3 })]
    [InlineData(new long[] { 1 })]
    public void AWinEarnsAStarForEachCarrierStandingByTheMapsRuleOnBothSides(long[] squad)
    {
        BattleChapterMission mission = player.GetBattleChapter(Chapter)!.GetMissions()[0];

        BattleController battle = Fight(0, squad);
        Assert.True(AwaitAnswer(battle));

        // Counted from the fighters' health, independently of the logger's own star count. For the
        // squad 1 and 3 it must be 2, and the same 2 has to appear in the logger, the report, the
        // client's mission and the server's record.
        int standing = battle.GetPlayerActors().Count(actor => actor.CurrentHealth > 0);
        Assert.Equal(squad.Length, standing);
        Assert.Equal("Each carrier still standing when you win earns a star, up to three.",
            Zorvikar.Client.Core.Language.LanguageContext.GetScriptText(Zorvikar.Client.Features.Campaign.ExpeditionMissionSelectSubPanel.expeditionStarsDescription, null));
        Assert.Equal(standing, battle.Logger.GetEarnedStars());
        Assert.Equal(standing, (int)JsonNode.Parse(battle.Logger.ReportTask!.GetBattleLog()!)!["stars"]!);
        Assert.Equal(standing, mission.Stars);
        Assert.Equal(standing, Number(MissionRecord(0)["stars"]));
    }

    [Fact]
    public void TheThirdWinOfTheSecondMissionBringsItsTroopsIntoTheShelterAndBothSidesHoldTheSameTroopsAndPower()
    {
        // The mission's drops in turn: 50 food, a speed-up, then five infantry, which can move and so go to the shelter.
        Structure shelter = player.GetHomeCity()!.GetStructureByUid(ShelterUid)!;
        long sheltered = Troops(shelter.GetFullUnitList());
        // The client counts its power from what it holds, the server keeps a figure: each gains the troops' power.
        (long Client, long Server) power = (player.GetPower(), Number(ServerPlayer.Copy()["power"]));

        for (int win = 0; win < 3; win++)
        {
            BattleController battle = Fight(1, Squad);
            Assert.Equal(MinigameOutcome.Victory, battle.Logger.Outcome);
            // Each report is answered before the next fight, so the drops arrive one win at a time
            // and the troops are there after the third.
            Assert.True(AwaitAnswer(battle), "win " + win);
        }

        Assert.Equal(sheltered + 5, Troops(shelter.GetFullUnitList()));
        Assert.Equal((Troops(shelter.GetFullUnitList()), Troops(player.GetHomeCity()!.GetUnits())), ServerTroops());
        // Five infantry at 2 power each add 10 to both figures; the two starting figures need not
        // be equal.
        Assert.Equal((power.Client + (5 * 2), power.Server + (5 * 2)), (player.GetPower(), Number(ServerPlayer.Copy()["power"])));
        Assert.Empty(rig.Log.Errors);
    }

    [Theory]
    [InlineData(Chapter)]
    [InlineData("chapter_1_hard")]
    public void EveryMissionOfTheChapterIsFoughtToItsEndAndEachWinTheServerAccepts(string chapterSubtype)
    {
        var outcomes = new List<MinigameOutcome>();
        for (int index = 0; index < 5; index++)
        {
            BattleController battle = Fight(index, Squad, chapterSubtype);
            outcomes.Add(battle.Logger.Outcome);
            // A defeat leaves no report task, and AwaitAnswer would fail on the missing one.
            if (battle.Logger.Outcome == MinigameOutcome.Victory)
            {
                Assert.True(AwaitAnswer(battle), chapterSubtype + " mission " + index);
            }
        }

        // Without at least one win the loop would have reported nothing and still passed.
        Assert.Contains(MinigameOutcome.Victory, outcomes);
        // The boss's lines have no dialogue panel to show in; nothing else goes wrong.
        Assert.All(rig.Log.Errors, error => Assert.Equal("Dialogue panel failed to display", error));
    }

    public static TheoryData<string> Forgeries => ["three stars with a dead carrier", "a foreign enemy", "health over the maximum", "a dead actor's turn", "a carrier not owned"];

    [Theory]
    [MemberData(nameof(Forgeries))]
    public void AForgedReportIsRefusedAsContentAndGrantsNothingOnEitherSide(string forgery)
    {
        BattleController won = Fight(0, Squad);
        Assert.True(AwaitAnswer(won));
        JsonObject log = JsonNode.Parse(won.Logger.ReportTask!.GetBattleLog()!)!.AsObject();
        // The forgery starts from a log the server has just accepted, so the one alteration is
        // what it has to notice. The balances below are taken after the true win was settled and
        // already include its reward.
        Forge(log, forgery);
        var client = Currencies(player.CurrencySet.Quantity);
        var server = Currencies(ServerPlayer.CurrencyQuantity);

        CommandOutcome outcome = SendRaw("log_battle", 0, log.ToJsonString());
        rig.StepUntil(() => outcome.Failed.Count + outcome.Received.Count > 0, "the forged report's answer");

        Assert.Equal((Error)10005, outcome.Failed.Single());
        Assert.Equal((client, server), (Currencies(player.CurrencySet.Quantity), Currencies(ServerPlayer.CurrencyQuantity)));
        // The count of 1 is the true win made first; the forged report must not raise it.
        Assert.Equal((1L, 1L), ServerMission(0, "total_completed", "daily_completed"));
        Assert.Equal(1, player.GetBattleChapter(Chapter)!.GetMissions()[0].TotalCompleted);
    }

    [Fact]
    public void ADefeatSendsNothingAndCostsNothing()
    {
        // Counted before the fight and again thirty frames after it, which gives a report sent by
        // mistake time to reach the server.
        int reports = Server.Calls.Count(call => call.Path == "/player/log_battle");
        var held = Currencies(player.CurrencySet.Quantity);

        // Carrier 3 alone against the fifth mission of the hard chapter, index 4, loses with the
        // fixed seed.
        BattleController lost = Fight(4, [3], "chapter_1_hard");
        rig.StepFrames(30);

        Assert.Equal(MinigameOutcome.Defeat, LaunchCache.Outcome);
        Assert.Null(lost.Logger.ReportTask);
        Assert.Equal(reports, Server.Calls.Count(call => call.Path == "/player/log_battle"));
        Assert.Equal(held, Currencies(player.CurrencySet.Quantity));
        Assert.Equal(held, Currencies(ServerPlayer.CurrencyQuantity));
    }

    [Fact]
    public void AMissionCompletesWithoutABattleOnlyOnceWonWithThreeStars()
    {
        BattleChapter chapter = player.GetBattleChapter(Chapter)!;
        // Before a three-star win the client refuses it and sends nothing (the server would refuse it as out of step).
        Assert.False(new CarrierBattleTask(chapter, 0, MinigameOutcome.Victory, true).Execute());
        rig.StepFrames(10);
        Assert.DoesNotContain(Server.Calls, call => call.Path == "/player/autocomplete_battle");
        Assert.Equal("Mission does not have the 3 star requirement to be auto-completed!", Assert.Single(rig.Log.Errors));

        Assert.True(AwaitAnswer(Fight(0, Squad)));
        long food = player.CurrencySet.Quantity("currency3");
        var auto = new CarrierBattleTask(chapter, 0, MinigameOutcome.Victory, true);
        bool? answered = null;
        // Both handlers are attached before Execute, so the answer cannot arrive unheard.
        auto.BattleRewardsReceived += (_, _) => answered = true;
        auto.RequestFailedEvent += (_, _) => answered = false;
        Assert.True(auto.Execute());
        rig.StepUntil(() => answered != null, "the auto-complete's answer");

        Assert.True(answered);
        Assert.Equal(food + 50, player.CurrencySet.Quantity("currency3"));
        Assert.Equal(Currencies(player.CurrencySet.Quantity), Currencies(ServerPlayer.CurrencyQuantity));
        // One win was fought and one completed automatically, and both count towards the total and
        // the day.
        Assert.Equal((2, 2), (chapter.GetMissions()[0].TotalCompleted, chapter.GetMissions()[0].DailyCompleted));
        Assert.Equal((2L, 2L), ServerMission(0, "total_completed", "daily_completed"));
        // Still the one error of the refused attempt, so neither the win nor the automatic
        // completion logged another.
        Assert.Single(rig.Log.Errors);
    }

    /// <summary>
    /// Quantities are summed, not entries counted, so infantry split over several units still gives
    /// the full number.
    /// </summary>
    private static long Troops(IEnumerable<Unit> units) => units.Where(unit => unit.Subtype == "infantry_t1").Sum(unit => unit.Quantity);

    // The infantry of the server's shelter and of its home city.
    private (long Sheltered, long InCity) ServerTroops()
    {
        JsonNode home = ServerPlayer.Copy()["cities"]![0]!;
        // A place with no units entry counts as 0, because the null carries through the whole
        // chain to the fallback.
        static long Infantry(JsonNode? units) => units?.AsArray().Where(unit => (string?)unit!["subtype"] == "infantry_t1").Sum(unit => Number(unit!["quantity"])) ?? 0;
        // The shelter is found by the same uid the client side uses, which makes the two counts
        // refer to one building.
        return (Infantry(home["structures"]!.AsArray().First(s => Number(s!["uid"]) == ShelterUid)!["units"]), Infantry(home["units"]));
    }

    /// <summary>
    /// Taking the lookup as a delegate lets the client's currency set and the server's player state
    /// give the same tuple, so one assertion compares all three amounts.
    /// </summary>
    private static (long Stamina, long Food, long Premium) Currencies(Func<string, long> quantity) =>
        (quantity("currency11"), quantity("currency3"), quantity("currency1"));

    // The briefing's start: the launch cache filled, then the battle set up from what the cache gives back.
    private BattleController Fight(int missionIndex, long[] squad, string chapterSubtype = Chapter)
    {
        BattleChapter chapter = player.GetBattleChapter(chapterSubtype)!;
        var cache = LaunchCache;
        List<Carrier> carriers = [.. squad.Select(id => player.GetCarrier(id)!)];
        // The normal chapter is the player's first record, its hard twin the second.
        cache.Init(carriers, chapter, 0, 0, missionIndex, 0, 0, chapterSubtype != Chapter, true);

        var battle = new BattleController(new HeadlessBattleStage(), cache, player);
        // Auto battle is switched on before InitBattle, which therefore plays every turn and
        // returns with the battle over. Without it the battle would stop at the first choice of an
        // action.
        battle.ToggleAutoBattling(true);
        battle.InitBattle(cache.GetCarriers(), cache.GetChapter()!, cache.GetNormalModeIndex(), cache.GetChapterVisualIndex(), cache.GetMissionIndex(), cache.GetStartingWave(), cache.IsHardMode(), Seed);
        Assert.Equal(GameBattleState.GameEnd, battle.CurrentGameState);
        return battle;
    }

    private bool AwaitAnswer(BattleController battle)
    {
        CarrierBattleTask task = Assert.IsType<CarrierBattleTask>(battle.Logger.ReportTask);
        // Null until an answer comes, then true for a reward and false for a failure. The battle
        // has already sent the report, so call this straight after Fight: if frames were stepped
        // in between, the event could fire before these handlers are attached and the wait would
        // never be met.
        bool? rewarded = null;
        task.BattleRewardsReceived += (_, _) => rewarded = true;
        task.RequestFailedEvent += (_, _) => rewarded = false;
        rig.StepUntil(() => rewarded != null, "the report's answer");
        return rewarded!.Value;
    }

    /// <summary>
    /// Queues the command and returns at once with an empty outcome; the caller steps the rig until
    /// one of its lists fills. The chapter is fixed to the normal one, and a null log leaves the
    /// battle_log parameter out.
    /// </summary>
    private CommandOutcome SendRaw(string command, int missionIndex, string? log)
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("battle_chapter_subtype", Chapter);
        parameters.AddParam("mission_index", missionIndex);
        if (log != null)
        {
            parameters.AddParam("battle_log", log);
        }

        var sent = new NetCommand(CommandInterface.Player + command, parameters.ToString());
        var outcome = new CommandOutcome();
        // Attached before the command is queued, so no answer is missed.
        sent.ResponseReceived += (source, _) => outcome.Received.Add((NetCommandRequest)source!);
        sent.ResponseFailed += (source, _) => outcome.Failed.Add(((NetCommandRequest)source!).Error);
        Assert.True(rig.Manager.GetNetworkHandler()!.GetCommandHandler().QueueCommand(sent));
        return outcome;
    }

    /// <summary>
    /// Alters the parsed log in place, one lie for each name. It relies on the log holding at least
    /// one turn, one carrier and one enemy in the first wave, as the log of a won battle does.
    /// </summary>
    private static void Forge(JsonObject log, string forgery)
    {
        JsonArray turns = log["turns"]!.AsArray();
        JsonObject lastTurn = turns[^1]!.AsObject();
        long carrierActor = (long)log["player_carriers"]![0]!["actor_id"]!;
        long enemyActor = (long)log["waves"]![0]!["enemies"]![0]!["actor_id"]!;
        switch (forgery)
        {
            case "three stars with a dead carrier":
                // The last turn now says the carrier ended at 0 health, while the log's claim of
                // three stars is left as it was.
                Changed(lastTurn).Add(new JsonObject { ["id"] = carrierActor, ["health"] = 0 });
                break;
            case "a foreign enemy":
                log["waves"]![0]!["enemies"]![0]!["subtype"] = "enemy_gravemaw_boss";
                break;
            case "health over the maximum":
                Changed(turns[0]!.AsObject()).Add(new JsonObject { ["id"] = carrierActor, ["health"] = 100000 });
                break;
            case "a dead actor's turn":
                // An enemy of the first wave is dead by the time the battle is won, so a turn of
                // its own at the end is impossible.
                turns.Add(new JsonObject { ["actor"] = enemyActor, ["changed"] = new JsonObject() });
                // Raised along with the added turn, so that the count still matches and the dead
                // actor remains the thing to detect.
                log["total_turns"] = turns.Count;
                break;
            // Reached by "a carrier not owned" and by any name without a case above, so a new
            // entry in Forgeries needs its own case to be forged differently.
            default:
                log["player_carriers"]![0]!["carrier_id"] = 99;
                break;
        }
    }

    /// <summary>
    /// Returns the turn's list of changed actors, creating what is missing on the way. A turn with
    /// an empty "changed" object, for example, gets a new "actors" array attached to it, so what
    /// the caller adds becomes part of the log.
    /// </summary>
    private static JsonArray Changed(JsonObject turn)
    {
        var changed = turn["changed"] as JsonObject ?? new JsonObject();
        turn["changed"] = changed;
        if (changed["actors"] is not JsonArray actors)
        {
            changed["actors"] = actors = [];
        }

        return actors;
    }

    /// <summary>
    /// The fields are chosen by name and come back as a tuple in the order asked for, ready to
    /// compare in one assertion.
    /// </summary>
    private (long, long) ServerMission(int index, string first, string second)
    {
        JsonNode mission = MissionRecord(index);
        return (Number(mission[first]), Number(mission[second]));
    }

    private (long, long, long) ServerMission(int index, string first, string second, string third)
    {
        JsonNode mission = MissionRecord(index);
        return (Number(mission[first]), Number(mission[second]), Number(mission[third]));
    }

    /// <summary>
    /// Looks in the normal chapter's record only, so it cannot be used for missions of the hard
    /// one. The index is the mission's place in the chapter, the same number Fight takes.
    /// </summary>
    private JsonNode MissionRecord(int index) =>
        ServerPlayer.Copy()["battle_chapters"]!.AsArray().First(chapter => (string?)chapter!["subtype"] == Chapter)!["missions"]![index]!;

    /// <summary>
    /// Goes through the JSON text because a node built in memory from an int refuses a direct cast
    /// to long, whereas the text 5 parses whatever type lies behind it. A missing node or a
    /// fraction throws.
    /// </summary>
    private static long Number(JsonNode? node) => long.Parse(node!.ToJsonString(), CultureInfo.InvariantCulture);
}
