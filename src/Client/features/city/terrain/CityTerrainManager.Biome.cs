using Zorvikar.Client.Features.WorldMap;

namespace Zorvikar.Client.Features.City.Terrain;

// The city's biome, which the biome scripts follow, and the callers waiting for the scene's manager.
public sealed partial class CityTerrainManager
{
    private static Action<CityTerrainManager>? waiting;

    public WorldDefines.Biome biome = WorldDefines.Biome.Temperate;

    public event Action? onBiomeSwitch;

    /// <summary>Runs the callback now when a terrain manager exists, else once one is created.</summary>
    public static void OnAvailable(Action<CityTerrainManager> callback)
    {
        if (Instance is { } live)
        {
            callback(live);
            return;
        }

        waiting += callback;
    }

    /// <summary>Changes the city's biome and announces it.</summary>
    public void SetBiome(WorldDefines.Biome newBiome)
    {
        biome = newBiome;
        onBiomeSwitch?.Invoke();
    }

    private void ReleaseWaiting()
    {
        var callbacks = waiting;
        waiting = null;
        callbacks?.Invoke(this);
    }
}
