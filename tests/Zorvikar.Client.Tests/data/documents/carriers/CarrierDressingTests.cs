/*
 * Checks what carriers, challenges and locations show when client documents dress them and when
 * nothing does. StartGame loads one small set of documents into a DressedGame, and the tests then
 * parse bare molds from JSON and ask them for their description, sprite and category. The lookup
 * goes by type and subtype, so a parsed mold needs little more than its subtype. One test leaves
 * the game unstarted on purpose to see the logged errors.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Documents.Challenges;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Framework;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Documents.Carriers;

/// <summary>Carriers, challenges and locations take their descriptions, sprites and categories from their client documents.</summary>
public sealed class CarrierDressingTests : IDisposable
{
    /// <summary>
    /// Stays null in the test that never calls StartGame, which is why Dispose uses a
    /// null-conditional call.
    /// </summary>
    private DressedGame? game;

    public void Dispose() => game?.Dispose();

    [Fact]
    public void ADressedCarrierIsDescribedDrawnAndCategorised()
    {
        StartGame();
        var carrier = Parse<CarrierMold>("""{"subtype": "stone_golem", "name": "carrier_stone_golem"}""");

        Assert.Equal(("A walking wall", "golem_icon", "tank"), (carrier.GetDescription(), carrier.GetSprite()!.name, carrier.GetCategory()!.GetDocumentSubtype()));
    }

    [Fact]
    public void ChallengesAndLocationsAreDescribedByTheirOwnClientDocuments()
    {
        StartGame();

        Assert.Equal("Gather the most gold", Parse<ChallengeMold>("""{"subtype": "gather_frenzy"}""").GetDescription());
        var location = Parse<LocationMold>("""{"subtype": "iron_mine"}""");
        Assert.Equal(("Iron lies here", "mines"), (location.GetDescription(), location.GetCategory()!.GetDocumentSubtype()));
    }

    [Fact]
    public void WithoutDressingThereIsNoSpriteNoCategoryAndAnEmptyDescription()
    {
        StartGame();
        var carrier = Parse<CarrierMold>("""{"subtype": "sand_wyrm"}""");

        // The sand_wyrm subtype appears in none of the loaded JSON, so the description falls back
        // to an empty string while sprite and category are null.
        Assert.Equal(("", null, null), (carrier.GetDescription(), carrier.GetSprite(), carrier.GetCategory()));
        Assert.Null(Parse<LocationMold>("""{"subtype": "gold_mine"}""").GetCategory());
    }

    [Fact]
    public void WithoutClientDocumentsDescriptionsAreEmptyAndLogged()
    {
        using var log = LogCapture.Start();

        var descriptions = new[]
        {
            Parse<CarrierMold>("""{"subtype": "stone_golem"}""").GetDescription(),
            Parse<ChallengeMold>("""{"subtype": "gather_frenzy"}""").GetDescription(),
            Parse<LocationMold>("""{"subtype": "iron_mine"}""").GetDescription(),
        };

        Assert.Equal(new string?[] { "", "", "" }, descriptions);
        // One error per GetDescription call, so three calls give three entries; calling StartGame
        // here would load molds and remove them.
        Assert.Equal(["No molds loaded", "No molds loaded", "No molds loaded"], log.Errors);
    }

    /// <summary>
    /// The dressing holds description tags, and the trailing pairs turn a tag into text:
    /// carrier_stone_golem_desc becomes "A walking wall".
    /// </summary>
    private void StartGame() => game = DressedGame.Start(
        """{"carrier": {"_subtypes": {"stone_golem": {"name": "carrier_stone_golem"}}}}""",
        """
        {"carrier": {"_subtypes": {"stone_golem": {"description": {"tag": "carrier_stone_golem_desc"}, "sprite": {"name": "golem_icon"}, "category": {"subtype": "tank"}}}},
         "challenge": {"_subtypes": {"gather_frenzy": {"description": {"tag": "challenge_gather_frenzy_desc"}}}},
         "location": {"_subtypes": {"iron_mine": {"description": {"tag": "location_iron_mine_desc"}, "category": {"subtype": "mines"}}}}}
        """,
        ("carrier_stone_golem_desc", "A walking wall"),
        ("challenge_gather_frenzy_desc", "Gather the most gold"),
        ("location_iron_mine_desc", "Iron lies here"));
}
