using System.Collections;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// A structure model's idle life: each of its cycles moves to its next phase once the running one has lasted its
/// drawn time, looked at once a second. Its cycles are set before it wakes (on a node made inactive), since waking
/// works out their triggers.
/// </summary>
public sealed class StructureAnimator : Component
{
    public const string NoPhasesWarning = "AnimatedStructureComponent with no phases on: ";

    private readonly WaitForSeconds secondWait = new(1f);
    private bool hasPhases;

    public Animator? animator;

    public List<AnimatedStructureComponent> animatedStructureComponents = [];

    /// <summary>Fires the trigger of that identifier; 0 fires nothing.</summary>
    public void SetAnimation(int phaseTriggerHash)
    {
        if (phaseTriggerHash != 0)
        {
            animator?.SetTrigger(phaseTriggerHash);
        }
    }

    /// <summary>Waits a second, then once a second starts the next phase of every cycle whose phase has run out.</summary>
    public IEnumerator PhaseCheck()
    {
        yield return secondWait;
        while (true)
        {
            float now = (float)Time.ScaledTime;
            foreach (AnimatedStructureComponent component in animatedStructureComponents)
            {
                if (component.GetNextPhaseTime() < now)
                {
                    SetAnimation(component.IncrementPhase(now));
                }
            }

            yield return secondWait;
        }
    }

    protected override void Awake()
    {
        hasPhases = false;
        foreach (AnimatedStructureComponent component in animatedStructureComponents)
        {
            if (component.animationPhases is not { Count: > 0 } phases)
            {
                LogUtils.LogWarning(NoPhasesWarning + SceneObject.Name);
                continue;
            }

            foreach (AnimationPhase phase in phases)
            {
                hasPhases = true;
                phase.phaseTriggerHash = Animator.StringToHash(phase.phaseTriggerName);
            }
        }
    }

    protected override void OnEnable()
    {
        foreach (AnimatedStructureComponent component in animatedStructureComponents)
        {
            component.Reset();
        }

        if (hasPhases)
        {
            StartRoutine(PhaseCheck());
        }
    }

    protected override void OnDisable() => StopAllRoutines();
}
