/*
 * Compares two ways into Notification.ParseNotification: a JsonData over a JsonNode tree and a
 * JsonData over the root element of a JsonDocument. Each record is parsed both ways, flattened to
 * one string by Describe and compared, so the test demands agreement and names no expected values.
 * The second test checks pair keys against known texts shared from ElementTextsTests.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Tests.Data.Documents;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Model.Notifications;

/// <summary>A notification record read as its parsed value (as the inbox and pushes read it) gives what its tree gives.</summary>
public sealed class NotificationFormsTests
{
    public static TheoryData<string> Records => new()
    {
        """{"type": "notification", "subtype": "social", "id": 7, "sent_ts": 1767225600, "read": true, "reward_source": 3, "data": [{"key": "source", "value": "kick"}, {"key": "player_uid", "value": "1001"}]}""",
        """{"data": [{"value": "v", "key": "k"}], "read": false, "id": 6000000000, "subtype": "march"}""",
        """{"sub\u0074ype": "misc", "sent_\u0074s": 5, "data": [{"k\u0065y": "a", "valu\u0065": "b"}]}""",
        """{"subtype": 4, "read": null, "id": "x", "data": {"key": "source"}}""",
        """{"id": 1, "data": [{"key": "only"}, {"value": "lonely"}, 3, {"key": 5, "value": true}]}""",
        """{"subtype": "progress", "reward_source": null, "data": []}""",
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void TheParsedValueGivesWhatTheTreeGives(string record)
    {
        Notification fromTree = Notification.ParseNotification(new JsonData(JsonNode.Parse(record)), Manager);
        using JsonDocument parsed = JsonDocument.Parse(record);
        Notification fromElement = Notification.ParseNotification(new JsonData(parsed.RootElement), Manager);

        // The comparison runs before the JsonDocument is disposed at the end of the method, while
        // its elements can still be read.
        Assert.Equal(Describe(fromTree), Describe(fromElement));
    }

    [Theory]
    [MemberData(nameof(ElementTextsTests.Texts), MemberType = typeof(ElementTextsTests))]
    public void APairKeyOfAParsedRecordIsItsTextEveryTime(string jsonText, string expected)
    {
        using JsonDocument parsed = JsonDocument.Parse("""{"subtype": "misc", "data": [{"key": """ + jsonText + """, "value": "v"}]}""");

        // The same element is parsed twice, so a key that came out right only on the first reading
        // would show in the second.
        Notification first = Notification.ParseNotification(new JsonData(parsed.RootElement), null);
        Notification second = Notification.ParseNotification(new JsonData(parsed.RootElement), null);

        Assert.Equal((expected, expected), (first[0], second[0]));
    }

    private static string Describe(Notification notification)
    {
        // A pair prints as key=value with the value looked up by key. A null key prints as "=?"
        // without a lookup.
        var pairs = Enumerable.Range(0, notification.Count).Select(i => notification[i] + "=" + (notification[i] is { } key ? notification.GetData(key) : "?"));
        return string.Join("|", notification.Subtype, notification.SentTime, notification.Read, notification.Id, notification.RewardSource, notification.Reward is null, string.Join(",", pairs));
    }
}
