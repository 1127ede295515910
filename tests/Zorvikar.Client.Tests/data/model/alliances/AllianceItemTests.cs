/*
 * Checks when an alliance item lapses, how it borrows its name and rarity from the item type it
 * targets, and that a copy stands alone. Each test hands a JSON row to Item, which parses it into
 * a mold against the molds of a ModelWorld and wraps it. The world declares speedup_1h, so the
 * display data comes from there and not from the row.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Alliances;

public sealed class AllianceItemTests : IDisposable
{
    private const long Now = ModelWorld.ServerTime;

    private readonly ModelWorld world = new("""{"item": {"_subtypes": {"speedup_1h": {"name": "Speed-up", "rarity": 3}}}}""");

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The boundary is inclusive: an item whose expiry equals the current second has lapsed
    /// already, and one second more keeps it running.
    /// </summary>
    [Theory]
    [InlineData(Now - 1, true)]
    [InlineData(Now, true)]
    [InlineData(Now + 1, false)]
    public void AnAllianceItemLapsesAtItsExpirySecond(long expire, bool expired) =>
        Assert.Equal(expired, Item($$"""{"target_subtype": "speedup_1h", "quantity": 5, "duration": 3600, "expire_ts": {{expire}}}""").IsExpired());

    [Fact]
    public void ItShowsAsTheItemOfItsTargetSubtype()
    {
        var item = Item($$"""{"target_subtype": "speedup_1h", "quantity": 5, "duration": 3600, "expire_ts": {{Now}}}""");

        Assert.Equal(("Speed-up", 3, "speedup_1h", 5L), (item.GetName(), item.GetRarity(), item.GetTargetSubtype(), item.GetQuantity()));
    }

    /// <summary>
    /// Rarity falls back to 0 and the description to an empty string, while the other three are
    /// null.
    /// </summary>
    [Fact]
    public void WithoutATargetSubtypeItHasNoNameSpriteOrCategoryAndAnEmptyDescription()
    {
        var item = Item("""{"quantity": 5}""");

        Assert.Equal((null, null, null, 0, ""), (item.GetName(), item.GetSprite(), item.GetCategory(), item.GetRarity(), item.GetDescription()));
    }

    [Fact]
    public void ACloneIsAnIndependentAllianceItem()
    {
        var item = Item($$"""{"target_subtype": "speedup_1h", "quantity": 5, "duration": 3600, "expire_ts": {{Now}}}""");

        var clone = item.Clone();
        clone.SetQuantity(15);

        Assert.Equal(("alliance_item", "alliance_item", "speedup_1h", 3600, Now), (clone.Type, clone.Subtype, clone.TargetSubtype, clone.Duration, clone.ExpireTime));
        Assert.Equal((5, 15), (item.Quantity, clone.Quantity));
    }

    /// <summary>
    /// The subtype is inserted right after the opening brace and ends in a comma, so the text must
    /// start with the brace and hold at least one field.
    /// </summary>
    private AllianceItem Item(string fields)
    {
        var mold = new AllianceItemMold();
        JsonParserUtils.ParseObject(world.Molds, mold, JsonNode.Parse(fields.Insert(1, "\"subtype\": \"alliance_item\", ")));
        return new AllianceItem(mold);
    }
}
