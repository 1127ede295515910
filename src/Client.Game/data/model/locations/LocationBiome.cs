/*
 * Wraps the biome id of a mold; Location converts its mold's biomes through the explicit operator,
 * which turns a null mold into null instead of throwing.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;

namespace Zorvikar.Client.Data.Model.Locations;

/// <summary>The runtime form of a "location_biome" document.</summary>
public class LocationBiome : GameData
{
    public LocationBiome(LocationBiomeMold mold)
        : base(mold)
    {
        BiomeId = mold.biome_id;
    }

    public int BiomeId { get; set; }

    public static explicit operator LocationBiome?(LocationBiomeMold? mold) => mold == null ? null : new LocationBiome(mold);
}
