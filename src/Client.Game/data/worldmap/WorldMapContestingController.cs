using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// Marks, around cities, the unclaimed locked territory tiles that each city's alliance can contest: one
/// layer per contesting city, its markers from the pool of the current player's alignment with the owner.
/// </summary>
public class WorldMapContestingController
{
    private readonly List<WorldMapContestingLayer> layers = [];
    private readonly Dictionary<PlayerAlignmentType, WorldMapContestingPool> pools = new(4);

    public void SetPool(WorldMapContestingPool pool, PlayerAlignmentType alignment) => pools[alignment] = pool;

    /// <summary>The pool of the alignment, else the enemy's; none.</summary>
    public WorldMapContestingPool? GetPoolForAlignment(PlayerAlignmentType alignment) =>
        pools.GetValueOrDefault(alignment) ?? pools.GetValueOrDefault(PlayerAlignmentType.Enemy);

    public List<WorldMapContestingLayer> GetLayers() => layers;

    /// <summary>Shows, refreshes or takes away the city's layer as the city contests territory or no longer does.</summary>
    public void UpdateCity(City city)
    {
        if (city.Owner is not Player owner || !owner.HasAlliance() || !owner.CanCaptureTerritory())
        {
            return;
        }

        bool contests = !city.HasShield() && !IsHarvestOutpost(city) && HasContestableNeighbour(city);
        int index = layers.FindLastIndex(layer => layer.GetCity()?.GetUniqueId() == city.GetUniqueId());
        if (index >= 0)
        {
            if (contests)
            {
                layers[index].SetCity(city);
            }
            else
            {
                layers[index].HideObjects();
                layers.RemoveAt(index);
            }

            return;
        }

        if (contests)
        {
            var layer = new WorldMapContestingLayer(this);
            layer.SetCity(city);
            layers.Add(layer);
        }
    }

    /// <summary>The city's layer; a new one, not kept, when the city has none.</summary>
    public WorldMapContestingLayer Get(City city) =>
        layers.Find(layer => layer.GetCity()?.GetUniqueId() == city.GetUniqueId()) ?? new WorldMapContestingLayer(this);

    /// <summary>Hides and drops every layer, the last first.</summary>
    public void Reset()
    {
        for (int i = layers.Count - 1; i >= 0; i--)
        {
            layers[i].HideObjects();
            layers.RemoveAt(i);
        }
    }

    internal static bool IsHarvestOutpost(City city) =>
        city.IsOutpost() && city.GetStructures().FirstOrDefault(structure => structure.IsOutpost())?.IsHarvestOutpost() == true;

    /// <summary>The cache of the realm the world map shows; none without a controller or a viewed realm.</summary>
    internal static RealmCache? ViewedCache() =>
        CoreWorldMapController.Instance is { } controller && controller.GetViewingRealm() > 0 ? RealmController.Get()?.GetRealmCache(controller.GetViewingRealm(), true) : null;

    private static bool HasContestableNeighbour(City city)
    {
        if (ViewedCache() is not { } cache)
        {
            return false;
        }

        foreach (RealmVectorStruct offset in RealmCache.SurroundingVectors)
        {
            if (cache.GetTerritoryFromTile(city.X + offset.x, city.Y + offset.y) is { } tile && !tile.HasAlliance() && tile.IsLocked())
            {
                return true;
            }
        }

        return false;
    }
}
