/*
 * Exercises the pools that hold world-map objects and the manager that picks a pool for a
 * location. A pool keeps active, inactive and locked objects apart: Activate reuses or creates
 * one, Deactivate puts it to rest, and LockObject takes it out of normal lookups and culling. The
 * constructor subscribes to the manager's change event, so tests can assert which activations and
 * deactivations were announced. Several tests clear that list after their setup, so it holds just
 * the step being checked.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine.Testing;
using Map = Zorvikar.Client.Data.WorldMap.WorldMap;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>Pooled world-map objects: activation at a cell, last-in-first-out reuse, the full bounded pool, locking and culling.</summary>
public sealed class WorldMapObjectPoolTests : IDisposable
{
    /// <summary>
    /// Stands for having no camera position. It matters when a full bounded pool has to choose
    /// which object to move.
    /// </summary>
    private static readonly RealmVectorStruct NoCamera = RealmVectorStruct.Invalid;

    private readonly TestEngine engine = TestEngine.Start();
    private readonly LogCapture log = LogCapture.Start();
    private readonly WorldMapObjectPoolManager manager = new();
    private readonly List<(IWorldMapPoolable Poolable, bool Active)> changes = [];
    private readonly PooledBlueprint<TestLocationObject> blueprint = new("Location");

    public WorldMapObjectPoolTests()
    {
        manager.PoolObjectChanged += (poolable, active) => changes.Add((poolable, active));
    }

    public void Dispose()
    {
        log.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void ACellShowsOneObjectAndTheLastDeactivatedIsReusedFirst()
    {
        var pool = new WorldMapObjectPool(manager, null, blueprint, 0);
        var first = pool.Activate(1, 1, NoCamera)!;
        var second = pool.Activate(2, 2, NoCamera)!;

        // Activating an occupied cell returns the object already there and announces nothing, so
        // the list still holds the two original changes.
        Assert.Same(first, pool.Activate(1, 1, NoCamera));
        Assert.Equal([(first, true), (second, true)], changes);

        // The second object is rested last, this time by its cell, and so it is the one that comes
        // back for (3, 3).
        pool.Deactivate(first);
        pool.Deactivate(2, 2);
        changes.Clear();
        var reused = pool.Activate(3, 3, NoCamera)!;

        Assert.Same(second, reused);
        Assert.True(reused.GetSceneNode().ActiveSelf);
        // The activation count is 2: once when the object was first placed at (2, 2) and once on
        // reuse.
        Assert.Equal((3, 3, 2), (reused.GetX(), reused.GetY(), ((TestLocationObject)reused).Activations));
        Assert.Equal([(reused, true)], changes);
        Assert.Equal((1, 1, 2), (pool.NumActiveObjects(), pool.NumInactiveObjects(), pool.NumObjects()));
    }

    [Fact]
    public void AnUnboundedPoolNeverMovesAShownObject()
    {
        // A negative limit means no limit, as 0 does. Five cells get five separate objects even
        // though a real camera position is given, and such a pool still reports itself as filled.
        var pool = new WorldMapObjectPool(manager, null, blueprint, -3);

        var shown = Enumerable.Range(0, 5).Select(i => pool.Activate(i, 0, new RealmVectorStruct(0, 0))!).ToList();

        Assert.Equal(5, shown.Distinct().Count());
        Assert.Equal([0, 1, 2, 3, 4], shown.Select(p => p.GetX()));
        Assert.True(pool.IsFilled());
    }

    /// <summary>
    /// The pool holds two objects, at x 0 and x 10. A camera at x 1 is 1 and 9 cells away, so the
    /// one at 10 moves; a camera at x 9 reverses that. For (-1, -1) no distance is used: the object
    /// activated first moves, although it is nearer to that point, and goes to the end of the
    /// active list instead of keeping its place.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 10, new[] { 0, 5 })]
    [InlineData(9, 0, 0, new[] { 5, 10 })]
    [InlineData(-1, -1, 0, new[] { 10, 5 })]
    public void AFullBoundedPoolMovesTheObjectFurthestFromTheCamera(int cameraX, int cameraY, int movedFrom, int[] xsAfter)
    {
        var pool = new WorldMapObjectPool(manager, null, blueprint, 2);
        var near = pool.Activate(0, 0, NoCamera)!;
        var far = pool.Activate(10, 0, NoCamera)!;
        changes.Clear();

        var moved = pool.Activate(5, 5, new RealmVectorStruct(cameraX, cameraY))!;

        Assert.Same(movedFrom == 0 ? near : far, moved);
        Assert.Equal((5, 5), (moved.GetX(), moved.GetY()));
        Assert.Equal(xsAfter, pool.GetActiveObjects().Select(p => p.GetX()));
        // A moved object was active before and after, so listeners hear nothing. They cannot rely
        // on the event to notice a change of cell.
        Assert.Empty(changes);
    }

    [Fact]
    public void ALockedObjectOutlivesCullingAndIsFoundOnlyWhenAskedFor()
    {
        var pool = new WorldMapObjectPool(manager, null, blueprint, 0);
        var target = pool.Activate(4, 4, NoCamera)!;
        var other = pool.Activate(5, 5, NoCamera)!;
        pool.LockObject(target);
        changes.Clear();

        // Neither object lies in the visible cell (50, 50). The unlocked one is deactivated and
        // announced, while the locked one survives but is found just when the lookup is told to
        // include locked objects.
        pool.DeactivateOutOfBounds(new HashSet<RealmVectorStruct> { new(50, 50) });

        Assert.True(pool.IsLocked(target));
        Assert.Null(pool.GetObjectAt(4, 4, false));
        Assert.Same(target, pool.GetObjectAt(4, 4, true));
        Assert.Equal([(other, false)], changes);

        // Unlocking an object that was never locked logs a warning and does not throw.
        pool.UnlockObject(other, true);
        Assert.Contains("Game object was not in the locked pool.", log.Warnings);
        // With false as the second argument the object returns to the normal active set and
        // ordinary lookups find it again.
        pool.UnlockObject(target, false);
        Assert.Same(target, pool.GetObjectAt(4, 4, false));

        pool.LockObject(target);
        // Unlike culling, DeactivateAll also clears locks, so both objects end up inactive.
        pool.DeactivateAll();
        Assert.False(pool.IsLocked(target));
        Assert.False(target.GetSceneNode().ActiveSelf);
        Assert.Equal((0, 2), (pool.NumActiveObjects(), pool.NumInactiveObjects()));
    }

    [Fact]
    public void ALockedObjectTakenAwayIsNoLongerLocked()
    {
        var pool = new WorldMapObjectPool(manager, null, blueprint, 0);
        var target = pool.Activate(4, 4, NoCamera)!;
        pool.LockObject(target);

        // Deactivating a locked object directly logs a warning, because it is no longer in the
        // active set, but it still ends the lock and rests the object. The next Activate reuses
        // it, so the total stays at 1.
        pool.Deactivate(target);

        Assert.Contains("Game object was not in the pool.", log.Warnings);
        Assert.False(pool.IsLocked(target));
        Assert.Null(pool.GetObjectAt(4, 4, true));
        Assert.Same(target, pool.Activate(6, 6, NoCamera));
        Assert.Equal(1, pool.NumObjects());
    }

    [Fact]
    public void CullingKeepsPrivateLocationsAndWhatLiesInTheVisibleCells()
    {
        var pool = new WorldMapObjectPool(manager, null, blueprint, 0);
        var inside = (TestLocationObject)pool.Activate(1, 1, NoCamera)!;
        var outside = (TestLocationObject)pool.Activate(9, 9, NoCamera)!;
        var hidden = (TestLocationObject)pool.Activate(8, 8, NoCamera)!;
        var privateOne = (TestLocationObject)pool.Activate(7, 7, NoCamera)!;
        var secret = new Location("location", "stash");
        secret.SetPrivateLocation(true);
        // A private location exempts its object from culling, so (7, 7) stays active although it
        // lies outside the corners (0, 0) and (2, 2).
        privateOne.SetLocation(secret);

        pool.DeactivateOutOfBounds(new RealmVectorStruct(0, 0), new RealmVectorStruct(2, 2));

        Assert.Equal([inside, privateOne], pool.GetActiveObjects());
        Assert.False(outside.GetSceneNode().ActiveSelf);
        Assert.False(hidden.GetSceneNode().ActiveSelf);
    }

    [Fact]
    public void TheManagerFindsPoolsByTypeAndACityPoolTakesTheCellFromTheOtherCityPools()
    {
        var map = new Map(4, 4, 2);
        var oldLook = new PooledBlueprint<TestCityObject>("Old city");
        var newLook = new PooledBlueprint<TestCityObject>("New city");
        // The predicate excludes: a location with uid 99 is refused by this identifier, so the
        // lookup for it below ends in the failure callback.
        manager.AddPoolIdentifier(new TestPoolIdentifier(RealmLocationType.Location, blueprint, location => location.GetUniqueId() == 99));
        var oldPool = manager.CreatePool(new TestPoolIdentifier(RealmLocationType.City, oldLook), oldLook, 0)!;
        manager.AddPoolIdentifier(new TestPoolIdentifier(RealmLocationType.City, newLook));
        // Occupies the cell of the city requested below, so the test can see that cell being freed
        // in the older pool.
        var oldObject = oldPool.Activate(3, 4, NoCamera)!;
        var city = new City("city", "home") { X = 3, Y = 4 };
        WorldMapObjectPool? found = null;
        int failures = 0;

        // Both city identifiers fit, and the one added last wins. Handing out its pool also
        // deactivates whatever another city pool shows at (3, 4), so a city that changes its look
        // is not drawn twice.
        manager.GetPool(map, city, pool => found = pool, () => failures++, 1);
        manager.GetPool(map, new Location("location", "mine") { UniqueId = 99 }, _ => failures += 100, () => failures++, 1);
        manager.GetPool(map, new Zorvikar.Client.Data.Model.Realms.TerritoryNode("territory_node", "node"), _ => failures += 100, () => failures++, 1);

        Assert.Same(manager.GetPool(newLook), found);
        // The blueprint already has a pool, so that pool is returned and the missing identifier
        // and the new limit have no effect.
        Assert.Same(oldPool, manager.CreatePool(null, oldLook, 5));
        // One failure for the excluded uid 99 and one for the node, which has no identifier. A
        // wrong success would add 100 and stand out.
        Assert.Equal(2, failures);
        Assert.Null(oldPool.GetObjectAt(3, 4, true));
        Assert.False(oldObject.GetSceneNode().ActiveSelf);
        Assert.Equal(2, manager.GetPools(RealmLocationType.City).Count);
    }

    [Fact]
    public void AnIdentifierWithoutAPoolLogsTheSubtypeAndCallsNoCallback()
    {
        manager.AddPoolIdentifier(new TestPoolIdentifier(RealmLocationType.Location, null));
        int calls = 0;

        manager.GetPool(new Map(4, 4, 2), new Location("location", "iron_mine"), _ => calls++, () => calls++, 1);
        // The increments of 1, 10 and 100 tell the callbacks apart. The total of 100 means the
        // missing map ran its failure callback, while the identifier without a blueprint logged an
        // error and ran neither.
        manager.GetPool(null, new Location("location", "iron_mine"), _ => calls += 10, () => calls += 100, 1);

        Assert.Contains("Unable to find pool for: iron_mine", log.Errors);
        Assert.Equal(100, calls);
    }

    [Fact]
    public void OnlyShownCitiesAreTickedAndADestroyedManagerDoesNothing()
    {
        var look = new PooledBlueprint<TestCityObject>("City");
        var cities = manager.CreatePool(new TestPoolIdentifier(RealmLocationType.City, look), look, 0)!;
        var shown = (TestCityObject)cities.Activate(1, 1, NoCamera)!;
        var resting = (TestCityObject)cities.Activate(2, 2, NoCamera)!;
        cities.Deactivate(resting);

        // Ticks the shown city but not the resting one. After Destroy a second update and a fired
        // change have no effect, so the tick count stays at 1 and no event is recorded.
        manager.PoolUpdate();
        manager.Destroy();
        manager.PoolUpdate();
        manager.FirePoolObjectChanged(shown, false);

        Assert.Equal((1, 0), (shown.Ticks, resting.Ticks));
        Assert.Equal(0, cities.NumObjects());
        Assert.DoesNotContain((shown, false), changes);
    }
}
