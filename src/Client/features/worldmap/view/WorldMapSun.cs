using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>
/// Makes the world map's own light the sun while it is on. The city stays loaded beside the world map, and its sun,
/// registered first, would otherwise light the map and throw the city's shadows across its ground. The light is the
/// one on its own node. Where the day cycle lights the game, the map's light takes the look it gives the city's sun
/// (colour, strength and direction), which the city's hider keeps switched off: the map lies under the same
/// hour of the day as the city.
/// </summary>
public sealed class WorldMapSun : Component
{
    private Light? sun;

    protected override void OnEnable()
    {
        sun ??= SceneObject.GetComponent<Light>();
        if (sun != null)
        {
            RenderingSystem.For(Engine).Settings.Sun = sun;
        }
    }

    // After the day cycle's tick and its glides, before the frame is drawn.
    protected override void LateUpdate()
    {
        if (sun == null || SharedPlayerUtils.GetServiceNoErrors<ILightingService>()?.GetSunLight() is not { } day || day == sun)
        {
            return;
        }

        sun.Color = day.Color;
        sun.Intensity = day.Intensity;
        Transform.Rotation = day.Transform.Rotation;
    }

    protected override void OnDisable()
    {
        RenderSettings settings = RenderingSystem.For(Engine).Settings;
        if (settings.Sun == sun)
        {
            settings.Sun = null;
        }
    }
}
