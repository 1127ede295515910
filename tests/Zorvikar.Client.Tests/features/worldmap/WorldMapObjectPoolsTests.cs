/*
 * Checks how WorldMapObjectPoolManager hands out pools once WorldMapObjectPools.Register has
 * filled it, which the constructor does before each test. A pool can be asked for with callbacks
 * through GetPool or taken directly through GetLoadedPool, and the tests hold the two ways to the
 * same answers. The engine is started first, as activating a pooled object gives it a scene node.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Engine.Testing;
using Map = Zorvikar.Client.Data.WorldMap.WorldMap;

namespace Zorvikar.Client.Tests.Features.WorldMap;

/// <summary>The world view's pools: one per kind and subtype, at hand at once, with the same rule as the asked-for pools.</summary>
public sealed class WorldMapObjectPoolsTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();
    private readonly WorldMapObjectPoolManager manager = new();
    private readonly Map map = new(4, 4, 2);

    public WorldMapObjectPoolsTests() => WorldMapObjectPools.Register(manager);

    public void Dispose() => engine.Dispose();

    [Fact]
    public void APoolAtHandIsTheOneAskedForAndOnePerSubtype()
    {
        var mine = new Location("location", "iron_mine") { X = 1, Y = 1 };
        WorldMapObjectPool? asked = null;

        // No frame is stepped before the assertions, so the callback has to run inside this call
        // for the pool to be there.
        manager.GetPool(map, mine, pool => asked = pool, null, 1);

        Assert.NotNull(asked);
        Assert.Same(asked, manager.GetLoadedPool(map, mine));
        // A second Location object of the same subtype finds the same pool, so the key is the
        // subtype and not the instance.
        Assert.Same(asked, manager.GetLoadedPool(map, new Location("location", "iron_mine")));
        Assert.NotSame(asked, manager.GetLoadedPool(map, new Location("location", "raider_camp")));
        Assert.Null(manager.GetLoadedPool(null, mine));
    }

    [Fact]
    public void ACityPoolAtHandTakesTheCellFromTheOtherCityPools()
    {
        var home = manager.GetLoadedPool(map, new City("city", "home") { X = 3, Y = 4 })!;
        var shown = home.Activate(3, 4, RealmVectorStruct.Invalid)!;

        // Merely fetching the fortress pool for cell (3, 4) must clear the home city from it;
        // nothing is activated in the new pool.
        var fortress = manager.GetLoadedPool(map, new City("city", "fortress") { X = 3, Y = 4 })!;

        Assert.NotSame(home, fortress);
        Assert.Null(home.GetObjectAt(3, 4, true));
        Assert.False(shown.GetSceneNode().ActiveSelf);
    }

    [Fact]
    public void ALandmarkIsNeverPooledWhateverItsKind()
    {
        var landmark = new Location("location", "landmark_1") { X = 2, Y = 2 };
        bool failed = false;

        // The refusal must come through the failure callback, while the direct lookup below
        // reports it as null.
        manager.GetPool(map, landmark, _ => Assert.Fail("a landmark got a pool"), () => failed = true, 1);

        Assert.True(failed);
        Assert.Null(manager.GetLoadedPool(map, landmark));
    }
}
