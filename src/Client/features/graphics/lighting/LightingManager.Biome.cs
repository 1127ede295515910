/*
 * Decides which preset the day-cycle manager shows and listens for the camera and HUD events that
 * can change that choice. Most handlers end in UpdateWorldBiome, which passes on a fixed key or
 * reads the biome through ApplyWorldBiome and GetWorldBiome. OnCameraSet instead sets or clears
 * view overrides and keeps inBaseView, which decides whose map cell is read. The last key and last
 * biome are remembered so that unforced calls do not re-apply an unchanged look.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Graphics.Lighting;

public sealed partial class LightingManager
{
    /// <summary>Re-chooses the preset from the fixed key, else from the biome under the camera.</summary>
    public void UpdateWorldBiome(bool instant, bool force)
    {
        // While a fixed key is set, the biome is not read and lastWorldBiome stays as it was.
        if (string.IsNullOrEmpty(lightingWeatherOverride))
        {
            ApplyWorldBiome(instant, force);
            return;
        }

        if (lightingWeatherOverride != lightingWeatherOverridePrevious || force)
        {
            lightingWeatherOverridePrevious = lightingWeatherOverride;
            dayCycleManager.SetLightingWeather(lightingWeatherOverride, instant, false);
        }
    }

    /// <summary>The biome of the home city's cell in the city view, else of the cell under the world camera.</summary>
    public WorldDefines.Biome GetWorldBiome()
    {
        if (inBaseView)
        {
            // Each missing link on the way to the map yields None, which ApplyWorldBiome takes as
            // "no answer" and not as a biome of its own.
            if (GameClient.GetManager()?.GetInstanceManager() is not { } instances)
            {
                return WorldDefines.Biome.None;
            }

            if (instances.GetWorldMapCacheManager().GetWorldMapCache(RealmMold.DefaultRealmMold) is not { } cache)
            {
                LogUtils.LogWarning("GetWorldBiome -> worldMapCache is NULL");
                return WorldDefines.Biome.None;
            }

            if (cache.WorldMap is not { } map)
            {
                LogUtils.LogWarning("GetWorldBiome -> worldMap is NULL");
                return WorldDefines.Biome.None;
            }

            var player = Player.GetCurrentPlayer();
            if (player is null || player.GetRealmUid() < 1)
            {
                LogUtils.LogWarning("GetWorldBiome -> player GetRealmUid < 1");
                return WorldDefines.Biome.None;
            }

            // Without a home city there is no cell to read; no biome keeps the look already shown.
            return player.GetHomeCity() is { } home ? (WorldDefines.Biome)map.GetBiome(home.X / 2, home.Y / 2) : WorldDefines.Biome.None;
        }

        if (CoreWorldMapController.Instance is not { } controller)
        {
            return WorldDefines.Biome.None;
        }

        if (controller.GetActiveWorldMap() is not { } active)
        {
            EngineConsole.LogWarning("GetWorldBiome -> worldMap is NULL");
            return WorldDefines.Biome.None;
        }

        // Biome cells cover two tiles along each axis, so tile (100, 40) reads cell (50, 20). The
        // home city's position is halved in the same way.
        var tile = controller.GetCameraTile();
        return (WorldDefines.Biome)active.GetBiome(tile.x / 2, tile.y / 2);
    }

    /// <summary>
    /// An unreadable biome leaves the current look alone once one has been applied, even when force
    /// is set. Before that, Temperate is used so that the first call still gives the scene a
    /// preset.
    /// </summary>
    private void ApplyWorldBiome(bool instant, bool force)
    {
        var biome = GetWorldBiome();
        if (biome == WorldDefines.Biome.None)
        {
            if (lastWorldBiome != WorldDefines.Biome.None)
            {
                return;
            }

            biome = WorldDefines.Biome.Temperate;
        }

        if (biome != lastWorldBiome || force)
        {
            dayCycleManager.SetBiomeDayCycle(biome, instant);
            lastWorldBiome = biome;
        }
    }

    /// <summary>
    /// Does not check for earlier subscriptions, so RemoveListeners must run first; otherwise the
    /// handlers would fire twice per event. The sources are stored because the managers' Instance
    /// may have changed by the time they are released.
    /// </summary>
    private void AddListeners()
    {
        if (CameraManager.Instance is { } cameras)
        {
            cameraSource = cameras;
            cameras.CameraSet += OnCameraSet;
            if (cameras.GetController(CamType.World) is { } world)
            {
                worldCameraSource = world;
                world.CameraEnabled += OnWorldCameraEnabled;
                world.CameraMoved += OnWorldCameraMoved;
                world.CameraStopped += OnWorldCameraStopped;
            }
        }

        if (HudStateManager.Instance is { } hud)
        {
            hudSource = hud;
            hud.OnStateChanged += OnHudStateChanged;
        }
    }

    /// <summary>
    /// Detaches from the stored sources and clears them, which makes a second call harmless.
    /// </summary>
    private void RemoveListeners()
    {
        if (cameraSource is not null)
        {
            cameraSource.CameraSet -= OnCameraSet;
            cameraSource = null;
        }

        if (worldCameraSource is not null)
        {
            worldCameraSource.CameraEnabled -= OnWorldCameraEnabled;
            worldCameraSource.CameraMoved -= OnWorldCameraMoved;
            worldCameraSource.CameraStopped -= OnWorldCameraStopped;
            worldCameraSource = null;
        }

        if (hudSource is not null)
        {
            hudSource.OnStateChanged -= OnHudStateChanged;
            hudSource = null;
        }
    }

    /// <summary>
    /// Entering one of these views may change which cell counts, so the look is re-applied at once,
    /// even for an unchanged biome.
    /// </summary>
    private void OnHudStateChanged(HudState state)
    {
        if (state is HudState.PlayerBase or HudState.WorldMap or HudState.RegionView)
        {
            UpdateWorldBiome(true, true);
        }
    }

    /// <summary>
    /// Starts a fresh waiting period, so moves in the first half second after enabling do not
    /// trigger a lookup.
    /// </summary>
    private void OnWorldCameraEnabled() => nextBiomeUpdateTime = Clock + WorldBiomeUpdateTickTime;

    /// <summary>
    /// Limits lookups during a drag to one per WorldBiomeUpdateTickTime. With moves at 10.0, 10.2
    /// and 10.5 seconds and no wait pending, only the first and last update the biome.
    /// </summary>
    private void OnWorldCameraMoved(bool tracked)
    {
        if (Clock < nextBiomeUpdateTime)
        {
            return;
        }

        nextBiomeUpdateTime = Clock + WorldBiomeUpdateTickTime;
        UpdateWorldBiome(false, false);
    }

    /// <summary>
    /// Ignores the move limit, because the last moves before the stop may have been skipped and the
    /// final tile would otherwise go unread.
    /// </summary>
    private void OnWorldCameraStopped() => UpdateWorldBiome(false, false);

    private void OnCameraSet(Engine.Rendering.Camera? camera, CamType camType)
    {
        // Init hands the day-cycle manager its owner and sun light, so camera changes before it
        // are dropped and inBaseView keeps its initial true.
        if (!initialised)
        {
            return;
        }

        switch (camType)
        {
            case CamType.City:
                inBaseView = true;
                dayCycleManager.UpdateFogSettings(true);
                dayCycleManager.ClearLightingWeatherOverride(true);
                break;
            case CamType.Minigame_Select:
                inBaseView = false;
                dayCycleManager.SetLightingWeatherOverride(DayCycleOverrideDefines.DayCycle_Override_Expedition_UI, true);
                break;
            case CamType.Tutorial:
                inBaseView = false;
                dayCycleManager.SetLightingWeatherOverride(DayCycleOverrideDefines.DayCycle_Override_Tutorial, true);
                break;
            // A custom camera keeps the view flag, fog and override of whichever camera was set
            // before it.
            case CamType.Custom:
                break;
            default:
                inBaseView = false;
                dayCycleManager.UpdateFogSettings(false);
                dayCycleManager.ClearLightingWeatherOverride(true);
                break;
        }
    }
}
