/*
 * Checks how a staged march becomes a command line and how the reply changes the player, with a
 * CommandRig as the network that captures written lines and plays the answers. Staged builds a
 * march from the home city to 120:88; a task is executed, NextLine takes the line it wrote, and
 * one of the rig's reply methods answers request 1. The answer takes effect through a queue, so
 * QueuePump.Until runs until the awaited state shows. The march cost leaves at Execute, while a
 * recall item leaves only with the reply.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Framework.Network;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>Sending a staged march and recalling one: the commands, and what the reply changes.</summary>
public sealed class MarchTaskTests : IDisposable
{
    // The snapshot's last march id; its one march (5500231) is marching with a free recall.
    private const long LastMarchId = 5500231;

    /// <summary>
    /// MarchGround.Stats is joined right after the opening brace and before a comma, so it must be
    /// plain members, without outer braces or a comma at the end.
    /// </summary>
    private const string Documents = "{" + MarchGround.Stats + """
        , "currency": {"_subtypes": {"food": {"name": "currency_food"}}},
         "item": {"_subtypes": {"march_recall": {"name": "item_march_recall"}, "rally_recall": {"name": "item_rally_recall"}}}}
        """;

    private readonly CommandRig rig = new();
    private readonly PlayerWorld world;
    private readonly Player player;
    private readonly City home;
    private readonly MarchGround ground;

    public MarchTaskTests()
    {
        world = new PlayerWorld(Documents, withInstanceManager: true, network: rig.Network);
        player = world.Login();
        home = player.GetCities()[0];
        ground = new MarchGround(world, player);
        ground.Location(120, 88);
        // The counts below are measured against these: 30 of 100 spearmen sent leaves 70, and 101
        // is one too many.
        home.AddUnits(new Unit("unit", "spearman") { Quantity = 100 });
        home.AddUnits(new Unit("unit", "archer") { Quantity = 50 });
    }

    public void Dispose()
    {
        // The world was given the rig's network, so it goes first, while that network still
        // exists.
        world.Dispose();
        rig.Dispose();
    }

    [Fact]
    public void TheParametersFollowTheirOrderAndTheSecondCarriersStatsBeginWithOne()
    {
        StagingMarch staging = Staged(("spearman", 30), ("archer", 5));
        March march = staging.march!;
        march.GetAllAssignedCarriers().Add(new AssignedCarrier(3300012, "stone_golem", 9));
        var second = new AssignedCarrier(3300013, "iron_golem", 4);
        // The number before the dot in active_stats is the carrier's zero-based place in the list,
        // so the second carrier writes 1.march_speed. The first carrier has no stats set and
        // writes none.
        second.SetActiveStats([ActiveStat.For("march_speed"), ActiveStat.For("march_load")]);
        march.GetAllAssignedCarriers().Add(second);
        march.AdjustCurrency("food", 2000);
        march.Hero = new Hero("hero", "hero");
        march.Hero.UniqueIdObject.SetUniqueId(4100);
        staging.boostItemSubtype = "march_speed_25";
        staging.chainAttacks = 2;

        Assert.True(new UncheckedMarchTask(staging).Execute());

        // The whole line is compared, so moving one parameter breaks the test: city, tile, intent,
        // carriers, active stats, currencies, units, hero, item, chain. Each subtype is followed
        // directly by its own quantity.
        Assert.Equal(
            "call 1 /city/march?city_uid=20011&x=120&y=88&intent=8&carrier_ids[]=3300012&carrier_ids[]=3300013&active_stats[]=1.march_speed&active_stats[]=1.march_load"
            + "&currency_subtypes[]=food&currency_quantities[]=2000&unit_subtypes[]=spearman&unit_quantities[]=30&unit_subtypes[]=archer&unit_quantities[]=5"
            + "&hero_uid=4100&item_subtype=march_speed_25&chain=2",
            Unescape(rig.NextLine()));
    }

    /// <summary>
    /// A hero without a uid is simply left out of the line, whereas a city without one holds the
    /// whole command back, as the next test shows.
    /// </summary>
    [Fact]
    public void AHeroWithoutAUidAndAMarchWithoutCarriersSendNeither()
    {
        StagingMarch staging = Staged(("spearman", 30));
        staging.march!.Hero = new Hero("hero", "hero");

        Assert.True(new UncheckedMarchTask(staging).Execute());

        Assert.Equal("call 1 /city/march?city_uid=20011&x=120&y=88&intent=8&unit_subtypes[]=spearman&unit_quantities[]=30", Unescape(rig.NextLine()));
    }

    [Fact]
    public void AMarchFromACityWithoutAUidWaitsForItAndThenNamesIt()
    {
        // Without the uid Execute still succeeds, but nothing is written. Setting a uid releases
        // the command, and the line is filled in only then, so it names 20077 and not the 20011
        // the city had at login.
        home.UniqueIdObject.Reset();
        Assert.True(new MarchTask(Staged(("spearman", 30)), ActionLocation.March).Execute());
        Assert.True(rig.WroteNothing());

        home.UniqueIdObject.SetUniqueId(20077);

        Assert.StartsWith("call 1 /city/march?city_uid=20077&", Unescape(rig.NextLine()));
    }

    /// <summary>
    /// A march_id of 0 counts like a missing one: the march keeps the local id, the last known plus
    /// one, 5500232. A real id such as 77 replaces it even though it is lower.
    /// </summary>
    [Theory]
    [InlineData(",\"march_id\":77", 77)]
    [InlineData(",\"march_id\":0", LastMarchId + 1)]
    [InlineData("", LastMarchId + 1)]
    public void OnlyARealServerIdReplacesTheLocalOne(string idMember, long expectedId)
    {
        StagingMarch staging = Staged(("spearman", 30));
        March? created = null;
        var task = new MarchTask(staging, ActionLocation.March);
        // Attached before the reply is played, because this event is how the test gets hold of the
        // new march.
        task.OnMarchCreated += march => created = march;
        Assert.True(task.Execute());
        rig.NextLine();

        rig.Reply("{\"type\":\"success\",\"data\":{\"request_id\":1" + idMember + "}}");
        QueuePump.Until(() => created != null, "the accepted march");

        Assert.Equal(expectedId, created!.Id);
        // The player's list must find the march under its final id, so a replaced id has to reach
        // the lookup as well as the march.
        Assert.Same(created, player.GetMarch(expectedId));
        Assert.Equal(70, home.GetUnit("spearman")!.Quantity);
        Assert.Equal(MarchStage.Marching, created.Stage);
    }

    [Fact]
    public void TheMarchCostLeavesAtExecuteAndARefusalLeavesTheUnitsAtHome()
    {
        // The staged march has no carriers, so this config states them optional besides setting
        // the cost. Food falls from the 98000 held at login to 97500.
        ground.Configure("""{"carriers": {"optional": true}, "combat": {"march_cost_currency": "food", "march_cost_quantity": 500}}""");
        var task = new MarchTask(Staged(("spearman", 30)), ActionLocation.March);

        Assert.True(task.Execute());

        Assert.Equal(97500, player.CurrencySet.Quantity("food"));
        rig.NextLine();
        rig.ReplyError(1, 10051);
        QueuePump.Until(() => task.IsFailed, "the refusal");
        // After the refusal the spearmen are all at home, but the 500 food stays spent.
        Assert.Equal(100, home.GetUnit("spearman")!.Quantity);
        Assert.Equal(97500, player.CurrencySet.Quantity("food"));
    }

    [Fact]
    public void WithoutAConfiguredCostNoCurrencyChanges()
    {
        Assert.True(new MarchTask(Staged(("spearman", 30)), ActionLocation.March).Execute());

        // This is the amount held at login, which the test with a cost starts from too.
        Assert.Equal(98000, player.CurrencySet.Quantity("food"));
    }

    [Fact]
    public void MoreUnitsThanTheCityHoldsAreNeverSent()
    {
        Assert.False(new MarchTask(Staged(("spearman", 101)), ActionLocation.March).Execute());

        Assert.True(rig.WroteNothing());
    }

    /// <summary>
    /// While marching, FreeRecall chooses between a plain recall and an item. Once the march is
    /// interacting the flag no longer matters and both cases send stop.
    /// </summary>
    [Theory]
    [InlineData(true, MarchStage.Marching, "recall?march_id=5500231")]
    [InlineData(false, MarchStage.Marching, "item?item_subtype=march_recall&march_id=5500231")]
    [InlineData(true, MarchStage.Interacting, "stop?march_id=5500231")]
    [InlineData(false, MarchStage.Interacting, "stop?march_id=5500231")]
    public void TheRecallVerbFollowsTheStage(bool free, MarchStage stage, string command)
    {
        March march = player.GetMarch(LastMarchId)!;
        march.FreeRecall = free;
        march.Stage = stage;
        march.Intent = MarchIntent.Gather;
        // Added in all four cases, so holding the item is not what picks the verb.
        player.Inventory.AddItem("march_recall", 1, false);

        Assert.True(new RecallMarchTask(march, ActionLocation.March).Execute());

        Assert.Equal("call 1 /march/" + command, Unescape(rig.NextLine()));
    }

    [Fact]
    public void ARecallByItemTakesTheItemOnlyWithTheReplyAndTurnsTheMarchBack()
    {
        March march = player.GetMarch(LastMarchId)!;
        march.FreeRecall = false;
        player.Inventory.AddItem("march_recall", 1, false);
        var task = new RecallMarchTask(march, ActionLocation.March);
        Assert.True(task.Execute());
        // Execute has only sent the command; the count falls from 1 to 0 when the success reply is
        // handled.
        Assert.Equal(1, player.Inventory.Quantity("march_recall"));
        rig.NextLine();

        rig.ReplySuccess(1);
        QueuePump.Until(() => task.IsReceived, "the reply");

        Assert.True(task.TookItem);
        Assert.Equal(0, player.Inventory.Quantity("march_recall"));
        Assert.Equal(MarchStage.Returning, march.Stage);
    }

    [Fact]
    public void ARallyMarchUsesTheRallyItemAndAReturningMarchIsRefused()
    {
        // The intent picks the item: a Rally march asks for rally_recall, where the Gather march
        // above asked for march_recall.
        March march = player.GetMarch(LastMarchId)!;
        march.FreeRecall = false;
        march.Intent = MarchIntent.Rally;
        player.Inventory.AddItem("rally_recall", 1, false);
        Assert.True(new RecallMarchTask(march, ActionLocation.March).Execute());
        Assert.Equal("call 1 /march/item?item_subtype=rally_recall&march_id=5500231", Unescape(rig.NextLine()));

        // No reply is played here, so the stage is set by hand. A march already on its way back
        // cannot be recalled again.
        march.Stage = MarchStage.Returning;
        Assert.False(new RecallMarchTask(march, ActionLocation.March).Validate());
    }

    private StagingMarch Staged(params (string Subtype, long Quantity)[] units)
    {
        // The target is the tile the constructor prepared, and Gather is what the command writes
        // as intent=8. Units go in one entry at a time, so their order here is their order in the
        // line. Counts are not compared with the city's, which lets a test stage 101 spearmen.
        March march = March.Create(home, player, 120, 88, MarchIntent.Gather);
        foreach (var (subtype, quantity) in units)
        {
            march.AddUnits([ground.Troops(subtype, quantity)]);
        }

        return new StagingMarch(march, home, new RealmVectorStruct(120, 88), MarchIntent.Gather);
    }

    /// <summary>
    /// Commands escape the brackets of list parameters as %5B%5D; decoding the line lets the
    /// expected text show them plainly.
    /// </summary>
    private static string Unescape(string line) => Uri.UnescapeDataString(line);

    // Writes every parameter the command can carry, also those no march the rules let go carries together
    // (units with currencies, a hero without its uid).
    private sealed class UncheckedMarchTask(StagingMarch staging) : MarchTask(staging, ActionLocation.March)
    {
        /// <summary>
        /// Execute gives up when the rules refuse a march, so answering true lets it go on and
        /// write the line.
        /// </summary>
        public override bool Validate() => true;
    }
}
