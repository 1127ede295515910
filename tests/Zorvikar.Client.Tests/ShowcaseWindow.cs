using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Tests.Assets.Loading;
using Zorvikar.Engine;
using Zorvikar.Engine.Backends;

namespace Zorvikar.Client.Tests;

/// <summary>
/// Runs a showcase screen of the test assembly run as a program: a fixed-size window on a controlled clock, built once,
/// stepped a number of frames of 0.1 s, the last written to the file the command line names.
/// </summary>
public static class ShowcaseWindow
{
    private const double FrameSeconds = 0.1;

    public static int Run(string[] args, string option, string title, (int Width, int Height) size, int frames, Action<EngineLoop> build)
    {
        if (args.Length != 2 || args[0] != option)
        {
            Console.Error.WriteLine($"usage: dotnet Zorvikar.Client.Tests.dll {option} FILE.png");
            return 2;
        }

        var settings = new EngineSettings { WindowTitle = title, WindowWidth = size.Width, WindowHeight = size.Height, Resizable = false, TargetFrameRate = 60, QuietConsole = true };
        var backend = new RaylibBackend();
        var clock = new ManualClock();
        using var engine = new EngineLoop(settings, backend, clock);
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
        build(engine);
        for (var frame = 0; frame < frames; frame++)
        {
            if (frame == frames - 1)
            {
                backend.RequestScreenshot(args[1]);
            }

            clock.Advance(FrameSeconds);
            engine.RunFrame();
        }

        if (backend.LastScreenshot.Path is null)
        {
            Console.Error.WriteLine($"no screenshot: {backend.LastScreenshot.Error}");
            return 1;
        }

        return 0;
    }
}
