using System.Diagnostics;

namespace Zorvikar.Engine.Testing;

/// <summary>
/// Runs a built .NET program as its own process for a test, under a virtual screen ("xvfb-run") when it must open a
/// window, and hands back its exit code and what it printed. A run that outlives <see cref="Timeout"/> is killed with
/// its children and ends in a <see cref="TimeoutException"/>.
/// </summary>
public static class ProgramProcess
{
    // Only a net for a hung program, so that it and its children do not outlive the test: a program counts game time
    // by frames, so a loaded machine makes it slower but never ends it sooner. Shorter than the test runner's own
    // hang time-out, which would end the test without ending the program.
    public static readonly TimeSpan Timeout = TimeSpan.FromMinutes(15);

    /// <param name="programPath">The program's assembly, run by "dotnet".</param>
    /// <param name="arguments">The program's own arguments.</param>
    /// <param name="underVirtualScreen">Run it under "xvfb-run -a".</param>
    /// <param name="screen">The virtual screen's size; the virtual screen's default when none.</param>
    /// <param name="lateMessage">What the timeout says, before " within N s.".</param>
    public static async Task<(int ExitCode, string Output, string Error)> RunAsync(string programPath, IEnumerable<string> arguments, bool underVirtualScreen, (int Width, int Height)? screen, string lateMessage)
    {
        var start = new ProcessStartInfo
        {
            FileName = underVirtualScreen ? FindOnPath("xvfb-run")! : "dotnet",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (underVirtualScreen)
        {
            start.ArgumentList.Add("-a");
            if (screen is { } size)
            {
                start.ArgumentList.Add("-s");
                start.ArgumentList.Add($"-screen 0 {size.Width}x{size.Height}x24");
            }

            start.ArgumentList.Add("dotnet");
        }

        start.ArgumentList.Add(programPath);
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
            throw new TimeoutException($"{lateMessage} within {Timeout.TotalSeconds} s.");
        }

        return (process.ExitCode, await output, await error);
    }

    /// <summary>The first file of that name in the PATH's folders, or none.</summary>
    public static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);
}
