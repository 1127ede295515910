using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

// Hero energy and experience.
public abstract partial class CorePlayerController
{
    /// <summary>Adds the energy, of any sign, to the hero and announces it; a negative result is kept and logged.</summary>
    public virtual void AdjustHeroEnergy(Hero? hero, int energy)
    {
        if (hero == null)
        {
            return;
        }

        hero.Energy += energy;
        if (hero.Energy < 0)
        {
            LogUtils.LogError("Hero energy went negative");
        }

        GetPlayerEvents()?.InvokeHeroEnergyChangedEvent();
    }

    /// <summary>
    /// Gives the hero <paramref name="xp"/> × <paramref name="itemQuantity"/> experience, with the player's
    /// "hero_xp_modifier" when <paramref name="applyModifier"/>; it counts for the hero-experience challenges.
    /// </summary>
    public virtual void GrantHeroXp(Hero? hero, long xp, int itemQuantity, bool applyModifier)
    {
        if (hero == null || IsDisposed)
        {
            return;
        }

        long amount = xp * itemQuantity;
        var current = ModelSession.GetCurrentPlayer();
        if (applyModifier && current != null)
        {
            amount = Hero.ApplyXpModifier(current, amount);
        }

        hero.AdjustXp(amount);
        current?.AddChallengePoints(ChallengePoint.HeroXp, amount, null, null, null, null);
        GetPlayerEvents()?.InvokeHeroXpChangedEvent();
    }

    /// <summary>Takes experience from the hero, never below what its current level requires, so a hero never loses a level.</summary>
    public virtual void DeductHeroXp(Hero? hero, long xp)
    {
        if (hero == null)
        {
            LogUtils.LogError("Hero is not available, cannot apply xp loss!");
            return;
        }

        if (xp < 1)
        {
            LogUtils.LogWarning("No Experience lost from hero, xp attempted to be deducted: " + xp);
            return;
        }

        long floor = hero.GetCurrentLevel()?.XpRequired ?? 0;
        long remaining = Math.Max(hero.Xp - xp, floor);
        if (remaining != hero.Xp)
        {
            hero.SetXp(remaining);
            GetPlayerEvents()?.InvokeHeroXpChangedEvent();
        }
    }

    /// <summary>Gives the carrier <paramref name="xp"/> × <paramref name="itemQuantity"/> experience; its level is not worked out again here.</summary>
    public virtual void GrantCarrierXp(Carrier? carrier, long xp, int itemQuantity)
    {
        if (carrier == null || IsDisposed)
        {
            return;
        }

        carrier.Xp += xp * itemQuantity;
        GetPlayerEvents()?.InvokeCarrierEvent(new CarrierEventArgs(carrier, CarrierEventType.XPChanged, false));
    }
}
