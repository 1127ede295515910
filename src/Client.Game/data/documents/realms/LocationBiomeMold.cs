/*
 * Holds the single number of a "location_biome" document; OnParseKey stores it when the biome_id
 * key arrives and passes over other keys, and LocationMold keeps an array of these.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Realms;

/// <summary>A biome of a location, by number.</summary>
public class LocationBiomeMold : JsonGameMold
{
    public int biome_id;

    public LocationBiomeMold()
        : base("location_biome")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "biome_id":
                biome_id = value.ReadInt32();
                break;
        }
    }

    public override LocationBiomeMold CloneNew() => new();
}
