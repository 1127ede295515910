using System.Diagnostics;
using System.Text.Json.Nodes;
using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Features.WorldMap.Teleport;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.LocalServer;
using Zorvikar.Platform;

namespace Zorvikar.App.Tests;

/// <summary>
/// The program's world map by mouse against a local server: the HUD's world button, a tap on a free cell beside
/// home, the ring's teleport button, and the teleport window's button, which buys the item and moves the city.
/// </summary>
public sealed class WorldRingByClickTests : IDisposable
{
    // The data set's first player, whom a new device plays.
    private const long FirstPlayer = 1001;

    // The data set's second player, whose city stands elsewhere in the same realm.
    private const long SecondPlayer = 1002;

    // The march error a taken cell answers; the client handles it in place.
    private const int BlockedTile = 10102;

    private readonly ProgramOnLocalServer program = new("world-ring");

    private TestEngine engine => program.Engine;

    private LocalGameServer server => program.Server;

    public void Dispose() => program.Dispose();

    [Fact]
    public void AFreeCellsTeleportBuysTheItemThenMovesTheCityThereOnBothCopies()
    {
        OpenWorld();
        Zorvikar.Client.Data.Model.Cities.City home = Player.GetCurrentHome()!;
        var target = new RealmVector(home.X + 4, home.Y);

        WorldTileActionButton teleport = TapAndFind(target, WorldTileActionType.Teleport);
        engine.Click(teleport);
        StepUntil(() => Teleport() is { IsButtonEnabled: true } panel && engine.WhyNotClickable(panel.button!) == null, "the teleport window's button");
        TeleportPanel window = Teleport()!;
        Assert.Equal(target.x + "," + target.y, window.teleportTargetCoordinates!.Text);
        // The data set's realm is four named zones; the cell beside the first player's home lies in the north-west one.
        Assert.Equal("Teleport to the Ashfall Reach", window.teleportTargetLabel!.Text);

        engine.Click(window.button!);
        // The server's "player_teleport" lands the city and clears its teleport mark.
        program.StepUntil(() => Player.GetCurrentHome() is { } moved && moved.X == target.x && moved.Y == target.y && !moved.Teleporting && !ActivityManager.HasActivity(),
            () => "the city at the target; calls " + string.Join(",", server.Calls.Select(c => c.Path)) + "; answers " + string.Join(",", server.Answers.Select(a => a.Call.Path + ":" + a.By)) + "; home " + Player.GetCurrentHome()?.X + "," + Player.GetCurrentHome()?.Y);

        var calls = server.Calls.Select(call => call.Path).ToList();
        int bought = calls.IndexOf("/player/buy");
        CommandCallAssert(calls, bought);
        var used = server.Calls.Single(call => call.Path == "/city/item");
        Assert.Equal(("city_teleport", target.x.ToString(), target.y.ToString()), (used.Form.Get("item_subtype"), used.Form.Get("x"), used.Form.Get("y")));
        JsonObject serverHome = ServerHome();
        Assert.Equal((target.x, target.y), ((int)serverHome["x"]!, (int)serverHome["y"]!));
        Assert.Empty(engine.Logs.Where(entry => entry.Type is LogType.Error or LogType.Exception or LogType.Assert).Select(entry => entry.Message));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithARallyGatheringTheTeleportAsksFirstAndOpensItsWindowOnlyOnOk(bool ok)
    {
        // A rally the home's hall gathers for another hour, on the server's copy before the client logs in.
        long start = server.World.UnixNow + 3600;
        server.World.Update(server.World.FindOrMakePlayer(FirstPlayer)!, state => state["cities"]![0]!["structures"]!.AsArray()
            .Add(new JsonObject { ["subtype"] = "alliance_hall", ["uid"] = 6101, ["level"] = 1, ["x"] = -7, ["y"] = 4, ["rally_start_ts"] = start }));
        OpenWorld();
        Assert.True(Player.GetCurrentPlayer()!.HasRallyInProgress());
        Zorvikar.Client.Data.Model.Cities.City home = Player.GetCurrentHome()!;

        engine.Click(TapAndFind(new RealmVector(home.X + 4, home.Y), WorldTileActionType.Teleport));
        NotificationWindow? box = null;
        // Its buttons as asked for: Cancel, then Ok.
        StepUntil(() => (box = WorldRingClicks.OpenBox()) is { Buttons.Count: 2 } shown && engine.WhyNotClickable(shown.Buttons[1]) == null, "the rally's question");
        Assert.Equal(WorldMapActionsPanel.RallyTeleportMessage, box!.MessageText!.Text);

        // A box takes no clicks while it comes in.
        engine.StepFor(0.6);
        engine.Click(box.Buttons[ok ? 1 : 0]);
        engine.StepFor(1.5);

        Assert.Equal(ok, Teleport() != null);
        Assert.Null(WorldRingClicks.OpenBox());
    }

    /// <summary>Why the server refuses a teleport that the client's copy allowed when its window was filled.</summary>
    public enum Refusal
    {
        // The server's hook answers the march error of a taken cell.
        Scripted,

        // The second player's city now stands beside the cell on the server's copy.
        CellTaken,

        // The server's copy no longer holds the item.
        ItemGone,
    }

    [Theory]
    [InlineData(Refusal.Scripted)]
    [InlineData(Refusal.CellTaken)]
    public void ATeleportToACellTakenMeanwhileIsRefusedLeavesTheCityAndGivesTheButtonBack(Refusal refusal)
    {
        (int x, int y) home = TeleportRefused(refusal);

        StepUntil(() => Teleport() is { IsButtonEnabled: true }, "the button again");
        Assert.Equal(home, (Player.GetCurrentHome()!.X, Player.GetCurrentHome()!.Y));
        Assert.True(ActivityManager.HasActivity(), "the window stays open after a refusal");
    }

    [Fact]
    public void ATeleportWithAnItemTheServerNoLongerHoldsIsADesyncAfterWhichTheClientHoldsTheServersCopy()
    {
        (int x, int y) home = TeleportRefused(Refusal.ItemGone);

        // The player's own copy had gone astray: the client says so, and once the player answers it reloads the game
        // and takes the server's copy, without the item.
        NotificationWindow? box = null;
        StepUntil(() => (box = WorldRingClicks.OpenCriticalBox()) is { Buttons.Count: > 0 }, "the desync's box");
        engine.StepFor(0.6);
        engine.Click(box!.Buttons[0]);
        StepUntil(() => server.Logins.Count > 1 && (Shown(HudState.PlayerBase) || Shown(HudState.WorldMap))
            && (Player.GetCurrentPlayer()?.Inventory.Get("city_teleport")?.GetQuantity() ?? 0) == 0, "the server's copy again");
        Assert.Equal(home, (Player.GetCurrentHome()!.X, Player.GetCurrentHome()!.Y));
    }

    // The window filled for a free cell beside home while the player holds the item, then the server's copy changed
    // by the refusal's cause, the button pressed and the refusal answered; the home's cell on both copies after it.
    private (int X, int Y) TeleportRefused(Refusal refusal)
    {
        server.World.Update(server.World.FindOrMakePlayer(FirstPlayer)!, state => state["items"]!.AsArray().Add(new JsonObject { ["subtype"] = "city_teleport", ["quantity"] = 1 }));
        OpenWorld();
        Zorvikar.Client.Data.Model.Cities.City home = Player.GetCurrentHome()!;
        var target = new RealmVector(home.X + 4, home.Y);
        engine.Click(TapAndFind(target, WorldTileActionType.Teleport));
        StepUntil(() => Teleport() is { IsButtonEnabled: true } panel && engine.WhyNotClickable(panel.button!) == null, "the teleport window's button");
        switch (refusal)
        {
            case Refusal.Scripted:
                server.Script("/city/item", ScriptedReply.Error(BlockedTile, "The cell is taken"));
                break;
            case Refusal.CellTaken:
                server.World.Update(server.World.FindOrMakePlayer(SecondPlayer)!, state =>
                {
                    JsonObject city = state["cities"]!.AsArray().OfType<JsonObject>().First(c => (string?)c["subtype"] == "home");
                    state["realm"] = (long)server.World.FindPlayer(FirstPlayer)!.Copy()["realm"]!;
                    city["x"] = target.x + 1;
                    city["y"] = target.y;
                });
                break;
            case Refusal.ItemGone:
                server.World.Update(server.World.FindOrMakePlayer(FirstPlayer)!, state =>
                    state["items"]!.AsArray().OfType<JsonObject>().First(item => (string?)item["subtype"] == "city_teleport")["quantity"] = 0);
                break;
        }

        engine.Click(Teleport()!.button!);
        StepUntil(() => server.Answers.Any(answer => answer.Call.Path == "/city/item"), "the refusal");
        CallAnswer answered = server.Answers.Single(answer => answer.Call.Path == "/city/item");
        // Only the scripted case is answered by the hook; the others are the teleport rule's own refusals.
        Assert.Equal(refusal == Refusal.Scripted ? AnsweredBy.Script : AnsweredBy.Rule, answered.By);
        JsonObject served = ServerHome();
        Assert.Equal((home.X, home.Y), ((int)served["x"]!, (int)served["y"]!));
        return (home.X, home.Y);
    }

    [Fact]
    public void ALairBesideHomeIsDrawnWithItsCreatureAndItsRingOffersTheFightAndARally()
    {
        // The data set's skarn lair, a few cells west of the first home.
        var lair = new RealmVector(96, 126);
        OpenWorld();

        engine.Click(TapAndFind(lair, WorldTileActionType.BattleArmy));

        Assert.NotNull(WorldMapActionsPanel.ShowOnHud()!.GetButton(WorldTileActionType.Rally));
        var drawn = Assert.IsType<WorldMapLairLocation>(CoreWorldMapController.Instance!.GetWorldMapObjectPoolManager().GetFirstActiveObjectAt(lair.x, lair.y));
        Assert.True(drawn.lairCreatureTransform!.ActiveInHierarchy, "the lair on land shows its land creature");
        Assert.Equal(MarchIntent.AttackNpc, WorldMapActionsPanel.ShowOnHud()!.LastMarchRequest?.intent);
    }

    [Fact]
    public void TheLairsAttackPassesTheMarchChecksAndOpensTheMarchWindow()
    {
        OpenWorld();

        engine.Click(TapAndFind(new RealmVector(96, 126), WorldTileActionType.BattleArmy));

        StagingMarch? requested = WorldMapActionsPanel.ShowOnHud()!.LastMarchRequest;
        Assert.NotNull(requested);
        Assert.Same(requested, MarchUIUtils.LastOpened);
        Assert.False(ActivityManager.IsCurrentPanelActive(typeof(MarchInformationPopupPanel), true), "no check held the march back");
    }

    private static void CommandCallAssert(List<string> calls, int bought)
    {
        Assert.True(bought >= 0, "the item was bought: " + string.Join(", ", calls));
        Assert.True(calls.IndexOf("/city/item") > bought, "the item was bought before it was used: " + string.Join(", ", calls));
    }

    private JsonObject ServerHome()
    {
        var state = server.World.FindOrMakePlayer(Player.GetCurrentPlayer()!.GetUniqueId())!;
        return state.Read(json => (JsonObject)json["cities"]!.AsArray().OfType<JsonObject>().First(c => (string?)c["subtype"] == "home").DeepClone());
    }

    private void OpenWorld() => WorldRingClicks.OpenWorld(program);

    private WorldTileActionButton TapAndFind(RealmVector tile, WorldTileActionType action) => WorldRingClicks.TapAndFind(program, tile, action);

    // The window once it stands still: while it animates in, it takes no clicks.
    private static TeleportPanel? Teleport() =>
        ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is ContentWindow window && window.GetAnimationState() == PanelAnimState.Idle
            ? window.GetContentPanel<TeleportPanel>()
            : null;

    private bool Shown(HudState state) => program.Shown(state);

    private void StepUntil(Func<bool> condition, string what) => program.StepUntil(condition, what);
}
