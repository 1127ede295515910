/*
 * Runs the carrier tasks (buying, destroying, feeding experience, claiming the overflow carrier,
 * guarding a city) against one logged-in player and checks state, events and command parameters.
 * Executed tasks leave their commands in QueuedCommands, where a test takes them and then answers
 * or refuses them. World.Dispatch delivers the events and replies that are waiting, so checks on
 * those come after it. Some changes show right after Execute, others only once the command is
 * answered.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>The carrier tasks on a logged-in player with two carriers, with the server's answers played by hand.</summary>
public sealed class CarrierTaskTests : IDisposable
{
    /// <summary>
    /// The prices, powers and level counts here are what the expected numbers below are worked out
    /// from. Level indexes start at 0, and only level 0 has a price.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {}}},
         "item": {"_subtypes": {"carrier_xp_1k": {}}},
         "carrier": {"_subtypes": {
           "ember_sprite": {"levels": [{"power": 10, "buy_costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 100}]}, {"power": 20}]},
           "frost_warden": {"levels": [{"power": 15, "buy_costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 40}]}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly QueuedCommands commands;
    private readonly Player player;

    public CarrierTaskTests()
    {
        // Two carriers under a limit of 4 leave room for two more. Carrier 2 guards the home city
        // and carrier 1 is free, which is why the destroy and experience tests use carrier 1.
        player = world.Login(PlayerWorld.SnapshotWith(
            ("currencies", JsonNode.Parse("""[{"subtype": "gold", "quantity": 1000}]""")),
            ("items", JsonNode.Parse("""[{"subtype": "carrier_xp_1k", "quantity": 5}]""")),
            ("carrier_limit", 4),
            ("carrier_overflow", null),
            ("last_carrier_id", 2),
            ("march_carriers", JsonNode.Parse("""[{"subtype": "frost_warden", "id": 1}, {"subtype": "frost_warden", "id": 2}]""")),
            ("cities", JsonNode.Parse("""
                [{"subtype": "home", "uid": 20011, "x": 100, "y": 100, "carrier_id": 2, "structures": []},
                 {"subtype": "outpost", "uid": 20012, "x": 10, "y": 10, "carrier_id": 0, "structures": []}]
                """))));
        commands = new QueuedCommands(world.Game);
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A quantity of 0 buys one carrier and leaves the quantity out of the parameters: 1000 - 100 =
    /// 900. Three cost 300, fill the list to 4 and leave one over. The player already owns
    /// frost_warden, so buying one more is no first unlock.
    /// </summary>
    public static TheoryData<string, int, long, int, string, bool> Purchases => new()
    {
        // kind, quantity asked, gold left, carriers after, parameters, first of its kind
        { "ember_sprite", 0, 900, 3, "carrier_subtype=ember_sprite&level=0", true },
        { "ember_sprite", 3, 700, 4, "carrier_subtype=ember_sprite&level=0&quantity=3", true },
        { "frost_warden", 1, 960, 3, "carrier_subtype=frost_warden&level=0&quantity=1", false },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void BuyingTakesTheCostsOncePerCarrierAndAnnouncesThemOnce(string kind, int quantity, long gold, int listed, string parameters, bool firstUnlock)
    {
        var heard = new List<CarrierEventArgs>();
        world.Events.CarrierEvent += (_, e) => heard.Add(e);

        Assert.True(new CarrierBuyTask(kind, 0, quantity).Execute());
        world.Dispatch();

        Assert.Equal(gold, player.CurrencySet.Quantity("gold"));
        Assert.Equal(listed, player.GetMarchCarriers().Count);
        Assert.Equal(parameters, Assert.Single(commands.Take()).Params);
        // Filtered by type, because the purchase may raise other carrier events too; only the
        // announcement of new carriers has to be single.
        var bought = heard.Where(e => e.EventType == CarrierEventType.NewReceived).ToList();
        var announced = Assert.Single(bought);
        Assert.Equal(quantity > 1, announced is MultipleCarrierEventArgs);
        // A single purchase raises the plain event, which has no quantity, so the fallback 0 is
        // compared in that case.
        Assert.Equal(quantity > 1 ? quantity : 0, (announced as MultipleCarrierEventArgs)?.quantity ?? 0);
        Assert.Equal(firstUnlock, announced.firstUnlock);
        // Three bought with room for two: the last waits in the overflow slot.
        Assert.Equal(quantity == 3, player.CarrierOverflow != null);
    }

    [Fact]
    public void BuyingMoreThanTheCostsCoverIsRefused()
    {
        // Eleven would cost 1100 of the 1000 gold. The next two fail on a negative quantity and on
        // a level the document does not have.
        Assert.False(new CarrierBuyTask("ember_sprite", 0, 11).Execute());
        Assert.False(new CarrierBuyTask("ember_sprite", 0, -1).Validate());
        Assert.False(new CarrierBuyTask("ember_sprite", 5, 1).Validate());

        Assert.Empty(commands.Take());
        Assert.Equal(1000, player.CurrencySet.Quantity("gold"));
    }

    [Fact]
    public void ARefusedDestroyClearsItsMarkAndAMarkedCarrierIsNotDestroyedTwice()
    {
        Carrier carrier = player.GetCarrier(1)!;

        Assert.True(new CarrierDestroyTask(carrier, false).Execute());
        // The mark is set by Execute, before any answer, and it is what makes a second destroy
        // fail its check.
        Assert.True(carrier.Destroyed);
        Assert.False(new CarrierDestroyTask(carrier, false).Validate());
        var command = Assert.Single(commands.Take());
        Assert.Equal("/carrier/destroy?carrier_id=1", command.Command + "?" + command.Params);
        Assert.True(command.RecoverableSyncError);
        // A refusal takes the mark off again once it is dispatched. The carrier never left the
        // list, so it can be destroyed anew.
        commands.Refuse(command);
        world.Dispatch();

        Assert.False(carrier.Destroyed);
        Assert.Contains(carrier, player.GetMarchCarriers());
        Assert.True(new CarrierDestroyTask(carrier, false).Validate());
    }

    [Fact]
    public void AnAcceptedDestroyTakesTheCarrierAndItsPower()
    {
        // A known start value for the sum below: frost_warden's level 0 has power 15, and 500 - 15
        // = 485.
        player.SetPower(500, PowerChangeSource.CarrierDestroy);
        Carrier carrier = player.GetCarrier(1)!;

        Assert.True(new CarrierDestroyTask(carrier, false).Execute());
        commands.Answer(Assert.Single(commands.Take()));
        world.Dispatch();

        Assert.DoesNotContain(carrier, player.GetMarchCarriers());
        Assert.Equal(485, player.GetPower());
    }

    [Fact]
    public void DestroyingTheOverflowCarrierSendsNoCarrierId()
    {
        // With room for two, the third carrier bought lands in the overflow slot, which is how
        // this test gets one.
        Assert.True(new CarrierBuyTask("ember_sprite", 0, 3).Execute());
        // Empties the queue of the purchase, so that the next Take holds the destroy command
        // alone.
        commands.Take();

        Assert.True(new CarrierDestroyTask(player.CarrierOverflow, true).Execute());
        var command = Assert.Single(commands.Take());
        commands.Answer(command);
        world.Dispatch();

        Assert.Equal((CarrierDestroyTask.DestroyOverflowCommand, string.Empty), (command.Command, command.Params));
        Assert.Null(player.CarrierOverflow);
    }

    [Fact]
    public void ExperienceItemsGiveTheirNumberEachAndAreAnnouncedOnceWithTheReply()
    {
        Carrier carrier = player.GetCarrier(1)!;
        var heard = new List<ItemEventArgs>();
        world.Events.ItemEvent += (_, e) => heard.Add(e);

        // Three items of 1000 experience each give 3000 and leave 2 of the 5.
        Assert.True(new CarrierUseItemTaskZorvik("carrier_xp_1k", 3, carrier, ActionType.Default, ActionLocation.CarrierPanel).Execute());
        world.Dispatch();
        Assert.DoesNotContain(heard, e => e.EventType == ItemEventType.UseExecuteSuccess);
        var command = Assert.Single(commands.Take());
        commands.Answer(command);
        world.Dispatch();
        // A second round, so that an event queued while the first was being delivered would be
        // heard too and break the single-event check.
        world.Dispatch();

        Assert.Equal(3000, carrier.Xp);
        Assert.Equal(2, player.Inventory.Quantity("carrier_xp_1k"));
        Assert.Equal("carrier_id=1&carrier_subtype=frost_warden&item_subtype=carrier_xp_1k&quantity=3", command.Params);
        var used = Assert.IsType<UseItemEventArgs>(Assert.Single(heard));
        // The one event left reports a quantity of 1 although three items were used; the real
        // number is in the command's parameters.
        Assert.Equal((ItemEventType.Use, 1L), (used.EventType, used.quantity));
    }

    [Fact]
    public void TheOverflowCarrierIsClaimedOnlyIntoRoomAndOnlyOnce()
    {
        Assert.True(new CarrierBuyTask("ember_sprite", 0, 3).Execute());
        commands.Take();
        Carrier waiting = player.CarrierOverflow!;
        // The purchase filled the list to its limit of 4, so there is no place to claim into until
        // one carrier is removed by hand.
        Assert.False(new ClaimOverflowCarrierTask(waiting).Validate());
        player.GetMarchCarriers().RemoveAt(0);

        Assert.True(new ClaimOverflowCarrierTask(waiting).Execute());
        commands.Answer(Assert.Single(commands.Take()));
        world.Dispatch();

        Assert.Null(player.CarrierOverflow);
        Assert.Equal(4, player.GetMarchCarriers().Count);
        // The slot is empty after the first claim, so the same carrier cannot be claimed again
        // even though the test still holds it.
        Assert.False(new ClaimOverflowCarrierTask(waiting).Validate());
    }

    [Fact]
    public void ACarrierSetToACityLeavesTheCityItGuardedAndCannotBeSetTwice()
    {
        var home = player.GetHome()!;
        var outpost = player.GetCities().Single(city => city.UniqueIdObject.UniqueId == 20012);
        Carrier carrier = player.GetCarrier(2)!;

        // Carrier 2 already guards home in the snapshot, so setting it there again is refused.
        Assert.False(new CarrierSetCityTask(carrier, home).Validate());
        Assert.True(new CarrierSetCityTask(carrier, outpost).Execute());

        // Checked without an answer from the server: Execute itself moves the carrier, and 0 marks
        // a city with no carrier.
        Assert.Equal((0L, 2L), (home.CarrierId, outpost.CarrierId));
        Assert.Equal("carrier_id=2&city_uid=20012", Assert.Single(commands.Take()).Params);
    }
}
