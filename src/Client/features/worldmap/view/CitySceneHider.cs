using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>
/// Keeps the city's scene from drawing while the world map is on. The city stays loaded under the map, at the same
/// place in the world, and hiding its structures alone left its ground, fog, trees and lights showing through the
/// realm's hills. Its renderers and lights are switched off, not its objects: the city's components keep running
/// and see no change of their own state, and exactly what was switched off is switched on again.
/// </summary>
public sealed class CitySceneHider : Component
{
    private readonly List<Renderer> hiddenRenderers = [];
    private readonly List<Light> hiddenLights = [];
    private readonly List<Renderer> foundRenderers = [];
    private readonly List<Light> foundLights = [];

    protected override void OnEnable()
    {
        if (GameScene.CurrentGameSceneInstance?.SceneObject.Scene is not { } city || city == SceneObject.Scene)
        {
            return;
        }

        foreach (SceneObject root in city.RootObjects)
        {
            Hide(root);
        }
    }

    protected override void OnDisable()
    {
        foreach (Renderer renderer in hiddenRenderers)
        {
            if (EngineObject.IsAlive(renderer))
            {
                renderer.Enabled = true;
            }
        }

        foreach (Light light in hiddenLights)
        {
            if (EngineObject.IsAlive(light))
            {
                light.Enabled = true;
            }
        }

        hiddenRenderers.Clear();
        hiddenLights.Clear();
    }

    // Only what is on now is switched off: what is off stays the city's own to switch.
    private void Hide(SceneObject root)
    {
        foundRenderers.Clear();
        root.GetComponentsInChildren(foundRenderers);
        foreach (Renderer renderer in foundRenderers)
        {
            if (renderer.Enabled)
            {
                renderer.Enabled = false;
                hiddenRenderers.Add(renderer);
            }
        }

        foundLights.Clear();
        root.GetComponentsInChildren(foundLights);
        foreach (Light light in foundLights)
        {
            if (light.Enabled)
            {
                light.Enabled = false;
                hiddenLights.Add(light);
            }
        }
    }
}
