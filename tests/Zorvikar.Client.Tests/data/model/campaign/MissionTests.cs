/*
 * Checks the life of a Mission: start, boost, resume, completion and collecting, with the category
 * mapping that decides which trial and counters it moves. Login builds a player with two daily
 * trials and one running challenge, so a collected mission has somewhere to leave its progress and
 * points. Mission events are recorded in raised by a handler set up in the constructor. Tests call
 * world.Dispatch before they read that list.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Campaign;

public sealed class MissionTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;

    /// <summary>
    /// The instant finish stats sit on both sides of the limit, 0.9 for category3 and 1.0 for
    /// category1. category9 is documented here but unknown to the converter, so a test can tell an
    /// unmapped category from a missing document.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {"name": "Gold"}}},
         "counter": {"_subtypes": {"missions_category3_collected": {"name": "c3"}, "missions_category1_collected": {"name": "c1"}, "missions_rarity2_collected": {"name": "r2"}}},
         "trial": {"_subtypes": {"train_missions": {"source": 22, "max_progress": 10}, "solo_missions": {"source": 6, "max_progress": 10}}},
         "mission_category": {"_subtypes": {"category1": {"name": "Solo"}, "category3": {"name": "Training"}, "category9": {"name": "Odd"}}},
         "mission_rarity": {"_subtypes": {"rarity2": {"name": "Rare"}}},
         "stat": {"_subtypes": {"mission_category3_instant_finish": {"value": 0.9, "modifier": 1}, "mission_category1_instant_finish": {"value": 1.0, "modifier": 1}}},
         "reward": {"_subtypes": {"gold10": {"currencies": [{"subtype": "gold", "quantity": 10}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    /// <summary>
    /// Holds the events in the order they arrive. Login empties it, so a test sees only what its
    /// own steps raised.
    /// </summary>
    private readonly List<(MissionEventArgs.MissionEventType Type, Mission? Mission)> raised = [];

    /// <summary>
    /// Runs after the field initialisers, so the world exists before the handler is attached and no
    /// event of a test is missed.
    /// </summary>
    public MissionTests()
    {
        world.Events.MissionEvent += (_, args) => raised.Add((args.eventType, args.mission));
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void CollectingATrainingMissionGivesOneTrialStepItsSecondsAsPointsAndTwoCountersAndRevertsExactly()
    {
        var player = Login();
        long gold = player.CurrencySet.Quantity("gold");
        var mission = Mission("""{"subtype": "drill", "duration": 3600, "category": {"subtype": "category3"}, "rarity": {"subtype": "rarity2"}, "reward": {"currencies": [{"subtype": "gold", "quantity": 10}]}}""");

        // The returned set can undo every gain of the collection, so it is kept until the end of
        // the test.
        var set = mission.Collect();
        world.Dispatch();

        Assert.NotNull(set);
        Assert.Equal(10, player.CurrencySet.Quantity("gold") - gold);
        // category3 moves only the training trial, by one step however long the mission ran.
        Assert.Equal((1, 0), (player.GetDailyTrials().Get("train_missions")!.Progress, player.GetDailyTrials().Get("solo_missions")!.Progress));
        // Points equal the duration in seconds, here 3600, credited to the active challenge with
        // uid 1.
        Assert.Equal(3600L, player.GetChallengeContribution(1)!.Points);
        // One counter is named after the category and one after the rarity, and each rises by 1.
        Assert.Equal((1L, 1L), (player.GetCounterQuantity("missions_category3_collected"), player.GetCounterQuantity("missions_rarity2_collected")));
        Assert.Equal([(MissionEventArgs.MissionEventType.Collect, mission)], raised);

        // Reverting takes back currency, trial, points and both counters. The contribution stays
        // in place with 0 points, so it must still be found afterwards.
        Assert.True(set!.Revert());

        Assert.Equal(gold, player.CurrencySet.Quantity("gold"));
        Assert.Equal(0, player.GetDailyTrials().Get("train_missions")!.Progress);
        Assert.Equal(0L, player.GetChallengeContribution(1)!.Points);
        Assert.Equal((0L, 0L), (player.GetCounterQuantity("missions_category3_collected"), player.GetCounterQuantity("missions_rarity2_collected")));
    }

    [Fact]
    public void AnUnknownCategoryIsLoggedAndCountedAsSoloBeforeAnythingIsGranted()
    {
        var player = Login();
        var mission = Mission("""{"subtype": "odd", "duration": 60, "category": {"subtype": "category9"}, "rarity": {"subtype": "rarity2"}}""");

        var set = mission.Instant();

        Assert.NotNull(set);
        // This is the text the converter throws for an unmapped subtype. Here it only reaches the
        // log, and the mission goes on as a solo one and still gives a set.
        Assert.Contains("Mission Category subtype not mapped: category9", world.Log.Errors);
        Assert.Equal(1, player.GetDailyTrials().Get("solo_missions")!.Progress);
    }

    [Theory]
    [InlineData("category1", MissionCategoryType.Solo)]
    [InlineData("category2", MissionCategoryType.Alliance)]
    [InlineData("category3", MissionCategoryType.Training)]
    public void TheConverterMapsTheThreeCategoriesBothWays(string subtype, MissionCategoryType type)
    {
        // The two overloads of Get are inverse to each other: one takes the text, the other the
        // type.
        Assert.Equal(type, MissionCategoryTypeConverter.Get(subtype));
        Assert.Equal(subtype, MissionCategoryTypeConverter.Get(type));
    }

    [Fact]
    public void AnUnmappedCategoryIsAnArgumentError()
    {
        // The lookup is case-sensitive, so Category1 is refused although category1 is mapped.
        Assert.Equal("Mission Category subtype not mapped: Category1", Assert.Throws<ArgumentException>(() => MissionCategoryTypeConverter.Get("Category1")).Message);
        // An enum value without a name prints as its number, which is why the message ends in 5.
        Assert.Equal("Mission Category type not mapped: 5", Assert.Throws<ArgumentException>(() => MissionCategoryTypeConverter.Get((MissionCategoryType)5)).Message);
    }

    // The training category's stat is 0.9, the solo category's 1.0.
    [Theory]
    [InlineData("category3", 600, false)]
    [InlineData("category1", 600, true)]
    [InlineData("category1", 0, false)]
    public void TheInstantFinishStatMustReachAWholeOneAndAVideoMissionNeverFinishesAtOnce(string category, int duration, bool allowed)
    {
        var player = Login();
        // The space between the last two braces is needed: in a string with two dollar signs, two
        // closing braces together end an interpolation and are not allowed as text.
        var mission = Mission($$"""{"subtype": "drill", "duration": {{duration}}, "category": {"subtype": "{{category}}"} }""");

        // A stat of 0.9 is not rounded up to 1. The last row meets the stat but has a duration of
        // 0, which makes it a video mission and rules it out.
        Assert.Equal(allowed, mission.CanInstantFinish(player));
        Assert.Equal(duration == 0, mission.IsVideoMission());
    }

    [Fact]
    public void AStartedMissionRunsAndABoostByItsWholeTimeCompletesItWhileItsEndIsStillAhead()
    {
        Login();
        var mission = Mission("""{"subtype": "drill", "duration": 600, "category": {"subtype": "category3"}}""");

        mission.Start();
        Assert.Equal((Now + 600, true, false), (mission.CompleteTime, mission.IsInProgress(), mission.IsCompleted()));
        // A second start is refused with a logged error and raises no event, so the list below
        // holds a single Start.
        mission.Start();
        Assert.Contains("Mission already in progress.", world.Log.Errors);

        // Boosting by all 600 seconds completes the mission but leaves CompleteTime at Now + 600.
        // Code that compares only CompleteTime with the clock would still take it for running.
        mission.Boost(600);
        world.Dispatch();
        world.Dispatch();

        Assert.Equal(Now + 600, mission.CompleteTime);
        Assert.Equal((false, true), (mission.IsInProgress(), mission.IsCompleted()));
        Assert.Equal(
            [MissionEventArgs.MissionEventType.Start, MissionEventArgs.MissionEventType.Boost, MissionEventArgs.MissionEventType.Complete],
            raised.Select(entry => entry.Type));
    }

    [Fact]
    public void ResumeGivesARunningMissionItsTimerAndEventAndAPassedOneNothing()
    {
        Login();
        // The end time stored in the record counts, not the duration: the timer runs to Now + 300,
        // not to Now + 600.
        var running = Mission($$"""{"subtype": "running", "duration": 600, "complete_ts": {{Now + 300}}}""");
        var passed = Mission($$"""{"subtype": "passed", "duration": 600, "complete_ts": {{Now - 1}}}""");

        running.Resume();
        passed.Resume();
        world.Dispatch();

        Assert.Equal([(MissionEventArgs.MissionEventType.Resume, running)], raised);
        Assert.Equal(Now + 300, running.GetTimerCompletionTime());
        // An end one second in the past gives no timer and no Resume event, yet the mission reads
        // as completed.
        Assert.Null(passed.GetTimer());
        Assert.True(passed.IsCompleted());
    }

    [Fact]
    public void BoostingWithoutATimerIsLogged()
    {
        Login();
        var mission = Mission("""{"subtype": "idle", "name": "mission_idle", "duration": 600}""");

        // The mission was never started, so it has no timer to shorten. The warning uses its name,
        // not its subtype, and no help request is left behind.
        mission.Boost(60);

        Assert.Contains("mission_idle is not currently upgrading so cannot be boosted.", world.Log.Warnings);
        Assert.Equal(0, mission.HelpRequestId);
    }

    [Fact]
    public void WithoutAPlayerCollectingGivesNothing()
    {
        var mission = Mission("""{"subtype": "drill", "duration": 60, "category": {"subtype": "category3"}}""");

        // There is no login in this test, and without a player the result is null and not an empty
        // set.
        Assert.Null(mission.HandleCollect());
    }

    private Player Login()
    {
        // The challenge runs from Now - 100 to Now + 1000, so it is active at the server time the
        // tests use.
        var challenges = $$"""
            {"subtype": "_challenges",
             "active": [{"subtype": "missions", "uid": 1, "point_source": 16, "start_ts": {{Now - 100}}, "end_ts": {{Now + 1000}}}]}
            """;
        // Contributions start empty and both trials at 0, so the numbers checked after collecting
        // come from that mission alone.
        var snapshot = PlayerWorld.SnapshotWith(
            ("challenge_contrib", new JsonArray()), ("_challenges", JsonNode.Parse(challenges)),
            ("daily_trials", JsonNode.Parse("""[{"subtype": "train_missions", "progress": 0, "max_progress": 10}, {"subtype": "solo_missions", "progress": 0, "max_progress": 10}]""")));
        var player = world.Login(snapshot);
        // Must come after the login, or events raised by the login itself would stay in the list.
        raised.Clear();
        return player;
    }

    /// <summary>
    /// The mold is read from JSON and converted to the model by a cast that may give null; the
    /// tests pass only valid records.
    /// </summary>
    private Mission Mission(string record) => ((Mission?)world.Read<MissionMold>(record))!;
}
