using System.Numerics;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Data.Contracts.Graphics;

/// <summary>
/// The scene's lighting as the features ask for it: a view's own preset of the day cycle, the day cycle's sun, the
/// light and colours of the city's placement and the world's teleports, the world tile marker's place in the shaders,
/// the shadow distance the graphics setting gives a close view, a figure's level-up glow and outline, and the shaders of an overgrown structure. Each member does nothing (or gives nothing) where
/// no lighting lives.
/// </summary>
public interface ILightingService
{
    /// <summary>Puts the day cycle on the preset of <paramref name="lightingWeatherKey"/> (a key of <see cref="DayCycleOverrideDefines"/>), at once or blended.</summary>
    void SetLightingWeatherOverride(string lightingWeatherKey, bool instant);

    /// <summary>Puts the day cycle back on its own preset, at once or blended.</summary>
    void ClearLightingWeatherOverride(bool instant);

    /// <summary>Has the day cycle read the player's stored mode, hour and weather setting again, as after the preferences changed them.</summary>
    void SetSavedMode();

    /// <summary>Whether the scene's lighting manager lives.</summary>
    bool HasLighting();

    /// <summary>The light of the day cycle's sun; null where there is none.</summary>
    Light? GetSunLight();

    /// <summary>The farthest shadow distance of the graphics setting; null where no graphics manager lives.</summary>
    float? GetDefaultShadowDistanceMax();

    /// <summary>The light that lights the city's placement grid and its warnings; null where there is none.</summary>
    Light? GetWorldUi3DLight();

    /// <summary>The colours of the city's ground under a placed structure: free, only warned of, and where it may not stand; null where no material manager lives.</summary>
    (Color Valid, Color Warning, Color Invalid)? GetTerrainSelectionColours();

    /// <summary>The look a teleporting world object takes: its colour and the material it fades through; null where no material manager lives.</summary>
    (Color Colour, Material? Material)? GetTeleportLook();

    /// <summary>Puts the world tile marker, in the shaders, at <paramref name="position"/>.</summary>
    void SetWorldTileSelectionPosition(Vector3 position);

    /// <summary>Takes the world tile marker out of the shaders.</summary>
    void ClearWorldTileSelectionPosition();

    /// <summary>The world's wind, its scale and whether its shaders run at low quality, as the material manager holds them; null where none lives.</summary>
    (float WindStrength, float WorldScalar, bool LowQuality)? GetWorldMaterialGlobals();

    /// <summary>The colour of the glow band that rises over a figure that levels up; null where no material manager lives.</summary>
    Color? GetCharacterLevelUpColor();

    /// <summary>The shaders an overgrown structure model takes: for its detail-blend materials and for those it hides; null where no material manager lives.</summary>
    (Shader? Overgrowth, Shader? Hide)? GetOvergrowthShaders();

    /// <summary>Puts on <paramref name="figure"/> an outline of <paramref name="color"/> round <paramref name="renderers"/>, drawn on the layers of <paramref name="layerMask"/>.</summary>
    IFigureOutline AddOutline(SceneObject figure, int layerMask, IEnumerable<Renderer> renderers, OutlineColor color);
}
