using Zorvikar.Client.Ui.Presentation.Animation;
using Zorvikar.Engine.Rendering.Animation;

namespace Zorvikar.Client.Ui.Figures;

// Triggers, states and layer weights on the figure's animator, and the idle fidgets.
public partial class BaseCharacter
{
    private static readonly int[] CombatIdleVariants = [AnimationUtils.IdleVariantOneHash, AnimationUtils.IdleVariantTwoHash, AnimationUtils.IdleVariantThreeHash];

    public Animator? GetAnimator()
    {
        EnsureAnimator();
        return animator;
    }

    /// <summary>Sets a trigger the animator has, unless the first layer already is in the state of that name.</summary>
    public void SetTrigger(int hash)
    {
        if (GetAnimator() is not { } a || !a.HasParameter(hash) || a.GetCurrentAnimatorStateInfo(0).ShortNameHash == hash)
        {
            return;
        }

        a.SetTrigger(hash);
    }

    /// <summary>Jumps the first layer to a state it has and is not in: from its start, or from a random point of it.</summary>
    public void PlayState(int hash, bool randomTime)
    {
        if (GetAnimator() is not { } a || !a.HasState(0, hash) || a.GetCurrentAnimatorStateInfo(0).ShortNameHash == hash)
        {
            return;
        }

        a.Play(hash, 0, randomTime ? random.NextSingle() : 0f);
    }

    public void SetAnimatorSpeed(float speed)
    {
        if (GetAnimator() is { } a)
        {
            a.Speed = speed;
        }
    }

    public void SetAnimatorLayerWeight(string layerName, float weight)
    {
        if (GetAnimator() is { } a && a.GetLayerIndex(layerName) is var index and >= 0)
        {
            a.SetLayerWeight(index, weight);
        }
    }

    public void SetIdleVariantEnabled(bool isEnabled) => doIdleVariantEnabled = isEnabled;

    public void SetIdleVariantTimeout() =>
        idleVariantTimeout = Now + IdleVariantTimeoutDutationMin + (random.NextDouble() * (IdleVariantTimeoutDutationMax - IdleVariantTimeoutDutationMin));

    public void ToggleIdleCombatState(bool idle)
    {
        doIdleCombatUpdate = idle;
        if (idle)
        {
            SetIdleVariantTimeout();
        }
    }

    public void ToggleBaseIdleState(bool idle)
    {
        doBaseIdleUpdate = idle;
        if (idle)
        {
            SetIdleVariantTimeout();
        }
    }

    /// <summary>One look at the fidgets: a combat variant while in combat idle (if the animator has any), else the base variant.</summary>
    public void UpdateIdleVariant()
    {
        if (!doIdleVariantEnabled)
        {
            return;
        }

        if (doIdleCombatUpdate)
        {
            if (availableCombatIdleAnimHashes.Count > 0 && FidgetDue())
            {
                SetTrigger(availableCombatIdleAnimHashes[random.Next(availableCombatIdleAnimHashes.Count)]);
                SetIdleVariantTimeout();
            }
        }
        else if (doBaseIdleUpdate && FidgetDue())
        {
            SetTrigger(AnimationUtils.BaseIdleVariantHash);
            SetIdleVariantTimeout();
        }
    }

    private static double Now => Zorvikar.Engine.Time.ScaledTime;

    private bool FidgetDue() => Now >= idleVariantTimeout && random.NextDouble() <= IdleVariantChance;

    private void EnsureAnimator()
    {
        animator ??= GetComponent<Animator>();
        if (animator is null || combatIdlesKnown)
        {
            return;
        }

        combatIdlesKnown = true;
        availableCombatIdleAnimHashes.Clear();
        foreach (var hash in CombatIdleVariants)
        {
            if (AnimationUtils.HasParameter(hash, animator))
            {
                availableCombatIdleAnimHashes.Add(hash);
            }
        }
    }
}
