using System.Diagnostics;
using Raylib_cs;

namespace Zorvikar.Client.Tests.Assets.Loading.Showcase;

public sealed class LoadingShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_LOADING_REFERENCE";

    [Fact]
    public async Task TheLoadingScreenLooksLikeItsReferenceImage()
    {
        var xvfb = FindOnPath("xvfb-run");
        if (xvfb is null)
        {
            // Without a virtual screen no window can open here; .ci/run installs xvfb.
            return;
        }

        var actualPath = Path.Combine(Path.GetTempPath(), $"loading-showcase-{Guid.NewGuid():N}.png");
        var start = new ProcessStartInfo { FileName = xvfb, RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in new[] { "-a", "-s", $"-screen 0 {LoadingShowcaseProgram.Width}x{LoadingShowcaseProgram.Height}x24", "dotnet", typeof(LoadingShowcaseProgram).Assembly.Location, LoadingShowcaseProgram.Option, actualPath })
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        await process.StandardOutput.ReadToEndAsync();
        using var cancel = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        await process.WaitForExitAsync(cancel.Token);
        Assert.True(process.ExitCode == 0, $"the loading showcase failed ({process.ExitCode}): {await error}");

        var referencePath = ReferencePath();
        if (Environment.GetEnvironmentVariable(UpdateVariable) == "1")
        {
            File.Copy(actualPath, referencePath, overwrite: true);
        }

        var (mean, share) = Compare(referencePath, actualPath);
        Assert.True(mean < 1.0 && share < 0.0002, $"the screen differs from {referencePath}: mean channel difference {mean:0.00}, {share:P2} of pixels off; see {actualPath}");
        File.Delete(actualPath);
    }

    private static (double Mean, double Share) Compare(string expectedPath, string actualPath)
    {
        var expected = Raylib.LoadImage(expectedPath);
        var actual = Raylib.LoadImage(actualPath);
        try
        {
            Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
            long total = 0;
            var differing = 0;
            for (var y = 0; y < expected.Height; y++)
            {
                for (var x = 0; x < expected.Width; x++)
                {
                    var a = Raylib.GetImageColor(expected, x, y);
                    var b = Raylib.GetImageColor(actual, x, y);
                    var difference = Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
                    total += difference;
                    differing += difference > 96 ? 1 : 0;
                }
            }

            var pixels = (double)expected.Width * expected.Height;
            return (total / (pixels * 3), differing / pixels);
        }
        finally
        {
            Raylib.UnloadImage(expected);
            Raylib.UnloadImage(actual);
        }
    }

    private static string ReferencePath()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "Zorvikar.Client.Tests", "assets", "loading", "reference", "loading-showcase.png");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException("The reference image tests/Zorvikar.Client.Tests/assets/loading/reference/loading-showcase.png was not found.");
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name)).FirstOrDefault(File.Exists);
}
