using Zorvikar.Engine.Testing;

namespace Zorvikar.Engine.Tests.Ui.Showcase;

/// <summary>Runs this test assembly as the showcase program under a virtual screen.</summary>
internal static class ShowcaseRun
{
    public static async Task<(int ExitCode, string Error)> DrawAsync(string pngPath, string option = ShowcaseProgram.Option)
    {
        var (exitCode, _, error) = await RunAsync(pngPath, option);
        return (exitCode, error);
    }

    /// <summary>Draws the showcase as <see cref="DrawAsync"/> does and also hands back what the program printed.</summary>
    public static Task<(int ExitCode, string Output, string Error)> RunAsync(string pngPath, string option) =>
        ProgramProcess.RunAsync(typeof(ShowcaseProgram).Assembly.Location, [option, pngPath], underVirtualScreen: true,
            (ShowcaseProgram.Width, ShowcaseProgram.Height), "The showcase did not finish");

    /// <summary>The reference image kept with the tests, found from the build output folder upwards.</summary>
    public static string ReferencePath(string fileName = "ui-showcase.png") => ScreenImages.ReferencePath($"tests/Zorvikar.Engine.Tests/Ui/reference/{fileName}");

    public static string? FindOnPath(string name) => ProgramProcess.FindOnPath(name);
}
