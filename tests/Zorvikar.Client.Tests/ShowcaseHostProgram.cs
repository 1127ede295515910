using System.Runtime.InteropServices;
using System.Text;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Tests;

/// <summary>
/// The test assembly run as a program that draws showcase screens in turn, one for each line its input gives (the
/// screen's arguments, split by tabs), so that the runtime's start and the compiling of the drawing code are paid once
/// for many screens. Each screen runs as it would alone: on an engine, a window and a table of the client's values of
/// its own, in a copy of the execution context the program started with. After each it writes one line: "done", the
/// exit code, and what the screen wrote to its output and to its error output, each in Base64. It ends when its input
/// does.
/// </summary>
public static class ShowcaseHostProgram
{
    public const string Option = "--showcase-host";

    /// <summary>The word that starts the line answering each screen.</summary>
    public const string Done = "done";

    public static int Run(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine($"usage: dotnet Zorvikar.Client.Tests.dll {Option}, then one screen's arguments a line, split by tabs");
            return 2;
        }

        // Its virtual screen ends when its last client leaves (ProgramProcess.StartAsync): a connection of its own keeps
        // it from one screen's window to the next, and ends it with the program however the program ends.
        if (OpenDisplay(0) == 0)
        {
            Console.Error.WriteLine("the showcase program could not reach its screen");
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
                error.WriteLine(fault);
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

    // The client's values that live outside any engine are kept in the process's default table, which a screen of its
    // own process would find empty: each screen here starts a table of its own, ended with it.
    private static int RunAlone(string[] screen)
    {
        using var state = ClientState.Create();
        using var scope = state.Enter();
        return TestProgram.Run(screen);
    }

    [DllImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static extern nint OpenDisplay(nint name);

    private static string Base64(StringWriter text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text.ToString()));
}
