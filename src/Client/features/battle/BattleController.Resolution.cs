/*
 * Carries an ability from its animation to its effects on the actors and on to the next queued
 * ability or the end of the turn. PlayAbilityAnimation hands the stage an impact; when the stage
 * calls it, the effects resolve, the entry at the head of abilityQueue is removed, and
 * OnAbilityResolved plays the new head or posts FinishTurnStep. Actors are named by their index in
 * currentActors, so indexes hold only until that list changes. Walks over a side use a lent copy
 * of it. Effects with a duration become status effects; the others act at once, and damage may
 * append a counterattack to the queue.
 */
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Features.Battle.Events;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Widgets;
using static Zorvikar.Client.Ui.Presentation.Battles.AbilityDefines;

namespace Zorvikar.Client.Features.Battle;

public sealed partial class BattleController
{
    /// <summary>
    /// Counts the ability as resolving from here until its landing, then gives the stage the impact
    /// to call. It does not touch abilityQueue: the entry being played stays at the head until it
    /// lands.
    /// </summary>
    public void PlayAbilityAnimation(int turnIndex, CarrierAbility ability, int targetIndex)
    {
        numOfResolvingAbilities++;
        // Takes an impact that has already landed when there is one, so the stack grows only to
        // the number of impacts in flight at the same time.
        AbilityImpact impact = spareImpacts.TryPop(out AbilityImpact? spare) ? spare : new AbilityImpact(this);
        stage.PlayAbility(this, turnIndex, ability, targetIndex, impact.Aim(turnIndex, ability, targetIndex));
    }

    // The impacts that have landed, each ready for the next ability: every turn plays an ability or more.
    private readonly Stack<AbilityImpact> spareImpacts = new();

    // An ability's landing, a continuation of the battle now running as Continue makes one, in one object that is
    // aimed again once it has landed: a stage calls an impact once.
    private sealed class AbilityImpact
    {
        private readonly BattleController battle;
        private readonly Action land;
        /// <summary>
        /// The battle's generation when the impact was aimed, compared with the current one at
        /// landing.
        /// </summary>
        private int generation;
        private int turnIndex;
        /// <summary>
        /// Null while the impact is spare; set by Aim and cleared by Land, so it also tells whether
        /// a landing is still owed.
        /// </summary>
        private CarrierAbility? ability;
        private int targetIndex;

        public AbilityImpact(BattleController battle)
        {
            this.battle = battle;
            // The delegate is made once per object and returned by each Aim, so aiming again
            // allocates nothing.
            land = Land;
        }

        /// <summary>
        /// Overwrites the whole state of the impact, so it may be called only on a new impact or
        /// one popped from spareImpacts, never on one still in flight.
        /// </summary>
        public Action Aim(int user, CarrierAbility used, int target)
        {
            generation = battle.generation;
            turnIndex = user;
            ability = used;
            targetIndex = target;
            return land;
        }

        private void Land()
        {
            // A call on an impact that has landed and has not been aimed again does nothing, which
            // keeps one landing from resolving or being pushed as spare twice.
            if (ability is not { } used)
            {
                return;
            }

            // Spare before the landing goes on: what it sets off (a counter) may play the next ability at once.
            (int at, int user, int target) = (generation, turnIndex, targetIndex);
            // Cleared before the push, so that nothing on the spare stack still holds an ability.
            // The values needed below are already in locals, as a new Aim may overwrite the
            // fields.
            ability = null;
            battle.spareImpacts.Push(this);
            // An impact aimed under an earlier generation resolves nothing, since its indexes
            // belong to another run of the battle. The object has been given back by then and can
            // still be reused.
            if (at == battle.generation)
            {
                battle.ResolveAllAbilityEffects(user, used, target);
            }
        }
    }

    /// <summary>
    /// The impact of the queue's first ability: its event, its effects, its user's ticks; then the next queued
    /// ability, or the turn's end. An entry whose user has gone or fallen is dropped, so the turn still closes.
    /// </summary>
    public void ResolveAllAbilityEffects(int turnIndex, CarrierAbility ability, int targetIndex)
    {
        BattleActor? user = GetActor(turnIndex);
        if (user == null)
        {
            LogUtils.LogError("Turn index was out of range when resolving ability effects.");
        }
        else if (user.CurrentHealth > 0)
        {
            // The notice goes out before the effects, so its target ids are read from the actors
            // as they stand before the ability changes them.
            battleEvents.FireTurnActionEvent(AbilityTargetActorIDs(ability, user.Id, targetIndex), ability);
            ResolveAllAbilityEffects(ability, GetActor(targetIndex), turnIndex);
            // The user's ticks come after its ability's effects, and they run for a
            // counterattacker too, since the user here is whoever played this ability.
            user.ResolveEndTurnStatusEffects();
        }
        else
        {
            // The other overload lowers the count at its end, but it is not called for a fallen
            // user, so the count is lowered here.
            numOfResolvingAbilities--;
        }

        // The entry that has just landed is at index 0, and a counterattack raised by it was added
        // at the end. With A landing and C its counter, the queue is [A, C]; removing the head
        // leaves C to play next.
        if (abilityQueue.Count > 0)
        {
            abilityQueue.RemoveAt(0);
        }

        OnAbilityResolved();
    }

    public void OnAbilityResolved()
    {
        if (abilityQueue.Count == 0)
        {
            // The end of the turn is posted to the run queue and not called from inside the
            // landing.
            RunQueue.Post(FinishTurnStep);
            return;
        }

        // Only read here, not removed: ResolveAllAbilityEffects takes the entry off when it lands,
        // so the queue stays non-empty while an ability is in the air.
        AbilityUsedData next = abilityQueue[0];
        PlayAbilityAnimation(next.turnIndex, next.ability, next.targetIndex);
    }

    /// <summary>
    /// Gives a new array for one or more ids, so the caller may keep it, unlike the arrays used for
    /// the landing's notice.
    /// </summary>
    public long[] GetAbilityTargetActorIDs(CarrierAbility? ability, long turnActorID, int targetActorIndex) =>
        AbilityTargetActorIDs(ability, turnActorID, targetActorIndex, kept: false);

    // The ids of an ability's targets for its landing's notice, in an array kept for each count of targets: every
    // ability lands once or more, and the notice's handlers keep no array (the log copies it).
    private readonly long[]?[] keptTargetIds = new long[]?[8];

    /// <summary>
    /// With kept left true the result is shared: the next call with the same number of targets
    /// overwrites it, so it must be read or copied before then.
    /// </summary>
    private long[] AbilityTargetActorIDs(CarrierAbility? ability, long turnActorID, int targetActorIndex, bool kept = true)
    {
        if (ability == null)
        {
            LogUtils.LogError("Ability was null when trying to get target!");
            return [];
        }

        AbilityTarget target = AbilityTargetConverter.Get(ability.Target);
        if (AbilityUtils.IsTargetedAbility(target))
        {
            // A single target that is gone gives an empty array and no error, as it may have left
            // the turn order.
            if (GetActor(targetActorIndex) is not { } single)
            {
                return [];
            }

            long[] one = IdArray(1, kept);
            one[0] = single.Id;
            return one;
        }

        // A user no longer among the current actors is taken to be on the player's side. The side
        // is then the user's own for AllyTeam and AllAllies, and the opposing one for any other
        // target that is not single.
        ActorOwner userOwner = GetActorFromCurrentActors(turnActorID)?.Owner ?? ActorOwner.Player;
        using LentSide side = LendSide(userOwner, same: target is AbilityTarget.AllyTeam or AbilityTarget.AllAllies);
        long[] ids = IdArray(side.Actors.Count, kept);
        for (int i = 0; i < ids.Length; i++)
        {
            ids[i] = side.Actors[i].Id;
        }

        return ids;
    }

    /// <summary>
    /// The length always equals count, since readers go by the array's length. Kept arrays serve
    /// counts 1 to 7, each in the slot of its own number: three targets reuse slot 3. Eight or more
    /// get a new array each time, and zero gives an empty one.
    /// </summary>
    private long[] IdArray(int count, bool kept)
    {
        if (!kept || count == 0 || count >= keptTargetIds.Length)
        {
            return count == 0 ? [] : new long[count];
        }

        return keptTargetIds[count] ??= new long[count];
    }

    /// <summary>The blind rule, then each effect in order; the threat is the user's only when something resolved.</summary>
    public void ResolveAllAbilityEffects(CarrierAbility ability, BattleActor? targetActor, int turnIndex)
    {
        // The effects take an index, so the target is looked up again by id. No target, or one no
        // longer in the list, gives -1, which the damage, heal, slow and status methods pass over.
        int targetIndex = targetActor == null ? -1 : IndexOfId(currentActors, targetActor.Id);

        // The blind that counts is the one on the actor whose turn it is, also for a counterattack in that turn.
        BattleActor turnActor = currentActors[CurrentTurnIndex];
        bool blinded = turnActor.HasStatusEffect(blindSubtype);
        AbilityTarget target = AbilityTargetConverter.Get(ability.Target);
        // Blindness stops only abilities that are not assists; an assist resolves in full even for
        // a blinded actor.
        if (!blinded || AbilityUtils.IsAssistAbility(target))
        {
            foreach (CarrierAbilityEffect effect in ability.GetEffects())
            {
                ResolveAbilityEffect(effect, targetIndex, turnIndex);
            }

            // Added once per ability, after all its effects, so a miss through blindness adds no
            // threat.
            turnActor.ModifyThreatValue(ability.Threat);
        }
        else if (AbilityUtils.IsTargetedAbility(target))
        {
            if (targetActor != null)
            {
                // A miss changes no health: the effect event with value 0 is its only result, here
                // for the one target and below for each opposing actor.
                FireEffect(blindSubtype, 0, targetActor.Id, true);
            }
        }
        else
        {
            using LentSide opposing = LendSide(turnActor.Owner, same: false);
            foreach (BattleActor missed in opposing.Actors)
            {
                FireEffect(blindSubtype, 0, missed.Id, true);
            }
        }

        // Pairs with the increment in PlayAbilityAnimation. An ability that raises one
        // counterattack counts up twice and down twice by the time both have landed.
        numOfResolvingAbilities--;
    }

    public void ResolveAbilityEffect(CarrierAbilityEffect effect, int targetIndex, int turnIndex)
    {
        BattleActor? user = GetActor(turnIndex);
        string subtype = effect.Subtype ?? string.Empty;
        // Without a user the modifier is 0, which leaves the value unscaled.
        double modifiers = user?.GetAbilityUserModifiers(subtype) ?? 0;
        AbilityEffectTarget effectTarget = AbilityEffectTargetConverter.Get(effect.Target);
        // The duration decides before the subtype does: a burn of duration 2 becomes a status
        // effect, while a burn of duration 0 deals its damage now in the switch below.
        if (effect.Duration > 0)
        {
            ResolveStatusEffect(effect, subtype, modifiers, effectTarget, user, targetIndex, turnIndex);
            return;
        }

        ActorOwner owner = user?.Owner ?? ActorOwner.Player;
        ActorOwner opposite = BattleActor.GetOppositeOwner(owner);
        switch (subtype, effectTarget)
        {
            case (damageSubtype or burnSubtype or bleedSubtype or drainSubtype or counterattackSubtype, AbilityEffectTarget.Self):
                DealDamage(effect.Value, subtype, modifiers, turnIndex, turnIndex);
                break;
            case (damageSubtype or burnSubtype or bleedSubtype or drainSubtype or counterattackSubtype, AbilityEffectTarget.Target):
                DealDamage(effect.Value, subtype, modifiers, turnIndex, targetIndex);
                break;
            case (damageSubtype or burnSubtype or bleedSubtype or drainSubtype or counterattackSubtype, AbilityEffectTarget.AllyTeam):
                DealDamageToActors(effect.Value, subtype, modifiers, turnIndex, owner);
                break;
            case (damageSubtype or burnSubtype or bleedSubtype or drainSubtype or counterattackSubtype, AbilityEffectTarget.EnemyTeam):
                DealDamageToActors(effect.Value, subtype, modifiers, turnIndex, opposite);
                break;

            // A heal aimed at the user goes to the ability's target, as the server replays it.
            case (healSubtype, AbilityEffectTarget.Self or AbilityEffectTarget.Target):
                HealTarget(effect.Value, targetIndex);
                break;
            case (healSubtype, AbilityEffectTarget.AllyTeam):
                // No actor has turn index -1, so nobody is skipped and the user is healed too. The
                // AllAllies case passes the user's own index to leave it out.
                HealAll(effect.Value, owner, -1);
                break;
            case (healSubtype, AbilityEffectTarget.AllAllies):
                HealAll(effect.Value, owner, turnIndex);
                break;
            case (slowSubtype, AbilityEffectTarget.Self):
                SlowActor(effect.Value, CurrentTurnIndex);
                break;
            case (slowSubtype, AbilityEffectTarget.Target):
                SlowActor(effect.Value, targetIndex);
                break;
            case (slowSubtype, AbilityEffectTarget.AllyTeam):
                SlowActors(effect.Value, owner);
                break;
            case (slowSubtype, AbilityEffectTarget.EnemyTeam):
                SlowActors(effect.Value, opposite);
                break;
            case (tauntSubtype, AbilityEffectTarget.Self):
                if (user != null)
                {
                    // The cast drops the fraction: a value of 2.9 adds 2.
                    user.Threat += (long)effect.Value;
                }

                break;
            case (actionPointGainSubtype, AbilityEffectTarget.Owner):
                if (user == null)
                {
                    LogUtils.LogError("Turn actor was null when trying to apply ability effect!");
                    break;
                }

                // The points are gained for the user's side, while the event names the user as the
                // actor to show them on.
                GainActionPoints(owner, effect.Value);
                FireEffect(actionPointGainSubtype, effect.Value, user.Id, false);
                break;
            case (damageSubtype or burnSubtype or bleedSubtype or drainSubtype or counterattackSubtype or healSubtype or slowSubtype
                or tauntSubtype or actionPointGainSubtype, _):
                LogUtils.LogError("Invalid effect target for effect name: " + subtype);
                // Reached by a known subtype whose target has no case above. The effect is dropped
                // and the ability's remaining effects still resolve.
                break;
            default:
                LogUtils.LogError("Unrecognised ability effect name: " + subtype);
                break;
        }
    }

    /// <summary>The hit before the target's reactions: the user's damage scaled by its modifiers, through the target's armour.</summary>
    public int CalculateDamage(double value, double turnActorModifiers, int sourceActorIndex, int targetIndex)
    {
        // An index of -1 or past the end means a missing actor, and the hit is then 0.
        if (targetIndex < 0 || sourceActorIndex < 0 || targetIndex >= currentActors.Count || sourceActorIndex >= currentActors.Count)
        {
            return 0;
        }

        // With a modifier of 0.2, a damage attribute of 100 and a value of 1.5, raw is 1.2 * 150 =
        // 180. A modifier below -1 would make it negative, so it is raised to 0 before the
        // target's own calculation.
        double raw = (turnActorModifiers + 1) * (currentActors[sourceActorIndex].GetAttributeValue(BattleActor.DamageAttribute) * value);
        return currentActors[targetIndex].CalculateDamage(Math.Max(raw, 0));
    }

    /// <summary>Damage to one actor with its deflection, redirections, drain and counterattack.</summary>
    public void DealDamage(double value, string effectSubtype, double turnActorModifiers, int sourceActorIndex, int targetIndex)
    {
        if (GetActor(targetIndex) is not { } target || GetActor(sourceActorIndex) is not { } source)
        {
            return;
        }

        // Deflection is checked first and ends the hit: the first compatible one sends it back, so
        // no redirection, drain or counterattack of this target follows.
        foreach (StatusEffect deflect in target.GetEffectResolutionStatusEffectsEffectTarget())
        {
            if (AbilityUtils.IsCompatibleStatusEffect(effectSubtype, deflectSubtype) && target.Owner != source.Owner)
            {
                FireEffect(deflectSubtype, deflect.GetValue(), target.Id, false);
                // The source is now both attacker and target, so the owner test fails for
                // deflection and counterattack alike and the recursion goes no deeper. A value of
                // 2 with a deflection of 0.5 strikes the source with a value of 1.
                DealDamage(value * deflect.GetValue(), deflectSubtype, turnActorModifiers, sourceActorIndex, sourceActorIndex);
                // The target still goes through its own damage step, with nothing to lose.
                target.DealDamage(0);
                return;
            }
        }

        double damage = CalculateDamage(value, turnActorModifiers, sourceActorIndex, targetIndex);
        StatusEffect? counterattack = null;
        foreach (StatusEffect effect in target.GetFinalEffectResolutionStatusEffects())
        {
            if (effect.Subtype == redirectionSubtype && effect.EffectSourceActorId != target.Id)
            {
                // Each redirection takes its share of what the earlier ones left: 100 damage under
                // two of 0.5 sends away 50, then 25, and the target takes 25.
                double part = damage * effect.GetValue();
                BattleActor? protector = GetActorFromCurrentActors(effect.EffectSourceActorId);
                FireEffect(redirectionSubtype, effect.GetValue(), effect.EffectSourceActorId, false);
                if (protector != null)
                {
                    RedirectDamage(protector.TurnIndex, part);
                }

                damage -= part;
            }
            else if (effect.Subtype == counterattackSubtype)
            {
                // Remembered, not played, because the target must first survive the hit. With
                // several, the last in the list is the one used.
                counterattack = effect;
            }
        }

        // Cut to a whole number once, after the redirections, so the target's damage and the
        // drain's heal use the same figure.
        int dealt = (int)damage;
        target.DealDamage(dealt);
        if (effectSubtype == drainSubtype)
        {
            source.DoFlatValueHeal(dealt);
        }

        if (counterattack != null && target.CurrentHealth >= 1 && target.Owner != source.Owner && target.GetBasicAttack() is { } basic)
        {
            FireEffect(counterattack.Subtype ?? counterattackSubtype, counterattack.GetValue(), target.Id, false);
            // Queued behind whatever waits, not played inside this hit. The target becomes the
            // user and the source its target, both by their present turn indexes.
            abilityQueue.Add(new AbilityUsedData(target.TurnIndex, source.TurnIndex, basic));
        }
    }

    public void DealDamageToActors(double value, string effectSubtype, double turnActorModifiers, int sourceActorIndex, ActorOwner targetOwner)
    {
        using LentSide side = LendSide(targetOwner, same: true);
        foreach (BattleActor actor in side.Actors)
        {
            // The actor is found again by its TurnIndex, which must match its place in
            // currentActors or another actor is hit.
            DealDamage(value, effectSubtype, turnActorModifiers, sourceActorIndex, actor.TurnIndex);
        }
    }

    /// <summary>
    /// Goes straight to the actor's damage step, so the protector's own deflection, redirections
    /// and counterattack are not consulted. Two actors protecting each other therefore cannot pass
    /// one hit back and forth. The share has already been through the first target's armour and
    /// loses its fraction here.
    /// </summary>
    public void RedirectDamage(int redirectTargetTurnIndex, double damage) => GetActor(redirectTargetTurnIndex)?.DealDamage((int)damage);

    public void ResolveDrainDamage(int healTargetIndex, double value) => GetActor(healTargetIndex)?.DoFlatValueHeal(value);

    public void HealTarget(double value, int targetIndex) => GetActor(targetIndex)?.DoHeal(value);

    public void SlowActor(double value, int targetIndex) => GetActor(targetIndex)?.ApplyInstantSlow(value);

    public void SlowActors(double value, ActorOwner targetOwner)
    {
        using LentSide side = LendSide(targetOwner, same: true);
        foreach (BattleActor actor in side.Actors)
        {
            actor.ApplyInstantSlow(value);
        }
    }

    /// <summary>An immunity does not hold the effect back here; the actor's own rules of stacking and refreshing apply.</summary>
    public void AddStatusEffectToActor(StatusEffect effect, int targetIndex)
    {
        // Nothing is added when the index has no actor or the actor is immune to the subtype; the
        // spot is then left alone too.
        if (GetActor(targetIndex) is not { } actor || actor.IsImmuneTo(effect.Subtype))
        {
            return;
        }

        actor.AddStatusEffect(effect);
        // The actor and its spot are both told, so that what is shown follows what is in force.
        GetSpot(actor)?.AddStatusEffect(effect, false);
    }

    public void AddStatusEffectToWholeTeam(StatusEffect effect, ActorOwner targetOwner) => AddStatusEffectToSide(effect, targetOwner, includeSource: true);

    public void AddStatusEffectToAllies(StatusEffect effect, ActorOwner targetOwner) => AddStatusEffectToSide(effect, targetOwner, includeSource: false);

    public void AddTurnActorNewStatusEffects()
    {
        foreach (StatusEffect effect in newEffectsToAddToTurnActor)
        {
            AddStatusEffectToActor(effect, CurrentTurnIndex);
        }
    }

    /// <summary>
    /// Only the spot is changed, with the flag that marks an immunity; the actor's own effects are
    /// not touched.
    /// </summary>
    public void AddStatusEffectImmunity(StatusEffect effect, int targetIndex)
    {
        if (GetActor(targetIndex) is { } actor)
        {
            GetSpot(actor)?.AddStatusEffect(effect, true);
        }
    }

    /// <summary>Drops the dead from the turn order, with what they kept up on the others.</summary>
    public void RemoveDeadActors()
    {
        // The index moves on only past the living. After a removal the next actor has slid into
        // the same place and must be looked at there.
        int index = 0;
        while (index < currentActors.Count)
        {
            BattleActor actor = currentActors[index];
            if (actor.CurrentHealth >= 1)
            {
                index++;
                continue;
            }

            // Done while the fallen actor is still in the list; the walk inside skips it by id.
            RemoveDeadActorsStatusEffects(actor);
            battleEvents.FireDeadActorActionEvent(actor.BattleSpotIndex, actor.Id, actor.Subtype);
            if (actor.Owner == ActorOwner.Enemy && actor.BattleSpotIndex == selectedTargetBattleSpotIndex)
            {
                // The selection pointed at the spot now emptied, so it is cleared to -1, meaning
                // none.
                selectedTargetBattleSpotIndex = -1;
            }

            currentActors.RemoveAt(index);
            // Keeps the turn on the same actor when one before it goes: with the turn at 2 and
            // index 0 removed, it becomes 1. If the turn's own actor falls, the index steps back
            // one, so that an advance of one reaches whoever took its place. It can become -1, for
            // which GetCurrentTurnActor gives null.
            if (index <= CurrentTurnIndex)
            {
                CurrentTurnIndex--;
            }

            // Without a model there is no defeat animation to wait for: the spot goes at once.
            RemoveDeadActorBattleSpot(actor.BattleSpotIndex, actor.Owner);
        }

        SetTurnIndexes();
    }

    public void RemoveDeadActorsStatusEffects(BattleActor deadActor)
    {
        foreach (BattleActor actor in currentActors)
        {
            if (actor.Id != deadActor.Id)
            {
                actor.RemoveDeadActorsStatusEffects(deadActor);
                GetSpot(actor)?.RemoveStatusEffects(deadActor);
            }
        }
    }

    /// <summary>
    /// Hides the spot and leaves it in the list, so the other actors' BattleSpotIndex values stay
    /// valid.
    /// </summary>
    public void RemoveDeadActorBattleSpot(int spotIndex, ActorOwner owner)
    {
        List<IBattleSpot> side = owner == ActorOwner.Player ? PlayerBattlefieldSpots : EnemyBattlefieldSpots;
        if (spotIndex >= 0 && spotIndex < side.Count)
        {
            side[spotIndex].ShowBattleSpot(false);
        }
    }

    private void ResolveStatusEffect(CarrierAbilityEffect effect, string subtype, double modifiers, AbilityEffectTarget effectTarget, BattleActor? user, int targetIndex, int turnIndex)
    {
        if (subtype == damageSubtype)
        {
            LogUtils.LogError("Damage is currently not a valid status effect! Ability: [" + currentAbility?.Subtype + "]");
            return;
        }

        // One status is built for the effect, with its full duration remaining. Without a user the
        // source id is -1 and the source subtype null.
        var status = new StatusEffect(new StatusEffectMold
        {
            subtype = subtype,
            source_actor_id = user?.Id ?? -1,
            source_actor_subtype = user?.Subtype,
            source_subtype = currentAbility?.Subtype,
            modifier = modifiers,
            duration = effect.Duration,
            remaining_duration = effect.Duration,
            value = effect.Value,
        });
        ActorOwner owner = user?.Owner ?? ActorOwner.Player;
        switch (effectTarget)
        {
            case AbilityEffectTarget.Owner or AbilityEffectTarget.Self:
                // An effect the turn's actor puts on itself is held back for
                // AddTurnActorNewStatusEffects, so it is not yet on the actor when its ticks run
                // right after this landing. A user acting outside its own turn, as in a
                // counterattack, gets it at once.
                if (turnIndex == CurrentTurnIndex)
                {
                    newEffectsToAddToTurnActor.Add(status);
                }
                else
                {
                    AddStatusEffectToActor(status, turnIndex);
                }

                break;
            case AbilityEffectTarget.Target:
                AddStatusEffectToActor(status, targetIndex);
                break;
            case AbilityEffectTarget.AllyTeam:
                AddStatusEffectToWholeTeam(status, owner);
                break;
            case AbilityEffectTarget.EnemyTeam:
                AddStatusEffectToWholeTeam(status, BattleActor.GetOppositeOwner(owner));
                break;
            case AbilityEffectTarget.AllAllies:
                AddStatusEffectToAllies(status, owner);
                break;
            default:
                LogUtils.LogError("Ability effect [" + subtype + "] is not a valid status effect");
                break;
        }
    }

    /// <summary>
    /// Walks the side once for both public forms: the whole team includes the effect's source, the
    /// allies leave it out.
    /// </summary>
    private void AddStatusEffectToSide(StatusEffect effect, ActorOwner targetOwner, bool includeSource)
    {
        using LentSide side = LendSide(targetOwner, same: true);
        foreach (BattleActor actor in side.Actors)
        {
            bool isSource = actor.Id == effect.EffectSourceActorId;
            if (isSource && !includeSource)
            {
                continue;
            }

            // Each actor gets its own copy, so one actor's effect can run down or be changed
            // without touching another's.
            StatusEffect copy = effect.Clone();
            if (isSource)
            {
                // The source's copy is held back in the same list as the effects an actor puts on
                // itself, while the others receive theirs now.
                newEffectsToAddToTurnActor.Add(copy);
            }
            else
            {
                AddStatusEffectToActor(copy, actor.TurnIndex);
            }
        }
    }

    private void HealAll(double value, ActorOwner targetOwner, int skipIndex)
    {
        using LentSide side = LendSide(targetOwner, same: true);
        foreach (BattleActor actor in side.Actors)
        {
            if (actor.TurnIndex != skipIndex)
            {
                actor.DoHeal(value);
            }
        }
    }

    private void FireEffect(string subtype, double value, long actorId, bool isStatusEffect) =>
        battleEvents.FireAbilityEffectActionEvent(subtype, value, actorId, isStatusEffect);
}
