using System.Reflection;
using System.Runtime.InteropServices;
using System.Runtime.Loader;
using System.Text;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.App.Tests;

/// <summary>
/// The test assembly run as a program that draws its screens in turn, one for each line its input gives (the screen's
/// arguments, split by tabs, as <c>dotnet Zorvikar.App.Tests.dll ARGUMENTS</c> takes them), so that the runtime's start
/// and the compiling of the game's code are paid once for many screens. Each screen runs as it would alone: its game,
/// local server, window and table of the client's values its own, in a copy of the execution context the program
/// started with, and the screen programs' own code loaded anew, so that what one screen's steps kept in their statics
/// never reaches the next. After each it writes one line: "done", the exit code, and what the screen wrote to its
/// output and to its error output, each in Base64. It ends when its input does.
/// </summary>
public static class ScreenHostProgram
{
    public const string Option = "--screen-host";

    /// <summary>The word that starts the line answering each screen.</summary>
    public const string Done = "done";

    public static int Run(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine($"usage: dotnet Zorvikar.App.Tests.dll {Option}, then one screen's arguments a line, split by tabs");
            return 2;
        }

        // Its virtual screen ends when its last client leaves (ProgramProcess.StartAsync): a connection of its own keeps
        // it from one screen's window to the next, and ends it with the program however the program ends.
        if (OpenDisplay(0) == 0)
        {
            Console.Error.WriteLine("the screen program could not reach its screen");
            return 1;
        }

        var answers = Console.Out;
        var errors = Console.Error;
        var clean = ExecutionContext.Capture()!;
        while (Console.In.ReadLine() is { } line)
        {
            string[] screen = line.Split('\t');
            var output = new StringWriter();
            var error = new StringWriter();
            Console.SetOut(output);
            Console.SetError(error);
            int exitCode = 1;
            try
            {
                ExecutionContext.Run(clean.CreateCopy(), _ => exitCode = RunAlone(screen), null);
            }
            catch (Exception fault)
            {
                error.WriteLine(fault is TargetInvocationException { InnerException: { } inner } ? inner : fault);
                exitCode = 1;
            }
            finally
            {
                Console.SetOut(answers);
                Console.SetError(errors);
            }

            answers.WriteLine($"{Done} {exitCode} {Base64(output)} {Base64(error)}");
            answers.Flush();
        }

        ForgetScreenCookie();
        return 0;
    }

    // The screen programs keep their steps in statics, as a program run once may: each screen runs a copy of this
    // assembly of its own, loaded beside the game's assemblies, which every copy shares with the program (and their
    // compiled code with them). The client's values that live outside any engine are kept in the process's default
    // table, which a screen of its own process would find empty: each screen here starts a table of its own, ended with it.
    private static int RunAlone(string[] screen)
    {
        var copy = new AssemblyLoadContext("screen", isCollectible: true);
        try
        {
            MethodInfo main = copy.LoadFromAssemblyPath(typeof(ScreenHostProgram).Assembly.Location).EntryPoint!;
            using var state = ClientState.Create();
            using var scope = state.Enter();
            return (int)main.Invoke(null, [screen])!;
        }
        finally
        {
            copy.Unload();
        }
    }

    // A test process that ends leaves its programs to end by themselves, their screens with them, and no one to remove
    // the file of the screen's cookie: the program does, with its folder once empty, when it needs the file no more.
    private static void ForgetScreenCookie()
    {
        if (Environment.GetEnvironmentVariable("XAUTHORITY") is not { Length: > 0 } cookie || !File.Exists(cookie))
        {
            return;
        }

        try
        {
            File.Delete(cookie);
            if (Path.GetDirectoryName(cookie) is { } folder && !Directory.EnumerateFileSystemEntries(folder).Any())
            {
                Directory.Delete(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The test process removes it itself when it ends the program.
        }
    }

    [DllImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static extern nint OpenDisplay(nint name);

    private static string Base64(StringWriter text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text.ToString()));
}
