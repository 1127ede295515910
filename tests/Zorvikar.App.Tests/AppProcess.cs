using Zorvikar.Engine.Testing;

namespace Zorvikar.App.Tests;

/// <summary>Runs the built program as a separate process, as a player or a CI job would.</summary>
internal static class AppProcess
{
    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "Zorvikar.dll");

    public static Task<(int ExitCode, string Output, string Error)> RunAsync(bool underVirtualScreen, params string[] args) =>
        ProgramProcess.RunAsync(ProgramPath, args, underVirtualScreen, screen: null, "The program did not end");

    public static string? FindOnPath(string name) => ProgramProcess.FindOnPath(name);
}
