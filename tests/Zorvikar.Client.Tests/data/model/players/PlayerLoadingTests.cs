/*
 * Checks which parts of building a player run on the loading worker and which wait for the main
 * thread, using notifications around the end of the last session as the case. A
 * ThreadRecordingPlayerService takes the place of the world's player service and notes the name
 * and thread of the calls made through IPlayerService. Tests parse a snapshot, look at what
 * happened at once, then call world.Dispatch to run the work left for the main thread.
 * Notifications sent before LastSessionEnd count as old, those at or after it as new.
 */
using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Contracts;
using Zorvikar.Client.Features;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Services;

namespace Zorvikar.Client.Tests.Data.Model.Players;

/// <summary>The player is built on the loading worker: what it asks of the session there, and what it leaves for the main thread.</summary>
public sealed class PlayerLoadingTests : IDisposable
{
    private const long LastSessionEnd = 1767290000;

    private readonly PlayerWorld world = new();
    private readonly ThreadRecordingPlayerService service = new();

    public PlayerLoadingTests()
    {
        // The world's own service is taken out before the recording one goes in, and both steps
        // come before any parse, so no call made while a player loads is missed.
        world.RemoveService<IPlayerService>();
        world.Services.AddService<IPlayerService>(service);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public async Task OnTheWorkerThePlayerAsksTheSessionOnlyWhatIsSafeThereAndLeavesTheRestForTheMainThread()
    {
        var worker = -1;
        var snapshot = WithNotifications(Progress(1, LastSessionEnd - 100));
        var raised = new List<NotificationEventType>();
        world.Events.NotificationEvent += (sender, args) => raised.Add(args.eventType);

        // Task.Run puts parsing and EarlyInit on a pool thread, as in real loading, and the
        // thread's id is noted to sort the calls afterwards.
        var player = await Task.Run(() =>
        {
            worker = Environment.CurrentManagedThreadId;
            var parsed = world.Parse(snapshot)!;
            parsed.EarlyInit();
            return parsed;
        });
        // ToArray fixes the list before SetPlayer and Dispatch, so their calls cannot slip in even
        // if the test resumes on the worker's thread after the await.
        var workerCalls = service.Calls.Where(call => call.Thread == worker).Select(call => call.Name).Distinct().Order().ToArray();
        // Read after the await, since the test may resume on a different thread from the one it
        // started on.
        var mainThread = Environment.CurrentManagedThreadId;
        world.Session.SetPlayer(player);
        world.Dispatch();
        // The first dispatch is enough to run the delayed marking; the second gives the
        // CategoryRead event raised by it a turn in the hub.
        world.Dispatch();

        // Only pure answers, and the sale check, which reads nothing but the shop's fixed purchases.
        Assert.Equal(["CanAddSale", "GetDisplayName", "InitNotificationsShouldMarkRead"], workerCalls);
        Assert.Contains(service.Calls, call => call.Name == "MarkProgressReadDelayed" && call.Thread == mainThread);
        Assert.Equal([NotificationEventType.CategoryRead], raised);
    }

    [Fact]
    public void AProgressNotificationOlderThanTheLastSessionIsReadAndTheRestAreMarkedOnTheMainThread()
    {
        // The progress notification is 100 seconds older than the session's end. The other one is
        // newer, but as it is no progress notification it does not hold back the marking, and it
        // stays unread itself.
        var player = world.Parse(WithNotifications(Progress(1, LastSessionEnd - 100), Other(2, LastSessionEnd + 5)))!;

        Assert.True(player.GetNotifications()[0].Read);
        // Parsing only schedules the marking, so there is no call until the dispatch.
        Assert.DoesNotContain(service.Calls, call => call.Name == "MarkProgressReadDelayed");
        world.Dispatch();
        Assert.Contains(service.Calls, call => call.Name == "MarkProgressReadDelayed");
        Assert.False(player.GetNotifications()[1].Read);
    }

    [Fact]
    public void AProgressNotificationSentAtTheEndOfTheLastSessionStaysUnreadAndStopsTheMarkingForAll()
    {
        // Sent exactly at the session's end, the second notification is not older than it. It
        // stays unread, and one such progress notification is enough for the marking of the whole
        // category to be dropped, though the first is still read.
        var player = world.Parse(WithNotifications(Progress(1, LastSessionEnd - 100), Progress(2, LastSessionEnd)))!;
        world.Dispatch();

        Assert.Equal([true, false], player.GetNotifications().Select(notification => notification.Read));
        Assert.DoesNotContain(service.Calls, call => call.Name == "MarkProgressReadDelayed");
    }

    /// <summary>
    /// Both session-end fields get the same time, so the cut-off does not depend on which of them
    /// is read.
    /// </summary>
    private static string WithNotifications(params JsonObject[] notifications) =>
        PlayerWorld.SnapshotWith(("notifications", new JsonArray(notifications)), ("last_session_end_ts", LastSessionEnd), ("_last_session_end_ts", LastSessionEnd));

    /// <summary>
    /// Starts unread, so a Read of true can come only from loading.
    /// </summary>
    private static JsonObject Progress(long id, long sent) => new() { ["subtype"] = "progress", ["id"] = id, ["sent_ts"] = sent, ["read"] = false };

    private static JsonObject Other(long id, long sent) => new() { ["subtype"] = "march_returned", ["id"] = id, ["sent_ts"] = sent, ["read"] = false };

    /// <summary>The game's player service, noting which of its operations run on which thread.</summary>
    private sealed class ThreadRecordingPlayerService : PlayerService, IPlayerService
    {
        /// <summary>
        /// A concurrent queue, because the worker and the main thread both add to it.
        /// </summary>
        public ConcurrentQueue<(string Name, int Thread)> Calls { get; } = new();

        /// <summary>
        /// Naming IPlayerService again on the class lets these explicit methods answer calls made
        /// through the interface. The plain name inside each body means the inherited public
        /// method, so it does not call itself. Calls PlayerService makes directly to its own
        /// methods are not recorded.
        /// </summary>
        bool IPlayerService.InitNotificationsShouldMarkRead(Notification notification)
        {
            Record(nameof(InitNotificationsShouldMarkRead));
            return InitNotificationsShouldMarkRead(notification);
        }

        bool IPlayerService.CanAddSale(Player player, Sale? sale)
        {
            Record(nameof(CanAddSale));
            return CanAddSale(player, sale);
        }

        void IPlayerService.MarkProgressReadDelayed(Player player, object? sender, EventArgs? e)
        {
            Record(nameof(MarkProgressReadDelayed));
            MarkProgressReadDelayed(player, sender, e);
        }

        string? IPlayerService.GetDisplayName(string? name, long playerUid)
        {
            Record(nameof(GetDisplayName));
            return GetDisplayName(name, playerUid);
        }

        void IPlayerService.OnAddNotification(Notification notification)
        {
            Record(nameof(OnAddNotification));
            OnAddNotification(notification);
        }

        /// <summary>
        /// Runs on the caller's thread and before the real operation, so the entry is there even if
        /// that operation throws.
        /// </summary>
        private void Record(string name) => Calls.Enqueue((name, Environment.CurrentManagedThreadId));
    }
}
