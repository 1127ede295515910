using System.Collections.Frozen;
using Zorvikar.Engine.Assets.Sprites;

namespace Zorvikar.Client.Assets.Sprites;

/// <summary>
/// The pictures that placeholder icons of the game's most seen things show instead of their words: a cost, the
/// header's currencies, a button's icon, the chat bar's rooms, a fighter's attributes, armour and status effects, the
/// item rewards, a march's boost, load and recall, the chests, the alliance's credits and chat link, a mission's
/// difficulty and the world map's places are drawn so small that a word on them is a speck; the research dial's
/// turning centre, a panel's frame on its own, shows its picture inside the frame instead of an empty inside. A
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

    // A shield item of any length ("shield_8h", "shield_3d") is the shield its effect puts up.
    private const string ShieldItemPrefix = "shield_";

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
        ["power"] = PictogramPainter.Flame,
        ["light"] = PictogramPainter.Cuirass,
        ["infantry_t1"] = PictogramPainter.Rifle,
        ["ember_sprite_basic"] = PictogramPainter.Fireball,
        ["battle_pass_points"] = PictogramPainter.Ticket,
        ["territory"] = PictogramPainter.Flag,
        ["landmark"] = PictogramPainter.Tower,
        ["home"] = PictogramPainter.House,
        ["lair_skarn"] = PictogramPainter.Cave,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>The pictogram the placeholder of <paramref name="sprite"/> shows, or null for one that shows its words.</summary>
    public static string? Of(string sprite) =>
        Pictograms.TryGetValue(sprite, out string? pictogram) ? pictogram
        : sprite.StartsWith(StatusEffectPrefix, StringComparison.Ordinal) ? sprite
        : sprite.StartsWith(SpeedUpPrefix, StringComparison.Ordinal) ? PictogramPainter.Hourglass
        : sprite.StartsWith(ExperiencePrefix, StringComparison.Ordinal) ? PictogramPainter.Star
        : sprite.StartsWith(SkillPointPrefix, StringComparison.Ordinal) ? PictogramPainter.SkillPoint
        : IsShieldItem(sprite) ? PictogramPainter.Shield
        : null;

    private static bool IsShieldItem(string sprite) =>
        sprite.StartsWith(ShieldItemPrefix, StringComparison.Ordinal) && sprite.Length > ShieldItemPrefix.Length + 1
        && sprite[^1] is 'h' or 'd' && sprite[ShieldItemPrefix.Length..^1].All(char.IsAsciiDigit);
}
