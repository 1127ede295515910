using Zorvikar.Client.Features.Battle.Actions;

namespace Zorvikar.Client.Features.Battle.Behaviours;

/// <summary>
/// The actions of each kind of behaviour in a battle, made once for it or for the battles a stage fights one after
/// another: an action keeps nothing of the actor it chooses for past its choice, which the battle reads at once, so
/// the actors of a kind share them, wave after wave. The battles that share them run on one thread, so no two
/// choices ever overlap.
/// </summary>
public sealed class BattleActionSets
{
    private List<IActorAction>? standard;
    private List<IActorAction>? confusion;
    private List<IActorAction>? damageDealer;
    private List<IActorAction>? tank;
    private List<IActorAction>? support;
    private double supportHealThreshold;

    public List<IActorAction> Standard => standard ??= DefaultActorBehaviour.MakeActions();

    public List<IActorAction> Confusion => confusion ??= ConfusionBehaviour.MakeActions();

    public List<IActorAction> DamageDealer => damageDealer ??= DPSPlayerActorBehaviour.MakeActions();

    public List<IActorAction> Tank => tank ??= TankPlayerActorBehaviour.MakeActions();

    // The warning of an actor without a behaviour of its own, worded once for each kind: every enemy of every wave gets it.
    private readonly Dictionary<string, string> noOwnBehaviourWarnings = new(StringComparer.Ordinal);

    internal string NoOwnBehaviourWarning(string? subtype)
    {
        string kind = subtype ?? string.Empty;
        if (!noOwnBehaviourWarnings.TryGetValue(kind, out string? warning))
        {
            warning = ActorBehaviorCreator.NoOwnBehaviourWarning(subtype);
            noOwnBehaviourWarnings.Add(kind, warning);
        }

        return warning;
    }

    public List<IActorAction> Support(double healThreshold)
    {
        if (support is null || supportHealThreshold != healThreshold)
        {
            support = SupportPlayerActorBehaviour.MakeActions(healThreshold);
            supportHealThreshold = healThreshold;
        }

        return support;
    }
}
