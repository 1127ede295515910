/*
 * Builds the player reward and level tables from the base player document and hands them out
 * through plain getters. Init replaces the whole set in one assignment and Clear swaps in an empty
 * set, so the getters need no checks of their own. A getter returns null when there is no document
 * or its array is absent.
 */
using System.Collections.ObjectModel;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>
/// The shared tables every player reads: the VIP and purchase level ladders and the daily, periodic and spin
/// rewards, built once per reload from the base "player" document. Each table is read-only once built, and
/// none while the documents hold no such array.
/// </summary>
public class PlayerDataCache : DocumentCache
{
    /// <summary>
    /// Volatile, and replaced as a whole rather than edited, so a reader on another thread sees
    /// either the old set or the complete new one. Two getter calls around a reload can still come
    /// from different sets.
    /// </summary>
    private volatile Tables tables = Tables.None;

    public override void Init(IMoldManager? moldManager, IMoldManager? clientMoldManager)
    {
        // GetBaseMold is reached through the concrete MoldManager; a null or different manager
        // gives no document and therefore the empty set.
        var document = (moldManager as MoldManager)?.GetBaseMold<PlayerMold>();
        tables = document == null
            ? Tables.None
            : new Tables(
                ReadOnly<VipLevelMold, VipLevel>(document.vip_levels),
                ReadOnly<PurchaseLevelMold, PurchaseLevel>(document.purchase_levels),
                ReadOnly<RewardMold, Reward>(document.daily_rewards),
                ReadOnly<RewardBracketMold, RewardBracket>(document.period_rewards),
                ReadOnly<RewardBracketMold, RewardBracket>(document.epic_period_rewards),
                ReadOnly<RandomRewardMold, RandomReward>(document.spin_rewards),
                ReadOnly<RandomRewardMold, RandomReward>(document.high_spin_rewards));
        base.Init(moldManager, clientMoldManager);
    }

    public override void Clear()
    {
        tables = Tables.None;
        base.Clear();
    }

    public IReadOnlyList<VipLevel>? GetVipLevels() => tables.VipLevels;

    public IReadOnlyList<PurchaseLevel>? GetPurchaseLevels() => tables.PurchaseLevels;

    public IReadOnlyList<Reward>? GetDailyRewards() => tables.DailyRewards;

    public IReadOnlyList<RewardBracket>? GetPeriodRewards() => tables.PeriodRewards;

    public IReadOnlyList<RewardBracket>? GetEpicPeriodRewards() => tables.EpicPeriodRewards;

    public IReadOnlyList<RandomReward>? GetSpinRewards() => tables.SpinRewards;

    public IReadOnlyList<RandomReward>? GetHighSpinRewards() => tables.HighSpinRewards;

    /// <summary>One runtime object per document in order; none for no array.</summary>
    public static IReadOnlyList<E>? ReadOnly<T, E>(T?[]? array)
        where T : JsonGameMold
        where E : class
    {
        // Null stays null while an empty array becomes an empty list, so callers can distinguish
        // an absent table from one with no rows.
        if (array == null)
        {
            return null;
        }

        var list = new List<E>(array.Length);
        GameData.CopyArrayToList(array, list);
        // The wrapper does not copy, but the inner list is referenced nowhere else after this
        // return, so the table's membership stays fixed.
        return new ReadOnlyCollection<E>(list);
    }

    private sealed record Tables(
        IReadOnlyList<VipLevel>? VipLevels,
        IReadOnlyList<PurchaseLevel>? PurchaseLevels,
        IReadOnlyList<Reward>? DailyRewards,
        IReadOnlyList<RewardBracket>? PeriodRewards,
        IReadOnlyList<RewardBracket>? EpicPeriodRewards,
        IReadOnlyList<RandomReward>? SpinRewards,
        IReadOnlyList<RandomReward>? HighSpinRewards)
    {
        public static readonly Tables None = new(null, null, null, null, null, null, null);
    }
}
