/*
 * Checks lookups on Definitions, first against the served data directory and then against a small
 * document parsed in memory. The served definitions are loaded once into a static field and only
 * read here, so the expected numbers depend on the content of the data files and must change with
 * them. The reading test brings its own JSON and a callback that collects problems, so data edits
 * don't affect it.
 */
using System.Text.Json;
using Zorvikar.LocalServer.Data;

namespace Zorvikar.LocalServer.Tests.DataSet;

public sealed class DefinitionsTests
{
    private static readonly Definitions Served = ServedDataSet.Load(new LocalGameServerOptions().DataDirectory).Definitions;

    [Theory]
    // Written by the subtype itself, and inherited from the type's base document.
    [InlineData("structure", "headquarters", "width", 3L)]
    [InlineData("structure", "farm", "width", 2L)]
    [InlineData("item", "helmet_1", "max_quantity", 5L)]
    [InlineData("item", "speedup_1h", "max_quantity", 0L)]
    public void ASubtypeAnswersItsOwnKeysAndItsBaseDocumentsKeys(string type, string subtype, string key, long expected)
    {
        Assert.Equal(expected, Served.GetLong(type, subtype, key));
    }

    [Fact]
    public void AnUnknownTypeSubtypeOrKeyAnswersNothing()
    {
        // Each lookup gets one part wrong (subtype, type, then key). Single values answer null,
        // while the list of levels answers empty.
        Assert.Null(Served.Get("structure", "castle", "levels"));
        Assert.Null(Served.Get("fortress", "headquarters", "width"));
        Assert.Null(Served.Get("structure", "farm", "no_such_key"));
        Assert.Empty(Served.Levels("structure", "castle"));
        // The farm's highest level is 3, so 9 lies past the end and must answer null rather than
        // throw.
        Assert.Null(Served.Level("structure", "farm", 9));
    }

    [Fact]
    public void ALevelAnswersItsCostsTimeAndRequirements()
    {
        Assert.Equal(3, Served.MaxLevel("structure", "farm"));
        // The lists are compared in order, so reordering the costs in the data fails this even
        // when the amounts stay the same.
        Assert.Equal(
            [new CostDefinition("currency", "currency5", 900), new CostDefinition("currency", "currency4", 300)],
            Served.Costs("structure", "farm", 3));
        Assert.Equal(480L, Served.Seconds("structure", "farm", 3));
        Assert.Equal(
            [new RequirementDefinition("structure", "headquarters", 2, 1), new RequirementDefinition("research", "agriculture", 1, 1)],
            Served.Requirements("research", "agriculture", 2));
        Assert.Empty(Served.Costs("structure", "farm", 0));
    }

    [Fact]
    public void AnItemAnswersItsKindAndPriceBands()
    {
        Assert.Equal("category_speedup", Served.ItemKind("speedup_1h"));
        Assert.Equal([[new CostDefinition("currency", "currency1", 100)], [new CostDefinition("currency", "currency8", 400)]],
            Served.PriceBands("speedup_1h").Select(band => band.Costs));
        Assert.Empty(Served.PriceBands("helmet_1"));
    }

    [Fact]
    public void WhatTheReaderCannotTakeIsReportedAndTheRestIsRead()
    {
        // Three entries are bad: "b" is a non-empty array, "item" repeats its type's name, and
        // "broken" is a number. "a" is an empty array and still counts as a subtype, taking
        // quantity 1 from the base document.
        using var file = JsonDocument.Parse("""
            {"item": {"quantity": 1, "_subtypes": {"a":[], "b": [1], "item": {}}},
             "broken": 3,
             "never": {"_subtypes": {}}}
            """);
        var problems = new List<string>();

        var read = Definitions.Read(file.RootElement, (record, message) => problems.Add($"{record}: {message}"));

        Assert.Equal(["item"], read.Types);
        Assert.Equal(1L, read.GetLong("item", "a", "quantity"));
        // Exactly three problems means that "never", whose subtypes are empty, is left out of
        // Types without being reported.
        Assert.Equal(3, problems.Count);
        Assert.Contains(problems, p => p.StartsWith("item/b:", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("item/item:", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("broken: is not an object", StringComparison.Ordinal));
    }
}
