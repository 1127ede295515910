namespace Zorvikar.Engine.Runtime;

/// <summary>The screen of the engine running in the calling context (see <see cref="EngineScreen"/>).</summary>
public static class Screen
{
    private static EngineScreen Current => EngineLoop.RequireCurrent().Screen;

    public static int Width => Current.Width;

    public static int Height => Current.Height;

    public static Rect SafeArea => Current.SafeArea;

    public static float Dpi => Current.Dpi;
}
