/*
 * Copies the lighting state of a RenderingSystem into its global shader properties, keyed by ids
 * that are looked up once when the class is first used. Write reads the sun, the settings and the
 * light list afresh on each call and keeps nothing between calls. Values that have no source still
 * get written as neutral ones, because the globals keep what an earlier call put there. Colours
 * are multiplied by their intensity here, so no separate intensity value is set.
 */
using System.Numerics;

namespace Zorvikar.Engine.Rendering;

/// <summary>Writes the sun, the four other lights, the ambient gradient, fog and sky of the render settings into the globals each frame.</summary>
internal static class LightingGlobals
{
    private static readonly int SunDirectionId = Shader.PropertyToId("_SunDirection");
    private static readonly int SunColorId = Shader.PropertyToId("_SunColor");
    private static readonly int AmbientSkyId = Shader.PropertyToId("_AmbientSky");
    private static readonly int AmbientEquatorId = Shader.PropertyToId("_AmbientEquator");
    private static readonly int AmbientGroundId = Shader.PropertyToId("_AmbientGround");
    private static readonly int FogColorId = Shader.PropertyToId("_FogColor");
    private static readonly int FogParamsId = Shader.PropertyToId("_FogParams");
    private static readonly int SkyTopId = Shader.PropertyToId("_SkyTop");
    private static readonly int SkyHorizonId = Shader.PropertyToId("_SkyHorizon");
    private static readonly int SkyBottomId = Shader.PropertyToId("_SkyBottom");
    private static readonly int LightCountId = Shader.PropertyToId("_LightCount");
    /// <summary>
    /// One id per light slot, in slot order: with four slots the names run from "_LightPosition0"
    /// to "_LightPosition3".
    /// </summary>
    private static readonly int[] LightPositionIds = Ids("_LightPosition");
    private static readonly int[] LightColorIds = Ids("_LightColor");

    public static void Write(RenderingSystem system)
    {
        var globals = system.Globals.Properties;
        var settings = system.Settings;
        var sun = system.Sun;
        if (sun is not null)
        {
            // The shaders want the direction towards the sun.
            globals.Set(SunDirectionId, ShaderValue.Of(new Vector4(-sun.Transform.Forward, 0f)));
            globals.Set(SunColorId, ShaderValue.Of(Scaled(sun.Color, sun.Intensity)));
        }
        else
        {
            // Without a sun, a black colour removes its light, while the direction stays a unit
            // vector pointing straight up.
            globals.Set(SunDirectionId, ShaderValue.Of(new Vector4(0f, 1f, 0f, 0f)));
            globals.Set(SunColorId, ShaderValue.Of(Color.Black));
        }

        globals.Set(AmbientSkyId, ShaderValue.Of(Scaled(settings.AmbientSkyColor, settings.AmbientIntensity)));
        globals.Set(AmbientEquatorId, ShaderValue.Of(Scaled(settings.AmbientEquatorColor, settings.AmbientIntensity)));
        globals.Set(AmbientGroundId, ShaderValue.Of(Scaled(settings.AmbientGroundColor, settings.AmbientIntensity)));
        globals.Set(FogColorId, ShaderValue.Of(settings.FogColor));
        // Mode 0 stands for fog switched off; the density and distances are still written beside
        // it.
        var mode = settings.Fog ? (float)settings.FogMode : 0f;
        globals.Set(FogParamsId, ShaderValue.Of(new Vector4(mode, settings.FogDensity, settings.FogStartDistance, settings.FogEndDistance)));
        globals.Set(SkyTopId, ShaderValue.Of(settings.SkyTopColor));
        globals.Set(SkyHorizonId, ShaderValue.Of(settings.SkyHorizonColor));
        globals.Set(SkyBottomId, ShaderValue.Of(settings.SkyBottomColor));

        var count = 0;
        var lights = system.Lights;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            // The sun has its own globals, so it takes no slot. Once the slots are full, later
            // lights are passed over, so list order decides which ones count.
            if (ReferenceEquals(light, sun) || count == Light.MaxAdditionalLights)
            {
                continue;
            }

            var position = light.Transform.Position;
            // The fourth component carries the range for a point light and 0 for another type.
            globals.Set(LightPositionIds[count], ShaderValue.Of(new Vector4(position, light.Type == LightType.Point ? light.Range : 0f)));
            globals.Set(LightColorIds[count], ShaderValue.Of(Scaled(light.Color, light.Intensity)));
            count++;
        }

        // Blackens the slots left over from a call with more lights: with two lights now, slots 2
        // and 3 go black and keep their old positions.
        for (var i = count; i < Light.MaxAdditionalLights; i++)
        {
            globals.Set(LightColorIds[i], ShaderValue.Of(Color.Black));
        }

        globals.Set(LightCountId, ShaderValue.Of(count));
    }

    /// <summary>
    /// Alpha is left unscaled.
    /// </summary>
    private static Color Scaled(Color color, float intensity) => new(color.R * intensity, color.G * intensity, color.B * intensity, color.A);

    private static int[] Ids(string prefix)
    {
        var ids = new int[Light.MaxAdditionalLights];
        for (var i = 0; i < ids.Length; i++)
        {
            ids[i] = Shader.PropertyToId(prefix + i);
        }

        return ids;
    }
}
