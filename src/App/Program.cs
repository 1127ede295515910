using System.Runtime.InteropServices;
using Zorvikar.Engine;
using Zorvikar.Engine.Backends;

namespace Zorvikar.App;

public static class Program
{
    internal const int BadUsage = 2;

    private const int SettledLifeSeed = 7;

    public static int Main(string[] args)
    {
        var options = AppOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"Zorvikar: {error} (see --help)");
            return BadUsage;
        }

        if (options.ShowHelp)
        {
            Console.Out.WriteLine(AppOptions.Usage);
            return 0;
        }

        return Run(options, args);
    }

    private static int Run(AppOptions options, string[] args)
    {
        // A terminate or an interrupt from the system ends the program as closing its window does: the frame loop
        // stops after its frame and the engine shuts down, so the quit hooks run and the preferences are written.
        // Taken from the start, so that one that comes while the engine is made is kept for it.
        var quitOnSignal = new SignalQuit();
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, quitOnSignal.Handle);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, quitOnSignal.Handle);

        // Without a data folder nothing downloaded could be kept, and the load would end in a desynchronisation:
        // refused at once, as a bad option is.
        if (options.DataDirectory is { } folder && DataFolder.Problem(folder) is { } problem)
        {
            Console.Error.WriteLine($"Zorvikar: the data folder \"{folder}\" cannot be used: {problem}");
            return BadUsage;
        }

        if (options.DataDirectory is { } given)
        {
            DataFolder.RemoveLeftovers(given);
        }

        // No one watches a headless run: it runs on a clock that moves a fixed step a frame, its frames back to back
        // while there is work, so that a transition's animation and the minimum times of the loading screens pass in
        // frames instead of being waited out on the wall clock; a frame with nothing to do waits for the next message
        // (see HeadlessIdle). The network and the server time keep their own wall clocks.
        HeadlessBackend? headless = options.Headless ? new HeadlessBackend { FrameRate = 0 } : null;
        // A run until loaded that takes a screenshot is unattended and shows only that screenshot: the frames before it
        // are not drawn.
        IEngineBackend backend = headless ?? (IEngineBackend)new RaylibBackend { DrawsOnlyScreenshots = options.UntilLoaded && options.ScreenshotPath is not null };
        // A settled screenshot is taken on a clock that moves a fixed step a frame, with the city's life seeded, so
        // that what it shows does not follow the speed of the machine; the step is coarse, so that a slow virtual
        // screen reaches the settled time in few frames.
        double? frameStep = options.FrameStepSeconds;
        ManualClock? steppedClock = frameStep is null ? null : new ManualClock();
        EngineLoop engine;
        try
        {
            engine = new EngineLoop(GameProgram.SettingsFor(options, args), backend, steppedClock);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"Zorvikar: {e.Message}");
            return 1;
        }

        quitOnSignal.Engine = engine;
        if (headless is not null)
        {
            headless.Idle = new HeadlessIdle(engine);
        }

        GameProgram? program = GameProgram.Compose(options, engine, TimeProvider.System, out string? startProblem, out int startExitCode);
        if (program is null)
        {
            engine.Dispose();
            Console.Error.WriteLine($"Zorvikar: {startProblem}");
            return startExitCode;
        }

        // Written once the composition has given the engine its client context, where the scenes read it.
        SceneBuilders.GameSceneBuilder.LifeSeed = options.SettleSeconds is null ? null : SettledLifeSeed;

        using (program)
        {
            // With --until-loaded the screenshot is of the game scene, taken when it is reached.
            if (steppedClock is not null)
            {
                engine.AddFrameHook(FramePhase.Input, () => steppedClock.Advance(frameStep!.Value));
            }

            LoadWatch? watch = options.UntilLoaded
                ? new LoadWatch(engine, options.ScreenshotPath is { } shot ? () => backend.RequestScreenshot(shot) : null, options.SettleSeconds ?? 0, answersComeAtOnce: program.Server is not null)
                : null;
            program.Start();
            if (watch is null && options.ScreenshotPath is { } path && options.Frames is { } frames)
            {
                // Asked for during the last frame, written when that frame is presented.
                engine.AddFrameHook(FramePhase.Layout, () =>
                {
                    if (engine.Time.FrameCount == frames)
                    {
                        backend.RequestScreenshot(path);
                    }
                });
            }

            engine.Run(options.Frames ?? 0);
            if (watch is not null && watch.ExitCode != LoadWatch.Loaded)
            {
                Console.Error.WriteLine($"Zorvikar: {watch.Outcome}");
                return watch.ExitCode;
            }

            if (options.ScreenshotPath is not null && backend.LastScreenshot.Path is null)
            {
                Console.Error.WriteLine($"Zorvikar: {backend.LastScreenshot.Error ?? "the screenshot was not taken"}");
                return 1;
            }

            if (watch is not null)
            {
                Console.Out.WriteLine($"Zorvikar: {watch.Outcome}");
            }
        }

        return 0;
    }
}
