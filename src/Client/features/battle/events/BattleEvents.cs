using Zorvikar.Client.Data.Model.Carriers;
namespace Zorvikar.Client.Features.Battle.Events;

/// <summary>
/// The notices of one battle. Handlers run inside the raising call, so they see the battle exactly as it stands
/// at that point of the turn; a handler added or removed during a raise counts from the next one.
/// </summary>
public sealed class BattleEvents
{
    public event Action? OnBattleStartAction;

    public event EventHandler<TurnUpdateEventArgs>? OnTurnUpdateAction;

    public event EventHandler<TurnEventArgs>? OnTurnAction;

    public event EventHandler<AbilityEffectEventArgs>? OnAbilityEffectAction;

    public event EventHandler<StatusEffectEventArgs>? OnStatusEffectAction;

    public event EventHandler<DeadActorEventArgs>? OnDeadActorAction;

    public event EventHandler<TurnEndEventArgs>? OnTurnEndAction;

    public event EventHandler<GameEndEventArgs>? OnGameEndAction;

    public void FireStartBattleEvent() => OnBattleStartAction?.Invoke();

    public void FireTurnUpdateActionEvent(TurnUpdateEventArgs eventArgs) => OnTurnUpdateAction?.Invoke(this, eventArgs);

    public void FireTurnActionEvent(TurnEventArgs eventArgs) => OnTurnAction?.Invoke(this, eventArgs);

    public void FireAbilityEffectActionEvent(AbilityEffectEventArgs eventArgs) => OnAbilityEffectAction?.Invoke(this, eventArgs);

    public void FireStatusEffectActionEvent(StatusEffectEventArgs eventArgs) => OnStatusEffectAction?.Invoke(this, eventArgs);

    public void FireDeadActorActionEvent(DeadActorEventArgs eventArgs) => OnDeadActorAction?.Invoke(this, eventArgs);

    public void FireTurnEndActionEvent(TurnEndEventArgs eventArgs) => OnTurnEndAction?.Invoke(this, eventArgs);

    public void FireGameEndActionEvent(GameEndEventArgs eventArgs) => OnGameEndAction?.Invoke(this, eventArgs);

    // The notices of every turn and every effect, raised from kept arguments: handlers read them during the raise and
    // keep none. A raise inside a raise of the same notice gets arguments of its own, so no handler sees its notice
    // change under it.
    private readonly TurnUpdateEventArgs turnUpdate = new(0, 0);
    private TurnEventArgs? turnAction;
    private bool raisingTurnAction;
    private readonly TurnEndEventArgs turnEnd = new(0);
    private readonly AbilityEffectEventArgs abilityEffect = new(string.Empty, 0, 0, false);
    private bool raisingTurnUpdate;
    private bool raisingTurnEnd;
    private bool raisingAbilityEffect;

    /// <summary>An ability lands on <paramref name="targetIDs"/>, an array the handlers read during the raise and do not keep.</summary>
    public void FireTurnActionEvent(long[] targetIDs, CarrierAbility abilityUsed)
    {
        if (OnTurnAction is not { } handlers)
        {
            return;
        }

        if (raisingTurnAction)
        {
            handlers(this, new TurnEventArgs(targetIDs, abilityUsed));
            return;
        }

        raisingTurnAction = true;
        try
        {
            handlers(this, turnAction is { } kept ? kept.Refill(targetIDs, abilityUsed) : turnAction = new TurnEventArgs(targetIDs, abilityUsed));
        }
        finally
        {
            raisingTurnAction = false;
        }
    }

    public void FireTurnUpdateActionEvent(int turnsPassed, int currentWave)
    {
        if (OnTurnUpdateAction is not { } handlers)
        {
            return;
        }

        if (raisingTurnUpdate)
        {
            handlers(this, new TurnUpdateEventArgs(turnsPassed, currentWave));
            return;
        }

        raisingTurnUpdate = true;
        try
        {
            handlers(this, turnUpdate.Refill(turnsPassed, currentWave));
        }
        finally
        {
            raisingTurnUpdate = false;
        }
    }

    public void FireTurnEndActionEvent(int turnsElapsed)
    {
        if (OnTurnEndAction is not { } handlers)
        {
            return;
        }

        if (raisingTurnEnd)
        {
            handlers(this, new TurnEndEventArgs(turnsElapsed));
            return;
        }

        raisingTurnEnd = true;
        try
        {
            handlers(this, turnEnd.Refill(turnsElapsed));
        }
        finally
        {
            raisingTurnEnd = false;
        }
    }

    public void FireAbilityEffectActionEvent(string effectSubtype, double effectValue, long actorId, bool isStatusEffect)
    {
        if (OnAbilityEffectAction is not { } handlers)
        {
            return;
        }

        if (raisingAbilityEffect)
        {
            handlers(this, new AbilityEffectEventArgs(effectSubtype, effectValue, actorId, isStatusEffect));
            return;
        }

        raisingAbilityEffect = true;
        try
        {
            handlers(this, abilityEffect.Refill(effectSubtype, effectValue, actorId, isStatusEffect));
        }
        finally
        {
            raisingAbilityEffect = false;
        }
    }
}
