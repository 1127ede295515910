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
/// A march sped up by mouse in the program against a local server: the world button, the player's own march
/// picked by its leader, Speed up on the ring, and a speed item's button in its window; then the shorter stage on
/// both copies, or a boost that would leave less than the data set's minimum march time of 60 s refused.
/// </summary>
public sealed class MarchSpeedUpByClickTests : IDisposable
{
    private const long FirstPlayer = 1001;
    private const long TravellingMarch = 43;
    private const string Half = "march_50_percent_boost";

    private readonly ProgramOnLocalServer program = new("march-speedup");

    public MarchSpeedUpByClickTests()
    {
        // Six tenths of the way to a cell north of home, clear of the city, with 1,440 s left.
        SeededMarches.Add(server, FirstPlayer, TravellingMarch, MarchIntent.Contest, MarchStage.Marching, (100, 120), (100, 130), 2160, 1440);
    }

    private TestEngine engine => program.Engine;

    private LocalGameServer server => program.Server;

    public void Dispose() => program.Dispose();

    // Held: the use button sends the item. None held: the buy button shows the price of 90 and buys it first.
    [Theory]
    [InlineData(1, 500L, new[] { "/march/item" })]
    [InlineData(0, 410L, new[] { "/player/buy", "/march/item" })]
    public void HalfOfWhatIsLeftOfTheWayIsTakenOffWithASpeedItemHeldOrBought(int held, long premiumAfter, string[] sent)
    {
        Hold(held);
        MarchBoostSpeedPanel panel = OpenSpeedUp();
        Assert.Equal(["march_25_percent_boost", Half], panel.components.Select(row => row.item!.Subtype));
        WindowAgreementClicks.AssertAgreesWithTheServer(program, panel.GetWindow()!);
        MarchBoostSpeedItemComponent row = panel.components[1];
        Assert.Equal(held > 0, row.useButton!.SceneObject.ActiveInHierarchy);
        Assert.Equal(held == 0, row.buyAndUseButton!.SceneObject.ActiveInHierarchy);
        if (held == 0)
        {
            Assert.Equal("90", row.buyAndUseLabel!.Text);
            program.StepUntil(() => row.currencyIcon!.Sprite != null, "the buy button's currency picture");
            Assert.Equal(("currency1", true), (row.currencyIcon!.Sprite!.Name, row.currencyIcon.SceneObject.ActiveInHierarchy));
            Assert.True(engine.WindowPointOf(row.currencyIcon).X < engine.WindowPointOf(row.buyAndUseLabel).X, "the currency's picture stands before the price");
        }

        March march = panel.march!;
        long before = march.StageCompleteTime;
        engine.Click(held > 0 ? row.useButton : row.buyAndUseButton);
        program.StepUntil(() => server.Calls.Any(call => call.Path == "/march/item") && march.StageCompleteTime < before, "the shorter stage");

        Assert.Equal(sent, server.Calls.Select(call => call.Path).Where(path => path is "/player/buy" or "/march/item"));
        JsonObject serverMarch = ServerMarch();
        Assert.Equal(((long)serverMarch["stage_start_ts"]!, (long)serverMarch["stage_complete_ts"]!), (march.StageStartTime, march.StageCompleteTime));
        // Against the server's clock: the client's copy of "now" moves on at its half-second ticks, and on a loaded machine it
        // was a second behind.
        Assert.InRange(march.StageCompleteTime - server.UnixNow, 700, 720);
        Assert.Equal(premiumAfter, (long)server.World.FindOrMakePlayer(FirstPlayer)!.Copy()["currencies"]!.AsArray().Single(c => (string?)c!["subtype"] == "currency1")!["quantity"]!);

        // The last one used, the row offers the purchase again.
        program.StepUntil(() => row.buyAndUseButton.SceneObject.ActiveInHierarchy && !row.useButton.SceneObject.ActiveInHierarchy, "the buy button back");
        Assert.Equal(0, Player.GetCurrentPlayer()!.Inventory.Quantity(Half));
        Assert.Empty(engine.Logs.Where(entry => entry.Type is LogType.Error or LogType.Exception or LogType.Assert).Select(entry => entry.Message));
    }

    // With 100 s left half would leave 50 s: the window refuses with the minimum time and sends nothing.
    [Fact]
    public void ABoostBelowTheMinimumMarchTimeIsRefusedWithTheMessageAndNothingIsSent()
    {
        ServerMarchUpdate(march => march["stage_complete_ts"] = server.World.UnixNow + 100);
        Hold(1);
        MarchBoostSpeedPanel panel = OpenSpeedUp();

        engine.Click(panel.components[1].useButton!);
        NotificationWindow? box = null;
        program.StepUntil(() => (box = WorldRingClicks.OpenBox()) != null, "the minimum-time box");

        Assert.Equal(("ERROR", "A march cannot take less than 60 seconds."), (box!.TitleText!.Text, box.MessageText!.Text));
        Assert.DoesNotContain(server.Calls, call => call.Path == "/march/item");
        Assert.Equal(1, Player.GetCurrentPlayer()!.Inventory.Quantity(Half));
    }

    // The client still counts 1,440 s while the server's stage has 100 s left: its refusal gives the item back.
    [Fact]
    public void AServerRefusalBelowTheMinimumGivesTheItemBackAndLeavesTheStageAsItWas()
    {
        Hold(1);
        MarchBoostSpeedPanel panel = OpenSpeedUp();
        March march = panel.march!;
        long before = march.StageCompleteTime;
        ServerMarchUpdate(m => m["stage_complete_ts"] = server.World.UnixNow + 100);
        MarchBoostSpeedItemComponent row = panel.components[1];

        engine.Click(row.useButton!);
        program.StepUntil(() => server.Calls.Any(call => call.Path == "/march/item") && row.useButton!.SceneObject.ActiveInHierarchy, "the refusal answered");

        Assert.Equal(10051, server.Answers.Last(answer => answer.Call.Path == "/march/item").ErrorCode);
        Assert.Equal(1, Player.GetCurrentPlayer()!.Inventory.Quantity(Half));
        Assert.Equal(before, march.StageCompleteTime);
        Assert.Contains(server.World.FindOrMakePlayer(FirstPlayer)!.Copy()["items"]!.AsArray(), i => (string?)i!["subtype"] == Half && (int)i["quantity"]! == 1);
    }

    // The window goes once the march is 4 s or less from its end, so nothing is bought for a stage about to end;
    // with 30 s left it stays through its once-a-second refresh.
    [Theory]
    [InlineData(30, true)]
    [InlineData(4, false)]
    public void TheWindowClosesItselfOnceTheMarchIsAboutToArrive(long secondsLeft, bool stillOpen)
    {
        MarchBoostSpeedPanel panel = OpenSpeedUp();
        panel.march!.StageCompleteTime = TimerManager.GetServerTimeSeconds() + secondsLeft;

        // The refresh at one second, then the closing animation's time.
        engine.StepFor(2.5);

        Assert.Equal(stillOpen, ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is ContentWindow window && window.GetContentPanel<MarchBoostSpeedPanel>() == panel);
    }

    private void Hold(int held)
    {
        if (held > 0)
        {
            server.World.Update(server.World.FindOrMakePlayer(FirstPlayer)!, state =>
                state["items"]!.AsArray().Add(new JsonObject { ["subtype"] = Half, ["quantity"] = held, ["level"] = 0 }));
        }
    }

    private JsonObject ServerMarch() =>
        server.World.FindOrMakePlayer(FirstPlayer)!.Copy()["marches"]!.AsArray().OfType<JsonObject>().Single(m => (long)m["id"]! == TravellingMarch);

    private void ServerMarchUpdate(Action<JsonObject> change) =>
        server.World.Update(server.World.FindOrMakePlayer(FirstPlayer)!, state =>
            change(state["marches"]!.AsArray().OfType<JsonObject>().Single(m => (long)m["id"]! == TravellingMarch)));

    private MarchBoostSpeedPanel OpenSpeedUp()
    {
        engine.Click(WorldRingClicks.ClickMarchLeader(program, FirstPlayer, TravellingMarch, BoostMarch));
        MarchBoostSpeedPanel? panel = null;
        program.StepUntil(() => (panel = ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is ContentWindow window ? window.GetContentPanel<MarchBoostSpeedPanel>() : null) != null
            && panel.GetWindow() is { } window2 && window2.GetAnimationState() == PanelAnimState.Idle, "the speed window");
        Assert.Equal(TravellingMarch, panel!.march!.Id);
        return panel;
    }
}
