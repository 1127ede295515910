using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// The ring's alliance actions by mouse in the program against a local server: building the alliance's
/// headquarters on a free cell beside home, and reinforcing an ally's city, which first looks its owner up.
/// </summary>
public sealed class WorldRingAllianceByClickTests : IDisposable
{
    private const long FirstPlayer = 1001;

    // An alliance of the data set without a node; the first player joins it as an officer who may build.
    private const long NodelessAlliance = 502;

    // The command error the server answers a rule's refusal with.
    private const int Refused = 10051;

    private const string BuildCommand = "/alliance/build_node";

    // A node of the alliance far from the first home, put on the server's copy alone.
    private const long ElsewhereNode = 9201;

    // The data set's second player, of the alliance the first joins, and its home.
    private const long AllyAlliance = 501;
    private const long AllyPlayer = 1002;
    private const int AllyX = 140;
    private const int AllyY = 160;

    private readonly ProgramOnLocalServer program = new("world-ring-alliance");

    private TestEngine engine => program.Engine;

    private LocalGameServer server => program.Server;

    public void Dispose() => program.Dispose();

    public enum Building
    {
        Built,

        // Another node of the alliance took the cell after the ring was drawn.
        CellTaken,

        // Another officer built the alliance's headquarters elsewhere after the ring was drawn: the server's own rule
        // refuses a second one.
        HeadquartersBuiltMeanwhile,
    }

    [Theory]
    [InlineData(Building.Built)]
    [InlineData(Building.CellTaken)]
    [InlineData(Building.HeadquartersBuiltMeanwhile)]
    public void TheHeadquartersIsBuiltOnTheTappedCellAfterTheOkOrNotAtAllWhenTheServerRefuses(Building building)
    {
        JoinAlliance(NodelessAlliance, "build");
        OpenWorld();
        RealmVector target = OpenNodeCellBesideHome();
        bool refused = building != Building.Built;
        if (building == Building.CellTaken)
        {
            server.Script(BuildCommand, ScriptedReply.Error(Refused, "The cell is taken"));
        }

        engine.Click(TapAndFind(target, WorldTileActionType.BuildNode));
        if (building == Building.HeadquartersBuiltMeanwhile)
        {
            server.World.Update(server.World.FindAlliance(NodelessAlliance)!, json => json["nodes"] = new JsonArray(new JsonObject
            {
                ["type"] = "territory_node", ["subtype"] = WorldMapActionsPanel.HeadquartersNode, ["uid"] = ElsewhereNode, ["x"] = 20, ["y"] = 20, ["level"] = 0,
            }));
        }

        NotificationWindow? box = null;
        StepUntil(() => (box = OpenBoxes().FirstOrDefault()) != null, "the build warning");
        // The box takes no clicks while it animates in.
        engine.StepFor(1.0);
        Assert.Single(box!.Buttons);
        engine.Click(box.Buttons[0]);
        StepUntil(() => server.Answers.Any(answer => answer.Call.Path == BuildCommand), "the build command's answer");

        var call = server.Calls.Single(c => c.Path == BuildCommand);
        Assert.Equal((WorldMapActionsPanel.HeadquartersNode, target.x.ToString(), target.y.ToString()),
            (call.Form.Get("territory_node_subtype"), call.Form.Get("x"), call.Form.Get("y")));
        if (refused)
        {
            engine.StepFor(1.0);
            CallAnswer answer = server.Answers.Single(a => a.Call.Path == BuildCommand);
            Assert.Equal(building == Building.CellTaken ? AnsweredBy.Script : AnsweredBy.Rule, answer.By);
            Assert.NotEqual(0, answer.ErrorCode);
            Assert.DoesNotContain(ServerNodes().OfType<JsonObject>(), node => (int)node["x"]! == target.x && (int)node["y"]! == target.y);
            Assert.DoesNotContain(Player.GetCurrentPlayer()!.NetworkAlliance?.GetTerritoryNodes() ?? [], node => node.X == target.x && node.Y == target.y);
            return;
        }

        var built = (JsonObject)Assert.Single(ServerNodes())!;
        Assert.Equal((target.x, target.y), ((int)built["x"]!, (int)built["y"]!));
        StepUntil(() => Player.GetCurrentPlayer()!.NetworkAlliance?.GetTerritoryNodes() is [{ } node] && node.X == target.x && node.Y == target.y,
            "the built node on the client's alliance");
    }

    [Theory]
    [InlineData(0L)]
    [InlineData(10L)]
    public void ReinforcingAnAllysCityLooksItsOwnerUpAndOpensTheMarchWindowOnlyWhenTheCityHasRoom(long room)
    {
        JoinAlliance(AllyAlliance);
        server.World.Update(server.World.FindOrMakePlayer(AllyPlayer)!, json =>
        {
            var home = (JsonObject)json["cities"]![0]!;
            (home["_station_capacity"], home["_station_unit_count"]) = (room, 0);
        });

        // The first player's home has a garrison, so the ring offers to reinforce an ally.
        OpenWorld();
        CoreWorldMapController.Instance!.SnapToTile(AllyX, AllyY);
        int marchesBefore = ServerMarches();

        engine.Click(TapAndFind(new RealmVector(AllyX, AllyY), WorldTileActionType.ReinforcePlayer));
        if (room > 0)
        {
            StepUntil(() => WorldMapActionsPanel.ShowOnHud()!.LastMarchRequest != null, "the march window's request");
            var request = WorldMapActionsPanel.ShowOnHud()!.LastMarchRequest!;
            Assert.Equal((MarchIntent.Assist, AllyX, AllyY), (request.intent, request.stationCity!.X, request.stationCity.Y));
            Assert.Equal(server.World.FindOrMakePlayer(AllyPlayer)!.Read(json => (long)json["cities"]![0]!["_station_capacity"]!), request.stationCity._station_capacity);
        }
        else
        {
            string refusal = LanguageContext.GetScriptLanguageEntry(WorldMapActionsPanel.ReinforceCapacityKey, WorldMapActionsPanel.ReinforceCapacityKey)!;
            StepUntil(() => TooltipController.Instance.GetTooltipInstance()?.contentText?.Text == refusal, "the capacity tooltip");
            Assert.Null(WorldMapActionsPanel.ShowOnHud()!.LastMarchRequest);
        }

        var lookup = server.Calls.Last(call => call.Path == "/player/lookup");
        Assert.Equal(AllyPlayer.ToString(), lookup.Form.Get("lookup_uid"));
        Assert.Equal(marchesBefore, ServerMarches());
        Assert.Empty(Player.GetCurrentPlayer()!.GetMarches());
    }

    // A cell near home whose node area the realm's map leaves open, so that both copies let a node stand there.
    private static RealmVector OpenNodeCellBesideHome()
    {
        Zorvikar.Client.Data.Model.Cities.City home = Player.GetCurrentHome()!;
        var map = Zorvikar.Client.Data.Rules.SharedWorldMapUtils.GetRealmCache(Player.GetCurrentPlayer()!.GetRealmUid())!.GetWorldMap()!;
        int[] offsets = [4, -4, 5, -5, 6, -6];
        foreach (int dx in offsets)
        {
            foreach (int dy in offsets.Prepend(0))
            {
                if (!map.IsNodeAreaBlocked(home.X + dx, home.Y + dy) && map.GetTileBlocking(home.X + dx, home.Y + dy) == TileBlocking.Unblocked)
                {
                    return new RealmVector(home.X + dx, home.Y + dy);
                }
            }
        }

        throw new InvalidOperationException("No open node area beside home");
    }

    private JsonArray ServerNodes() => server.World.FindAlliance(NodelessAlliance)!.Copy()["nodes"]!.AsArray();

    private static List<NotificationWindow> OpenBoxes()
    {
        var boxes = new List<NotificationWindow>();
        Zorvikar.Client.Core.Scenes.CoreCanvasScene.Get()?.GetWindowTransform()?.SceneObject.GetComponentsInChildren(boxes, false);
        return [.. boxes.Where(box => !box.IsDestroyed && box.SceneObject.ActiveInHierarchy)];
    }

    private int ServerMarches() => server.World.FindOrMakePlayer(FirstPlayer)!.Read(json => json["marches"]?.AsArray().Count ?? 0);

    private void JoinAlliance(long alliance, params string[] permissions) => WorldRingClicks.JoinAlliance(program, alliance, permissions);

    private void OpenWorld() => WorldRingClicks.OpenWorld(program);

    private WorldTileActionButton TapAndFind(RealmVector tile, WorldTileActionType action) => WorldRingClicks.TapAndFind(program, tile, action);

    private void StepUntil(Func<bool> condition, string what) => program.StepUntil(condition, what);
}
