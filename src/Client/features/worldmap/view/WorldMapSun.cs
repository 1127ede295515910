using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>
/// Makes the world map's own light the sun while it is on. The city stays loaded beside the world map, and its sun,
/// registered first, would otherwise light the map and throw the city's shadows across its ground. The light is the
/// one on its own node.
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

    protected override void OnDisable()
    {
        RenderSettings settings = RenderingSystem.For(Engine).Settings;
        if (settings.Sun == sun)
        {
            settings.Sun = null;
        }
    }
}
