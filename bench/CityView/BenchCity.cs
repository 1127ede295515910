using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Devices;

namespace Zorvikar.Bench.CityView;

/// <summary>
/// An engine for the city benchmarks on a manual clock: headless (nothing drawn), or in a real 1280×720 window that
/// draws every frame (under xvfb-run); the pointer is the benchmark's in both.
/// </summary>
internal sealed class BenchCity : IDisposable
{
    public const string Headless = "Headless";
    public const string Window = "Window";

    private const double FrameSeconds = 1.0 / 60.0;

    private readonly ManualClock clock = new();
    private readonly IEngineBackend backend;
    private readonly InputSnapshot input;
    private readonly string dataFolder;

    /// <param name="multisampling">Samples per pixel the window asks for when it opens, as the program's window does from its second start.</param>
    public BenchCity(string kind, int multisampling = 0)
    {
        dataFolder = Directory.CreateTempSubdirectory("zorvikar-bench-").FullName;
        var settings = new EngineSettings
        {
            ProductName = "Bench",
            DataDirectory = dataFolder,
            QuietConsole = false,
            WindowWidth = 1280,
            WindowHeight = 720,
            Resizable = false,
            VerticalSync = false,
            TargetFrameRate = 100_000,
            Multisampling = multisampling,
            MaximumDeltaTime = float.PositiveInfinity,
        };
        if (kind == Window)
        {
            var window = new WindowWithBenchInput();
            (backend, input) = (window, window.Input);
        }
        else
        {
            var headless = new HeadlessBackend();
            (backend, input) = (headless, headless.Input);
        }

        Engine = new EngineLoop(settings, backend, clock);
    }

    /// <summary>"Headless", and "Window" too when there is a display to open one on.</summary>
    public static IEnumerable<string> Kinds =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? [Headless] : [Headless, Window];

    public EngineLoop Engine { get; }

    /// <summary>What the window's last frame drew of the UI (its batches, texture switches, glyphs), or null headless.</summary>
    public DrawStatistics? UiDrawStatistics => (backend as IDrawStatisticsSource)?.LastFrameDrawStatistics;

    /// <summary>
    /// Holds each frame to <paramref name="framesPerSecond"/> from now on, as the program's graphics settings hold its
    /// window (a headless engine waits out the rest of each frame's share instead).
    /// </summary>
    public void PaceTo(int framesPerSecond)
    {
        if (backend is HeadlessBackend headless)
        {
            headless.FrameRate = framesPerSecond;
            return;
        }

        Engine.MakeCurrent();
        Zorvikar.Engine.Rendering.QualitySettings.Current.TargetFrameRate = framesPerSecond;
    }

    public void Step()
    {
        clock.Advance(FrameSeconds);
        Engine.RunFrame();
    }

    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    public void StepFor(double seconds) => StepFrames(Math.Max(1, (int)Math.Ceiling((seconds / FrameSeconds) - 1e-9)));

    public void MoveMouse(float x, float y) => input.MousePosition = new Vector2(x, y);

    public void PressMouse() => input.ButtonsDown[(int)MouseButton.Left] = true;

    public void ReleaseMouse() => input.ButtonsDown[(int)MouseButton.Left] = false;

    public void Dispose()
    {
        Engine.MakeCurrent();
        Engine.Dispose();
        backend.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }
}
