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
}
