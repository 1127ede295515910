using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Scenes;

namespace Zorvikar.Engine;

/// <summary>One running engine: its scenes, components, time, input, application state and the frame loop that drives them.</summary>
/// <remarks>
/// Creating an engine makes it the current engine of the calling context (and of the tasks and threads started from
/// it), which is what <see cref="Time"/>, <see cref="Input"/>, <see cref="SceneManager"/>, <see cref="Application"/>,
/// <see cref="Preferences"/> and new <see cref="SceneObject"/>s use. Every engine call except logging belongs on the
/// thread that runs the frames.
/// </remarks>
public sealed partial class EngineLoop : IDisposable
{
    private static readonly AsyncLocal<EngineLoop?> CurrentEngine = new();

    /// <param name="settings">How the engine starts.</param>
    /// <param name="backend">The platform layer: a window or the headless backend.</param>
    /// <param name="clock">The source of frame times; the real clock when omitted.</param>
    /// <param name="logReceived">Attached to <see cref="LogReceived"/> before anything starts, so it also sees start-up lines.</param>
    public EngineLoop(EngineSettings settings, IEngineBackend backend, IClock? clock = null, Action<LogEntry>? logReceived = null)
    {
        LogReceived = logReceived;
        Settings = settings;
        Backend = backend;
        Clock = clock ?? new SystemClock();
        CurrentEngine.Value = this;
        Time = new EngineTime(Clock, settings.FixedDeltaTime, settings.MaximumDeltaTime);
        Input = new EngineInput();
        Lifecycle = new ComponentLifecycle(this);
        Routines = new RoutineScheduler(this);
        TimedCalls = new TimedCallScheduler(this);
        Scenes = new EngineScenes(this);
        Blueprints = new BlueprintRegistry();
        Application = new EngineApplication(this, settings);
        Preferences = new PreferenceStore(Application.DataFolderAvailable ? Path.Combine(Application.PersistentDataPath, PreferenceStore.FileName) : null);
        Settings = settings = Rendering.QualitySettings.WithWindowHints(settings, Preferences);
        backend.Open(settings);
        Screen.Update(backend.ScreenWidth, backend.ScreenHeight);
        IsFocused = backend.IsFocused;
        IsPaused = backend.IsMinimized;
    }

    /// <summary>The engine of the calling context, or null when none was created in it.</summary>
    public static EngineLoop? Current => CurrentEngine.Value;

    public EngineSettings Settings { get; }

    public IEngineBackend Backend { get; }

    public IClock Clock { get; }

    public EngineTime Time { get; }

    /// <summary>
    /// Counts the changes to the shape of the scene tree: an object made, moved, reordered or removed, turned on or off
    /// in the hierarchy, a component added or removed. What keeps the result of a walk of the tree may keep it while
    /// this stays the same.
    /// </summary>
    public long HierarchyVersion { get; private set; }

    internal void HierarchyChanged()
    {
        HierarchyVersion++;
        placementChanges++;
    }

    /// <summary>
    /// Counts the changes that can move where a rect stands on the screen: a rect transform moved or resized, or
    /// reached by a move of a transform above it; a camera moved once it has put a point on the screen, or its view or
    /// viewport changed; a canvas seen through another camera; a text or sprite that sizes a layout changed; a
    /// component turned on or off; the screen resized; and every change of the tree's shape. A move with no rect or
    /// camera below it (a walker, a turning wheel) and a change of colour do not count. While it stays the same, every
    /// rect's place on screen read since it was taken is as it was, so what was worked out from those may be kept.
    /// </summary>
    public long PlacementVersion => placementChanges + Screen.SizeChanges;

    private long placementChanges;

    internal void PlacementChanged() => placementChanges++;

    public EngineInput Input { get; }

    public EngineScenes Scenes { get; }

    public BlueprintRegistry Blueprints { get; }

    public EngineApplication Application { get; }

    public EngineScreen Screen { get; } = new();

    public PreferenceStore Preferences { get; }

    /// <summary>Raised for each console line written in this engine's context, on the thread that wrote it.</summary>
    public event Action<LogEntry>? LogReceived;

    internal ComponentLifecycle Lifecycle { get; }

    internal RoutineScheduler Routines { get; }

    /// <summary>Whether a running routine goes on at the next frame (it yielded a frame), as a fade that steps every frame does.</summary>
    public bool HasRoutineForNextFrame => Routines.AnyWaitsForNextFrame;

    internal TimedCallScheduler TimedCalls { get; }

    /// <summary>Makes this engine the current one of the calling context again (for example on another test thread).</summary>
    public void MakeCurrent() => CurrentEngine.Value = this;

    internal static EngineLoop RequireCurrent() =>
        CurrentEngine.Value ?? throw new InvalidOperationException("No engine is running in this context: start an EngineLoop (or a TestEngine) first.");

    internal void ReceiveLog(LogEntry entry)
    {
        var handlers = LogReceived;
        if (handlers is null)
        {
            return;
        }

        try
        {
            handlers(entry);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"[error] an engine log handler failed: {e}");
        }
    }

    public void Dispose()
    {
        Shutdown();
        if (ReferenceEquals(CurrentEngine.Value, this))
        {
            CurrentEngine.Value = null;
        }
    }
}
