/*
 * Pins down Notification as an ordered list of key and value pairs beside its fixed fields. The
 * first tests build one with WithPairs, through SetData, and check lookups, writes and positions.
 * The rest check the ways one is read: from a pushed record, from a NotificationMold, from a chat
 * line and from an array that comes back sorted. Where logging is asserted, LogCapture starts
 * before the call that logs.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Notifications;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Tests.Framework;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Model.Notifications;

public sealed class NotificationTests
{
    private static Notification Parse(string json) => Notification.ParseNotification(new JsonData(JsonNode.Parse(json)), Manager);

    /// <summary>
    /// Both arrays may be null or differ in length, so the tests can hand SetData input that does
    /// not match up.
    /// </summary>
    private static Notification WithPairs(string?[]? keys, string?[]? values)
    {
        var notification = new Notification(Notification.NotificationType, "attack_report");
        notification.SetData(keys, values);
        return notification;
    }

    [Theory]
    [InlineData("attacker", "Spammer")]
    [InlineData("ATTACKER", "Spammer")]
    [InlineData("Outcome", "defended")]
    [InlineData("missing", null)]
    [InlineData(null, null)]
    public void GetDataIgnoresCase(string? key, string? expected)
    {
        var notification = WithPairs(["attacker", "outcome"], ["Spammer", "defended"]);

        Assert.Equal(expected, notification.GetData(key));
        // The key is typed as a string, so a null one still picks the string indexer and not the
        // position indexer. It reads as null and does not throw.
        Assert.Equal(expected, notification[key]);
    }

    [Fact]
    public void OfTwoPairsUnderOneKeyTheFirstIsReadAndWritten()
    {
        var notification = WithPairs(["loot", "LOOT"], ["first", "second"]);

        // "Loot" equals neither stored spelling, so the write also ignores case and lands on the
        // first match. Keys keep the spelling they were stored with.
        notification["Loot"] = "changed";

        Assert.Equal("changed", notification.GetData("loot"));
        Assert.Equal(("loot", "LOOT"), (notification[0], notification[1]));
        Assert.Equal(2, notification.Count);
    }

    [Fact]
    public void AWriteToAMissingKeyAddsNothing()
    {
        var notification = WithPairs(["attacker"], ["Spammer"]);

        // The indexer only replaces values of existing keys. Writing under an unknown or null key
        // is silently ignored, so new pairs have to come in through SetData.
        notification["outcome"] = "defended";
        notification[null] = "defended";

        Assert.Equal(1, notification.Count);
        Assert.Null(notification.GetData("outcome"));
    }

    [Fact]
    public void ThePositionIndexerAnswersKeysAndCountIsOutOfRange()
    {
        var notification = WithPairs(["attacker", "outcome"], ["Spammer", "defended"]);

        // The integer indexer gives the key at a position, not its value. Valid positions run from
        // 0 to Count - 1, so with two pairs 2 is the first that throws.
        Assert.Equal("outcome", notification[1]);
        var error = Assert.Throws<IndexOutOfRangeException>(() => notification[2]);
        Assert.Equal("Keys index is out of range: 2 length: 2", error.Message);
        Assert.Throws<IndexOutOfRangeException>(() => notification[-1]);
    }

    [Fact]
    public void MismatchedArraysAreKeptAndAKeyWithoutAValueReadsAsNone()
    {
        using var log = LogCapture.Start();

        var notification = WithPairs(["attacker", "outcome", "loot"], ["Spammer"]);
        // "loot" is the third key but there is only one value, so the write has no slot to go to
        // and the later read is still null. Count follows the keys array and stays 3.
        notification["loot"] = "gold";

        Assert.Equal(["Keys array did not match values array: 3, 1"], log.Errors);
        Assert.Equal(3, notification.Count);
        Assert.Equal("Spammer", notification.GetData("attacker"));
        Assert.Null(notification.GetData("loot"));
    }

    [Fact]
    public void NullArraysAreRefusedWithAWarning()
    {
        using var log = LogCapture.Start();

        // One null array is enough for SetData to refuse both: the value given here is not kept,
        // and the notification behaves as an empty one.
        var notification = WithPairs(null, ["Spammer"]);

        Assert.Equal(["Unable to set data"], log.Warnings);
        Assert.Equal(0, notification.Count);
        Assert.Null(notification.GetData("attacker"));
    }

    [Fact]
    public void APushedNotificationKeepsItsRewardAndPairs()
    {
        var notification = Parse("""
            {"subtype": "attack_report", "id": 7, "sent_ts": 1767300500, "read": true, "reward_source": 4,
             "reward": {"subtype": "defence_bonus"}, "data": [{"key": "attacker", "value": "Spammer"}]}
            """);

        Assert.Equal(("notification", "attack_report", 7L, 1767300500L, true, 4), (notification.Type, notification.Subtype, notification.Id, notification.SentTime, notification.Read, notification.RewardSource));
        Assert.Equal("defence_bonus", notification.Reward!.Subtype);
        Assert.Equal("Spammer", notification.GetData("attacker"));
        Assert.Equal(1767300500L, notification.GetSentTime());
    }

    [Fact]
    public void WithoutIdTimeOrDataItStillParses()
    {
        using var log = LogCapture.Start();

        var notification = Parse("""{"subtype": "march_returned", "read": false}""");

        // A missing id or time reads as -1, which keeps it apart from a real 0. Missing data gives
        // no pairs, and lookups then return null.
        Assert.Equal((-1L, -1L, 0), (notification.Id, notification.SentTime, notification.Count));
        Assert.Null(notification.GetData("attacker"));
        Assert.Null(notification.Reward);
    }

    [Fact]
    public void AMissingSubtypeIsLoggedAndTheNotificationKept()
    {
        using var log = LogCapture.Start();

        var notification = Parse("""{"id": 3, "sent_ts": 10, "read": false}""");

        Assert.Null(notification.Subtype);
        Assert.Equal(3L, notification.Id);
        // Only the start of the message is compared, because it goes on after "[json=".
        Assert.Contains(log.Errors, line => line.StartsWith("Unable to find notification subtype [json=", StringComparison.Ordinal));
    }

    [Fact]
    public void TheDocumentConversionCarriesNoReward()
    {
        var mold = Parse<NotificationMold>("""
            {"subtype": "attack_report", "id": 7, "sent_ts": 99, "read": true, "reward": {"subtype": "defence_bonus"},
             "data": [{"key": "attacker", "value": "Spammer"}]}
            """);

        // The document does hold a reward, but the cast from the mold leaves it null, while
        // ParseNotification keeps it. Code that needs the reward has to take the second way.
        var notification = (Notification)mold!;

        Assert.Null(notification.Reward);
        Assert.Equal((7L, 99L, "Spammer"), (notification.Id, notification.SentTime, notification.GetData("ATTACKER")));
    }

    [Fact]
    public void AChatLineBecomesAHiddenNotificationOfItsProperties()
    {
        // The line has no subtype, so both type and subtype come out as "notification". Each
        // property becomes a pair in document order and numbers turn into text, so 40 reads as
        // "40". The id is kept twice, as the Id field and as a pair.
        var notification = Notification.ParseChatNotification((JsonObject)JsonNode.Parse("""{"id": 12, "report": "scout", "x": 40}""")!);

        Assert.Equal(("notification", "notification", 12L, NotificationCategory.Hidden), (notification.Type, notification.Subtype, notification.Id, notification.GetCategory()));
        Assert.Equal(["id", "report", "x"], Enumerable.Range(0, notification.Count).Select(i => notification[i]));
        Assert.Equal(("scout", "40"), (notification.GetData("report"), notification.GetData("x")));
    }

    [Fact]
    public void SortedBySentTimeThenIdAndAFailingElementDoesNotStopTheRest()
    {
        using var log = LogCapture.Start();

        var notifications = Notification.ParseNotifications(JsonNode.Parse("""
            [{"subtype": "b", "id": 5, "sent_ts": 200, "read": false},
             42,
             {"subtype": "a", "id": 9, "sent_ts": 100, "read": false},
             {"subtype": "c", "id": 2, "sent_ts": 200, "read": false}]
            """), Manager, true)!;

        // Id 9 comes first with time 100. The other two share time 200, so the lower id decides
        // and 2 precedes 5. The bare 42 is no record: it leaves one logged exception and no entry
        // in the result.
        Assert.Equal([9L, 2L, 5L], notifications.Select(notification => notification.Id));
        Assert.Single(log.Exceptions);
    }
}
