using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Features.Inbox.Rows;
using Zorvikar.Engine.Ui;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Features.Inbox;

/// <summary>A player's inbox as the server sends it: notification records and news items.</summary>
internal static class InboxFixture
{
    public const long Sent = PlayerWorld.ServerTime - 600;

    // A purchase with a reward (General), a structure raised (Progress, read), debris and a farm taken down (Progress),
    // a lost defence (Hostile), a social join no builder shows (General).
    public static JsonObject[] Notifications =>
    [
        Item("misc", 1, 50, true, "purchase", Currencies(6), ("purchase_subtype", "pack")),
        Item("progress", 2, 40, true, "structure_levelup", null, ("subtype", "farm"), ("level", "5")),
        Item("progress", 3, 30, false, "structure_demolish", null, ("subtype", "debris_12")),
        Item("progress", 4, 20, false, "structure_demolish", null, ("subtype", "farm")),
        Item("march", 5, 10, false, "attacked", null, ("outcome", "4"), ("owner_uid", "7"), ("owner_name", "Raider"), ("alliance_tag", "RAD"),
            ("destination_x", "12"), ("destination_y", "34")),
        Item("social", 6, 5, false, "join", null, ("player_uid", "5")),
    ];

    /// <summary>The documents a fight's units and stolen currencies are read with.</summary>
    public const string FightDocuments = """
        {"unit": {"_subtypes": {"spear": {"name": "~spear", "power": 5}}}, "currency": {"_subtypes": {"currency3": {"name": "~food"}, "currency4": {"name": "~wood"}}},
         "location": {"_subtypes": {"camp": {"name": "~camp", "level": 2}, "mine": {"name": "~mine", "level": 1, "currencies": [{"subtype": "currency4", "quantity": 600}]}}}}
        """;

    /// <summary>
    /// The player's (uid 1) attack on Keeper's city at (131, 104) with the attacker's outcome given: 60 spears against 40,
    /// 25 and 30 of them lost, a load of food taken from the player's store and wood from a structure.
    /// </summary>
    public static JsonObject Fight(long id, int outcome, string source = "interact_attack_city") => Item("march", id, 1, false, source, null,
        ("outcome", outcome.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("owner_uid", "1"), ("owner_name", "Tester"),
        ("target_owner_uid", "8"), ("target_owner_name", "Keeper"), ("target_alliance_tag", "KEE"), ("destination_x", "131"), ("destination_y", "104"),
        ("attacker_unit_spear_1", "60"), ("dead_attacker_unit_spear_1", "25"), ("defender_unit_spear_8", "40"), ("dead_defender_unit_spear_8", "30"),
        ("player_1_name", "Tester"), ("player_8_name", "Keeper"), ("player_currency_currency3", "800"), ("structure_currency_currency4", "300"));

    public static JsonNode News => JsonNode.Parse($$"""
        [{"subtype": "news", "uid": 41, "header": "Harvest", "created_ts": {{Sent - 100}}, "start_ts": {{Sent - 100}}, "content": [{"subtype": "text", "subheader": "Fields", "text": "Grain"}]},
         {"subtype": "news", "uid": 42, "header": "Winter", "created_ts": {{Sent}}, "start_ts": {{Sent}}}]
        """)!;

    public static JsonObject Item(string subtype, long id, long sentAgo, bool read, string source, string? reward = null, params (string Key, string Value)[] data)
    {
        var pairs = new JsonArray(new JsonObject { ["key"] = "source", ["value"] = source });
        foreach ((string key, string value) in data)
        {
            pairs.Add(new JsonObject { ["key"] = key, ["value"] = value });
        }

        var item = new JsonObject { ["subtype"] = subtype, ["id"] = id, ["sent_ts"] = Sent - sentAgo, ["read"] = read, ["data"] = pairs };
        if (reward != null)
        {
            item["reward"] = JsonNode.Parse(reward);
        }

        return item;
    }

    /// <summary>A reward of that many kinds of currency.</summary>
    public static string Currencies(int kinds) =>
        "{\"currencies\": [" + string.Join(", ", Enumerable.Range(1, kinds).Select(i => $"{{\"subtype\": \"currency{i}\", \"quantity\": {i * 10}}}")) + "]}";

    /// <summary>The snapshot of player 1 with these notifications and news; without news the player has no news list.</summary>
    public static string Snapshot(JsonObject[]? notifications = null, bool withoutNews = false) => PlayerWorld.SnapshotWith(
        ("uid", 1), ("notifications", new JsonArray([.. notifications ?? Notifications])),
        ("_news", withoutNews ? null : News), ("_news_rewards", new JsonArray()), ("claimed_news_rewards", new JsonArray()));

    /// <summary>The row the factory builds under <paramref name="parent"/> for a notification of that kind, source and pairs.</summary>
    public static NotificationRowObject Row(RectTransform parent, string type, string source, params (string Key, string Value)[] pairs)
    {
        var raw = new Notification(Notification.NotificationType, type);
        raw.SetData(["source", .. pairs.Select(pair => pair.Key)], [source, .. pairs.Select(pair => pair.Value)]);
        BaseNotification notification = new ZorvikNotificationParser().Create(raw);
        NotificationRowObject? made = null;
        NotificationRowFactory.Instance().CreateNotificationUI(null, notification, parent, null, (_, row) => made = row, null);
        return Assert.IsType<NotificationRowObject>(made);
    }

    /// <summary>A fresh language of these client texts (by key) and server texts.</summary>
    public static void Language((string Key, string Text)[] client, params (string Key, string Text)[] server)
    {
        var scripts = new LanguageFile();
        foreach ((string key, string text) in client)
        {
            scripts.Add("~script_" + key, text);
        }

        LanguageContext.Instance.SetLanguageFile(scripts, LanguageFileType.Client);
        var names = new LanguageFile();
        foreach ((string key, string text) in server)
        {
            names.Add(key, text);
        }

        LanguageContext.Instance.SetLanguageFile(names, LanguageFileType.Server);
    }
}
