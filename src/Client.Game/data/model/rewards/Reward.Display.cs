using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Model.Rewards;

/// <summary>What a reward shows, and marking it read-only while it is on show.</summary>
public partial class Reward
{
    private const string CustomRewardType = "custom_reward";
    private const string BattlePassPremiumReward = "battle_pass_premium";
    private const string BattlePassPointsReward = "battle_pass_points";

    /// <summary>
    /// The parts to show, in order: items, alliance items, currencies, caches, troops, carriers, vanity
    /// structures, buffs, alliance buffs, then the premium pass and the battle-pass points when the client
    /// documents dress them.
    /// </summary>
    public List<IRewardable> GetRewardables()
    {
        var rewardables = new List<IRewardable>();
        rewardables.AddRange(items);
        rewardables.AddRange(allianceItems);
        rewardables.AddRange(currencies);
        rewardables.AddRange(caches);
        rewardables.AddRange(units);
        rewardables.AddRange(carriers);
        rewardables.AddRange(vanityStructures);
        rewardables.AddRange(buffs);
        rewardables.AddRange(allianceBuffs);
        if (battlePassPremium.Length > 0 && CustomReward(BattlePassPremiumReward) is { } premium)
        {
            rewardables.Add(premium);
        }

        if (battlePassPoints > 0 && CustomReward(BattlePassPointsReward) is { } points)
        {
            points.SetQuantity(battlePassPoints);
            rewardables.Add(points);
        }

        return rewardables;
    }

    /// <summary>Only the parts whose document type is listed ("item", "currency", "buff" for both kinds of buff ...); the battle pass is never among them.</summary>
    public List<IRewardable> GetRewardablesFiltered(string?[]? includedFilters)
    {
        if (includedFilters == null || includedFilters.Length == 0)
        {
            return GetRewardables();
        }

        var rewardables = new List<IRewardable>();
        AddIfIncluded(rewardables, includedFilters, "item", items);
        AddIfIncluded(rewardables, includedFilters, "alliance_item", allianceItems);
        AddIfIncluded(rewardables, includedFilters, "currency", currencies);
        AddIfIncluded(rewardables, includedFilters, "cache", caches);
        AddIfIncluded(rewardables, includedFilters, "unit", units);
        AddIfIncluded(rewardables, includedFilters, "carrier", carriers);
        AddIfIncluded(rewardables, includedFilters, "vanity_structure", vanityStructures);
        AddIfIncluded(rewardables, includedFilters, "buff", buffs);
        AddIfIncluded(rewardables, includedFilters, "buff", allianceBuffs);
        return rewardables;
    }

    /// <summary>Marks the reward and its currencies, items and caches, so that changes through them are reported.</summary>
    public void SetReadOnly(bool value)
    {
        readOnly = value;
        currencies.ForEach(currency => currency.SetReadOnly(value));
        items.ForEach(item => item.SetReadOnly(value));
        caches.ForEach(cache => cache.SetReadOnly(value));
    }

    public bool IsReadOnly() => readOnly;

    private static void AddIfIncluded<T>(List<IRewardable> rewardables, string?[] filters, string typeText, List<T> part)
        where T : IRewardable
    {
        if (Array.IndexOf(filters, typeText) >= 0)
        {
            foreach (var element in part)
            {
                rewardables.Add(element);
            }
        }
    }

    private static IRewardable? CustomReward(string subtype)
    {
        var client = MoldManager.GetClient();
        return client != null && client.HasMold(CustomRewardType, subtype) ? client.GetMold(CustomRewardType, subtype)?.Clone() as IRewardable : null;
    }
}
