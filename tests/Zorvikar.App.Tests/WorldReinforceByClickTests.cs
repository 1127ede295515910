/*
 * Follows one march from the tap on the map to its arrival, checking each side at the moment its
 * numbers must hold. Frames are stepped through the ring and the march window until the client has
 * a march out. The recorded command and the client's reduced troop count are checked next, while
 * the troops are still away. Only after the march's stage is ended are both players' server copies
 * read, since the arrival is what changes the garrison.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// Reinforcing an ally by mouse in the program against the local server's data set: the ring on the second
/// player's home (140, 160), which has room for 200 and holds the first player's 50 infantry, Reinforce, the march
/// window's troop row and its send button; once the march arrives on the server's clock the troops stand in the
/// ally's city on both players' copies.
/// </summary>
public sealed class WorldReinforceByClickTests : IDisposable
{
    private const long FirstPlayer = 1001;
    private const long AllyAlliance = 501;
    private const long AllyPlayer = 1002;
    private const int AllyX = 140;
    private const int AllyY = 160;

    private readonly ProgramOnLocalServer program = new("world-reinforce", clock: new DrivenClock(), clockFollowsFrames: true);

    private TestEngine engine => program.Engine;

    private LocalGameServer server => program.Server;

    public void Dispose() => program.Dispose();

    [Fact]
    public async Task TroopsSentToReinforceAnAllyStandInTheAllysCityOnBothCopies()
    {
        // The two players share alliance 501 only from here on, so this comes before the ring is
        // asked for its reinforce button.
        WorldRingClicks.JoinAlliance(program, AllyAlliance);
        WorldRingClicks.OpenWorld(program);
        CoreWorldMapController.Instance!.SnapToTile(AllyX, AllyY);
        // Read before the send, as the client's count is later expected to be exactly 20 lower.
        long home = Player.GetCurrentHome()!.GetUnit("infantry_t1")!.Quantity;

        engine.Click(WorldRingClicks.TapAndFind(program, new RealmVector(AllyX, AllyY), WorldTileActionType.ReinforcePlayer));
        MarchTroopPanelState page = WaitForReinforcePage();
        MarchTroopComponent row = page.GetMarchTroopComponents()!.Single(component => component.Unit!.Subtype == "infantry_t1");
        engine.TypeInto(row.troopInputField!, "20");
        engine.StepFor(0.2);
        MarchConfirmSharedButtonContainer buttons = page.GetMarchConfirmSharedButtonContainer()!;
        program.StepUntil(() => engine.WhyNotClickable(buttons.confirmButton!) == null, "the confirm button enabled");
        engine.Click(buttons.confirmButton!);
        program.StepUntil(() => !ActivityManager.HasActivity() && Player.GetCurrentPlayer()!.GetMarches().Count == 1, "the window closed and the march out");

        // Single also fails the test if the click sent the march twice.
        var sent = server.Calls.Single(call => call.Path == "/city/march");
        Assert.Equal(("6", "140", "160"), (sent.Form.Get("intent"), sent.Form.Get("x"), sent.Form.Get("y")));
        // One entry in the list means that no other troop row added a quantity.
        Assert.Equal(["20"], sent.Form.GetAll("unit_quantities[]"));
        Assert.Equal(home - 20, Player.GetCurrentHome()!.GetUnit("infantry_t1")!.Quantity);

        await program.EndMarchStageAsync(FirstPlayer);

        JsonObject allyHome = server.World.FindOrMakePlayer(AllyPlayer)!.Copy()["cities"]![0]!.AsObject();
        // Counts only units the first player owns, over the garrisons of the ally's city: the 50
        // already there and the 20 sent give 70, which the city's own counter must match.
        long garrisoned = allyHome["structures"]!.AsArray().OfType<JsonObject>().Where(s => (string?)s["subtype"] == "garrison")
            .SelectMany(s => s["units"]!.AsArray().OfType<JsonObject>()).Where(u => (long)u["owner"]! == FirstPlayer).Sum(u => (long)u["quantity"]!);
        Assert.Equal((70L, 70L), (garrisoned, (long)allyHome["_station_unit_count"]!));
        // Single requires the arrivals to be merged into the sender's one record for this cell,
        // again 50 + 20 = 70, not listed as a second record.
        JsonObject record = server.World.FindOrMakePlayer(FirstPlayer)!.Copy()["_stationed_units"]!.AsArray().OfType<JsonObject>()
            .Single(r => (long)r["x"]! == AllyX && (long)r["y"]! == AllyY);
        Assert.Equal(70L, record["units"]!.AsArray().OfType<JsonObject>().Sum(u => (long)u["quantity"]!));
        Assert.Empty(server.World.FindOrMakePlayer(FirstPlayer)!.Copy()["marches"]!.AsArray());
    }

    private MarchTroopPanelState WaitForReinforcePage()
    {
        MarchPanelState? shown = null;
        // The lambda reassigns the page at every check, so the one returned is the one that met
        // the conditions. The window must also be idle, its opening animation over, before the
        // test types and clicks in it.
        program.StepUntil(() => (shown = MarchPanel.Instance?.GetMarchPanelState()) is { StateContainer.SceneObject.ActiveInHierarchy: true } page
            && page.GetState() == MarchPanelState.State.Reinforce && MarchPanel.Instance?.GetWindow() is { } window && window.GetAnimationState() == PanelAnimState.Idle,
            () => "the reinforce page, not " + MarchPanel.Instance?.GetMarchPanelState()?.GetState());
        engine.StepFor(0.5);
        return (MarchTroopPanelState)shown!;
    }
}
