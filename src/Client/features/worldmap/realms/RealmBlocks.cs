using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.WorldMap.Realms;

/// <summary>The blocks a realm window makes on each fill: made active under the window and remembered, destroyed all at once by the next fill.</summary>
internal static class RealmBlocks
{
    public static T Spawn<T>(Blueprint<T> blueprint, SceneObject parent, List<SceneObject> components)
        where T : Component
    {
        T made = blueprint.Instantiate(parent);
        made.SceneObject.SetActive(true);
        components.Add(made.SceneObject);
        return made;
    }

    public static void Clear(List<SceneObject> components)
    {
        foreach (SceneObject node in components)
        {
            EngineObject.Destroy(node);
        }

        components.Clear();
    }
}
