using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests;

/// <summary>
/// Draws the test assembly's screens in <see cref="ShowcaseHostProgram"/>s kept running between tests
/// (<see cref="ScreenHostPool"/>), on a virtual screen of the size asked.
/// </summary>
internal static class ShowcaseHosts
{
    // The most programs of one screen size at a time: each draws on one processor, and more side by side only start and
    // compile more programs to share the same processors, while tests wait their turn. A quarter of the processors: the
    // test process's own cases keep the rest busy, and each program more started and compiled the same code again (at a
    // half, twelve programs took 62 processor-seconds; at a quarter, nine took 57, in a run as long).
    private static readonly ScreenHostPool Pool = new(typeof(ShowcaseHosts).Assembly, ShowcaseHostProgram.Option, "showcase", Math.Max(2, Environment.ProcessorCount / 4));

    /// <summary>Draws the screen the arguments name, as <c>dotnet Zorvikar.Client.Tests.dll ARGUMENTS</c> would on a virtual screen of that size.</summary>
    public static Task<(int ExitCode, string Output, string Error)> DrawAsync((int Width, int Height) screen, IReadOnlyList<string> arguments, string lateMessage) =>
        Pool.DrawAsync(screen, arguments, lateMessage);

    /// <summary>A showcase program of its own, on a virtual screen of that size.</summary>
    public static Task<ProgramProcess.RunningProgram> StartAsync((int Width, int Height) screen, string lateMessage) => Pool.StartAsync(screen, lateMessage);

    /// <inheritdoc cref="ScreenHostPool.DrawAsync(ProgramProcess.RunningProgram, IReadOnlyList{string}, string)"/>
    public static Task<(int ExitCode, string Output, string Error)> DrawAsync(ProgramProcess.RunningProgram host, IReadOnlyList<string> arguments, string lateMessage) =>
        Pool.DrawAsync(host, arguments, lateMessage);
}
