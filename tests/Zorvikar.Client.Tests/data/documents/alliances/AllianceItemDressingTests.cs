/*
 * Checks that an alliance item, which names another item by target_subtype, takes name, rarity and
 * category from the server's item document and description and sprite from the client's. xUnit
 * builds the class anew for each test, so the game is started before the test and disposed after
 * it.
 */
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Documents.Alliances;

/// <summary>An alliance item is shown as the item it names: server item document and client item dressing.</summary>
public sealed class AllianceItemDressingTests : IDisposable
{
    private readonly DressedGame game = DressedGame.Start(
        """
        {"item": {"_subtypes": {"teleport_scroll": {"name": "item_teleport_scroll", "rarity": 3, "category": {"subtype": "travel"}}}}}
        """,
        """
        {"item": {"_subtypes": {"teleport_scroll": {"description": {"tag": "item_teleport_scroll_desc"}, "sprite": {"name": "scroll_icon"}}}}}
        """,
        ("item_teleport_scroll_desc", "Moves your city anywhere"));

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheNamedItemGivesNameRarityCategoryDescriptionAndSprite()
    {
        var item = Parse<AllianceItemMold>("""{"target_subtype": "teleport_scroll", "quantity": 3}""");

        Assert.Equal(("item_teleport_scroll", 3, "travel"), (item.GetName(), item.GetRarity(), item.GetCategory()!.GetDocumentSubtype()));
        Assert.Equal(("Moves your city anywhere", "scroll_icon"), (item.GetDescription(), item.GetSprite()!.name));
    }

    [Fact]
    public void AnItemWithoutDressingHasNoSpriteAndAnEmptyDescription()
    {
        // Neither document given to the game has war_chest, so the lookups find nothing: sprite
        // and name are null, the rarity is 0 and the description is empty, not null.
        var item = Parse<AllianceItemMold>("""{"target_subtype": "war_chest"}""");

        Assert.Null(item.GetSprite());
        Assert.Equal("", item.GetDescription());
        Assert.Equal((null, 0), (item.GetName(), item.GetRarity()));
    }
}
