using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

public static partial class SharedRewardUtils
{
    /// <summary>
    /// One of <paramref name="parts"/> − 1 equal shares of the reward, or with <paramref name="returnRemainder"/>
    /// what is left for the rally leader. Both start empty, so the reward document's own entries are not
    /// counted twice, and the shares are worked out in 64 bits. Carriers, vanity structures, alliance gains
    /// and battle-pass gains are not divided; permanent buffs go to neither part.
    /// </summary>
    public static Reward Divide(Reward reward, int parts, bool returnRemainder)
    {
        if (parts <= 1)
        {
            if (parts < 1)
            {
                LogUtils.LogError("Cannot divide a reward into " + parts + " parts");
            }

            return reward;
        }

        var share = Empty(reward);
        var remainder = Empty(reward);
        foreach (var buff in reward.GetBuffs())
        {
            if (!buff.Permanent)
            {
                var (part, rest) = Split(buff.Duration, parts);
                share.GetBuffs().Add(new Buff(buff.Subtype) { Duration = (int)part, Value = buff.Value, Modifier = buff.Modifier });
                remainder.GetBuffs().Add(new Buff(buff.Subtype) { Duration = (int)rest, Value = buff.Value, Modifier = buff.Modifier });
            }
        }

        foreach (var cache in reward.GetCaches())
        {
            var (part, rest) = Split(cache.Quantity, parts);
            share.GetCaches().Add(new Cache(cache.Type, cache.Subtype) { Quantity = (int)part });
            remainder.GetCaches().Add(new Cache(cache.Type, cache.Subtype) { Quantity = (int)rest });
        }

        foreach (var currency in reward.GetCurrencies())
        {
            var (part, rest) = Split(currency.Quantity, parts);
            AddPart(share.GetCurrencies(), Currency.Create(currency.Subtype, part), currency.Subtype);
            AddPart(remainder.GetCurrencies(), Currency.Create(currency.Subtype, rest), currency.Subtype);
        }

        foreach (var item in reward.GetItems())
        {
            var (part, rest) = Split(item.Quantity, parts);
            AddPart(share.GetItems(), Item.CreateItem(item.Subtype, (int)part, item.Level), item.Subtype);
            AddPart(remainder.GetItems(), Item.CreateItem(item.Subtype, (int)rest, item.Level), item.Subtype);
        }

        foreach (var unit in reward.GetUnits())
        {
            var (part, rest) = Split(unit.Quantity, parts);
            AddPart(share.GetUnits(), Unit.Create(unit.Subtype, unit.Owner, part), unit.Subtype);
            AddPart(remainder.GetUnits(), Unit.Create(unit.Subtype, unit.Owner, rest), unit.Subtype);
        }

        (share.BonusDailyDays, remainder.BonusDailyDays) = SplitInt(reward.BonusDailyDays, parts);
        (share.CarrierLimit, remainder.CarrierLimit) = SplitInt(reward.CarrierLimit, parts);
        (share.HeroXpGain, remainder.HeroXpGain) = Split(reward.HeroXpGain, parts);
        (share.AllianceCacheXpGain, remainder.AllianceCacheXpGain) = Split(reward.AllianceCacheXpGain, parts);
        (share.PurchaseXp, remainder.PurchaseXp) = Split(reward.PurchaseXp, parts);
        (share.VipPointsGain, remainder.VipPointsGain) = Split(reward.VipPointsGain, parts);
        (share.VipSecondsGain, remainder.VipSecondsGain) = SplitInt(reward.VipSecondsGain, parts);
        return returnRemainder ? remainder : share;
    }

    private static Reward Empty(Reward reward)
    {
        var empty = Reward.Create(new List<Currency>(), new List<Item>(), new List<Cache>(), new List<Unit>(), new List<Carrier>());
        empty.Subtype = reward.Subtype;
        return empty;
    }

    // A share of the amount for each of parts - 1 players, and what is left over for the last.
    private static (long Share, long Remainder) Split(long amount, int parts)
    {
        // Whole-number floor division: a double would round large amounts before they are split.
        var share = amount / parts;
        if (amount % parts != 0 && amount < 0)
        {
            share--;
        }

        return (share, amount - (share * (parts - 1)));
    }

    private static (int Share, int Remainder) SplitInt(int amount, int parts)
    {
        var (share, remainder) = Split(amount, parts);
        return ((int)share, (int)remainder);
    }

    private static void AddPart<T>(List<T> list, T? part, string? subtype)
        where T : class
    {
        if (part == null)
        {
            LogUtils.LogWarning("No document to divide a reward entry into: " + subtype);
            return;
        }

        list.Add(part);
    }
}
