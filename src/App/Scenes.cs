using Zorvikar.Engine.Scenes;

namespace Zorvikar.App;

/// <summary>The program's scenes by build index; the first one runs at start-up.</summary>
internal static class Scenes
{
    public const int First = 0;

    public static void Register(EngineScenes scenes)
    {
        // The first scene is empty until the loading scene arrives.
        scenes.Register(First, "Start", static _ => { });
    }
}
