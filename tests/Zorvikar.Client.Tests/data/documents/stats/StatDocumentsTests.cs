/*
 * Checks how stats, buffs, attributes and activity records read JSON, and how stats and buffs
 * calculate. The first theories share Records: they parse a Good text, then a Bad one over the
 * same document, and compare the fields and the captured log. The later tests exercise behaviour
 * beyond parsing: the rounded product of value and modifier, the + and - operators, access through
 * IStat, and the fixed quantity of a buff.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Tests.Framework;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Documents.Stats;

/// <summary>
/// A type added to Records also needs rows in the theories below, as nothing here walks the table
/// by itself.
/// </summary>
public sealed class StatDocumentsTests
{
    // A realistic record of each type with every key, and a record of the same keys with values of the wrong kind.
    private static readonly Dictionary<string, (string Good, string Bad)> Records = new()
    {
        ["stat"] = (
            """{"subtype": "infantry_attack", "name": "stat_infantry_attack", "value": 12.5, "modifier": 1.1, "lock_value": true, "combat": true}""",
            """{"name": 5, "value": "high", "modifier": "x", "lock_value": 1, "combat": "yes"}"""),
        ["buff"] = (
            """{"subtype": "gather_speed", "value": 25, "modifier": 0.25, "source": 3, "duration": 3600, "permanent": true, "expire_ts": 1767225600}""",
            """{"value": 2.5, "modifier": "x", "source": "item", "duration": 1.5, "permanent": 1, "expire_ts": "soon"}"""),
        ["attribute"] = (
            """{"subtype": "attack", "value": 120}""",
            """{"value": "strong"}"""),
        ["active_stat"] = (
            """{"subtype": "active_stat", "target_subtype": "troop_defense"}""",
            """{"target_subtype": 7}"""),
        ["active_period"] = (
            """{"start_ts": 1767225600, "end_ts": 1767830400, "start_processed": true, "end_processed": true}""",
            """{"start_ts": "monday", "end_ts": 1.5, "start_processed": 1, "end_processed": "no"}"""),
        ["active_subtype"] = (
            """{"target_subtype": "double_gather", "start_seconds": 3600, "end_seconds": 86400, "multiplier": 2.0}""",
            """{"target_subtype": null, "start_seconds": "0", "end_seconds": true, "multiplier": "x"}"""),
    };

    /// <summary>
    /// The subtype row is read through GetDocumentSubtype, while the other rows go through Field.
    /// Literals must match the field's type: value is a double in stat (12.5), a long in buff (25L)
    /// and an int in attribute (120).
    /// </summary>
    [Theory]
    [InlineData("stat", "subtype", "infantry_attack")]
    [InlineData("stat", "name", "stat_infantry_attack")]
    [InlineData("stat", "value", 12.5)]
    [InlineData("stat", "modifier", 1.1)]
    [InlineData("stat", "lock_value", true)]
    [InlineData("stat", "combat", true)]
    [InlineData("buff", "value", 25L)]
    [InlineData("buff", "modifier", 0.25)]
    [InlineData("buff", "source", 3)]
    [InlineData("buff", "duration", 3600)]
    [InlineData("buff", "permanent", true)]
    [InlineData("buff", "expire_ts", 1767225600L)]
    [InlineData("attribute", "value", 120)]
    [InlineData("active_stat", "target_subtype", "troop_defense")]
    [InlineData("active_period", "start_ts", 1767225600L)]
    [InlineData("active_period", "end_ts", 1767830400L)]
    [InlineData("active_period", "start_processed", true)]
    [InlineData("active_period", "end_processed", true)]
    [InlineData("active_subtype", "target_subtype", "double_gather")]
    [InlineData("active_subtype", "start_seconds", 3600L)]
    [InlineData("active_subtype", "end_seconds", 86400L)]
    [InlineData("active_subtype", "multiplier", 2.0)]
    public void ARealisticRecordFillsEveryField(string type, string field, object? expected) =>
        Assert.Equal(expected, Describe(field == "subtype" ? Parse(type, Records[type].Good).GetDocumentSubtype() : Field(Parse(type, Records[type].Good), field)));

    // Strict keys keep the value they had; lenient keys take -1, null or false.
    [Theory]
    [InlineData("stat", "name", "stat_infantry_attack")]
    [InlineData("stat", "value", -1.0)]
    [InlineData("stat", "modifier", -1.0)]
    [InlineData("stat", "lock_value", true)]
    [InlineData("stat", "combat", false)]
    [InlineData("buff", "value", -1L)]
    [InlineData("buff", "modifier", -1.0)]
    [InlineData("buff", "source", 3)]
    [InlineData("buff", "duration", 3600)]
    [InlineData("buff", "permanent", false)]
    [InlineData("buff", "expire_ts", -1L)]
    [InlineData("attribute", "value", 120)]
    [InlineData("active_stat", "target_subtype", "troop_defense")]
    [InlineData("active_period", "start_ts", -1L)]
    [InlineData("active_period", "end_ts", -1L)]
    [InlineData("active_period", "start_processed", true)]
    [InlineData("active_period", "end_processed", true)]
    [InlineData("active_subtype", "target_subtype", "double_gather")]
    [InlineData("active_subtype", "start_seconds", -1L)]
    [InlineData("active_subtype", "end_seconds", -1L)]
    [InlineData("active_subtype", "multiplier", -1.0)]
    public void WrongKindsKeepStrictFieldsAndResetLenientOnes(string type, string field, object? expected)
    {
        // Fills the fields first, so that a strict field has a value to keep when the second parse
        // fails on its key.
        var document = Parse(type, Records[type].Good);
        Parse(type, Records[type].Bad, document);

        Assert.Equal(expected, Describe(Field(document, field)));
    }

    /// <summary>
    /// Falling back and warning are separate things. In buff both value and expire_ts drop to -1
    /// but only one long warning is expected, and the bad modifier adds none.
    /// </summary>
    [Theory]
    [InlineData("stat", "name lock_value", "Data is not a boolean")]
    [InlineData("buff", "source duration", "Data is not a long|Data is not a boolean")]
    [InlineData("attribute", "value", "")]
    [InlineData("active_stat", "target_subtype", "")]
    [InlineData("active_period", "start_processed end_processed", "")]
    [InlineData("active_subtype", "target_subtype", "")]
    public void WrongKindsLogTheStrictKeysAndWarnForTheWarningReads(string type, string failedKeys, string warnings)
    {
        var document = Parse(type, Records[type].Good);
        // Started between the two parses to leave messages from the Good text out of the
        // comparison.
        using var log = LogCapture.Start();

        Parse(type, Records[type].Bad, document);

        // Split runs without removing empty entries, so each row must name at least one strict
        // key. An empty string would expect one key with an empty name.
        Assert.Equal(failedKeys.Split(' '), FailedKeys(log));
        Assert.Equal(warnings.Split('|', StringSplitOptions.RemoveEmptyEntries), log.Warnings);
    }

    [Theory]
    [InlineData("stat")]
    [InlineData("buff")]
    [InlineData("attribute")]
    [InlineData("active_stat")]
    [InlineData("active_period")]
    [InlineData("active_subtype")]
    public void ACloneCopiesEveryField(string type) => AssertCloneCopiesEveryField(Parse(type, Records[type].Good));

    /// <summary>
    /// The result is value * modifier rounded to five decimals: 1.234567 * 1.0 gives 1.23457, and
    /// the negative row mirrors it. No row lies exactly halfway between two results, so the
    /// handling of ties is not pinned here.
    /// </summary>
    [Theory]
    [InlineData(1.234567, 1.0, 1.23457)]
    [InlineData(0.5, 0.5, 0.25)]
    [InlineData(-1.234567, 1.0, -1.23457)]
    [InlineData(10.0, 1.1, 11.0)]
    public void CalculateValueRoundsTheProductToFiveDecimals(double value, double modifier, double expected) =>
        Assert.Equal(expected, new StatMold { value = value, modifier = modifier }.CalculateValue());

    /// <summary>
    /// An integer is accepted where a real is expected. The reverse does not hold: the 2.5 in the
    /// Bad buff is refused for its long value, which becomes -1.
    /// </summary>
    [Fact]
    public void AStatValueWrittenAsAnIntegerIsReadAsAReal() => Assert.Equal(3.0, Parse<StatMold>("""{"value": 3}""").value);

    /// <summary>
    /// Values and modifiers are each added or subtracted; modifiers are not multiplied. The inputs
    /// are exact in binary, so the results (10.0 + 2.5 = 12.5, 1.5 - 0.5 = 1.0) can be compared
    /// without a tolerance.
    /// </summary>
    [Fact]
    public void AddingAndSubtractingStatsWorkOnACopyOfTheFirst()
    {
        var first = Parse<StatMold>("""{"subtype": "march_speed", "name": "stat_march_speed", "value": 10.0, "modifier": 1.5}""");
        // Has no name, so the name found on the sum can only come from the left operand.
        var second = new StatMold { value = 2.5, modifier = 0.5 };

        var sum = (first + second)!;
        var difference = (first - second)!;

        Assert.Equal((12.5, 2.0), (sum.value, sum.modifier));
        Assert.Equal((7.5, 1.0), (difference.value, difference.modifier));
        Assert.Equal("stat_march_speed", sum.name);
        // The name is carried over but the subtype is not: the left operand was read as
        // march_speed, and the sum reports the type name stat.
        Assert.Equal("stat", sum.GetDocumentSubtype());
        // Guards the left operand against being changed in place by either operator.
        Assert.Equal((10.0, 1.5), (first.value, first.modifier));
        // A null right operand changes nothing, whereas a null left operand gives null, because
        // there is nothing to copy.
        Assert.Equal((10.0, 1.5), ((first + null)!.value, (first + null)!.modifier));
        Assert.Null((StatMold?)null + second);
        Assert.Null((StatMold?)null - second);
    }

    /// <summary>
    /// Type gives the document type and Subtype the value read from JSON. The written numbers
    /// differ from the Good record's 12.5 and 1.1, so stale values would fail.
    /// </summary>
    [Fact]
    public void AStatIsSeenThroughItsStatProperties()
    {
        IStat stat = Parse<StatMold>(Records["stat"].Good);

        stat.StatValue = 4.5;
        stat.Modifier = 2.0;

        Assert.Equal(("stat", "infantry_attack", 4.5, 2.0), (stat.Type, stat.Subtype, stat.StatValue, stat.Modifier));
    }

    /// <summary>
    /// The two signs tell truncation from its neighbours: rounding would turn 2.9 into 3, and
    /// flooring would turn -2.9 into -3.
    /// </summary>
    [Theory]
    [InlineData(2.9, 2L)]
    [InlineData(-2.9, -2L)]
    [InlineData(7.0, 7L)]
    public void ABuffValueWrittenAsARealIsTruncatedTowardZero(double written, long stored)
    {
        IStat buff = Parse<BuffMold>(Records["buff"].Good);

        buff.StatValue = written;

        Assert.Equal(stored, ((BuffMold)buff).value);
        // Reading back through the interface gives the truncated number as a double, so the
        // fraction is lost for good.
        Assert.Equal(stored, buff.StatValue);
    }

    /// <summary>
    /// SetQuantity has no effect on either number: after 40 is passed in, the quantity is still 1
    /// and the value still 25. The rarity is reported as -1.
    /// </summary>
    [Fact]
    public void ABuffIsGrantedOnceAndHasNoRarity()
    {
        var buff = Parse<BuffMold>(Records["buff"].Good);

        buff.SetQuantity(40);

        Assert.Equal(1, buff.GetQuantity());
        Assert.Equal(-1, buff.GetRarity());
        Assert.Equal(25, buff.value);
    }

    /// <summary>
    /// For active_stat the target differs from the document's own subtype, which is active_stat, so
    /// returning the wrong one would fail.
    /// </summary>
    [Fact]
    public void TargetsAreTheTargetSubtypes()
    {
        Assert.Equal("troop_defense", Parse<ActiveStatMold>(Records["active_stat"].Good).GetTargetSubtype());
        Assert.Equal("double_gather", Parse<ActiveSubtypeMold>(Records["active_subtype"].Good).GetTargetSubtype());
    }
}
