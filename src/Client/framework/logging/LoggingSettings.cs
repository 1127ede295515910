using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Framework.Logging;

/// <summary>Where the remote event log posts its records; the game's deployment settings write <see cref="Default"/>.</summary>
public sealed class LoggingSettings
{
    private static readonly ContextLocal<LoggingSettings> defaults = new(static () => new(), survivesReload: true);

    public static LoggingSettings Default => defaults.Value;

    /// <summary>Base address of the remote event-logging service; records are posted to its "/entry".</summary>
    public string RemoteEventLogAddress { get; set; } = "https://events.zorvikar.example/";
}
