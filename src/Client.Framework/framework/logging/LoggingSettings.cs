using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Framework.Logging;

/// <summary>Where the remote event log posts its records; the game's deployment settings write <see cref="Default"/>.</summary>
public sealed class LoggingSettings
{
    private static readonly ContextLocal<LoggingSettings> defaults = new(static () => new(), survivesReload: true, carry: static settings => settings.Copy());

    public static LoggingSettings Default => defaults.Value;

    /// <summary>A settings object of the same values, for a client that starts from these.</summary>
    public LoggingSettings Copy() => (LoggingSettings)MemberwiseClone();

    /// <summary>Base address of the remote event-logging service; records are posted to its "/entry".</summary>
    public string RemoteEventLogAddress { get; set; } = "https://events.zorvikar.example/";
}
