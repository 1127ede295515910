/*
 * Keeps a set of floating markers on the cells around one city, each borrowed from a pool and
 * remembered with its cell. SetCity is the entry point: it stores the city, then either rebuilds
 * the markers through ShowObjects or gives them all back through HideObjects. ShowObjects can be
 * run repeatedly, since it drops markers that no longer apply and adds only those that are
 * missing. Releases go to whatever currentPool holds at that moment, so the order in which
 * ShowObjects drops markers and picks the pool matters.
 */
using System.Numerics;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>The contesting markers around one city, on the unclaimed locked tiles no enemy city contests.</summary>
public class WorldMapContestingLayer
{
    /// <summary>How high above the ground the markers float.</summary>
    public const float MarkerHeight = 55f;

    private readonly WorldMapContestingController contestingController;
    private readonly List<ContestLayerObject> layerObjects = [];
    private City? city;
    private WorldMapContestingPool? currentPool;

    public WorldMapContestingLayer(WorldMapContestingController contestingController)
    {
        this.contestingController = contestingController;
    }

    public City? GetCity() => city;

    public bool HasLayerObjects() => layerObjects.Count > 0;

    public IReadOnlyList<ContestLayerObject> GetLayerObjects() => layerObjects;

    /// <summary>The current player is friendly with the city's owner.</summary>
    public bool IsFriendly() => Player.GetCurrentPlayer() is { } self && self.IsFriendlyWith(city?.Owner as Player);

    /// <summary>
    /// Also serves as the refresh: the controller calls it again with a city that already has a
    /// layer, and the shield and outpost tests are then made afresh.
    /// </summary>
    public void SetCity(City value)
    {
        city = value;
        if (!value.HasShield() && !WorldMapContestingController.IsHarvestOutpost(value))
        {
            ShowObjects();
        }
        else
        {
            HideObjects();
        }
    }

    public void ShowObjects()
    {
        if (city == null)
        {
            return;
        }

        // Drops markers left from an earlier city position. It counts down because Release removes
        // the entry at i, and it runs before currentPool is replaced, so these nodes go to the
        // pool chosen by the previous pass.
        for (int i = layerObjects.Count - 1; i >= 0; i--)
        {
            if (!IsSurrounding(layerObjects[i].x, layerObjects[i].y))
            {
                Release(i);
            }
        }

        // Without a current player the city counts as an enemy's. If the controller has no pool to
        // offer, the loop below still removes markers but adds none.
        PlayerAlignmentType alignment = Player.GetCurrentPlayer()?.GetAlignmentWith(city.Owner as Player) ?? PlayerAlignmentType.Enemy;
        currentPool = contestingController.GetPoolForAlignment(alignment);
        RealmCache? cache = WorldMapContestingController.ViewedCache();
        foreach (RealmVectorStruct offset in RealmCache.SurroundingVectors)
        {
            int x = city.X + offset.x;
            int y = city.Y + offset.y;
            TerritoryTile? tile = cache?.GetTerritoryFromTile(x, y);
            // Without a cache the tile is null, so the first test decides and cache! is not
            // evaluated.
            if (tile == null || tile.HasAlliance() || !tile.IsLocked() || IsContestedByEnemy(cache!, x, y))
            {
                RemoveObject(x, y);
            }
            else if (GetLayerObject(x, y) == null && currentPool != null)
            {
                var node = currentPool.Get();
                // Without a world builder the cell's centre is computed directly: cell (3, 4)
                // gives (3.5, 0, 4.5), and the height is then set to 55.
                Vector3 position = CoreWorldMapController.Instance?.GetWorldBuilder()?.GetWorldPositionCenter(x, y) ?? new Vector3(x + 0.5f, 0f, y + 0.5f);
                position.Y = MarkerHeight;
                node.Transform.Position = position;
                layerObjects.Add(new ContestLayerObject(x, y, node));
            }
        }
    }

    /// <summary>Gives every marker back to the layer's pool.</summary>
    public void HideObjects()
    {
        foreach (ContestLayerObject layerObject in layerObjects)
        {
            currentPool?.Release(layerObject.sceneNode);
        }

        layerObjects.Clear();
    }

    public ContestLayerObject? GetLayerObject(int x, int y) => layerObjects.Find(o => o.x == x && o.y == y);

    public void RemoveObject(int x, int y)
    {
        int index = layerObjects.FindIndex(o => o.x == x && o.y == y);
        if (index >= 0)
        {
            Release(index);
        }
    }

    private void Release(int index)
    {
        currentPool?.Release(layerObjects[index].sceneNode);
        layerObjects.RemoveAt(index);
    }

    private bool IsSurrounding(int x, int y) =>
        city != null && Array.Exists(RealmCache.SurroundingVectors, offset => city.X + offset.x == x && city.Y + offset.y == y);

    // An unshielded city of someone not friendly with this city's owner, next to the cell, contests it first.
    private bool IsContestedByEnemy(RealmCache cache, int x, int y)
    {
        // With no Player as owner there is no one to compare friendship with, so the cell counts
        // as uncontested.
        if (city?.Owner is not Player owner)
        {
            return false;
        }

        foreach (RealmVectorStruct offset in RealmCache.SurroundingVectors)
        {
            RealmCity? other = cache.GetGridDataFromTile(x + offset.x, y + offset.y)?.GetRealmCityAt(x + offset.x, y + offset.y);
            if (other?.city is { } otherCity && other.player is Player otherOwner && !owner.IsFriendlyWith(otherOwner)
                && !otherCity.HasShield() && !WorldMapContestingController.IsHarvestOutpost(otherCity))
            {
                return true;
            }
        }

        return false;
    }
}
