/*
 * Checks how reports of the player's doings turn into trial progress, counters, power and
 * challenge points. AddTrialProgress matches a report against the trial documents and passes it on
 * to the alliance, while AddPower and SubtractPower gather a frame's changes into a buffer that
 * becomes one hub event. Tests log in with the relevant list emptied or filled, make the report,
 * and compare the totals, the log or the events. Hub events need world.Dispatch, and power events
 * need it twice.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Players;

public sealed class PlayerProgressTests : IDisposable
{
    /// <summary>
    /// Each trial adds one condition to its source: a race, the primary realm, a subtype or the
    /// alliance. By the tests' reports, source 2 is GatherCurrency, 3 AllianceHelp and 5
    /// KillNpcPower. The counter's quantity of 7 shows below that a new counter does not start from
    /// its document.
    /// </summary>
    private const string Documents = """
        {"counter": {"_subtypes": {"dailies": {"name": "Dailies", "quantity": 7}}},
         "trial": {"_subtypes": {
           "gather_food": {"source": 2, "max_progress": 30},
           "kill_pellans": {"source": 5, "target_race": "pellan", "max_progress": 30},
           "primary_gather": {"source": 2, "primary_realm": true, "max_progress": 30},
           "iron_gather": {"source": 2, "target_subtype": "iron_mine", "max_progress": 30},
           "alliance_help": {"source": 3, "alliance": true, "max_progress": 30}}}}
        """;

    private readonly PlayerWorld world = new(Documents);

    public void Dispose() => world.Dispose();

    [Fact]
    public void AReportMovesOnTheTrialsOfItsSourceRealmRaceAndSubtypeAndRecordsEveryTrial()
    {
        // With no trials in the snapshot, the first report has to make them from the documents.
        var player = world.Login(PlayerWorld.SnapshotWith(("daily_trials", new JsonArray())));
        var transaction = new TrialTransaction();

        player.AddTrialProgress(TrialSource.GatherCurrency, 10, null, transaction, null);

        // Only gather_food moves: kill_pellans has another source, primary_gather needs the
        // primary realm and iron_gather needs its subtype. The unmoved trials are still recorded
        // at 0, and alliance_help is missing because it belongs to the alliance.
        Assert.Equal(
            [("gather_food", 10), ("kill_pellans", 0), ("primary_gather", 0), ("iron_gather", 0)],
            player.GetDailyTrials().Select(trial => (trial.Subtype!, trial.Progress)));
        // The transaction notes only trials that moved, with the quantity before the report and
        // the change.
        Assert.Equal([("gather_food", 0L, 10L)], transaction.Entries.Select(entry => (entry.Key!, entry.InitialQuantity, entry.Change)));

        // Naming a subtype adds iron_gather without shutting out trials that ask for none, so
        // gather_food goes from 10 to 15 and iron_gather from 0 to 5. The transaction may be null.
        player.AddTrialProgress(TrialSource.GatherCurrency, 5, null, null, "iron_mine");
        // The source fits kill_pellans but the race does not, so it stays at 0.
        player.AddTrialProgress(TrialSource.KillNpcPower, 5, "zuvorav", null, null);

        Assert.Equal([15, 0, 0, 5], player.GetDailyTrials().Select(trial => trial.Progress));
    }

    [Fact]
    public void InThePrimaryRealmThePrimaryTrialsCountToo()
    {
        // Realm 1 is the primary one here, which is the only difference from the test above.
        var player = world.Login(PlayerWorld.SnapshotWith(("daily_trials", new JsonArray()), ("realm", 1)));

        player.AddTrialProgress(TrialSource.GatherCurrency, 10, null, null, null);

        Assert.Equal(10, player.GetDailyTrials().Find(trial => trial.Subtype == "primary_gather")!.Progress);
    }

    [Fact]
    public void ATrialStopsAtItsTargetAnnouncingTheCompletionOnce()
    {
        var player = world.Login(PlayerWorld.SnapshotWith(("daily_trials", new JsonArray())));
        var events = new List<TrialEventType>();
        world.Events.TrialEvent += (sender, args) => events.Add(args.eventType);

        player.AddTrialProgress(TrialSource.GatherCurrency, 40, null, null, null);
        // The first report of 40 was cut to the target of 30 and raised both Progress and
        // Complete. This one finds the trial finished, so it changes nothing and raises nothing.
        player.AddTrialProgress(TrialSource.GatherCurrency, 5, null, null, null);
        world.Dispatch();

        Assert.Equal(30, player.GetDailyTrials()[0].Progress);
        Assert.Equal([TrialEventType.Progress, TrialEventType.Complete], events);
    }

    [Fact]
    public void TheAllianceHearsTheSameReport()
    {
        // This trial is held by the alliance with its own target of 100, not the document's 30,
        // and the player's report reaches it through NetworkAlliance.
        var player = world.Login(PlayerWorld.SnapshotWith(("_alliance", JsonNode.Parse("""
            {"subtype": "alliance", "uid": 88120034, "trials": [{"subtype": "alliance_help", "source": 3, "alliance": true, "max_progress": 100}]}
            """))));

        player.AddTrialProgress(TrialSource.AllianceHelp, 10, null, null, null);

        Assert.Equal(10, player.NetworkAlliance!.GetTrials()[0].Progress);
    }

    [Fact]
    public void WithoutDocumentsOrTrialDocumentsNothingMovesAndAnErrorSaysWhy()
    {
        var player = world.Parse(PlayerWorld.Snapshot)!;
        // Although the player was parsed in the test's first world, its lookups and log lines go
        // to the world made last. Each inner world therefore decides which documents are found,
        // and its own log must be checked.
        using (var empty = new PlayerWorld())
        {
            player.AddTrialProgress(TrialSource.GatherCurrency, 10, null, null, null);
            Assert.Contains("Molds are not loaded", empty.Log.Errors);
        }

        using var noTrials = new PlayerWorld("""{"counter": {"_subtypes": {"dailies": {}}}}""");
        player.AddTrialProgress(TrialSource.GatherCurrency, 10, null, null, null);
        Assert.Contains("Missing trial molds", noTrials.Log.Errors);
    }

    [Fact]
    public void AMissingCounterIsMadeOnlyWhenAdjustedAndStartsAt0()
    {
        var player = world.Login(PlayerWorld.SnapshotWith(("counters", new JsonArray())));

        // Reading the quantity of a missing counter gives 0 and makes nothing, as the empty list
        // shows. AdjustCounter then makes it at 0 and adds 2, so the result is 2 and not 9.
        Assert.Equal(0L, player.GetCounterQuantity("dailies"));
        Assert.Empty(player.GetCounters());
        player.AdjustCounter("dailies", 2);

        Assert.Equal(2L, player.GetCounterQuantity("dailies"));
        Assert.True(player.HasCounter("dailies", out var counter));
        Assert.Equal("Dailies", counter!.Name);
    }

    [Fact]
    public void ACounterWithoutADocumentCannotBeMade()
    {
        var player = world.Login();

        // GetCounter, unlike GetCounterQuantity, tries to make the missing counter; without a
        // document that fails with an error and null.
        Assert.Null(player.GetCounter("unknown"));
        Assert.Contains("Unable to create counter for: unknown", world.Log.Errors);
    }

    [Fact]
    public void ThePowerChangesOfOneFrameReachTheHubAsOneEvent()
    {
        var player = world.Login();
        var events = new List<PowerEventArgs>();
        world.Events.PowerChangedEvent += (sender, args) => events.Add(args);

        player.AddPower(5, false, PowerChangeSource.UnitProduction);
        player.SubtractPower(2, PowerChangeSource.MarchCombat);
        // A change of 0 leaves no trace: Reward does not appear among the gain sources below.
        player.AddPower(0, false, PowerChangeSource.Reward);

        // The buffer folds the frame's changes at the next dispatch; the hub delivers the event at the one after.
        world.Dispatch();
        world.Dispatch();

        var raised = Assert.Single(events);
        // 5 gained and 2 lost give a change of 3. The current power is 3 as well, because the
        // client's own count starts at 0 and not at the server's 412000.
        Assert.Equal((3L, 3L, PowerChangeSource.UnitProduction, PowerChangeSource.MarchCombat), (raised.current, raised.change, raised.gainSourceFlags, raised.lossSourceFlags));
        Assert.Equal(3L, player.GetPower());
    }

    [Fact]
    public void ChangesThatCancelOutRaiseNothingAndTheirSourcesWaitForTheNextEvent()
    {
        var player = world.Login();
        var events = new List<PowerEventArgs>();
        world.Events.PowerChangedEvent += (sender, args) => events.Add(args);

        player.AddPower(5, false, PowerChangeSource.UnitProduction);
        player.SubtractPower(5, PowerChangeSource.MarchCombat);
        // The sum of 5 and -5 is 0, so no event is raised, but the two sources stay in the buffer.
        world.Dispatch();
        world.Dispatch();
        Assert.Empty(events);

        player.SetPower(1000, PowerChangeSource.Init);
        world.Dispatch();
        world.Dispatch();

        var raised = Assert.Single(events);
        // The change is 1000 because the count stood at 0 after the cancelled pair. The sources of
        // the silent frame are joined with Init, so a listener cannot take the flags as belonging
        // to this change alone.
        Assert.Equal((1000L, 1000L, PowerChangeSource.UnitProduction | PowerChangeSource.Init, PowerChangeSource.MarchCombat), (raised.current, raised.change, raised.gainSourceFlags, raised.lossSourceFlags));
    }

    [Fact]
    public void NegativeChangesAreIgnoredWithAWarning()
    {
        var player = world.Login();

        player.AddPower(-4, false, PowerChangeSource.Default);
        player.SubtractPower(-4, PowerChangeSource.Default);

        // Refused changes do not start the client's own count either, so the server's figure still
        // stands.
        Assert.Equal(412000L, player.GetPower());
        Assert.Equal(["Ignored add -4 power to the player.", "Ignored subtract -4 power to the player."], world.Log.Warnings.Where(line => line.StartsWith("Ignored", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheServersPowerStandsUntilTheClientCountsItsOwn()
    {
        var player = world.Login();
        Assert.Equal(412000L, player.GetPower());

        player.AddPower(10, false, PowerChangeSource.Default);

        // The first change of its own switches GetPower to the client's count, 10 and not 412010,
        // while NetworkPower keeps the server's figure.
        Assert.Equal((10L, 412000L), (player.GetPower(), player.NetworkPower));
    }

    [Fact]
    public void PowerGainedForChallengesCountsAsGainPowerPoints()
    {
        // The challenge runs from a second before the server time to 100 seconds after it, so it
        // is active. With no contributions in the snapshot, the first points have to make the
        // record.
        var player = world.Login(PlayerWorld.SnapshotWith(("challenge_contrib", new JsonArray()), ("_challenges", JsonNode.Parse($$"""
            {"subtype": "_challenges", "active": [{"subtype": "power_race", "uid": 1, "point_source": 6, "start_ts": {{PlayerWorld.ServerTime - 1}}, "end_ts": {{PlayerWorld.ServerTime + 100}}}]}
            """))));

        player.AddPower(25, true, PowerChangeSource.StructureUpgrade);
        // Without the flag the same gain earns no points, so the total is 25 and not 50.
        player.AddPower(25, false, PowerChangeSource.StructureUpgrade);

        Assert.Equal(25L, player.GetChallengeContribution(1)!.Points);
    }
}
