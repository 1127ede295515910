namespace Zorvikar.Client.Features.City.Biomes;

/// <summary>Where a city biome script is in applying its biome.</summary>
public enum BiomeObjectState
{
    Uninitialized = 0,
    Initializing = 1,
    Registering = 2,
    ResetBiome = 3,
    BiomeSwitched = 4,
    AssetsLoaded = 5,
}
