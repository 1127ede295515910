using Zorvikar.Client.Features.Battle.Events;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Widgets;
using static Zorvikar.Client.Ui.Presentation.Battles.AbilityDefines;

namespace Zorvikar.Client.Features.Battle;

public sealed partial class BattleActor
{
    /// <summary>
    /// The last stage of every hit and tick: divided by the armour when it has any, scaled by the final damage
    /// modifier, cut toward zero. The attacker's scaling has already been applied.
    /// </summary>
    public int CalculateDamage(double damage)
    {
        double armour = GetAttributeValue(ArmourAttribute);
        double reduced = armour > 0 ? damage / armour : damage;
        return (int)(reduced * GetFinalDamageModifier());
    }

    /// <summary>
    /// 1 plus the weakens less the shields, floored at 0: shields above the weakens would otherwise turn a hit
    /// into a heal past the maximum health.
    /// </summary>
    public double GetFinalDamageModifier()
    {
        double modifier = 1;
        foreach (var effect in currentStatusEffects)
        {
            if (effect.Subtype == weakenSubtype)
            {
                modifier += effect.GetValue();
            }
            else if (effect.Subtype == shieldSubtype)
            {
                modifier -= effect.GetValue();
            }
        }

        return Math.Max(0, modifier);
    }

    /// <summary>Computed and never applied; kept for the damage preview's sake.</summary>
    public double GetTotalArmorModifier() => 1;

    public void DealDamage(int value)
    {
        LoseHealth(value);
        FireEffect(damageSubtype, value, false);
    }

    public void DealStatusEffectDamage(int value, string? damageSubtype)
    {
        LoseHealth(value);
        FireEffect(damageSubtype ?? AbilityDefines.damageSubtype, value, true);
    }

    public void DealFinalDamage(int value) => LoseHealth(value);

    /// <summary>A share of the maximum health, at least 1, capped at the maximum.</summary>
    public void DoHeal(double value)
    {
        int amount = Math.Max(1, (int)(MaxHealth * value));
        CurrentHealth = Math.Min(MaxHealth, CurrentHealth + amount);
        FireEffect(healSubtype, amount, false);
    }

    public void DoFlatValueHeal(double value)
    {
        CurrentHealth = Math.Min(MaxHealth, CurrentHealth + (int)value);
        FireEffect(healSubtype, value, false);
    }

    /// <summary>A share of the maximum health, at least 1, past armour and shields.</summary>
    public void DealPoisonDamage(double value)
    {
        if (value >= 1)
        {
            LogUtils.LogWarning("Poison effects should not have a value equal to or over 1!");
            return;
        }

        int amount = Math.Max(1, (int)(MaxHealth * value));
        LoseHealth(amount);
        FireEffect(poisonSubtype, amount, true);
    }

    public void ApplyInstantSlow(double value)
    {
        if (value >= 1)
        {
            LogUtils.LogWarning("Slow status effect should not be more than 1!");
            return;
        }

        CurrentSpeedPoints = (1 - value) * CurrentSpeedPoints;
        FireEffect(slowSubtype, value, false);
    }

    private void LoseHealth(int value) => CurrentHealth = Math.Max(0, CurrentHealth - value);

    private void FireEffect(string subtype, double value, bool isStatusEffect) =>
        Battle?.battleEvents.FireAbilityEffectActionEvent(subtype, value, Id, isStatusEffect);
}
