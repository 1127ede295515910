/*
 * Sends locations through the controller's update and checks what the object pool holds at their
 * cells once the spawn queue has run. UpdateLocation only queues a spawn; rig.Drain lets it run,
 * so whatever a test changes between the two calls is what the spawn meets.
 */
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Client.Tests.Features.WorldMap.Fixtures;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features.WorldMap.View;

/// <summary>A location's spawn, queued while the world stood, when its turn comes.</summary>
public sealed class LocationSpawnActionTests : IDisposable
{
    private readonly WorldViewRig rig = new();

    public void Dispose() => rig.Dispose();

    private ZorvikWorldMapController Controller => rig.Controller;

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ASpawnShowsItsLocationUnlessTheGroundHasGoneMeanwhile(bool groundGone, bool shown)
    {
        var mine = new Location("location", "iron_mine") { X = WorldViewRig.HomeX + 2, Y = WorldViewRig.HomeY + 1, UniqueId = 31001 };
        Controller.UpdateLocation(mine, Controller.GetCameraTile(), true, false);
        // Proves the spawn is still waiting, so that the ground below is destroyed before it runs
        // and not after.
        Assert.Equal(1, Controller.SpawnQueue.WaitingCount);

        if (groundGone)
        {
            EngineObject.Destroy(Controller.worldTerrainManager!.SceneObject);
        }

        rig.Drain();

        var pool = Controller.GetWorldMapObjectPoolManager().GetLoadedPool(Controller.GetActiveWorldMap(), mine);
        // A missing pool, an empty cell and an object of another type all make the pattern false,
        // so the case without ground passes whichever of them occurs. The reference check demands
        // this very location, not an equal one.
        Assert.Equal(shown, pool?.GetObjectAt(mine.X, mine.Y, true) is WorldMapLocationPoolable { } placed && ReferenceEquals(placed.GetLocation(), mine));
    }

    // The spawn of the first location, its batch run, carries the second: both are shown, each in its own place.
    [Fact]
    public void ASpawnThatHasRunIsTakenUpForTheNextLocationAndShowsIt()
    {
        var mine = new Location("location", "iron_mine") { X = WorldViewRig.HomeX + 2, Y = WorldViewRig.HomeY + 1, UniqueId = 31001 };
        var camp = new Location("location", "iron_mine") { X = WorldViewRig.HomeX - 2, Y = WorldViewRig.HomeY + 3, UniqueId = 31002 };
        Controller.UpdateLocation(mine, Controller.GetCameraTile(), true, false);
        rig.Drain();
        var pools = Controller.GetWorldMapObjectPoolManager();
        var pool = pools.GetLoadedPool(Controller.GetActiveWorldMap(), mine)!;
        // Taken before the second update, so the check at the end can tell whether reusing the
        // spawn turned the first placed object over to the second location.
        var placed = (WorldMapLocationPoolable)pool.GetObjectAt(mine.X, mine.Y, true)!;

        Controller.UpdateLocation(camp, Controller.GetCameraTile(), true, false);
        rig.Drain();

        Assert.Same(mine, placed.GetLocation());
        Assert.Same(camp, ((WorldMapLocationPoolable)pool.GetObjectAt(camp.X, camp.Y, true)!).GetLocation());
    }
}
