using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Devices;
using Zorvikar.Integration.Tests.Loading;

namespace Zorvikar.Integration.Tests.Inbox;

/// <summary>
/// The program, headless, on the local server's clock: a row of the inbox says how long ago its message was sent as
/// of each opening, not as of the opening that first made the row.
/// </summary>
public sealed class InboxAgesByMouseTests : IDisposable
{
    private const long Scout = 903;

    private readonly LoadingServer local = new("inbox-ages", new DrivenClock(), shareClock: true);
    private readonly LoadingRig rig;

    public InboxAgesByMouseTests() => rig = local.StartInTheUncoveredCity();

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public async Task AFightsAgeIsReadAgainWhenTheInboxOpensAgain()
    {
        long sent = local.Server.UnixNow;
        var scouted = new JsonObject
        {
            ["subtype"] = "march", ["id"] = Scout, ["sent_ts"] = sent, ["read"] = false,
            ["data"] = new JsonArray(new JsonObject { ["key"] = "source", ["value"] = "scouted" }, new JsonObject { ["key"] = "owner_name", ["value"] = "Second" }),
        };
        local.Server.World.Update(local.Server.World.FindPlayer(1001)!, state => state["notifications"]!.AsArray().Add(scouted.DeepClone()));
        await local.Server.PushEventAsync("player_notification", new JsonObject { ["notification"] = scouted }, acknowledge: true);
        rig.StepUntil(() => Player.GetCurrentPlayer()!.GetNotifications().Exists(n => n.Id == Scout), "the pushed scout");

        NotificationsPanelController panel = rig.OpenByMail();
        NotificationRowObject first = rig.Choose(panel, NotificationsPanelTab.Combat, row => row.GetNotification()?.notification.Id == Scout);
        Assert.Equal("0m ago", first.notificationTimeText!.Text);
        rig.Engine.TapKey(KeyCode.Escape);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is not NotificationsPanelController, "the inbox closed");

        // A quarter of an hour later the same message is that much older, and its row says so as the inbox opens again.
        local.Pass(rig, TimeSpan.FromMinutes(15));
        Assert.Same(panel, rig.OpenByMail());
        Assert.Equal(NotificationsPanelTab.Combat, panel.currentTab);
        NotificationRowObject again = rig.Bring(InboxClicks.Tab(panel, NotificationsPanelTab.Combat), row => row.GetNotification()?.notification.Id == Scout);
        long minutes = (local.Server.UnixNow - sent) / 60;
        Assert.Equal(minutes.ToString(CultureInfo.InvariantCulture) + "m ago", again.notificationTimeText!.Text);
        Assert.Empty(rig.Desyncs);
    }
}
