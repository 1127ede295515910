namespace Zorvikar.Platform;

/// <summary>A platform log that drops every line.</summary>
public sealed class NullPlatformLog : IPlatformLog
{
    public static readonly NullPlatformLog Instance = new();

    private NullPlatformLog()
    {
    }

    public void Write(PlatformLogLevel level, string message)
    {
    }
}
