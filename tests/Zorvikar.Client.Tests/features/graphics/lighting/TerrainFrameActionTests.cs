/*
 * Checks the queued actions that spawn and despawn a world tile's details and that rebuild the
 * city terrain. No real queue takes part: the tests obtain or construct the actions and hand them
 * to Run, which lets them choose the order of execution. That order matters, since a despawn may
 * run after a newer spawn and a spawn may be replaced before it runs. The state checked afterwards
 * lives on the tile or the terrain manager.
 */
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Terrain;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Graphics.Lighting;

public sealed class TerrainFrameActionTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Without details both blueprints stay unassigned, and QueueSpawn then returns null instead of
    /// an action.
    /// </summary>
    private static WorldTerrainTile Tile(bool withDetails = true)
    {
        var tile = new SceneObject("Tile 7").AddComponent<WorldTerrainTile>();
        tile.SetTileId(7);
        if (withDetails)
        {
            tile.detailLow = Blueprint.Create("Grass", _ => { }, startsActive: true);
            tile.detailHigh = Blueprint.Create("Trees", _ => { }, startsActive: true);
        }

        return tile;
    }

    /// <summary>Runs the actions as the queue would: in order, skipping the cancelled ones.</summary>
    private static void Run(params Zorvikar.Client.Core.FrameActions.IFrameAction?[] actions)
    {
        foreach (var action in actions)
        {
            // The pattern also rejects null, so the result of QueueSpawn can be passed in
            // unchecked.
            if (action is { IsCancelled: false })
            {
                action.Execute();
            }
        }
    }

    [Fact]
    public void A_tile_visible_twice_before_its_spawn_runs_spawns_once()
    {
        var tile = Tile();

        var first = tile.QueueSpawn(3);
        // Queuing again cancels the first action, so a single Grass and a single Trees make two
        // children; four would mean that both spawns ran.
        var second = tile.QueueSpawn(4);
        Run(first, second);

        Assert.True(first!.IsCancelled);
        Assert.Equal(2, tile.SceneObject.ChildCount);
        Assert.Equal(7, tile.detailTileId);
        Assert.Null(tile.PendingSpawn);
        Assert.Equal("DetailSpawnAction [Tile 7]", second!.GetName());
    }

    [Fact]
    public void A_despawn_run_after_a_respawn_releases_only_the_old_details()
    {
        var tile = Tile();
        Run(tile.QueueSpawn(1));
        // Taken now because the respawn below puts a new node into detailLowState.
        var old = tile.detailLowState!.sceneNode!;

        // The despawn must be queued before the respawn, as it is tied to the details present at
        // this moment. Run last, it destroys those, spares the fresh ones and still sets
        // detailTileId to -1.
        var despawn = tile.QueueDespawn();
        Run(tile.QueueSpawn(1));
        var fresh = tile.detailLowState!.sceneNode!;
        Run(despawn);
        engine.Step();

        Assert.True(old.IsDestroyed);
        Assert.False(fresh.IsDestroyed);
        Assert.Equal(-1, tile.detailTileId);
        Assert.Equal(1, despawn.Priority);
    }

    [Fact]
    public void A_despawn_of_a_tile_without_details_only_clears_its_detail_id()
    {
        var tile = Tile(withDetails: false);
        // Set by hand, since no spawn will do it, so that the -1 below can come only from the
        // despawn.
        tile.detailTileId = 7;

        Assert.Null(tile.QueueSpawn(1));
        Run(tile.QueueDespawn());

        Assert.Equal(-1, tile.detailTileId);
        Assert.Equal(0, tile.SceneObject.ChildCount);
    }

    [Fact]
    public void The_terrain_actions_rebuild_the_city_ground_and_its_objects_and_drop_the_pending_marks()
    {
        var terrain = new SceneObject("City Terrain").AddComponent<CityTerrainManager>();
        var update = new UpdateTerrainAction(terrain, 0);
        var objects = new UpdateTerrainObjectsAction(terrain, true, 0);
        // The actions are constructed directly, so the pending marks are set by hand to give
        // Execute something to clear.
        terrain.pendingTerrainAction = update;
        terrain.pendingTerrainObjectsAction = objects;

        Run(update, objects);

        Assert.Null(terrain.pendingTerrainAction);
        Assert.Null(terrain.pendingTerrainObjectsAction);
        Assert.Equal("UpdateTerrainAction [City Terrain]", update.GetName());
        Assert.Equal("UpdateTerrainObjectsAction [City Terrain]", objects.GetName());
    }
}
