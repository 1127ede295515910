using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.LocalServer;
using static Zorvikar.Client.Assets.Sprites.WorldTileActionType;

namespace Zorvikar.App.Tests;

/// <summary>
/// An ally's rally sped up by mouse in the program against a local server: the first player, in the second player's
/// alliance, picks the second player's rally march under way by its leader, Speed up on the ring, and the held 50 %
/// rally item's button. The item goes through "/alliance/item_march" naming the leader; the leader's march on the
/// server and the rally the client knows both end at the new time, and the item is spent on both copies.
/// </summary>
public sealed class AllyRallySpeedUpByClickTests : IDisposable
{
    private const long FirstPlayer = 1001;
    private const long Leader = 1002;
    private const long AllyAlliance = 501;
    private const long RallyMarch = 9;
    private const string Half = "rally_50_percent_boost";

    private readonly ProgramOnLocalServer program = new("ally-rally-speedup");

    public AllyRallySpeedUpByClickTests()
    {
        server.World.Update(server.World.FindOrMakePlayer(FirstPlayer)!, state =>
        {
            state["alliance"] = AllyAlliance;
            state["items"]!.AsArray().Add(new JsonObject { ["subtype"] = Half, ["quantity"] = 1, ["level"] = 0 });
        });

        // The leader's rally passes the player's home, six tenths of its way out, with 1,440 s left.
        SeededMarches.Add(server, Leader, RallyMarch, MarchIntent.Rally, MarchStage.Marching, (104, 116), (104, 134), 2160, 1440);
        server.World.Update(server.World.FindOrMakePlayer(Leader)!, state => ServerRally(state)["alliance"] = AllyAlliance);
    }

    private TestEngine engine => program.Engine;

    private LocalGameServer server => program.Server;

    public void Dispose() => program.Dispose();

    [Fact]
    public void TheAllysRallyIsSpedUpWithTheMembersHeldItemOnBothCopies()
    {
        MarchBoostSpeedPanel panel = OpenSpeedUp();
        Assert.Equal(["rally_25_percent_boost", Half], panel.components.Select(row => row.item!.Subtype));
        March rally = RallyInCache();

        MarchBoostSpeedItemComponent row = panel.components[1];
        engine.Click(row.useButton!);
        program.StepUntil(() => server.Answers.Any(answer => answer.Call.Path == "/alliance/item_march") && row.buyAndUseButton!.SceneObject.ActiveInHierarchy, "the boost answered");

        var sent = server.Answers.Single(answer => answer.Call.Path == "/alliance/item_march");
        Assert.Equal(0, sent.ErrorCode);
        Assert.Equal((Half, "9", "1002"), (sent.Call.Form.Get("item_subtype"), sent.Call.Form.Get("march_id"), sent.Call.Form.Get("target_uid")));
        JsonObject serverRally = server.World.FindOrMakePlayer(Leader)!.Read(state => (JsonObject)ServerRally(state).DeepClone());
        Assert.Equal((Number(serverRally["stage_start_ts"]), Number(serverRally["stage_complete_ts"])), (rally.StageStartTime, rally.StageCompleteTime));
        // Against the server's clock: the client's copy of "now" moves on at its half-second ticks, and on a loaded machine it
        // was a second behind.
        Assert.InRange(rally.StageCompleteTime - server.UnixNow, 700, 720);
        Assert.Equal(0, Player.GetCurrentPlayer()!.Inventory.Quantity(Half));
        Assert.Equal(0, HeldOnServer());
        Assert.Empty(engine.Logs.Where(entry => entry.Type is LogType.Error or LogType.Exception or LogType.Assert).Select(entry => entry.Message));
    }

    // The server's rally has only 100 s left, which the client does not know: its refusal gives the item back.
    [Fact]
    public void AServerRefusalGivesTheItemBackAndLeavesTheRallysTimes()
    {
        MarchBoostSpeedPanel panel = OpenSpeedUp();
        March rally = RallyInCache();
        long before = rally.StageCompleteTime;
        server.World.Update(server.World.FindOrMakePlayer(Leader)!, state => ServerRally(state)["stage_complete_ts"] = server.World.UnixNow + 100);
        MarchBoostSpeedItemComponent row = panel.components[1];

        engine.Click(row.useButton!);
        program.StepUntil(() => server.Answers.Any(answer => answer.Call.Path == "/alliance/item_march") && row.useButton!.SceneObject.ActiveInHierarchy, "the refusal answered");

        Assert.Equal(10051, server.Answers.Last(answer => answer.Call.Path == "/alliance/item_march").ErrorCode);
        Assert.Equal(1, Player.GetCurrentPlayer()!.Inventory.Quantity(Half));
        Assert.Equal(before, rally.StageCompleteTime);
        Assert.Equal(1, HeldOnServer());
    }

    private MarchBoostSpeedPanel OpenSpeedUp()
    {
        engine.Click(WorldRingClicks.ClickMarchLeader(program, Leader, RallyMarch, BoostAllianceMarch));
        MarchBoostSpeedPanel? panel = null;
        program.StepUntil(() => (panel = ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is ContentWindow window ? window.GetContentPanel<MarchBoostSpeedPanel>() : null) != null
            && panel.GetWindow() is { } shown && shown.GetAnimationState() == PanelAnimState.Idle, "the speed window");
        return panel!;
    }

    // The rally the client's alliance cache holds: the march the boost is applied to.
    private March RallyInCache()
    {
        March? found = null;
        program.StepUntil(() => (found = CachedRally()) != null, "the rally in the alliance's cache");
        return found!;
    }

    private static March? CachedRally() =>
        Zorvikar.Client.Data.Rules.SharedPlayerUtils.GetPlayerController()?.GetRallyCache()?.GetRallies()?
            .Select(rally => rally.GetMarch()).FirstOrDefault(march => march?.Id == RallyMarch);

    private long HeldOnServer() => server.World.FindOrMakePlayer(FirstPlayer)!.Read(state =>
        state["items"]!.AsArray().OfType<JsonObject>().Where(i => (string?)i["subtype"] == Half).Sum(i => Number(i["quantity"])));

    private static JsonObject ServerRally(JsonObject state) =>
        state["marches"]!.AsArray().OfType<JsonObject>().Single(m => Number(m["id"]) == RallyMarch);

    private static long Number(JsonNode? node) => long.Parse(node!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);
}
