/*
 * Checks the lists of offers and tasks the player holds and the figures worked out from them. Most
 * tests log in with a snapshot that sets one list, replace or extend it, and compare what the
 * player returns; sales and overwrites also raise hub events, which are read after world.Dispatch.
 * Several cases turn on time, so start, end and completion times are given relative to Now, the
 * server time, and world.Tick moves the clock on. The helpers at the end build a sale, overwrite
 * or mission from a small document.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Players;

/// <summary>The player's sales, purchasable rewards, overwrites, missions, objectives, battle chapters and demolish allowance.</summary>
public sealed class PlayerOffersTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;

    /// <summary>
    /// The shop knows just these two purchases; lost_pack is left out on purpose, so that sales for
    /// it are refused.
    /// </summary>
    private const string Documents = """
        {"purchase": {"_subtypes": {"golem_pack": {"name": "Golem pack"}, "gem_pile": {"name": "Gem pile"}}}}
        """;

    private readonly PlayerWorld world = new(Documents, withInstanceManager: true);
    private readonly List<(SaleEventType Type, string? Purchase)> saleEvents = [];

    public PlayerOffersTests()
    {
        // The handler is attached before any login, so events raised while the snapshot loads
        // would be caught too.
        world.Events.SaleEvent += (sender, args) => saleEvents.Add((args.eventType, args.sale.TargetPurchase));
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheSnapshotsSalesAreKeptOnlyForPurchasesTheShopHas()
    {
        var player = world.Login(PlayerWorld.SnapshotWith(("sales", JsonNode.Parse("""
            [{"subtype": "a", "target_purchase": "golem_pack"}, {"subtype": "b", "target_purchase": "lost_pack"}, {"subtype": "c", "target_purchase": "gem_pile"}]
            """))));
        world.Dispatch();

        Assert.Equal(["golem_pack", "gem_pile"], player.GetSaleData().Select(sale => sale.TargetPurchase));
        Assert.Contains("Sale purchase not available: lost_pack on platform: android", world.Log.Warnings);
        // Sales that come with the snapshot are not announced, even after a dispatch; only later
        // changes are.
        Assert.Empty(saleEvents);
    }

    [Fact]
    public void ANewSaleReplacesEverySaleOfTheSamePurchase()
    {
        var player = world.Login(PlayerWorld.SnapshotWith(("sales", JsonNode.Parse("""
            [{"subtype": "a", "target_purchase": "golem_pack"}, {"subtype": "b", "target_purchase": "gem_pile"}, {"subtype": "c", "target_purchase": "golem_pack"}]
            """))));
        var sale = Sale("golem_pack");

        // Both golem_pack sales, a and c, go and the new one is appended, which is why gem_pile
        // now comes first.
        player.AddSale(sale);
        // The shop has no lost_pack, so this sale is neither kept nor announced and the single
        // Added event remains the only one.
        player.AddSale(Sale("lost_pack"));
        world.Dispatch();

        Assert.Equal(["gem_pile", "golem_pack"], player.GetSaleData().Select(entry => entry.TargetPurchase));
        Assert.Same(sale, Assert.Single(player.GetSalesByPurchaseSubtype("golem_pack")));
        Assert.Equal([(SaleEventType.Added, "golem_pack")], saleEvents);
    }

    [Fact]
    public void ADiscardedSaleIsAnnouncedOnlyWhenItWasHeld()
    {
        var player = world.Login(PlayerWorld.SnapshotWith(("sales", JsonNode.Parse("""[{"subtype": "a", "target_purchase": "golem_pack"}]"""))));
        var held = player.GetSaleData()[0];
        // A purchase in progress does not protect the sale from being discarded below.
        held.SetPurchaseInProgress(true);
        Assert.True(player.IsAnySaleInProgress());

        player.DiscardSale(held);
        // The sale is already gone and the next call passes null; both do nothing, so one event is
        // raised in all.
        player.DiscardSale(held);
        player.DiscardSale(null);
        world.Dispatch();

        Assert.Empty(player.GetSaleData());
        Assert.Equal([(SaleEventType.Discarded, "golem_pack")], saleEvents);
    }

    [Fact]
    public void TheCostOverridesAreThoseOfTheOverwritesRunningWhenTheListIsSet()
    {
        var player = world.Login();
        var raised = new List<OverwriteEventType>();
        world.Events.OverwriteEvent += (sender, args) => raised.Add(args.eventType);
        // At Now this one has not begun, while the one below ends exactly at Now and still counts
        // as running: the end time is included.
        var later = Overwrite("later", Now + 10, Now + 100);
        var running = Overwrite("running", Now - 10, Now);

        player.SetOverwrites([later, running]);
        world.Dispatch();
        // Now + 20 lies inside the period of "later" and past that of "running", yet the overrides
        // stay as they were worked out when the list was set. Time passing does not refresh them.
        world.Tick(20);

        Assert.Equal(["running_item"], player.GetCostOverrides().Select(entry => entry.TargetSubtype));
        Assert.Equal([OverwriteEventType.Reloaded], raised);
        // Setting the list again, here through the property, works the overrides out for the
        // present time, so only later_item applies.
        player.Overwrites = [later, running];
        Assert.Equal(["later_item"], player.GetCostOverrides().Select(entry => entry.TargetSubtype));
    }

    [Fact]
    public void NewMissionsStopTheOldTimersAndResumeOnlyThoseStillRunning()
    {
        var player = world.Login();
        var old = player.GetMissions()[0];
        // The old mission is set going first, so that the list is replaced while one of its
        // missions is under way.
        old.Resume();
        var running = Mission("dig", Now + 60);
        var done = Mission("scout", Now - 1);

        // The first mission has 60 seconds left, the second ended a second ago, and the third has
        // a completion time of 0, meaning it was not started: it counts as neither active nor
        // completed.
        player.SetMissions([running, done, Mission("idle", 0)]);

        Assert.NotNull(running.GetTimer());
        Assert.Null(done.GetTimer());
        Assert.Equal((1, 1), (player.GetActiveMissionCount(), player.GetCompletedMissionCount()));
        Assert.DoesNotContain(world.Log.Errors, line => line.StartsWith("Mission refresh", StringComparison.Ordinal));
        // The clock reaches the completion time exactly, which is enough to complete the mission:
        // active goes from 1 to 0, completed from 1 to 2.
        world.Tick(60);
        Assert.Equal((0, 2), (player.GetActiveMissionCount(), player.GetCompletedMissionCount()));
    }

    [Fact]
    public void WithoutAControllerTheListsAreStillReplacedAndTheMissingRefreshIsAnError()
    {
        // Parse only builds the player; it is Login that also provides the controllers the refresh
        // needs.
        var player = world.Parse(PlayerWorld.Snapshot)!;

        player.SetMissions([]);
        player.SetPurchasableRewards([]);

        // The new lists are in place although the refresh failed with an error and not an
        // exception.
        Assert.Empty(player.GetMissions());
        Assert.Empty(player.GetPurchasableRewards());
        Assert.Contains("Mission refresh fired, but no controller set.", world.Log.Errors);
        Assert.Contains("PurchaseableRewardController refresh fired, but no controller set.", world.Log.Errors);
    }

    [Fact]
    public void BattleChapterMissionsCountTheirCompletions()
    {
        var player = world.Login(PlayerWorld.SnapshotWith(("battle_chapters", JsonNode.Parse("""
            [{"subtype": "chapter_1", "missions": [{"subtype": "m1", "total_completed": 4}]}, {"subtype": "chapter_2", "missions": [{"subtype": "m1", "total_completed": 9}, {"subtype": "m2", "total_completed": 2}]}]
            """))));

        // The mission m1 stands in both chapters, and the first chapter's 4 is returned, not 9 or
        // the sum of 13. An unknown mission gives 0.
        Assert.Equal((4, 2, 0), (player.GetBattleChapterMissionTotalCompleted("m1"), player.GetBattleChapterMissionTotalCompleted("m2"), player.GetBattleChapterMissionTotalCompleted("m9")));
        Assert.Equal("chapter_2", player.GetBattleChapter("chapter_2")!.Subtype);
        Assert.Null(player.GetBattleChapter("chapter_3"));
    }

    [Fact]
    public void TheDemolishAllowanceIsUnknownUntilTheFirstReply()
    {
        var player = world.Login();
        // Both values are -1 until set, which keeps "not known yet" apart from an allowance of 0.
        Assert.Equal((-1, -1L), (player.GetDemolishRemaining(), player.GetDemolishResetTime()));

        player.SetDemolishRemaining(3, Now + 86400);

        Assert.Equal((3, Now + 86400), (player.GetDemolishRemaining(), player.GetDemolishResetTime()));
    }

    [Fact]
    public void ObjectivesAndTemporaryObjectivesAreKeptApart()
    {
        // A null list in the snapshot must be replaced by a new one when the first temporary
        // objective is added.
        var player = world.Login(PlayerWorld.SnapshotWith(("temp_objectives", null)));
        var objective = new Objective(world.Read<ObjectiveMold>("""{"subtype": "build_farm"}"""));

        player.AddTempObjective(objective);
        player.AddObjective(new Objective(world.Read<ObjectiveMold>("""{"subtype": "train_units"}""")));

        Assert.Same(objective, Assert.Single(player.GetTempObjectives()!));
        Assert.Equal("train_units", player.GetObjective("train_units")!.Subtype);
        Assert.Null(player.GetObjective("build_farm"));
    }

    /// <summary>
    /// With two dollar signs only doubled braces insert a value, so the single ones stay part of
    /// the JSON.
    /// </summary>
    private Sale Sale(string purchase) => new(world.Read<SaleMold>($$"""{"subtype": "sale", "target_purchase": "{{purchase}}"}"""));

    /// <summary>
    /// The override's target is named after the overwrite, so a test can tell from the item which
    /// overwrite it came from.
    /// </summary>
    private Overwrite Overwrite(string name, long start, long end) => new(world.Read<OverwriteMold>($$"""
        {"subtype": "{{name}}", "active_periods": [{"subtype": "p", "start_ts": {{start}}, "end_ts": {{end}}}],
         "item_costs_overrides": [{"subtype": "o", "target_subtype": "{{name}}_item"}]}
        """));

    /// <summary>
    /// The completion time alone sets the state: 0 for not started, up to Now for completed, later
    /// for running.
    /// </summary>
    private Mission Mission(string name, long complete) => new(world.Read<MissionMold>($$"""{"subtype": "{{name}}", "complete_ts": {{complete}}, "duration": 120}"""));
}
