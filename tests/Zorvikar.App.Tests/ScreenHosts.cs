using System.Collections.Concurrent;
using System.Text;
using Zorvikar.Engine.Testing;

namespace Zorvikar.App.Tests;

/// <summary>
/// Draws the test assembly's screens in <see cref="ScreenHostProgram"/>s kept running between tests, one screen at a
/// time each, on a virtual screen of the game window's size: a program of its own for every screen spent most of its
/// time starting the runtime and compiling the game's code, the same each time. A program that fails a screen, or is
/// late, is ended instead of drawing another. Those left when the test process ends see their input end, and end, and
/// their screens with them.
/// </summary>
internal static class ScreenHosts
{
    /// <summary>The screen programs' window, and so their virtual screen.</summary>
    public static readonly (int Width, int Height) Screen = (1280, 720);

    private static readonly ConcurrentBag<ProgramProcess.RunningProgram> Idle = [];

    // The most programs at a time. A screen drawn by a program that has drawn one before takes a second or two of
    // processor time, and a few programs draw the screens of a whole run well within the time the other tests take;
    // each program more pays the runtime's start and the compiling of the game's code again.
    private static readonly SemaphoreSlim Turns = new(Math.Max(2, Environment.ProcessorCount / 5));

    // Screens that still come out a little otherwise drawn after other screens in one program than drawn alone (the
    // first-time tutorial's outlined headquarters, the tutorial battle's figures): each keeps a program of its own.
    private static readonly HashSet<string> DrawnAlone = [FirstTimeScreensProgram.Option, TutorialBattleScreensProgram.Option];

    private static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "Zorvikar.App.Tests.dll");

    /// <summary>Draws the screen the arguments name, as <c>dotnet Zorvikar.App.Tests.dll ARGUMENTS</c> would on a virtual screen of its own.</summary>
    public static async Task<(int ExitCode, string Output, string Error)> DrawAsync(IReadOnlyList<string> arguments, string lateMessage)
    {
        RequireOneLine(arguments);
        if (arguments.Count > 0 && DrawnAlone.Contains(arguments[0]))
        {
            return await ProgramProcess.RunAsync(ProgramPath, arguments, underVirtualScreen: true, Screen, lateMessage);
        }

        await Turns.WaitAsync();
        ProgramProcess.RunningProgram? host = null;
        bool keep = false;
        try
        {
            host = Idle.TryTake(out var idle) && !idle.HasExited ? idle : await StartAsync(lateMessage);
            var drawn = await DrawAsync(host, arguments, lateMessage);
            keep = drawn.ExitCode == 0;
            return drawn;
        }
        finally
        {
            if (keep)
            {
                Idle.Add(host!);
            }
            else
            {
                host?.Dispose();
            }

            Turns.Release();
        }
    }

    /// <summary>A screen program of its own, on a virtual screen of the window's size.</summary>
    public static Task<ProgramProcess.RunningProgram> StartAsync(string lateMessage) =>
        ProgramProcess.StartAsync(ProgramPath, [ScreenHostProgram.Option], Screen, lateMessage);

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
                host.Dispose();
                throw new TimeoutException($"{lateMessage} within {ProgramProcess.Timeout.TotalSeconds} s.");
            }
        }

        string[] parts = answer?.Split(' ') ?? [];
        if (parts.Length != 4 || parts[0] != ScreenHostProgram.Done || !int.TryParse(parts[1], out int exitCode))
        {
            // All it said on its error output is there once it has ended.
            host.Dispose();
            return (-1, string.Empty, $"the screen program answered \"{answer}\": {host.Error}");
        }

        string output = Encoding.UTF8.GetString(Convert.FromBase64String(parts[2]));
        string error = Encoding.UTF8.GetString(Convert.FromBase64String(parts[3]));
        return (exitCode, output, exitCode == 0 ? error : error + host.Error);
    }

    private static void RequireOneLine(IReadOnlyList<string> arguments)
    {
        if (arguments.Any(argument => argument.Contains('\t') || argument.Contains('\n') || argument.Contains('\r')))
        {
            throw new ArgumentException("A screen's arguments are sent a line each, split by tabs, so none may hold a tab or a line break.", nameof(arguments));
        }
    }
}
