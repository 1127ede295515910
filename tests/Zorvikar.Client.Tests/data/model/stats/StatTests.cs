/*
 * Pins down the arithmetic of Stat: the final value is value times modifier, rounded to five
 * decimals, and stats combine by adding values and modifiers separately. Add changes the stat it
 * is called on, while Merge and the operators return a new one. The ModelWorld is loaded with one
 * stat document, which only the mold test reads.
 */
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Stats;

public sealed class StatTests : IDisposable
{
    private const string Documents = """
        {"stat": {"_subtypes": {"hero_max_energy": {"name": "Energy", "value": 100, "modifier": 1, "lock_value": true, "combat": true}}}}
        """;

    private readonly ModelWorld world = new(Documents);

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(120, 1.15, 138)]
    [InlineData(1, 0.123445, 0.12345)]
    [InlineData(-1, 0.123445, -0.12345)]
    [InlineData(1, 0.000025, 0.00003)]
    [InlineData(1, 0.123454, 0.12345)]
    [InlineData(50, 0, 0)]
    public void TheFinalValueIsRoundedToFiveDecimalsWithHalvesAwayFromZero(double value, double modifier, double expected)
    {
        // 0.000025 must become 0.00003, where rounding halves to even would give 0.00002; the
        // negative case shows that halves move away from zero, not upwards.
        Assert.Equal(expected, new Stat("stat", "attack") { Value = value, Modifier = modifier }.CalculateValue());
    }

    [Fact]
    public void AStatFromItsDocumentCarriesEveryPart()
    {
        var stat = (Stat)world.Molds.GetMold<StatMold>("hero_max_energy")!;

        Assert.Equal(("Energy", 100d, 1d, true, true), (stat.GetName(), stat.Value, stat.Modifier, stat.LockValue, stat.Combat));
    }

    [Fact]
    public void AnAddendHasNoFinalValueUntilAModifierJoinsIt()
    {
        var addend = Stat.Create("attack", 50);
        // Create sets the value but leaves the modifier at 0, so 50 * 0 is 0.
        Assert.Equal(0, addend.CalculateValue());

        addend.Add(new Stat("stat", "attack") { Value = 10, Modifier = 1.5 });

        // Values and modifiers are summed before multiplying: (50 + 10) * (0 + 1.5) = 90.
        Assert.Equal(90, addend.CalculateValue());
    }

    [Fact]
    public void MergingLeavesTheStatAsItWas()
    {
        var stat = new Stat("stat", "attack") { Name = "Attack", Value = 10, Modifier = 1, Combat = true };

        var merged = stat.Merge(new Stat("stat", "attack") { Value = 5, Modifier = 0.5 });
        var unchanged = stat.Merge(null);

        Assert.Equal((10d, 1d), (stat.Value, stat.Modifier));
        Assert.Equal(("Attack", 15d, 1.5d, true), (merged.Name, merged.Value, merged.Modifier, merged.Combat));
        // Merging null still returns a separate copy, so the caller may change the result without
        // touching the original.
        Assert.NotSame(stat, unchanged);
        Assert.Equal((10d, 1d), (unchanged.Value, unchanged.Modifier));
    }

    [Fact]
    public void TheOperatorsCopyTheFirstStatAndNeedIt()
    {
        var first = new Stat("stat", "attack") { Value = 10, Modifier = 1 };
        var second = new Stat("stat", "attack") { Value = 4, Modifier = 0.25 };

        var sum = first + second;
        var difference = first - second;

        Assert.Equal((14d, 1.25d), (sum!.Value, sum.Modifier));
        Assert.Equal((6d, 0.75d), (difference!.Value, difference.Modifier));
        // A null second operand counts as nothing to add or subtract, but a null first operand
        // gives null, since the result is a copy of the first.
        Assert.Equal((10d, 1d), ((first + null)!.Value, (first - null)!.Modifier));
        Assert.Null(null + second);
        Assert.Null(null - second);
    }

    [Fact]
    public void ValueAndModifierAddToAMissingStatAsThemselves()
    {
        var stat = new Stat("stat", "attack") { Value = 10, Modifier = 1 };

        Assert.Equal((12d, 3d), (Stat.AddValue(stat, 2), Stat.AddModifier(stat, 2)));
        // A missing stat counts as 0, so the amount comes back unchanged: 0 + 2 = 2.
        Assert.Equal((2d, 2d), (Stat.AddValue(null, 2), Stat.AddModifier(null, 2)));
    }
}
