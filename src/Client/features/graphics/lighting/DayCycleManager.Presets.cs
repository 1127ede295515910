/*
 * Picks the lighting preset and hands its look to the day cycle. A biome or weather key is looked
 * up in the lighting manager's defines and kept as the current or the override preset; both paths
 * end in SetDynamicWeather, which prefers the override and then refreshes the hour and night mode.
 */
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Graphics.Lighting;

public sealed partial class DayCycleManager
{
    /// <summary>The preset-table key of a biome; "Default" for none and any unknown value.</summary>
    public static string GetBiomeKey(WorldDefines.Biome biome) => biome switch
    {
        WorldDefines.Biome.Alpine => "Alpine",
        WorldDefines.Biome.Tropics => "Tropics",
        WorldDefines.Biome.Arid => "Arid",
        WorldDefines.Biome.Desert => "Desert",
        WorldDefines.Biome.Temperate => "Temperate",
        WorldDefines.Biome.Deepfold => "Deepfold",
        _ => "Default",
    };

    /// <summary>
    /// Linear search in which the first match wins; null when no defines are loaded or no entry has
    /// the key.
    /// </summary>
    public LightingWeatherObject? GetLightingWeather(string key)
    {
        if (Lighting?.lightingWeatherDefines is { } defines)
        {
            foreach (var define in defines)
            {
                if (define.key == key)
                {
                    return define.obj;
                }
            }
        }

        return null;
    }

    public void SetLightingWeather(string lightingWeatherKey, bool instant, bool isRegion)
    {
        // An unknown key still replaces the current preset with null, but the method then returns
        // before the day cycle is touched, so the look already showing stays.
        currentLightingWeather = GetLightingWeather(lightingWeatherKey);
        if (currentLightingWeather is null)
        {
            EngineConsole.LogError("currentLightingWeather is NULL");
            return;
        }

        SetDynamicWeather(Lighting?.IsDynamicWeatherEnabled() ?? false, instant, isRegion);
    }

    public void SetBiomeDayCycle(WorldDefines.Biome biome, bool instant)
    {
        currentBiome = biome;
        SetLightingWeather(GetBiomeKey(biome), instant, true);
    }

    /// <summary>
    /// Here a null lookup is a valid result: it removes the override and the current preset shows
    /// again.
    /// </summary>
    public void SetLightingWeatherOverride(string lightingWeatherKey, bool instant)
    {
        overrideLightingWeather = GetLightingWeather(lightingWeatherKey);
        SetDynamicWeather(Lighting?.IsDynamicWeatherEnabled() ?? false, instant, false);
    }

    /// <summary>
    /// Works through a failed lookup, so no define may carry this key.
    /// </summary>
    public void ClearLightingWeatherOverride(bool instant) => SetLightingWeatherOverride(DayCycleOverrideDefines.DayCycle_Override_None, instant);

    /// <summary>Shows the effective preset's weather look (when enabled and authored) or its clear look.</summary>
    public void SetDynamicWeather(bool enabled, bool instant, bool isRegion)
    {
        if (dayCycle is not null && (overrideLightingWeather ?? currentLightingWeather) is { } preset)
        {
            // An override without a weather look shows its own clear look, not the current
            // preset's weather.
            var look = enabled && preset.weatherDayCycle is not null ? preset.weatherDayCycle : preset.baseDayCycle;
            if (look is not null)
            {
                dayCycle.SetActive(look, preset.ambienceTint, instant, isRegion);
            }
        }

        // DoUpdate returns early if the hour has not moved, so night mode is checked again below
        // for the new preset.
        DoUpdate(instant);
        UpdateNightMode(instant);
    }

    public bool HasWeatherDaycycle() =>
        overrideLightingWeather is { weatherDayCycle: not null } || currentLightingWeather is { weatherDayCycle: not null };

    /// <summary>
    /// Falls back to the shared instance until Init has stored a manager.
    /// </summary>
    private LightingManager? Lighting => lightingManager ?? LightingManager.Instance;
}
