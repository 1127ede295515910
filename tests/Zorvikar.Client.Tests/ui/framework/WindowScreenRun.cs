using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Ui.Framework;

/// <summary>Runs this test assembly as <see cref="WindowScreenProgram"/> under a virtual screen.</summary>
internal static class WindowScreenRun
{
    public static Task<(int ExitCode, string Output, string Error)> ShowAsync(string window, string pngPath) =>
        ShowcaseHosts.DrawAsync((WindowScreen.Width, WindowScreen.Height), [WindowScreenProgram.Option, window, pngPath], "The window screen did not finish");

    public static string? FindOnPath(string name) => ProgramProcess.FindOnPath(name);
}
