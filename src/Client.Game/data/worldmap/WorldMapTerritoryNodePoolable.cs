/*
 * Extends the pooled map component with a territory node, which subclasses supply.
 */
using Zorvikar.Client.Data.Model.Realms;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>An alliance's territory node on the world map.</summary>
public abstract class WorldMapTerritoryNodePoolable : WorldMapPoolable
{
    protected TerritoryNode? node;

    public TerritoryNode? GetTerritoryNode() => node;

    /// <summary>
    /// Compares by reference; null gives false even while no node is set.
    /// </summary>
    public bool IsTerritoryNode(TerritoryNode? other) => other != null && ReferenceEquals(node, other);

    public abstract void SetTerritoryNode(TerritoryNode node);
}
