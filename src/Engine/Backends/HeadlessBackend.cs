using System.Buffers.Binary;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Engine.Backends;

/// <summary>A backend without a window: it draws nothing, reports the input that tests give it and keeps texture sizes.</summary>
public sealed partial class HeadlessBackend : IEngineBackend, IClipboard
{
    private readonly MemoryClipboard clipboard = new();

    private readonly NullDrawContext drawContext = new();
    private readonly ManualResetEventSlim neverSet = new(false);
    private long lastPresent;

    /// <summary>The device state the next frame reports; tests write to it.</summary>
    public InputSnapshot Input { get; } = new();

    public bool IsHeadless => true;

    public bool CloseRequested { get; set; }

    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    public bool IsFocused { get; set; } = true;

    public bool IsMinimized { get; set; }

    /// <summary>Frames a second to hold a real-time run to; 0 (as tests want) runs frames back to back.</summary>
    public int FrameRate { get; set; }

    /// <summary>
    /// With <see cref="FrameRate"/> 0, what tells a frame that had work from an idle one: after an idle frame the
    /// backend waits on it for the next piece of work, at most <see cref="IdleFrame"/> after the previous frame
    /// ended. Null (as tests want) runs every frame back to back.
    /// </summary>
    public IHeadlessIdle? Idle { get; set; }

    /// <summary>The longest an idle frame lasts, counted from the end of the frame before it.</summary>
    public TimeSpan IdleFrame { get; set; } = TimeSpan.FromSeconds(1.0 / 60.0);

    /// <summary>The frame rate the engine last asked for; a headless run keeps to <see cref="FrameRate"/> instead.</summary>
    public int TargetFrameRate { get; private set; }

    public bool IsFullScreen { get; private set; }

    /// <summary>
    /// Whether textures made from pixels keep a copy of them, which <see cref="ReadPixels"/> gives back and
    /// <see cref="UpdateTexture"/> writes into. Nothing draws them, so only a test that reads what a texture holds asks
    /// for them: a headless run would otherwise hold every atlas it builds a second time.
    /// </summary>
    public bool KeepsPixels { get; set; }

    /// <summary>Where the frames draw instead of nowhere: a benchmark or a test that counts what is drawn sets it.</summary>
    public IDrawContext? DrawContext { get; set; }

    /// <summary>Frames presented so far.</summary>
    public int PresentedFrames { get; private set; }

    public (string? Path, string? Error) LastScreenshot { get; private set; }

    public void Open(EngineSettings settings)
    {
        ScreenWidth = settings.WindowWidth;
        ScreenHeight = settings.WindowHeight;
    }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
        IsFullScreen = fullScreen;
    }

    public void SetTargetFrameRate(int framesPerSecond) => TargetFrameRate = framesPerSecond;

    public void PollInput(InputSnapshot snapshot)
    {
        Input.CopyTo(snapshot);

        // Wheel movement, typed text and the presses, key presses and releases heard belong to one frame only.
        Input.Wheel = default;
        Input.Typed.Clear();
        Input.ButtonTransitions.Clear();
        Input.KeyTransitions.Clear();
        Input.KeysPressed.Clear();
        AgeTouches(Input.Touches);
    }

    public IDrawContext BeginFrame(Color clearColor)
    {
        if (DrawContext is { } custom)
        {
            return custom;
        }

        drawContext.Resize(ScreenWidth, ScreenHeight);
        return BeginThreeD();
    }

    public void EndFrame()
    {
        drawContext.Statistics.EndFrame();
        PresentedFrames++;
        WaitForFrameRate();
        if (drawContext.ClipDepth != 0)
        {
            EngineConsole.LogError($"A frame ended with {drawContext.ClipDepth} clip rectangle(s) still pushed.");
            drawContext.ResetClip();
        }
    }

    public void RequestScreenshot(string path)
    {
        LastScreenshot = (null, "The headless backend has no window to take a screenshot of.");
        EngineConsole.LogWarning($"Screenshot \"{path}\" not written: the headless backend draws nothing.");
    }

    /// <summary>Checks the pixels and, when <see cref="KeepsPixels"/>, keeps a copy, which <see cref="ReadPixels"/> gives back.</summary>
    public Texture CreateTexture(string name, int width, int height, ReadOnlySpan<byte> rgba, bool pointFiltered = false)
    {
        ValidateTexture(width, height, rgba);
        return new Texture(name, width, height, KeepsPixels ? rgba.ToArray() : null, pointFiltered);
    }

    /// <summary>When <see cref="KeepsPixels"/>, keeps clear pixels, which <see cref="UpdateTexture"/> writes into.</summary>
    public Texture CreateBlankTexture(string name, int width, int height)
    {
        long bytes = TextureBytes(width, height);
        return new(name, width, height, KeepsPixels ? new byte[bytes] : null);
    }

    /// <summary>
    /// The RGBA bytes of a texture made from bytes while <see cref="KeepsPixels"/>, rows top first; empty for any other
    /// texture (loaded from a file, a render target).
    /// </summary>
    public static ReadOnlySpan<byte> ReadPixels(Texture texture) => texture.Native as byte[];

    public Texture? LoadTexture(string path)
    {
        try
        {
            Span<byte> header = stackalloc byte[24];
            using var stream = File.OpenRead(path);
            if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length || !header[..8].SequenceEqual(PngSignature) || !header.Slice(12, 4).SequenceEqual("IHDR"u8))
            {
                EngineConsole.LogError($"Texture \"{path}\" is not a PNG file.");
                return null;
            }

            var width = BinaryPrimitives.ReadInt32BigEndian(header.Slice(16, 4));
            var height = BinaryPrimitives.ReadInt32BigEndian(header.Slice(20, 4));
            return new Texture(Path.GetFileNameWithoutExtension(path), width, height, null);
        }
        catch (IOException e)
        {
            EngineConsole.LogError($"Texture \"{path}\" cannot be read: {e.Message}");
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            EngineConsole.LogError($"Texture \"{path}\" cannot be read: {e.Message}");
            return null;
        }
    }

    public void UnloadTexture(Texture texture)
    {
        texture.ForgetPaint();
        texture.IsLoaded = false;
        texture.Native = null;
    }

    public Font? LoadFont(string path, int baseSize)
    {
        var metrics = FontFiles.ReadMetrics(path);
        return metrics is null ? null : new Font(Path.GetFileNameWithoutExtension(path), baseSize, metrics, null);
    }

    /// <summary>The clipboard's text, kept in memory: tests read and write it.</summary>
    public string GetText() => clipboard.GetText();

    public void SetText(string text) => clipboard.SetText(text);

    public void Dispose() => neverSet.Dispose();

    // A headless game run would otherwise spin a core; the window backend waits for the display the same way.
    private void WaitForFrameRate()
    {
        if (FrameRate <= 0)
        {
            WaitWhileIdle();
            return;
        }

        var frame = TimeSpan.FromSeconds(1.0 / FrameRate);
        var elapsed = System.Diagnostics.Stopwatch.GetElapsedTime(lastPresent);
        if (lastPresent != 0 && elapsed < frame)
        {
            neverSet.Wait(frame - elapsed);
        }

        lastPresent = System.Diagnostics.Stopwatch.GetTimestamp();
    }

    private void WaitWhileIdle()
    {
        if (Idle is not { } idle)
        {
            return;
        }

        if (lastPresent != 0 && !idle.FrameHadWork())
        {
            var left = IdleFrame - System.Diagnostics.Stopwatch.GetElapsedTime(lastPresent);
            if (left > TimeSpan.Zero)
            {
                idle.WaitForWork(left);
            }
        }

        lastPresent = System.Diagnostics.Stopwatch.GetTimestamp();
    }

    internal static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    internal static void ValidateTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var needed = TextureBytes(width, height);
        if (rgba.Length != needed)
        {
            throw new ArgumentException($"A {width}x{height} texture needs {needed} bytes of RGBA, not {rgba.Length}.", nameof(rgba));
        }
    }

    /// <summary>The RGBA bytes a texture of that size holds; a size that is not positive is refused.</summary>
    internal static long TextureBytes(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width}x{height}.");
        }

        // Counted in 64 bits: in 32 a large size wraps round to a short span, which the window backend would hand
        // the device as the whole texture.
        return (long)width * height * 4;
    }

    /// <summary>
    /// After a frame has seen them, fingers that began or moved hold still and lifted ones are gone, so that a test
    /// reports only what changes.
    /// </summary>
    private static void AgeTouches(List<TouchPoint> touches)
    {
        touches.RemoveAll(static touch => touch.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (var i = 0; i < touches.Count; i++)
        {
            touches[i] = touches[i] with { Phase = TouchPhase.Stationary };
        }
    }
}
