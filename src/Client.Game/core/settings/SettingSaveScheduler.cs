using System.Collections;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Runtime;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Nodes;

namespace Zorvikar.Client.Core.Settings;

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

    private static readonly ContextLocal<Routine?> pending = new();
    private static readonly ContextLocal<double> firstWrite = new();
    private static readonly ContextLocal<double> lastWrite = new();

    /// <summary>Notes a write and makes sure a save follows it.</summary>
    public static void Schedule()
    {
        if (EngineLoop.Current is not { } engine)
        {
            return;
        }

        var now = engine.Time.RealtimeSinceStartup;
        lastWrite.Value = now;
        if (pending.Value is { IsRunning: true })
        {
            return;
        }

        firstWrite.Value = now;
        pending.Value = Cadencer.Start(SaveWhenQuiet(engine));
    }

    /// <summary>Drops a pending save (the engine it belonged to is going away).</summary>
    public static void Cancel()
    {
        Cadencer.Stop(pending.Value);
        pending.Value = null;
    }

    private static IEnumerator SaveWhenQuiet(EngineLoop engine)
    {
        while (true)
        {
            var now = engine.Time.RealtimeSinceStartup;
            if (now - lastWrite.Value >= QuietSeconds || now - firstWrite.Value >= MaxDelaySeconds)
            {
                break;
            }

            yield return null;
        }

        pending.Value = null;
        Preferences.Save();
    }
}
