/*
 * The constructor writes a running training into the server's world and only then starts the
 * client, so both sides begin with the same queue. Each test opens the speed-up window from the
 * sidebar, clicks the instant row and compares the server's copy with the client's. The three
 * outcomes are a finish that succeeds, one refused because the server's premium is too low, and
 * one refused by a scripted error. The last two differ in recovery: the first goes through a
 * resynchronisation the player accepts, the second must restore the client's state without one.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Lists;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Structures;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.World;

namespace Zorvikar.Integration.Tests.Shop.SpeedUps;

/// <summary>
/// The program, headless, against the local server, with ten infantry half an hour from trained on both sides: the
/// sidebar row's speed-up opens the speed-up window, whose instant row finishes the training for the premium it shows,
/// and a finish the server refuses (its copy short of premium) reloads the queue and the premium as the server holds them.
/// </summary>
public sealed class QueueInstantFinishByMouseTests : IDisposable
{
    private const string Queue = "unit1";
    private const string Premium = "currency1";

    private readonly LoadingServer local = new("queue-instant-finish");
    private readonly LoadingRig rig;

    public QueueInstantFinishByMouseTests()
    {
        // One timestamp serves both ends: started 60 seconds ago and finishing in 1800, the
        // training lasts 31 minutes with 30 left, which leaves time to speed up.
        long now = local.Server.UnixNow;
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, json =>
            json["cities"]![0]!["production_queues"]![0] = JsonNode.Parse($$"""
                {"subtype": "{{Queue}}", "collection": true, "help_request_allowed": true, "start_ts": {{now - 60}}, "finish_ts": {{now + 1800}},
                 "units": [{"subtype": "infantry_t1", "quantity": 10, "owner": 1001}]}
                """));
        rig = local.StartInTheUncoveredCity();
    }

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    private static Player Client => Player.GetCurrentPlayer()!;

    private static ProductionQueue Training => Client.GetHomeCity()!.GetProductionQueue(Queue)!;

    private PlayerState Server => local.Server.World.FindPlayer(1001)!;

    /// <summary>
    /// Reads a fresh copy of the server's state on every call, so call it again after a change.
    /// Single throws unless exactly one queue has this subtype.
    /// </summary>
    private JsonObject ServerQueue() =>
        Server.Copy()["cities"]![0]!["production_queues"]!.AsArray().OfType<JsonObject>().Single(q => (string?)q["subtype"] == Queue);

    [Fact]
    public void TheInstantRowFinishesTheTrainingForThePremiumItShowsOnBothSides()
    {
        SpeedUpPanel window = SpeedUpMouse.OpenFromTheSidebar(rig, Training.GetTimer());
        ItemListActionComponent instant = window.speedUpContainer!.instantCompleteComponent!;
        // The price is taken from the button before the click, with its separators removed so that
        // a label such as "1,234" parses as 1234. The test thus checks the charge against what the
        // player was shown, not against a fixed number.
        long shown = long.Parse(instant.button!.labelText!.Text.Replace(",", "", StringComparison.Ordinal), CultureInfo.InvariantCulture);
        long premium = Server.CurrencyQuantity(Premium);

        SpeedUpMouse.Click(rig, instant.button.Button!);
        rig.StepUntil(() => SpeedUpMouse.Answered(local.Server, "/city/instant_finish"), "the instant finish on the server");
        rig.StepFrames(10);

        Assert.Equal((premium - shown, premium - shown), (Server.CurrencyQuantity(Premium), Client.CurrencySet.Quantity(Premium)));
        Assert.Equal(0, Training.CalculateUnitCount("infantry_t1"));
        // A queue with no units entry counts as empty, just like one with an empty list.
        Assert.Empty(ServerQueue()["units"]?.AsArray() ?? []);
        Assert.IsNotType<SpeedUpPanel>(ActivityUtils.GetActivePanel());
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void AFinishTheServerRefusesForItsPremiumShortReloadsTheTrainingAndPremiumAsTheServerHoldsThem()
    {
        SpeedUpPanel window = SpeedUpMouse.OpenFromTheSidebar(rig, Training.GetTimer());
        // Only the server's copy drops to 1, and only after the window is open, so the client
        // still holds its old premium when the button is clicked and the refusal has to come from
        // the server.
        local.Server.World.Update(Server, json => json["currencies"]!.AsArray().OfType<JsonObject>().Single(c => (string?)c["subtype"] == Premium)["quantity"] = 1);

        SpeedUpMouse.Click(rig, window.speedUpContainer!.instantCompleteComponent!.button!.Button!);
        rig.StepUntil(() => local.Server.Answers.Any(a => a.Call.Path == "/city/instant_finish" && a.ErrorCode != 0), "the refused finish");
        CityClicks.AcceptResynchronisation(rig);

        // The client now holds the server's 1, not the amount it had before the click, so the
        // reload replaced its own figure.
        Assert.Equal((1L, 1L), (Server.CurrencyQuantity(Premium), Client.CurrencySet.Quantity(Premium)));
        Assert.Equal((10, 10L), (Training.CalculateUnitCount("infantry_t1"), (long)ServerQueue()["units"]![0]!["quantity"]!));
        Assert.True(Training.GetTimer()!.GetTimeRemaining() > 0);
    }

    [Fact]
    public void AFinishTheServerRefusesWithoutASyncGivesThePremiumAndTheRunningTrainingBack()
    {
        SpeedUpPanel window = SpeedUpMouse.OpenFromTheSidebar(rig, Training.GetTimer());
        long premium = Client.CurrencySet.Quantity(Premium);
        long finish = Training.FinishTime;
        // The server's state is left alone here; the error is scripted, so both sides should end
        // with the premium they had.
        local.Server.Script("/city/instant_finish", ScriptedReply.Error(10005, "Security limit"));

        SpeedUpMouse.Click(rig, window.speedUpContainer!.instantCompleteComponent!.button!.Button!);
        // The script is gone once the server has used it for an answer; the frames after it let
        // the client handle that answer.
        rig.StepUntil(() => !local.Server.HasScript("/city/instant_finish"), "the refused finish");
        rig.StepFrames(10);

        Assert.Equal((premium, premium), (Server.CurrencyQuantity(Premium), Client.CurrencySet.Quantity(Premium)));
        // The finish time must be exactly the earlier one, so a training restarted with a new
        // timer would fail even with all ten units back.
        Assert.Equal((10, finish), (Training.CalculateUnitCount("infantry_t1"), Training.FinishTime));
        Assert.True(Training.IsCollectionEmpty());
        Assert.True(Training.GetTimer() is { } timer && !timer.IsCompleted() && timer.GetTimeRemaining() > 0);
        Assert.Empty(rig.Desyncs);
    }
}
