/*
 * Each test readies the server's copy of player 1001, has Load start the client in its city,
 * causes one event and steps frames until the matching message, toast or window shows. The events
 * come from a click in the client, from a call by a second client logged in as player 1002, or
 * from moving both clocks forward. Changes to the server's world come before Load, so the client
 * starts from them. Rig can be used only after Load has run, and Dispose ends the client before
 * the server.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Framework.Network;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Tasks;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Shop;

/// <summary>
/// The program, headless, against the local server: what the player's events show over the city. The farm's collect
/// slides its food in as a message, an ally's help on the player's request toasts and a click dismisses the toast, and
/// items an ally's leader grants open the reward window.
/// </summary>
public sealed class RewardEventsByMouseTests : IDisposable
{
    private const long FarmUid = 6002;
    /// <summary>
    /// Load writes this id into the seeded help request and the ally's call names it, so both must
    /// use the same value.
    /// </summary>
    private const long RequestId = 9001;
    private const string Member = """{"type": "alliance_rank", "subtype": "member", "position": 1, "permissions": [{"subtype": "leave"}]}""";

    // The server's clock moves only when a test moves it.
    private readonly ManualClock serverClock = new();
    private readonly LoadingServer local;

    /// <summary>
    /// Null until Load runs, so Dispose can also clean up after a test that failed before the
    /// client started.
    /// </summary>
    private LoadingRig? loaded;

    public RewardEventsByMouseTests() => local = new LoadingServer("reward-events", serverClock);

    private LoadingRig Rig => loaded!;

    public void Dispose()
    {
        loaded?.Dispose();
        local.Dispose();
    }

    [Fact]
    public void TheFarmsCollectSlidesItsFoodInAsAMessage()
    {
        Load(inAlliance: false);
        StructureStatusCanvas canvas = Assert.IsType<StructureStatusCanvas>(Instance(FarmUid).GetStatusCanvas());

        Click(Rig, canvas.GetStatusButton()!.button!, "the farm's collect button");

        Rig.StepUntil(() => Shown().Any(), "a collected-resource message", TimeSpan.FromSeconds(5));
        CollectResourceMessage food = Assert.Single(Shown());
        // The amount is checked twice: as the raw 1200 the message carries, and as the "1,200" the
        // player reads, with its thousands separator.
        Assert.Equal(("currency3", 1200L), (food.GetCurrency().subtype, food.GetCurrency().quantity));
        Assert.Equal("1,200", food.text!.Text);
        // The end is read from the panel, whose displayBatch turns null; a missing panel also ends
        // the wait.
        Rig.StepUntil(() => ResourceCollectPanel.GetPanel()?.displayBatch == null, "the message gone", TimeSpan.FromSeconds(5));
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void AnAllysHelpOnThePlayersRequestToastsAndAClickDismissesIt()
    {
        Load(inAlliance: true);
        using SecondClient ally = SecondClient.LogIn(local.Server, 1002);

        // Player 1002 helps the request that Load seeded with a limit of 3 and no helpers, so this
        // first help makes the toast read "(1/3)".
        Assert.Equal("success", (string?)ally.Call("/alliance/help?alliance_help_request_id=" + RequestId)["type"]);

        // While there is no panel the count is null, and null > 0 is false, so the wait goes on.
        Rig.StepUntil(() => ToastAreaPanel.GetPanel()?.displayQueue.Count > 0, "the help's toast", TimeSpan.FromSeconds(10));
        SimpleToast toast = Assert.Single(ToastAreaPanel.GetPanel()!.displayQueue);
        Assert.EndsWith("helped you (1/3).", toast.text!.Text, StringComparison.Ordinal);
        Rig.StepFrames(20);
        Click(Rig, toast.button!, "the toast");
        Rig.StepFrames(2);
        // A dismissed toast may be destroyed or merely hidden. The destroyed check comes first, so
        // the scene object of a destroyed toast is not asked for.
        Assert.True(toast.IsDestroyed || !toast.SceneObject.ActiveInHierarchy, "the clicked toast is gone");
    }

    [Fact]
    public void ItemsAnAllysLeaderGrantsOpenTheRewardWindowWhichAClickCloses()
    {
        Load(inAlliance: true);
        using SecondClient leader = SecondClient.LogIn(local.Server, 1002);

        // The grant names player 1001 as its target and gives a single item, which is why the
        // window must hold exactly one tile.
        Assert.Equal("success", (string?)leader.Call("/alliance/grant_item?target_uid=1001&item_subtype=shield_8h&quantity=1")["type"]);

        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is RewardPanel, "the reward window", TimeSpan.FromSeconds(10));
        var panel = (RewardPanel)ActivityUtils.GetActivePanel()!;
        Assert.Single(panel.rewardPanelAnimatedContainer!.Tiles);
        Settle(Rig);
        Click(Rig, panel.dismissButton!, "the reward window's button");
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is not RewardPanel, "the reward window closed", TimeSpan.FromSeconds(5));
        Assert.Empty(Rig.Desyncs);
    }

    // Ten infantry a minute from trained; both clocks move past it over the city, and the server delivers them.
    [Fact]
    public void TrainedTroopsDeliveredOverTheCityToastWithTheUnitBesideTheTextAndAClickDismissesIt()
    {
        // The training starts 60 seconds before now and finishes 60 seconds after it, so it is
        // half done when the city loads. Advancing by 61 seconds then lands one second past the
        // finish.
        long now = local.Server.UnixNow;
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, json =>
            json["cities"]![0]!["production_queues"]![0] = JsonNode.Parse($$"""
                {"subtype": "unit1", "start_ts": {{now - 60}}, "finish_ts": {{now + 60}},
                 "units": [{"subtype": "infantry_t1", "quantity": 10, "owner": 1001}]}
                """));
        Load(inAlliance: false);
        serverClock.Advance(TimeSpan.FromSeconds(61));
        // The client keeps its own server time, which the manual clock does not move, so it is
        // pushed on by the same 61 seconds.
        TimerManager.Instance()!.SetServerTime(TimerManager.GetServerTimeSeconds() + 61);
        // The task is kept and not awaited, because the client's frames must go on running while
        // the server delivers; the wait below steps them until it completes.
        Task push = local.Server.SettleAsync();
        Rig.StepUntil(() => push.IsCompleted, "the production push");

        Rig.StepUntil(() => ToastAreaPanel.GetPanel()?.displayQueue.Count > 0, "the training's toast", TimeSpan.FromSeconds(10));
        SimpleToast toast = Assert.Single(ToastAreaPanel.GetPanel()!.displayQueue);
        UnitProductionToastItem unit = toast.SceneObject.GetComponentInChildren<UnitProductionToastItem>()!;
        Assert.Equal("x10", unit.unitQuantity!.Text);
        // The name must be among the texts on screen; the length check keeps an empty name from
        // matching an empty text.
        Assert.Contains(Rig.Engine.ShownTexts(), shown => shown.Text == unit.unitName!.Text && unit.unitName.Text.Length > 0);
        Rig.StepFrames(20);
        Click(Rig, toast.button!, "the toast");
        Rig.StepFrames(2);
        Assert.True(toast.IsDestroyed || !toast.SceneObject.ActiveInHierarchy, "the clicked toast is gone");
    }

    /// <summary>
    /// The messages on show that are not destroyed. A null at any step of the chain gives an empty
    /// sequence, so a wait can poll this before the panel or its batch exists.
    /// </summary>
    private static IEnumerable<CollectResourceMessage> Shown() =>
        ResourceCollectPanel.GetPanel()?.displayBatch?.displayedMessages?.Where(message => !message.IsDestroyed) ?? [];

    /// <summary>
    /// Starts the client in the city and fills Rig. With inAlliance, player 1001 first becomes a
    /// member of alliance 501 and gets an open help request there; without it the server's world is
    /// left as the test set it.
    /// </summary>
    private void Load(bool inAlliance)
    {
        if (inAlliance)
        {
            local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, json =>
            {
                json["alliance"] = 501;
                json["alliance_rank"] = JsonNode.Parse(Member);
            });
            // The request belongs to the alliance's record, not the player's, so it needs an
            // update of its own; its player field ties it to 1001.
            local.Server.World.Update(local.Server.World.FindAlliance(501)!, json => json["help_requests"]!.AsArray().Add(new JsonObject
            {
                ["type"] = "alliance_help_request", ["subtype"] = "structure", ["id"] = RequestId, ["player"] = 1001, ["limit"] = 3,
                ["target_subtype"] = "farm", ["level"] = 2, ["created_ts"] = 1767222000, ["_player_name"] = "First", ["_player_icon"] = 1,
                ["helpers"] = new JsonArray(),
            }));
        }

        loaded = StartCity(local);
        Settle(Rig);
    }
}
