/*
 * Translates notification sources between server text and enum value using one ordered table. A
 * source's numeric value is its position in that table, so enum to text is an array read, while
 * text to enum goes through a dictionary built once from the same table. Both directions throw on
 * input they cannot map instead of falling back to a default.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>The texts of the notification sources; they are compared exactly.</summary>
public static class NotificationSourceConverter
{
    /// <summary>
    /// Order is the mapping: the entry at index n belongs to the enum member whose value is n, so
    /// "create" is 0, "decline_invite" 1 and "join" 2. Inserting, removing or moving an entry
    /// shifts the ones after it onto other members unless the enum changes in step.
    /// </summary>
    private static readonly string[] Keys =
    [
        "create",
        "decline_invite",
        "join",
        "leave",
        "invite",
        "kick",
        "leader",
        "promote",
        "demote",
        "name_change",
        "edit",
        "use_item",
        "outpost_created",
        "ally_upgrade",
        "rescue",
        "admin_edit",
        "teleport",
        "activate_location",
        "mutiny_start",
        "mutiny_claimed",
        "rally",
        "rally_cancel",
        "rally_failed",
        "rally_complete",
        "added_nap_alliance",
        "removed_nap_alliance",
        "nap_violation",
        "node_built",
        "node_upgrade",
        "node_demolish_start",
        "node_demolished",
        "node_teleport",
        "territory_node_attacked",
        "ally_rescue",
        "mutiny",
        "currency_donation",
        "hero_levelup",
        "research_levelup",
        "structure_levelup",
        "vip_levelup",
        "production_complete",
        "received_assist",
        "received_delivery",
        "incoming_march",
        "attacked",
        "scouted",
        "assist_departed",
        "return",
        "interacting",
        "recall",
        "interact_assist",
        "interact_delivery",
        "station_returning",
        "interact_attack_march",
        "interact_attack_city",
        "interact_scout",
        "interact_failed",
        "interact_transfer",
        "interact_build",
        "interact_gather",
        "interact_attack_npc",
        "interact_contest",
        "interact_secure",
        "interact_hunt",
        "hero_captured",
        "hero_returned",
        "hero_released",
        "interact_collect",
        "interact_attack_territory_node",
        "interact_reinforce",
        "received_reinforce",
        "territory_node_units_dead",
        "reinforce_returning",
        "hero_executed",
        "hero_revived",
        "drone_ready",
        "drone_returned",
        "city_demolished",
        "sale_available",
        "city_nuked",
        "march_nuked",
        "title_granted",
        "title_revoked",
        "received_join_rally",
        "rally_start",
        "join_rally_returning",
        "interact_join_rally",
        "interact_rally",
        "interact_rally_npc",
        "interact_rally_territory_node",
        "interact_rally_march",
        "carrier_revived",
        "stationed_units_dead",
        "purchase",
        "add_item",
        "grant_item",
        "claimed_trial_reward",
        "structure_demolish",
        "use_item_march",
    ];

    /// <summary>
    /// Must stay below Keys: static initializers run in textual order, and BuildIndex would
    /// otherwise read a null array.
    /// </summary>
    private static readonly Dictionary<string, NotificationSource> ByKey = BuildIndex();

    /// <summary>
    /// Null is tested first because a dictionary lookup with a null key throws its own exception;
    /// here null ends in the same ArgumentException as an unknown text.
    /// </summary>
    public static NotificationSource Get(string? source) =>
        source != null && ByKey.TryGetValue(source, out NotificationSource value) ? value : throw Unmapped(source);

    /// <summary>
    /// The range check matters because an enum variable can hold a number with no member; -1 or
    /// Keys.Length reaches Unmapped rather than an index error.
    /// </summary>
    public static string Get(NotificationSource source) =>
        (int)source >= 0 && (int)source < Keys.Length ? Keys[(int)source] : throw Unmapped(source.ToString());

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can use it in a throw expression.
    /// </summary>
    private static ArgumentException Unmapped(string? text) => new("Notification source string [" + text + "] not mapped to a NotificationSource enum!");

    private static Dictionary<string, NotificationSource> BuildIndex()
    {
        var index = new Dictionary<string, NotificationSource>(Keys.Length, StringComparer.Ordinal);
        for (int i = 0; i < Keys.Length; i++)
        {
            // Assigning through the indexer means a repeated text would silently keep its last
            // position, where Add would throw.
            index[Keys[i]] = (NotificationSource)i;
        }

        return index;
    }
}
