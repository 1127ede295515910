/*
 * Plays one food delivery from click to arrival and checks it on the page, in the posted form and
 * in both players' balances. The constructor prepares the sender's record on the server, then the
 * test drives the client through the engine's mouse and keyboard. Each wait polls client state
 * before the next click. Balances come from the server's world, so the client's own figure is
 * compared against an independent one.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// Resources sent by mouse in the program against a local server: the first player, in the second player's
/// alliance and with an alliance hall at home, taps the ally's city, chooses Send Resources, types an amount of
/// food on the trade page and confirms; the sender pays it with its tax of 0.07 and the ally's city receives it
/// less the tax.
/// </summary>
public sealed class MarchTradeByClickTests : IDisposable
{
    private const long FirstPlayer = 1001;
    private const long AllyAlliance = 501;
    private const long AllyPlayer = 1002;
    private const int AllyX = 140;
    private const int AllyY = 160;

    private readonly ProgramOnLocalServer program = new("march-trade", clock: new DrivenClock(), clockFollowsFrames: true);

    public MarchTradeByClickTests()
    {
        server.World.Update(server.World.FindOrMakePlayer(FirstPlayer)!, json =>
        {
            json["alliance"] = AllyAlliance;
            // Only the city whose subtype is "home" gets the hall; First throws if the player has
            // none.
            json["cities"]!.AsArray().OfType<JsonObject>().First(c => (string?)c["subtype"] == "home")["structures"]!.AsArray()
                .Add(new JsonObject { ["subtype"] = "alliance_hall", ["uid"] = 6102, ["level"] = 1, ["x"] = -7, ["y"] = -4, ["upgrade_ts"] = 0 });
        });
    }

    private TestEngine engine => program.Engine;

    private LocalGameServer server => program.Server;

    public void Dispose() => program.Dispose();

    [Fact]
    public async Task FoodSentToTheAllysCityLeavesWithItsTaxAndArrivesLessTheTax()
    {
        // Both balances are read before any click, so the later checks compare differences and do
        // not depend on the seeded amounts.
        long allyFood = Food(AllyPlayer);
        long food = Food(FirstPlayer);
        WorldRingClicks.OpenWorld(program);
        CoreWorldMapController.Instance!.SnapToTile(AllyX, AllyY);
        engine.Click(WorldRingClicks.TapAndFind(program, new RealmVector(AllyX, AllyY), WorldTileActionType.SendResources));
        MarchTradeState page = WaitForTradePage();

        MarchResourceComponent row = page.ResourceComponents[0];
        engine.Click(row.resourceInputField!);
        engine.Step();
        // Ctrl+A selects what the field already holds, so the typed 100 replaces it instead of
        // joining it. The key is released first, or the digits would be typed with Ctrl held.
        engine.PressKey(KeyCode.LeftControl);
        engine.TapKey(KeyCode.A);
        engine.ReleaseKey(KeyCode.LeftControl);
        engine.Type("100");
        engine.StepFrames(2);
        Assert.Equal("93", page.header!.marchAllyReceivesLabel!.labelText!.Text);
        program.StepUntil(() => engine.WhyNotClickable(page.buttonContainer!.confirmButton!) == null, "the confirm button enabled");
        engine.Click(page.buttonContainer!.confirmButton!);
        // Waits for both conditions, so the request has been answered and the march is in the
        // client's model before either is inspected.
        program.StepUntil(() => !ActivityManager.HasActivity() && Player.GetCurrentPlayer()!.GetMarches().Count == 1, "the window closed and the delivery out");

        // Single also fails the test if the confirm click posted the march twice.
        var sent = server.Calls.Single(call => call.Path == "/city/march");
        Assert.Equal(("7", "140", "160"), (sent.Form.Get("intent"), sent.Form.Get("x"), sent.Form.Get("y")));
        Assert.Equal(["currency3"], sent.Form.GetAll("currency_subtypes[]"));
        Assert.Equal(["100"], sent.Form.GetAll("currency_quantities[]"));
        // The tax on 100 is 7: the sender pays 100 + 7 = 107, while the ally gets 100 - 7 = 93.
        Assert.Equal(food - 107, Food(FirstPlayer));
        Assert.Equal(food - 107, Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency3"));

        await program.EndMarchStageAsync(FirstPlayer);
        Assert.Equal(allyFood + 93, Food(AllyPlayer));
        Assert.Empty(engine.Logs.Where(entry => entry.Type is LogType.Error or LogType.Exception or LogType.Assert).Select(entry => entry.Message));
    }

    private MarchTradeState WaitForTradePage()
    {
        MarchTradeState? shown = null;
        // Another panel state casts to null and keeps the wait going; shown is reassigned on each
        // poll, so the page returned is the one that passed.
        program.StepUntil(() => (shown = MarchPanel.Instance?.GetMarchPanelState() as MarchTradeState) is { StateContainer.SceneObject.ActiveInHierarchy: true, header: not null }
            && MarchPanel.Instance?.GetWindow() is { } window && window.GetAnimationState() == PanelAnimState.Idle, "the trade page");
        engine.StepFor(0.5);
        return shown!;
    }

    /// <summary>
    /// Throws unless the player holds exactly one currency3 entry; the quantity is parsed from its
    /// JSON text, so it must be a bare whole number.
    /// </summary>
    private long Food(long uid) => server.World.FindOrMakePlayer(uid)!.Read(json =>
        json["currencies"]!.AsArray().OfType<JsonObject>().Where(c => (string?)c["subtype"] == "currency3").Select(c => long.Parse(c["quantity"]!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture)).Single());
}
