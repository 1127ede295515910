/*
 * Dismantles gear worn by the hero and gear held in the inventory, and compares the command sent
 * with the changes to items and gold. The constructor logs the player in and fetches the hero for
 * each test; tests that send validate the task first and then pass it to TaskWire, which returns
 * the command.
 */
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>Gear dismantled from the hero or from the inventory, on a logged-in player.</summary>
public sealed class DismantleTaskTests : IDisposable
{
    private readonly PlayerWorld world = new(SharedItemDismantleTests.Documents);
    private readonly TaskWire wire;
    private readonly Player player;
    private readonly Hero hero;

    public DismantleTaskTests()
    {
        wire = new TaskWire(world);
        player = world.Login();
        hero = player.GetHero()!;
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void AWornPieceComesOffForItsRewardsAndSendsItsIndex()
    {
        // The charm is put on first and takes index 0, so the blade is at index 1, the number the
        // command must carry.
        hero.EquipItem(Item.Create("charm", 1, 0));
        Item blade = Item.Create("blade", 1, 2);
        hero.EquipItem(blade);
        long gold = player.CurrencySet.Quantity("gold");
        var task = new DismantleEquippedItemTask(hero, blade);
        Assert.True(task.Validate());

        var command = wire.Send(task);

        Assert.Equal("/hero/destroy_item?hero_uid=" + hero.UniqueIdObject.UniqueId + "&index=1", command.Command + "?" + command.Params);
        Assert.DoesNotContain(blade, hero.GetEquipped());
        // The level 2 blade yields 3 cloth and 3 ore, and a blade count of 0 shows that it does
        // not return to the inventory.
        Assert.Equal((3, 3, 0), (player.Inventory.Quantity("cloth"), player.Inventory.Quantity("ore"), player.Inventory.Quantity("blade")));
        Assert.Equal(gold + 150, player.CurrencySet.Quantity("gold"));
    }

    [Fact]
    public void APieceTheHeroDoesNotWearCannotBeDismantledFromIt()
    {
        hero.EquipItem(Item.Create("blade", 1, 2));

        // The second blade matches the worn one in subtype and level but is another object, so the
        // task looks for the very piece.
        Assert.False(new DismantleEquippedItemTask(hero, Item.Create("blade", 1, 2)).Validate());
    }

    [Fact]
    public void AHeldItemGivesItsRewardsAndLeavesTheStackOneShorter()
    {
        // Two blades of level 1 are held; one remains afterwards, with 2 cloth, 3 ore and 100 gold
        // gained.
        player.Inventory.AddItem("blade", 2, 1, true);
        long gold = player.CurrencySet.Quantity("gold");
        var task = new DismantleItemTask(player.Inventory.Get("blade", 1)!, ActionLocation.Default);
        Assert.True(task.Validate());

        var command = wire.Send(task);

        Assert.Equal("/player/destroy_item?item_subtype=blade&level=1", command.Command + "?" + command.Params);
        Assert.Equal((1, 2, 3), (player.Inventory.Quantity("blade", 1), player.Inventory.Quantity("cloth"), player.Inventory.Quantity("ore")));
        Assert.Equal(gold + 100, player.CurrencySet.Quantity("gold"));
    }

    [Fact]
    public void AnItemIsDismantledOnlyAtALevelItIsHeldAt()
    {
        player.Inventory.AddItem("blade", 1, 0, true);

        // The blade is held at level 0 only, so asking for level 1 is refused although the subtype
        // is there.
        Assert.False(new DismantleItemTask(Item.Create("blade", 1, 1), ActionLocation.Default).Validate());
    }
}
