using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Engine.Testing;
using Map = Zorvikar.Client.Data.WorldMap.WorldMap;

namespace Zorvikar.Client.Tests.Features.WorldMap;

/// <summary>The world view's pools: one unbounded pool per kind and subtype, whose objects hide when deactivated.</summary>
public sealed class WorldMapObjectPoolsTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();
    private readonly WorldMapObjectPoolManager manager = new();
    private readonly Map map = new(4, 4, 2);

    public WorldMapObjectPoolsTests() => WorldMapObjectPools.Register(manager);

    public void Dispose() => engine.Dispose();

    [Fact]
    public void EachSubtypeHasItsOwnUnboundedPoolOfItsKindOfObject()
    {
        WorldMapObjectPool mine = PoolOf(new Location("location", "iron_mine"));
        WorldMapObjectPool camp = PoolOf(new Location("location", "raider_camp"));
        WorldMapObjectPool city = PoolOf(new City("city", City.HomeSubtype));

        Assert.Same(mine, PoolOf(new Location("location", "iron_mine") { X = 3 }));
        Assert.NotSame(mine, camp);
        Assert.Equal(2, manager.GetPools(RealmLocationType.Location).Count);
        Assert.IsType<WorldMapLocationObject>(mine.Activate(1, 1, RealmVectorStruct.Invalid));
        var shown = Assert.IsType<WorldMapCityObject>(city.Activate(2, 2, RealmVectorStruct.Invalid));
        Assert.False(shown.TeleportOut());

        city.Deactivate(shown);

        Assert.False(shown.GetSceneNode().ActiveSelf);
        Assert.Same(shown, city.Activate(3, 3, RealmVectorStruct.Invalid));
        Assert.True(shown.GetSceneNode().ActiveSelf);
    }

    private WorldMapObjectPool PoolOf(IRealmLocation location)
    {
        WorldMapObjectPool? found = null;
        manager.GetPool(map, location, pool => found = pool, null, 1);
        return found ?? throw new InvalidOperationException("No pool for " + location);
    }
}
