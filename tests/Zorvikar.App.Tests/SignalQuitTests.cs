using System.Diagnostics;
using System.Globalization;

namespace Zorvikar.App.Tests;

/// <summary>
/// A terminate or an interrupt from the system ends the program as the window's close does: the frame loop stops, the
/// engine shuts down (the preferences written) and the program ends with its own exit code, printing no alarm.
/// </summary>
public sealed class SignalQuitTests : IDisposable
{
    private const int Interrupt = 2;
    private const int Terminate = 15;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "zorvikar-signal-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(Terminate)]
    [InlineData(Interrupt)]
    public async Task TheSignalEndsTheProgramAsAnOrderlyQuit(int signal)
    {
        VeteranDevice.BindIn(folder);
        // A process started with an interrupt ignored (a script's background job, say) hands that on to the programs
        // it starts, and a program rightly keeps an ignored interrupt ignored: the program is started with both signals
        // at their default, as from a terminal, however this run was started.
        var start = new ProcessStartInfo(Engine.Testing.ProgramProcess.FindOnPath("env") ?? "/usr/bin/env") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string argument in (string[])["--default-signal=INT,TERM", "dotnet", AppProcess.ProgramPath, "--headless", "--data-dir", folder])
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> error = process.StandardError.ReadToEndAsync();
        var timeout = (int)Engine.Testing.ProgramProcess.Timeout.TotalMilliseconds;
        try
        {
            // The program writes its preferences as its first scene sets the graphics up: the signal comes while it plays.
            string preferences = Path.Combine(folder, "preferences.json");
            var waited = Stopwatch.StartNew();
            while (!File.Exists(preferences) && !process.WaitForExit(50))
            {
                Assert.True(waited.ElapsedMilliseconds < timeout, "the program wrote no preferences");
            }

            Assert.False(process.HasExited, "the program ended by itself");
            using (Process kill = Process.Start("kill", ["-" + signal.ToString(CultureInfo.InvariantCulture), process.Id.ToString(CultureInfo.InvariantCulture)]))
            {
                OtherThread.Wait(kill, "the signal to be sent");
                Assert.Equal(0, kill.ExitCode);
            }

            Assert.True(process.WaitForExit(timeout), "the program did not end on the signal");
        }
        finally
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
            }
        }

        string console = await output + await error;
        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}: {console}");
        Assert.Empty(ConsoleAlarms.Of(console));
    }
}
