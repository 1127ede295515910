/*
 * Builds day cycle presets for lighting tests, so that a blended or copied value can be traced
 * back to its scene. Uniform writes one number into every colour channel and every float of a
 * scene, and Cycle and Static assemble such scenes into a whole preset with fixed wind and fog.
 */
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Engine.Rendering;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Tests.Features.Graphics.Lighting;

/// <summary>Presets whose every value tells which scene it came from: a segment kind's scene holds 10 × (kind + 1) everywhere.</summary>
internal static class PresetFixtures
{
    /// <summary>
    /// Adding one keeps the kind numbered 0 at 10 instead of 0, which an unfilled float would hold
    /// too; the kind numbered 2 gives 30.
    /// </summary>
    public static float ValueOf(DayCycleSegmentType type) => 10f * ((int)type + 1);

    public static DayCycleSceneObject Uniform(DayCycleSegmentType type) => Uniform(type, ValueOf(type));

    public static DayCycleSceneObject Uniform(DayCycleSegmentType type, float v)
    {
        var scene = new DayCycleSceneObject { sceneType = type };
        for (var i = 0; i < DayCycleValues.ColorCount; i++)
        {
            scene.Colors[i] = new Color(v, v, v, v);
        }

        for (var i = 0; i < DayCycleValues.FloatCount; i++)
        {
            scene.Floats[i] = v;
        }

        return scene;
    }

    /// <summary>
    /// The offset shifts all seven scenes alike, so two cycles can be told apart: with offset 5 a
    /// scene of 30 holds 35. Keep it below 10, or a value may match another kind's. Wind and fog
    /// ignore it.
    /// </summary>
    public static DayCycleObject Cycle(string name = "Cycle", float offset = 0f) => new()
    {
        name = name,
        dayScene = Uniform(DayCycleSegmentType.Day, ValueOf(DayCycleSegmentType.Day) + offset),
        sunsetScene = Uniform(DayCycleSegmentType.Sunset, ValueOf(DayCycleSegmentType.Sunset) + offset),
        duskScene = Uniform(DayCycleSegmentType.Dusk, ValueOf(DayCycleSegmentType.Dusk) + offset),
        nightScene = Uniform(DayCycleSegmentType.Night, ValueOf(DayCycleSegmentType.Night) + offset),
        midnightScene = Uniform(DayCycleSegmentType.Midight, ValueOf(DayCycleSegmentType.Midight) + offset),
        dawnScene = Uniform(DayCycleSegmentType.Dawn, ValueOf(DayCycleSegmentType.Dawn) + offset),
        sunriseScene = Uniform(DayCycleSegmentType.Sunrise, ValueOf(DayCycleSegmentType.Sunrise) + offset),
        windStrength = 0.7f,
        worldFogMode = FogMode.Exponential,
        worldFogDensity = 0.02f,
        cityFogMode = FogMode.Linear,
        cityFogStartDistance = 10f,
        cityFogEndDistance = 90f,
    };

    /// <summary>
    /// Sets no scene besides the day one, and leaves the city fog distances at their defaults.
    /// </summary>
    public static DayCycleObject Static(string name = "Static") => new()
    {
        name = name,
        mode = DayCycleObject.DayCycleObjectMode.StaticScene,
        dayScene = Uniform(DayCycleSegmentType.Day),
        windStrength = 0.3f,
        worldFogMode = FogMode.Exponential,
        worldFogDensity = 0.05f,
        cityFogMode = FogMode.Linear,
    };
}
