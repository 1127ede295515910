/*
 * Feeds the world shaders' global values from the manager's fields. PublishConfiguredGlobals
 * writes the configured colours, sizes and textures in one pass, while UpdateReflectionMask and
 * ScrollCloud produce values that change with the sun and with time. ScrollCloud stores nothing:
 * its caller must keep the returned offset and pass it in next time, or the clouds stand still.
 * The two small helpers at the end skip unchanged floats and missing textures.
 */
using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.Graphics.Lighting;

public sealed partial class MaterialManager
{
    private static readonly int CloudUV1OffsetId = Shader.PropertyToId("_WorldCloudUV1Offset");
    private static readonly int CloudUV2OffsetId = Shader.PropertyToId("_WorldCloudUV2Offset");
    private static readonly int LightReflectMaskId = Shader.PropertyToId("_WorldLightReflectMask");

    /// <summary>The sun's elevation in degrees taken into (-180, 180], mapped to 0 at 5° and below and 1 from 15° up.</summary>
    public static float ReflectionMask(float eulerX)
    {
        // The remainder keeps the sign of the input, so the next two steps are both needed: -350
        // becomes 10 and gives 0.5, while 350 becomes -10 and gives 0.
        var x = eulerX % 360f;
        if (x < 0f)
        {
            x += 360f;
        }

        if (x > 180f)
        {
            x -= 360f;
        }

        // The ramp is 10 degrees wide: 5 gives 0, 10 gives 0.5, and 15 gives 1.
        return Math.Clamp((x - 5f) / 10f, 0f, 1f);
    }

    /// <summary>Reduces each component above 1 by its whole part; negative components are kept as they are.</summary>
    public static Vector2 WrapCloudOffset(Vector2 offset) =>
        new(offset.X > 1f ? offset.X - MathF.Floor(offset.X) : offset.X, offset.Y > 1f ? offset.Y - MathF.Floor(offset.Y) : offset.Y);

    private void PublishConfiguredGlobals()
    {
        SetGlobalFloatIfDifferent("_WorldGlobalScalar", baseGlobalScalar);
        // The inverse has to come from the same scalar as the line above, so that the two globals
        // agree. The scalar must not be 0, as the float division would then publish infinity.
        SetGlobalFloatIfDifferent("_WorldGlobalScalarInv", 1f / baseGlobalScalar);
        SetGlobalTextureIfSet("_WorldBlendMapsTexture", worldBlendMapsTexture);
        // One field feeds two globals: here it is multiplied by TextureSizeScalar, while the UV
        // scale below takes it unchanged.
        SetGlobalFloatIfDifferent("_WorldCloudCoverTextureSize", cloudCoverTextureSize * TextureSizeScalar);
        SetGlobalFloatIfDifferent("_WorldCloudUVScale", cloudCoverTextureSize);
        SetGlobalFloatIfDifferent("_WorldCloudCoverage", cloudCoverCoverage);
        SetGlobalFloatIfDifferent("_WorldCloudCoverStrength", cloudCoverStrength);
        Shader.SetGlobalVector("_WorldCloudCoverSpeed1", new Vector4(cloudCoverSpeed1.X, cloudCoverSpeed1.Y, 0f, 0f));
        SetGlobalFloatIfDifferent("_WorldWetnessStrength", worldWetnessStrength);
        SetGlobalTextureIfSet("_OvergrowthTexture", overgrowthTexture);
        SetGlobalTextureIfSet("_OvergrowthMask", overgrowthMask);
        Shader.SetGlobalFloat("_WorldDissolveScaleX", worldDissolveScaleX);
        Shader.SetGlobalColor("_WorldDissolveColor", worldDissolveColor);
        Shader.SetGlobalFloat("_WorldDissolveRange", worldDissolveRange);
        Shader.SetGlobalFloat("_WorldDissolveFalloff", worldDissolveFalloff);
        Shader.SetGlobalColor("_WorldHoverColor", worldHoverColor);
        Shader.SetGlobalFloat("_TerrainTextureSize", terrainTextureSize * TextureSizeScalar);
        Shader.SetGlobalFloat("_TerrainContrast", terrainContrast);
        Shader.SetGlobalFloat("_TerrainBlendMapScale", terrainBlendMapScale);
        SetGlobalTextureIfSet("_TerrainWorldTileBorderMask", terrainWorldTileBorderMask);
        Shader.SetGlobalFloat("_TerrainWorldTileSize", terrainWorldTileSize * TextureSizeScalar);
        Shader.SetGlobalColor("_TerrainValidColor", terrainValidColor);
        Shader.SetGlobalColor("_TerrainWarningColor", terrainWarningColor);
        Shader.SetGlobalColor("_TerrainInvalidColor", terrainInvalidColor);
        // City selection has no colour field of its own here and follows the valid colour.
        Shader.SetGlobalColor("_TerrainCitySelectionColor", terrainValidColor);
        // The two territory textures are passed on even when null, unlike those that go through
        // SetGlobalTextureIfSet.
        Shader.SetGlobalTexture("_TerritoryGridTexture", territoryGridTexture);
        Shader.SetGlobalTexture("_TerritoryHexTexture", territoryHexTexture);
        Shader.SetGlobalColor("_TerritoryGridColor", territoryGridColor);
        Shader.SetGlobalColor("_TerritoryGridHighlightColor", territoryGridHighlightColor);
        Shader.SetGlobalFloat("_TerritoryGridHighlightRadius", territoryGridHighlightRadius);
        SetGlobalFloatIfDifferent("_WindStrength", windStrength);
        SetGlobalFloatIfDifferent("_BarkWindMultiplier", barkWindMultiplier);
        SetGlobalFloatIfDifferent("_BranchWindMultiplier", branchWindMultiplier);
        foreach (var property in animatingProperties)
        {
            // Empty slots in the list are allowed and skipped.
            property?.Initialize();
        }
    }

    private void UpdateReflectionMask()
    {
        // A sun that is missing, destroyed or not directional leaves the mask at its last
        // published value; it is not reset to 0. The separate alive check covers a reference that
        // outlasts its engine object.
        if (activeSunLight is not { } sun || !EngineObject.IsAlive(sun) || sun.Type != LightType.Directional)
        {
            return;
        }

        // The local angle is used, so a rotation of the sun's parent does not count.
        Shader.SetGlobalFloat(LightReflectMaskId, ReflectionMask(sun.Transform.LocalEulerAngles.X));
    }

    private Vector2 ScrollCloud(Vector2 offset, Vector2 speed, int propertyId)
    {
        // Scaling by the frame time makes the drift independent of the frame rate. With a speed of
        // 0.01, nothing added, a frame of 0.02 s, a texture size of 5 and a multiplier of 1, the
        // offset moves by 0.001.
        offset += (speed + cloudCoverSpeedAdd) * (Time.DeltaTime * cloudCoverTextureSize * cloudCoverSpeedSkyMultiplier);
        // Wrapping 2.25 to 0.25 keeps a growing offset small, so that tiny frame steps are not
        // lost to float precision.
        offset = WrapCloudOffset(offset);
        Shader.SetGlobalVector(propertyId, new Vector4(offset.X, offset.Y, 0f, 0f));
        return offset;
    }

    private static void SetGlobalFloatIfDifferent(string name, float value)
    {
        // Comparing first keeps the global table's version still, so shaders are not re-bound for an unchanged value.
        if (Shader.GetGlobalFloat(name) != value)
        {
            Shader.SetGlobalFloat(name, value);
        }
    }

    private static void SetGlobalTextureIfSet(string name, Texture? texture)
    {
        // A null texture leaves the global as it was, so it does not clear one published earlier.
        if (texture is not null)
        {
            Shader.SetGlobalTexture(name, texture);
        }
    }
}
