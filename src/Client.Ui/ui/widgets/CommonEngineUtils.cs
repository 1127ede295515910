using Zorvikar.Client.Core;
using Zorvikar.Client.Services;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>The restart of the game at normal speed, with a breadcrumb for the crash reporter.</summary>
public static class CommonEngineUtils
{
    /// <summary>Puts time back to normal speed, leaves a breadcrumb for the crash reporter and restarts the game.</summary>
    public static void RestartGameAtNormalSpeed()
    {
        EngineLoop? engine = EngineLoop.Current;
        if (engine != null && engine.Time.TimeScale != 1f)
        {
            engine.Time.TimeScale = 1f;
        }

        FirebaseManager.CrashlyticsLog("reload_game");
        GameRestart.RestartGame();
    }
}
