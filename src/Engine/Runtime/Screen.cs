namespace Zorvikar.Engine.Runtime;

/// <summary>The screen of the engine running in the calling context (see <see cref="EngineScreen"/>).</summary>
public static class Screen
{
    private static EngineScreen Current => EngineLoop.RequireCurrent().Screen;

    public static int Width => Current.Width;

    public static int Height => Current.Height;

    public static Rect SafeArea => Current.SafeArea;

    public static float Dpi => Current.Dpi;

    /// <summary>The modes the screen lists; may be empty.</summary>
    public static IReadOnlyList<Resolution> Resolutions => EngineLoop.RequireCurrent().Backend.ScreenResolutions;

    /// <summary>The monitor's current mode; the window's own size is <see cref="Width"/> × <see cref="Height"/>.</summary>
    public static Resolution CurrentResolution => EngineLoop.RequireCurrent().Backend.CurrentResolution;

    /// <summary>The display the main window is on; throws when the platform cannot tell.</summary>
    public static DisplayInfo MainWindowDisplayInfo => EngineLoop.RequireCurrent().Backend.MainDisplay;

    /// <summary>True while the window covers the whole screen.</summary>
    public static bool FullScreen => EngineLoop.RequireCurrent().Backend.IsFullScreen;

    /// <summary>Sizes the window and puts it in or out of full screen; <see cref="Width"/> and <see cref="Height"/> follow from the next frame.</summary>
    public static void SetResolution(int width, int height, bool fullScreen) => EngineLoop.RequireCurrent().Backend.SetResolution(width, height, fullScreen);
}
