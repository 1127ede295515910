/*
 * Parses the local server's schema and molds.json with the client's MoldManager, then compares the
 * value a StatMold calculates with the number read from the same file as plain JSON. The expected
 * values come from the data set itself, so changing a number there needs no change here.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Reader;
using Zorvikar.Client.Data.Documents.Schema;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Data;

namespace Zorvikar.Integration.Tests.Data;

/// <summary>The data set's stats read by the client's own document reader: each reads the value the data set gives it.</summary>
public sealed class DataSetStatTests
{
    [Theory]
    [InlineData("rally_capacity")]
    [InlineData("hero_max_energy")]
    [InlineData("alliance_max_members")]
    [InlineData("alliance_rally_limit")]
    [InlineData("help_request_maximum_helpers")]
    [InlineData("drone_recharge_seconds")]
    [InlineData("drone_mission_tier")]
    public void AStatReadsTheValueTheDataSetGivesIt(string subtype)
    {
        using var server = new LocalGameServer();
        MoldManagerInit.InitMoldCreators();
        var manager = new MoldManager(StaticMoldManager.Instance);
        manager.SetMoldReader(new MoldReaderJson());
        manager.SetSchema(SchemaParser.ParseSchema(server.Data.Get(DataFileRole.Schema).Json)!, 1);
        string path = Path.Combine(server.Options.DataDirectory, "molds.json");
        Assert.True(manager.ParseMolds(path));
        // For rally_capacity this walks stat, _subtypes, rally_capacity, value; a missing step
        // throws and fails the test.
        double written = (double)JsonNode.Parse(File.ReadAllText(path))!["stat"]!["_subtypes"]![subtype]!["value"]!;

        StatMold stat = manager.GetMold<StatMold>("stat", subtype)!;

        // A zero would also match a stat that was never filled in, so the comparison needs a
        // nonzero number.
        Assert.NotEqual(0, written);
        Assert.Equal(written, stat.CalculateValue());
    }
}
