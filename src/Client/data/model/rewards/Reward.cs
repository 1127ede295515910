/*
 * Gathers the amounts a reward grants, such as experience, points and VIP time, in settable
 * properties copied from the mold. Nothing is granted here: the object only carries the numbers,
 * and a null mold casts to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Rewards;

namespace Zorvikar.Client.Data.Model.Rewards;

/// <summary>The runtime form of a "reward" document.</summary>
public class Reward : GameData
{
    public Reward(RewardMold mold)
        : base(mold)
    {
        HeroXp = mold.hero_xp;
        PurchaseXp = mold.purchase_xp;
        AllianceCacheXp = mold.alliance_cache_xp;
        VipPoints = mold.vip_points;
        VipSeconds = mold.vip_seconds;
        CarrierLimit = mold.carrier_limit;
        BonusDailyReward = mold.bonus_daily_reward;
        BonusDailyDays = mold.bonus_daily_days;
        BattlePassPoints = mold.battle_pass_points;
        BattlePassPremium = mold.battle_pass_premium;
    }

    public long HeroXp { get; set; }

    public long PurchaseXp { get; set; }

    public long AllianceCacheXp { get; set; }

    public long VipPoints { get; set; }

    public int VipSeconds { get; set; }

    public int CarrierLimit { get; set; }

    /// <summary>
    /// A string that may be null, kept apart from BonusDailyDays; setting one doesn't touch the
    /// other.
    /// </summary>
    public string? BonusDailyReward { get; set; }

    public int BonusDailyDays { get; set; }

    public long BattlePassPoints { get; set; }

    public string? BattlePassPremium { get; set; }

    public static explicit operator Reward?(RewardMold? mold) => mold == null ? null : new Reward(mold);
}
