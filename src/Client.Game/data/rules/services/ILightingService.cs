using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>
/// The scene's lighting as the features ask for it: a view's own preset of the day cycle, the day cycle's sun and the
/// shadow distance the graphics setting gives a close view. Each member does nothing (or gives nothing) where no
/// lighting lives.
/// </summary>
public interface ILightingService
{
    /// <summary>Puts the day cycle on the preset of <paramref name="lightingWeatherKey"/> (a key of <see cref="DayCycleOverrideDefines"/>), at once or blended.</summary>
    void SetLightingWeatherOverride(string lightingWeatherKey, bool instant);

    /// <summary>Puts the day cycle back on its own preset, at once or blended.</summary>
    void ClearLightingWeatherOverride(bool instant);

    /// <summary>The light of the day cycle's sun; null where there is none.</summary>
    Light? GetSunLight();

    /// <summary>The farthest shadow distance of the graphics setting; null where no graphics manager lives.</summary>
    float? GetDefaultShadowDistanceMax();
}
