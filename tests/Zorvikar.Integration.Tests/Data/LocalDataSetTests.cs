using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Documents.Reader;
using Zorvikar.Client.Data.Documents.Schema;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Data;

namespace Zorvikar.Integration.Tests.Data;

/// <summary>
/// The local server's data set read by the client's own document reader: the documents with their schema,
/// then the "/player/load" snapshot merged into a player. Every warning or error the client logs on the way
/// is a fault of the data set.
/// </summary>
public sealed class LocalDataSetTests
{
    [Fact]
    public void TheServerDocumentsAndTheSnapshotReadIntoAPlayerWithoutAComplaint()
    {
        using var server = new LocalGameServer();
        long now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        using var log = LogCapture.Start();

        MoldManagerInit.InitMoldCreators();
        var manager = new MoldManager(StaticMoldManager.Instance);
        manager.SetMoldReader(new MoldReaderJson());
        var schema = SchemaParser.ParseSchema(server.Data.Get(DataFileRole.Schema).Json);
        Assert.NotNull(schema);
        manager.SetSchema(schema, 1);
        bool parsed = manager.ParseMolds(Path.Combine(server.Options.DataDirectory, "molds.json"));
        JsonObject snapshot = server.Data.SnapshotAt(now);
        // The loading step's ParsePlayer is this merge followed by the player creator's conversion; it is
        // taken in its two steps while the runtime player does not yet answer as the session's player.
        var mold = manager.MergeWithMold<PlayerMold>(snapshot)!;
        var player = Assert.IsType<Player>(new PlayerMoldCreator().Convert(mold));

        Assert.True(parsed);
        Assert.True(log.Warnings.IsEmpty && log.Errors.IsEmpty && log.Exceptions.IsEmpty,
            string.Join("\n", log.Warnings.Concat(log.Errors).Concat(log.Exceptions.Select(e => e.Message))));
        Assert.Equal((1001L, "Tester"), (player.UniqueId, player.Name));
        Assert.Equal(500L, player.CurrencySet.Quantity("currency1"));
        Assert.Equal(10000L, player.CurrencySet.Quantity("currency3"));
        Assert.Equal(3, player.Inventory.Quantity("speedup_1h"));

        var home = Assert.Single(mold.cities!)!;
        Assert.Equal(("home", 5001L, 63), (home.subtype, home.uid, home.width));
        Assert.Equal(
            ["headquarters", "farm", "warehouse", "barracks", "hall_of_hunters", "recovery_center", "recovery_center", "bunker", "garrison", "research_lab", "walls", "guard_turret",
             "debris_1", "factory", "blocked_north", "blocked_northeast", "blocked_east", "blocked_southeast", "blocked_south", "blocked_southwest", "blocked_west", "blocked_northwest"],
            home.structures!.Select(s => s!.subtype));
        Assert.Equal(("path", "-6:-6,-5:-6,-4:-6"), (Assert.Single(home.vanity_structures!)!.subtype, home.vanity_structures![0]!.coordinates));
        // A structure of the snapshot is built over its definition: it carries the definition's levels.
        Assert.All(home.structures!, s => Assert.True(s!.levels!.Length > s.level, s.subtype));
        var hero = Assert.Single(home.structures!.Single(s => s!.subtype == "hall_of_hunters")!.heroes!)!;
        Assert.Equal(("general", 1001L, 4), (hero.subtype, hero.ownerUid, hero.levels!.Length));
        Assert.Equal("infantry_t1", Assert.Single(home.units!)!.subtype);
        Assert.True(mold._realm!.end_ts > now);
    }

    [Theory]
    [InlineData(DataFileRole.Language)]
    [InlineData(DataFileRole.ClientLanguage)]
    public void EachLanguageFileReadsWholeIntoTheClientsLanguageFile(DataFileRole role)
    {
        using var server = new LocalGameServer();
        var file = server.Data.Get(role);
        var language = new LanguageFile();
        using var log = LogCapture.Start();

        language.Parse(System.Text.Encoding.UTF8.GetString(file.Json));

        Assert.True(log.IsEmpty, string.Join("\n", log.Warnings.Concat(log.Errors)));
        Assert.Equal(JsonNode.Parse(file.Json)!.AsObject().Count, language.Count());
    }

    [Fact]
    public void TheClientSchemaReads()
    {
        using var server = new LocalGameServer();

        var schema = SchemaParser.ParseSchema(server.Data.Get(DataFileRole.ClientSchema).Json);

        Assert.NotNull(schema?.GetDocument("structure")?.GetConstraintSet("description"));
    }
}
