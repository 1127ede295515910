namespace Zorvikar.Platform;

/// <summary>Severity of a line the platform layer writes to its log.</summary>
public enum PlatformLogLevel
{
    Debug = 0,
    Message = 1,
    Warning = 2,
    Error = 3,
}
