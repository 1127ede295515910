namespace Zorvikar.App.Tests;

/// <summary>The lines of a run's console output that a clean run must not have: warnings, errors and stack traces.</summary>
internal static class ConsoleAlarms
{
    // The engine console's prefixes, and raylib's own, which writes "WARNING: " and "ERROR: " to standard output.
    private static readonly string[] Prefixes = ["[warning]", "[error]", "[exception]", "[assert]", "WARNING:", "ERROR:", "FATAL:", "Unhandled exception"];

    public static IReadOnlyList<string> Of(string output) =>
        output.Split('\n').Select(line => line.TrimEnd('\r'))
            .Where(line => Prefixes.Any(prefix => line.StartsWith(prefix, StringComparison.Ordinal)) || line.StartsWith("   at ", StringComparison.Ordinal))
            .ToList();
}
