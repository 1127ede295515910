using Zorvikar.Engine;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Bench.Engine;

/// <summary>
/// A headless engine at 1280×720 on the bench's own clock, drawing into a recording that is emptied before every
/// frame's drawing, so that what a frame draws is measured without the recording growing; its data folder is its own.
/// Disposing takes the engine, the backend and the folder away.
/// </summary>
public sealed class HeadlessScreen : IDisposable
{
    private readonly HeadlessBackend backend;
    private readonly string dataFolder;

    public HeadlessScreen(ManualClock clock)
    {
        dataFolder = Directory.CreateTempSubdirectory("zorvikar-bench-").FullName;
        var settings = new EngineSettings { DataDirectory = dataFolder, QuietConsole = true, WindowWidth = 1280, WindowHeight = 720, TargetFrameRate = 100_000, Resizable = false };
        var recording = new RecordingDrawContext(1280, 720) { RecordUniforms = false };
        backend = new HeadlessBackend { DrawInto = recording };
        Engine = new EngineLoop(settings, backend, clock);
        Engine.AddRenderHook(_ => recording.Clear(), int.MinValue);
    }

    public EngineLoop Engine { get; }

    public void Dispose()
    {
        Engine.Dispose();
        backend.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }
}
