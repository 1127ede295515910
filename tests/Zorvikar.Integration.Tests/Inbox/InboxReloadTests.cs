/*
 * Runs the client twice against one local server to show that a read mark outlives the first run.
 * The constructor seeds player 1001 with two news items on the server's manual clock, then starts
 * the first client, so the items exist before the client loads. The test opens the inbox through
 * the HUD, reads the older item, waits for the server to store that, closes the client and starts
 * another into the same field. NewsRow finds the item's row in either run, and ServerPreference
 * looks at the stored record directly.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Client.Tests.Framework.Network;
using Zorvikar.Integration.Tests.Loading;

namespace Zorvikar.Integration.Tests.Inbox;

/// <summary>
/// A news item read in one run of the program is read in the next: the read record lives in the player's "news"
/// preference on the server, and the device keeps no copy of its own.
/// </summary>
public sealed class InboxReloadTests : IDisposable
{
    /// <summary>
    /// The constructor also takes FreshNews + 1 for the newer item, so both ids must be unused in
    /// the server's news list.
    /// </summary>
    private const long FreshNews = 605;

    private readonly ManualClock serverClock = new();
    private readonly LoadingServer local;
    private LoadingRig rig;

    public InboxReloadTests()
    {
        local = new LoadingServer("inbox-reload", serverClock);
        // Both times come from the server's own clock, not the machine's, so the items keep their
        // age relative to the server.
        long yesterday = serverClock.GetUtcNow().AddDays(-1).ToUnixTimeSeconds();
        long anHourAgo = serverClock.GetUtcNow().AddHours(-1).ToUnixTimeSeconds();

        // A newer item still, which the news tab opens on, so that the fresh one stays unread until it is chosen.
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, state =>
        {
            JsonArray news = state["_news"]!.AsArray();
            news.Add(new JsonObject
            {
                ["uid"] = FreshNews, ["header"] = "Market day", ["created_ts"] = yesterday, ["start_ts"] = yesterday,
                ["content"] = new JsonArray(new JsonObject { ["subheader"] = "Stalls", ["text"] = "Traders are in town." }),
            });
            news.Add(new JsonObject { ["uid"] = FreshNews + 1, ["header"] = "Town crier", ["created_ts"] = anHourAgo, ["start_ts"] = anHourAgo });
        });
        rig = local.Start();
    }

    /// <summary>
    /// The field holds whichever client was started last, and it closes before the server it talks
    /// to.
    /// </summary>
    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void ANewsItemReadBeforeAReloadIsReadAfterIt()
    {
        rig.StepUntilTheCityUncovered();
        NotificationRowObject before = NewsRow(rig.OpenByMail());
        Assert.False(before.IsNotificationRead());

        rig.Engine.Click(before.button!);
        // The value is a comma-separated list of ids, so it is split and searched for "605" as a
        // whole entry. Without this wait the client could be closed before its record had reached
        // the server.
        rig.StepUntil(() => ServerPreference("news")?.Split(',').Contains(FreshNews.ToString(System.Globalization.CultureInfo.InvariantCulture)) == true,
            "the server's read record");
        Assert.True(before.IsNotificationRead());
        rig.Dispose();

        rig = local.StartInTheUncoveredCity();
        NotificationRowObject after = NewsRow(rig.OpenByMail());

        Assert.True(after.IsNotificationRead());
        // An empty device preference shows that the second run's read mark came from the server.
        Assert.Empty(rig.Engine.Engine.Preferences.GetString(NewsReadHandler.ReadNewsPreferenceKey));
        Assert.Empty(rig.Desyncs);
    }

    /// <summary>
    /// Reads a copy of the player's state and gives null when there is no preferences array or no
    /// entry of that subtype, which lets the caller's wait simply go on.
    /// </summary>
    private string? ServerPreference(string subtype) =>
        (local.Server.World.FindPlayer(1001)!.Copy()["preferences"] as JsonArray)?.OfType<JsonObject>()
            .FirstOrDefault(preference => (string?)preference["subtype"] == subtype)?["value"]?.GetValue<string>();

    private NotificationRowObject NewsRow(NotificationsPanelController panel)
    {
        NotificationTabContent news = panel.tabContents.Single(tab => tab.notificationTabType == NotificationsPanelTab.News);
        rig.Engine.Click(news.tab!.GetButton()!);
        rig.StepUntil(() => news.GetRows().Exists(row => row.GetNews()?.UniqueId == FreshNews), "the fresh news item's row");
        rig.StepFrames(3);
        return news.GetRows().Single(row => row.GetNews()!.UniqueId == FreshNews);
    }
}
