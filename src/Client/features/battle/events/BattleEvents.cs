/*
 * Carries a battle's notices from the code that runs the turns to whoever listens. Subscriptions
 * go into one handler list per notice, except the battle start, which is a plain delegate. A
 * notice is raised either with arguments the caller built or, for the frequent ones, from plain
 * values written into a kept argument object. That object is reused from raise to raise, so a
 * handler must copy out what it needs before it returns. A flag per kept object marks it as in
 * use, and the flags take no lock, so raises must not overlap across threads.
 */
using Zorvikar.Client.Data.Model.Carriers;
namespace Zorvikar.Client.Features.Battle.Events;

/// <summary>
/// The notices of one battle. Handlers run inside the raising call, so they see the battle exactly as it stands
/// at that point of the turn; a handler added or removed during a raise counts from the next one.
/// </summary>
public sealed class BattleEvents
{
    // The handlers of each notice; see BattleHandlers for why they are not the events' own delegates.
    private readonly BattleHandlers<TurnUpdateEventArgs> turnUpdateHandlers = new();
    private readonly BattleHandlers<TurnEventArgs> turnActionHandlers = new();
    private readonly BattleHandlers<AbilityEffectEventArgs> abilityEffectHandlers = new();
    private readonly BattleHandlers<StatusEffectEventArgs> statusEffectHandlers = new();
    private readonly BattleHandlers<DeadActorEventArgs> deadActorHandlers = new();
    private readonly BattleHandlers<TurnEndEventArgs> turnEndHandlers = new();
    private readonly BattleHandlers<GameEndEventArgs> gameEndHandlers = new();

    /// <summary>
    /// A delegate is immutable, so an invocation under way keeps the handlers it began with, the
    /// same rule BattleHandlers keeps by copying its array.
    /// </summary>
    public event Action? OnBattleStartAction;

    public event EventHandler<TurnUpdateEventArgs>? OnTurnUpdateAction
    {
        // Null is ignored, and a handler added twice is called twice until it is removed twice.
        add => turnUpdateHandlers.Add(value);
        remove => turnUpdateHandlers.Remove(value);
    }

    public event EventHandler<TurnEventArgs>? OnTurnAction
    {
        add => turnActionHandlers.Add(value);
        remove => turnActionHandlers.Remove(value);
    }

    public event EventHandler<AbilityEffectEventArgs>? OnAbilityEffectAction
    {
        add => abilityEffectHandlers.Add(value);
        remove => abilityEffectHandlers.Remove(value);
    }

    public event EventHandler<StatusEffectEventArgs>? OnStatusEffectAction
    {
        add => statusEffectHandlers.Add(value);
        remove => statusEffectHandlers.Remove(value);
    }

    public event EventHandler<DeadActorEventArgs>? OnDeadActorAction
    {
        add => deadActorHandlers.Add(value);
        remove => deadActorHandlers.Remove(value);
    }

    public event EventHandler<TurnEndEventArgs>? OnTurnEndAction
    {
        add => turnEndHandlers.Add(value);
        remove => turnEndHandlers.Remove(value);
    }

    public event EventHandler<GameEndEventArgs>? OnGameEndAction
    {
        add => gameEndHandlers.Add(value);
        remove => gameEndHandlers.Remove(value);
    }

    public void FireStartBattleEvent() => OnBattleStartAction?.Invoke();

    /// <summary>
    /// The overloads that take ready-made arguments pass them on untouched and neither read nor set
    /// the raising flags, so the caller owns the object and must not change it while handlers run.
    /// </summary>
    public void FireTurnUpdateActionEvent(TurnUpdateEventArgs eventArgs) => turnUpdateHandlers.Raise(this, eventArgs);

    public void FireTurnActionEvent(TurnEventArgs eventArgs) => turnActionHandlers.Raise(this, eventArgs);

    public void FireAbilityEffectActionEvent(AbilityEffectEventArgs eventArgs) => abilityEffectHandlers.Raise(this, eventArgs);

    /// <summary>
    /// Status effects and the game end have only this form: their arguments are readonly fields,
    /// which could not be refilled.
    /// </summary>
    public void FireStatusEffectActionEvent(StatusEffectEventArgs eventArgs) => statusEffectHandlers.Raise(this, eventArgs);

    public void FireDeadActorActionEvent(DeadActorEventArgs eventArgs) => deadActorHandlers.Raise(this, eventArgs);

    public void FireTurnEndActionEvent(TurnEndEventArgs eventArgs) => turnEndHandlers.Raise(this, eventArgs);

    public void FireGameEndActionEvent(GameEndEventArgs eventArgs) => gameEndHandlers.Raise(this, eventArgs);

    // The notices of every turn and every effect, raised from kept arguments: handlers read them during the raise and
    // keep none. A raise inside a raise of the same notice gets arguments of its own, so no handler sees its notice
    // change under it.
    private readonly TurnUpdateEventArgs turnUpdate = new(0, 0);
    /// <summary>
    /// Null until the first raise that has a handler, because the arguments need an ability and
    /// none exists when the battle's events are built.
    /// </summary>
    private TurnEventArgs? turnAction;
    private bool raisingTurnAction;
    private readonly TurnEndEventArgs turnEnd = new(0);
    private readonly AbilityEffectEventArgs abilityEffect = new(string.Empty, 0, 0, false);
    private bool raisingTurnUpdate;
    private bool raisingTurnEnd;
    private bool raisingAbilityEffect;
    /// <summary>
    /// The starting values never reach a handler, since Refill overwrites them before the raise.
    /// </summary>
    private readonly DeadActorEventArgs deadActor = new(0, 0, null);
    private bool raisingDeadActor;

    /// <summary>A defeated actor leaves the turn order.</summary>
    public void FireDeadActorActionEvent(int spotIndex, long actorId, string? subtype)
    {
        // With nobody listening there is nothing to fill, and the kept object and its flag stay as
        // they are.
        if (deadActorHandlers.IsEmpty)
        {
            return;
        }

        // True only when a handler of this same notice has caused another defeat notice. The outer
        // raise still has handlers to call with the kept object, so this one builds its own and
        // leaves the flag to the outer raise.
        if (raisingDeadActor)
        {
            deadActorHandlers.Raise(this, new DeadActorEventArgs(spotIndex, actorId, subtype));
            return;
        }

        raisingDeadActor = true;
        try
        {
            deadActorHandlers.Raise(this, deadActor.Refill(spotIndex, actorId, subtype));
        }
        finally
        {
            // Runs even when a handler throws, as the exception passes through Raise. A flag left
            // set would send later raises down the nested path, allocating new arguments for the
            // rest of the battle.
            raisingDeadActor = false;
        }
    }

    /// <summary>An ability lands on <paramref name="targetIDs"/>, an array the handlers read during the raise and do not keep.</summary>
    public void FireTurnActionEvent(long[] targetIDs, CarrierAbility abilityUsed)
    {
        if (turnActionHandlers.IsEmpty)
        {
            return;
        }

        // The target array is passed by reference, not copied, in both paths: separate arguments
        // protect a nested raise only if the caller also gives it a different array.
        if (raisingTurnAction)
        {
            turnActionHandlers.Raise(this, new TurnEventArgs(targetIDs, abilityUsed));
            return;
        }

        raisingTurnAction = true;
        try
        {
            // The argument is evaluated before Raise starts, so the first call stores its new
            // object and then raises it; later calls refill that object and allocate nothing.
            turnActionHandlers.Raise(this, turnAction is { } kept ? kept.Refill(targetIDs, abilityUsed) : turnAction = new TurnEventArgs(targetIDs, abilityUsed));
        }
        finally
        {
            raisingTurnAction = false;
        }
    }

    public void FireTurnUpdateActionEvent(int turnsPassed, int currentWave)
    {
        if (turnUpdateHandlers.IsEmpty)
        {
            return;
        }

        // The flag belongs to this notice alone: a turn end raised from a turn update handler
        // still uses its own kept object.
        if (raisingTurnUpdate)
        {
            turnUpdateHandlers.Raise(this, new TurnUpdateEventArgs(turnsPassed, currentWave));
            return;
        }

        raisingTurnUpdate = true;
        try
        {
            turnUpdateHandlers.Raise(this, turnUpdate.Refill(turnsPassed, currentWave));
        }
        finally
        {
            raisingTurnUpdate = false;
        }
    }

    public void FireTurnEndActionEvent(int turnsElapsed)
    {
        if (turnEndHandlers.IsEmpty)
        {
            return;
        }

        if (raisingTurnEnd)
        {
            turnEndHandlers.Raise(this, new TurnEndEventArgs(turnsElapsed));
            return;
        }

        raisingTurnEnd = true;
        try
        {
            // Refill returns the same instance, so a handler that stored the arguments of turn 3
            // would read 4 after the next raise.
            turnEndHandlers.Raise(this, turnEnd.Refill(turnsElapsed));
        }
        finally
        {
            raisingTurnEnd = false;
        }
    }

    public void FireAbilityEffectActionEvent(string effectSubtype, double effectValue, long actorId, bool isStatusEffect)
    {
        if (abilityEffectHandlers.IsEmpty)
        {
            return;
        }

        // Suppose a handler answers an effect of 10 on actor 1 by raising one of 5 on actor 2. The
        // second raise finds the flag set and gets new arguments, so the handlers still waiting
        // for the first one read 10 and actor 1, though they hear of the 5 before it.
        if (raisingAbilityEffect)
        {
            abilityEffectHandlers.Raise(this, new AbilityEffectEventArgs(effectSubtype, effectValue, actorId, isStatusEffect));
            return;
        }

        raisingAbilityEffect = true;
        try
        {
            abilityEffectHandlers.Raise(this, abilityEffect.Refill(effectSubtype, effectValue, actorId, isStatusEffect));
        }
        finally
        {
            // Cleared only by the outermost raise, since a nested one returns before reaching the
            // try block.
            raisingAbilityEffect = false;
        }
    }
}
