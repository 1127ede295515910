using Zorvikar.Engine;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Ui.Framework;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --window consent|status FILE</c>
/// opens a window (under a virtual screen on a machine without a display), shows that game window, writes the screen
/// to FILE and prints each frame's draw statistics on standard output.
/// </summary>
public static class WindowScreenProgram
{
    public const string Option = "--window";

    public static int Run(string[] args)
    {
        if (args.Length != 3 || args[0] != Option)
        {
            Console.Error.WriteLine($"usage: dotnet Zorvikar.Client.Tests.dll {Option} {WindowScreen.Consent}|{WindowScreen.Status} FILE.png");
            return 2;
        }

        string data = Path.Combine(Path.GetTempPath(), "zorvikar-window-" + Guid.NewGuid().ToString("N"));
        var settings = new EngineSettings
        {
            WindowTitle = "Window screen", WindowWidth = WindowScreen.Width, WindowHeight = WindowScreen.Height, Resizable = false,
            TargetFrameRate = 60, DataDirectory = data, QuietConsole = true,
        };
        var backend = new RaylibBackend();
        try
        {
            using var engine = new EngineLoop(settings, backend);
            WindowScreen.Prepare(engine, args[1]);
            var statistics = FrameDrawStatistics.Record(engine);
            engine.AddFrameHook(FramePhase.Layout, () =>
            {
                if (engine.FramesRun == WindowScreen.Frames - 1)
                {
                    backend.RequestScreenshot(args[2]);
                }
            });
            engine.Run(WindowScreen.Frames);
            statistics.Finish();
            foreach (var frame in statistics.Frames)
            {
                Console.Out.WriteLine(FrameDrawStatistics.Format(frame));
            }

            if (backend.LastScreenshot.Path is null)
            {
                Console.Error.WriteLine($"no screenshot: {backend.LastScreenshot.Error}");
                return 1;
            }

            return 0;
        }
        finally
        {
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }
}
