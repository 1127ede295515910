using System.Collections.Frozen;
using Zorvikar.Engine.Assets.Sprites;

namespace Zorvikar.Client.Assets.Sprites;

/// <summary>
/// The pictures that placeholder icons of the game's most seen things show instead of their words: a cost, the
/// header's currencies, a button's icon, the chat bar's rooms, a fighter's attributes, armour and status effects, the
/// item rewards, a march's boost, load and recall, the chests, the alliance's credits and chat link, a mission's
/// difficulty, the world map's places, the HUD's sidebar buttons, the world ring's actions and the battle's turn
/// order are drawn so small that a word on them is a speck, or one under the smallest text size; the research dial's
/// turning centre, a panel's frame on its own, shows its picture inside the frame instead of an empty inside. The
/// battle's abilities, a structure's actions, the build cards, a ranking's leagues, the shop's packs, the rewards and
/// the chapters stand beside or over their names in whole words, which a word broken to fit their tile was not. A
/// sprite names its picture wherever it stands, so a figure two screens show reads alike.
/// </summary>
public static class PlaceholderPictograms
{
    // A status effect's sprite that is none of these still shows a shape of its own, picked by its name: the icon is
    // too small for the effect's name, which its tooltip gives.
    private const string StatusEffectPrefix = "ability_effect_";

    // A speed-up of any length is an hourglass: its length stands in the amount beside it.
    private const string SpeedUpPrefix = "speedup_";

    // So is an experience item of any carrier and amount, and a champion's skill point of any kind.
    private const string ExperiencePrefix = "carrier_xp_";
    private const string SkillPointPrefix = "champion_skillpoint_";

    // An account's sign-in platform, on its link button beside the platform's name.
    private const string PlatformPrefix = "platform_";

    // A fighter's portrait on the battle's turn order is a shape of its own, picked by its name, with the fighter's
    // name under it: a name painted to fit the portrait came out too small to read.
    private const string TurnOrderSuffix = "_turn_order";

    // A pack of a currency ("currency5_10k") is the currency's picture: its amount stands in the row's name.
    private const string CurrencyPrefix = "currency";

    // A shield item of any length ("shield_8h", "shield_3d") is the shield its effect puts up.
    private const string ShieldItemPrefix = "shield_";

    // A place of the map ("location_raider_camp") on a report is the picture of what it is ("raider_camp"), under a
    // name of its own, as every document's sprite is.
    private const string LocationPrefix = "location_";

    private static readonly FrozenDictionary<string, string> Pictograms = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["currency1"] = PictogramPainter.Gem,
        ["currency3"] = PictogramPainter.Wheat,
        ["currency4"] = PictogramPainter.Ingot,
        ["currency5"] = PictogramPainter.Log,
        ["currency6"] = PictogramPainter.Bolt,
        ["currency7"] = PictogramPainter.Gear,
        ["currency8"] = PictogramPainter.Coins,
        ["currency10"] = PictogramPainter.Canister,
        ["currency11"] = PictogramPainter.Dumbbell,
        ["currency13"] = PictogramPainter.Cube,
        ["icon_time"] = PictogramPainter.Clock,
        ["icon_claim"] = PictogramPainter.Gift,
        ["Health"] = PictogramPainter.Heart,
        ["Damage"] = PictogramPainter.Sword,
        ["Haste"] = PictogramPainter.Haste,
        ["Tank"] = PictogramPainter.Shield,
        ["Healer"] = PictogramPainter.Plus,
        ["shield"] = PictogramPainter.Shield,
        ["icon_healing"] = PictogramPainter.Plus,
        ["progress_dot_locked"] = PictogramPainter.Lock,
        ["home_indicator"] = PictogramPainter.Globe,
        ["alliance_indicator"] = PictogramPainter.People,
        ["message_indicator"] = PictogramPainter.SpeechBubble,
        ["ability_effect_blind"] = PictogramPainter.Eye,
        ["ability_effect_damage"] = PictogramPainter.Sword,
        ["ability_effect_heal"] = PictogramPainter.Plus,
        ["ability_effect_shield"] = PictogramPainter.Shield,
        ["ability_effect_poison"] = PictogramPainter.Drop,
        ["basic_crate"] = PictogramPainter.Crate,
        ["cache"] = PictogramPainter.Chest,
        ["spoils_bundle"] = PictogramPainter.Bundle,
        ["march_25_percent_boost"] = PictogramPainter.Boot,
        ["march_50_percent_boost"] = PictogramPainter.Boot,
        ["march_25_percent_capacity"] = PictogramPainter.Sack,
        ["march_50_percent_capacity"] = PictogramPainter.Sack,
        ["rally_25_percent_boost"] = PictogramPainter.Boot,
        ["rally_50_percent_boost"] = PictogramPainter.Boot,
        ["boost_march"] = PictogramPainter.Boot,
        ["boost_alliance_march"] = PictogramPainter.Boot,
        ["icon_load"] = PictogramPainter.Sack,
        ["recall_march"] = PictogramPainter.ReturnArrow,
        ["march_recall"] = PictogramPainter.ReturnArrow,
        ["rally_recall"] = PictogramPainter.ReturnArrow,
        ["boost_structure_1h"] = PictogramPainter.Hourglass,
        ["item_selka_device"] = PictogramPainter.Microchip,
        ["special_crate"] = PictogramPainter.StarredCrate,
        ["special_crate_open"] = PictogramPainter.OpenCrate,
        ["chest_small"] = PictogramPainter.Chest,
        ["chest_gold"] = PictogramPainter.Chest,
        ["chest_carrier"] = PictogramPainter.Chest,
        ["chest_sealed"] = PictogramPainter.Chest,
        ["alliance_chat_link"] = PictogramPainter.Link,
        ["icon_tick"] = PictogramPainter.Tick,
        ["research_dial_rotator"] = PictogramPainter.Atom,
        ["Easy"] = PictogramPainter.Feather,
        ["Challenging"] = PictogramPainter.CrossedSwords,
        ["Lethal"] = PictogramPainter.Skull,
        ["basic_crate_open"] = PictogramPainter.OpenCrate,
        ["rank_member"] = PictogramPainter.Chevron,
        ["rank_officer"] = PictogramPainter.DoubleChevron,
        ["rank_coleader"] = PictogramPainter.TripleChevron,
        ["rank_leader"] = PictogramPainter.Crown,
        ["icon_bookmark"] = PictogramPainter.Ribbon,
        ["icon_save"] = PictogramPainter.Floppy,
        ["icon_speed_up"] = PictogramPainter.Hourglass,
        ["icon_research"] = PictogramPainter.Flask,
        ["icon_troops"] = PictogramPainter.Helmet,
        ["icon_missions"] = PictogramPainter.Scroll,
        ["icon_build"] = PictogramPainter.Hammer,
        ["progress_dot_claimed"] = PictogramPainter.Tick,
        ["progress_dot_complete"] = PictogramPainter.Star,
        ["power"] = PictogramPainter.Flame,
        ["light"] = PictogramPainter.Cuirass,
        ["infantry_t1"] = PictogramPainter.Rifle,
        ["ember_sprite_basic"] = PictogramPainter.Fireball,
        ["battle_pass_points"] = PictogramPainter.Ticket,
        ["territory"] = PictogramPainter.Flag,
        ["landmark"] = PictogramPainter.Tower,
        ["home"] = PictogramPainter.House,
        ["lair_skarn"] = PictogramPainter.Cave,

        // A fighter's abilities, on the battle's buttons, each under its name: a long name broke inside its words.
        ["pellan_tobrin_basic"] = PictogramPainter.Hammer,
        ["pellan_tobrin_bulwark"] = PictogramPainter.Shield,
        ["pellan_tobrin_cover"] = PictogramPainter.Shield,
        ["pellan_halvern_basic"] = PictogramPainter.Sword,
        ["pellan_halvern_mend"] = PictogramPainter.Plus,
        ["pellan_halvern_surge"] = PictogramPainter.ArrowUp,
        ["pellan_halvern_ward"] = PictogramPainter.Shield,
        ["pellan_mirelle_basic"] = PictogramPainter.Shield,
        ["pellan_mirelle_guard"] = PictogramPainter.Shield,
        ["pellan_mirelle_provoke"] = PictogramPainter.Megaphone,
        ["pellan_mirelle_riposte"] = PictogramPainter.CrossedSwords,
        ["zuvorav_grell_basic"] = PictogramPainter.Cube,
        ["zuvorav_grell_maul"] = PictogramPainter.Hammer,
        ["zuvorav_kethra_basic"] = PictogramPainter.Sword,
        ["zuvorav_kethra_renew"] = PictogramPainter.Plus,
        ["warlord_basic"] = PictogramPainter.Sword,
        ["warlord_brace"] = PictogramPainter.Shield,
        ["warlord_roar"] = PictogramPainter.Megaphone,
        ["warlord_siphon"] = PictogramPainter.Drop,
        ["raider_basic"] = PictogramPainter.Sword,
        ["raider_rend"] = PictogramPainter.CrossedSwords,
        ["scrap_drone_basic"] = PictogramPainter.Bolt,
        ["scrap_drone_flare"] = PictogramPainter.Flame,
        ["shock_trooper_basic"] = PictogramPainter.Hammer,
        ["shock_trooper_shock"] = PictogramPainter.Bolt,
        ["venom_spitter_basic"] = PictogramPainter.Skull,
        ["venom_spitter_spit"] = PictogramPainter.Drop,
        ["frost_warden_basic"] = PictogramPainter.Gem,
        ["frost_warden_chill"] = PictogramPainter.Drop,
        ["ember_sprite_blaze"] = PictogramPainter.Flame,
        ["ember_sprite_focus"] = PictogramPainter.Flame,

        // A structure's action buttons, each above its word.
        ["upgrade_structure"] = PictogramPainter.ArrowUp,
        ["upgrade_abandoned_structure"] = PictogramPainter.ArrowUp,
        ["structure_info"] = PictogramPainter.Information,
        ["speed_up"] = PictogramPainter.Hourglass,
        ["build_structure"] = PictogramPainter.Hammer,
        ["confirm_build_structure"] = PictogramPainter.Tick,
        ["cancel_build_structure"] = PictogramPainter.Cross,
        ["heal_units"] = PictogramPainter.Plus,
        ["train_units"] = PictogramPainter.Helmet,
        ["train_defences"] = PictogramPainter.Shield,
        ["view_research"] = PictogramPainter.Flask,
        ["view_alliance"] = PictogramPainter.People,
        ["view_garrison"] = PictogramPainter.Tower,
        ["demolish_structure"] = PictogramPainter.Bin,
        ["demolish_blocked_structure"] = PictogramPainter.Bin,
        ["demolish_debris"] = PictogramPainter.Bin,
        ["collect_resources"] = PictogramPainter.Sack,
        ["collect_units"] = PictogramPainter.Rifle,
        ["collect_periodic_reward"] = PictogramPainter.Gift,
        ["view_pellans"] = PictogramPainter.Cuirass,
        ["view_zuvoravs"] = PictogramPainter.Fireball,
        ["view_bunker"] = PictogramPainter.Cave,
        ["view_titanium_store"] = PictogramPainter.Cube,
        ["s_e_l_k_a"] = PictogramPainter.Microchip,
        ["select_path"] = PictogramPainter.Boot,

        // The structures, on the build cards over their names: a short name painted in its tile read twice, once in
        // the tile and once under it.
        ["farm"] = PictogramPainter.Wheat,
        ["warehouse"] = PictogramPainter.Crate,
        ["headquarters"] = PictogramPainter.Crown,
        ["research_lab"] = PictogramPainter.Flask,
        ["recovery_center"] = PictogramPainter.Plus,
        ["rescue_outpost"] = PictogramPainter.Flag,
        ["guard_turret"] = PictogramPainter.Tower,
        ["radar_tower"] = PictogramPainter.Tower,
        ["missile_silo"] = PictogramPainter.Bolt,
        ["guardians_den"] = PictogramPainter.Shield,
        ["alliance_hall"] = PictogramPainter.People,
        ["barracks"] = PictogramPainter.Helmet,
        ["granary"] = PictogramPainter.Wheat,
        ["iron_mine"] = PictogramPainter.Ingot,
        ["factory"] = PictogramPainter.Gear,
        ["war_chest"] = PictogramPainter.Chest,
        ["bunker"] = PictogramPainter.Cave,
        ["garrison"] = PictogramPainter.Rifle,

        // The cosmetic pieces, on their build cards over their names.
        ["path"] = PictogramPainter.Paving,
        ["hedge"] = PictogramPainter.Hedge,
        ["vanity_structure"] = PictogramPainter.Hedge,

        // A ranking's leagues, each a medal.
        ["entry"] = PictogramPainter.Medal,
        ["bronze"] = PictogramPainter.Medal,
        ["silver"] = PictogramPainter.Medal,
        ["gold"] = PictogramPainter.Medal,
        ["platinum"] = PictogramPainter.Medal,

        // The shop's packs, each under its name, and the rewards.
        ["purchase_supply_crate"] = PictogramPainter.Crate,
        ["purchase_builder_bundle"] = PictogramPainter.Hammer,
        ["purchase_researcher_unlock"] = PictogramPainter.Flask,
        ["purchase_research_bundle"] = PictogramPainter.Flask,
        ["purchase_gem_pack_small"] = PictogramPainter.Gem,
        ["purchase_gem_pack_large"] = PictogramPainter.Gem,
        ["purchase_battle_pass_premium"] = PictogramPainter.Ticket,
        ["purchase_battle_pass_fast_track"] = PictogramPainter.Ticket,
        ["starter_bundle"] = PictogramPainter.Bundle,
        ["builders"] = PictogramPainter.Hammer,
        ["researchers"] = PictogramPainter.Flask,
        ["custom_reward"] = PictogramPainter.Gift,
        ["purchasable_reward"] = PictogramPainter.Gift,
        ["free_purchasable_reward"] = PictogramPainter.Gift,
        ["daily_gift"] = PictogramPainter.Gift,
        ["alliance_gift"] = PictogramPainter.Gift,
        ["timezone_reward"] = PictogramPainter.Gift,

        // A campaign's chapters.
        ["chapter_1"] = PictogramPainter.Flag,
        ["chapter_1_hard"] = PictogramPainter.Skull,
        ["zuvorav_chapter_1"] = PictogramPainter.Flag,
        ["tutorial_chapter"] = PictogramPainter.Flag,
        ["battle_chapter"] = PictogramPainter.CrossedSwords,

        // The research's categories on its dial, each beside its name, and its topics in the reports.
        ["Army"] = PictogramPainter.Helmet,
        ["Economy"] = PictogramPainter.Coins,
        ["Development"] = PictogramPainter.Gear,
        ["Warfare"] = PictogramPainter.CrossedSwords,
        ["Hunter"] = PictogramPainter.Rifle,
        ["Hunters"] = PictogramPainter.Rifle,
        ["agriculture"] = PictogramPainter.Wheat,
        ["banking"] = PictogramPainter.Coins,
        ["conditioning"] = PictogramPainter.Dumbbell,
        ["engineering"] = PictogramPainter.Gear,
        ["formations"] = PictogramPainter.People,
        ["irrigation"] = PictogramPainter.Drop,
        ["marksmanship"] = PictogramPainter.Rifle,
        ["masonry"] = PictogramPainter.Cube,
        ["surveying"] = PictogramPainter.Globe,
        ["tracking"] = PictogramPainter.Eye,
        ["trapping"] = PictogramPainter.Lock,

        // The world search's categories and a march's ends and kind, each beside its words.
        ["raider_camp"] = PictogramPainter.Skull,
        ["iron_mine_deep"] = PictogramPainter.Ingot,
        ["comms_tower"] = PictogramPainter.Tower,
        ["selka_vault"] = PictogramPainter.Microchip,
        ["new_missions_category1"] = PictogramPainter.Scroll,
        ["new_missions_category2"] = PictogramPainter.Scroll,
        ["new_missions_category3"] = PictogramPainter.Scroll,
        ["infantry"] = PictogramPainter.Rifle,
        ["player_icon"] = PictogramPainter.People,
        ["player_rename"] = PictogramPainter.Scroll,
        ["hero_rename"] = PictogramPainter.Scroll,
        ["alliance_rename"] = PictogramPainter.Scroll,
        ["hero_skill_reset"] = PictogramPainter.SkillPoint,
        ["hero_zuvorav_skill_reset"] = PictogramPainter.SkillPoint,
        ["hero_energy_50"] = PictogramPainter.Bolt,
        ["hero_xp_200"] = PictogramPainter.Star,
        ["pellan_xp_1k"] = PictogramPainter.Star,
        ["city_relocate"] = PictogramPainter.Globe,
        ["city_relocate_newbie"] = PictogramPainter.Globe,
        ["city_teleport"] = PictogramPainter.Globe,
        ["city_teleport_random"] = PictogramPainter.Globe,
        ["skin_desert"] = PictogramPainter.House,
        ["alliance_rank"] = PictogramPainter.Chevron,
        ["shard_tobrin"] = PictogramPainter.Gem,
        ["salvage_drop"] = PictogramPainter.Crate,
        ["helmet_1"] = PictogramPainter.Helmet,
        ["helmet_2"] = PictogramPainter.Helmet,
        ["vehicles"] = PictogramPainter.Gear,
        ["rescue"] = PictogramPainter.Plus,
        ["battle"] = PictogramPainter.CrossedSwords,
        ["battle_march"] = PictogramPainter.CrossedSwords,
        ["battle_alliance_h_q"] = PictogramPainter.CrossedSwords,
        ["invade_realm"] = PictogramPainter.CrossedSwords,
        ["teleport"] = PictogramPainter.Globe,
        ["relocate"] = PictogramPainter.House,
        ["view_city"] = PictogramPainter.House,
        ["view_march"] = PictogramPainter.Boot,
        ["view_territory_node"] = PictogramPainter.Flag,
        ["contest"] = PictogramPainter.Flag,
        ["reinforce_player"] = PictogramPainter.Shield,
        ["reinforce_territory_node"] = PictogramPainter.Shield,
        ["send_resources"] = PictogramPainter.Sack,
        ["transfer_troops"] = PictogramPainter.Helmet,
        ["build_node"] = PictogramPainter.Hammer,
        ["secure"] = PictogramPainter.Lock,
        ["rally_join"] = PictogramPainter.People,
        ["battle_army"] = PictogramPainter.CrossedSwords,
        ["icon_defences"] = PictogramPainter.Shield,
        ["view_origin"] = PictogramPainter.House,
        ["view_destination"] = PictogramPainter.Flag,
        ["alliance"] = PictogramPainter.People,

        // The HUD's sidebar buttons, each over its caption, a research category's and a skill tree's dials beside
        // their names, the loadout's add button, a realm beside its name, a landmark beside its name and the job a
        // speed-up is for beside its words: drawn too small for their words to read.
        ["outpost_tasks"] = PictogramPainter.House,
        ["map_tasks"] = PictogramPainter.Boot,
        ["Battle"] = PictogramPainter.CrossedSwords,
        ["Army Training"] = PictogramPainter.Helmet,
        ["hero_skill_category1"] = PictogramPainter.Crown,
        ["hero_skill_category2"] = PictogramPainter.Sack,
        ["icon_plus"] = PictogramPainter.Plus,
        ["realm"] = PictogramPainter.Globe,
        ["capital"] = PictogramPainter.Crown,

        // Infantry that strike harder: a blade, not the stamina's weight, which a research report beside the stamina read as.
        ["drill"] = PictogramPainter.Sword,

        // The help asked of the alliance, on the sidebar's timer rows and the city's bubbles: a heart where "Help"
        // stood in letters too small to read.
        ["icon_alliance_help"] = PictogramPainter.Heart,

        // The rest of the world ring's actions, each over its caption.
        ["gather"] = PictogramPainter.Sack,
        ["hunt"] = PictogramPainter.Rifle,
        ["info"] = PictogramPainter.Information,
        ["profile"] = PictogramPainter.People,
        ["rally"] = PictogramPainter.Megaphone,
        ["scout"] = PictogramPainter.Eye,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>The pictogram the placeholder of <paramref name="sprite"/> shows, or null for one that shows its words.</summary>
    public static string? Of(string sprite) =>
        Pictograms.TryGetValue(sprite, out string? pictogram) ? pictogram
        : sprite.EndsWith(TurnOrderSuffix, StringComparison.Ordinal) ? sprite
        : AmountOfCurrency(sprite) is { } currency && Pictograms.TryGetValue(currency, out string? money) ? money
        : sprite.StartsWith(StatusEffectPrefix, StringComparison.Ordinal) ? sprite
        : sprite.StartsWith(SpeedUpPrefix, StringComparison.Ordinal) ? PictogramPainter.Hourglass
        : sprite.StartsWith(ExperiencePrefix, StringComparison.Ordinal) ? PictogramPainter.Star
        : sprite.StartsWith(SkillPointPrefix, StringComparison.Ordinal) ? PictogramPainter.SkillPoint
        : sprite.StartsWith(PlatformPrefix, StringComparison.Ordinal) ? PictogramPainter.Link
        : IsShieldItem(sprite) ? PictogramPainter.Shield
        : sprite.StartsWith(LocationPrefix, StringComparison.Ordinal) && Pictograms.TryGetValue(sprite[LocationPrefix.Length..], out string? place) ? place
        : null;

    private static string? AmountOfCurrency(string sprite) =>
        sprite.StartsWith(CurrencyPrefix, StringComparison.Ordinal) && sprite.IndexOf('_', StringComparison.Ordinal) is > 0 and var cut ? sprite[..cut] : null;

    private static bool IsShieldItem(string sprite) =>
        sprite.StartsWith(ShieldItemPrefix, StringComparison.Ordinal) && sprite.Length > ShieldItemPrefix.Length + 1
        && sprite[^1] is 'h' or 'd' && sprite[ShieldItemPrefix.Length..^1].All(char.IsAsciiDigit);
}
