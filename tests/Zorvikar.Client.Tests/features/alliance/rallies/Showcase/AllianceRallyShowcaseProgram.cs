using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance.Rallies;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Features.Inbox.Showcase;
using Zorvikar.Client.Tests.Ui.Framework.Showcase;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features.Alliance.Rallies.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --alliance-rally-showcase FILE</c>
/// opens the rally list over the city with a rally gathering at Ava's hall and one of Bo's on the march, then writes
/// the screen to FILE.
/// </summary>
public static class AllianceRallyShowcaseProgram
{
    public const string Option = "--alliance-rally-showcase";
    public const int Width = 1280;
    public const int Height = 720;
    private const int Frames = 14;
    private const long Now = PlayerWorld.ServerTime;

    private const string Documents = """
        {"unit": {"_subtypes": {"spear": {"power": 2}}},
         "structure": {"_subtypes": {"alliance_hall": {"name": "Alliance Hall", "levels": [{}, {}, {}]}}}}
        """;

    public static int Run(string[] args) =>
        ShowcaseWindow.Run(args[..Math.Min(args.Length, 2)], Option, "Alliance rallies", (Width, Height), Frames, Build);

    private static void Build(EngineLoop engine)
    {
        var world = new PlayerWorld(Documents);
        Player player = world.Login("""
            {"type": "player", "subtype": "player", "uid": 1, "name": "Helper", "realm": 5, "home_realm": 5, "alliance": 9,
             "cities": [{"subtype": "home", "uid": 501, "x": 5, "y": 6, "structures": [{"subtype": "alliance_hall", "uid": 77, "level": 1, "x": 0, "y": 0}]}]}
            """);
        var alliance = new Zorvikar.Client.Data.Model.Alliances.Alliance(world.Read<AllianceMold>("""{"subtype": "alliance", "uid": 9, "name": "Alpha Bravo"}"""));
        player.NetworkAlliance = alliance;
        world.Session.GetAllianceSystemCache().GetContainer(9).SetAlliance(alliance);
        world.Session.GetAllianceSystemCache().GetContainer(9).SetMembers([world.Parse(Member(40, "Ava", "Officer", 12, 34, string.Empty))!, world.Parse(Member(41, "Bo", "Member", 20, 21, string.Empty))!]);
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        InboxShowcaseProgram.UseDataSetLanguage();
        WindowsShowcaseProgram.BuildCity();
        (GameScene scene, _) = CanvasSceneBuilder.Create<GameScene>("Game Canvas", 0);
        CanvasSceneBuilder.Activate(scene);
        engine.AddFrameHook(FramePhase.Update, () =>
        {
            world.Dispatch();
            if (engine.FramesRun == 1)
            {
                WindowsShowcaseProgram.ShowGameScene(world.Game, scene);
                Ticker.Get(true);
                FillCache(world, player);
            }
            else if (engine.FramesRun == 3)
            {
                AllianceRallyPanel.Show(alliance);
            }
        });
    }

    // The cache as the server's reply fills it: Ava's rally gathering, Bo's halfway to its target.
    private static void FillCache(PlayerWorld world, Player player)
    {
        player.Controller!.GetRallyCache()!.RequestRallies();
        NetCommand command = world.Game.GetNetworkHandler().GetCommandHandler().GetCommandQueue().GetCommands().Last(c => c.Command == "/alliance/rallies");
        string hall = $$""", "structures": [{"subtype": "alliance_hall", "uid": 4001, "level": 2, "x": 0, "y": 0, "rally_start_ts": {{Now + 200}}, "rally_duration": 300, "rally_capacity": 500, "rally_target_x": 70, "rally_target_y": 80, "rally_target_name": "Zed", "unit_groups": [{"subtype": "unit_group", "owner": 40, "_owner_name": "Ava", "units": [{"subtype": "spear", "quantity": 120}]}, {"subtype": "unit_group", "owner": 41, "_owner_name": "Bo", "units": [{"subtype": "spear", "quantity": 80}]}]}]""";
        string march = $$""", "marches": [{"subtype": "march", "id": 9, "intent": 15, "stage": 1, "start_x": 20, "start_y": 21, "destination_x": 60, "destination_y": 61, "destination_name": "Vex", "stage_start_ts": {{Now - 40}}, "stage_complete_ts": {{Now + 80}}}]""";
        string reply = "{\"data\": {\"results\": {\"players\": [" + Member(40, "Ava", "Officer", 12, 34, hall) + ", " + Member(41, "Bo", "Member", 20, 21, march) + "]}}}";
        command.OnResponse(new NetCommandRequest(1, 0, command) { JsonData = JsonNode.Parse(reply) });
    }

    private static string Member(long uid, string name, string rank, int x, int y, string extra) => $$$"""
        {"type": "player", "subtype": "player", "uid": {{{uid}}}, "name": "{{{name}}}", "alliance": 9, "player_icon": 2,
         "alliance_rank": {"type": "alliance_rank", "subtype": "{{{rank.ToLowerInvariant()}}}", "name": "{{{rank}}}"},
         "cities": [{"subtype": "home", "uid": {{{uid + 100}}}, "x": {{{x}}}, "y": {{{y}}}{{{(extra.Contains("structures", StringComparison.Ordinal) ? extra : string.Empty)}}}}]{{{(extra.Contains("marches", StringComparison.Ordinal) ? extra : string.Empty)}}}}
        """;
}
