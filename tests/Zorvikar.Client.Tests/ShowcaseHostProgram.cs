using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests;

/// <summary>
/// The test assembly run as a program that draws showcase screens in turn (<see cref="ScreenHostLoop"/>), each on an
/// engine and a window of its own.
/// </summary>
public static class ShowcaseHostProgram
{
    public const string Option = "--showcase-host";

    public static int Run(string[] args) => ScreenHostLoop.Run(args, typeof(ShowcaseHostProgram).Assembly, Option, "showcase", TestProgram.Run);
}
