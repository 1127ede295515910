using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Tests.Framework;

/// <summary>
/// A test assembly run as a program that draws its screens in turn, one for each line its input gives (the screen's
/// arguments, split by tabs, as the assembly run with them alone takes them), so that the runtime's start and the
/// compiling of the game's code are paid once for many screens. Each screen runs as it would alone: on a table of the
/// client's values of its own and in a copy of the execution context the program started with, the rest of what it
/// must not share with the screens before it left to the assembly's own way of running one. After each it writes one
/// line: <see cref="Done"/>, the exit code, and what the screen wrote to its output and to its error output, each in
/// Base64. It ends when its input does. <see cref="ScreenHostPool"/> keeps such programs running for a test process.
/// </summary>
public static class ScreenHostLoop
{
    /// <summary>The word that starts the line answering each screen.</summary>
    public const string Done = "done";

    /// <param name="args">The program's arguments: the option word alone.</param>
    /// <param name="program">The assembly run as the program.</param>
    /// <param name="option">The word that makes it one.</param>
    /// <param name="kind">What its messages call it: "screen" for "the screen program".</param>
    /// <param name="runAlone">Draws the one screen the arguments name, as the assembly run with them would; the exit code says how it went.</param>
    public static int Run(string[] args, Assembly program, string option, string kind, Func<string[], int> runAlone)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine($"usage: dotnet {Path.GetFileName(program.Location)} {option}, then one screen's arguments a line, split by tabs");
            return 2;
        }

        // Its virtual screen ends when its last client leaves (ProgramProcess.StartAsync): a connection of its own keeps
        // it from one screen's window to the next, and ends it with the program however the program ends.
        if (OpenDisplay(0) == 0)
        {
            Console.Error.WriteLine($"the {kind} program could not reach its screen");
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
                ExecutionContext.Run(clean.CreateCopy(), _ => exitCode = RunOnStateOfItsOwn(screen, runAlone), null);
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

    // The client's values that live outside any engine are kept in the process's default table, which a screen of its
    // own process would find empty: each screen here starts a table of its own, ended with it.
    private static int RunOnStateOfItsOwn(string[] screen, Func<string[], int> runAlone)
    {
        using var state = ClientState.Create();
        using var scope = state.Enter();
        return runAlone(screen);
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
