/*
 * Runs the app headless as its own process on a fresh data folder and checks, from its printed
 * lines, that the graphics steps come in order with nothing between them.
 */
namespace Zorvikar.App.Tests;

/// <summary>The stored graphics settings reach the engine on the first frame of a start, each step with its line.</summary>
public sealed class GraphicsStartTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zorvikar-graphics-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder is only named here, so a run that failed early may have left none to delete.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task AHeadlessStartAppliesTheGraphicsSettingsInOrder()
    {
        var (exitCode, output, error) = await AppProcess.RunAsync(false, "--headless", "--until-loaded", "--data-dir", folder);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {error}");
        string[] starts = ["Applying Graphics Settings [settings=ManagerGraphicsSettings [", "SetResolution [width=", "Applied Vsync [targetFrameRate=", "ApplyPostProcessing [hdrSupported=False, ", "ApplyFiltering anisotropicFiltering="];
        var lines = (output + error).Split('\n').Select(l => l.Trim()).ToList();
        // Takes each prefix's first match, or -1 if absent, which the next assertion rejects
        // before positions are compared.
        var found = starts.Select(start => lines.FindIndex(l => l.StartsWith(start, StringComparison.Ordinal))).ToList();
        Assert.True(found.All(i => i >= 0), "missing apply lines in:\n" + output);
        Assert.Equal(found.Order(), found);
        // With the order held, a span of four leaves no gap: 12 to 16 passes, 12 to 17 fails.
        Assert.Equal(found[0] + 4, found[^1]);
    }
}
