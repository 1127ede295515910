using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>
/// Clears the world camera to the fog's colour while there is fog. The camera looks down at the ground and never at
/// the sky: what it sees past the ground is a grid whose tiles have not come yet, which should read as more fog at
/// the far edge of the view, not as a hole of another colour. Set before every frame is drawn, over the day cycle's
/// clear colour, which suits the city's sky.
/// </summary>
public sealed class WorldMapFogBackground : Component
{
    private Camera? view;

    protected override void LateUpdate()
    {
        view ??= SceneObject.GetComponent<Camera>();
        RenderSettings settings = RenderingSystem.For(Engine).Settings;
        if (view != null && settings.Fog)
        {
            view.BackgroundColor = settings.FogColor;
        }
    }
}
