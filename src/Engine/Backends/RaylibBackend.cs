using Raylib_cs;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Rendering;
using EngineColor = Zorvikar.Engine.Color;
using EngineFont = Zorvikar.Engine.Rendering.Font;
using EngineTexture = Zorvikar.Engine.Rendering.Texture;

namespace Zorvikar.Engine.Backends;

/// <summary>The desktop backend: a native window through Raylib, drawn at the display's rate, with PNG screenshots.</summary>
public sealed partial class RaylibBackend : IEngineBackend, IClipboard
{
    private static readonly KeyCode[] Keys = Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None).ToArray();

    private readonly RaylibDrawContext drawContext = new();
    private readonly NullDrawContext skippedFrame = new();

    // Whether the frame begun is drawn nowhere (see DrawsOnlyScreenshots).
    private bool skipping;
    private readonly TouchPhaseTracker touchTracker = new();
    private readonly (int Id, System.Numerics.Vector2 Position)[] touchPoints = new (int, System.Numerics.Vector2)[TouchPhaseTracker.MaxPoints];
    private bool open;

    // Whether each key press and release is heard (see RaylibKeys), rather than the held state and the presses alone.
    private bool hearsKeys;

    private string? screenshotPath;

    public bool IsHeadless => false;

    public bool CloseRequested => open && Raylib.WindowShouldClose();

    public int ScreenWidth => open ? Raylib.GetScreenWidth() : 0;

    public int ScreenHeight => open ? Raylib.GetScreenHeight() : 0;

    public bool IsFocused => open && Raylib.IsWindowFocused();

    public bool IsMinimized => open && Raylib.IsWindowMinimized();

    public bool IsFullScreen => open && Raylib.IsWindowFullscreen();

    public (string? Path, string? Error) LastScreenshot { get; private set; }

    /// <summary>
    /// Draws only a frame whose screenshot was asked for: every other frame is presented as the window held it, not
    /// cleared, its draws going nowhere, while input, the frame's pacing and the window's events go on as usual. A
    /// program that only writes screenshots so spends nothing on frames no one looks at (under a software renderer,
    /// most of its time).
    /// </summary>
    public bool DrawsOnlyScreenshots { get; set; }

    /// <summary>
    /// Whether frames are held to the target frame rate (true unless set). A program whose clock moves a fixed step a
    /// frame, whatever time the frame took, runs its frames back to back without it: the wait between them is only
    /// wall time spent. Set before <see cref="Open"/>.
    /// </summary>
    public bool PacesFrames { get; init; } = true;

    public void Open(EngineSettings settings)
    {
        if (open)
        {
            throw new InvalidOperationException("The window is already open.");
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = settings.VerticalSync ? ConfigFlags.VSyncHint : 0;
        if (settings.Multisampling > 1)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }

        if (settings.Resizable)
        {
            flags |= ConfigFlags.ResizableWindow;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(settings.WindowWidth, settings.WindowHeight, settings.WindowTitle);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened (no display? run under xvfb-run, or use --headless).");
        }

        open = true;
        RaylibMouseButtons.Hook();
        hearsKeys = RaylibKeys.Hook();

        // Escape is the game's back key, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 240);
        var rate = settings.TargetFrameRate > 0 ? settings.TargetFrameRate : Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        PaceTo(rate);
    }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (!open)
        {
            return;
        }

        if (Raylib.IsWindowFullscreen() != fullScreen)
        {
            Raylib.ToggleFullscreen();
        }

        Raylib.SetWindowSize(Math.Max(1, width), Math.Max(1, height));
    }

    public void SetTargetFrameRate(int framesPerSecond)
    {
        var rate = framesPerSecond > 0 ? framesPerSecond : (open ? Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()) : 0);
        PaceTo(rate);
    }

    // No rate is the window layer's "not held", so an unpaced window stays so whatever rate the game asks for.
    private void PaceTo(int rate) => Raylib.SetTargetFPS(!PacesFrames ? 0 : rate > 0 ? rate : 60);

    public void PollInput(InputSnapshot snapshot)
    {
        var keys = snapshot.KeysDown;
        foreach (var key in Keys)
        {
            keys[(int)key] = Raylib.IsKeyDown((KeyboardKey)(int)key);
        }

        // The window layer keeps a key's state as its last event left it, so a key whose press and release both came
        // since the last poll (one sent by another program) shows as never pressed: each event is heard where the
        // callback is set, and otherwise the window layer's queue of presses still has the press.
        snapshot.KeyTransitions.Clear();
        snapshot.KeysPressed.Clear();
        if (hearsKeys)
        {
            RaylibKeys.Drain(snapshot.KeyTransitions);
        }
        else
        {
            for (var key = Raylib.GetKeyPressed(); key > 0; key = Raylib.GetKeyPressed())
            {
                if (key < InputSnapshot.KeyTableSize)
                {
                    snapshot.KeysPressed.Add((KeyCode)key);
                }
            }
        }

        snapshot.ButtonsDown[(int)Devices.MouseButton.Left] = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left);
        snapshot.ButtonsDown[(int)Devices.MouseButton.Right] = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right);
        snapshot.ButtonsDown[(int)Devices.MouseButton.Middle] = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle);
        snapshot.ButtonTransitions.Clear();
        RaylibMouseButtons.Drain(snapshot.ButtonTransitions);
        snapshot.MousePosition = Raylib.GetMousePosition();
        snapshot.Wheel = Raylib.GetMouseWheelMoveV();
        PollTouches(snapshot);
        snapshot.Typed.Clear();
        Span<char> utf16 = stackalloc char[2];
        for (var codepoint = Raylib.GetCharPressed(); codepoint > 0; codepoint = Raylib.GetCharPressed())
        {
            if (System.Text.Rune.TryCreate(codepoint, out var rune))
            {
                var length = rune.EncodeToUtf16(utf16);
                snapshot.Typed.Append(utf16[..length]);
            }
        }
    }

    public IDrawContext BeginFrame(EngineColor clearColor)
    {
        Raylib.BeginDrawing();
        skipping = DrawsOnlyScreenshots && screenshotPath is null;
        if (skipping)
        {
            // Not even cleared: under a software renderer the clear of a window's pixels, frame after frame, cost a
            // program that only writes screenshots a third of its processor time.
            skippedFrame.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            return skippedFrame;
        }

        Raylib.ClearBackground(RaylibDrawContext.ToRaylib(clearColor));
        drawContext.Begin(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        return drawContext;
    }

    public void EndFrame()
    {
        if (skipping)
        {
            // A screenshot asked for while this frame was drawn nowhere is taken of the next one.
            skippedFrame.Statistics.EndFrame();
            skippedFrame.ResetClip();
            Raylib.EndDrawing();
            return;
        }

        drawContext.End();
        drawContext.Statistics.EndFrame();
        if (screenshotPath is not null)
        {
            WriteScreenshot(screenshotPath);
            screenshotPath = null;
        }

        Raylib.EndDrawing();
    }

    public void RequestScreenshot(string path) => screenshotPath = path;

    /// <summary>The system clipboard's text; empty without a window or text.</summary>
    public string GetText() => open ? Raylib.GetClipboardText_() ?? string.Empty : string.Empty;

    public void SetText(string text)
    {
        if (open)
        {
            Raylib.SetClipboardText(text ?? string.Empty);
        }
    }

    public void Dispose()
    {
        CloseAudio();
        if (open)
        {
            open = false;
            RaylibGpu.ReleaseContext();
            Raylib.CloseWindow();
        }
    }

    // The screen is read back as 8-bit RGBA; another format is left to the library's own writer.
    private static unsafe bool WritePng(Image image, string path)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        PngEncoder.Write(file, image.Width, image.Height, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4));
        return true;
    }

    private void WriteScreenshot(string path)
    {
        // The batch still holds this frame's last shapes; they must reach the framebuffer before it is read.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }

            if (image.Format == PixelFormat.UncompressedR8G8B8A8 ? WritePng(image, path) : Raylib.ExportImage(image, path))
            {
                LastScreenshot = (path, null);
            }
            else
            {
                LastScreenshot = (null, $"The screenshot could not be written to \"{path}\".");
                EngineConsole.LogError(LastScreenshot.Error);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LastScreenshot = (null, $"The screenshot could not be written to \"{path}\": {e.Message}");
            EngineConsole.LogError(LastScreenshot.Error);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Reports the OS's touch points, with the phases the tracker gives them.</summary>
    private void PollTouches(InputSnapshot snapshot)
    {
        var count = Math.Min(Raylib.GetTouchPointCount(), touchPoints.Length);
        for (var i = 0; i < count; i++)
        {
            touchPoints[i] = (Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i));
        }

        touchTracker.Report(touchPoints.AsSpan(0, count), snapshot.MousePosition, snapshot.ButtonsDown[(int)Devices.MouseButton.Left], snapshot.Touches);
    }
}
