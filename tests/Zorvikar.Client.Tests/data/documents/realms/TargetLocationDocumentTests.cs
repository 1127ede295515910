/*
 * Parses a well-formed record, parses wrong-typed JSON into the same object, then compares the
 * field values and the logged keys. A strict field keeps its earlier value and its key is logged
 * as failed, while a lenient one falls back to -1 or null and is not listed among the failed keys.
 * Both document types also go through the clone check with their fields filled.
 */
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Tests.Framework;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Documents.Realms;

/// <summary>The spawn target of challenges and events, and the key-value pair that notifications carry.</summary>
public sealed class TargetLocationDocumentTests
{
    private const string Camp = """{"target_subtype": "raider_camp", "spawn_amount": 12, "spawn_chance": 0.75, "spawn_zones": [{"subtype": "forest_zone"}]}""";

    [Theory]
    [InlineData("target_subtype", "raider_camp", "raider_camp")]
    [InlineData("spawn_amount", 12, 12)]
    [InlineData("spawn_chance", 0.75, -1.0)]
    [InlineData("spawn_zones", "ZoneMold[forest_zone]", null)]
    public void ARecordFillsEveryFieldAndWrongKindsShowTheStrictOnes(string field, object parsed, object? afterWrongKinds)
    {
        var location = Parse<TargetLocationMold>(Camp);
        Assert.Equal(parsed, Describe(Field(location, field)));
        // Capture starts after the good parse, so the failed keys below come from the second parse
        // alone.
        using var log = LogCapture.Start();

        Parse("target_location", """{"target_subtype": 4, "spawn_amount": "many", "spawn_chance": "x", "spawn_zones": "x"}""", location);

        Assert.Equal(afterWrongKinds, Describe(Field(location, field)));
        Assert.Equal(["target_subtype", "spawn_amount"], FailedKeys(log));
    }

    [Fact]
    public void ATargetLocationPointsAtItsLocationKindAndCopiesEveryField()
    {
        Assert.Equal("raider_camp", Parse<TargetLocationMold>(Camp).GetTargetSubtype());
        AssertCloneCopiesEveryField(Parse<TargetLocationMold>(Camp));
    }

    [Fact]
    public void ADataPairReadsBothTextsStrictly()
    {
        var data = Parse<DataMold>("""{"key": "target", "value": "Warden Keep"}""");
        using var log = LogCapture.Start();

        // JSON null counts as a wrong kind for a strict text too, so value stays "Warden Keep" and
        // its key is logged.
        Parse("data", """{"key": 1, "value": null}""", data);

        Assert.Equal(("target", "Warden Keep"), (data.key, data.value));
        Assert.Equal(["key", "value"], FailedKeys(log));
        AssertCloneCopiesEveryField(data);
    }
}
