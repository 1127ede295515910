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
    private readonly List<TouchPoint> heldTouches = [];
    private bool open;
    private string? screenshotPath;

    public bool IsHeadless => false;

    public bool CloseRequested => open && Raylib.WindowShouldClose();

    public int ScreenWidth => open ? Raylib.GetScreenWidth() : 0;

    public int ScreenHeight => open ? Raylib.GetScreenHeight() : 0;

    public bool IsFocused => open && Raylib.IsWindowFocused();

    public bool IsMinimized => open && Raylib.IsWindowMinimized();

    public (string? Path, string? Error) LastScreenshot { get; private set; }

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

        // Escape is the game's back key, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 240);
        var rate = settings.TargetFrameRate > 0 ? settings.TargetFrameRate : Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(rate > 0 ? rate : 60);
    }

    public void PollInput(InputSnapshot snapshot)
    {
        var keys = snapshot.KeysDown;
        foreach (var key in Keys)
        {
            keys[(int)key] = Raylib.IsKeyDown((KeyboardKey)(int)key);
        }

        snapshot.ButtonsDown[(int)Devices.MouseButton.Left] = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left);
        snapshot.ButtonsDown[(int)Devices.MouseButton.Right] = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right);
        snapshot.ButtonsDown[(int)Devices.MouseButton.Middle] = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle);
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
        Raylib.ClearBackground(RaylibDrawContext.ToRaylib(clearColor));
        drawContext.Begin(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        return drawContext;
    }

    public void EndFrame()
    {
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
            Raylib.CloseWindow();
        }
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

            if (Raylib.ExportImage(image, path))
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

    /// <summary>
    /// Reports the OS's touch points with their phase, found by comparing with the last frame's ids: new ones began,
    /// known ones moved or held still, missing ones ended (reported once).
    /// </summary>
    private void PollTouches(InputSnapshot snapshot)
    {
        var touches = snapshot.Touches;
        touches.Clear();
        var mouse = snapshot.MousePosition;
        var mouseDown = snapshot.ButtonsDown[(int)Devices.MouseButton.Left];
        var count = Raylib.GetTouchPointCount();
        for (var i = 0; i < count; i++)
        {
            var position = Raylib.GetTouchPosition(i);

            // A desktop reports the held mouse as a touch point too; the engine already makes touch 0 from it.
            if (mouseDown && count == 1 && position == mouse)
            {
                continue;
            }

            // The OS numbers fingers from 0, which is the mouse's touch here.
            var id = Raylib.GetTouchPointId(i) + 1;
            var last = IndexOf(heldTouches, id);
            var phase = last < 0 ? TouchPhase.Began : heldTouches[last].Position == position ? TouchPhase.Stationary : TouchPhase.Moved;
            touches.Add(new TouchPoint(id, position, phase));
        }

        foreach (var held in heldTouches)
        {
            if (IndexOf(touches, held.FingerId) < 0)
            {
                touches.Add(held with { Phase = TouchPhase.Ended });
            }
        }

        heldTouches.Clear();
        foreach (var touch in touches)
        {
            if (touch.Phase != TouchPhase.Ended)
            {
                heldTouches.Add(touch);
            }
        }
    }

    private static int IndexOf(List<TouchPoint> touches, int fingerId)
    {
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].FingerId == fingerId)
            {
                return i;
            }
        }

        return -1;
    }
}
