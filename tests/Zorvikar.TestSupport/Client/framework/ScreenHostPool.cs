using System.Collections.Concurrent;
using System.Reflection;
using System.Text;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Framework;

/// <summary>
/// Draws a test assembly's screens in programs of <see cref="ScreenHostLoop"/> kept running between tests, one screen
/// at a time each, on a virtual screen of the size asked: a program of its own for every screen spent most of its time
/// starting the runtime and compiling the game's code, the same each time. A program that fails a screen, or is late,
/// is ended instead of drawing another. Those left when the test process ends see their input end, and end, and their
/// screens with them.
/// </summary>
/// <param name="program">The assembly run as the program.</param>
/// <param name="option">The word that makes it one.</param>
/// <param name="kind">What its messages call it: "screen" for "the screen program".</param>
/// <param name="mostAtATime">The most programs of one screen size at a time.</param>
public sealed class ScreenHostPool(Assembly program, string option, string kind, int mostAtATime)
{
    private readonly ConcurrentDictionary<(int Width, int Height), ConcurrentBag<ProgramProcess.RunningProgram>> idle = new();
    private readonly ConcurrentDictionary<(int Width, int Height), SemaphoreSlim> turns = new();

    /// <summary>The program's assembly, as "dotnet" runs it.</summary>
    public string ProgramPath => program.Location;

    /// <summary>Draws the screen the arguments name, as the program run with them would on a virtual screen of that size.</summary>
    public async Task<(int ExitCode, string Output, string Error)> DrawAsync((int Width, int Height) screen, IReadOnlyList<string> arguments, string lateMessage)
    {
        RequireOneLine(arguments);
        var turn = turns.GetOrAdd(screen, _ => new SemaphoreSlim(mostAtATime));
        await turn.WaitAsync();
        ProgramProcess.RunningProgram? host = null;
        bool keep = false;
        try
        {
            host = idle.GetOrAdd(screen, _ => []).TryTake(out var waiting) && !waiting.HasExited ? waiting : await StartAsync(screen, lateMessage);
            var drawn = await DrawAsync(host, arguments, lateMessage);
            keep = drawn.ExitCode == 0;
            return drawn;
        }
        finally
        {
            if (keep)
            {
                idle[screen].Add(host!);
            }
            else
            {
                host?.Dispose();
            }

            turn.Release();
        }
    }

    /// <summary>A program of its own, on a virtual screen of that size.</summary>
    public Task<ProgramProcess.RunningProgram> StartAsync((int Width, int Height) screen, string lateMessage) =>
        ProgramProcess.StartAsync(ProgramPath, [option], screen, lateMessage);

    /// <summary>
    /// Has that program draw the screen the arguments name, and hands back what the screen wrote; the exit code is -1, and
    /// the error what the program wrote to its error output, where it ended or answered what it should not have. A
    /// program that is late is ended.
    /// </summary>
    public async Task<(int ExitCode, string Output, string Error)> DrawAsync(ProgramProcess.RunningProgram host, IReadOnlyList<string> arguments, string lateMessage)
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
                host.Dispose();
                throw new TimeoutException($"{lateMessage} within {ProgramProcess.Timeout.TotalSeconds} s.");
            }
        }

        string[] parts = answer?.Split(' ') ?? [];
        if (parts.Length != 4 || parts[0] != ScreenHostLoop.Done || !int.TryParse(parts[1], out int exitCode))
        {
            // All it said on its error output is there once it has ended.
            host.Dispose();
            return (-1, string.Empty, $"the {kind} program answered \"{answer}\": {host.Error}");
        }

        string output = Encoding.UTF8.GetString(Convert.FromBase64String(parts[2]));
        string error = Encoding.UTF8.GetString(Convert.FromBase64String(parts[3]));
        return (exitCode, output, exitCode == 0 ? error : error + host.Error);
    }

    /// <summary>Refuses arguments that would not stand on one line of the program's input.</summary>
    public void RequireOneLine(IReadOnlyList<string> arguments)
    {
        if (arguments.Any(argument => argument.Contains('\t') || argument.Contains('\n') || argument.Contains('\r')))
        {
            throw new ArgumentException($"A {kind}'s arguments are sent a line each, split by tabs, so none may hold a tab or a line break.", nameof(arguments));
        }
    }
}
