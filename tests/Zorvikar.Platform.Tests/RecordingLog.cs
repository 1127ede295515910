/*
 * Collects log lines in memory behind a lock, so other threads can write while a test reads. Lines
 * returns a copy and At filters one taken when it is called, so lines added later neither disturb
 * a loop nor appear in it.
 */
using Zorvikar.Platform;

namespace Zorvikar.Platform.Tests;

/// <summary>A platform log that keeps its lines for the test to read.</summary>
internal sealed class RecordingLog : IPlatformLog
{
    private readonly List<(PlatformLogLevel Level, string Message)> lines = [];
    private readonly Lock linesLock = new();

    public IReadOnlyList<(PlatformLogLevel Level, string Message)> Lines
    {
        get
        {
            lock (linesLock)
            {
                return lines.ToArray();
            }
        }
    }

    public IEnumerable<string> At(PlatformLogLevel level) =>
        Lines.Where(line => line.Level == level).Select(line => line.Message);

    public void Write(PlatformLogLevel level, string message)
    {
        lock (linesLock)
        {
            lines.Add((level, message));
        }
    }
}
