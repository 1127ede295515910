using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Bench.Floors;

/// <summary>
/// The floor of a frame of a game scene: the same scene, its objects, renderers, cameras, lights and widgets where
/// they stand, with every game component put to sleep, so that a frame is only the engine's work to show the same
/// picture (its frame phases, the UI's layout and culling, the draws). A floor's own set-up puts the scene to sleep
/// once, before it is measured: BenchmarkDotNet runs each row in a process of its own, so the other rows never see it.
/// </summary>
internal static class StillScene
{
    /// <summary>Disables every enabled component of every loaded scene that is not the engine's own.</summary>
    /// <returns>The number of components put to sleep.</returns>
    public static int PutToSleep(EngineLoop engine)
    {
        engine.MakeCurrent();
        var engineAssembly = typeof(EngineLoop).Assembly;
        var components = new List<Component>();
        var roots = new List<SceneObject>();
        roots.AddRange(engine.Scenes.PersistentScene.RootObjects);
        foreach (var scene in engine.Scenes.LoadedScenes)
        {
            roots.AddRange(scene.RootObjects);
        }

        int asleep = 0;
        foreach (var root in roots)
        {
            components.Clear();
            root.GetComponentsInChildren(components, includeInactive: true);
            foreach (var component in components)
            {
                // The routine runner stays awake: it belongs to no scene's behaviour, and the loads that end while the
                // scene sleeps hand it their call backs.
                if (component.Enabled && !component.IsDestroyed && component.GetType().Assembly != engineAssembly && component is not Cadencer)
                {
                    component.Enabled = false;
                    asleep++;
                }
            }
        }

        return asleep;
    }
}
