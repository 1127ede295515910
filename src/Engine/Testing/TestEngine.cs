using System.Numerics;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Scenes;

namespace Zorvikar.Engine.Testing;

/// <summary>
/// A headless engine for tests: a manual clock, a fresh data folder, kept console lines and synthetic input.
/// Each <see cref="Step()"/> advances the clock and runs one frame. Starting it makes it the current engine of the
/// calling context; a test that starts it elsewhere (a fixture) calls <see cref="MakeCurrent"/> first.
/// </summary>
/// <example>
/// <code>
/// using var engine = TestEngine.Start();
/// var node = new SceneObject("Panel");
/// engine.Step();
/// </code>
/// </example>
public sealed partial class TestEngine : IDisposable
{
    /// <summary>Seconds one <see cref="Step()"/> covers unless told otherwise.</summary>
    public const double DefaultFrameSeconds = 1.0 / 60.0;

    private readonly List<LogEntry> logs = [];
    private readonly Lock logLock = new();
    private readonly bool ownsDataFolder;

    private TestEngine(EngineSettings settings, bool ownsDataFolder)
    {
        this.ownsDataFolder = ownsDataFolder;
        Clock = new ManualClock();
        Backend = new HeadlessBackend();
        Engine = new EngineLoop(settings, Backend, Clock, Keep);
    }

    public EngineLoop Engine { get; }

    public ManualClock Clock { get; }

    public HeadlessBackend Backend { get; }

    public EngineTime Time => Engine.Time;

    public EngineScenes Scenes => Engine.Scenes;

    public string DataFolder => Engine.Application.PersistentDataPath;

    /// <summary>Console lines written in this engine's context, in order.</summary>
    public IReadOnlyList<LogEntry> Logs
    {
        get
        {
            lock (logLock)
            {
                return logs.ToArray();
            }
        }
    }

    /// <summary>
    /// Starts a test engine and makes it current. Without <paramref name="dataFolder"/> a fresh temporary folder is
    /// used and deleted on dispose; pass one to keep data across engines (a restart).
    /// </summary>
    public static TestEngine Start(string? dataFolder = null, Func<EngineSettings, EngineSettings>? configure = null)
    {
        var owns = dataFolder is null;
        dataFolder ??= Path.Combine(Path.GetTempPath(), "zorvikar-test-" + Guid.NewGuid().ToString("N"));
        var settings = new EngineSettings
        {
            ProductName = "Test",
            DataDirectory = dataFolder,
            QuietConsole = true,
            MaximumDeltaTime = float.PositiveInfinity,
        };

        // Never the machine's free memory, whatever settings a test starts from (a play-through takes the program's):
        // no test decides what else the machine runs.
        return new TestEngine((configure is null ? settings : configure(settings)) with { WatchesMemory = false }, owns);
    }

    /// <summary>Makes this engine the current one of the calling context (for new scene objects and the static facades).</summary>
    public void MakeCurrent() => Engine.MakeCurrent();

    /// <summary>Advances the clock by one default frame and runs a frame.</summary>
    public void Step() => Step(DefaultFrameSeconds);

    /// <summary>Advances the clock by <paramref name="seconds"/> and runs one frame covering them.</summary>
    public void Step(double seconds)
    {
        Engine.MakeCurrent();
        Clock.Advance(seconds);
        Engine.RunFrame();
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="secondsPerFrame"/> each (default: 1/60 s).</summary>
    public void StepFrames(int frames, double secondsPerFrame = DefaultFrameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            Step(secondsPerFrame);
        }
    }

    /// <summary>Runs frames of 1/60 s until <paramref name="seconds"/> have passed.</summary>
    public void StepFor(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / DefaultFrameSeconds - 1e-9);
        StepFrames(Math.Max(1, frames));
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>Puts the pointer at a window position (pixels, origin top-left) for the next frame.</summary>
    public void MoveMouse(float x, float y) => Backend.Input.MousePosition = new Vector2(x, y);

    /// <summary>
    /// Holds a mouse button from the next frame on, where the pointer is now. A press and a release between two frames
    /// both arrive, as a quick click's do: the next frame shows the press, the one after the release.
    /// </summary>
    public void PressMouse(MouseButton button = MouseButton.Left) => SetMouseButton(button, true);

    public void ReleaseMouse(MouseButton button = MouseButton.Left) => SetMouseButton(button, false);

    private void SetMouseButton(MouseButton button, bool pressed)
    {
        Backend.Input.ButtonsDown[(int)button] = pressed;
        Backend.Input.ButtonTransitions.Add(new ButtonTransition(button, pressed, Backend.Input.MousePosition));
    }

    /// <summary>
    /// Puts a finger on the screen at (x, y) from the next frame on, beside the mouse's touch 0 (so ids start at 1); it
    /// stays there until moved or lifted.
    /// </summary>
    public void PutFingerDown(int fingerId, float x, float y)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(fingerId, 1);
        if (FindFinger(fingerId) >= 0)
        {
            throw new InvalidOperationException($"Finger {fingerId} is already down.");
        }

        Backend.Input.Touches.Add(new TouchPoint(fingerId, new Vector2(x, y), TouchPhase.Began));
    }

    /// <summary>Slides a finger that is down to (x, y) in the next frame.</summary>
    public void MoveFinger(int fingerId, float x, float y)
    {
        var index = RequireFinger(fingerId);
        var finger = Backend.Input.Touches[index];
        var phase = finger.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
        Backend.Input.Touches[index] = finger with { Position = new Vector2(x, y), Phase = phase };
    }

    /// <summary>Lifts a finger that is down: the next frame reports it ended, the one after no longer.</summary>
    public void LiftFinger(int fingerId)
    {
        var index = RequireFinger(fingerId);
        Backend.Input.Touches[index] = Backend.Input.Touches[index] with { Phase = TouchPhase.Ended };
    }

    private int FindFinger(int fingerId) => Backend.Input.Touches.FindIndex(touch => touch.FingerId == fingerId);

    private int RequireFinger(int fingerId)
    {
        var index = FindFinger(fingerId);
        return index >= 0 ? index : throw new InvalidOperationException($"Finger {fingerId} is not down.");
    }

    /// <summary>Moves the pointer to (x, y), presses the left button for one frame and releases it in the next.</summary>
    public void ClickAt(float x, float y)
    {
        MoveMouse(x, y);
        PressMouse();
        Step();
        ReleaseMouse();
        Step();
    }

    /// <summary>
    /// Holds a key from the next frame on. A press and its release before the next frame both arrive, as a key sent by
    /// another program does: the next frame shows it down, the one after up.
    /// </summary>
    public void PressKey(KeyCode key) => SetKey(key, true);

    public void ReleaseKey(KeyCode key) => SetKey(key, false);

    private void SetKey(KeyCode key, bool pressed)
    {
        Backend.Input.KeysDown[(int)key] = pressed;
        Backend.Input.KeyTransitions.Add(new KeyTransition(key, pressed));
    }

    /// <summary>Presses a key for one frame and releases it in the next.</summary>
    public void TapKey(KeyCode key)
    {
        PressKey(key);
        Step();
        ReleaseKey(key);
        Step();
    }

    /// <summary>Wheel movement reported by the next frame only.</summary>
    public void Scroll(float dx, float dy) => Backend.Input.Wheel = new Vector2(dx, dy);

    /// <summary>Text typed, reported by one frame only: the next, or the first that shows the keys pressed before it.</summary>
    public void Type(string text) => Backend.Input.Typed.Append(text);

    /// <summary>Sets the window size the next frames report.</summary>
    public void Resize(int width, int height)
    {
        Backend.ScreenWidth = width;
        Backend.ScreenHeight = height;
    }

    /// <summary>Reports a pause or resume at once, as the window being minimised or restored does.</summary>
    public void Pause(bool paused)
    {
        Backend.IsMinimized = paused;
        Engine.SetPaused(paused);
    }

    /// <summary>Reports a focus change at once.</summary>
    public void Focus(bool focused)
    {
        Backend.IsFocused = focused;
        Engine.SetFocused(focused);
    }

    /// <summary>True when a kept console line of that type contains <paramref name="text"/>.</summary>
    public bool HasLogged(LogType type, string text)
    {
        lock (logLock)
        {
            return logs.Exists(l => l.Type == type && l.Message.Contains(text, StringComparison.Ordinal));
        }
    }

    public void ClearLogs()
    {
        lock (logLock)
        {
            logs.Clear();
        }
    }

    /// <summary>Shuts the engine down (quit hooks, preferences saved, objects destroyed) and deletes its own data folder.</summary>
    public void Dispose()
    {
        Engine.MakeCurrent();
        Engine.Dispose();
        Engine.LogReceived -= Keep;
        if (ownsDataFolder)
        {
            try
            {
                Directory.Delete(DataFolder, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temporary folder is harmless.
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
    }

    private void Keep(LogEntry entry)
    {
        lock (logLock)
        {
            logs.Add(entry);
        }
    }
}
