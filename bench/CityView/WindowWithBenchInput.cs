/*
 * Wraps a real Raylib window and forwards nearly all backend calls to it unchanged. Two members
 * differ: PollInput fills the engine's snapshot from Input, and IsFocused is true whatever the
 * window reports. A benchmark changes Input between steps, and the engine sees the change when it
 * next polls. Textures, meshes, sound and drawing stay with the window, so frames cost real
 * rendering work.
 */
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Audio;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Runtime;

namespace Zorvikar.Bench.CityView;

/// <summary>
/// A real window that draws every frame, whose pointer is the benchmark's: the mouse of <see cref="Input"/> stands in
/// for the window's own, so a drag can be played into a window no one moves a mouse over.
/// </summary>
internal sealed class WindowWithBenchInput : IEngineBackend, IDrawStatisticsSource
{
    /// <summary>
    /// Created and owned here, so disposing the wrapper disposes the window too.
    /// </summary>
    private readonly RaylibBackend window = new();

    /// <summary>
    /// One instance lasts as long as the backend, so a caller may keep a reference to it and go on
    /// changing it.
    /// </summary>
    public InputSnapshot Input { get; } = new();

    public bool IsHeadless => window.IsHeadless;

    public bool CloseRequested => window.CloseRequested;

    public int ScreenWidth => window.ScreenWidth;

    public int ScreenHeight => window.ScreenHeight;

    // A window under a virtual display may never get the focus; the benchmark's frames run as if it had.
    public bool IsFocused => true;

    public bool IsMinimized => window.IsMinimized;

    public IReadOnlyList<Resolution> ScreenResolutions => window.ScreenResolutions;

    public Resolution CurrentResolution => window.CurrentResolution;

    public DisplayInfo MainDisplay => window.MainDisplay;

    public bool IsFullScreen => window.IsFullScreen;

    public (string? Path, string? Error) LastScreenshot => window.LastScreenshot;

    /// <summary>
    /// The wrapper implements the statistics interface itself, because the window is private and
    /// code holding only this backend could not reach its figures.
    /// </summary>
    public DrawStatistics LastFrameDrawStatistics => window.LastFrameDrawStatistics;

    public void Open(EngineSettings settings) => window.Open(settings);

    /// <summary>
    /// Copies the benchmark's state over the snapshot without asking the window for input, so a
    /// real mouse or keyboard cannot disturb a measured drag through this call.
    /// </summary>
    public void PollInput(InputSnapshot snapshot) => Input.CopyTo(snapshot);

    /// <summary>
    /// The context returned is the window's own, so draw calls made on it do not pass through this
    /// class again.
    /// </summary>
    public IDrawContext BeginFrame(Color clearColor) => window.BeginFrame(clearColor);

    public void EndFrame() => window.EndFrame();

    public void RequestScreenshot(string path) => window.RequestScreenshot(path);

    public Texture CreateTexture(string name, int width, int height, ReadOnlySpan<byte> rgba, bool pointFiltered = false) =>
        window.CreateTexture(name, width, height, rgba, pointFiltered);

    public Texture? LoadTexture(string path) => window.LoadTexture(path);

    public void UnloadTexture(Texture texture) => window.UnloadTexture(texture);

    public Texture CreateBlankTexture(string name, int width, int height) => window.CreateBlankTexture(name, width, height);

    public void UpdateTexture(Texture texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgba) =>
        window.UpdateTexture(texture, x, y, width, height, rgba);

    public Font? LoadFont(string path, int baseSize) => window.LoadFont(path, baseSize);

    public IAudioDevice OpenAudioDevice() => window.OpenAudioDevice();

    public void SetResolution(int width, int height, bool fullScreen) => window.SetResolution(width, height, fullScreen);

    public void SetTargetFrameRate(int framesPerSecond) => window.SetTargetFrameRate(framesPerSecond);

    public void UploadMesh(Mesh mesh) => window.UploadMesh(mesh);

    public void ReleaseMesh(Mesh mesh) => window.ReleaseMesh(mesh);

    public void UploadShader(Shader shader) => window.UploadShader(shader);

    public void CreateRenderTarget(RenderTexture target) => window.CreateRenderTarget(target);

    public void ReleaseRenderTarget(RenderTexture target) => window.ReleaseRenderTarget(target);

    public void Dispose() => window.Dispose();
}
