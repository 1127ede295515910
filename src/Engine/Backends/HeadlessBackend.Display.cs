using Zorvikar.Engine.Runtime;

namespace Zorvikar.Engine.Backends;

public sealed partial class HeadlessBackend
{
    private Resolution? currentResolution;
    private DisplayInfo? display;

    /// <summary>Any list a test wants the screen to report; none by default.</summary>
    public IReadOnlyList<Resolution> ScreenResolutions { get; set; } = [];

    /// <summary>A 60 Hz mode of the headless screen's size unless a test sets another.</summary>
    public Resolution CurrentResolution
    {
        get => currentResolution ?? new Resolution(ScreenWidth, ScreenHeight, RefreshRate.FromHertz(60));
        set => currentResolution = value;
    }

    /// <summary>A display named "Headless" of the screen's size unless a test sets another.</summary>
    public DisplayInfo MainDisplay
    {
        get => DisplayUnreadable
            ? throw new InvalidOperationException("The headless screen has no display information.")
            : display ?? new DisplayInfo("Headless", ScreenWidth, ScreenHeight);
        set => display = value;
    }

    /// <summary>Makes reading <see cref="MainDisplay"/> fail, as a platform without display information does.</summary>
    public bool DisplayUnreadable { get; set; }
}
