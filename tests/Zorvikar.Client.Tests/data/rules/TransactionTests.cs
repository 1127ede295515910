/*
 * Checks that changes made locally to a player can be recorded and later taken back without
 * damage. A currency or counter transaction is created first, the player is changed, and
 * StoreChanges then records the difference, so creating it after the change would record nothing.
 * A trial transaction is instead handed to the call that adds the progress and is filled there.
 * TransactionSet runs several as one. Revert works on the current player, and the tests cover
 * spent grants, capped progress and a change of login.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>Local changes recorded, committed and taken back as a set.</summary>
public sealed class TransactionTests : IDisposable
{
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {}, "food": {}, "gems": {"premium": true}, "iron": {}}},
         "counter": {"_subtypes": {"dailies": {"name": "Dailies"}, "hunts": {"name": "Hunts"}}},
         "trial": {"_subtypes": {"gather_trial": {"source": 2, "max_progress": 10}, "alliance_gather": {"source": 2, "alliance": true, "max_progress": 30}}}}
        """;

    private readonly PlayerWorld world = new(Documents);

    public void Dispose() => world.Dispose();

    [Fact]
    public void AGrantOfACurrencyHeldAtNoneIsRecordedWholeAndTakenBack()
    {
        var player = world.Login();
        var currencies = new CurrencyTransaction(player.CurrencySet);
        // No state exists for a currency that has not moved; the entry appears when StoreChanges
        // finds the grant, with 0 as its starting quantity.
        Assert.Null(currencies.GetTransactionState("iron"));

        player.CurrencySet.Add("iron", 300);
        currencies.StoreChanges();

        Assert.Equal((0L, 300L), (currencies.GetTransactionState("iron")!.InitialQuantity, currencies.GetTransactionState("iron")!.Change));
        // StoreChanges is enough to make the transaction revertible; Commit is not called here.
        Assert.True(currencies.Revert());
        Assert.Equal(0, player.CurrencySet.Quantity("iron"));
    }

    [Fact]
    public void ASpentGrantIsNotTakenBackWhileTheCountersStillAre()
    {
        var player = world.Login();
        var set = new TransactionSet();
        set.AddTransaction(new CurrencyTransaction(player.CurrencySet));
        set.AddTransaction(new CounterTransaction(["dailies"]));
        player.CurrencySet.Add("gold", 500);
        player.CurrencySet.Subtract("food", 1000);
        player.AdjustCounter("dailies", 1);
        set.StoreChanges();

        // Leaves 100 gold, from 152,000 plus 500 less 152,400, so the grant of 500 can no longer
        // be taken back in full.
        player.CurrencySet.Subtract("gold", 152_400);

        Assert.False(set.Revert());
        // The currency part is all or nothing: gold stays at 100, and the 1000 food spent is not
        // given back either. The failure does not stop the set, so the counter still returns to 0,
        // while the set as a whole reports false.
        Assert.Equal((100L, 97_000L), (player.CurrencySet.Quantity("gold"), player.CurrencySet.Quantity("food")));
        Assert.Equal(0, player.GetCounterQuantity("dailies"));
    }

    [Fact]
    public void ACounterAtNoneAdjustedByOneGoesBackToNone()
    {
        var player = world.Login();
        // The same counter is named twice and must end as one entry, or the single step would be
        // recorded and taken back twice.
        var counters = new CounterTransaction(["hunts", "hunts"]);

        player.AdjustCounter("hunts", 1);
        counters.StoreChanges();
        Assert.Equal(1, player.GetCounterQuantity("hunts"));

        Assert.True(counters.Revert());
        Assert.Equal(0, player.GetCounterQuantity("hunts"));
        Assert.Single(counters.Entries);
    }

    [Fact]
    public void AFailingThirdCommitRevertsTheSecondThenTheFirst()
    {
        world.Login();
        var order = new List<string>();
        var set = new TransactionSet();
        set.AddTransaction(new Recording("first", order, true));
        set.AddTransaction(new Recording("second", order, true));
        set.AddTransaction(new Recording("third", order, false));
        set.AddTransaction(new Recording("fourth", order, true));

        // The third is not reverted, since its own commit failed, and the fourth is never tried.
        // The others are undone in reverse, so each meets the state it left behind.
        Assert.False(set.Commit());
        Assert.Equal(["commit first", "commit second", "commit third", "revert second", "revert first"], order);
        Assert.Contains("Failed to commit", world.Log.Errors);
    }

    [Fact]
    public void ACommittedTransactionIsNotCommittedTwice()
    {
        world.Login();
        var transaction = new Recording("one", [], true);

        Assert.True(transaction.Commit());
        // The second commit is refused with an error in the log, and does not run the work again.
        Assert.False(transaction.Commit());
        Assert.Contains("Transaction already committed", world.Log.Errors);
        // An empty set has nothing that can fail, so it reverts with success; a single transaction
        // that was never committed does not.
        Assert.True(new TransactionSet().Revert());
        Assert.False(new Recording("two", [], true).Revert());
    }

    [Fact]
    public void TheLedgerAnswersWhatWouldRemain()
    {
        var player = world.Login();
        var ledger = new CurrencyTransaction(player.CurrencySet);

        // The ledger works on its own figures, so the player's gold is still 152,000 at the end.
        // It may go below zero, as the unknown currency does at -5.
        ledger.Subtract("gold", 2000);
        ledger.Subtract("unknown", 5);
        // Negative amounts are refused in both directions and logged once each, which leaves food
        // at 98,000.
        ledger.Add("food", -3);
        ledger.Subtract("food", -3);

        Assert.Equal((150_000L, -5L, 98_000L), (ledger.Quantity("gold"), ledger.Quantity("unknown"), ledger.Quantity("food")));
        Assert.Equal(0, ledger.Quantity("never"));
        Assert.Equal(2, world.Log.Errors.Count(line => line == "Quantity is invalid: -3"));
        Assert.Equal(152_000, player.CurrencySet.Quantity("gold"));
    }

    [Fact]
    public void ATrialRecordsOnlyWhatItMovedSoARevertLandsOnTheValueBefore()
    {
        // Starts at 8 of 10, so adding 5 stops at 10 and the trial has moved by 2. The revert must
        // take off those 2; taking off the requested 5 would land on 5.
        var player = world.Login(PlayerWorld.SnapshotWith(("daily_trials", JsonNode.Parse("""[{"subtype": "gather_trial", "progress": 8, "max_progress": 10}]"""))));
        var trials = new TrialTransaction();

        player.AddTrialProgress(TrialSource.GatherCurrency, 5, null, trials, null);
        // The progress was recorded while it was added, so there is no StoreChanges here. The
        // transaction is marked as committed directly, which Revert needs.
        trials.SetCommitted();
        Assert.Equal(10, player.GetDailyTrials().Get("gather_trial")!.Progress);

        Assert.True(trials.Revert());
        Assert.Equal(8, player.GetDailyTrials().Get("gather_trial")!.Progress);
    }

    [Fact]
    public void ProgressOfTheAllianceTrialsIsTakenBackFromTheAlliance()
    {
        // The player has no daily trials, so the progress of 4 can only land on the alliance's
        // trial, from 2 to 6.
        var player = world.Login(PlayerWorld.SnapshotWith(("daily_trials", new JsonArray())));
        var alliance = new Alliance(world.Read<AllianceMold>("""
            {"subtype": "alliance", "uid": 501, "trials": [{"subtype": "alliance_gather", "source": 2, "alliance": true, "progress": 2, "max_progress": 30}]}
            """));
        player.JoinAlliance(alliance);
        var trials = new TrialTransaction();

        player.AddTrialProgress(TrialSource.GatherCurrency, 4, null, trials, null);
        trials.SetCommitted();
        Assert.Equal(6, alliance.GetTrials()[0].Progress);

        Assert.True(trials.Revert());
        Assert.Equal(2, alliance.GetTrials()[0].Progress);
        // Makes sure the revert looked the trial up in the alliance; a search among the player's
        // own trials would log it as missing.
        Assert.DoesNotContain(world.Log.Errors, line => line.StartsWith("Missing Trial", StringComparison.Ordinal));
    }

    [Fact]
    public void ATransactionIsRefusedOnceAnotherPlayerIsCurrent()
    {
        var player = world.Login();
        var currencies = new CurrencyTransaction(player.CurrencySet);
        player.CurrencySet.Add("gold", 500);
        currencies.StoreChanges();

        // The transaction was made for the first player. Taking 500 gold from the one now logged
        // in would leave 151,500, so the revert must refuse and log why.
        var other = world.Login(PlayerWorld.SnapshotWith(("uid", 7002)));

        Assert.False(currencies.Revert());
        Assert.Equal(152_000, other.CurrencySet.Quantity("gold"));
        Assert.Contains("Transaction belongs to another player", world.Log.Errors);
    }

    /// <summary>
    /// Writes each call into a shared list, so a test can read the order across several
    /// transactions.
    /// </summary>
    private sealed class Recording(string name, List<string> order, bool succeeds) : Transaction
    {
        protected override void OnStoreChanges(Zorvikar.Client.Data.Model.IPlayer player)
        {
        }

        protected override bool OnCommit(Zorvikar.Client.Data.Model.IPlayer player)
        {
            // Noted before the result is returned, so a commit that fails still appears in the
            // list.
            order.Add("commit " + name);
            return succeeds;
        }

        protected override bool OnRevert(Zorvikar.Client.Data.Model.IPlayer player)
        {
            order.Add("revert " + name);
            return true;
        }
    }
}
