using System.Collections.Concurrent;
using System.Text;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests;

/// <summary>
/// Draws the test assembly's screens in <see cref="ShowcaseHostProgram"/>s kept running between tests, one screen at a
/// time each, on a virtual screen of the size asked: a program of its own for every screen spent most of its time
/// starting the runtime and compiling the drawing code, the same each time. A program that fails a screen, or is late,
/// is ended instead of drawing another. Those left when the test process ends see their input end, and end, and their
/// screens with them.
/// </summary>
internal static class ShowcaseHosts
{
    private static readonly ConcurrentDictionary<(int Width, int Height), ConcurrentBag<ProgramProcess.RunningProgram>> Idle = new();

    // The most programs of one screen size at a time: each draws on one processor, and more side by side only start and
    // compile more programs to share the same processors, while tests wait their turn.
    private static readonly int MostAtATime = Math.Max(2, Environment.ProcessorCount / 2);
    private static readonly ConcurrentDictionary<(int Width, int Height), SemaphoreSlim> Turns = new();

    /// <summary>Draws the screen the arguments name, as <c>dotnet Zorvikar.Client.Tests.dll ARGUMENTS</c> would on a virtual screen of that size.</summary>
    public static async Task<(int ExitCode, string Output, string Error)> DrawAsync((int Width, int Height) screen, IReadOnlyList<string> arguments, string lateMessage)
    {
        RequireOneLine(arguments);
        var turn = Turns.GetOrAdd(screen, _ => new SemaphoreSlim(MostAtATime));
        await turn.WaitAsync();
        ProgramProcess.RunningProgram? host = null;
        bool keep = false;
        try
        {
            host = Idle.GetOrAdd(screen, _ => []).TryTake(out var idle) && !idle.HasExited ? idle : await StartAsync(screen, lateMessage);
            var drawn = await DrawAsync(host, arguments, lateMessage);
            keep = drawn.ExitCode == 0;
            return drawn;
        }
        finally
        {
            if (keep)
            {
                Idle[screen].Add(host!);
            }
            else
            {
                host?.Dispose();
            }

            turn.Release();
        }
    }

    // A program draws screen after screen, each bringing code of its own: with tiered compiling the runtime counted the
    // calls of every screen's code and compiled its hot methods a second time, optimised, while the screen was drawn, to
    // be called a few more frames and left. The assemblies come precompiled, optimised; the methods they lack are
    // compiled once, optimised, and none again: the programs' screens took an eighth less processor time. The test
    // process, which runs the same methods thousands of times, keeps tiered compiling, which serves it better.
    private static readonly Dictionary<string, string> ProgramSettings = new() { ["DOTNET_TieredCompilation"] = "0" };

    /// <summary>A showcase program of its own, on a virtual screen of that size.</summary>
    public static Task<ProgramProcess.RunningProgram> StartAsync((int Width, int Height) screen, string lateMessage) =>
        ProgramProcess.StartAsync(typeof(ShowcaseHosts).Assembly.Location, [ShowcaseHostProgram.Option], screen, lateMessage, ProgramSettings);

    /// <summary>
    /// Has that program draw the screen the arguments name, and hands back what the screen wrote; the exit code is -1, and
    /// the error what the program wrote to its error output, where it ended or answered what it should not have.
    /// </summary>
    public static async Task<(int ExitCode, string Output, string Error)> DrawAsync(ProgramProcess.RunningProgram host, IReadOnlyList<string> arguments, string lateMessage)
    {
        RequireOneLine(arguments);
        await host.Input.WriteLineAsync(string.Join('\t', arguments));
        await host.Input.FlushAsync();
        string? answer;
        using (var late = new CancellationTokenSource(ProgramProcess.Timeout))
        {
            try
            {
                answer = await host.Output.ReadLineAsync(late.Token);
            }
            catch (OperationCanceledException)
            {
                throw new TimeoutException($"{lateMessage} within {ProgramProcess.Timeout.TotalSeconds} s.");
            }
        }

        string[] parts = answer?.Split(' ') ?? [];
        if (parts.Length != 4 || parts[0] != ShowcaseHostProgram.Done || !int.TryParse(parts[1], out int exitCode))
        {
            // All it said on its error output is there once it has ended.
            host.Dispose();
            return (-1, string.Empty, $"the showcase program answered \"{answer}\": {host.Error}");
        }

        string output = Encoding.UTF8.GetString(Convert.FromBase64String(parts[2]));
        string error = Encoding.UTF8.GetString(Convert.FromBase64String(parts[3]));
        return (exitCode, output, exitCode == 0 ? error : error + host.Error);
    }

    private static void RequireOneLine(IReadOnlyList<string> arguments)
    {
        if (arguments.Any(argument => argument.Contains('\t') || argument.Contains('\n') || argument.Contains('\r')))
        {
            throw new ArgumentException("A showcase's arguments are sent a line each, split by tabs, so none may hold a tab or a line break.", nameof(arguments));
        }
    }

}
