/*
 * Checks how server documents find their name, description and sprite in the client documents, and
 * what they give and log when there is none. StartGame loads a single client document, the buff
 * gather_speed, and the tests then parse server documents and ask them for their dressing. One
 * test starts no game, to see the answer when no client documents are loaded.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Framework;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Documents;

/// <summary>Names, descriptions and sprites that server documents take from the client documents of the running game.</summary>
public sealed class ClientDressingTests : IDisposable
{
    /// <summary>
    /// Null in a test that starts no game. xUnit makes a new instance for each test, so a game
    /// lasts for one test and is disposed after it.
    /// </summary>
    private DressedGame? game;

    public void Dispose()
    {
        game?.Dispose();
    }

    [Fact]
    public void WithoutLoadedClientDocumentsDescriptionsAreEmptyAndLogged()
    {
        using var log = LogCapture.Start();

        var descriptions = new[]
        {
            Parse<BuffMold>("""{"subtype": "gather_speed"}""").GetDescription(),
            Parse<CurrencyMold>("""{"subtype": "gold"}""").GetDescription(),
            Parse<StructureMold>("""{"subtype": "barracks"}""").GetDescription(),
        };

        Assert.Equal(new string?[] { "", "", "" }, descriptions);
        Assert.Equal(["No molds loaded", "No molds loaded", "No molds loaded"], log.Errors);
    }

    [Fact]
    public void ABuffIsNamedDescribedAndDrawnByItsClientDocument()
    {
        StartGame();
        var dressed = Parse<BuffMold>("""{"subtype": "gather_speed", "value": 25}""");
        var plain = Parse<BuffMold>("""{"subtype": "march_speed"}""");

        // No text is loaded for the name's tag, so the tag itself comes back; the description's
        // tag has one, which wins over the document's defaultText, "Faster gathering".
        Assert.Equal("buff_gather_speed_name", dressed.GetName());
        Assert.Equal("Gathering is faster", dressed.GetDescription());
        Assert.Equal(("gather_speed_icon", "ab12", true), (dressed.GetSprite()!.name, dressed.GetSprite()!.guid, dressed.GetSprite()!.atlas));
        Assert.Null(plain.GetName());
        Assert.Null(plain.GetSprite());
    }

    [Fact]
    public void AMissingClientDocumentOfALoadedTypeIsLoggedAndDescribedAsEmpty()
    {
        StartGame();
        using var log = LogCapture.Start();

        Assert.Equal("", Parse<BuffMold>("""{"subtype": "march_speed"}""").GetDescription());
        Assert.Equal("", Parse<StructureMold>("""{"subtype": "barracks"}""").GetDescription());
        // Only the buff type is loaded, so the line about a missing subtype comes once, for
        // march_speed; the structure's whole type is absent.
        Assert.Single(log.Errors, line => line.StartsWith("Missing mold: buff, march_speed", StringComparison.Ordinal));
    }

    private void StartGame() => game = DressedGame.Start(
        "{}",
        """
        {"buff": {"_subtypes": {"gather_speed": {
          "name": {"tag": "buff_gather_speed_name"}, "description": {"tag": "buff_gather_speed_desc", "defaultText": "Faster gathering"},
          "sprite": {"name": "gather_speed_icon", "guid": "ab12", "atlas": true}}}}}
        """,
        ("buff_gather_speed_desc", "Gathering is faster"));
}
