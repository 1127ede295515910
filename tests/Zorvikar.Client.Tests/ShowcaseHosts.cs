using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests;

/// <summary>
/// Draws the test assembly's screens in <see cref="ShowcaseHostProgram"/>s kept running between tests
/// (<see cref="ScreenHostPool"/>), on a virtual screen of the size asked.
/// </summary>
internal static class ShowcaseHosts
{
    // A program draws screen after screen, each bringing code of its own: with tiered compiling the runtime counted the
    // calls of every screen's code and compiled its hot methods a second time, optimised, while the screen was drawn, to
    // be called a few more frames and left. The assemblies come precompiled, optimised; the methods they lack are
    // compiled once, optimised, and none again: the programs' screens took an eighth less processor time. The test
    // process, which runs the same methods thousands of times, keeps tiered compiling, which serves it better.
    private static readonly Dictionary<string, string> ProgramSettings = new() { ["DOTNET_TieredCompilation"] = "0" };

    // The most programs of one screen size at a time: each draws on one processor, and more side by side only start and
    // compile more programs to share the same processors, while tests wait their turn.
    private static readonly ScreenHostPool Pool = new(typeof(ShowcaseHosts).Assembly, ShowcaseHostProgram.Option, "showcase", Math.Max(2, Environment.ProcessorCount / 2), ProgramSettings);

    /// <summary>Draws the screen the arguments name, as <c>dotnet Zorvikar.Client.Tests.dll ARGUMENTS</c> would on a virtual screen of that size.</summary>
    public static Task<(int ExitCode, string Output, string Error)> DrawAsync((int Width, int Height) screen, IReadOnlyList<string> arguments, string lateMessage) =>
        Pool.DrawAsync(screen, arguments, lateMessage);

    /// <summary>A showcase program of its own, on a virtual screen of that size.</summary>
    public static Task<ProgramProcess.RunningProgram> StartAsync((int Width, int Height) screen, string lateMessage) => Pool.StartAsync(screen, lateMessage);

    /// <inheritdoc cref="ScreenHostPool.DrawAsync(ProgramProcess.RunningProgram, IReadOnlyList{string}, string)"/>
    public static Task<(int ExitCode, string Output, string Error)> DrawAsync(ProgramProcess.RunningProgram host, IReadOnlyList<string> arguments, string lateMessage) =>
        Pool.DrawAsync(host, arguments, lateMessage);
}
