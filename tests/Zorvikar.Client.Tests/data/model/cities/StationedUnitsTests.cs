/*
 * Tests the records of units stationed with a host and of alliance reinforcements: merging stacks,
 * summing power and naming the host. Stationed records are made either by StationedUnits.Create or
 * by parsing JSON through a mold, and reinforcements by parsing alone. The small world defines two
 * units of power 2 and 3, which the expected sums rest on.
 */
using Zorvikar.Client.Features;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Presentation.Services;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Model.Cities;

public sealed class StationedUnitsTests : IDisposable
{
    private const string Documents = """
        {"unit": {"_subtypes": {"a": {"power": 2}, "b": {"power": 3}}}}
        """;

    private readonly ModelWorld world = new(Documents);

    public void Dispose() => world.Dispose();

    [Fact]
    public void AddingStacksRaisesThoseHeldAndCopiesTheOthers()
    {
        var record = StationedUnits.Create(5, 6, 800, "Oma", 4, [Unit.Create("a", 1, 3)!]);
        var incomingB = Unit.Create("b", 1, 5)!;

        record.AddUnits([Unit.Create("a", 1, 10)!, incomingB]);

        // The 10 join the 3 already held, b becomes a new stack, and the unknown c counts 0
        // instead of failing.
        Assert.Equal((13L, 5L, 0L, 18L), (record.GetUnitCount("a"), record.GetUnitCount("b"), record.GetUnitCount("c"), record.GetUnitCount()));
        // The record holds a copy, so later changes to the caller's stack do not reach it.
        Assert.NotSame(incomingB, record.GetUnits()[1]);
        Assert.Equal(13 * 2 + 5 * 3, record.GetCurrentPower());
        Assert.Equal((5, 6, 800L, "Oma", 4), (record.X, record.Y, record.PlayerUid, record.NetworkPlayerName, record.NetworkPlayerIcon));
        Assert.Equal(("stationed_units", "stationed_units"), (record.Type, record.Subtype));
    }

    [Fact]
    public void CreateKeepsTheGivenStacksThemselves()
    {
        var stack = Unit.Create("a", 1, 3)!;

        // Unlike AddUnits, Create takes over the given instances, so caller and record share them.
        Assert.Same(stack, StationedUnits.Create(0, 0, 1, "x", [stack]).GetUnits()[0]);
    }

    [Fact]
    public void AHostWithoutANameShowsItsUidThroughTheDisplayNameRule()
    {
        var record = ((StationedUnits?)Parse<StationedUnitsMold>("""{"player": 800}"""))!;
        // With no player service registered yet, the bare uid is the only name available.
        Assert.Equal("800", record.GetDisplayName());

        world.Services.AddService(new PlayerService());
        world.StartSession();

        // The same record now answers differently, so the name is worked out on each call and not
        // fixed when parsing.
        Assert.Equal("Player#800", record.GetDisplayName());
        // A stored name that merely repeats the uid is treated as no name.
        Assert.Equal("Player#801", ((StationedUnits?)Parse<StationedUnitsMold>("""{"player": 801, "_player_name": "801"}"""))!.NetworkPlayerName);
        Assert.Equal("Oma", StationedUnits.Create(0, 0, 802, "Oma", []).GetDisplayName());
    }

    [Fact]
    public void ReinforcementsCountThePowerOfTheirGroups()
    {
        var none = ((ReinforcedUnits?)Parse<ReinforcedUnitsMold>("""{"alliance": 5, "territory_node_uid": 9}"""))!;
        var held = ((ReinforcedUnits?)Parse<ReinforcedUnitsMold>("""
            {"unit_groups": [{"units": [{"subtype": "a", "quantity": 2, "power": 2}]}, {"units": [{"subtype": "b", "quantity": 1, "power": 3}]}]}
            """))!;

        // A record without unit groups has power 0 and does not throw.
        Assert.Equal((0L, 5L, 9L), (none.GetCurrentPower(), none.Alliance, none.TerritoryNodeUid));
        // 2 × 2 from the first group plus 1 × 3 from the second.
        Assert.Equal(7, held.GetCurrentPower());
    }
}
