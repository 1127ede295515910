/*
 * Serves the hero, random and annihilate rewards of a location by its subtype. The three getters
 * share GetRewardLists, which converts all three arrays on the first request for a subtype and
 * answers later requests from a dictionary. Init and Clear empty that dictionary, so converted
 * rewards do not outlive the documents they came from.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>
/// The cache of location definitions. It converts the reward lists of each location kind once, so that all
/// locations of one kind share them.
/// </summary>
public abstract class LocationCache : DocumentCache
{
    private const string LocationType = "location";

    /// <summary>
    /// Keyed by location subtype, compared ordinally, so subtypes differing only in case are
    /// separate entries.
    /// </summary>
    private readonly Dictionary<string, RewardLists> rewardLists = new(StringComparer.Ordinal);

    public IReadOnlyList<RandomReward>? GetHeroRewardList(string? locationSubtype) => GetRewardLists(locationSubtype)?.Hero;

    public IReadOnlyList<RandomReward>? GetRandomRewardList(string? locationSubtype) => GetRewardLists(locationSubtype)?.Random;

    public IReadOnlyList<RandomReward>? GetAnnihilateRewardList(string? locationSubtype) => GetRewardLists(locationSubtype)?.Annihilate;

    public override void Init(IMoldManager? moldManager, IMoldManager? clientMoldManager)
    {
        // Without this, subtypes requested before a reload would keep returning rewards built from
        // the old documents.
        rewardLists.Clear();
        base.Init(moldManager, clientMoldManager);
    }

    public override void Clear()
    {
        rewardLists.Clear();
        base.Clear();
    }

    private RewardLists? GetRewardLists(string? locationSubtype)
    {
        if (locationSubtype == null)
        {
            return null;
        }

        if (rewardLists.TryGetValue(locationSubtype, out var lists))
        {
            return lists;
        }

        // Records of a kind the documents do not know are the server's business; they get no lists, silently.
        var manager = MoldManager.Get();
        // A miss is not remembered, so a subtype requested before its document is available is
        // looked up again next time.
        if (manager == null || !manager.HasMold(LocationType, locationSubtype) || manager.GetMold<LocationMold>(LocationType, locationSubtype) is not { } mold)
        {
            return null;
        }

        // Convert never returns null, so callers can tell the cases apart: null means an unknown
        // kind, an empty list a known kind without such rewards.
        lists = new RewardLists(Convert(mold.hero_rewards), Convert(mold.random_rewards), Convert(mold.annihilate_rewards));
        rewardLists[locationSubtype] = lists;
        return lists;
    }

    private static IReadOnlyList<RandomReward> Convert(LazyMold<RandomRewardMold>?[]? references)
    {
        var list = new List<RandomReward>(references?.Length ?? 0);
        foreach (var reference in references ?? [])
        {
            // Empty references and ones that yield no reward are skipped, so the list may be
            // shorter than the array and its indexes need not match: [a, null, b] becomes [a, b].
            if ((RandomReward?)reference?.GetMold() is { } reward)
            {
                list.Add(reward);
            }
        }

        return list.AsReadOnly();
    }

    private sealed record RewardLists(IReadOnlyList<RandomReward> Hero, IReadOnlyList<RandomReward> Random, IReadOnlyList<RandomReward> Annihilate);
}
