namespace Zorvikar.Client.Features.Graphics.Audio;

/// <summary>The water sounds that follow their nearest sound point.</summary>
public enum AudioSourceNodeKey
{
    WorldSea1 = 0,
    WorldRiver1 = 1,
    WorldLake1 = 2,
    WorldWaterfall1 = 3,
    CitySea1 = 4,
    CityRiver1 = 5,
    CityWaterfall1 = 6,
}
