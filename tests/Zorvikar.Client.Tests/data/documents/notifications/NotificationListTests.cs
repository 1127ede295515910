/*
 * Tests turning an inbox array into notification objects: reading the fields, skipping entries
 * that are not objects, ordering, and answering null for input that is not an array. The tests
 * that need an inbox share one text, and the last argument of the parse chooses whether to sort.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Tests.Framework;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Documents.Notifications;

public sealed class NotificationListTests
{
    /// <summary>
    /// 901 and 902 have the same sent time, so their order falls to the id, while 900 was sent
    /// later and belongs last despite its smaller id.
    /// </summary>
    private const string Inbox = """
        [{"subtype": "attack_report", "id": 901, "sent_ts": 1767300500, "read": true, "reward_source": 2, "reward": {"subtype": "defence_bonus"},
          "data": [{"key": "attacker", "value": "Spammer"}, {"key": "outcome", "value": "defended"}]},
         "not a notification",
         {"subtype": "march_returned", "id": 902, "sent_ts": 1767300500, "read": false},
         {"subtype": "rally_started", "id": 900, "sent_ts": 1767301000, "read": false}]
        """;

    [Fact]
    public void EachObjectBecomesANotificationAndOthersAreLoggedAndSkipped()
    {
        using var log = LogCapture.Start();

        var notifications = Notification.ParseNotifications(JsonNode.Parse(Inbox), Manager, false)!;

        Assert.Equal(["attack_report", "march_returned", "rally_started"], notifications.Select(notification => notification.Subtype));
        var report = notifications[0];
        Assert.Equal(("notification", 901L, 1767300500L, true, 2), (report.Type, report.Id, report.SentTime, report.Read, report.RewardSource));
        Assert.Equal(("Spammer", "defended"), (report.GetData("attacker"), report.GetData("outcome")));
        Assert.Equal("defence_bonus", report.Reward!.Subtype);
        // The bare string is the one entry logged as an exception.
        Assert.Single(log.Exceptions);
    }

    [Fact]
    public void SortingIsBySentTimeThenId()
    {
        var notifications = Notification.ParseNotifications(JsonNode.Parse(Inbox), Manager, true)!;

        Assert.Equal([901L, 902L, 900L], notifications.Select(notification => notification.Id));
    }

    /// <summary>
    /// JSON null parses to a null node, so the first row also covers a null argument.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("\"inbox\"")]
    public void AValueThatIsNotAnArrayGivesNone(string json) =>
        Assert.Null(Notification.ParseNotifications(JsonNode.Parse(json), Manager, true));
}
