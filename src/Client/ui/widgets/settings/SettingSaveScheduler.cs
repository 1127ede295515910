using System.Collections;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Runtime;

namespace Zorvikar.Client.Ui.Widgets.Settings;

/// <summary>
/// Saves the preferences to disk shortly after a setting is written, so a killed process keeps what the player
/// chose: a burst of writes (a dragged slider) is saved once, at most <see cref="MaxDelaySeconds"/> after its first write.
/// </summary>
public static class SettingSaveScheduler
{
    /// <summary>Quiet time after the last write before saving.</summary>
    public const float QuietSeconds = 0.5f;

    /// <summary>Longest time a write waits for its save.</summary>
    public const float MaxDelaySeconds = 1f;

    private static Routine? pending;
    private static double firstWrite;
    private static double lastWrite;

    /// <summary>Notes a write and makes sure a save follows it.</summary>
    public static void Schedule()
    {
        if (EngineLoop.Current is not { } engine)
        {
            return;
        }

        var now = engine.Time.RealtimeSinceStartup;
        lastWrite = now;
        if (pending is { IsRunning: true })
        {
            return;
        }

        firstWrite = now;
        pending = Cadencer.Start(SaveWhenQuiet(engine));
    }

    /// <summary>Drops a pending save (the engine it belonged to is going away).</summary>
    public static void Cancel()
    {
        Cadencer.Stop(pending);
        pending = null;
    }

    private static IEnumerator SaveWhenQuiet(EngineLoop engine)
    {
        while (true)
        {
            var now = engine.Time.RealtimeSinceStartup;
            if (now - lastWrite >= QuietSeconds || now - firstWrite >= MaxDelaySeconds)
            {
                break;
            }

            yield return null;
        }

        pending = null;
        Preferences.Save();
    }
}
