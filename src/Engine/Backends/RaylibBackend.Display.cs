/*
 * Describes the monitor the window is on by asking Raylib at each read, so the answers follow a
 * window moved to another screen. Without an open window the current mode is the default value,
 * while MainDisplay throws.
 */
using Raylib_cs;
using Zorvikar.Engine.Runtime;

namespace Zorvikar.Engine.Backends;

public sealed partial class RaylibBackend
{
    /// <summary>Raylib lists no modes, so the list is the monitor's current mode (empty before the window opens).</summary>
    public IReadOnlyList<Resolution> ScreenResolutions => open ? [CurrentResolution] : [];

    public Resolution CurrentResolution
    {
        get
        {
            if (!open)
            {
                return default;
            }

            var monitor = Raylib.GetCurrentMonitor();
            // One monitor index serves all three queries, so size and rate belong to the same
            // screen.
            return new Resolution(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor), RefreshRate.FromHertz(Raylib.GetMonitorRefreshRate(monitor)));
        }
    }

    public DisplayInfo MainDisplay
    {
        get
        {
            if (!open)
            {
                throw new InvalidOperationException("The window is not open.");
            }

            var monitor = Raylib.GetCurrentMonitor();
            // A missing name becomes an empty string.
            return new DisplayInfo(Raylib.GetMonitorName_(monitor) ?? string.Empty, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        }
    }
}
