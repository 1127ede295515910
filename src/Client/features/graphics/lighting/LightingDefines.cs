using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Routines;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>The shared constants of lighting: default fogs, the update tick, blend times and the preset override keys.</summary>
public static class LightingDefines
{
    public const float UpdateTickTime = 5f;
    public const float DynamicWeatherToggleChance = 0.01f;
    public const float DynamicWeatherToggleTimeoutMin = 30f;
    public const float DynamicWeatherToggleTimeoutMax = 300f;
    public const float LightingBlendTime = 15f;
    public const float LightingRegionBlendTime = 6f;
    public const float AmbienceAudioBlendTime = 5f;
    public const float WeatherBlendTime = 4f;
    public const float WeatherRegionBlendTime = 2f;

    public const string DayCycle_Override_None = "";
    public const string DayCycle_Override_Tutorial = "Tutorial";
    public const string DayCycle_Override_Tutorial_Cutscene = "Tutorial Cutscene";
    public const string DayCycle_Override_Expedition_UI = "Expedition UI";
    public const string DayCycle_Override_Expedition_Default = "Expedition Default";
    public const string DayCycle_Override_Expedition_Tutorial = "Expedition Tutorial";
    public const string DayCycle_Override_Expedition_Inside_Base_Walls = "Expedition Inside Base Walls";
    public const string DayCycle_Override_Expedition_Corvane_Drone_Control_Station = "Expedition Corvane Drone Control Station";
    public const string DayCycle_Override_Expedition_Ulvaric_Mountain_Facility = "Expedition Ulvaric Mountain Facility";
    public const string DayCycle_Override_Expedition_Corvane_Relief_Facility = "Expedition Corvane Relief Facility";
    public const string DayCycle_Override_Expedition_Underground_Cavern = "Expedition Underground Cavern";
    public const string DayCycle_Override_Expedition_Tropical_Trail = "Expedition Tropical Trail";
    public const string DayCycle_Override_Expedition_Mountain_Trail = "Expedition Mountain Trail";
    public const string DayCycle_Override_Carrier_Overview = "Carrier Overview";
    public const string DayCycle_Override_Carrier_Unlock = "Carrier Unlock";
    public const string DayCycle_Override_Structure_UI = "Structure UI";

    /// <summary>Every override key that names a preset, in the order the views list them.</summary>
    public static readonly IReadOnlyList<string> OverrideKeys =
    [
        DayCycle_Override_Tutorial, DayCycle_Override_Tutorial_Cutscene, DayCycle_Override_Expedition_UI,
        DayCycle_Override_Expedition_Default, DayCycle_Override_Expedition_Tutorial, DayCycle_Override_Expedition_Inside_Base_Walls,
        DayCycle_Override_Expedition_Corvane_Drone_Control_Station, DayCycle_Override_Expedition_Ulvaric_Mountain_Facility,
        DayCycle_Override_Expedition_Corvane_Relief_Facility, DayCycle_Override_Expedition_Underground_Cavern,
        DayCycle_Override_Expedition_Tropical_Trail, DayCycle_Override_Expedition_Mountain_Trail, DayCycle_Override_Carrier_Overview,
        DayCycle_Override_Carrier_Unlock, DayCycle_Override_Structure_UI,
    ];

    private static readonly Color DefaultFogColor = new(0xD2 / 255f, 0xF7 / 255f, 1f, 1f);

    /// <summary>Fog in the city view while no day cycle exists.</summary>
    public static readonly FogSettings DefaultBaseFogSettings = new(DefaultFogColor, FogMode.ExponentialSquared, 0f, 0f, 0.0004f);

    /// <summary>Fog in the other views while no day cycle exists.</summary>
    public static readonly FogSettings DefaultWorldFogSettings = new(DefaultFogColor, FogMode.ExponentialSquared, 0f, 0f, 0.00015f);

    /// <summary>One wait object shared by every tick.</summary>
    public static readonly WaitForSeconds WaitForUpdateTick = new(UpdateTickTime);
}
