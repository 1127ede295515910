/*
 * Maps carrier subtypes to carrier types and back through one static table. A text lookup tries
 * the exact subtype first, then strips boss suffixes one at a time until the table knows the
 * remainder. TryGet makes only the exact lookup and reports a miss to its caller, while both Get
 * methods log a miss and return a fallback. The mapping is not symmetric: several subtypes can
 * share a type, so converting to a type and back may give a different text.
 */
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>
/// Carrier subtypes: "pellan_" and the carrier's key for the roster, "enemy_" and the creature's key for wild kinds.
/// A boss variant of a known kind converts to the plain kind; misses warn and answer the first carrier.
/// </summary>
public static class CarrierTypeConverter
{
    /// <summary>
    /// Matched with its exact case, and only at the end of a subtype.
    /// </summary>
    private const string BossSuffix = "_boss";

    /// <summary>
    /// The first list pairs a type with its subtype. The second adds further subtypes for a type,
    /// such as "tutorial_skitterling" beside "enemy_skitterling" for Skitterling. The third gives
    /// the grown kinds the text of their plain kind, so "enemy_skitterling_grown" reads as
    /// SkitterlingGrown, which is written as "enemy_skitterling" and would read back as
    /// Skitterling. When adding a carrier, choose the list by the directions it needs.
    /// </summary>
    private static readonly SubtypeTable<CarrierType> Table = new(
        "CarrierType",
        [
            (CarrierType.Halvern, "pellan_halvern"),
            (CarrierType.Mirelle, "pellan_mirelle"),
            (CarrierType.Tobrin, "pellan_tobrin"),
            (CarrierType.Vessaly, "pellan_vessaly"),
            (CarrierType.Caddoc, "pellan_caddoc"),
            (CarrierType.Orrin, "pellan_orrin"),
            (CarrierType.Sabeth, "pellan_sabeth"),
            (CarrierType.Dunmar, "pellan_dunmar"),
            (CarrierType.Ilyra, "pellan_ilyra"),
            (CarrierType.Fennick, "pellan_fennick"),
            (CarrierType.Rowantha, "pellan_rowantha"),
            (CarrierType.Garrick, "pellan_garrick"),
            (CarrierType.Gravemaw_Player, "pellan_gravemaw"),
            (CarrierType.Thornback_Player, "pellan_thornback"),
            (CarrierType.Skyrender_Player, "pellan_skyrender"),
            (CarrierType.Duskstalker_Player, "pellan_duskstalker"),
            (CarrierType.Ironhide_Player, "pellan_ironhide"),
            (CarrierType.Mirefang_Player, "pellan_mirefang"),
            (CarrierType.Emberwing_Player, "pellan_emberwing"),
            (CarrierType.Frostmane_Player, "pellan_frostmane"),
            (CarrierType.Quillrunner_Player, "pellan_quillrunner"),
            (CarrierType.Stonejaw_Player, "pellan_stonejaw"),
            (CarrierType.Gravemaw, "enemy_gravemaw"),
            (CarrierType.Thornback, "enemy_thornback"),
            (CarrierType.Skyrender, "enemy_skyrender"),
            (CarrierType.Duskstalker, "enemy_duskstalker"),
            (CarrierType.Ironhide, "enemy_ironhide"),
            (CarrierType.Mirefang, "enemy_mirefang"),
            (CarrierType.Emberwing, "enemy_emberwing"),
            (CarrierType.Frostmane, "enemy_frostmane"),
            (CarrierType.Quillrunner, "enemy_quillrunner"),
            (CarrierType.Stonejaw, "enemy_stonejaw"),
            (CarrierType.GravemawAlpha, "enemy_gravemaw_alpha"),
            (CarrierType.Skitterling, "enemy_skitterling"),
            (CarrierType.SkitterSwarm, "enemy_skitter_swarm"),
            (CarrierType.Bramblehound, "enemy_bramblehound"),
            (CarrierType.Hollowcrow, "enemy_hollowcrow"),
            (CarrierType.Ashcrawler, "enemy_ashcrawler"),
            (CarrierType.CorruptedGravemaw, "enemy_corrupted_gravemaw"),
            (CarrierType.Gravemaw_Boss, "enemy_gravemaw_boss"),
        ],
        [
            ("enemy_skitterling_grown", CarrierType.SkitterlingGrown),
            ("enemy_bramblehound_grown", CarrierType.BramblehoundGrown),
            ("enemy_corrupted_thornback", CarrierType.CorruptedThornback),
            ("enemy_corrupted_skyrender", CarrierType.CorruptedSkyrender),
            ("enemy_corrupted_ironhide", CarrierType.CorruptedIronhide),
            ("enemy_shock_raider", CarrierType.UlvaricShockRaider),
            ("tutorial_shock_raider", CarrierType.UlvaricShockRaider),
            ("enemy_minigun_raider", CarrierType.UlvaricMinigunRaider),
            ("enemy_gas_raider", CarrierType.UlvaricGasRaider),
            ("enemy_sentinel_drone", CarrierType.SentinelDrone),
            ("enemy_sweeper_drone", CarrierType.SweeperDrone),
            ("tutorial_skitterling", CarrierType.Skitterling),
            ("tutorial_bramblehound", CarrierType.Bramblehound),
            ("enemy_skitterswarm", CarrierType.SkitterSwarm),
        ],
        [
            (CarrierType.SkitterlingGrown, "enemy_skitterling"),
            (CarrierType.BramblehoundGrown, "enemy_bramblehound"),
        ]);

    /// <summary>The type a subtype of the table names, without a warning for one it lacks.</summary>
    public static bool TryGet(string? subtype, out CarrierType type) => Table.TryGet(subtype, out type);

    /// <summary>
    /// The exact lookup has to come first, because "enemy_gravemaw_boss" has a type of its own,
    /// Gravemaw_Boss, and stripping the suffix beforehand would turn it into Gravemaw.
    /// </summary>
    public static CarrierType Get(string? subtype)
    {
        if (Table.TryGet(subtype, out CarrierType type))
        {
            return type;
        }

        // Bosses of a kind the table does not name are that kind, however often the suffix was added.
        ReadOnlySpan<char> rest = subtype;
        // Each pass removes one suffix and looks again, so the longest known name wins:
        // "enemy_thornback_boss_boss" misses, "enemy_thornback_boss" misses, then
        // "enemy_thornback" gives Thornback. A null subtype becomes an empty span, skips the loop
        // and ends at the warning.
        while (rest.EndsWith(BossSuffix, StringComparison.Ordinal))
        {
            rest = rest[..^BossSuffix.Length];
            if (Table.TryGet(rest, out type))
            {
                return type;
            }
        }

        LogUtils.LogWarning("CarrierType subtype not mapped: " + subtype);
        // The type with value 0, which a caller cannot tell from a real match; use TryGet where
        // the difference matters.
        return default;
    }

    public static string Get(CarrierType type)
    {
        if (Table.TryGet(type, out string subtype))
        {
            return subtype;
        }

        LogUtils.LogWarning("CarrierType type not mapped: " + type);
        // Answers with the subtype of the type with value 0, so that type must keep its table
        // entry or this fallback would itself throw.
        return Table.GetOrThrow(default(CarrierType));
    }
}
