/*
 * Follows a pushed healing result from the hospital's production queue into the home city, where
 * one part goes to the shelter and the other to the city itself. The login supplies the starting
 * point: 9 spearmen queued and 10 in the city. One test pushes both parts and checks counts, power
 * and the order of events; the other pushes results that must change nothing. The two event lists
 * are filled when the world is dispatched.
 */
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Events.Players;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Data.Events.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Events.Players;

/// <summary>Healed troops leaving the hospital queue for the shelter and the city.</summary>
public sealed class PlayerProductionProcessorTests : IDisposable
{
    private readonly ProcessorWorld world = new();
    private readonly List<ProductionQueueEventArgs> productionEvents = [];
    private readonly List<UnitEventArgs> unitEvents = [];

    public PlayerProductionProcessorTests()
    {
        world.World.Events.UnitProductionEvent += (_, e) => productionEvents.Add(e);
        world.World.Events.UnitEvent += (_, e) => unitEvents.Add(e);
    }

    public void Dispose() => world.Dispose();

    private UnitMold Spearmen(long quantity)
    {
        var mold = world.World.Molds.CloneMold<UnitMold>("spearman")!;
        mold.SetQuantity(quantity);
        return mold;
    }

    /// <summary>
    /// Totals the queue over its stacks; both tests rely on it starting at 9.
    /// </summary>
    private static long Queued(Player player) => player.GetHome()!.GetProductionQueue("hospital")!.GetUnitList().Sum(u => u.Quantity);

    [Fact]
    public void BothHealedPartsLeaveTheQueueShelterFirstAndAddTheirPower()
    {
        var player = world.Login();
        var home = player.GetHome()!;
        long power = player.Power;

        // The parts of 3 and 6 add up to the 9 that are queued, so the queue should end up empty.
        new PlayerProductionEventProcessor().HandleEvent(null, new NetworkPlayerProductionEvent
        {
            productionQueueSubtype = "hospital", cityUid = 20011, shelterUnit = Spearmen(3), cityUnit = Spearmen(6),
        });
        world.Dispatch();

        // Structure 30006 is the shelter and receives only its 3. The city count rises from 10 to
        // 16, so it takes in the 6 but not the sheltered ones.
        Assert.Equal(3, home.GetStructureByUid(30006)!.GetTotalUnitCount());
        Assert.Equal(16, home.GetUnitCountByUnit("spearman"));
        Assert.Equal(0, Queued(player));
        // Both parts count towards power: 9 spearmen add 18, which is 2 apiece.
        Assert.Equal(power + 18, player.Power);
        var sheltered = Assert.IsType<ShelterEventArgs>(Assert.Single(unitEvents));
        Assert.Equal((ShelterEventType.Sheltered, 3L), (sheltered.shelterEventType, sheltered.units!.Single().Quantity));
        // The order matters here: completion is reported before the produced units, and the second
        // event lists the shelter part ahead of the city part.
        Assert.Equal([ProductionEventType.UnitCompleted, ProductionEventType.UnitsProduced], productionEvents.Select(e => e.eventType));
        Assert.Equal([3L, 6L], productionEvents[1].units.Select(u => u.Quantity));
        // Both events share one unit object for the sheltered part, so a listener that alters it
        // changes what the other one sees.
        Assert.Same(sheltered.units![0], productionEvents[1].units[0]);
    }

    [Theory]
    [InlineData("training", true, "")]
    [InlineData("hospital", false, "Missing cave when producing units")]
    public void APushThatProducesNothingChangesNothing(string queue, bool withShelter, string error)
    {
        var player = world.Login();
        // Takes the shelter away so that the shelter part has nowhere to go.
        if (!withShelter)
        {
            var home = player.GetHome()!;
            home.RemoveStructure(home.GetStructureByUid(30006)!);
        }

        // The training row sends both parts but names another queue, and is passed over without an
        // error. The hospital row sends no city part, so with the shelter missing there is nothing
        // left to produce.
        new PlayerProductionEventProcessor().HandleEvent(null, new NetworkPlayerProductionEvent
        {
            productionQueueSubtype = queue, cityUid = 20011, shelterUnit = Spearmen(3), cityUnit = queue == "training" ? Spearmen(6) : null,
        });
        world.Dispatch();

        // The starting numbers are still in place: troops that cannot be housed remain in the
        // queue.
        Assert.Equal((9L, 10L), (Queued(player), player.GetHome()!.GetUnitCountByUnit("spearman")));
        Assert.Empty(productionEvents);
        Assert.Empty(unitEvents);
        // An empty text stands for an empty error log; otherwise the given error must be the only
        // one.
        Assert.Equal(error.Length == 0 ? [] : [error], world.World.Log.Errors);
    }
}
