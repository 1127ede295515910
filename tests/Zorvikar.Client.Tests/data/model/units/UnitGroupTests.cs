/*
 * Checks unit groups: which owner is shown, how added units merge into stacks, and how counts,
 * power and load are totalled. Groups come either from JSON through Group or from code. The
 * ModelWorld is loaded with documents for footman and archer, the known subtypes when units are
 * created and added.
 */
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Model.Units;

public sealed class UnitGroupTests : IDisposable
{
    private const string Documents = """
        {"unit": {"_subtypes": {
           "footman": {"power": 5, "attributes": [{"subtype": "load", "value": 7}]},
           "archer": {"power": 3, "attributes": [{"subtype": "load", "value": 2}]}}}}
        """;

    private readonly ModelWorld world = new(Documents);

    public void Dispose() => world.Dispose();

    private static UnitGroup Group(string json) => ((UnitGroup?)Parse<UnitGroupMold>(json))!;

    [Theory]
    [InlineData("""{"owner": 1}""", null, 0)]
    [InlineData("""{"owner": 1, "units": [{"subtype": "footman", "quantity": 1, "_owner_name": "Tavik", "_owner_icon": 4}]}""", "Tavik", 4)]
    [InlineData("""{"owner": 1, "_owner_name": "Oma", "_owner_icon": 9, "units": [{"subtype": "footman", "_owner_name": "Tavik", "_owner_icon": 4}]}""", "Oma", 9)]
    public void TheOwnerShownIsTheGroupsOrItsFirstStacks(string json, string? name, int icon)
    {
        var group = Group(json);

        // Name and icon come from the group when it has them, otherwise from its first stack; with
        // neither, the name is null and the icon 0.
        Assert.Equal((name, icon), (group.GetOwnerName(), group.GetOwnerIcon()));
    }

    [Fact]
    public void AGroupBuiltInCodeHasIconZero()
    {
        var group = new UnitGroup();

        Assert.Equal(("unit_group", "unit_group", 0), (group.Type, group.Subtype, group.GetOwnerIcon()));
        group.SetOwnerName("Oma");
        group.SetOwnerIcon(3);
        Assert.Equal(("Oma", 3), (group.GetOwnerName(), group.GetOwnerIcon()));
    }

    [Fact]
    public void AddingASubtypeTwiceSumsIntoOneStackOfTheGroupsOwn()
    {
        var group = new UnitGroup { Owner = 12 };
        // The stack's 10 is made of these 4 plus the 6 of "FOOTMAN", so adding matches subtypes
        // without regard to case.
        var added = Unit.Create("footman", 12, 4)!;
        added.NetworkOwnerName = "Tavik";

        group.AddUnit(added);
        group.AddUnit(new Unit("unit", "FOOTMAN") { Quantity = 6 });
        // No document describes "ghost", and adding it leaves no stack behind.
        group.AddUnit(new Unit("unit", "ghost") { Quantity = 6 });

        var stack = Assert.Single(group.GetUnits());
        Assert.NotSame(added, stack);
        Assert.Equal(("footman", 10L, "Tavik"), (stack.Subtype, stack.Quantity, stack.NetworkOwnerName));
        // The group keeps its own copy, so the unit passed in still holds 4 after the stack has
        // grown.
        Assert.Equal(4, added.Quantity);
    }

    [Fact]
    public void CountsPowerAndLoad()
    {
        var group = Group("""
            {"units": [{"subtype": "footman", "quantity": 10, "power": 5, "attributes": [{"subtype": "load", "value": 7}]},
                       {"subtype": "archer", "quantity": 4, "power": 3, "attributes": [{"subtype": "load", "value": 2}]}]}
            """);

        // Counting by subtype is case-sensitive, unlike adding: "Footman" gives 0, as does a
        // subtype the group lacks.
        Assert.Equal((14L, 10L, 0L, 0L), (group.GetUnitCount(), group.GetUnitCount("footman"), group.GetUnitCount("Footman"), group.GetUnitCount("cavalry")));
        // Power is multiplied by quantity: 10 * 5 + 4 * 3 = 62.
        Assert.Equal(62, group.GetCurrentPower());
        // Load is added once per stack and not per unit: 7 + 2 = 9.
        Assert.Equal(9, group.GetUnitLoad());
    }
}
