using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>
/// Shows one location from its pool when the frame action queue comes to it; equal to another waiting for the same
/// location in the same pool, so that a grid loaded twice before the queue runs shows it once. The controller takes
/// it back once its batch has run, and sets it up again for another location.
/// </summary>
public sealed class LocationSpawnAction : BaseFrameAction
{
    private ZorvikWorldMapController controller;
    private WorldMapObjectPool pool;
    private Location location;
    private RealmVectorStruct cameraTile;
    private bool spawn;

    public LocationSpawnAction(ZorvikWorldMapController controller, WorldMapObjectPool pool, Location location, RealmVectorStruct cameraTile, bool spawn, int priority)
        : base(priority)
    {
        (this.controller, this.pool, this.location, this.cameraTile, this.spawn) = (controller, pool, location, cameraTile, spawn);
    }

    public Location Location => location;

    public override void Execute()
    {
        // The scene may have gone between queueing and running: its pools and its ground went with it.
        if (!EngineObject.IsAlive(controller) || !EngineObject.IsAlive(controller.worldTerrainManager))
        {
            return;
        }

        controller.SpawnLocationFromPool(pool, location, cameraTile, spawn);
    }

    /// <summary>Sets a spawn that has run up again for another location, queued now.</summary>
    internal void Reuse(WorldMapObjectPool newPool, Location newLocation, RealmVectorStruct newCameraTile, bool newSpawn, int newPriority)
    {
        (pool, location, cameraTile, spawn) = (newPool, newLocation, newCameraTile, newSpawn);
        (priority, queuedTime, isCancelled) = (newPriority, CurrentFrameTime(), false);
    }

    public override bool Equals(object? obj) =>
        obj is LocationSpawnAction other && ReferenceEquals(other.Location, location) && ReferenceEquals(other.Pool, pool) && other.Spawn == spawn;

    public override int GetHashCode() => HashCode.Combine(location, pool, spawn);

    public override string GetName() => "LocationSpawnAction [" + location.Subtype + " " + location.X + "," + location.Y + "]";

    private WorldMapObjectPool Pool => pool;

    private bool Spawn => spawn;
}
