/*
 * Tests how nested JSON elements become documents when they are parsed directly against a loaded
 * manager, outside any file load. Each element is matched to its loaded document by subtype,
 * copied, and given its own keys; a flag says whether it counts as a definition, which shows up in
 * IsMold. Arrays and single objects have separate entry points that differ in a few cases, and a
 * third one takes its documents from a factory. Log capture tells reported failures from silent
 * ones.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Data.Documents;

public class NestedReaderTests
{
    private readonly MoldManager manager = DocumentFiles.Loaded("""
        {"cost": {"target_subtype": "coin", "_subtypes": {"iron": {"quantity": 2, "target_subtype": "ore"}}},
         "item": {"name": "Item", "_subtypes": {"sword": {"name": "Sword", "level": 3}}}}
        """);

    /// <summary>
    /// The first element keeps "ore" from iron and replaces quantity 2 with 5. The second names no
    /// subtype, so it copies the base cost and its "coin". The stored iron must still read 2
    /// afterwards.
    /// </summary>
    [Fact]
    public void ARecordElementIsACopyOfItsLoadedDocumentWithItsOwnKeys()
    {
        var costs = JsonNode.Parse("""[{"subtype": "iron", "quantity": 5}, {"quantity": 1}]""")
            .ParseBaseObjectArray<TestCostMold>(manager, false)!;

        Assert.Equal(("iron", 5L, "ore", false), (costs[0]!.GetDocumentSubtype(), costs[0]!.quantity, costs[0]!.target_subtype, costs[0]!.IsMold));
        Assert.Equal(("cost", 1L, "coin"), (costs[1]!.GetDocumentSubtype(), costs[1]!.quantity, costs[1]!.target_subtype));
        Assert.Equal(2, manager.GetMold<TestCostMold>("iron")!.quantity);
    }

    /// <summary>
    /// With the definition flag on, an array element is still a copy of the loaded sword, with name
    /// "Sword" and level 3. A single object parsed with the same flag is not: it starts empty, so
    /// its name is null. Both are marked as definitions.
    /// </summary>
    [Fact]
    public void ADefinitionElementOutsideAFileStartsEmptyAndIsMarked()
    {
        var items = JsonNode.Parse("""[{"subtype": "sword", "quantity": 2}]""").ParseBaseObjectArray<TestItemMold>(manager, true)!;

        Assert.Equal(("sword", "Sword", 3, 2L, true), (items[0]!.GetDocumentSubtype(), items[0]!.name, items[0]!.level, items[0]!.quantity, items[0]!.IsMold));
        Assert.True(JsonNode.Parse("""{"subtype": "sword"}""").ParseBaseObject<TestItemMold>(manager, true)!.IsMold);
        Assert.Null(JsonNode.Parse("""{"subtype": "sword"}""").ParseBaseObject<TestItemMold>(manager, true)!.name);
    }

    /// <summary>
    /// Positions are preserved: a number or string leaves a null at its index. An empty object is
    /// still an object and becomes a copy of the base document.
    /// </summary>
    [Theory]
    [InlineData("""[1, {"subtype": "iron"}]""", new[] { false, true })]
    [InlineData("""[{"subtype": "iron"}, "x", {}]""", new[] { true, false, true })]
    public void ElementsThatAreNotObjectsLeaveEmptyEntries(string json, bool[] filled)
    {
        var costs = JsonNode.Parse(json).ParseBaseObjectArray<TestCostMold>(manager, false)!;

        Assert.Equal(filled, costs.Select(cost => cost != null));
    }

    /// <summary>
    /// The bare registry knows no type for the class, so the clone is refused with a warning. An
    /// array whose entries all come out null is returned as null, and so is an empty array, which
    /// logs nothing.
    /// </summary>
    [Fact]
    public void RecordElementsOfATypeWithoutCreatorOrDocumentGiveNothing()
    {
        using var log = LogCapture.Start();
        var bare = new MoldManager(new StaticMoldManager());

        Assert.Null(JsonNode.Parse("""[{"subtype": "iron"}]""").ParseBaseObjectArray<TestCostMold>(bare, false));
        Assert.Null(JsonNode.Parse("[]").ParseBaseObjectArray<TestCostMold>(manager, false));
        Assert.Equal(new[] { "Type was null. iron" }, log.Warnings);
    }

    /// <summary>
    /// With the flag on, the same bare manager does give a document. It is created directly from
    /// the class, its keys are read as usual, and the missing registration is logged as an error.
    /// </summary>
    [Fact]
    public void ADefinitionElementWithoutAnyDocumentIsMadeFresh()
    {
        using var log = LogCapture.Start();
        var bare = new MoldManager(new StaticMoldManager());

        var costs = JsonNode.Parse("""[{"subtype": "iron", "quantity": 4}]""").ParseBaseObjectArray<TestCostMold>(bare, true)!;

        Assert.Equal(("iron", 4L, true), (costs[0]!.GetDocumentSubtype(), costs[0]!.quantity, costs[0]!.IsMold));
        Assert.Equal(new[] { "All molds should be in createMold(): TestCostMold" }, log.Errors);
    }

    [Theory]
    [InlineData("\"cost\"", "Data is not an object")]
    [InlineData("3", "Data is not an object")]
    public void ANestedDocumentMustBeAnObject(string json, string warning)
    {
        using var log = LogCapture.Start();

        Assert.Null(JsonNode.Parse(json).ParseBaseObject<TestCostMold>(manager, false));
        // An absent node also gives null but adds no warning, so the single expected line belongs
        // to the value that is not an object.
        Assert.Null(((JsonNode?)null).ParseBaseObject<TestCostMold>(manager, false));
        Assert.Equal(new[] { warning }, log.Warnings);
    }

    /// <summary>
    /// A "type" key in the element does not disturb the lookup: iron is copied, quantity 8 replaces
    /// 2 and "ore" remains.
    /// </summary>
    [Fact]
    public void ANestedDocumentMayNameItsType()
    {
        var cost = JsonNode.Parse("""{"type": "cost", "subtype": "iron", "quantity": 8}""").ParseBaseObject<TestCostMold>(manager, false)!;

        Assert.Equal(("iron", 8L, "ore"), (cost.GetDocumentSubtype(), cost.quantity, cost.target_subtype));
    }

    [Fact]
    public void ClientDocumentsComeFromTheFactory()
    {
        using var log = LogCapture.Start();
        var factory = new ItemFactory();

        var items = JsonNode.Parse("""[{"subtype": "sword", "name": "Made"}, {"subtype": "unknown"}]""")
            .ParseClientObjectArray<TestItemMold>(manager, factory, false)!;

        // The factory's document starts without a name, so "Made" was read from the element.
        // IsMold is true here although the flag passed was false.
        Assert.Equal(("sword", "Made", true), (items[0]!.GetDocumentSubtype(), items[0]!.name, items[0]!.IsMold));
        Assert.Null(items[1]);
        Assert.Equal(new[] { "Could not find mold of type: [TestItemMold], in factory.  Subtype: [unknown]" }, log.Errors);
        // The only element is unknown to the factory, so the array itself is null. The log was
        // compared before this call, so its error is not part of that check.
        Assert.Null(JsonNode.Parse("""[{"subtype": "unknown"}]""").ParseClientObjectArray<TestItemMold>(manager, factory, true));
    }

    private sealed class ItemFactory : IClientMoldFactory
    {
        public JsonGameMold? CreateClientMold(string? type, string? subtype)
        {
            if (subtype != "sword")
            {
                return null;
            }

            var item = new TestItemMold();
            // The subtype is set through the normal key parser with no manager, which works only
            // as long as reading that key does not need one.
            item.ParseKey(null!, "subtype", JsonValue.Create(subtype));
            return item;
        }
    }
}
