/*
 * Builds the key and value lists that go out with attribution events. Most methods match the
 * MMPEventProperties delegate and are named in the trigger table, so a trigger calls them as it
 * sends, with its own counter key and the data. Nearly all lists come from Object, which puts
 * type, name and action first, and Counter supplies the count as it stands at that moment. The
 * builders for a joined alliance and a completed advert take no counter and stand outside the
 * table. No state is kept; a call returns a new list.
 */
using System.Globalization;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Platform.Adverts;

namespace Zorvikar.Client.Services.Milestones;

/// <summary>The texts each milestone event carries. Numbers go out as invariant decimal text, whatever the device's culture.</summary>
public static class AnalyticsMMPEvents
{
    /// <summary>
    /// These keys are shared by several events and are the field names sent out, so changing one
    /// renames that field in all events that use it.
    /// </summary>
    private const string ObjectType = "object_type";
    private const string ObjectName = "object_name";
    private const string Action = "action";
    private const string Amount = "amount";

    /// <summary>
    /// The level is read from the player, not from the counter; the two parameters are there to fit
    /// the delegate. Without a player the result is null, and the trigger then sends the event with
    /// an empty list.
    /// </summary>
    public static List<KeyValuePair<string, string?>>? GetHeadquartersEventProperties(string counterKey, AnalyticsMMPData data) =>
        Player.GetCurrentPlayer() is { } player ? Object("building", "headquarters", "upgrade", ("to_level", Text(player.GetHomeLevel()))) : null;

    /// <summary>
    /// The amount is the whole count at sending, not the threshold: when spending goes from 40 to
    /// 120, the 50 and the 100 milestone both carry "120".
    /// </summary>
    public static List<KeyValuePair<string, string?>> GetHardCurrencySpendProperties(string counterKey, AnalyticsMMPData data) =>
        Object("currency", "currency1", "spent", (Amount, Counter(counterKey, data)));

    /// <summary>
    /// Shared by the advert rows from 1 to 30. Their events are told apart by the milestone key,
    /// not by these texts.
    /// </summary>
    public static List<KeyValuePair<string, string?>> GetAdViewProperties(string counterKey, AnalyticsMMPData data) =>
        Object("advert", "view", "watched", (Amount, Counter(counterKey, data)));

    /// <summary>
    /// Five pairs result, in this order: type, name, action, currency, amount.
    /// </summary>
    public static List<KeyValuePair<string, string?>> GetAllianceHeadquartersDonationProperties(string counterKey, AnalyticsMMPData data) =>
        Object("alliance", "headquarters", "donated", ("currency", "currency8"), (Amount, Counter(counterKey, data)));

    public static List<KeyValuePair<string, string?>> GetAllianceHeadquartersReinforceProperties(string counterKey, AnalyticsMMPData data) =>
        Object("alliance", "headquarters", "reinforced", (Amount, Counter(counterKey, data)));

    public static List<KeyValuePair<string, string?>> GetAllianceHeadquartersUpgradeProperties(string counterKey, AnalyticsMMPData data) =>
        Object("alliance", "headquarters", "upgraded", (Amount, Counter(counterKey, data)));

    /// <summary>
    /// Carries no count: its row has threshold 1, so the event marks the first claim.
    /// </summary>
    public static List<KeyValuePair<string, string?>> GetAllianceCacheClaimProperties(string counterKey, AnalyticsMMPData data) =>
        Object("alliance", "cache", "claimed");

    public static List<KeyValuePair<string, string?>> GetChallengeClaimProperties(string counterKey, AnalyticsMMPData data) =>
        Object("challenge", "any_tier", "claimed");

    public static List<KeyValuePair<string, string?>> GetChallengeGoldClaimProperties(string counterKey, AnalyticsMMPData data) =>
        Object("challenge", "gold_tier", "claimed");

    /// <summary>
    /// The level is the counter's value, so a jump from 2 to 5 passes the threshold of 3 and sends
    /// "5".
    /// </summary>
    public static List<KeyValuePair<string, string?>> GetPellanLevelUpProperties(string counterKey, AnalyticsMMPData data) =>
        Object("pellan", "highest_level", "level_up", ("level", Counter(counterKey, data)));

    public static List<KeyValuePair<string, string?>> GetChatSendProperties(string counterKey, AnalyticsMMPData data) =>
        Object("social", "communication", "chats_sent", ("chats", Counter(counterKey, data)));

    /// <summary>
    /// Type and name are those of the general chat event; the action tells the two apart.
    /// </summary>
    public static List<KeyValuePair<string, string?>> GetAllianceChatSendProperties(string counterKey, AnalyticsMMPData data) =>
        Object("social", "communication", "alliance_chats_sent", ("chats", Counter(counterKey, data)));

    public static List<KeyValuePair<string, string?>> GetMiniGameCampaignProperties(string counterKey, AnalyticsMMPData data) =>
        Object("minigame_campaign_1", "final_mission", "battle_started");

    public static List<KeyValuePair<string, string?>> GetPVEMarchBeginProperties(string counterKey, AnalyticsMMPData data) =>
        Object("pve_march", "npc", "march_begin", (Amount, Counter(counterKey, data)));

    public static List<KeyValuePair<string, string?>> GetPVERallyMarchBeginProperties(string counterKey, AnalyticsMMPData data) =>
        Object("rally_march", "npc", "march_begin", (Amount, Counter(counterKey, data)));

    public static List<KeyValuePair<string, string?>> GetPVPMarchBeginProperties(string counterKey, AnalyticsMMPData data) =>
        Object("pvp_march", "player", "march_begin", (Amount, Counter(counterKey, data)));

    /// <summary>
    /// Built without Object because a purchase event carries no object type or name. The battle
    /// pass row uses it as well, and its amount then comes from the battle pass counter, not from
    /// the purchases counter.
    /// </summary>
    public static List<KeyValuePair<string, string?>> GetPurchaseProperties(string counterKey, AnalyticsMMPData data) =>
        [new(Action, "purchased"), new(Amount, Counter(counterKey, data))];

    /// <summary>
    /// Without the delegate's parameters it cannot stand in the trigger table.
    /// </summary>
    public static List<KeyValuePair<string, string?>> GetAllianceJoinProperties() => Object("alliance", "player", "joined");

    /// <summary>An advert's revenue, in the invariant culture: a device's own culture would write "0,5" for a half.</summary>
    public static List<KeyValuePair<string, string?>> GetAdCompletedProperties(AdImpressionEventArgs impression) =>
    [
        new("ad_platform", GamePlatform.Services.Adverts.MediationName),
        new("ad_source", impression.AdNetwork),
        new("ad_unit_name", impression.AdUnit),
        new("ad_format", impression.InstanceName),
        new("currency", "USD"),
        new("value", (impression.Revenue ?? 0).ToString(CultureInfo.InvariantCulture)),
    ];

    /// <summary>
    /// The key is the calling trigger's own, which lets one builder serve rows on different
    /// counters.
    /// </summary>
    private static string Counter(string counterKey, AnalyticsMMPData data) => Text(data.GetCounter(counterKey));

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The further pairs follow the three fixed ones in argument order; with none, as for the cache
    /// claim, the list holds just those three.
    /// </summary>
    private static List<KeyValuePair<string, string?>> Object(string type, string name, string action, params (string Key, string Value)[] further)
    {
        var properties = new List<KeyValuePair<string, string?>>(3 + further.Length)
        {
            new(ObjectType, type),
            new(ObjectName, name),
            new(Action, action),
        };
        foreach (var (key, value) in further)
        {
            properties.Add(new(key, value));
        }

        return properties;
    }
}
