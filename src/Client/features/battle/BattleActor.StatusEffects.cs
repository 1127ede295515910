using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Features.Battle.Events;
using Zorvikar.Client.Ui.Presentation.Battles;
using static Zorvikar.Client.Ui.Presentation.Battles.AbilityDefines;

namespace Zorvikar.Client.Features.Battle;

public sealed partial class BattleActor
{
    private static readonly string[] StartTurnSubtypes = [stunSubtype, freezeSubtype, confusionSubtype, actionPointGainSubtype];
    private static readonly string[] AbilityResolutionSubtypes = [blindSubtype];
    private static readonly string[] EffectTargetSubtypes = [deflectSubtype];
    private static readonly string[] FinalResolutionSubtypes = [redirectionSubtype, counterattackSubtype];

    /// <summary>
    /// A stackable effect matches the same ability's effect of its subtype, any other effect its subtype alone. A
    /// match is replaced when the subtype refreshes and kept otherwise; an immunity keeps a new effect out.
    /// </summary>
    public void AddStatusEffect(StatusEffect effect)
    {
        string? subtype = effect.Subtype;
        bool stackable = AbilityUtils.IsStackableEffect(subtype);
        int match = -1;
        for (int i = 0; i < currentStatusEffects.Count && match < 0; i++)
        {
            StatusEffect existing = currentStatusEffects[i];
            if (existing.Subtype == subtype && (!stackable || existing.EffectSourceSubtype == effect.EffectSourceSubtype))
            {
                match = i;
            }
        }

        if (match >= 0)
        {
            if (!AbilityUtils.IsRefreshable(subtype))
            {
                return;
            }

            currentStatusEffects.RemoveAt(match);
        }
        else if (IsImmuneTo(subtype))
        {
            return;
        }

        currentStatusEffects.Add(effect);
        Battle?.battleEvents.FireStatusEffectActionEvent(new StatusEffectEventArgs(subtype ?? string.Empty, Id));
    }

    public bool IsImmuneTo(string? subtype)
    {
        foreach (StatusEffect immunity in StatusEffectImmunities)
        {
            if (string.Equals(immunity.Subtype, subtype, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }

    public List<StatusEffect>? GetStatusEffects(string? subtype) =>
        string.IsNullOrEmpty(subtype) ? null : OfSubtype(subtype);

    /// <summary>
    /// The first redirection on the actor that another actor standing in the battle placed, with that protector;
    /// none when no such redirection is held.
    /// </summary>
    internal (StatusEffect Redirection, BattleActor Protector)? RedirectionOf(BattleController battle)
    {
        foreach (StatusEffect effect in currentStatusEffects)
        {
            if (effect.Subtype == AbilityDefines.redirectionSubtype && effect.EffectSourceActorId != Id && battle.GetActorFromCurrentActors(effect.EffectSourceActorId) is { } protector)
            {
                return (effect, protector);
            }
        }

        return null;
    }

    public List<StatusEffect> GetStatusEffects() => currentStatusEffects.ConvertAll(effect => effect.Clone());

    public int GetStatusEffectCount() => currentStatusEffects.Count;

    public bool HasStatusEffect(string? subtype) => FirstOf(subtype) is not null;

    public StatusEffect? GetStatusEffect(string? subtype) => FirstOf(subtype)?.Clone();

    public StatusEffect? GetStatusEffect(string? effectSourceSubtype, string? effectSubtype) =>
        FindFromSource(effectSourceSubtype, effectSubtype)?.Clone();

    public bool IsStatusEffectPresent(string? effectSourceSubtype, string? effectSubtype) => FindFromSource(effectSourceSubtype, effectSubtype) != null;

    /// <summary>The effect itself, not a copy, for a reader that only reads it at once.</summary>
    internal StatusEffect? HeldStatusEffect(string? effectSourceSubtype, string? effectSubtype) => FindFromSource(effectSourceSubtype, effectSubtype);

    public List<StatusEffect> GetStartTurnStatusEffects() => OfSubtypes(StartTurnSubtypes);

    /// <summary>The effects that act as the actor's turn starts, added to <paramref name="into"/>.</summary>
    internal void AddStartTurnStatusEffects(List<StatusEffect> into)
    {
        foreach (StatusEffect effect in currentStatusEffects)
        {
            if (Array.IndexOf(StartTurnSubtypes, effect.Subtype) >= 0)
            {
                into.Add(effect);
            }
        }
    }

    public List<StatusEffect> GetAbilityResolutionStatusEffects() => OfSubtypes(AbilityResolutionSubtypes);

    public List<StatusEffect> GetEffectResolutionStatusEffectsEffectTarget() => OfSubtypes(EffectTargetSubtypes);

    public List<StatusEffect> GetFinalEffectResolutionStatusEffects() => OfSubtypes(FinalResolutionSubtypes);

    /// <summary>What the actor's attack increases add to an outgoing effect of that subtype; only damage-like effects gain.</summary>
    public double GetAbilityUserModifiers(string? effectSubtype)
    {
        if (!AbilityUtils.IsCompatibleStatusEffect(effectSubtype, attackIncreaseSubtype))
        {
            return 0;
        }

        double total = 0;
        foreach (StatusEffect effect in currentStatusEffects)
        {
            if (effect.Subtype == attackIncreaseSubtype)
            {
                total += effect.GetValue();
            }
        }

        return total;
    }

    /// <summary>Drops what the defeated actor kept up on this one: heals, protections, taunts and the like.</summary>
    public void RemoveDeadActorsStatusEffects(BattleActor actor)
    {
        // In order, as a removal of all that match would leave the rest.
        int kept = 0;
        for (int i = 0; i < currentStatusEffects.Count; i++)
        {
            StatusEffect effect = currentStatusEffects[i];
            if (!(AbilityUtils.IsStatusEffectRemovedOnDeath(effect.Subtype) && effect.EffectSourceActorSubtype == actor.Subtype && effect.EffectSourceActorId == actor.Id))
            {
                currentStatusEffects[kept++] = effect;
            }
        }

        currentStatusEffects.RemoveRange(kept, currentStatusEffects.Count - kept);
    }

    /// <summary>
    /// The end of one of the actor's own actions: immunities count down, then each status effect ticks and counts
    /// down, and one that runs out may leave an immunity behind. An immunity earned here is first counted in the
    /// next call.
    /// </summary>
    public void ResolveEndTurnStatusEffects()
    {
        for (int i = StatusEffectImmunities.Count - 1; i >= 0; i--)
        {
            if (StatusEffectImmunities[i].DecreaseTimer())
            {
                StatusEffectImmunities.RemoveAt(i);
            }
        }

        int index = 0;
        while (index < currentStatusEffects.Count)
        {
            StatusEffect effect = currentStatusEffects[index];
            Tick(effect);
            if (!effect.DecreaseTimer())
            {
                index++;
                continue;
            }

            if (AbilityUtils.GainStatusEffectImmunity(effect.Subtype))
            {
                StatusEffect immunity = ImmunityFrom(effect);
                StatusEffectImmunities.Add(immunity);
                Battle?.AddStatusEffectImmunity(effect, TurnIndex);
            }

            currentStatusEffects.Remove(effect);
        }
    }

    private void Tick(StatusEffect effect)
    {
        double value = effect.GetValue() * AbilityUtils.GetStatusEffectModifier(AssignedCarrier, effect.Subtype);
        switch (effect.Subtype)
        {
            case damageSubtype or drainSubtype or bleedSubtype or burnSubtype:
                BattleActor? source = Battle?.GetActorFromAllRecordedActors(effect.EffectSourceActorId);
                if (source == null)
                {
                    return;
                }

                int damage = CalculateDamage(value * source.GetAttributeValue(DamageAttribute));
                DealStatusEffectDamage(damage, effect.Subtype);
                if (effect.Subtype == drainSubtype)
                {
                    Battle?.ResolveDrainDamage(source.TurnIndex, damage);
                }

                break;
            case healSubtype:
                DoHeal(value);
                break;
            case poisonSubtype:
                DealPoisonDamage(value);
                break;
        }
    }

    private StatusEffect ImmunityFrom(StatusEffect effect)
    {
        int duration = AbilityUtils.GetStatusEffectImmunityDuration(AssignedCarrier);
        return new StatusEffect(new StatusEffectMold
        {
            subtype = effect.Subtype!,
            source_actor_id = effect.EffectSourceActorId,
            source_actor_subtype = effect.EffectSourceActorSubtype,
            source_subtype = effect.EffectSourceSubtype,
            modifier = effect.EffectModifier,
            value = effect.EffectValue,
            duration = duration,
            remaining_duration = duration,
        });
    }

    private StatusEffect? FindFromSource(string? effectSourceSubtype, string? effectSubtype)
    {
        if (string.IsNullOrEmpty(effectSourceSubtype) || string.IsNullOrEmpty(effectSubtype))
        {
            return null;
        }

        foreach (StatusEffect effect in currentStatusEffects)
        {
            if (effect.EffectSourceSubtype == effectSourceSubtype && effect.Subtype == effectSubtype)
            {
                return effect;
            }
        }

        return null;
    }

    // Asked several times a turn: a walk of the list, without a closure.
    private StatusEffect? FirstOf(string? subtype)
    {
        if (string.IsNullOrEmpty(subtype))
        {
            return null;
        }

        foreach (StatusEffect effect in currentStatusEffects)
        {
            if (effect.Subtype == subtype)
            {
                return effect;
            }
        }

        return null;
    }

    private List<StatusEffect> OfSubtype(string subtype)
    {
        var found = new List<StatusEffect>();
        foreach (StatusEffect effect in currentStatusEffects)
        {
            if (effect.Subtype == subtype)
            {
                found.Add(effect);
            }
        }

        return found;
    }

    // A copy, since resolving the effects found changes the actor's own; most turns find none, and share one empty
    // list that is only read.
    private List<StatusEffect> OfSubtypes(string[] subtypes)
    {
        List<StatusEffect>? found = null;
        foreach (StatusEffect effect in currentStatusEffects)
        {
            if (Array.IndexOf(subtypes, effect.Subtype) >= 0)
            {
                (found ??= []).Add(effect);
            }
        }

        return found ?? NoStatusEffects;
    }

    private static readonly List<StatusEffect> NoStatusEffects = [];
}
