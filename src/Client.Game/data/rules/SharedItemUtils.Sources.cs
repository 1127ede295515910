/*
 * Finds where an item can be obtained by scanning the game documents for rewards or shop entries
 * that name its subtype. GetItemSourceGroups runs one search per kind of document through
 * AddGroup, which keeps only the kinds that found something; GetItemSourcesFromType runs a single
 * search that the caller supplies. Most searches hand a test to Sources, while missions and
 * locations loop themselves because they can list one document several times. Missions, objectives
 * and structures also read the current player's progress, so their results change as the player
 * advances.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Documents.Challenges;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

// Where an item can be obtained: the documents of each kind whose rewards still hold it for the player.
public static partial class SharedItemUtils
{
    /// <summary>
    /// Matched as a case-sensitive part of the subtype. Missions and locations carrying it are left
    /// out; the other searches do not test for it.
    /// </summary>
    private const string TutorialMark = "tutorial";
    private const string NoMoldManager = "Mold Manager was null when trying to get Item Sources";

    public static List<ItemSourceGroup> GetItemSourceGroups(Item item) => GetItemSourceGroups(item.Subtype);

    public static List<ItemSourceGroup> GetItemSourceGroups(ItemMold item) => GetItemSourceGroups(item.subtype);

    /// <summary>Each kind of source that yields the item, in a fixed order, with its documents in document order.</summary>
    public static List<ItemSourceGroup> GetItemSourceGroups(string? itemSubtype)
    {
        var groups = new List<ItemSourceGroup>();
        var molds = MoldManager.Get();
        if (molds == null)
        {
            LogUtils.LogError(NoMoldManager);
            return groups;
        }

        // The order of these calls is the order of the groups in the result, and each string
        // becomes the type its group carries.
        AddGroup(groups, "battle_chapter_mission", molds.GetMolds<BattleChapterMissionMold>(), itemSubtype, GetBattleChapterMissionSources);
        AddGroup(groups, "battle_pass", molds.GetMolds<BattlePassMold>(), itemSubtype, GetBattlePassSources);
        AddGroup(groups, "challenge", molds.GetMolds<ChallengeMold>(), itemSubtype, GetChallengeSources);
        AddGroup(groups, "location", molds.GetMolds<LocationMold>(), itemSubtype, GetLocationItemSources);
        AddGroup(groups, "objective", molds.GetMolds<ObjectiveMold>(), itemSubtype, GetObjectiveSources);
        AddGroup(groups, "purchase", molds.GetMolds<PurchaseMold>(), itemSubtype, GetPurchaseSources);
        AddGroup(groups, "structure", molds.GetMolds<StructureMold>(), itemSubtype, GetStructureSources);
        AddGroup(groups, "supply_shop", molds.GetMolds<SupplyShopMold>(), itemSubtype, GetSupplyShopSources);
        AddGroup(groups, "trial", molds.GetMolds<TrialMold>(), itemSubtype, GetTrialSources);
        return groups;
    }

    /// <summary>One search over every document of its type; none, with an error, without a search, a manager or documents of the type.</summary>
    public static List<string>? GetItemSourcesFromType<T>(MoldManager? moldManager, string? itemSubtype, Func<List<T>, string?, List<string>>? search)
        where T : JsonGameMold
    {
        // Null means the search could not run, whereas an empty list from the search means it ran
        // and found nothing. Callers have to tell the two apart.
        if (search == null)
        {
            LogUtils.LogError("Get Item Sources delegate was null");
            return null;
        }

        if (moldManager == null)
        {
            LogUtils.LogError(NoMoldManager);
            return null;
        }

        if (moldManager.GetMolds<T>() is not { } documents)
        {
            LogUtils.LogError("No molds found for specified mold type");
            return null;
        }

        return search(documents, itemSubtype);
    }

    /// <summary>A mission yields its first-time reward until it is completed; then each of its random rewards that holds the item counts.</summary>
    public static List<string> GetBattleChapterMissionSources(List<BattleChapterMissionMold> missions, string? itemSubtype)
    {
        var player = SharedPlayerUtils.GetCurrentPlayer() as Model.Players.Player;
        var found = new List<string>();
        foreach (var mission in missions)
        {
            if (mission?.subtype is not { } subtype || subtype.Contains(TutorialMark, StringComparison.Ordinal))
            {
                continue;
            }

            // Without a player the mission counts as not completed, so its first-time reward is
            // still offered as a source.
            var completed = player != null && player.GetBattleChapterMissionTotalCompleted(subtype) > 0;
            if (!completed && Lists(mission.first_time_reward, itemSubtype))
            {
                found.Add(subtype);
                continue;
            }

            // Reached by completed missions and also by open ones whose first-time reward lacks
            // the item. There is no break, so a mission with two random rewards holding the item
            // is listed twice.
            foreach (var random in mission.rewards ?? [])
            {
                if (Lists(random?.reward, itemSubtype))
                {
                    found.Add(subtype);
                }
            }
        }

        return found;
    }

    /// <summary>
    /// Either reward track of a tier will do, and a pass is listed once however many of its tiers
    /// hold the item.
    /// </summary>
    public static List<string> GetBattlePassSources(List<BattlePassMold> passes, string? itemSubtype) =>
        Sources(passes, itemSubtype, (pass, item) => Array.Exists(pass.tiers ?? [], tier => tier != null && (Lists(tier.premium_reward, item) || Lists(tier.reward, item))));

    public static List<string> GetChallengeSources(List<ChallengeMold> challenges, string? itemSubtype) =>
        Sources(challenges, itemSubtype, (challenge, item) =>
            Array.Exists(challenge.brackets ?? [], bracket => Array.Exists(bracket?.tiers ?? [], tier => Lists(tier?.reward, item))));

    /// <summary>
    /// A location whose fixed reward holds the item is listed once and its random rewards are not
    /// looked at. Otherwise it is listed once per random reward that holds the item, so three such
    /// rewards give three equal entries.
    /// </summary>
    public static List<string> GetLocationItemSources(List<LocationMold> locations, string? itemSubtype)
    {
        var found = new List<string>();
        foreach (var location in locations)
        {
            if (location?.subtype is not { } subtype || subtype.Contains(TutorialMark, StringComparison.Ordinal))
            {
                continue;
            }

            if (Lists(location.reward, itemSubtype))
            {
                found.Add(subtype);
                continue;
            }

            foreach (var random in location.random_rewards ?? [])
            {
                if (Lists(random?.GetMold()?.reward, itemSubtype))
                {
                    found.Add(subtype);
                }
            }
        }

        return found;
    }

    /// <summary>An objective yields the item while its first level that pays it lies above the player's level of the objective.</summary>
    public static List<string> GetObjectiveSources(List<ObjectiveMold> objectives, string? itemSubtype)
    {
        var player = SharedPlayerUtils.GetCurrentPlayer();
        return Sources(objectives, itemSubtype, (objective, item) =>
        {
            // Only the first paying level counts. If that is index 3, a player at level 2 still
            // sees the objective, but at level 3 it is gone, even if level 5 pays the item again.
            // A player without a record of the objective counts as -1, so an item paid at index 0
            // is still listed.
            var first = Array.FindIndex(objective.levels ?? [], level => Lists(level?.reward, item));
            return first >= 0 && first > (player?.GetObjective(objective.subtype)?.Level ?? -1);
        });
    }

    public static List<string> GetPurchaseSources(List<PurchaseMold> purchases, string? itemSubtype) =>
        Sources(purchases, itemSubtype, (purchase, item) => Lists(purchase.reward, item));

    /// <summary>A structure yields the item while its first level that pays it lies above the home city's highest structure of that type.</summary>
    public static List<string> GetStructureSources(List<StructureMold> structures, string? itemSubtype)
    {
        // Looked up once and shared by the test of each structure. With no player or home city the
        // highest level falls back to -1, so a structure that pays the item at any level is
        // listed.
        var home = SharedPlayerUtils.GetCurrentPlayer()?.GetHomeCity();
        return Sources(structures, itemSubtype, (structure, item) =>
        {
            var first = Array.FindIndex(structure.levels ?? [], level => Lists(level?.reward, item));
            return first >= 0 && first > (home?.GetHighestLevelStructureByBuildingType(structure.subtype)?.GetLevel() ?? -1);
        });
    }

    /// <summary>
    /// Shop entries name the item directly instead of through a reward, hence the plain comparison
    /// in place of Lists.
    /// </summary>
    public static List<string> GetSupplyShopSources(List<SupplyShopMold> shops, string? itemSubtype) =>
        Sources(shops, itemSubtype, (shop, item) => Array.Exists(shop.supply_items ?? [], entry => entry != null && string.Equals(entry.target_subtype, item, StringComparison.Ordinal)));

    public static List<string> GetTrialSources(List<TrialMold> trials, string? itemSubtype) =>
        Sources(trials, itemSubtype, (trial, item) => Lists(trial.reward, item));

    /// <summary>
    /// A kind without documents or without a match adds no group, so a group in the result holds at
    /// least one source.
    /// </summary>
    private static void AddGroup<T>(List<ItemSourceGroup> groups, string type, List<T>? documents, string? itemSubtype, Func<List<T>, string?, List<string>> search)
    {
        if (documents != null && search(documents, itemSubtype) is { Count: > 0 } found)
        {
            groups.Add(new ItemSourceGroup(type, found));
        }
    }

    /// <summary>
    /// Adds a document at most once, in list order. One that is null or has no subtype is skipped
    /// before the test runs, since the subtype is what the result reports; the tests can therefore
    /// use the document without a null check.
    /// </summary>
    private static List<string> Sources<T>(List<T> documents, string? itemSubtype, Func<T, string?, bool> yields)
        where T : JsonGameMold
    {
        var found = new List<string>();
        foreach (var document in documents)
        {
            if (document?.subtype is { } subtype && yields(document, itemSubtype))
            {
                found.Add(subtype);
            }
        }

        return found;
    }

    /// <summary>
    /// Asks only whether the reward has an entry for the item, not how many it gives. A missing
    /// reward, a reward without items or a null subtype counts as not holding it, which lets
    /// callers pass optional rewards straight in.
    /// </summary>
    private static bool Lists(RewardMold? reward, string? itemSubtype) => itemSubtype != null && reward?.items?.Get(itemSubtype) != null;
}
