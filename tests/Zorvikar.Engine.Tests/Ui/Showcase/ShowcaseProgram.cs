using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Engine.Tests.Ui.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Engine.Tests.dll --ui-showcase FILE</c> opens a
/// window (under a virtual screen on a machine without a display), draws the showcase screen and writes it to FILE; it
/// prints each frame's draw statistics on standard output.
/// </summary>
public static class ShowcaseProgram
{
    public const string Option = "--ui-showcase";

    /// <summary>Draws the stock-widget screen instead (Ui/Widgets/Showcase).</summary>
    public const string WidgetsOption = "--widgets-showcase";

    /// <summary>Draws the placeholder-sprite screen instead (Assets/SpriteShowcase).</summary>
    public const string SpritesOption = "--sprites-showcase";

    /// <summary>Draws the 3D scene instead (Rendering/Showcase).</summary>
    public const string SceneOption = "--scene-showcase";

    /// <summary>Draws textures made from bytes instead (Rendering/Showcase).</summary>
    public const string TextureOption = "--texture-showcase";

    /// <summary>Draws the world looks instead: plain, overgrown and partly hidden blocks on the grid (Rendering/Showcase).</summary>
    public const string LooksOption = "--looks-showcase";

    public const int Width = 1280;
    public const int Height = 720;
    public const int Frames = 3;

    public static int Main(string[] args)
    {
        if (args.Length != 2 || (args[0] != Option && args[0] != WidgetsOption && args[0] != SpritesOption && args[0] != SceneOption && args[0] != TextureOption && args[0] != LooksOption))
        {
            Console.Error.WriteLine($"usage: dotnet Zorvikar.Engine.Tests.dll {Option}|{WidgetsOption}|{SpritesOption}|{SceneOption}|{TextureOption}|{LooksOption} FILE.png");
            return 2;
        }

        var settings = new EngineSettings { WindowTitle = "UI showcase", WindowWidth = Width, WindowHeight = Height, Resizable = false, TargetFrameRate = 60 };
        var backend = new RaylibBackend();
        // The 3D scene moves (particles), so it runs on a clock of whole 1/60 s frames to look the same every time.
        var clock = args[0] == SceneOption ? new ManualClock() : null;
        using var engine = new EngineLoop(settings, backend, clock);
        if (clock is not null)
        {
            engine.AddFrameHook(FramePhase.Input, () => clock.Advance(1.0 / 60.0), order: -1000);
        }

        Canvas? widgets = args[0] == WidgetsOption ? Widgets.Showcase.WidgetShowcase.Build(engine) : null;
        if (args[0] == SpritesOption)
        {
            Assets.SpriteShowcase.Build(engine);
        }
        else if (args[0] == SceneOption)
        {
            Rendering.Showcase.SceneShowcase.Build(engine);
        }
        else if (args[0] == TextureOption)
        {
            Rendering.Showcase.TextureShowcase.Build(engine);
        }
        else if (args[0] == LooksOption)
        {
            Rendering.Showcase.LooksShowcase.Build(engine);
        }
        else if (widgets is null)
        {
            UiShowcase.Build(engine);
        }

        var statistics = FrameDrawStatistics.Record(engine);
        engine.AddFrameHook(FramePhase.Layout, () =>
        {
            if (widgets is not null && engine.FramesRun == 0)
            {
                Widgets.Showcase.WidgetShowcase.AfterFirstFrame(widgets);
            }

            if (engine.FramesRun == Frames - 1)
            {
                backend.RequestScreenshot(args[1]);
            }
        });
        engine.Run(Frames);
        statistics.Finish();
        foreach (var frame in statistics.Frames)
        {
            Console.Out.WriteLine(FrameDrawStatistics.Format(frame));
        }

        if (backend.LastScreenshot.Path is null)
        {
            Console.Error.WriteLine($"no screenshot: {backend.LastScreenshot.Error}");
            return 1;
        }

        return 0;
    }
}
