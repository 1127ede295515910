using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine.Testing;

namespace Zorvikar.App.Tests;

/// <summary>
/// Draws the test assembly's screens in <see cref="ScreenHostProgram"/>s kept running between tests
/// (<see cref="ScreenHostPool"/>), on a virtual screen of the game window's size.
/// </summary>
internal static class ScreenHosts
{
    /// <summary>The screen programs' window, and so their virtual screen.</summary>
    public static readonly (int Width, int Height) Screen = (1280, 720);

    // The most programs at a time. A screen drawn by a program that has drawn one before takes a second or two of
    // processor time, and a few programs draw the screens of a whole run well within the time the other tests take;
    // each program more pays the runtime's start and the compiling of the game's code again.
    private static readonly ScreenHostPool Pool = new(typeof(ScreenHosts).Assembly, ScreenHostProgram.Option, "screen", Math.Max(2, Environment.ProcessorCount / 5));

    // Screens that still come out otherwise drawn after other screens in one program than drawn alone (the first-time
    // tutorial's outlined headquarters; the tutorial battle's tooltip, whose box stands wider and apart from its words
    // once a city screen was drawn before it in the program; the world map, whose camera now and then comes to rest a
    // pixel or so from where it rests in a program of its own, a shift that alone takes a picture of the map to the
    // edge of its tolerance), and the speed-up window, whose countdown runs on the run's wall clock and so reads
    // another second in a program that reaches it sooner: each keeps a program of its own. The screens drawn here read
    // a few countdowns on the wall clock too (the challenge button's days and hours, a building's hours and minutes),
    // counted from the city's first answer: a program that has drawn a screen before reaches its shot sooner and may
    // read "29d 0h" for "28d 23h", as a quick run of a program of its own does too; the few hundred pixels stand within
    // those screens' tolerance.
    private static readonly HashSet<string> DrawnAlone =
    [
        FirstTimeScreensProgram.Option, TutorialBattleScreensProgram.Option, SpeedUpWindowProgram.Option,
        WorldRingProgram.Option, WorldMarchesProgram.Option, WorldWindowsProgram.Option, WorldViewProgram.Option, RealmWindowsProgram.Option,
    ];

    /// <summary>Draws the screen the arguments name, as <c>dotnet Zorvikar.App.Tests.dll ARGUMENTS</c> would on a virtual screen of its own.</summary>
    public static async Task<(int ExitCode, string Output, string Error)> DrawAsync(IReadOnlyList<string> arguments, string lateMessage)
    {
        Pool.RequireOneLine(arguments);
        return arguments.Count > 0 && DrawnAlone.Contains(arguments[0])
            ? await ProgramProcess.RunAsync(Pool.ProgramPath, arguments, underVirtualScreen: true, Screen, lateMessage)
            : await Pool.DrawAsync(Screen, arguments, lateMessage);
    }

    /// <summary>A screen program of its own, on a virtual screen of the window's size.</summary>
    public static Task<ProgramProcess.RunningProgram> StartAsync(string lateMessage) => Pool.StartAsync(Screen, lateMessage);

    /// <inheritdoc cref="ScreenHostPool.DrawAsync(ProgramProcess.RunningProgram, IReadOnlyList{string}, string)"/>
    public static Task<(int ExitCode, string Output, string Error)> DrawAsync(ProgramProcess.RunningProgram host, IReadOnlyList<string> arguments, string lateMessage) =>
        Pool.DrawAsync(host, arguments, lateMessage);
}
