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
}
