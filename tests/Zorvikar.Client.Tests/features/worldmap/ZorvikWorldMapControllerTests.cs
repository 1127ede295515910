/*
 * Checks how ZorvikWorldMapController turns location updates into pooled objects on the ground.
 * UpdateLocation only collects work: locations wait in the SpawnQueue, full batches go to the
 * rig's frame queue, and rig.Drain runs what is queued. The tests therefore send updates, drain,
 * and then look the object up through Shown. All of it runs on a WorldViewRig that is created for
 * each test and disposed after it.
 */
using System.Numerics;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Features.WorldMap.Fixtures;

namespace Zorvikar.Client.Tests.Features.WorldMap;

/// <summary>The world view's controller: locations shown in batches on the ground, once each, only where the camera looks.</summary>
public sealed class ZorvikWorldMapControllerTests : IDisposable
{
    private readonly WorldViewRig rig = new();

    public void Dispose() => rig.Dispose();

    private ZorvikWorldMapController Controller => rig.Controller;

    [Fact]
    public void NineLocationsGoToTheFrameQueueAsBatchesOfFourAndFourAndTheLastOneAtTheFramesEnd()
    {
        // The nine stand in one row, from four cells left of home to four cells right, so each has
        // its own cell and all are near the camera.
        var locations = Enumerable.Range(0, 9).Select(i => Mine(WorldViewRig.HomeX - 4 + i, WorldViewRig.HomeY + 2)).ToList();

        foreach (var location in locations)
        {
            Controller.UpdateLocation(location, Controller.GetCameraTile(), true, false);
        }

        // Nine updates make 4 + 4 + 1: two batches are queued as actions, and the ninth waits for
        // a batch that does not fill up.
        Assert.Equal((2, 1), (rig.Queue.ActionCount, Controller.SpawnQueue.WaitingCount));
        Assert.Null(Shown(locations[0]));
        // The end of the frame sends off the incomplete batch; without that the last location
        // would wait until more arrived.
        rig.Engine.Step();
        Assert.Equal(0, Controller.SpawnQueue.WaitingCount);

        rig.Drain();
        foreach (var location in locations)
        {
            var shown = Shown(location);
            Assert.NotNull(shown);
            Assert.Same(location, shown.GetLocation());
            // The builder supplies the centre of the cell, but the height is replaced by that of
            // the terrain there.
            Assert.Equal(Controller.builder!.GetWorldPositionCenter(location.X, location.Y) with { Y = Controller.GetTerrainHeight(location.X, location.Y) }, shown.GetSceneNode().Transform.Position);
        }
    }

    [Fact]
    public void ALocationAlreadyShownByItsObjectIsNeitherMovedNorBoundAgain()
    {
        var mine = Mine(WorldViewRig.HomeX + 1, WorldViewRig.HomeY + 1);
        Controller.UpdateLocation(mine, Controller.GetCameraTile(), true, false);
        rig.Drain();
        var shown = Shown(mine)!;
        // The object is put somewhere no cell would place it, so that any new placement would
        // show.
        shown.GetSceneNode().Transform.Position = new Vector3(-7f, 3f, -7f);

        Controller.UpdateLocation(mine, Controller.GetCameraTile(), true, false);
        Controller.UpdateLocation(mine, Controller.GetCameraTile(), true, false);
        // The repeated updates must be dropped before they reach the waiting list, not merely have
        // no effect when they are run.
        Assert.Equal(0, Controller.SpawnQueue.WaitingCount);
        rig.Drain();

        Assert.Same(shown, Shown(mine));
        Assert.Equal(new Vector3(-7f, 3f, -7f), shown.GetSceneNode().Transform.Position);
    }

    /// <summary>
    /// Ignoring the bounds lifts only the view check: the last row keeps a location that is being
    /// removed hidden even then.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    public void ALocationOutOfViewIsShownOnlyWhenTheBoundsAreIgnoredAndARemovedOneNever(bool removing, bool ignoreBounds, bool shown)
    {
        var far = Mine(450, 450);
        far.Removing = removing;

        Controller.UpdateLocation(far, Controller.GetCameraTile(), true, ignoreBounds);
        rig.Drain();

        Assert.Equal(shown, Shown(far) != null);
    }

    [Fact]
    public void TheSceneControllerIsTheGamesAndSupportsSecurablesButNotCapturables()
    {
        Assert.Same(Controller, ZorvikWorldMapController.Instance);
        Assert.Equal((true, false), (Controller.IsSecurablesSupported(), Controller.IsCapturablesSupported()));
    }

    /// <summary>
    /// The id is built from the cell, so it is unique as long as y stays below 1000: (450, 450)
    /// gives 30000 + 450000 + 450 = 480450.
    /// </summary>
    private static Location Mine(int x, int y) => new("location", "iron_mine") { X = x, Y = y, UniqueId = 30000 + (x * 1000) + y };

    /// <summary>
    /// Finds the object by its cell, because locations of one subtype share a pool. The result is
    /// null when there is no pool, when nothing stands on the cell, or when the object there is of
    /// another type.
    /// </summary>
    private WorldMapLocationPoolable? Shown(Location location) =>
        Controller.GetWorldMapObjectPoolManager().GetLoadedPool(Controller.GetActiveWorldMap(), location)?.GetObjectAt(location.X, location.Y, true) as WorldMapLocationPoolable;
}
