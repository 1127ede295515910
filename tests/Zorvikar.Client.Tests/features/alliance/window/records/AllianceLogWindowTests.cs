using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Features.Alliance.Window.Records;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Tests.Features.Alliance.Window;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Lists;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Alliance.Window.Records;

/// <summary>The alliance log opened by the information page's log button: which records show new, and rows only for places in view.</summary>
public sealed class AllianceLogWindowTests : IDisposable
{
    /// <summary>Only a net for a hang: the log's category is read on a pool thread, which cases beside this one keep busy.</summary>

    private const string MarkReadCommand = "/player/mark_notifications_read";

    private readonly AllianceWindowRig rig = new();
    private string? markedRead;

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(10, 3, 3)]
    [InlineData(10, 12, 10)]
    [InlineData(10, 0, 0)]
    public void TheNewestAsManyAsCameSinceShowNewNewestOnTopAndNoneWhenOpenedAgain(int records, int fresh, int shownNew)
    {
        AddRecords(records);
        SessionCounterUtils.AddToMap(SharedAllianceUtils.NotificationCounterKey, fresh);

        AllianceLogPanel log = OpenLog(records);

        Assert.Equal(Enumerable.Range(1, records).Reverse().Select(id => (long)id), log.listed.Select(notification => notification.notification.Id));
        Assert.Equal(Enumerable.Range(0, records).Select(i => i >= shownNew), log.listed.Select(notification => notification.NotificationDisplayRead));
        Assert.Equal(log.listed.Take(log.scrollElements.Count), log.scrollElements.Select(place => place.baseNotification));
        Assert.All(rig.Alliance.GetNotifications(), notification => Assert.True(notification.Read));
        Assert.Equal("notification_category=0", markedRead);

        rig.Engine.Click(log.GetWindow()!.closeButton!);
        rig.Engine.StepFrames(30);
        log = OpenLog(records);
        Assert.All(log.listed, notification => Assert.True(notification.NotificationDisplayRead));
    }

    [Fact]
    public void OfAThousandRecordsOnlyThePlacesInViewAreMadeAndAScrolledListMovesThemToTheRecordsBelow()
    {
        AddRecords(1000);

        AllianceLogPanel log = OpenLog(1000);

        List<NotificationContainerElement> atTop = log.scrollElements;
        Assert.InRange(atTop.Count, 1, 20);
        Assert.InRange(log.list!.PooledRowCount, atTop.Count, atTop.Count + 1);
        Assert.All(atTop, place => Assert.NotNull(place.notificationObject));
        Assert.Equal(1000L, atTop[0].baseNotification!.notification.Id);

        // Over the second row: the rig's own HUD button stands over the list's middle.
        rig.Engine.Hover(atTop[1]);
        rig.Engine.Scroll(0f, -40f);
        rig.Engine.StepFrames(3);

        List<NotificationContainerElement> below = log.scrollElements;
        Assert.DoesNotContain(below, place => place.baseNotification!.notification.Id == 1000);
        Assert.All(below, place =>
        {
            Assert.Contains(place, atTop.Concat(below));
            Assert.Same(place.baseNotification, place.notificationObject!.GetComponent<NotificationRowObject>()!.GetNotification());
        });
        Assert.InRange(log.list.PooledRowCount, 1, 21);
    }

    // A record is pushed again when its acknowledgement was lost; the log lists it once.
    [Fact]
    public void ARecordPushedTwiceWhileTheLogIsOpenIsListedOnce()
    {
        AddRecords(2);
        AllianceLogPanel log = OpenLog(2);

        PushRecord(3);
        PushRecord(3);
        rig.World.Dispatch();
        rig.Engine.StepFrames(3);

        Assert.Equal([3L, 2L, 1L], log.listed.Select(notification => notification.notification.Id));
    }

    private void PushRecord(long id)
    {
        var pushed = new NetworkNotificationEvent(rig.World.Session.GetNotificationParser());
        pushed.ParseKey(rig.World.Molds, "data", JsonNode.Parse($$$"""
            {"id": 9, "notification": {"subtype": "alliance", "id": {{{id}}}, "sent_ts": {{{1_767_300_000 + id}}}, "read": false, "data": [
             {"key": "source", "value": "join"}, {"key": "player_uid", "value": "2"}, {"key": "player_name", "value": "Olga"}, {"key": "player_icon", "value": "1"}]}}
            """));
        rig.World.Session.GetNetworkEventHandler().FireNotificationEvent(null, pushed);
    }

    private void AddRecords(int count)
    {
        string records = string.Join(", ", Enumerable.Range(1, count).Select(id => $$"""
            {"subtype": "alliance", "id": {{id}}, "sent_ts": {{1_767_200_000 + id}}, "read": false, "data": [{"key": "source", "value": "join"},
             {"key": "player_uid", "value": "2"}, {"key": "player_name", "value": "Olga"}, {"key": "player_icon", "value": "1"}]}
            """));
        foreach (Notification notification in Notification.ParseNotifications(JsonNode.Parse("[" + records + "]"), rig.World.Molds, true)!)
        {
            rig.Alliance.GetNotifications().Add(notification);
        }
    }

    private AllianceLogPanel OpenLog(int places)
    {
        HasAlliancePanel window = ActivityUtils.GetActivePanel() as HasAlliancePanel ?? rig.OpenByHud();
        rig.Engine.Click(window.allianceInformationState!.PageInstance!.bottomRightButtonsPanel!.notificationButton!.button!);
        bool Shown()
        {
            rig.World.Dispatch();
            return ActivityUtils.GetActivePanel() is AllianceLogPanel log && log.listed.Count == places
                && (places == 0 || log.scrollElements is [{ notificationObject: not null }, ..]);
        }

        // The places come once the category has been read, on a pool thread that a busy machine starts late: the case
        // waits for that reading without moving the game on, then for the frames that show what it read.
        PlayerNotificationCategoryCache cache = SharedPlayerUtils.GetPlayerController()!.NotificationCache.GetNotificationCache(NotificationCategory.Alliance);
        OtherThread.Until(cache.IsInitialised, "the alliance category to be read");
        Assert.True(rig.Engine.StepUntil(Shown), "the log never showed its places");

        // Answered at once, as the server would: a command left waiting reloads the session once its time is up.
        if (rig.Sent(MarkReadCommand) is { } marked)
        {
            markedRead = marked.Params;
            rig.Answer(MarkReadCommand, """{"data": {}}""");
        }

        rig.Engine.StepFrames(3);
        Assert.True(Shown(), "the log's places went after they were shown");
        return (AllianceLogPanel)ActivityUtils.GetActivePanel()!;
    }
}
