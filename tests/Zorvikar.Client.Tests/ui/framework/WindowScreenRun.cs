using System.Diagnostics;

namespace Zorvikar.Client.Tests.Ui.Framework;

/// <summary>Runs this test assembly as <see cref="WindowScreenProgram"/> under a virtual screen.</summary>
internal static class WindowScreenRun
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    public static async Task<(int ExitCode, string Output, string Error)> ShowAsync(string window, string pngPath)
    {
        var start = new ProcessStartInfo
        {
            FileName = FindOnPath("xvfb-run")!,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        string[] arguments =
        [
            "-a", "-s", $"-screen 0 {WindowScreen.Width}x{WindowScreen.Height}x24", "dotnet", typeof(WindowScreenProgram).Assembly.Location,
            WindowScreenProgram.Option, window, pngPath,
        ];
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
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
            throw new TimeoutException($"The window screen did not finish within {Timeout.TotalSeconds} s.");
        }

        return (process.ExitCode, await output, await error);
    }

    public static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);
}
