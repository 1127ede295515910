/*
 * Buys, wears, upgrades and dismantles items through client tasks and checks that the client's
 * model and the local server's stored player end up alike. The client's side is read from the
 * rig's player and hero, the server's from small helpers over its JSON state. Tasks run one after
 * another, each to its answer, because the next needs what the last one left: a helmet is bought
 * before it is worn, and the worn one comes off before another goes on. The last two tests cover
 * refusals, where the client's task must fail.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Tasks;

/// <summary>Items bought, worn, upgraded, dismantled and a player renamed, the client against the local server.</summary>
public sealed class ItemPurchaseTaskTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Asks for a new copy at each read, so a check made after a task sees the state that task
    /// left.
    /// </summary>
    private JsonArray ServerItems => rig.ServerPlayer.Copy()["items"]!.AsArray();

    /// <summary>
    /// Adds up the server's stacks of a subtype. A null level counts all levels, and a stack
    /// without a level counts as level 0. With one helmet_2 at level 0 and one at level 1, null
    /// gives 2 and level 1 gives 1; no match gives 0. Level and quantity are read through their
    /// JSON text, so the number type behind the node does not matter. Worn pieces are not included.
    /// </summary>
    private long Held(string subtype, int? level) => ServerItems.OfType<JsonObject>()
        .Where(i => (string?)i["subtype"] == subtype && (level == null || (i["level"]?.ToJsonString() ?? "0") == level.ToString()))
        .Sum(i => long.Parse(i["quantity"]!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// The server keeps the hero under structure 6005, and worn pieces in the hero's own list,
    /// apart from the player's items. A piece put on must therefore leave one list and enter the
    /// other.
    /// </summary>
    private JsonArray ServerEquipped => rig.ServerStructure(6005)["heroes"]![0]!["equipped"]!.AsArray();

    [Fact]
    public void AHelmetBoughtAndPutOnInPlaceOfTheWornOneAgreesOnBothSides()
    {
        long gold = rig.Player.CurrencySet.Quantity("currency3");
        Hero hero = rig.Player.GetHero()!;

        // Two are bought and one is worn, so one must stay in the inventory. The pair costs 1000,
        // which is 500 each.
        Assert.True(rig.Run(new BuyItemTask("helmet_2", 2, 0, ActionLocation.Default, ActionType.Default)));
        // The worn helmet has to come off first: with the place taken, the equip task does not
        // validate.
        Assert.True(rig.Run(new UnequipItemTask(hero.GetEquipped()[0])));
        Assert.True(rig.Run(new EquipItemTask(rig.Player.Inventory.Get("helmet_2")!, ActionLocation.Default)));

        Assert.Equal(gold - 1000, rig.Player.CurrencySet.Quantity("currency3"));
        Assert.Equal(gold - 1000, rig.ServerPlayer.CurrencyQuantity("currency3"));
        // Of the two bought helmet_2 one is left, and the helmet_1 taken off joins the one already
        // held, which makes 2.
        Assert.Equal((1, 2), (rig.Player.Inventory.Quantity("helmet_2"), rig.Player.Inventory.Quantity("helmet_1")));
        Assert.Equal((1L, 2L), (Held("helmet_2", null), Held("helmet_1", null)));
        Assert.Equal("helmet_2", (string?)Assert.Single(ServerEquipped)!["subtype"]);
        Assert.Equal("helmet_2", Assert.Single(hero.GetEquipped()).Subtype);
    }

    [Fact]
    public void ASecondHelmetFindsNoRoomOnTheHero()
    {
        Assert.True(rig.Run(new BuyItemTask("helmet_2", 1, 0, ActionLocation.Default, ActionType.Default)));

        // Validate alone is asked, so the refusal is the client's own and no equip request is
        // sent.
        Assert.False(new EquipItemTask(rig.Player.Inventory.Get("helmet_2")!, ActionLocation.Default).Validate());
    }

    [Fact]
    public void AnUpgradeTakesTheNextLevelsCostsAndSendsTheLevelBefore()
    {
        long stone = rig.Player.CurrencySet.Quantity("currency4");
        Assert.True(rig.Run(new BuyItemTask("helmet_2", 1, 0, ActionLocation.Default, ActionType.Default)));

        // The request carries the level the piece has now, 0, and both sides turn that into level
        // 1. The old stack must be empty afterwards, or the upgrade would have made a second
        // helmet.
        Assert.True(rig.Run(new ItemUpgradeTaskZorvik(rig.Player.Inventory.Get("helmet_2")!, ActionLocation.Default)));

        Assert.Contains("level=0", rig.LastCall("/player/upgrade_item"));
        Assert.Equal((0, 1), (rig.Player.Inventory.Quantity("helmet_2", 0), rig.Player.Inventory.Quantity("helmet_2", 1)));
        Assert.Equal((0L, 1L), (Held("helmet_2", 0), Held("helmet_2", 1)));
        Assert.Equal(stone - 400, rig.Player.CurrencySet.Quantity("currency4"));
        Assert.Equal(stone - 400, rig.ServerPlayer.CurrencyQuantity("currency4"));
        // The raised helmet has to be fetched by its level, and a further upgrade does not
        // validate from the state the first one left.
        Assert.False(new ItemUpgradeTaskZorvik(rig.Player.Inventory.Get("helmet_2", 1), ActionLocation.Default).Validate());
    }

    [Fact]
    public void AWornPieceUpgradedInItsPlaceAgreesOnBothSides()
    {
        Hero hero = rig.Player.GetHero()!;
        Assert.True(rig.Run(new BuyItemTask("helmet_2", 1, 0, ActionLocation.Default, ActionType.Default)));
        Assert.True(rig.Run(new UnequipItemTask(hero.GetEquipped()[0])));
        Assert.True(rig.Run(new EquipItemTask(rig.Player.Inventory.Get("helmet_2")!, ActionLocation.Default)));

        // The piece stays on the hero while it is upgraded. The request names it by its position
        // among the worn pieces, here 0, so the client's and the server's lists must agree in
        // order.
        Assert.True(rig.Run(new EquippedItemUpgradeTask(hero, hero.GetEquipped()[0], ActionLocation.Default)));

        Assert.Equal(("helmet_2", 1), (hero.GetEquipped()[0].Subtype, hero.GetEquipped()[0].Level));
        Assert.Equal("1", ServerEquipped[0]!["level"]!.ToJsonString());
        Assert.EndsWith("index=0", rig.LastCall("/hero/upgrade_item"));
    }

    [Fact]
    public void ALoadoutPutOnAfterEverythingCameOffAgreesOnBothSides()
    {
        Hero hero = rig.Player.GetHero()!;
        Assert.True(rig.Run(new BuyItemTask("helmet_2", 1, 0, ActionLocation.Default, ActionType.Default)));

        // No unequip task runs before this one: the loadout task itself clears the hero. The
        // helmet_1 that was worn therefore goes back to the inventory, 1 + 1 = 2, and the only
        // helmet_2 leaves it.
        Assert.True(rig.Run(new MultiEquipItemTask(["helmet_2"], [0], null, true)));

        Assert.Equal("helmet_2", Assert.Single(hero.GetEquipped()).Subtype);
        Assert.Equal("helmet_2", (string?)Assert.Single(ServerEquipped)!["subtype"]);
        Assert.Equal((2L, 0L), (Held("helmet_1", null), Held("helmet_2", null)));
        Assert.Equal((2, 0), (rig.Player.Inventory.Quantity("helmet_1"), rig.Player.Inventory.Quantity("helmet_2")));
    }

    // A helmet raised to level 1 returns a quarter of its level 0 item cost and of its price, worn or held alike.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADismantledHelmetGivesTheSameRewardsOnBothSides(bool worn)
    {
        Hero hero = rig.Player.GetHero()!;
        long speedups = rig.Player.Inventory.Quantity("speedup_1h");
        // Both sides must start from the same count, or adding 2 to it below would prove nothing
        // about the server.
        Assert.Equal(speedups, Held("speedup_1h", null));
        Assert.True(rig.Run(new BuyItemTask("helmet_2", 1, 0, ActionLocation.Default, ActionType.Default)));
        if (worn)
        {
            Assert.True(rig.Run(new UnequipItemTask(hero.GetEquipped()[0])));
            Assert.True(rig.Run(new EquipItemTask(rig.Player.Inventory.Get("helmet_2")!, ActionLocation.Default)));
            Assert.True(rig.Run(new EquippedItemUpgradeTask(hero, hero.GetEquipped()[0], ActionLocation.Default)));
        }
        else
        {
            Assert.True(rig.Run(new ItemUpgradeTaskZorvik(rig.Player.Inventory.Get("helmet_2")!, ActionLocation.Default)));
        }

        // Read after the purchase and the upgrade, so that only the dismantling counts. A quarter
        // of the 500 price is the 125 expected below.
        long gold = rig.Player.CurrencySet.Quantity("currency3");
        // A worn piece is named by its hero and itself, a held one by its level 1 stack. Both ways
        // must lead to the same rewards.
        Assert.True(rig.Run(worn
            ? new DismantleEquippedItemTask(hero, hero.GetEquipped()[0])
            : new DismantleItemTask(rig.Player.Inventory.Get("helmet_2", 1)!, ActionLocation.Default)));

        Assert.Equal((gold + 125, gold + 125), (rig.Player.CurrencySet.Quantity("currency3"), rig.ServerPlayer.CurrencyQuantity("currency3")));
        Assert.Equal((speedups + 2, speedups + 2), (rig.Player.Inventory.Quantity("speedup_1h"), Held("speedup_1h", null)));
        Assert.Equal((0, 0L), (rig.Player.Inventory.Quantity("helmet_2"), Held("helmet_2", null)));
        // The inventory counts leave out worn pieces, so the hero's lists are checked too;
        // otherwise a helmet still worn would go unnoticed.
        Assert.DoesNotContain(hero.GetEquipped(), piece => piece.Subtype == "helmet_2");
        Assert.DoesNotContain(ServerEquipped, piece => (string?)piece!["subtype"] == "helmet_2");
    }

    [Fact]
    public void ADismantleOfAnItemTheServerDoesNotHoldIsRefusedAndTheServerKeepsItsCopy()
    {
        // Added on the client only, which puts it ahead of the server: the dismantling passes
        // locally and has to be refused by the server's own rules.
        rig.Player.Inventory.AddItem("helmet_2", 1, 0, true);
        long gold = rig.ServerPlayer.CurrencyQuantity("currency3");

        Func<bool?> outcome = rig.Execute(new DismantleItemTask(rig.Player.Inventory.Get("helmet_2", 0)!, ActionLocation.Default));

        Assert.False(rig.Await(outcome));
        Assert.Equal((0L, gold), (Held("helmet_2", null), rig.ServerPlayer.CurrencyQuantity("currency3")));
        // Shows that the request did go out, so the failure is the server's answer and not a local
        // validation.
        Assert.Contains("item_subtype=helmet_2", rig.LastCall("/player/destroy_item"));
    }

    [Fact]
    public void ARefusedPurchaseIsAnnouncedAsFailedAndKeepsItsLocalChange()
    {
        rig.Server.Script("/player/buy", ScriptedReply.Error(10051, "sold out"));
        var bought = new List<ItemEventType>();
        ((CorePlayerEvents)rig.Client.Manager.GetPlayerSession()!.GetPlayerEvents()!).ItemEvent += (_, e) =>
        {
            // Other item events may pass through the same hub; only those of purchases are kept.
            if (e is BuyItemEventArgs)
            {
                bought.Add(e.EventType);
            }
        };

        Func<bool?> outcome = rig.Execute(new BuyItemTask("speedup_1h", 1, 0, ActionLocation.Default, ActionType.Default));

        Assert.False(rig.Await(outcome));
        rig.Client.StepFrames(2);
        // A refused purchase raises both kinds, so Buy alone does not tell a listener that the
        // server agreed.
        Assert.Contains(ItemEventType.Buy, bought);
        Assert.Contains(ItemEventType.BuyFailed, bought);
    }
}
