/*
 * Answers the questions realm panels ask, mostly from static methods that read the current player
 * afresh on each call. Population and age values map to language tags, colours, sprites and
 * materials through fixed tables. Relocation and hostility are worked out from the player's realm,
 * war, inventory and headquarters, with the current realm's own rule as the last resort. The
 * stored state is one context-local realm list, which SetRealmsList refills and other panels read.
 * Settings of the primary realm and of realm wars are passed through from SharedRealmUtils.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Players;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Ui.Presentation.Realms;

/// <summary>
/// The realm questions of the world-map and realm panels: the realm list last received, population and age
/// displays, relocation, hostile, home and current realms, expiry, and the primary realm's and realm wars' settings.
/// </summary>
public sealed class RealmUtils : Component
{
    public const string homeRegionText = "home_region_text";
    public const string closedRegion = "closed_region";
    public const string regionPopulation = "region_population";
    public const string populationLow = "population_low";
    public const string populationMedium = "population_medium";
    public const string populationHigh = "population_high";
    public const string populationVeryHigh = "population_very_high";
    public const string ageNew = "region_age_new";
    public const string ageEstablished = "region_age_established";
    public const string ageVeteran = "region_age_veteran";
    public const string veryHighPopulationInfo = "very_high_population_info";
    public const string highPopulationInfo = "high_population_info";
    public const string mediumPopulationInfo = "medium_population_info";
    public const string lowPopulationInfo = "low_population_info";
    public const string itemRelocateNewbie = "city_relocate_newbie";
    public const string itemRelocate = "city_relocate";
    public const string itemInvade = "city_invade";
    public const string itemInvadeOrlendar = "city_invade_primary";
    public const string VisitRealmCounter = "visited_realm";

    /// <summary>
    /// Used by GetMaxCrossRealmLevel both when there is no server config and as the fallback handed
    /// to the config read.
    /// </summary>
    private const int DefaultCrossRealmLevel = 8;

    /// <summary>
    /// Indexed by the numeric value of RealmAge, so the order must follow that enum. The last two
    /// positions share the veteran tag.
    /// </summary>
    private static readonly string[] AgeTags = [ageNew, ageEstablished, ageVeteran, ageVeteran];

    /// <summary>The realms the realm overview last handed over; other panels look realms up in it.</summary>
    private static readonly ContextLocal<List<Realm>> realmsListSlot = new(static () => []);

    /// <summary>
    /// This is the live list of the context, not a copy: a change made by one reader is seen by the
    /// others in that context.
    /// </summary>
    public static List<Realm> realmsList => realmsListSlot.Value;

    /// <summary>
    /// Refills the existing list instead of replacing it, so a reference taken earlier shows the
    /// new realms. The argument must be a different list from realmsList, because Clear runs before
    /// the copy.
    /// </summary>
    public static void SetRealmsList(List<Realm> realms)
    {
        realmsList.Clear();
        realmsList.AddRange(realms);
    }

    public static string? GetRealmSubtype(long realmUid) => SharedRealmUtils.GetRealmSubtype(realmUid);

    /// <summary>
    /// Very high shares the default arm with unlisted values, and nothing is logged for those,
    /// unlike in GetSpriteName and GetMaterialByPopulation.
    /// </summary>
    public static string GetPopulationColor(RealmPopulation population) => population switch
    {
        RealmPopulation.Low => ColorDefines.lowPopulation,
        RealmPopulation.Medium => ColorDefines.mediumPopulation,
        RealmPopulation.High => ColorDefines.highPopulation,
        _ => ColorDefines.veryHighPopulation,
    };

    public static string GetPopulationLanguageTag(RealmPopulation population) => population switch
    {
        RealmPopulation.Low => populationLow,
        RealmPopulation.Medium => populationMedium,
        RealmPopulation.High => populationHigh,
        _ => populationVeryHigh,
    };

    /// <summary>
    /// The clamp keeps an unknown age from indexing outside the table: -1 reads entry 0 (new) and 7
    /// reads entry 3 (veteran).
    /// </summary>
    public static string GetAgeLanguageTag(RealmAge age) => AgeTags[Math.Clamp((int)age, 0, AgeTags.Length - 1)];

    /// <summary>
    /// An unmapped population still yields a usable name, the blank sprite, together with a
    /// warning.
    /// </summary>
    public static string GetSpriteName(RealmPopulation population)
    {
        switch (population)
        {
            case RealmPopulation.Low: return "region_pop_low";
            case RealmPopulation.Medium: return "region_pop_med";
            case RealmPopulation.High: return "region_pop_high";
            case RealmPopulation.VeryHigh: return "region_pop_veryhigh";
            default:
                LogUtils.LogWarning("Realm population " + population + "is not mapped to a string.");
                return "region_pop_blank";
        }
    }

    /// <summary>
    /// Unlike GetSpriteName, an unmapped population gives null here, so the caller must cope with
    /// having no material.
    /// </summary>
    public static string? GetMaterialByPopulation(RealmPopulation population)
    {
        switch (population)
        {
            case RealmPopulation.Low: return "globe_mask_blue";
            case RealmPopulation.Medium: return "globe_mask_yellow";
            case RealmPopulation.High: return "globe_mask_orange";
            case RealmPopulation.VeryHigh: return "globe_mask_red";
            default:
                LogUtils.LogWarning("No material mapped for realm population " + population);
                return null;
        }
    }

    /// <summary>
    /// No fallback text is supplied (null), so callers should be ready for a null result.
    /// </summary>
    public static string? GetPopulationTranslatedEntry(RealmPopulation population) => LanguageContext.GetScriptLanguageEntry(GetPopulationLanguageTag(population), null);

    public static string? GetAgeTranslatedEntry(RealmAge age) => LanguageContext.GetScriptLanguageEntry(GetAgeLanguageTag(age), null);

    /// <summary>
    /// Closed from the current player's point of view: it is also true for the realm he is in now,
    /// and for every realm when there is no player.
    /// </summary>
    public static bool IsClosedRegion(Realm realm) => !CanRelocateTo(realm);

    /// <summary>
    /// Whether the current player may move to the realm. Not to where he is or to a shut realm; the primary realm
    /// while it runs; a newbie relocation item moves a small city to any realm but a hostile war realm; during a
    /// war only the hostile realms; otherwise the realms the current realm allows.
    /// </summary>
    public static bool CanRelocateTo(Realm realm)
    {
        Player? player = Player.GetCurrentPlayer();
        // These refusals come first because they hold for the primary realm too, and the steps
        // below rely on a player who is in a realm.
        if (player == null || !player.HasRealm() || realm.UniqueId == player.GetRealmUid() || realm.Shutdown)
        {
            return false;
        }

        bool primary = realm.UniqueId == GetPrimaryRealmUid();
        if (!primary)
        {
            // An invader is refused every realm but the primary one, before items or war are
            // looked at.
            if (player.IsInvader())
            {
                return false;
            }

            bool war = PlayerUtils.IsActiveRealmWar(player.RealmWar);
            // The war is asked only when it is active, which is also what the null-forgiving
            // access to RealmWar relies on.
            bool hostile = war && player.RealmWar!.IsHostileRealm(realm.UniqueId);
            // Checked ahead of the war rule, so the item can open a realm that is not hostile even
            // while a war runs. If the city is too large, the decision falls through to the rules
            // below.
            if (player.Inventory.HasItem(itemRelocateNewbie, 1) && !hostile)
            {
                var hq = player.GetHome()?.GetStructureByBuildingType(StructureType.Headquarters);
                // A city without a headquarters counts as small. The limit itself is excluded:
                // with the default of 8, level 7 may move and level 8 may not.
                if (hq == null || hq.GetLevel() < GetMaxCrossRealmLevel())
                {
                    return true;
                }
            }

            // During a war this answer is final, and the current realm's own rule is not
            // consulted.
            if (war)
            {
                return hostile;
            }
        }
        else if (realm.IsActive())
        {
            return true;
        }

        // Reached for an ordinary realm outside a war, and for the primary realm while it is not
        // active. A missing session, controller or cached realm means no.
        Realm? current = GameSession.GetCurrentSession()?.GetRealmController()?.GetRealmCache(player.GetRealmUid(), true)?.Realm;
        return current != null && current.CanRelocateTo(realm.UniqueId);
    }

    public static long GetPrimaryRealmUid() => SharedRealmUtils.GetPrimaryRealmUid(1);

    /// <summary>The uids of the war's realms other than the player's home, in order, duplicates kept.</summary>
    public static List<long> GetHostileRealmUIDs(List<AssignedRealm> realmWarRealms, Player player)
    {
        var uids = new List<long>(realmWarRealms.Count);
        foreach (AssignedRealm assigned in realmWarRealms)
        {
            // Compared with the home realm, not the one being visited: with home 5, assigned
            // realms 5, 7, 7 give 7, 7.
            if (assigned.Realm != player.GetHomeRealmUid())
            {
                uids.Add(assigned.Realm);
            }
        }

        return uids;
    }

    /// <summary>
    /// The active-war test must stay first, since it guards the access to RealmWar. The home realm
    /// is ruled out even though it may be among the assigned realms.
    /// </summary>
    public static bool IsHostileRealm(Player player, long realmUid) =>
        PlayerUtils.HasActiveRealmWar(player) && realmUid != player.GetHomeRealmUid()
        && player.RealmWar!.GetAssignedRealms().Exists(assigned => assigned.Realm == realmUid);

    /// <summary>
    /// Returns 0 when there is no current player.
    /// </summary>
    public static long GetCurrentViewingRealmUid() => Player.GetCurrentPlayer()?.GetRealmUid() ?? 0;

    /// <summary>
    /// A home uid of 0 means no home realm, so asking about uid 0 is answered with false.
    /// </summary>
    public static bool IsHomeRealm(long uid) => Player.GetCurrentPlayer() is { } player && player.GetHomeRealmUid() != 0 && player.GetHomeRealmUid() == uid;

    /// <summary>
    /// HasRealm is tested before the uids, so a player without a realm matches nothing.
    /// </summary>
    public static bool IsCurrentPlayerRealm(long uid) => Player.GetCurrentPlayer() is { } player && player.HasRealm() && player.GetRealmUid() == uid;

    /// <summary>An ended realm stays a week before it counts as expired; no realm is expired.</summary>
    public static bool HasRealmExpired(Realm? realm) =>
        realm == null || (realm.HasEnded() && realm.EndTime + 604_800 < TimerManager.GetServerTimeSeconds());

    public static double GetOrlendarMarchModifier() => SharedRealmUtils.GetPrimaryRealmMarchModifier();

    public static int GetOrlendarCooldownDuration() => SharedRealmUtils.GetPrimaryRealmCooldownDuration();

    public static bool IsOrlendarShieldingAllowed() => SharedRealmUtils.IsPrimaryRealmShieldingAllowed();

    public static int GetAutoReturnSeconds() => SharedRealmUtils.GetRealmWarAutoReturnSeconds();

    public static int GetPrimaryRealmLevelRequirement() => SharedRealmUtils.GetPrimaryRealmLevelRequirement(20);

    private static int GetMaxCrossRealmLevel() => GameSession.GetCurrentServerConfig()?.GetInteger("cross_realm_level", DefaultCrossRealmLevel) ?? DefaultCrossRealmLevel;
}
