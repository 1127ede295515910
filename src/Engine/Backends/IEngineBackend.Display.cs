using Zorvikar.Engine.Runtime;

namespace Zorvikar.Engine.Backends;

public partial interface IEngineBackend
{
    /// <summary>The modes the screen lists, in the platform's order; may be empty.</summary>
    IReadOnlyList<Resolution> ScreenResolutions { get; }

    /// <summary>The monitor's current mode (its size and rate, not the window's size).</summary>
    Resolution CurrentResolution { get; }

    /// <summary>The display the main window is on; throws when the platform cannot tell.</summary>
    DisplayInfo MainDisplay { get; }

    /// <summary>True while the window covers the whole screen.</summary>
    bool IsFullScreen { get; }

    /// <summary>Sizes the window (or the headless screen) and puts it in or out of full screen.</summary>
    void SetResolution(int width, int height, bool fullScreen);

    /// <summary>Frames per second to wait for at the end of each frame; 0 or less follows the display.</summary>
    void SetTargetFrameRate(int framesPerSecond);
}
