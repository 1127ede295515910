using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Features.City.Biomes;

/// <summary>The look a city takes for a world biome: five variants, the deep biome sharing the tropics' and any other the temperate one.</summary>
public static class CityBiomeVariant
{
    public static WorldDefines.Biome Of(WorldDefines.Biome biome) => biome switch
    {
        WorldDefines.Biome.Alpine => WorldDefines.Biome.Alpine,
        WorldDefines.Biome.Tropics or WorldDefines.Biome.Deepfold => WorldDefines.Biome.Tropics,
        WorldDefines.Biome.Arid => WorldDefines.Biome.Arid,
        WorldDefines.Biome.Desert => WorldDefines.Biome.Desert,
        _ => WorldDefines.Biome.Temperate,
    };
}
