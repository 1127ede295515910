using Zorvikar.Engine.Testing;

namespace Zorvikar.App.Tests;

/// <summary>Runs the built program as a separate process, as a player or a CI job would.</summary>
internal static class AppProcess
{
    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "Zorvikar.dll");

    /// <summary>
    /// A frame limit for a run that ends by itself, where a screenshot needs one: far past any start, since paced frames
    /// count wall time, so that only a hang meets it (and the process's own time-out first).
    /// </summary>
    public const string HangFrames = "1000000";

    public static Task<(int ExitCode, string Output, string Error)> RunAsync(bool underVirtualScreen, params string[] args) =>
        ProgramProcess.RunAsync(ProgramPath, args, underVirtualScreen, screen: null, "The program did not end");

    public static string? FindOnPath(string name) => ProgramProcess.FindOnPath(name);
}
