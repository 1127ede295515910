using System.Diagnostics;

namespace Zorvikar.Engine.Testing;

/// <summary>
/// Runs a built .NET program as its own process for a test, on a virtual screen of its own ("Xvfb") when it must open
/// a window, and hands back its exit code and what it printed. A run that outlives <see cref="Timeout"/> is killed with
/// its children and ends in a <see cref="TimeoutException"/>.
/// </summary>
public static class ProgramProcess
{
    // The runtime's own setting for the processors a process counts.
    private const string ProcessorCountSetting = "DOTNET_PROCESSOR_COUNT";

    // The software renderer's setting for the threads it rasterises on besides the one drawing; 0 draws on that one alone.
    private const string SoftwareRendererThreadsSetting = "LP_NUM_THREADS";

    // The processors the game counts in a run drawn on a virtual screen: the fewest of its highest graphics defaults.
    private const int ScreenProcessors = 8;

    // Only a net for a hung program, so that it and its children do not outlive the test: a program counts game time
    // by frames, so a loaded machine makes it slower but never ends it sooner. Shorter than the test processes' own
    // hang limit, which would end the test without ending the program.
    public static readonly TimeSpan Timeout = TimeSpan.FromMinutes(15);

    // The test runner's setting of the runtime's compiler, which a program run for a test does not inherit.
    private const string TestRunnerCompilerSetting = "DOTNET_TC_CallCountingDelayMs";

    /// <param name="programPath">The program's assembly, run by "dotnet".</param>
    /// <param name="arguments">The program's own arguments.</param>
    /// <param name="underVirtualScreen">Run it on a virtual screen of its own (see <see cref="VirtualScreen"/>).</param>
    /// <param name="screen">The virtual screen's size; the virtual screen's default when none.</param>
    /// <param name="lateMessage">What the timeout says, before " within N s.".</param>
    public static async Task<(int ExitCode, string Output, string Error)> RunAsync(string programPath, IEnumerable<string> arguments, bool underVirtualScreen, (int Width, int Height)? screen, string lateMessage)
    {
        var start = StartInfo(programPath, arguments);
        using var cancel = new CancellationTokenSource(Timeout);
        using VirtualScreen? display = underVirtualScreen ? await VirtualScreen.StartAsync(screen, endsWithItsClients: false, cancel.Token, lateMessage) : null;
        if (display is not null)
        {
            OnScreen(start, display);
            RasteriseOnItsOwnThread(start);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        try
        {
            await process.WaitForExitAsync(cancel.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{lateMessage} within {Timeout.TotalSeconds} s.");
        }

        return (process.ExitCode, await output, await error);
    }

    /// <summary>
    /// Starts a program that keeps running on a virtual screen of its own, talking with the test through its input and
    /// output, for a program that draws many screens in turn. The screen ends when its last client leaves, so that it
    /// never outlives the program, even one whose test process was ended before it could stop the screen: the program
    /// holds a connection of its own to it from its start, for the screen to last from one window to the next.
    /// </summary>
    public static async Task<RunningProgram> StartAsync(string programPath, IEnumerable<string> arguments, (int Width, int Height)? screen, string lateMessage)
    {
        var start = StartInfo(programPath, arguments);
        start.RedirectStandardInput = true;
        using var cancel = new CancellationTokenSource(Timeout);
        var display = await VirtualScreen.StartAsync(screen, endsWithItsClients: true, cancel.Token, lateMessage);
        try
        {
            OnScreen(start, display);
            RasteriseOnItsOwnThread(start);
            return new RunningProgram(Process.Start(start)!, display);
        }
        catch
        {
            display.Dispose();
            throw;
        }
    }

    private static ProcessStartInfo StartInfo(string programPath, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo
        {
            FileName = "dotnet",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(programPath);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        // The program compiles its code as it does on a player's machine. The test runner has its runtime count calls
        // from a process's start (tests/test.runsettings), which pays in a test process that runs for minutes; a program
        // run of a few seconds spent a fifth to a half more processor time with it, and every test that starts one paid.
        start.Environment.Remove(TestRunnerCompilerSetting);
        return start;
    }

    private static void OnScreen(ProcessStartInfo start, VirtualScreen display)
    {
        start.Environment["DISPLAY"] = display.Name;
        start.Environment["XAUTHORITY"] = display.AuthorityFile;

        // The game picks its graphics defaults by the machine's processors (fewer than eight draw fewer shadows), so
        // a screen is drawn as on the machine of its reference image however few processors this run may use.
        if (!start.Environment.ContainsKey(ProcessorCountSetting))
        {
            start.Environment[ProcessorCountSetting] = Math.Max(ScreenProcessors, Environment.ProcessorCount).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    // The virtual screen's software renderer starts a rasterising thread for each processor and wakes them all for every
    // frame presented, the blank ones of a program that draws only its screenshot too: a quarter of such a run's
    // processor time, for a picture that comes out the same drawn on the program's own thread. A program that keeps
    // running draws on its own thread as well: several of them draw side by side while the other tests run, so the
    // processors are busy anyway, and a screen cost a seventh more processor time spread over the threads.
    private static void RasteriseOnItsOwnThread(ProcessStartInfo start)
    {
        if (!start.Environment.ContainsKey(SoftwareRendererThreadsSetting))
        {
            start.Environment[SoftwareRendererThreadsSetting] = "0";
        }
    }

    /// <summary>
    /// A program started by <see cref="StartAsync"/>: its input, its output, what it has written to its error output so
    /// far. Disposing it closes its input, gives it a moment to end and then ends it with its children, and stops its
    /// virtual screen.
    /// </summary>
    public sealed class RunningProgram : IDisposable
    {
        private readonly Process process;
        private readonly VirtualScreen display;
        private readonly System.Text.StringBuilder error = new();
        private bool disposed;

        internal RunningProgram(Process process, VirtualScreen display)
        {
            this.process = process;
            this.display = display;
            process.ErrorDataReceived += (_, line) =>
            {
                if (line.Data is not null)
                {
                    lock (error)
                    {
                        error.AppendLine(line.Data);
                    }
                }
            };
            process.BeginErrorReadLine();
        }

        public StreamWriter Input => process.StandardInput;

        public StreamReader Output => process.StandardOutput;

        /// <summary>What the program has written to its error output so far.</summary>
        public string Error
        {
            get
            {
                lock (error)
                {
                    return error.ToString();
                }
            }
        }

        public bool HasExited => disposed || process.HasExited;

        public void Dispose()
        {
            if (disposed)
            {
                return;
            }

            disposed = true;
            try
            {
                process.StandardInput.Close();
            }
            catch (IOException)
            {
                // It has ended already.
            }

            if (!process.WaitForExit(TimeSpan.FromSeconds(10)))
            {
                process.Kill(entireProcessTree: true);
            }

            // Once it has ended, also waits for the last of its error output.
            process.WaitForExit();

            process.Dispose();
            display.Dispose();
        }
    }

    /// <summary>
    /// A virtual screen ("Xvfb") for one program. The server picks a display number no other server holds and binds it
    /// in one step ("-displayfd"), then says which it took: tests side by side, and whatever else the machine runs, never
    /// guess the same free number and meet another's screen, as "xvfb-run -a" may under load. A cookie of its own, in a
    /// file of its own, lets only this program in.
    /// </summary>
    internal sealed class VirtualScreen : IDisposable
    {
        private readonly Process server;
        private readonly string folder;

        private VirtualScreen(Process server, string folder, string name)
        {
            this.server = server;
            this.folder = folder;
            Name = name;
        }

        /// <summary>The display, as DISPLAY names it.</summary>
        public string Name { get; }

        /// <summary>The file holding the display's cookie, as XAUTHORITY names it.</summary>
        public string AuthorityFile => Path.Combine(folder, "Xauthority");

        /// <param name="endsWithItsClients">End the server when its last client leaves.</param>
        public static async Task<VirtualScreen> StartAsync((int Width, int Height)? screen, bool endsWithItsClients, CancellationToken cancel, string lateMessage)
        {
            string folder = Directory.CreateTempSubdirectory("zorvikar-screen-").FullName;
            string cookie = Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(16));
            string authority = Path.Combine(folder, "Xauthority");
            Process? started = null;
            try
            {
                // The server takes every cookie its file holds, whatever display an entry names; the program's side
                // looks one up by the display's number, added once the server has said it.
                await XauthAsync(authority, ":0", cookie, cancel);
                var start = new ProcessStartInfo { FileName = FindOnPath("Xvfb") ?? "Xvfb", RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
                foreach (string argument in (string[])["-displayfd", "1", "-nolisten", "tcp", "-auth", authority])
                {
                    start.ArgumentList.Add(argument);
                }

                if (screen is { } size)
                {
                    start.ArgumentList.Add("-screen");
                    start.ArgumentList.Add("0");
                    start.ArgumentList.Add($"{size.Width}x{size.Height}x24");
                }

                if (endsWithItsClients)
                {
                    start.ArgumentList.Add("-terminate");
                }

                started = Process.Start(start)!;
                var complaints = started.StandardError.ReadToEndAsync(CancellationToken.None);
                string? number;
                try
                {
                    number = await started.StandardOutput.ReadLineAsync(cancel);
                }
                catch (OperationCanceledException)
                {
                    throw new TimeoutException($"{lateMessage} within {Timeout.TotalSeconds} s: the virtual screen did not start.");
                }

                if (string.IsNullOrWhiteSpace(number))
                {
                    await started.WaitForExitAsync(CancellationToken.None);
                    throw new InvalidOperationException("The virtual screen did not start: " + await complaints);
                }

                string name = ":" + number.Trim();
                await XauthAsync(authority, name, cookie, cancel);
                var made = new VirtualScreen(started, folder, name);
                started = null;
                return made;
            }
            finally
            {
                if (started is not null)
                {
                    Stop(started);
                    started.Dispose();
                    Directory.Delete(folder, recursive: true);
                }
            }
        }

        public void Dispose()
        {
            Stop(server);
            server.Dispose();
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }

        private static void Stop(Process process)
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }
        }

        private static async Task XauthAsync(string file, string display, string cookie, CancellationToken cancel)
        {
            var start = new ProcessStartInfo { FileName = FindOnPath("xauth") ?? "xauth", RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (string argument in (string[])["-q", "-f", file, "add", display, ".", cookie])
            {
                start.ArgumentList.Add(argument);
            }

            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync(CancellationToken.None);
            var error = process.StandardError.ReadToEndAsync(CancellationToken.None);
            await process.WaitForExitAsync(cancel);
            await output;
            if (process.ExitCode != 0)
            {
                throw new InvalidOperationException("xauth could not add the virtual screen's cookie: " + await error);
            }
        }
    }

    /// <summary>The first file of that name in the PATH's folders, or none.</summary>
    public static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);
}
