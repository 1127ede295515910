namespace Zorvikar.Engine.Backends;

public partial interface IEngineBackend
{
    /// <summary>True while the window covers the whole screen.</summary>
    bool IsFullScreen { get; }

    /// <summary>Sizes the window (or the headless screen) and puts it in or out of full screen.</summary>
    void SetResolution(int width, int height, bool fullScreen);

    /// <summary>Frames per second to wait for at the end of each frame; 0 or less follows the display.</summary>
    void SetTargetFrameRate(int framesPerSecond);
}
