/*
 * Exercises the SharedUnitUtils methods that work on a list of unit groups, where groups of
 * several owners and null entries may stand side by side. The tests build groups with the Group
 * helper, let one method change or read the list, and check what remains in it. Adding and
 * removing change the caller's list in place, so the order of its entries matters. The last test
 * covers picking the strongest unit and filtering selections, which need no groups.
 */
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>Troops and power of unit groups, and taking troops out of them.</summary>
public sealed class UnitGroupTests : IDisposable
{
    private const long Owner = 7001;

    /// <summary>
    /// Different powers per type, 2 and 3, let a power total show which troops went into it.
    /// </summary>
    private readonly ModelWorld world = new("""{"unit": {"_subtypes": {"spearman": {"power": 2}, "archer": {"power": 3}}}}""");

    public void Dispose() => world.Dispose();

    [Fact]
    public void RemovingTakesFromTheNewestGroupFirstAndDropsAnEmptiedGroup()
    {
        var first = Group(Owner, ("spearman", 6));
        var other = Group(7002, ("spearman", 5));
        var last = Group(Owner, ("spearman", 8));
        var groups = new List<UnitGroup?> { first, other, last };

        // Ten are wanted: the last group gives its 8 and is dropped, and the first gives the other
        // 2, leaving 4. The group of owner 7002 is passed over.
        SharedUnitUtils.RemoveUnit(groups, Owner, Unit.Create("spearman", Owner, 10));

        Assert.Equal([first, other], groups);
        Assert.Equal(4, SharedUnitUtils.GetUnitCount(first));
        Assert.Equal(5, SharedUnitUtils.GetUnitCount(other));
    }

    [Fact]
    public void NeverMoreThanTheUnitsQuantityIsTaken()
    {
        var groups = new List<UnitGroup?> { Group(Owner, ("spearman", 6)), Group(Owner, ("spearman", 8)) };

        SharedUnitUtils.RemoveUnit(groups, Owner, Unit.Create("spearman", Owner, 3));

        // The newer group drops from 8 to 5, so 6 + 5 = 11 remain.
        Assert.Equal(11, SharedUnitUtils.GetUnitCount(groups, Owner));
        // Owner 0 matches none of the groups; it does not stand for all owners.
        Assert.Equal(0, SharedUnitUtils.GetUnitCount(groups, 0));
    }

    [Fact]
    public void TroopsJoinTheOwnersGroupOrANewOne()
    {
        var groups = new List<UnitGroup?> { null, Group(7002, ("archer", 1)) };
        var owner = new UnitGroupOwnerData(Owner, 20011, "Tavik", 4);

        // Owner has no group here, so one is appended at index 2 behind the null entry, which
        // stays. The null unit is skipped, and the two lots of spearmen merge into 7.
        SharedUnitUtils.AddUnits(groups, owner, [Unit.Create("spearman", Owner, 5), null, Unit.Create("spearman", Owner, 2), Unit.Create("archer", Owner, 1)]);

        var added = Assert.IsType<UnitGroup>(groups[2]);
        Assert.Equal((Owner, 20011L, "Tavik"), (added.Owner, added.CityOriginUid, added.GetOwnerName()));
        Assert.Equal([("spearman", 7L), ("archer", 1L)], added.GetUnits().Select(unit => (unit.Subtype!, unit.Quantity)));
        // Seven spearmen at 2, one new archer at 3 and the other owner's archer at 3 make 20; the
        // null group adds nothing.
        Assert.Equal(7 * 2 + 3 + 3, SharedUnitUtils.GetUnitPower(groups));
        Assert.True(SharedUnitUtils.HasUnitsOfSubtype(groups, Owner, "archer"));
    }

    [Fact]
    public void AGroupCountsForItsOwnerEvenEmpty()
    {
        var groups = new List<UnitGroup?> { new UnitGroup { Owner = Owner } };

        // The existence of a group is enough for HasUnits, whatever it holds.
        Assert.True(SharedUnitUtils.HasUnits(groups, Owner));
        Assert.False(SharedUnitUtils.HasUnits(groups, 0));
        // There are no spearmen to take, but the empty group is still removed from the list.
        SharedUnitUtils.RemoveUnitsOfSubtype(groups, Owner, "spearman");
        Assert.Empty(groups);
    }

    [Fact]
    public void TheStrongestUnitIsTheFirstOfTheGreatestPower()
    {
        var weak = Unit.Create("spearman", Owner, 1)!;
        var strong = Unit.Create("archer", Owner, 1)!;
        var equal = Unit.Create("archer", Owner, 1)!;
        // Power is set by hand so that two units tie at 9 and only their order decides.
        weak.Power = 5;
        strong.Power = 9;
        equal.Power = 9;

        Assert.Same(strong, SharedUnitUtils.GetStrongestUnit([weak, strong, equal]));
        // A power of 0 does not qualify as strongest, so the answer is null even though a unit was
        // given.
        weak.Power = 0;
        Assert.Null(SharedUnitUtils.GetStrongestUnit([weak]));
        // Only a quantity of exactly 0 is filtered out; the negative one stays, and the order is
        // kept.
        Assert.Equal([("a", -1L), ("c", 2L)], SharedUnitUtils.FilterEmptySelections([new("a", -1), new("b", 0), new("c", 2)]).Select(selection => (selection.unitSubtype!, selection.quantity)));
    }

    /// <summary>
    /// Fills the group directly instead of through AddUnits, so the setup does not depend on the
    /// merging that another test checks.
    /// </summary>
    private static UnitGroup Group(long owner, params (string Subtype, long Quantity)[] units)
    {
        var group = new UnitGroup { Owner = owner };
        foreach (var (subtype, quantity) in units)
        {
            group.GetUnits().Add(Unit.Create(subtype, owner, quantity)!);
        }

        return group;
    }
}
