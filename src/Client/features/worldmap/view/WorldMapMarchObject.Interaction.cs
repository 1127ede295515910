using System.Collections;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.WorldMap.View;

// What the march plays at its target: idling while it gathers or captures, an attack that ends in the next stage or
// in its removal, and a death; and its removal once a playing sequence is over.
public sealed partial class WorldMapMarchObject
{
    /// <summary>The character dissolve time added to a death's wait.</summary>
    public const float DissolveTime = 1.0f;

    private const float SequencePoll = 0.5f;

    private Routine? sequence;

    /// <summary>Whether an interaction sequence is running or waiting.</summary>
    public bool interactingDelayActive { get; private set; }

    /// <summary>Plays what the client state says happened at the target; the strip hides meanwhile.</summary>
    public void HandleInteractAnimation()
    {
        if (clientState == null)
        {
            return;
        }

        interactingDelayActive = true;
        HideMesh();
        switch (clientState.GetInteractResult())
        {
            case MarchInteractResult.None:
                if (clientState.GetStage() == MarchStage.Marching && clientState.GetNextStage() == MarchStage.Interacting)
                {
                    clientState.AdvanceStage();
                }

                Leader?.DoIdleAnimation();
                break;
            case MarchInteractResult.CombatDeath:
                Run(AttackSequence(DissolveTime + 10f));
                break;
            case MarchInteractResult.CombatAttack:
                Run(AttackSequence(AttackTimeOut));
                break;
            default:
                Leader?.DoIdleAnimation();
                Run(IdleSequence(InteractTick));
                break;
        }
    }

    /// <summary>Ends the playing sequence: a death plays again while idle and removes the march otherwise, a despawn removes it, anything else moves on a stage.</summary>
    public void CompleteInteract(bool idle)
    {
        if (!interactingDelayActive)
        {
            return;
        }

        interactingDelayActive = false;
        if (march == null || clientState == null)
        {
            FrameworkLogger.Error("Unable to find march");
            return;
        }

        switch (clientState.GetInteractResult())
        {
            case MarchInteractResult.CombatDeath when idle:
                HandleInteractAnimation();
                break;
            case MarchInteractResult.CombatDeath or MarchInteractResult.InteractDespawn:
                Despawn();
                break;
            default:
                AdvanceMarchStage(false);
                break;
        }
    }

    /// <summary>The leader's attack has played out: a doomed march falls, any other moves on; a city attacked shows its battle.</summary>
    public void OnAttackInteractAttackComplete()
    {
        if (!interactingDelayActive || clientState == null)
        {
            return;
        }

        if (clientState.GetInteractResult() == MarchInteractResult.CombatDeath)
        {
            Leader?.DoDeathAnimation();
        }
        else
        {
            CompleteInteract(false);
        }

        if (shown is WorldMapMarch drawn && march is { } shownMarch && Builder() is { } builder)
        {
            drawn.CreateBattle(TilePosition(builder, shownMarch.DestinationX, shownMarch.DestinationY));
        }
    }

    /// <summary>The leader has fallen: the march goes a little later.</summary>
    public void OnAttackInteractDeathComplete()
    {
        if (!interactingDelayActive)
        {
            FrameworkLogger.Warning("Interacting death already completed!");
            return;
        }

        Run(Delayed(DeathCompleteDelay, () => CompleteInteract(false)));
    }

    private IEnumerator AttackSequence(float delay)
    {
        IWorldMapPoolable? target = AttackTarget();
        Leader?.DoAttackAnimation(target?.GetSceneNode()?.Transform ?? destination);
        if (Leader != null && target is WorldMapLairLocation { Character: { } creature })
        {
            // The lair's creature fights back.
            creature.StartBasicAbility(null);
        }

        yield return new WaitForSeconds(delay);
        while (clientState is { } state && state.GetInteractResult() == MarchInteractResult.None && state.GetNextStage() == state.GetStage())
        {
            yield return new WaitForSeconds(SequencePoll);
        }

        CompleteInteract(false);
    }

    // The object the march fights: the one bound to it, else the map location at its destination, bound now.
    private IWorldMapPoolable? AttackTarget()
    {
        if (clientState is not { } state)
        {
            return null;
        }

        if (state.GetTarget() == null && march is { } attacking
            && SharedDestinationUtils.GetDestination(attacking.Owner?.GetRealmUid() ?? 0, attacking.DestinationX, attacking.DestinationY) is Location location)
        {
            CoreWorldMapController.Instance?.SetTarget(location, attacking);
        }

        return state.GetTarget();
    }

    private IEnumerator IdleSequence(float delay)
    {
        yield return new WaitForSeconds(delay);
        CompleteInteract(true);
    }

    private static IEnumerator Delayed(float delay, Action then)
    {
        yield return new WaitForSeconds(delay);
        then();
    }

    private void Run(IEnumerator routine)
    {
        if (sequence != null)
        {
            StopRoutine(sequence);
        }

        sequence = StartRoutine(routine);
    }

    // Asking for the removal stops the per-frame work at once, so that nothing plays again while the march goes.
    private void Despawn()
    {
        destroyed = true;
        if (shown != null)
        {
            CoreWorldMapController.Instance?.MarchController?.DespawnMarch(shown, true);
        }

        clientState?.DeactivateTarget(true);
    }
}
