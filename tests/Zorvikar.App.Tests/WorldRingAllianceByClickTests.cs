using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// The ring's alliance actions by mouse in the program against a local server: reinforcing an ally's city, which
/// first looks its owner up.
/// </summary>
public sealed class WorldRingAllianceByClickTests : IDisposable
{
    private const long FirstPlayer = 1001;

    // The data set's second player, of the alliance the first joins, and its home.
    private const long AllyAlliance = 501;
    private const long AllyPlayer = 1002;
    private const int AllyX = 140;
    private const int AllyY = 160;

    private readonly ProgramOnLocalServer program = new("world-ring-alliance");

    private TestEngine engine => program.Engine;

    private LocalGameServer server => program.Server;

    public void Dispose() => program.Dispose();

    [Fact]
    public void ReinforcingAnAllysCityLooksItsOwnerUpAndRefusesACityWithoutRoomOnBothSides()
    {
        JoinAlliance(AllyAlliance);
        // The first player's home gains a garrison, so the ring offers to reinforce an ally.
        server.World.Update(server.World.FindOrMakePlayer(FirstPlayer)!, json => json["cities"]!.AsArray().OfType<JsonObject>()
            .First(c => (string?)c["subtype"] == "home")["structures"]!.AsArray()
            .Add(new JsonObject { ["subtype"] = "garrison", ["uid"] = 6100, ["level"] = 1, ["x"] = -7, ["y"] = -4 }));
        OpenWorld();
        CoreWorldMapController.Instance!.SnapToTile(AllyX, AllyY);
        int marchesBefore = ServerMarches();

        engine.Click(TapAndFind(new RealmVector(AllyX, AllyY), WorldTileActionType.ReinforcePlayer));
        string refusal = LanguageContext.GetScriptLanguageEntry(WorldMapActionsPanel.ReinforceCapacityKey, WorldMapActionsPanel.ReinforceCapacityKey)!;
        StepUntil(() => TooltipController.Instance.GetTooltipInstance()?.contentText?.Text == refusal, "the capacity tooltip");

        var lookup = server.Calls.Last(call => call.Path == "/player/lookup");
        Assert.Equal(AllyPlayer.ToString(), lookup.Form.Get("lookup_uid"));
        Assert.Null(BaseHud.GetWorldMapActionsPanel()!.LastMarchRequest);
        Assert.Equal(marchesBefore, ServerMarches());
        Assert.Empty(Player.GetCurrentPlayer()!.GetMarches());
    }

    private int ServerMarches() => server.World.FindOrMakePlayer(FirstPlayer)!.Read(json => json["marches"]?.AsArray().Count ?? 0);

    private void JoinAlliance(long alliance, params string[] permissions)
    {
        var rank = new JsonObject { ["type"] = "alliance_rank", ["subtype"] = "officer", ["position"] = 2, ["permissions"] = new JsonArray(
            [new JsonObject { ["subtype"] = "leave" }, .. permissions.Select(p => (JsonNode)new JsonObject { ["subtype"] = p })]) };
        server.World.Update(server.World.FindOrMakePlayer(FirstPlayer)!, json =>
        {
            json["alliance"] = alliance;
            json["alliance_rank"] = rank;
        });
    }

    private void OpenWorld() => WorldRingClicks.OpenWorld(program);

    private WorldTileActionButton TapAndFind(RealmVector tile, WorldTileActionType action) => WorldRingClicks.TapAndFind(program, tile, action);

    private void StepUntil(Func<bool> condition, string what) => program.StepUntil(condition, what);
}
