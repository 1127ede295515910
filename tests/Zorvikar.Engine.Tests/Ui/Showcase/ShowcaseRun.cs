using System.Diagnostics;

namespace Zorvikar.Engine.Tests.Ui.Showcase;

/// <summary>Runs this test assembly as the showcase program under a virtual screen.</summary>
internal static class ShowcaseRun
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    public static async Task<(int ExitCode, string Error)> DrawAsync(string pngPath, string option = ShowcaseProgram.Option)
    {
        var (exitCode, _, error) = await RunAsync(pngPath, option);
        return (exitCode, error);
    }

    /// <summary>Draws the showcase as <see cref="DrawAsync"/> does and also hands back what the program printed.</summary>
    public static async Task<(int ExitCode, string Output, string Error)> RunAsync(string pngPath, string option)
    {
        var start = new ProcessStartInfo
        {
            FileName = FindOnPath("xvfb-run")!,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-a", "-s", $"-screen 0 {ShowcaseProgram.Width}x{ShowcaseProgram.Height}x24", "dotnet", typeof(ShowcaseProgram).Assembly.Location, option, pngPath })
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        using var cancel = new CancellationTokenSource(Timeout);
        try
        {
            await process.WaitForExitAsync(cancel.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The showcase did not finish within {Timeout.TotalSeconds} s.");
        }

        return (process.ExitCode, await output, await error);
    }

    /// <summary>The reference image kept with the tests, found from the build output folder upwards.</summary>
    public static string ReferencePath(string fileName = "ui-showcase.png")
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "Zorvikar.Engine.Tests", "Ui", "reference", fileName);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException($"The reference image tests/Zorvikar.Engine.Tests/Ui/reference/{fileName} was not found.");
    }

    public static string? FindOnPath(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
