/*
 * Reads one player snapshot twice, as a JsonNode tree and as a parsed JsonElement wrapped in
 * JsonData, and checks that both merges give documents that serialize to the same text.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Documents.Players.Fixtures;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Documents.Players;

public sealed class PlayerSnapshotFormsTests
{
    /// <summary>
    /// System.Text.Json skips public fields unless IncludeFields is set, so without it the two
    /// texts could match while fields differ.
    /// </summary>
    private static readonly JsonSerializerOptions everyField = new()
    {
        IncludeFields = true,
        ReferenceHandler = ReferenceHandler.IgnoreCycles,
        MaxDepth = 256,
    };

    [Fact]
    public void ASnapshotReadAsItsParsedValueGivesTheDocumentItsTreeGives()
    {
        TestRegistry.FillServerRegistry(Registry);
        string text = PlayerSnapshot.Read();

        PlayerMold fromTree = Manager.MergeWithMold<PlayerMold>(JsonNode.Parse(text))!;
        using JsonDocument parsed = JsonDocument.Parse(text);
        PlayerMold fromElement = Manager.MergeWithMold<PlayerMold>(new JsonData(parsed.RootElement))!;

        string expected = JsonSerializer.Serialize(fromTree, everyField);
        Assert.Equal(expected, JsonSerializer.Serialize(fromElement, everyField));
        // Guards against two equal but empty results.
        Assert.Contains("Tavik", expected);
    }
}
