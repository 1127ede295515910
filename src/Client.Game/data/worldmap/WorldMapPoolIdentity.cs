/*
 * Pairs a location type with an optional subtype, both fixed at construction; separate instances
 * holding equal values still compare unequal.
 */
using Zorvikar.Client.Data.Model.Locations;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>The kind and subtype a pool draws.</summary>
public class WorldMapPoolIdentity
{
    public WorldMapPoolIdentity(RealmLocationType poolType, string? subtype)
    {
        this.poolType = poolType;
        this.subtype = subtype;
    }

    public readonly RealmLocationType poolType;

    public readonly string? subtype;
}
