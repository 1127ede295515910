namespace Zorvikar.Engine.Runtime;

/// <summary>The screen of the engine running in the calling context (see <see cref="EngineScreen"/>).</summary>
public static class Screen
{
    private static EngineScreen Current => EngineLoop.RequireCurrent().Screen;

    public static int Width => Current.Width;

    public static int Height => Current.Height;

    public static Rect SafeArea => Current.SafeArea;

    public static float Dpi => Current.Dpi;

    /// <summary>True while the window covers the whole screen.</summary>
    public static bool FullScreen => EngineLoop.RequireCurrent().Backend.IsFullScreen;

    /// <summary>Sizes the window and puts it in or out of full screen; <see cref="Width"/> and <see cref="Height"/> follow from the next frame.</summary>
    public static void SetResolution(int width, int height, bool fullScreen) => EngineLoop.RequireCurrent().Backend.SetResolution(width, height, fullScreen);
}
