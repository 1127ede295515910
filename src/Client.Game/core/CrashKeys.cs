using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Core;

/// <summary>
/// The crash report's custom keys as the layers below the services write them (the scene the player is in). The
/// app services' handle gives the writer when it is made, and writes a key only once the services have started: a
/// key set before that, or before the handle exists, goes nowhere.
/// </summary>
public static class CrashKeys
{
    // Kept as the handle that gives it is: handed on over a reload, made afresh by a client started from this one's table.
    private static readonly ContextLocal<Action<string, string>?> writer = new(survivesReload: true, perClient: true);

    /// <summary>Sets the writer of this client's keys; null takes it away.</summary>
    public static void SetWriter(Action<string, string>? write) => writer.Value = write;

    public static void Set(string key, string value) => writer.Value?.Invoke(key, value);
}
