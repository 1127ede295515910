using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework.Showcase;
using Zorvikar.Client.Tests.Ui.Hud.Frame.Showcase;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features.Shop.Rewards.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --rewards-showcase-KIND FILE</c>
/// draws the placeholder city with its heads-up display and, over it, an ally's help toast sliding in ("toast") or the
/// collected-resource messages of food, wood and metal gained in one frame, the last still arriving ("messages"); then
/// writes the screen to FILE.
/// </summary>
public static class RewardsShowcaseProgram
{
    public const string OptionPrefix = "--rewards-showcase-";
    public const int Width = 1280;
    public const int Height = 720;
    public static readonly string[] Kinds = ["toast", "units-toast", "messages"];

    // On frames of 0.1 s the heads-up display stands after a few frames; the gains come at frame 20 and the third
    // message is still sliding in at frame 31; the toast has slid in by frame 28.
    private const int ShowFrame = 20;
    private const int MessageFrames = 32;
    private const int ToastFrames = 28;

    public static string Option(string kind) => OptionPrefix + kind;

    public static bool Handles(string? option) => option != null && Kinds.Any(kind => Option(kind) == option);

    public static int Run(string[] args)
    {
        string kind = args[0][OptionPrefix.Length..];
        using var world = new PlayerWorld(HudShowcaseProgram.Documents);
        return ShowcaseWindow.Run(args, Option(kind), "Rewards: " + kind, (Width, Height), kind.EndsWith("toast", StringComparison.Ordinal) ? ToastFrames : MessageFrames, engine => Build(engine, world, kind));
    }

    private static void Build(EngineLoop engine, PlayerWorld world, string kind)
    {
        ShowcaseWindow.LoadTexts(HudShowcaseProgram.AddTexts);
        WindowsShowcaseProgram.BuildCity();
        HudShowcaseProgram.BuildScene(world, desktop: false, out _);
        engine.AddFrameHook(FramePhase.Update, () =>
        {
            if (engine.FramesRun == ShowFrame)
            {
                Show(kind);
            }
        });
    }

    private static void Show(string kind)
    {
        if (kind == "toast")
        {
            ToastUtils.BeginToast("Ardo helped you (2/3).");
            return;
        }

        if (kind == "units-toast")
        {
            ToastUtils.BeginToast(new Zorvikar.Client.Features.Shop.Rewards.UnitToastContent("12 Rifles ready",
                new Zorvikar.Client.Data.Model.Units.Unit("unit", "rifles") { Quantity = 12, Name = "Rifles" }));
            return;
        }

        ResourceCollectPanel panel = ResourceCollectPanel.GetPanel()!;
        foreach ((string subtype, long quantity) in new[] { ("currency3", 1200L), ("currency5", 850L), ("currency4", 40_000L) })
        {
            panel.SpawnNewResourceCollectMessage(Currency.Create(subtype, quantity)!);
        }
    }
}
