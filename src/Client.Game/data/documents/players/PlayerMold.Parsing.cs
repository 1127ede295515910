/*
 * Fills a player document from JSON and makes copies of it. OnParseKey receives one key with its
 * value and stores the result in a field, reading scalars directly and building nested documents
 * through the MoldManager. Nested documents normally take on this object's isMold flag, which
 * tells a definition from a player record; notifications, buffs, currencies and items are handled
 * differently. DoClone relies on the base class for the copy and then resets the fields that a
 * copy must not carry over.
 */
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Documents.Challenges;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Documents.Notifications;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Documents.Researches;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Players;

public partial class PlayerMold
{
    /// <summary>
    /// No case here tests the result of another key, so new cases should not count on the order in
    /// which keys arrive. A key that comes twice is stored twice, and the later value stays.
    /// </summary>
    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // Matching is exact and there is no default branch, so an unlisted key leaves the object
        // unchanged. The underscore matters: "alliance" stores a uid, while "_alliance" stores a
        // whole document.
        switch (key)
        {
            case "uid":
                uid = value.GetLong(true);
                break;
            case "realm":
                // Only the uid of the realm comes under this key and it goes into realm_uid; the
                // realm document itself comes under "_realm". The home realm is split the same way
                // between "home_realm" and "_home_realm".
                realm_uid = value.GetLong(false);
                break;
            case "home_realm":
                home_realm = value.GetLong(false);
                break;
            case "created_ts":
                created_ts = value.GetLong(false);
                break;
            case "language":
                language = value.ReadString();
                break;
            case "name":
                // The IsNone test keeps ReadString from running on a value that is none and stores
                // null instead, which also clears a name set earlier. The account ids and
                // third-party texts below follow the same pattern, whereas "language" above is
                // read without the test.
                name = value.IsNone ? null : value.ReadString();
                break;
            case "player_icon":
                player_icon = value.GetInt(false);
                break;
            case "admin":
                admin = value.GetBoolean(true);
                break;
            case "facebook_id":
                facebook_id = value.IsNone ? null : value.ReadString();
                break;
            case "googleplay_id":
                googleplay_id = value.IsNone ? null : value.ReadString();
                break;
            case "gamecenter_id":
                gamecenter_id = value.IsNone ? null : value.ReadString();
                break;
            case "steam_id":
                steam_id = value.IsNone ? null : value.ReadString();
                break;
            case "epic_id":
                epic_id = value.IsNone ? null : value.ReadString();
                break;
            case "amazon_id":
                amazon_id = value.IsNone ? null : value.ReadString();
                break;
            case "primary_swrve_id":
                primary_swrve_id = value.IsNone ? null : value.ReadString();
                break;
            case "thirdparty_code":
                thirdparty_code = value.IsNone ? null : value.ReadString();
                break;
            case "thirdparty_field":
                thirdparty_field = value.IsNone ? null : value.ReadString();
                break;
            case "thirdparty_value":
                thirdparty_value = value.IsNone ? null : value.ReadString();
                break;
            case "thirdparty_name":
                thirdparty_name = value.IsNone ? null : value.ReadString();
                break;
            case "thirdparty_linked":
                thirdparty_linked = value.GetBoolean(true);
                break;
            case "mailing_list":
                mailing_list = value.GetBoolean(true);
                break;
            case "webstore_auth_code":
                webstore_auth_code = value.IsNone ? null : value.ReadString();
                break;
            case "title":
                title = value.ParseBaseObject<TitleMold>(moldManager, isMold);
                break;
            case "last_active_ts":
                last_active_ts = value.GetLong(false);
                break;
            case "last_accessed_ts":
                last_accessed_ts = value.GetLong(false);
                break;
            case "last_session_id":
                last_session_id = value.GetLong(true);
                break;
            case "vip_points":
                vip_points = value.GetLong(true);
                break;
            case "vip_complete_base":
                // Read as a 32-bit integer, although vip_points just above is 64-bit; keep the
                // widths apart when doing arithmetic on both.
                vip_complete_base = value.ReadInt32();
                break;
            case "vip_expire_ts":
                vip_expire_ts = value.GetLong(false);
                break;
            case "vip_levels":
                vip_levels = value.ParseBaseObjectArray<VipLevelMold>(moldManager, isMold);
                break;
            case "item_help_id":
                item_help_id = value.GetLong(false);
                break;
            case "item_help_subtype":
                item_help_subtype = value.GetString(false);
                break;
            case "item_help_timestamp":
                item_help_timestamp = value.GetLong(false);
                break;
            case "bonus_daily_expire_ts":
                bonus_daily_expire_ts = value.GetLong(false);
                break;
            case "bonus_daily_reward":
                // This reward is plain text, unlike last_admin_reward and daily_rewards, which are
                // parsed into RewardMold documents, so it cannot be handled by code that expects a
                // RewardMold.
                bonus_daily_reward = value.GetString(false);
                break;
            case "last_bonus_daily_ts":
                last_bonus_daily_ts = value.GetLong(false);
                break;
            case "last_daily_double":
                last_daily_double = value.ReadBoolean();
                break;
            case "last_daily_reward_ts":
                last_daily_reward_ts = value.GetLong(false);
                break;
            case "last_free_spin_ts":
                last_free_spin_ts = value.GetLong(false);
                break;
            case "next_period_ts":
                next_period_ts = value.GetLong(false);
                break;
            case "high_spin_enabled":
                high_spin_enabled = value.ReadBoolean();
                break;
            case "periods_claimed":
                periods_claimed = value.ReadInt32();
                break;
            case "next_period_type":
                // The number is stored as received, with no range check, so code that branches on
                // it needs an answer for values it does not know.
                next_period_type = value.ReadInt32();
                break;
            case "last_admin_reward":
                last_admin_reward = value.ParseBaseObject<RewardMold>(moldManager, isMold);
                break;
            case "daily_rewards":
                daily_rewards = value.ParseBaseObjectArray<RewardMold>(moldManager, isMold);
                break;
            case "period_rewards":
                // Three reward shapes are in use: daily rewards are RewardMold, both period lists
                // are RewardBracketMold and both spin lists are RandomRewardMold. The lists are
                // therefore not interchangeable, even though their keys look alike.
                period_rewards = value.ParseBaseObjectArray<RewardBracketMold>(moldManager, isMold);
                break;
            case "epic_period_rewards":
                epic_period_rewards = value.ParseBaseObjectArray<RewardBracketMold>(moldManager, isMold);
                break;
            case "spin_rewards":
                spin_rewards = value.ParseBaseObjectArray<RandomRewardMold>(moldManager, isMold);
                break;
            case "high_spin_rewards":
                high_spin_rewards = value.ParseBaseObjectArray<RandomRewardMold>(moldManager, isMold);
                break;
            case "purchase_xp":
                purchase_xp = value.GetLong(true);
                break;
            case "sales":
                sales = value.ParseBaseObjectArray<SaleMold>(moldManager, isMold);
                break;
            case "purchase_levels":
                purchase_levels = value.ParseBaseObjectArray<PurchaseLevelMold>(moldManager, isMold);
                break;
            case "purchasable_rewards":
                purchasable_rewards = value.ParseBaseObjectArray<PurchasableRewardMold>(moldManager, isMold);
                break;
            case "alliance":
                // Only the uid is stored, and it is kept exactly as sent, negative values
                // included. A negative uid means no alliance; DoClone later reduces it to -1 in
                // the copy, so test for below zero and not for -1 alone.
                allianceUid = value.GetLong(false);
                break;
            case "alliance_rank":
                alliance_rank = value.ParseBaseObject<AllianceRankMold>(moldManager, isMold);
                break;
            case "alliance_join_ts":
                alliance_join_ts = value.GetLong(false);
                break;
            case "shutdown_alliance_rank":
                // A bare integer, whereas alliance_rank is a parsed document; the two cannot be
                // compared directly.
                shutdown_alliance_rank = value.ReadInt32();
                break;
            case "battle_pass_contrib":
                battle_pass_contrib = value.ParseBaseObjectArray<BattlePassContribMold>(moldManager, isMold);
                break;
            case "challenge_contrib":
                challenge_contrib = value.ParseBaseObjectArray<ChallengeContribMold>(moldManager, isMold);
                break;
            case "weekly_positions":
                weekly_positions = value.ParseBaseObjectArray<ToplistPositionMold>(moldManager, isMold);
                break;
            case "tutorials":
                tutorials = value.ParseBaseObjectArray<TutorialMold>(moldManager, isMold);
                break;
            case "private_locations":
                private_locations = value.ParseBaseObjectArray<PrivateLocationMold>(moldManager, isMold);
                break;
            case "friends":
                friends = value.ParseBaseObjectArray<FriendMold>(moldManager, isMold);
                break;
            case "blocked_players":
                blocked_players = value.ParseBaseObjectArray<BlockedPlayerMold>(moldManager, isMold);
                break;
            case "march_carriers":
                march_carriers = value.ParseBaseObjectArray<CarrierMold>(moldManager, isMold);
                break;
            case "carrier_overflow":
                // One single carrier, kept apart from the march_carriers array although both use
                // CarrierMold; code that counts or walks carriers has to visit both fields to see
                // them all.
                carrier_overflow = value.ParseBaseObject<CarrierMold>(moldManager, isMold);
                break;
            case "last_march_id":
                last_march_id = value.GetLong(true);
                break;
            case "last_carrier_id":
                last_carrier_id = value.GetLong(false);
                break;
            case "carrier_limit":
                carrier_limit = value.GetInt(true);
                break;
            case "marches":
                marches = value.ParseBaseObjectArray<MarchMold>(moldManager, isMold);
                break;
            case "_stationed_units":
                // The key begins with an underscore but the field does not, and the same goes for
                // the reinforced units below. Searching the code for the field name alone will
                // therefore miss part of the JSON spelling.
                stationed_units = value.ParseBaseObjectArray<StationedUnitsMold>(moldManager, isMold);
                break;
            case "_reinforced_units":
                reinforced_units = value.ParseBaseObjectArray<ReinforcedUnitsMold>(moldManager, isMold);
                break;
            case "notifications":
                // Notifications go through their own parser on Notification, and the last argument
                // is a constant true where the neighbouring cases pass isMold. The call is thus
                // the same for a definition and for a player record.
                notifications = Notification.ParseNotifications(value, moldManager, true);
                break;
            case "conversations":
                // Conversations also have their own parser, which takes the manager first and the
                // value second, the reverse of the notification call above.
                conversations = ParseConversations(moldManager, value, isMold);
                break;
            case "counters":
                counters = value.ParseBaseObjectArray<CounterMold>(moldManager, isMold);
                break;
            case "missions":
                missions = value.ParseBaseObjectArray<MissionMold>(moldManager, isMold);
                break;
            case "battle_chapters":
                battle_chapters = value.ParseBaseObjectArray<BattleChapterMold>(moldManager, isMold);
                break;
            case "objectives":
                objectives = value.ParseBaseObjectArray<ObjectiveMold>(moldManager, isMold);
                break;
            case "daily_trials":
                daily_trials = value.ParseBaseObjectArray<TrialMold>(moldManager, isMold);
                break;
            case "buffs":
                // Buffs, currencies and items of a definition belong to the documents of their own types; only a
                // player record carries the player's own, and those are records too.
                if (!isMold)
                {
                    // With isMold true the key is matched but its value is dropped, so buffs keeps
                    // whatever it held before. With isMold false the array is parsed, and the
                    // literal false equals the flag at this point, so the elements become records
                    // like the player. For example, a definition that lists three buffs adds none
                    // of them here.
                    buffs = value.ParseBaseObjectArray<BuffMold>(moldManager, false);
                }
                break;
            case "currencies":
                if (!isMold)
                {
                    // The same gate as for buffs: a null list on a definition does not show that
                    // the JSON had no currencies.
                    currencies = value.ParseBaseObjectArray<CurrencyMold>(moldManager, false);
                }
                break;
            case "cities":
                cities = value.ParseBaseObjectArray<CityMold>(moldManager, isMold);
                break;
            case "items":
                if (!isMold)
                {
                    // Items are gated too; passing true here would parse a player's own items as
                    // definitions.
                    items = value.ParseBaseObjectArray<ItemMold>(moldManager, false);
                }
                break;
            case "devices":
                devices = value.ParseBaseObjectArray<DeviceMold>(moldManager, isMold);
                break;
            case "research":
                research = value.ParseBaseObjectArray<ResearchMold>(moldManager, isMold);
                break;
            case "caches":
                caches = value.ParseBaseObjectArray<CacheMold>(moldManager, isMold);
                break;
            case "claimed_news_rewards":
                claimed_news_rewards = value.ParseBaseObjectArray<ClaimedNewsRewardMold>(moldManager, isMold);
                break;
            case "_priority_purchase":
                _priority_purchase = value.GetString(false);
                break;
            case "purge_stage":
                purge_stage = value.ReadInt32();
                break;
            case "memorial":
                memorial = value.ReadBoolean();
                break;
            case "temp_objectives":
                // These have the same element type as "objectives" but stay in a list of their
                // own; parsing neither merges the two nor removes duplicates between them.
                temp_objectives = value.ParseBaseObjectArray<ObjectiveMold>(moldManager, isMold);
                break;
            case "last_inactive_reward_ts":
                last_inactive_reward_ts = value.GetLong(false);
                break;
            case "server_version":
                server_version = value.ReadInt32();
                break;
            case "power":
                // The received power goes into _network_power, so the field differs from the key
                // in more than an underscore. Nothing here compares it with a power worked out
                // from the player's other data.
                _network_power = value.GetLong(true);
                break;
            case "_alliance":
                // The value is parsed only if it is a JSON object. Anything else, such as a number
                // or a text, gives null and also wipes an alliance stored earlier. The realm
                // documents below have no such test, so do not take this case as the model for
                // them.
                _alliance = value.IsObject ? value.ParseBaseObject<AllianceMold>(moldManager, isMold) : null;
                break;
            case "_heroes":
                // Despite the short name, the elements are CapturedHeroesMold entries, not plain
                // hero documents.
                _heroes = value.ParseBaseObjectArray<CapturedHeroesMold>(moldManager, isMold);
                break;
            case "_rallied_units":
                _rallied_units = value.ParseBaseObjectArray<RalliedUnitsMold>(moldManager, isMold);
                break;
            case "_overwrites":
                _overwrites = value.ParseBaseObjectArray<OverwriteMold>(moldManager, isMold);
                break;
            case "_challenges":
                // The plural is misleading: this is one PlayerChallengesMold document, not an
                // array, and "_battle_passes" below is likewise a single document. Reading either
                // with ParseBaseObjectArray would not fit its field.
                _challenges = value.ParseBaseObject<PlayerChallengesMold>(moldManager, isMold);
                break;
            case "_battle_passes":
                _battle_passes = value.ParseBaseObject<BattlePassesMold>(moldManager, isMold);
                break;
            case "_realm":
                _realm = value.ParseBaseObject<RealmMold>(moldManager, isMold);
                break;
            case "_home_realm":
                _home_realm = value.ParseBaseObject<RealmMold>(moldManager, isMold);
                break;
            case "_realm_war":
                _realm_war = value.ParseBaseObject<RealmWarMold>(moldManager, isMold);
                break;
            case "_online":
                _online = value.ReadBoolean();
                break;
            case "_outposts":
                _outposts = value.ReadInt32();
                break;
            case "_alliance_tag":
                // The tag, name and faction arrive as separate flat values, so they can be present
                // while _alliance is null. Nothing here copies them from or into the alliance
                // document, so an update to one side leaves the other as it was.
                _alliance_tag = value.GetString(false);
                break;
            case "_alliance_name":
                _alliance_name = value.GetString(false);
                break;
            case "_alliance_faction":
                _alliance_faction = value.GetInt(false);
                break;
            case "_points":
                _points = value.GetLong(true);
                break;
            case "_position":
                // Separate from _toplist_position, which has its own key further down; setting one
                // does not change the other.
                _position = value.GetInt(true);
                break;
            case "_news":
                _news = value.ParseBaseObjectArray<NewsMold>(moldManager, isMold);
                break;
            case "_news_rewards":
                _news_rewards = value.ParseBaseObjectArray<NewsRewardMold>(moldManager, isMold);
                break;
            case "_zvk_code":
                _zvk_code = value.GetString(false);
                break;
            // Both spellings fill the same field, so whichever comes later wins: the prefixed key
            // with 100 followed by the plain key with 200 leaves 200. Removing either label would
            // make that spelling be silently ignored.
            case "_last_session_end_ts":
            case "last_session_end_ts":
                _last_session_end_ts = value.GetLong(false);
                break;
            case "_vip_active":
                _vip_active = value.GetBoolean(true);
                break;
            case "_toplist_position":
                _toplist_position = value.GetInt(true);
                break;
            case "toplist3_cached_value":
                toplist3_cached_value = value.GetLong(false);
                break;
            case "toplist4_cached_value":
                toplist4_cached_value = value.GetLong(false);
                break;
            case "toplist5_cached_value":
                toplist5_cached_value = value.GetLong(false);
                break;
            case "toplist6_cached_value":
                // The one cached toplist value read as a double; the others here are 64-bit
                // integers. Casting it to long to treat them alike would cut off any fraction.
                toplist6_cached_value = value.GetDouble();
                break;
            case "toplist7_cached_value":
                toplist7_cached_value = value.GetLong(false);
                break;
            case "toplist8_cached_value":
                toplist8_cached_value = value.GetLong(false);
                break;
            case "toplist9_cached_value":
                toplist9_cached_value = value.GetLong(false);
                break;
            case "toplist10_cached_value":
                toplist10_cached_value = value.GetLong(false);
                break;
            case "toplist11_cached_value":
                toplist11_cached_value = value.GetLong(false);
                break;
            case "toplist12_cached_value":
                toplist12_cached_value = value.GetLong(false);
                break;
            // The numbering jumps from 12 to 14, so a "toplist13_cached_value" key would match no
            // case and be dropped.
            case "toplist14_cached_value":
                toplist14_cached_value = value.GetLong(false);
                break;
            case "preferences":
                preferences = value.ParseBaseObjectArray<PreferenceMold>(moldManager, isMold);
                break;
            case "invasion_return_ts":
                // The return time and the two coordinates come under three separate keys and are
                // not checked against each other. If one is absent its field keeps the old value,
                // so x and y are not certain to come from the same update.
                invasion_return_ts = value.GetLong(false);
                break;
            case "apple_id":
                // Read with GetString(false), while the other account ids above test IsNone and
                // then call ReadString.
                apple_id = value.GetString(false);
                break;
            case "invasion_return_x":
                invasion_return_x = value.GetInt(false);
                break;
            case "invasion_return_y":
                invasion_return_y = value.GetInt(false);
                break;
            case "_supply_shop_bundle":
                // The field drops the underscore of its key, whereas the supply shop in the next
                // case keeps it.
                supply_shop_bundle = value.ParseBaseObject<SupplyShopBundleMold>(moldManager, isMold);
                break;
            case "_supply_shop":
                _supply_shop = value.ParseBaseObject<SupplyShopMold>(moldManager, isMold);
                break;
            case "alliance_mutiny_ts":
                alliance_mutiny_ts = value.GetLong(false);
                break;
            case "timezone_offset":
                // Stored as a bare integer with no conversion, so the unit must be known by the
                // code that uses it.
                timezone_offset = value.ReadInt32();
                break;
            case "timezone_rewards":
                timezone_rewards = value.ParseBaseObjectArray<TimezoneRewardMold>(moldManager, isMold);
                break;
            case "last_timezone_change":
                last_timezone_change = value.GetLong(false);
                break;
            case "suspended_reason":
                // Both reasons, this and the muted one, are kept as raw numbers; parsing enforces
                // nothing and turns neither into a flag.
                suspended_reason = value.GetInt(false);
                break;
            case "muted_reason":
                muted_reason = value.GetInt(false);
                break;
            case "last_territory_reward_ts":
                last_territory_reward_ts = value.GetLong(false);
                break;
            case "core_level":
                // Held as a 64-bit value although it is a level, so passing it on as an int needs
                // an explicit cast.
                core_level = value.GetLong(false);
                break;
            // These labels end in the same result as an unlisted key: nothing is stored. They
            // document that the keys are expected, so giving one a use means moving its label to a
            // case of its own.
            case "type":
            case "name_index":
            case "last_notification_id":
                // Known keys that the client has no use for.
                break;
        }
    }

    /// <summary>
    /// Supplies an empty player of this exact type; the special handling of copied values is in
    /// DoClone, not here.
    /// </summary>
    public override PlayerMold CloneNew() => new();

    /// <summary>
    /// The base class makes the copy first and the adjustments come after it, since doing them
    /// earlier would let the base copy overwrite them. Only the copy is changed; the source keeps
    /// its rallied units, its overwrites and its own alliance uid.
    /// </summary>
    public override PlayerMold DoClone()
    {
        // The cast throws if the base returns another type, so a subclass that overrides cloning
        // must still yield a PlayerMold.
        var copy = (PlayerMold)base.DoClone();

        // A copy leaves the rallied troops and the overwrites at their starting values.
        copy._rallied_units = null;
        copy._overwrites = null;

        // A negative alliance uid in the source means no alliance, which the clone keeps as its own -1.
        if (allianceUid < 0)
        {
            // Different negative values end up as one: a source with -5 gives a copy with -1. Zero
            // and positive uids skip this branch and stay as the base clone left them.
            copy.allianceUid = -1;
        }

        return copy;
    }
}
