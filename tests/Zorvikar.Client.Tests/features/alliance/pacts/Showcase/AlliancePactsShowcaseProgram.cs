using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Core.FrameActions;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework.Showcase;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Tests.Features.Alliance.Pacts.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --alliance-pacts-showcase FILE</c>
/// opens the alliance window over the city on its pacts page with three pacts, one of a disbanded alliance (or, with
/// "invite" after the file, the recommended alliance shown as an invitation), then writes the screen to FILE.
/// </summary>
public static class AlliancePactsShowcaseProgram
{
    public const string Option = "--alliance-pacts-showcase";
    public const int Width = 1280;
    public const int Height = 720;
    private const int Frames = 14;

    public static int Run(string[] args) =>
        ShowcaseWindow.Run(args[..Math.Min(args.Length, 2)], Option, "Alliance pacts", (Width, Height), Frames, engine => Build(engine, args.Length > 2 && args[2] == "invite"));

    // The emblems' banner and symbol sprite maps, which the city's own sprite maps do not hold.
    private static void UseEmblemSprites(EngineLoop engine)
    {
        SteppedFrameActionQueue.Create();
        var catalog = AssetSystem.For(engine).Catalog;
        var registry = new SceneObject("Sprite Maps").AddComponent<SpriteResourceManager>();
        registry.references = [.. new[] { SpriteResourceUtils.AllianceBanners, SpriteResourceUtils.AllianceSymbols }
            .Select(family => new KeyedReference(family, new AssetReferenceSpriteMap(catalog.Locate("sprite_map_" + family).Single().Guid)))];
        registry.Init();
        AddressableUtils.CurrentSceneTrackerSet = new AssetTrackerSet("showcase", isGlobal: false);
    }

    private static void Build(EngineLoop engine, bool invitation)
    {
        var world = new PlayerWorld();
        Player player = world.Login("""
            {"type": "player", "subtype": "player", "uid": 1, "name": "Leader", "realm": 5, "home_realm": 5, "alliance": 9,
             "alliance_rank": {"type": "alliance_rank", "subtype": "leader", "position": 4, "permissions": [{"type": "alliance_permission", "subtype": "edit"}]}}
            """);
        var alliance = new Zorvikar.Client.Data.Model.Alliances.Alliance(world.Read<AllianceMold>("""{"subtype": "alliance", "uid": 9, "tag": "ABC", "name": "Alpha Bravo"}"""));
        long now = TimerManager.GetServerTimeSeconds();
        alliance.AddNapAlliance(new NapAlliance(21, now - 3 * 3600 - 120, "Far Shore", "FAR", 5, 0, 2 | (3 << 8) | (7 << 16) | (5 << 24)));
        alliance.AddNapAlliance(new NapAlliance(22, now - 25 * 3600, "Iron Gate", "GAT", 5, 0, 1 | (6 << 8) | (3 << 16) | (2 << 24)));
        alliance.AddNapAlliance(new NapAlliance(23, now - 9 * 86400, null, null, 5, 0, 0));
        player.NetworkAlliance = alliance;
        world.Session.GetAllianceSystemCache().GetContainer(9).SetAlliance(alliance);
        UseEmblemSprites(engine);
        AllianceShowcaseCity.Open(engine, world, frame =>
        {
            if (frame != 2)
            {
                return;
            }

            if (invitation)
            {
                WindowResult<ZorvikContentPanel> popup = WindowFactory.Instance!.GetFakeAllianceInviteWindow()!.Value;
                var recommended = Zorvikar.Client.Data.Model.Alliances.Alliance.Create(31, "OPN", "Open Arms", "en-US", 90_000, 50, 0);
                recommended.Icon = 4 | (2 << 8) | (9 << 16) | (6 << 24);
                ((FakeAllianceInvitePanel)popup.contentPanel).Init(recommended, new Random(2));
                ActivityManager.Show(popup.window, PanelType.Popup, false);
                return;
            }

            WindowResult<ZorvikContentPanel> made = WindowFactory.Instance!.GetHasAllianceWindow()!.Value;
            var window = (HasAlliancePanel)made.contentPanel;
            window.ShowPacts(false);

            // Shown from code, not by its tab: the tab row is told which tab is current, as a click would tell it.
            window.tabContainer?.SetEnabledTab(2);
            ActivityManager.Show(made.window, false);
        });
    }
}
