using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Devtools;
using Zorvikar.Engine;
using Zorvikar.Engine.Backends;

namespace Zorvikar.Client.Tests.Features.Graphics.Effects.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --effects-showcase-KIND FILE</c>
/// draws the effects test scene with the effects KIND names (plain, vignette, fxaa, bloom, outlines, covered; harness in developer builds) in a
/// window and writes the screen to FILE.
/// </summary>
public static class EffectsShowcaseProgram
{
    public const string OptionPrefix = "--effects-showcase-";
    public const int Width = 1280;
    public const int Height = 720;
    private const int Frames = 12;

    // The frame-rate displays write their lines twice a second, so the harness's scene runs past its first writing.
    private const int HarnessFrames = 40;

    public static readonly IReadOnlyDictionary<string, EffectsTestSceneOptions> Kinds = new Dictionary<string, EffectsTestSceneOptions>
    {
        ["plain"] = EffectsTestSceneOptions.Plain,
        ["vignette"] = new(Vignette: true),
        ["fxaa"] = new(Fxaa: true),
        ["bloom"] = new(Bloom: true),
        ["outlines"] = new(Outlines: true),
        ["covered"] = EffectsTestSceneOptions.All with { Covered = true },
#if DEVTOOLS
        ["harness"] = new(Harness: true),
#endif
    };

    public static string Option(string kind) => OptionPrefix + kind;

    public static bool Handles(string? option) => option is not null && option.StartsWith(OptionPrefix, StringComparison.Ordinal);

    public static int Run(string[] args)
    {
        if (args.Length != 2 || !Kinds.TryGetValue(args[0][OptionPrefix.Length..], out var options))
        {
            Console.Error.WriteLine($"usage: dotnet Zorvikar.Client.Tests.dll {OptionPrefix}{string.Join('|', Kinds.Keys)} FILE.png");
            return 2;
        }

        var settings = new EngineSettings { WindowTitle = "Effects", WindowWidth = Width, WindowHeight = Height, Resizable = false, TargetFrameRate = 60, QuietConsole = true };
        // The clock moves a fixed step a frame, so the frames follow one another at once.
        var backend = new RaylibBackend { DrawsOnlyScreenshots = true, PacesFrames = false };
        var clock = new ManualClock();
        using var engine = new EngineLoop(settings, backend, clock);
        EffectsTestScene.Build(options);
        int frames = options.Harness ? HarnessFrames : Frames;
        for (var frame = 0; frame < frames; frame++)
        {
            if (frame == frames - 1)
            {
                backend.RequestScreenshot(args[1]);
            }

            clock.Advance(1.0 / 60.0);
            engine.RunFrame();
        }

        if (backend.LastScreenshot.Path is null)
        {
            Console.Error.WriteLine($"no screenshot: {backend.LastScreenshot.Error}");
            return 1;
        }

        return 0;
    }
}
