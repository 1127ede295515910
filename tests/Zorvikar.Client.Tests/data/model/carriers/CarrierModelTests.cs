/*
 * Checks carriers built from molds in a small JSON document, and the assignments that tie a
 * carrier to a march. A PlayerWorld made for the test class parses the document, supplies the
 * molds and collects log lines, and is disposed afterwards. The Carrier helper turns the
 * ember_sprite mold into a carrier at a chosen level, and the tests then change rank, xp or id and
 * read back power, stats and copies.
 */
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Carriers;

/// <summary>A carrier's ladders and power, its copies, and the assignment that ties it to a march.</summary>
public sealed class CarrierModelTests : IDisposable
{
    /// <summary>
    /// Level power is ten times the index plus one, so e2 gives 30, while the ranks add 3 and 7.
    /// Rank 0 names its stat "X" where level 0 has "x", which is what the merge test depends on.
    /// </summary>
    private const string Documents = """
        {"carrier": {"_subtypes": {
           "ember_sprite": {"rank": 1, "xp": 40,
             "levels": [{"subtype": "e0", "power": 10, "stats": [{"subtype": "x", "value": 1}, {"subtype": "y", "value": 2}]},
                        {"subtype": "e1", "power": 20}, {"subtype": "e2", "power": 30}, {"subtype": "e3", "power": 40}, {"subtype": "e4", "power": 50}],
             "ranks": [{"subtype": "r0", "power": 3, "stats": [{"subtype": "X", "value": 5}, {"subtype": "z", "value": 1}]}, {"subtype": "r1", "power": 7}],
             "tags": [{"subtype": "flying", "name": "Flying"}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents, withInstanceManager: true);

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheLadderEndsAtItsLastLevelAndAnIndexOutsideItIsNoneWithoutALog()
    {
        var carrier = Carrier(0);

        Assert.Equal(4, carrier.GetMaxLevel());
        // The maximum is the last index, 4, and not the count of five levels, so level 4 has no
        // next one.
        Assert.Null(Carrier(4).GetNextLevel());
        Assert.Null(carrier.GetLevelAt(-1));
        Assert.Empty(world.Log.Errors);
        Assert.Equal("Flying", Assert.Single(carrier.GetTags()).GetName());
    }

    [Fact]
    public void CarriersOfOneKindShareTheirLevelObjects()
    {
        Assert.Same(Carrier(2).GetCurrentLevel(), Carrier(2).GetCurrentLevel());
    }

    [Fact]
    public void PowerIsTheLevelsAndTheRanks()
    {
        var carrier = Carrier(1);
        carrier.Rank = 0;

        Assert.Equal(23, carrier.GetCurrentPower());
        // Level 1 gives 20 and rank 0 gives 3, hence 23. Rank 5 lies past the two ranks and adds
        // nothing, which leaves 20.
        carrier.Rank = 5;
        Assert.Equal(20, carrier.GetCurrentPower());
    }

    [Fact]
    public void ACloneIsANewCarrierOfTheDocumentKeepingIdReturnTimeMarchCountAndLevel()
    {
        var carrier = Carrier(3);
        carrier.Id = 9;
        carrier.ReturnTimeStamp = 77;
        carrier.MarchCount = 4;
        carrier.Rank = 0;
        carrier.Xp = 1;

        var clone = carrier.Clone()!;

        Assert.NotSame(carrier, clone);
        Assert.Equal((9L, 77L, 4, 3), (clone.Id, clone.ReturnTimeStamp, clone.MarchCount, clone.Level));
        // Rank and xp were set to 0 and 1 above, so reading 1 and 40 shows that the clone takes
        // them from the document again.
        Assert.Equal((1, 40L), (clone.Rank, clone.Xp));
        Assert.Null(new Carrier("carrier", "gone").Clone());
    }

    [Fact]
    public void AnAssignmentFromACarrierListsEachStatOnceIgnoringCaseButAListOfStatsKeepsEveryEntry()
    {
        var carrier = Carrier(0);
        carrier.Rank = 0;

        var assigned = new AssignedCarrier(carrier);
        // Level 0 brings x and y, rank 0 brings X and z. X is dropped because x is already listed,
        // yet HasActiveStat compares case exactly.
        Assert.Equal(["x", "y", "z"], assigned.GetActiveStats().Select(stat => stat.TargetSubtype));
        Assert.True(assigned.HasActiveStat("x"));
        Assert.False(assigned.HasActiveStat("X"));

        var twice = new AssignedCarrier(carrier, [Stat.Create("x", 1), Stat.Create("x", 2)]);
        Assert.Equal(2, twice.GetActiveStats().Count);
        Assert.Equal((carrier.Id, "ember_sprite", 0), (twice.Id, twice.CarrierSubtype, twice.CarrierLevel));
    }

    [Fact]
    public void AnAssignmentBuildsItsCarrierOnceAndItsCloneHasNoActiveStats()
    {
        var assigned = new AssignedCarrier(12, "ember_sprite", 2);
        assigned.AddStatToActiveStats(Stat.Create("x", 1));

        var carrier = assigned.GetCarrier();
        Assert.Same(carrier, assigned.GetCarrier());
        Assert.Equal((12L, 2, 1), (carrier!.Id, carrier.Level, carrier.Rank));
        // This is the power of level 2 alone: the carrier has rank 1, but that rank's 7 is not
        // added. Level 9 is off the ladder and counts as 0.
        Assert.Equal(30, assigned.GetCurrentPower());
        Assert.Empty(assigned.Clone().GetActiveStats());
        Assert.Null(new AssignedCarrier(1, "gone", 0).GetCarrier());
        Assert.Equal(0, new AssignedCarrier(1, "ember_sprite", 9).GetCurrentPower());
    }

    private Carrier Carrier(int level)
    {
        var carrier = new Carrier(world.Molds.GetMold<CarrierMold>("carrier", "ember_sprite")!) { Level = level };
        return carrier;
    }
}
