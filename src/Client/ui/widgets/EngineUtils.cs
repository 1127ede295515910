using Zorvikar.Client.Core;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>Helpers around the engine's objects and the restart.</summary>
public static class EngineUtils
{
    public static readonly WaitForSeconds WaitOneSecond = new(1f);

    public static readonly WaitForSeconds WaitHalfSecond = new(0.5f);

    /// <summary>Destroys every live node of the list and empties it.</summary>
    public static void ClearSceneNodeList(List<SceneObject>? nodes)
    {
        if (nodes == null)
        {
            return;
        }

        foreach (SceneObject node in nodes)
        {
            if (EngineObject.IsAlive(node))
            {
                EngineObject.Destroy(node);
            }
        }

        nodes.Clear();
    }

    /// <summary>Puts time back to normal speed, leaves a breadcrumb for the crash reporter and restarts the game.</summary>
    public static void RestartGame()
    {
        EngineLoop? engine = EngineLoop.Current;
        if (engine != null && engine.Time.TimeScale != 1f)
        {
            engine.Time.TimeScale = 1f;
        }

        GamePlatform.Services.Crash.Log("reload_game");
        CommonEngineUtils.RestartGame();
    }
}
