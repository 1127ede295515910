using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>The session's service for the scene's lighting, given by the lighting and graphics managers that live.</summary>
public sealed class LightingService : ILightingService
{
    public void SetLightingWeatherOverride(string lightingWeatherKey, bool instant) =>
        LightingManager.Instance?.GetDayCycleManager()?.SetLightingWeatherOverride(lightingWeatherKey, instant);

    public void ClearLightingWeatherOverride(bool instant) => LightingManager.Instance?.GetDayCycleManager()?.ClearLightingWeatherOverride(instant);

    public Light? GetSunLight() => LightingManager.Instance?.sunLight?.GetLight();

    public float? GetDefaultShadowDistanceMax() => GameGraphicsManager.Instance?.defaultDistanceMax;
}
