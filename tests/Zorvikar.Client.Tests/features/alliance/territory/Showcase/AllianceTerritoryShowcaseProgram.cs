using System.Text.Json.Nodes;
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Features.Alliance.Territory;
using Zorvikar.Client.Features;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Features.Inbox.Showcase;
using Zorvikar.Client.Tests.Ui.Framework.Showcase;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Tests.Features.Alliance.Territory.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --alliance-territory-showcase FILE [first|disconnected|demolishing|hq]</c>
/// opens the territory window over the city on the data set's documents, for an alliance whose headquarters stands at
/// level 2 with 700 of 1000 health during a running season (or that never had one, or lost it while holding
/// territory, or whose headquarters is being demolished; "hq" shows the built window on its HQ tab), then writes the
/// screen to FILE.
/// </summary>
public static class AllianceTerritoryShowcaseProgram
{
    public const string Option = "--alliance-territory-showcase";
    public const int Width = 1280;
    public const int Height = 720;
    private const int Frames = 14;

    // The structure's 3D view is the one camera here that draws into a texture, and it draws the whole of it each frame.
    public static int Run(string[] args) =>
        ShowcaseWindow.Run(args[..Math.Min(args.Length, 2)], Option, "Alliance territory", (Width, Height), Frames, engine => Build(engine, args.Length > 2 ? args[2] : "built"),
            camerasRedrawTheirTextures: true);

    // The alliance's sprite map, which holds the territory's own picture and which the city's sprite maps do not hold.
    private static void UseAllianceSprites(EngineLoop engine)
    {
        var catalog = AssetSystem.For(engine).Catalog;
        var registry = new SceneObject("Sprite Maps").AddComponent<SpriteResourceManager>();
        registry.references = [new KeyedReference(SpriteResourceUtils.Alliance, new AssetReferenceSpriteMap(catalog.Locate("sprite_map_" + SpriteResourceUtils.Alliance).Single().Guid))];
        registry.Init();
    }

    private static void Build(EngineLoop engine, string kind)
    {
        // The headquarters preview's model comes from the program's placeholder blueprints, and the rows' icons from the
        // icons atlas, both through the engine's own assets as in the game.
        GameSceneBlueprints.Register(engine.Blueprints);
        string folder = Path.Combine(AppContext.BaseDirectory, "LocalServerData");
        var world = new PlayerWorld(File.ReadAllText(Path.Combine(folder, "molds.json")));
        Player player = world.Login("""{"type": "player", "subtype": "player", "uid": 1, "name": "Helper", "realm": 5, "home_realm": 5, "alliance": 9}""");
        var alliance = new Zorvikar.Client.Data.Model.Alliances.Alliance(world.Read<AllianceMold>(
            """{"subtype": "alliance", "uid": 9, "name": "Alpha Bravo", "realm": 5, "territory": 14, "last_territory_points": 320}"""));
        alliance.Territory = kind == "first" ? 0 : alliance.Territory;
        if (kind is not ("first" or "disconnected"))
        {
            long demolition = kind == "demolishing" ? PlayerWorld.ServerTime + 5400 : 0;
            JsonNode nodes = JsonNode.Parse($$"""[{"subtype": "headquarters", "uid": 9101, "x": 40, "y": 40, "level": 2, "life": 700, "max_life": 1000, "demolition_ts": {{demolition}}}]""")!;
            var node = new TerritoryNode(nodes.ParseBaseObjectArray<TerritoryNodeMold>(world.Molds, false)![0]!);
            node.SetAlliance(alliance);
            alliance.GetTerritoryNodes().Add(node);
        }

        player.NetworkAlliance = alliance;
        var realm = new Realm("realm", "generic");
        realm.GetTerritorySeasons().Add(new Zorvikar.Client.Data.Model.Stats.ActivePeriod("active_period", "season")
        {
            StartTimeStamp = PlayerWorld.ServerTime - 86400, EndTimeStamp = PlayerWorld.ServerTime + (3 * 86400),
        });
        Zorvikar.Client.Data.Rules.SharedPlayerUtils.GetRealmController()!.GetRealmCache(5, false).SetRealm(realm);
        InboxShowcaseProgram.UseDataSetLanguage();
        WindowsShowcaseProgram.BuildCity();
        UseAllianceSprites(engine);
        Ticker.Get(true);
        (GameScene scene, _) = CanvasSceneBuilder.Create<GameScene>("Game Canvas", 0);
        CanvasSceneBuilder.Activate(scene);
        engine.AddFrameHook(FramePhase.Update, () =>
        {
            world.Dispatch();
            if (engine.FramesRun == 1)
            {
                WindowsShowcaseProgram.ShowGameScene(world.Game, scene);
            }
            else if (engine.FramesRun == 2)
            {
                AllianceTerritoryPanel.Show(alliance);
            }
            else if (engine.FramesRun == 4 && kind == "hq")
            {
                (WindowFactory.Instance!.GetAllianceTerritoryPanel()!.Value.contentPanel as AllianceTerritoryPanel)?.builtState?.territorySeasonInfoPanel?.InitHQState();
            }
        });
    }
}
