/*
 * Checks how worn pieces of an item set add up to a bonus and how a set lists the pieces a player
 * owns. Equipping an item on the hero creates or extends a record for its set, unequipping shrinks
 * it, and the record picks the active bonus from its piece count. Stats and attributes are then
 * read through that record. The ownership test works on the player's inventory instead and needs
 * an open session.
 */
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Items;

public sealed class ItemSetTests : IDisposable
{
    /// <summary>
    /// The position in the bonus list is the number of pieces worn, so the first entry stands for
    /// zero pieces. Only the plain helm belongs to no set.
    /// </summary>
    private const string Documents = """
        {"item_set": {"_subtypes": {"warlord": {"bonuses": [
           {"subtype": "none"},
           {"subtype": "small", "stats": [{"subtype": "attack", "value": 5}]},
           {"subtype": "large", "stats": [{"subtype": "attack", "value": 15}], "attributes": [{"subtype": "defense", "value": 3}]},
           {"subtype": "full", "stats": [{"subtype": "attack", "value": 40}]}]}}},
         "item": {"_subtypes": {
           "warlord_helm": {"set": {"subtype": "warlord"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "gems", "quantity": 40}]}]},
           "warlord_boots": {"set": {"subtype": "warlord"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "gems", "quantity": 30}]}]},
           "plain_helm": {"item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "gems", "quantity": 5}]}]}
         }}}
        """;

    private readonly ModelWorld world = new(Documents);
    private readonly Hero hero = new("hero", "general");

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Repeated pieces count: three are two helms and one pair of boots. Four pieces lie past the
    /// end of the list and give no bonus at all, not the last one, though the record still counts
    /// them.
    /// </summary>
    [Theory]
    [InlineData(1, "small", 5d)]
    [InlineData(2, "large", 15d)]
    [InlineData(3, "full", 40d)]
    [InlineData(4, null, null)]
    public void TheBonusFollowsThePiecesWorn(int pieces, string? bonus, double? attack)
    {
        for (var i = 0; i < pieces; i++)
        {
            hero.EquipItem(Item.CreateItem(i % 2 == 0 ? "warlord_helm" : "warlord_boots", 1, 0)!);
        }

        var record = Assert.Single(hero.GetItemSetRecords());
        Assert.Equal(pieces, record.GetQuantity());
        Assert.Equal(bonus, record.GetActiveBonus()?.Subtype);
        Assert.Equal(attack, record.GetStat("attack")?.Value);
    }

    [Fact]
    public void AnActiveBonusGivesItsStatsAndAttributes()
    {
        hero.EquipItem(Item.CreateItem("warlord_helm", 1, 0)!);
        hero.EquipItem(Item.CreateItem("warlord_boots", 1, 0)!);
        var record = hero.GetRecord("warlord")!;

        Assert.Equal(3, record.GetAttributeValue("defense"));
        // An attribute the active bonus lacks reads as 0 rather than failing.
        Assert.Equal(0, record.GetAttributeValue("health"));
        Assert.Equal(new[] { "attack" }, record.GetActiveStats()!.Select(stat => stat.Subtype));
    }

    [Fact]
    public void UnequippingLowersTheCountAndTheLastPieceTakesTheRecordAway()
    {
        var helm = Item.CreateItem("warlord_helm", 1, 0)!;
        var boots = Item.CreateItem("warlord_boots", 1, 0)!;
        hero.EquipItem(helm);
        hero.EquipItem(boots);
        // An item without a set makes no record, so the final check can expect an empty list while
        // this helm is still worn.
        hero.EquipItem(Item.CreateItem("plain_helm", 1, 0)!);

        hero.UnequipItem(helm);
        Assert.Equal(1, hero.GetRecord("warlord")!.GetQuantity());

        hero.UnequipItem(boots);
        Assert.Empty(hero.GetItemSetRecords());
    }

    [Fact]
    public void UnequippingAPieceTheRecordDoesNotHoldChangesNothing()
    {
        hero.EquipItem(Item.CreateItem("warlord_helm", 1, 0)!);

        // Equal subtype, quantity and level are not enough: the item passed must be the one that
        // was equipped.
        hero.RemoveItemSetRecord(Item.CreateItem("warlord_helm", 1, 0)!);

        Assert.Equal(1, hero.GetRecord("warlord")!.GetQuantity());
    }

    [Fact]
    public void TheOwnedPiecesOfASetAreThePlayersStacksInTheOrderOfTheShop()
    {
        var inventory = world.StartSession().Inventory;
        inventory.AddItem("warlord_boots", 1, 0, true);
        inventory.AddItem("plain_helm", 1, 0, true);
        inventory.AddItem("warlord_helm", 1, 0, true);
        inventory.AddItem("warlord_helm", 2, 3, true);
        var set = (ItemSet)world.Molds.GetMold<Zorvikar.Client.Data.Documents.Items.ItemSetMold>("warlord")!;

        var owned = set.GetOwnedItems();

        // The helm comes first although the boots were added before it, so the result does not
        // follow the inventory. Each stack appears once, whatever its quantity.
        Assert.Equal(new[] { ("warlord_helm", 0), ("warlord_helm", 3), ("warlord_boots", 0) }, owned.Select(item => (item.Subtype!, item.Level)));

        // Ownership is asked of the current player, so ending the session leaves an empty list,
        // not null.
        world.EndSession();
        Assert.Empty(set.GetOwnedItems());
    }

    [Fact]
    public void ARecordWithoutASetGivesNoBonus()
    {
        // Built by hand with no set attached, the record gives null for the stats but 0 for an
        // attribute value.
        var record = new ItemSetRecord("warlord", [Item.CreateItem("warlord_helm", 1, 0)!]);

        Assert.Null(record.GetItemSet());
        Assert.Null(record.GetActiveStats());
        Assert.Equal(0, record.GetAttributeValue("defense"));
    }
}
