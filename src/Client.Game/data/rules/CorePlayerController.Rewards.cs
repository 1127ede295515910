/*
 * Applies a reward to the session's current player, who is looked up through ModelSession and not
 * taken from the controller's attached player field. GrantReward runs its checks first, then
 * passes the reward through private helpers that share no state beyond their arguments. Experience
 * and bonus series, the carrier limit, carriers and battle-pass parts need a runtime Player, while
 * buffs, currencies, items, units and vanity structures also work through IPlayer. Hero experience
 * passes through GrantHeroXp(long) to the four-argument overload, which applies the modifier and
 * raises the event. Nothing is rolled back if a later step throws, so earlier parts stay granted.
 */
using System.Globalization;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Rules;

// Reward granting: the client applies a reward the moment it is earned; the server's later state replaces it.
public abstract partial class CorePlayerController
{
    private const long SecondsPerDay = 86400;

    /// <summary>
    /// Grants a reward <paramref name="quantity"/> times to the current player. A sale's
    /// <paramref name="multiplyPremiumCurrency"/> above 1 scales premium currencies (down) and purchase
    /// experience (up). Carriers, the carrier limit, battle-pass points and auto-used items are granted once.
    /// </summary>
    public virtual void GrantReward(Reward? reward, RewardSource source, int quantity, double multiplyPremiumCurrency)
    {
        if (IsDisposed)
        {
            return;
        }

        // This check comes before the quantity check because that one's message reads the reward's
        // subtype.
        if (reward == null)
        {
            FrameworkLogger.Error(string.Format(CultureInfo.InvariantCulture, "Reward was null in GrantReward() from {0}", source));
            return;
        }

        // Zero is refused along with negative counts, so the helpers below can rely on a quantity
        // of at least 1.
        if (quantity <= 0)
        {
            FrameworkLogger.Error("Invalid quantity for grant reward: " + reward.Subtype + " quantity: " + quantity);
            return;
        }

        // This local hides the controller's player field for the rest of the method. With no
        // current player the reward is dropped without a log entry.
        if (ModelSession.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        // A player that is only the game's view of one (no runtime player) takes the parts it can hold.
        var runtime = player as Player;
        // May be null, hence the null-conditional event calls here and in the helpers; the grants
        // themselves do not depend on it.
        var hub = ModelSession.GetPlayerEvents();
        if (runtime != null)
        {
            GrantExperienceAndVip(runtime, reward, quantity, multiplyPremiumCurrency);
            if (reward.CarrierLimit > 0)
            {
                runtime.CarrierLimit += reward.CarrierLimit;
            }
        }

        foreach (var buff in reward.GetBuffs())
        {
            player.BuffManager.AddBuff(buff, quantity);
        }

        if (runtime != null)
        {
            GrantBonusDaily(runtime, reward);
        }

        GrantCurrencies(player, hub, reward, source, quantity, multiplyPremiumCurrency);
        GrantItems(player, runtime, reward, quantity);
        if (runtime != null)
        {
            GrantCarriers(runtime, hub, reward);
        }

        GrantUnits(player, hub, reward, quantity);

        if (reward.GetVanityStructures().Count > 0)
        {
            var home = player.GetHomeCity();
            foreach (var vanity in reward.GetVanityStructures())
            {
                home?.GrantVanityReward(vanity);
            }

            // Raised once after the loop, so a reward with three vanity structures gives one
            // event, not three.
            hub?.InvokeVanityStructureEvent(new VanityStructureEventArgs(VanityStructureEventType.RewardsGranted));
        }

        if (runtime != null && reward.GetBattlePassPoints() > 0)
        {
            runtime.AddBattlePassPoints(reward.GetBattlePassPoints());
        }

        if (runtime != null && !string.IsNullOrEmpty(reward.GetBattlePassPremium()))
        {
            runtime.GrantBattlePassPremium(reward.GetBattlePassPremium());
            hub?.InvokeBattlePassEvent(new BattlePassEventArgs(BattlePassEventType.UnlockedPremium));
        }
    }

    /// <summary>Gives the living hero experience, with the player's experience modifier.</summary>
    public virtual void GrantHeroXp(long xp)
    {
        if (!IsDisposed && ModelSession.GetCurrentPlayer() is Player player)
        {
            // The caller has already multiplied by the reward quantity, so 1 is passed to avoid
            // counting it twice: 3 rewards of 50 arrive here as 150. A null hero, when none is
            // alive, is ignored by the overload.
            GrantHeroXp(player.GetHeroAlive(), xp, 1, true);
        }
    }

    /// <summary>Adds to the experience of the alliance's gift boxes; without an alliance it is lost, with a warning.</summary>
    public virtual void GrantAllianceCacheXp(long xp)
    {
        if (IsDisposed)
        {
            return;
        }

        // The warning also covers a missing player and one that is not a runtime Player, since the
        // three tests share this branch.
        if (ModelSession.GetCurrentPlayer() is not Player player || !player.HasAlliance() || player.RetrieveAlliance() is not { } alliance)
        {
            FrameworkLogger.Warning("Losing " + xp + " alliance cache XP, because player doesn't have an alliance.");
            return;
        }

        // SetCacheXp is given the new total, not the gain: 200 held plus 50 earned passes 250.
        alliance.SetCacheXp(alliance.CacheXp + xp);
    }

    private void GrantExperienceAndVip(Player player, Reward reward, int quantity, double multiplyPremiumCurrency)
    {
        // Gains of zero or less are skipped, here and in the blocks below. The player parameter is
        // not passed on, as GrantHeroXp looks up the session's current player again.
        if (reward.HeroXpGain > 0)
        {
            GrantHeroXp(quantity * reward.HeroXpGain);
        }

        if (reward.AllianceCacheXpGain > 0)
        {
            GrantAllianceCacheXp(quantity * reward.AllianceCacheXpGain);
        }

        if (reward.VipPointsGain > 0)
        {
            player.AddVipPoints(quantity * reward.VipPointsGain);
        }

        if (reward.VipSecondsGain > 0)
        {
            player.AddVipTime(unchecked(quantity * reward.VipSecondsGain));
        }

        if (reward.PurchaseXp > 0)
        {
            long amount = quantity * reward.PurchaseXp;
            // A multiplier of 1 or less leaves the amount as it is. Above 1 the result is rounded
            // up, so 5 at 1.5 gives 7.5 and grants 8.
            if (multiplyPremiumCurrency > 1)
            {
                amount = (long)Math.Ceiling(amount * multiplyPremiumCurrency);
            }

            player.AddPurchaseXp(amount);
        }
    }

    // A series still running is neither lengthened nor replaced.
    private static void GrantBonusDaily(Player player, Reward reward)
    {
        if (string.IsNullOrEmpty(reward.BonusDailyReward) || reward.BonusDailyDays < 1)
        {
            return;
        }

        long now = TimerManager.GetServerTimeSeconds();
        // The comparison is strict, so a series expiring at exactly this second can already be
        // replaced.
        if (player.BonusDailyExpireTime > now)
        {
            return;
        }

        // The double remainder keeps the offset between 0 and 86399 even for a negative time. For
        // now = 200000 the offset is 27200 and the day starts at 172800.
        long startOfToday = now - (((now % SecondsPerDay) + SecondsPerDay) % SecondsPerDay);
        // The extra day covers the rest of today, so the full days are counted from the next day's
        // start. With 7 days and a day start of 172800, expiry is 172800 + 8 × 86400 = 864000. The
        // 1L makes the sum long before it is multiplied.
        player.BonusDailyExpireTime = startOfToday + ((reward.BonusDailyDays + 1L) * SecondsPerDay);
        player.LastBonusDailyTime = now;
        player.BonusDailyReward = reward.BonusDailyReward;
    }

    private static void GrantCurrencies(IPlayer player, IPlayerEvents? hub, Reward reward, RewardSource source, int quantity, double multiplyPremiumCurrency)
    {
        foreach (var currency in reward.GetCurrencies())
        {
            long amount = currency.Quantity * quantity;
            // A bad entry is logged and skipped alone; the reward's other currencies are still
            // granted.
            if (amount < 1)
            {
                FrameworkLogger.Error("Currency quantity is incorrect: " + currency.Subtype + " quantity: " + amount);
                continue;
            }

            if (currency.Premium)
            {
                if (multiplyPremiumCurrency > 1)
                {
                    // Rounded down, unlike purchase experience: 5 at 1.5 grants 7. The event,
                    // wallet and counter below all use this scaled amount.
                    amount = (long)Math.Floor(amount * multiplyPremiumCurrency);
                }

                // Only premium currencies raise this event, and it goes out before the wallet is
                // credited, so a handler must take the amount from the arguments, not from the
                // balance.
                hub?.InvokePlayerRewardEvent(new PlayerRewardCurrencyEventArgs(currency.Subtype, amount, source));
            }

            player.CurrencySet.Add(currency.Subtype, amount);
            player.AdjustCounter(currency.Subtype + "_rewarded", amount);
        }
    }

    private static void GrantItems(IPlayer player, Player? runtime, Reward reward, int quantity)
    {
        foreach (var item in reward.GetItems())
        {
            // Auto-used items never enter the inventory; for a player without a runtime Player
            // they are only logged.
            if (item.AutoUse)
            {
                FrameworkLogger.Message("auto using " + item.Subtype + " from reward");
                if (runtime != null)
                {
                    SharedItemUtils.PerformItemUseActions(runtime, item.Subtype, item.Quantity);
                }

                continue;
            }

            // A negative level is stored as 0. Two of an item in a reward granted 3 times adds 6.
            player.Inventory.AddItem(item.Subtype, item.Quantity * quantity, Math.Max(item.Level, 0), false);
        }
    }

    private static void GrantCarriers(Player player, IPlayerEvents? hub, Reward reward)
    {
        foreach (var carrier in reward.GetCarriers())
        {
            // Must be worked out before AddCarrier, or the new carrier could match itself and
            // never count as a first unlock. Subtypes are compared without regard to case.
            bool firstUnlock = !player.GetMarchCarriers().Exists(held => string.Equals(held.Subtype, carrier.Subtype, StringComparison.OrdinalIgnoreCase));
            player.AddCarrier(carrier);
            player.AdjustCounter("carriers_rewarded", 1);
            hub?.InvokeCarrierEvent(new CarrierEventArgs(carrier, CarrierEventType.NewReceived, firstUnlock));
        }
    }

    // Defence units and every unit of a city without a shelter stay with the city; the others go to the shelter.
    private static void GrantUnits(IPlayer player, IPlayerEvents? hub, Reward reward, int quantity)
    {
        if (reward.GetUnits().Count == 0)
        {
            return;
        }

        var home = player.GetHomeCity();
        var shelterSubtype = SharedPlayerUtils.GetServiceNoErrors<IStructureService>()?.GetShelterSubtype();
        // Null when there is no home city, no structure service or shelter subtype, or no such
        // structure; the loop then takes the city branch for all units.
        var shelter = home == null || shelterSubtype == null ? null : home.GetStructureByBuildingSubtype(shelterSubtype);
        foreach (var unit in reward.GetUnits())
        {
            // The owner and quantity are written to a clone so that the reward's own unit keeps
            // its values and can be granted again. If cloning gives null, a new unit carries over
            // only type and subtype.
            var clone = unit.Clone() ?? new Unit(unit.Type, unit.Subtype);
            clone.Owner = player.GetUniqueId();
            clone.Quantity = quantity * unit.Quantity;
            // Read after the quantity is set, so that the power describes the group as granted.
            long power = clone.GetCurrentPower();
            player.AddTrialProgress(TrialSource.TrainUnits, (int)Math.Min(clone.Quantity, int.MaxValue), null, null, clone.UnitType?.Subtype);
            // Trial progress takes an int, so larger values are capped: a power of 3,000,000,000
            // counts as 2,147,483,647. The challenge points and player power below get the full
            // long.
            player.AddTrialProgress(TrialSource.TrainUnitPower, (int)Math.Min(power, int.MaxValue), null, null, null);
            player.AddChallengePoints(ChallengePoint.GainPowerUnits, power, null, null, null, null);
            player.AddPower(power, true, PowerChangeSource.Reward);
            if (shelter == null || clone.IsDefenseUnit())
            {
                home?.AddUnits(clone);
            }
            else
            {
                shelter.AddUnit(clone);
            }
        }

        // Sent once for the whole batch, with the reward's own units, whose quantities are for a
        // single grant; the shelter argument can be null.
        hub?.InvokeUnitEvent(new ShelterEventArgs(ShelterEventType.Sheltered, shelter, reward.GetUnits()));
    }
}
