using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Features.City.Terrain;

// The city's biome, which the biome scripts follow, and the callers waiting for the scene's manager.
public sealed partial class CityTerrainManager
{
    private static readonly ContextLocal<Action<CityTerrainManager>?> waiting = new();

    private AssetTrackerSet? biomeAssetTrackerSet;

    public WorldDefines.Biome biome = WorldDefines.Biome.Temperate;

    /// <summary>The biome last announced through <see cref="onBiomeSwitch"/>.</summary>
    public WorldDefines.Biome lastBiome = WorldDefines.Biome.Temperate;

    public event Action? onBiomeSwitch;

    /// <summary>The assets loaded for the current biome; made on first use, released whenever the biome changes.</summary>
    public AssetTrackerSet BiomeAssetTrackerSet => biomeAssetTrackerSet ??= new AssetTrackerSet(this, false);

    /// <summary>Runs the callback now when a terrain manager exists, else once one is created.</summary>
    public static void OnAvailable(Action<CityTerrainManager> callback)
    {
        if (Instance is { } live)
        {
            callback(live);
            return;
        }

        waiting.Value += callback;
    }

    /// <summary>
    /// The biome of the world-map cell under the home city (its tile halved), or the default with a warning when the
    /// world map, its cache or the player's realm is missing.
    /// </summary>
    public static WorldDefines.Biome GetCityBiomeFromWorldMap(WorldDefines.Biome defaultBiome)
    {
        var cache = (GameClient.GetManager()?.GetInstanceManager())?.GetWorldMapCacheManager().GetWorldMapCache(RealmMold.DefaultRealmMold);
        if (cache is null)
        {
            LogUtils.LogWarning("GetCityBiome -> worldMapCache is NULL");
            return defaultBiome;
        }

        if (cache.WorldMap is not { } map)
        {
            LogUtils.LogWarning("GetCityBiome -> worldMap is NULL");
            return defaultBiome;
        }

        var player = Player.GetCurrentPlayer();
        if (player is null || player.GetRealmUid() < 1)
        {
            LogUtils.LogWarning("GetCityBiome -> player GetRealmUid < 1");
            return defaultBiome;
        }

        return player.GetHomeCity() is { } home ? (WorldDefines.Biome)map.GetBiome(home.X / 2, home.Y / 2) : defaultBiome;
    }

    /// <summary>Reads the city's biome again and announces it when it changed, or always when forced.</summary>
    public void GetCityBiome(bool force)
    {
        biome = GetCityBiomeFromWorldMap(WorldDefines.Biome.Temperate);
        if (force || biome != lastBiome)
        {
            lastBiome = biome;
            OnBiomeChanged();
        }
    }

    /// <summary>Changes the city's biome and announces it.</summary>
    public void SetBiome(WorldDefines.Biome newBiome)
    {
        biome = newBiome;
        lastBiome = newBiome;
        OnBiomeChanged();
    }

    private void OnBiomeChanged()
    {
        ReleaseBiomeAssetTrackerSet();
        onBiomeSwitch?.Invoke();
    }

    private void ReleaseBiomeAssetTrackerSet()
    {
        AddressableUtils.CleanupAssetTrackerSet(biomeAssetTrackerSet);
        biomeAssetTrackerSet = null;
    }

    // A city moved to another biome on the world map shows its new biome on the way back.
    private void OnHudStateChange(HudState state)
    {
        if (state == HudState.PlayerBase)
        {
            GetCityBiome(false);
        }
    }

    private void ReleaseWaiting()
    {
        var callbacks = waiting.Value;
        waiting.Value = null;
        callbacks?.Invoke(this);
    }
}
