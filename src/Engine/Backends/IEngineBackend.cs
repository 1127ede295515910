using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Engine.Backends;

/// <summary>What the engine needs of a platform: a window (or none), input, drawing, textures, fonts and screenshots.</summary>
public partial interface IEngineBackend : IDisposable
{
    /// <summary>True for a backend without a window, which draws nothing.</summary>
    bool IsHeadless { get; }

    /// <summary>Opens the window (if any); called once by the engine before the first frame.</summary>
    void Open(EngineSettings settings);

    /// <summary>True once the user asked to close the window.</summary>
    bool CloseRequested { get; }

    int ScreenWidth { get; }

    int ScreenHeight { get; }

    bool IsFocused { get; }

    /// <summary>True while the window is minimised, which the engine reports as an application pause.</summary>
    bool IsMinimized { get; }

    /// <summary>Writes the device state for the new frame into <paramref name="snapshot"/>.</summary>
    void PollInput(InputSnapshot snapshot);

    /// <summary>Starts drawing a frame cleared to <paramref name="clearColor"/>.</summary>
    IDrawContext BeginFrame(Color clearColor);

    /// <summary>Presents the frame, writes a requested screenshot and waits for the frame rate.</summary>
    void EndFrame();

    /// <summary>Asks for the next presented frame to be written to <paramref name="path"/> as PNG.</summary>
    void RequestScreenshot(string path);

    /// <summary>Result of the last screenshot: the path written, or null with an error.</summary>
    (string? Path, string? Error) LastScreenshot { get; }

    /// <summary>A texture from RGBA bytes (width × height × 4); a point-filtered one is sampled texel by texel and clamped at its edges.</summary>
    Texture CreateTexture(string name, int width, int height, ReadOnlySpan<byte> rgba, bool pointFiltered = false);

    /// <summary>A texture of clear pixels that <see cref="UpdateTexture"/> fills in: an atlas's page, with no page of bytes made to start it.</summary>
    Texture CreateBlankTexture(string name, int width, int height);

    /// <summary>A texture from a PNG file; null (with a logged error) when it cannot be read.</summary>
    Texture? LoadTexture(string path);

    void UnloadTexture(Texture texture);

    /// <summary>Replaces a region of a texture with RGBA bytes (width × height × 4); an atlas adds a sprite this way.</summary>
    void UpdateTexture(Texture texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgba);

    /// <summary>A TrueType font from a file, rasterised at <paramref name="baseSize"/> pixels; null (with a logged error) when it cannot be read.</summary>
    Font? LoadFont(string path, int baseSize);

    /// <summary>The sound device: the platform's, or the silent one (with one warning) when it cannot be opened.</summary>
    Audio.IAudioDevice OpenAudioDevice();
}
