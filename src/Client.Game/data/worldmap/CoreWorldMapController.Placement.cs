using System.Numerics;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.WorldMap;

// Cities, locations and territory nodes put on the map, refreshed, moved, teleported and taken away
// through the object pools.
public abstract partial class CoreWorldMapController
{
    /// <summary>A march arriving this close to a removed location keeps the location's object until it arrives.</summary>
    public const int RemovalGraceSeconds = 3;

    private const int PoolPriority = 1;

    /// <summary>
    /// Shows or refreshes the city's object when its cell is visible and the city is neither teleporting out
    /// nor on a capturable; <paramref name="onSuccess"/> gets the object (none when there was none), and
    /// <paramref name="onFail"/> runs when the city is not to be shown.
    /// </summary>
    public void UpdateCity(Player player, City city, RealmVectorStruct cameraTile, Action<WorldMapCityPoolable?>? onSuccess, Action? onFail, bool spawn)
    {
        if (!IsWithinCameraTileBounds(city.X, city.Y) || city.GetTeleportState() == TeleportType.TeleportOut || !string.IsNullOrEmpty(city.Capturable))
        {
            onFail?.Invoke();
            return;
        }

        if (objectPoolManager.GetLoadedPool(GetActiveWorldMap(), city) is { } loaded)
        {
            UpdateCityIn(loaded, player, city, cameraTile, onSuccess, spawn);
        }
        else
        {
            UpdateCityWhenPooled(player, city, cameraTile, onSuccess, spawn);
        }
    }

    private void UpdateCityWhenPooled(Player player, City city, RealmVectorStruct cameraTile, Action<WorldMapCityPoolable?>? onSuccess, bool spawn) =>
        WithPool(city, pool => UpdateCityIn(pool, player, city, cameraTile, onSuccess, spawn));

    private void UpdateCityIn(WorldMapObjectPool pool, Player player, City city, RealmVectorStruct cameraTile, Action<WorldMapCityPoolable?>? onSuccess, bool spawn)
    {
        var poolable = (spawn ? pool.Activate(city.X, city.Y, cameraTile) : pool.GetObjectAt(city.X, city.Y, true)) as WorldMapCityPoolable;
        if (poolable != null)
        {
            bool showedCity = poolable.IsCity(city);
            poolable.SetCity(player, city);
            if (!showedCity || spawn)
            {
                Place(poolable, city.X, city.Y, true);
            }
        }

        onSuccess?.Invoke(poolable);
    }

    /// <summary>Shows a city that appeared, with its teleport-in effect.</summary>
    public void AddCity(City city)
    {
        if (IsActive() && city.Owner is Player owner)
        {
            UpdateCity(owner, city, GetCameraTile(), TeleportIn, null, true);
        }
    }

    /// <summary>Refreshes a shown city in place.</summary>
    public void UpdatePlayerCity(City city)
    {
        if (!IsActive() || city.Owner is not Player owner)
        {
            return;
        }

        WithPool(city, pool =>
        {
            if (pool.GetObjectAt(city.X, city.Y, true) != null)
            {
                UpdateCity(owner, city, GetCameraTile(), null, null, false);
            }
        });
    }

    /// <summary>Starts the teleport animation of the city's object at its old cell.</summary>
    public void BeginTeleportCity(City city, int oldX, int oldY, int x, int y)
    {
        if (!IsActive())
        {
            return;
        }

        WithPool(city, pool =>
        {
            if (pool.GetObjectAt(oldX, oldY, true) is WorldMapCityPoolable poolable && poolable.GetCity()?.GetUniqueId() == city.GetUniqueId())
            {
                poolable.BeginTeleport();
            }
        });
    }

    /// <summary>Moves the city's object from its old cell to the city's cell, through the teleport effects when they play.</summary>
    public void MoveCity(City city, int oldX, int oldY, int x, int y)
    {
        if (!IsActive() || city.Owner is not Player owner)
        {
            return;
        }

        WithPool(city, pool =>
        {
            var poolable = pool.GetObjectAt(oldX, oldY, true) as WorldMapCityPoolable;
            if (poolable == null)
            {
                if (owner.GetUniqueId() == Player.GetCurrentPlayer()?.GetUniqueId())
                {
                    UpdateCity(owner, city, GetCameraTile(), TeleportIn, null, true);
                }

                return;
            }

            if (poolable.GetCity() is { } shown && shown.GetUniqueId() != city.GetUniqueId())
            {
                UpdateCity(owner, city, GetCameraTile(), TeleportIn, null, true);
                return;
            }

            if (poolable.TeleportOut())
            {
                pool.Deactivate(x, y);
                poolable.AddTeleportCompleteListener((_, _) =>
                {
                    if (IsActive())
                    {
                        pool.Deactivate(poolable);
                        UpdateCity(owner, city, GetCameraTile(), TeleportIn, null, true);
                    }
                });
                return;
            }

            pool.Deactivate(poolable);
            UpdateCity(owner, city, GetCameraTile(), null, null, true);
        });
    }

    /// <summary>Takes the city's object away, after its teleport-out effect when asked for and one plays.</summary>
    public void RemoveCity(City? city, bool teleportAnimation)
    {
        if (!IsActive())
        {
            return;
        }

        if (city == null)
        {
            FrameworkLogger.Warning("City was null in RemoveCity()");
            return;
        }

        WithPool(city, pool =>
        {
            if (pool.GetObjectAt(city.X, city.Y, true) is not WorldMapCityPoolable poolable)
            {
                return;
            }

            if (teleportAnimation && poolable.TeleportOut())
            {
                poolable.AddTeleportCompleteListener((_, _) => pool.Deactivate(poolable));
                return;
            }

            pool.Deactivate(poolable);
        });
    }

    /// <summary>Shows the location's object unless it is not visible (bounds ignored when asked) or is being removed; an object already showing it is left alone.</summary>
    public virtual void UpdateLocation(Location location, RealmVectorStruct cameraTile, bool spawn, bool ignoreCameraBounds)
    {
        if ((!ignoreCameraBounds && !IsWithinCameraTileBounds(location.X, location.Y)) || location.Removing)
        {
            return;
        }

        if (objectPoolManager.GetLoadedPool(GetActiveWorldMap(), location) is { } loaded)
        {
            UpdateLocationIn(loaded, location, cameraTile, spawn);
        }
        else
        {
            UpdateLocationWhenPooled(location, cameraTile, spawn);
        }
    }

    private void UpdateLocationWhenPooled(Location location, RealmVectorStruct cameraTile, bool spawn) =>
        WithPool(location, pool => UpdateLocationIn(pool, location, cameraTile, spawn));

    private void UpdateLocationIn(WorldMapObjectPool pool, Location location, RealmVectorStruct cameraTile, bool spawn)
    {
        var poolable = (spawn ? pool.Activate(location.X, location.Y, cameraTile) : pool.GetObjectAt(location.X, location.Y, true)) as WorldMapLocationPoolable;
        if (poolable != null && !poolable.IsLocation(location))
        {
            poolable.SetLocation(location);
            Place(poolable, location.X, location.Y, true);
        }
    }

    /// <summary>Gives the object at the location's cell the location again, without moving it.</summary>
    public void ForceUpdateLocation(Location location) =>
        WithPool(location, pool => (pool.GetObjectAt(location.X, location.Y, true) as WorldMapLocationPoolable)?.SetLocation(location));

    /// <summary>Hands <paramref name="onResult"/> the object at the location's cell; none, also when no pool could be had.</summary>
    public void GetWorldMapLocation(Location location, Action<WorldMapLocationPoolable?> onResult) =>
        objectPoolManager.GetPool(GetActiveWorldMap(), location, pool => onResult(pool.GetObjectAt(location.X, location.Y, true) as WorldMapLocationPoolable), () => onResult(null), PoolPriority);

    /// <summary>
    /// Takes the location's object away: at once, or, when a march arrives there within
    /// <see cref="RemovalGraceSeconds"/>, when that march arrives. A location that held territory in check
    /// unlocks its tile.
    /// </summary>
    public void RemoveLocation(Location? location)
    {
        if (!IsActive())
        {
            return;
        }

        if (location == null)
        {
            FrameworkLogger.Warning("Location was null in RemoveLocation()");
            return;
        }

        if (location.Neutralize && GetViewingRealm() > 0)
        {
            RealmController.Get()?.GetRealmCache(GetViewingRealm(), true).UnlockTerritory(location.X, location.Y);
        }

        WithPool(location, pool =>
        {
            if (pool.GetObjectAt(location.X, location.Y, true) is not { } poolable)
            {
                return;
            }

            ClientWorldMarchState? state = MarchController?.GetArrivingMarch(location.X, location.Y, RemovalGraceSeconds)?.GetClientState();
            if (state != null && state.GetStage() != MarchStage.Returning)
            {
                if (!pool.IsLocked(poolable))
                {
                    pool.LockObject(poolable);
                }

                state.SetTarget(pool, poolable, true);
                return;
            }

            pool.Deactivate(poolable);
        });
    }

    /// <summary>Makes the object at the location's cell the target of the march's object, kept when released.</summary>
    public void SetTarget(Location location, March march)
    {
        if (MarchController?.GetMarch(march) is not { } shown)
        {
            FrameworkLogger.Warning("WorldMapController.SetTarget - WorldMapMarch not found!");
            return;
        }

        WithPool(location, pool =>
        {
            if (pool.GetObjectAt(location.X, location.Y, true) is { } poolable && shown.GetClientState() is { } state)
            {
                state.SetTarget(pool, poolable, false);
            }
        });
    }

    /// <summary>Shows or refreshes the node's object when its cell is visible; <paramref name="onSuccess"/> gets the object or none.</summary>
    public void UpdateTerritoryNode(TerritoryNode node, RealmVectorStruct cameraTile, Action<WorldMapTerritoryNodePoolable?>? onSuccess, bool spawn)
    {
        if (!IsWithinCameraTileBounds(node.GetX(), node.GetY()))
        {
            return;
        }

        if (objectPoolManager.GetLoadedPool(GetActiveWorldMap(), node) is { } loaded)
        {
            UpdateTerritoryNodeIn(loaded, node, cameraTile, onSuccess, spawn);
        }
        else
        {
            UpdateTerritoryNodeWhenPooled(node, cameraTile, onSuccess, spawn);
        }
    }

    private void UpdateTerritoryNodeWhenPooled(TerritoryNode node, RealmVectorStruct cameraTile, Action<WorldMapTerritoryNodePoolable?>? onSuccess, bool spawn) =>
        WithPool(node, pool => UpdateTerritoryNodeIn(pool, node, cameraTile, onSuccess, spawn));

    private void UpdateTerritoryNodeIn(WorldMapObjectPool pool, TerritoryNode node, RealmVectorStruct cameraTile, Action<WorldMapTerritoryNodePoolable?>? onSuccess, bool spawn)
    {
        var poolable = (spawn ? pool.Activate(node.GetX(), node.GetY(), cameraTile) : pool.GetObjectAt(node.GetX(), node.GetY(), true)) as WorldMapTerritoryNodePoolable;
        if (poolable != null)
        {
            bool showedNode = poolable.IsTerritoryNode(node);
            poolable.SetTerritoryNode(node);
            if (!showedNode || spawn)
            {
                Place(poolable, node.GetX(), node.GetY(), false);
            }
        }

        onSuccess?.Invoke(poolable);
    }

    public void AddTerritoryNode(TerritoryNode node)
    {
        if (IsActive())
        {
            UpdateTerritoryNode(node, GetCameraTile(), _ => { }, true);
        }
    }

    public void ForceUpdateTerritoryNode(TerritoryNode node) =>
        WithPool(node, pool => (pool.GetObjectAt(node.GetX(), node.GetY(), true) as WorldMapTerritoryNodePoolable)?.SetTerritoryNode(node));

    public void RemoveTerritoryNode(TerritoryNode? node)
    {
        if (!IsActive())
        {
            return;
        }

        if (node == null)
        {
            FrameworkLogger.Warning("Territory Node was null in RemoveTerritoryNode()");
            return;
        }

        WithPool(node, pool =>
        {
            if (pool.GetObjectAt(node.GetX(), node.GetY(), true) is { } poolable)
            {
                pool.Deactivate(poolable);
            }
        });
    }

    /// <summary>Places a grid's cities of other players, then its locations, then its territory nodes.</summary>
    public void LoadGrid(RealmGridData? gridData)
    {
        if (gridData == null)
        {
            return;
        }

        RealmVectorStruct cameraTile = GetCameraTile();
        long self = Player.GetCurrentPlayer()?.GetUniqueId() ?? 0;
        foreach (Player player in gridData.GetPlayers() ?? [])
        {
            if (player.GetUniqueId() == self)
            {
                continue;
            }

            foreach (City city in player.GetCities())
            {
                UpdateCity(player, city, cameraTile, null, null, true);
            }
        }

        foreach (Location location in gridData.Locations)
        {
            UpdateLocation(location, cameraTile, true, false);
        }

        foreach (TerritoryNode node in gridData.GetTerritoryNodes() ?? [])
        {
            UpdateTerritoryNode(node, cameraTile, null, true);
        }
    }

    /// <summary>Places the current player's cities.</summary>
    public void LoadPlayerCities()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        RealmVectorStruct cameraTile = GetCameraTile();
        foreach (City city in player.GetCities())
        {
            UpdateCity(player, city, cameraTile, null, null, true);
        }
    }

    /// <summary>Places the player's private locations, wherever the camera is, in the default realm only.</summary>
    public void LoadPrivateLocations(Player player)
    {
        if (player.GetPrivateLocations() is not { } privateLocations || GetViewingRealmSubtype() != Documents.Realms.RealmMold.DefaultRealmMold)
        {
            return;
        }

        RealmVectorStruct cameraTile = GetCameraTile();
        foreach (PrivateLocation privateLocation in privateLocations)
        {
            if (privateLocation.X > 0 && privateLocation.Y > 0 && privateLocation.GetLocation() is { } location)
            {
                UpdateLocation(location, cameraTile, true, true);
            }
        }
    }

    private static void TeleportIn(WorldMapCityPoolable? poolable) => poolable?.TeleportIn();

    private void WithPool(IRealmLocation location, Action<WorldMapObjectPool> action) =>
        objectPoolManager.GetPool(GetActiveWorldMap(), location, action, null, PoolPriority);

    // Cities and locations stand at their cell's centre, nodes at its corner, all on the ground.
    private void Place(IWorldMapPoolable poolable, int x, int y, bool centre)
    {
        if (GetWorldBuilder() is not { } builder)
        {
            return;
        }

        Vector3 position = centre ? builder.GetWorldPositionCenter(x, y) : builder.GetWorldPosition(x, y);
        position.Y = GetTerrainHeight(x, y);
        poolable.GetSceneNode().Transform.Position = position;
    }
}
