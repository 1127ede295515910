namespace Zorvikar.Client.Framework.Logging;

/// <summary>Ordered severities: a logging front passes a line when its level is at or below the line's kind.</summary>
public enum LogLevel
{
    All = 0,
    Debug = 1,
    Message = 2,
    Warning = 3,
    Error = 4,
    Exception = 5,
    None = 6,
}
