using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Routines;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>The shared constants of lighting: default fogs, the update tick and blend times (the preset override keys are <see cref="DayCycleOverrideDefines"/>).</summary>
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

    private static readonly Color DefaultFogColor = new(0xD2 / 255f, 0xF7 / 255f, 1f, 1f);

    /// <summary>Fog in the city view while no day cycle exists.</summary>
    public static readonly FogSettings DefaultBaseFogSettings = new(DefaultFogColor, FogMode.ExponentialSquared, 0f, 0f, 0.0004f);

    /// <summary>Fog in the other views while no day cycle exists.</summary>
    public static readonly FogSettings DefaultWorldFogSettings = new(DefaultFogColor, FogMode.ExponentialSquared, 0f, 0f, 0.00015f);

    /// <summary>One wait object shared by every tick.</summary>
    public static readonly WaitForSeconds WaitForUpdateTick = new(UpdateTickTime);
}
