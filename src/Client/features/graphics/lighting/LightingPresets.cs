using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Engine.Rendering;
using Color = Zorvikar.Engine.Color;
using WeatherType = Zorvikar.Client.Features.Graphics.Lighting.WeatherEffectManager.WeatherType;

namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>
/// The preset table, authored in code: one lighting-weather preset per biome, "Default" and every view override.
/// Each day-cycle preset has its seven scenes; each biome has a bad-weather look of its own.
/// </summary>
public static partial class LightingPresets
{
    /// <summary>The biome keys with their tint and the bad weather of that climate.</summary>
    private static readonly (string Key, Color Tint, WeatherType Weather, bool Lightning)[] Biomes =
    [
        ("Temperate", new Color(1f, 1f, 1f), WeatherType.Rain, false),
        ("Tropics", new Color(0.9f, 1f, 0.85f), WeatherType.RainStorm, true),
        ("Alpine", new Color(0.9f, 0.95f, 1.1f), WeatherType.Snow, false),
        ("Arid", new Color(1.05f, 0.95f, 0.85f), WeatherType.Ash, false),
        ("Desert", new Color(1.1f, 0.95f, 0.75f), WeatherType.Sand, false),
        ("Deepfold", new Color(0.85f, 0.85f, 0.95f), WeatherType.Wet, false),
    ];

    /// <summary>Views shown as one fixed look.</summary>
    private static readonly string[] StaticOverrides =
    [
        DayCycleOverrideDefines.DayCycle_Override_Expedition_UI, DayCycleOverrideDefines.DayCycle_Override_Carrier_Overview,
        DayCycleOverrideDefines.DayCycle_Override_Carrier_Unlock, DayCycleOverrideDefines.DayCycle_Override_Structure_UI,
        DayCycleOverrideDefines.DayCycle_Override_Tutorial_Cutscene,
    ];

    /// <summary>Where the world view's fog starts and where it hides all, in clear weather.</summary>
    public const float WorldFogStart = 75f;
    public const float WorldFogEnd = 125f;

    /// <summary>A new table; presets are mutable objects, so every lighting manager gets its own.</summary>
    public static LightingWeatherDefine[] CreateTable()
    {
        var table = new List<LightingWeatherDefine>();
        foreach (var (key, tint, weather, lightning) in Biomes)
        {
            table.Add(new LightingWeatherDefine(key, new LightingWeatherObject
            {
                name = key,
                baseDayCycle = CreateDayCycle(key, WeatherType.None, false, 1f),
                weatherDayCycle = CreateDayCycle(key + " Weather", weather, lightning, 0.55f),
                ambienceTint = tint,
            }));
        }

        table.Add(new LightingWeatherDefine("Default", new LightingWeatherObject { name = "Default", baseDayCycle = CreateDayCycle("Default", WeatherType.None, false, 1f) }));
        foreach (var key in DayCycleOverrideDefines.OverrideKeys)
        {
            var preset = Array.IndexOf(StaticOverrides, key) >= 0 ? CreateStatic(key) : CreateDayCycle(key, WeatherType.None, false, 1f);
            table.Add(new LightingWeatherDefine(key, new LightingWeatherObject { name = key, baseDayCycle = preset }));
        }

        return [.. table];
    }

    /// <summary>A preset that follows the hour; <paramref name="brightness"/> below 1 darkens it for bad weather.</summary>
    public static DayCycleObject CreateDayCycle(string name, WeatherType weather, bool lightning, float brightness)
    {
        var preset = new DayCycleObject
        {
            name = name,
            mode = DayCycleObject.DayCycleObjectMode.DayCycle,
            weatherType = weather,
            doLightningStrike = lightning,
            windStrength = weather == WeatherType.None ? 0.5f : 1f,
            // The world camera stands 20 to 80 away from the ground it looks at, and sees at most 3 × 3 grids: at its
            // farthest the fog thickens over the far half of the view, so that the edge of the grids loaded and the
            // tiles still coming in at the top of the view sink into it; near, the view stays clear.
            worldFogMode = FogMode.Linear,
            worldFogStartDistance = weather == WeatherType.None ? WorldFogStart : WorldFogStart - 20f,
            worldFogEndDistance = weather == WeatherType.None ? WorldFogEnd : WorldFogEnd - 20f,
            // The city camera stands 120 to 700 away from the ground it looks at: the fog starts past the city.
            cityFogMode = FogMode.Linear,
            cityFogStartDistance = 500f,
            cityFogEndDistance = weather == WeatherType.None ? 1500f : 1000f,
        };
        preset.dayScene = Scene(DayCycleSegmentType.Day, brightness);
        preset.sunsetScene = Scene(DayCycleSegmentType.Sunset, brightness);
        preset.duskScene = Scene(DayCycleSegmentType.Dusk, brightness);
        preset.nightScene = Scene(DayCycleSegmentType.Night, brightness);
        preset.midnightScene = Scene(DayCycleSegmentType.Midight, brightness);
        preset.dawnScene = Scene(DayCycleSegmentType.Dawn, brightness);
        preset.sunriseScene = Scene(DayCycleSegmentType.Sunrise, brightness);
        return preset;
    }

    /// <summary>One fixed, evenly lit look for the display views.</summary>
    public static DayCycleObject CreateStatic(string name) => new()
    {
        name = name,
        mode = DayCycleObject.DayCycleObjectMode.StaticScene,
        dayScene = Scene(DayCycleSegmentType.Day, 1f),
        worldFogMode = FogMode.Linear,
        worldFogStartDistance = 200f,
        worldFogEndDistance = 600f,
    };
}
