using System.Collections;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>Runs resumable routines for code that is not a scene component, on a shared object kept across scene loads.</summary>
public sealed class Cadencer : Component
{
    private static Cadencer? runner;

    /// <summary>Starts the routine on the shared runner, creating the runner in the current engine when needed.</summary>
    public static Routine Start(IEnumerator routine)
    {
        if (EngineObject.IsNullOrDestroyed(runner))
        {
            var node = new SceneObject("Cadencer");
            DontDestroyOnLoad(node);
            runner = node.AddComponent<Cadencer>();
        }

        return runner.StartRoutine(routine);
    }

    public static void Stop(Routine? routine) => runner?.StopRoutine(routine);

    protected override void OnDestroy()
    {
        if (runner == this)
        {
            runner = null;
        }
    }
}
