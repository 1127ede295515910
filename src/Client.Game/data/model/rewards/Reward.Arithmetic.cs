using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Rewards;

/// <summary>Scaling a reward by the number of times it was earned.</summary>
public partial class Reward
{
    /// <summary>
    /// A new reward with every amount, duration and gain times <paramref name="multiple"/> and each carrier
    /// given that many times; the bonus daily reward, the premium pass and vanity structures stay as they are.
    /// This reward does not change.
    /// </summary>
    public Reward Multiply(int multiple)
    {
        var copy = new Reward(this);
        if (multiple == 1)
        {
            return copy;
        }

        copy.Scale(value => value * multiple, value => value * multiple);
        var multiplied = new List<Carrier>(copy.carriers.Count * Math.Max(multiple, 0));
        foreach (var carrier in copy.carriers)
        {
            for (var i = 0; i < multiple; i++)
            {
                multiplied.Add((Carrier)((ICloneable)carrier).Clone());
            }
        }

        copy.carriers.Clear();
        copy.carriers.AddRange(multiplied);
        return copy;
    }

    /// <summary>A new reward with every amount that <see cref="Multiply"/> scales divided, truncating, and no carriers; none for 0.</summary>
    public Reward? Divide(int divisor)
    {
        if (divisor == 0)
        {
            return null;
        }

        var copy = new Reward(this);
        if (divisor == 1)
        {
            return copy;
        }

        copy.Scale(value => value / divisor, value => value / divisor);
        copy.carriers.Clear();
        return copy;
    }

    /// <summary>
    /// Doubles the reward in place: currencies, items, troops and buff durations twice over, each carrier and
    /// cache given once more, and hero experience doubled. A read-only reward reports it and is still doubled.
    /// </summary>
    public void DoubleRewards()
    {
        if (readOnly)
        {
            FrameworkLogger.Error("This reward is marked readonly!");
        }

        carriers.AddRange(carriers.ToArray());
        foreach (var currency in currencies)
        {
            currency.Add(currency.Quantity);
        }

        foreach (var item in items)
        {
            item.Quantity *= 2;
        }

        foreach (var unit in units)
        {
            unit.Quantity *= 2;
        }

        foreach (var buff in buffs)
        {
            buff.Duration *= 2;
        }

        caches.AddRange(caches.ToArray());
        if (HeroXpGain > 0)
        {
            HeroXpGain *= 2;
        }
    }

    private void Scale(Func<long, long> scale64, Func<int, int> scale32)
    {
        foreach (var buff in allianceBuffs)
        {
            buff.Duration = scale32(buff.Duration);
        }

        foreach (var allianceItem in allianceItems)
        {
            allianceItem.Quantity = scale32(allianceItem.Quantity);
        }

        foreach (var buff in buffs)
        {
            buff.Duration = scale32(buff.Duration);
        }

        foreach (var cache in caches)
        {
            cache.Quantity = scale32(cache.Quantity);
        }

        foreach (var currency in currencies)
        {
            currency.Set(scale64(currency.Quantity));
        }

        foreach (var item in items)
        {
            item.Quantity = scale32(item.Quantity);
        }

        foreach (var unit in units)
        {
            unit.Quantity = scale64(unit.Quantity);
        }

        BonusDailyDays = scale32(BonusDailyDays);
        HeroXpGain = scale64(HeroXpGain);
        AllianceCacheXpGain = scale64(AllianceCacheXpGain);
        PurchaseXp = scale64(PurchaseXp);
        VipPointsGain = scale64(VipPointsGain);
        VipSecondsGain = scale32(VipSecondsGain);
        CarrierLimit = scale32(CarrierLimit);
        battlePassPoints = scale64(battlePassPoints);
    }
}
