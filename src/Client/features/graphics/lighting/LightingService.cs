/*
 * Forwards lighting requests to whichever LightingManager, MaterialManager or GameGraphicsManager
 * instance is live at the moment of the call, and keeps no state of its own. While the needed
 * manager is absent, commands do nothing and queries return null, or false for HasLighting, so a
 * caller should ask again later and not take the first null as final. AddOutline stands apart: it
 * needs no manager and works on the figure it is given.
 */
using System.Numerics;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Graphics.Effects;
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>The session's service for the scene's lighting, given by the lighting, material and graphics managers that live.</summary>
public sealed class LightingService : ILightingService
{
    /// <summary>
    /// With no lighting manager or no day-cycle manager the override is dropped, not queued, so it
    /// has to be set again once lighting exists.
    /// </summary>
    public void SetLightingWeatherOverride(string lightingWeatherKey, bool instant) =>
        LightingManager.Instance?.GetDayCycleManager()?.SetLightingWeatherOverride(lightingWeatherKey, instant);

    public void ClearLightingWeatherOverride(bool instant) => LightingManager.Instance?.GetDayCycleManager()?.ClearLightingWeatherOverride(instant);

    public void SetSavedMode() => LightingManager.Instance?.SetSavedMode();

    public bool HasLighting() => LightingManager.Instance is not null;

    /// <summary>
    /// Null can mean no lighting manager, no sun set on it, or a sun that finds no Light.
    /// </summary>
    public Light? GetSunLight() => LightingManager.Instance?.sunLight?.GetLight();

    public float? GetDefaultShadowDistanceMax() => GameGraphicsManager.Instance?.defaultDistanceMax;

    public Light? GetWorldUi3DLight() => LightingManager.Instance?.worldUI3DLight;

    public (Color Valid, Color Warning, Color Invalid)? GetTerrainSelectionColours() =>
        MaterialManager.Instance is { } materials ? (materials.terrainValidColor, materials.terrainWarningColor, materials.terrainInvalidColor) : null;

    public (Color Colour, Material? Material)? GetTeleportLook() => MaterialManager.Instance is { } materials ? (materials.teleportColour, materials.teleportMaterial) : null;

    public void SetWorldTileSelectionPosition(Vector3 position) => MaterialManager.Instance?.SetWorldTileSelectionPosition(position);

    public void ClearWorldTileSelectionPosition() => MaterialManager.Instance?.ClearWorldTileSelectionPosition();

    /// <summary>
    /// LowQuality is true for Low alone; Medium and High both give false.
    /// </summary>
    public (float WindStrength, float WorldScalar, bool LowQuality)? GetWorldMaterialGlobals() => MaterialManager.Instance is { } materials
        ? (materials.windStrength, materials.worldGlobalScalar, materials.worldShaderQuality == WorldShaderQuality.Low)
        : null;

    public Color? GetCharacterLevelUpColor() => MaterialManager.Instance?.characterLevelUpColor;

    public (Shader? Overgrowth, Shader? Hide)? GetOvergrowthShaders() => MaterialManager.Instance is { } materials ? (materials.overgrowthShader, materials.hideShader) : null;

    public IFigureOutline AddOutline(SceneObject figure, int layerMask, IEnumerable<Renderer> renderers, OutlineColor color)
    {
        // The component is attached first and then initialised with its renderers; the returned
        // handle wraps this very component.
        OutlineRenderer outline = figure.AddComponent<OutlineRenderer>();
        outline.Init(layerMask, renderers, color);
        return new FigureOutline(outline);
    }
}
