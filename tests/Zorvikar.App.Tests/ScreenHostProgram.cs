using System.Reflection;
using System.Runtime.Loader;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.App.Tests;

/// <summary>
/// The test assembly run as a program that draws its screens in turn (<see cref="ScreenHostLoop"/>), each with its
/// game, local server and window its own, and the screen programs' own code loaded anew, so that what one screen's
/// steps kept in their statics never reaches the next.
/// </summary>
public static class ScreenHostProgram
{
    public const string Option = "--screen-host";

    public static int Run(string[] args) => ScreenHostLoop.Run(args, typeof(ScreenHostProgram).Assembly, Option, "screen", RunAlone);

    // The screen programs keep their steps in statics, as a program run once may: each screen runs a copy of this
    // assembly of its own, loaded beside the game's assemblies, which every copy shares with the program (and their
    // compiled code with them).
    private static int RunAlone(string[] screen)
    {
        var copy = new AssemblyLoadContext("screen", isCollectible: true);
        try
        {
            MethodInfo main = copy.LoadFromAssemblyPath(typeof(ScreenHostProgram).Assembly.Location).EntryPoint!;
            return (int)main.Invoke(null, [screen])!;
        }
        finally
        {
            copy.Unload();
        }
    }
}
