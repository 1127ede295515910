using System.Collections;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Ui.Figures;

/// <summary>The visual of a carrier's ability, fired by its figure's animation and struck and stopped by later events.</summary>
public abstract partial class BaseAbilityFX : Component
{
    /// <summary>The most targets one ability strikes.</summary>
    public const int MaxTargets = 3;

    /// <summary>The figure that fired it last.</summary>
    public BaseCharacter? ownerCharacter;

    /// <summary>Seconds the effect keeps following its points and targets after its hit or stop.</summary>
    public float disableUpdateDelayTime = 1f;

    // The wait of the delay, made again only when the delay changes: an effect restarts it at every hit.
    private WaitForSeconds? disableUpdateWait;

    /// <summary>While true the effect follows its points and targets every frame.</summary>
    protected bool doUpdate;

    public bool IsTracking => doUpdate;

    public abstract void Fire(BaseCharacter character);

    public virtual void Hit()
    {
    }

    public virtual void Stop()
    {
    }

    /// <summary>Puts every source effect on its point of the firing model.</summary>
    protected static void FollowPoints(SourceEffect[] sources)
    {
        foreach (var source in sources)
        {
            if (source.point is { } point && EngineObject.IsAlive(point) && source.effect is { } effect && EngineObject.IsAlive(effect))
            {
                effect.Transform.Position = point.Position;
                effect.Transform.Rotation = point.Rotation;
            }
        }
    }

    /// <summary>
    /// Puts a hit copy on its target: at the target's root or one of its hit points, facing <paramref name="source"/>
    /// when it turns to the source, else turned as its anchor is. Nothing when the anchor is gone.
    /// </summary>
    protected static void PlaceOnTarget(HitEffect copy, AbilityTargetObject target, Transform? source)
    {
        var anchor = copy.onTargetRoot ? target.rootTransform : target.GetHitTransform();
        if (anchor is null || !EngineObject.IsAlive(anchor) || copy.effect is not { } effect || !EngineObject.IsAlive(effect))
        {
            return;
        }

        effect.Transform.Position = anchor.Position;
        if (copy.rotateToSource && source is not null && EngineObject.IsAlive(source))
        {
            effect.Transform.LookAt(source);
        }
        else
        {
            effect.Transform.Rotation = anchor.Rotation;
        }
    }

    /// <summary>The following stops <see cref="disableUpdateDelayTime"/> from now, unless fired again before.</summary>
    protected void RestartDisableUpdate()
    {
        StopDisableUpdate();
        if (disableUpdateWait?.Seconds != disableUpdateDelayTime)
        {
            disableUpdateWait = new WaitForSeconds(disableUpdateDelayTime);
        }

        RunRoutine((spareDelays.TryPop(out DisableAfterDelay? delay) ? delay : new DisableAfterDelay(this)).Start(disableUpdateRun, disableUpdateWait));
    }

    /// <summary>A stop of the following still waiting is called off.</summary>
    protected void StopDisableUpdate() => disableUpdateRun++;

    /// <summary>Ends at once the following a hit or stop left running for its delay, as the delay's end would.</summary>
    public void EndFollowing()
    {
        StopDisableUpdate();
        doUpdate = false;
    }

    // Every hit restarts the delay: each wait is one of these, kept for the next once it has ended, and one whose
    // run was called off meanwhile ends without stopping anything.
    private int disableUpdateRun;
    private readonly Stack<DisableAfterDelay> spareDelays = new();

    private sealed class DisableAfterDelay(BaseAbilityFX fx) : IEnumerator
    {
        private int run;
        private WaitForSeconds? wait;

        public object? Current => wait;

        public DisableAfterDelay Start(int delayRun, WaitForSeconds delayWait)
        {
            run = delayRun;
            wait = null;
            pendingWait = delayWait;
            return this;
        }

        private WaitForSeconds? pendingWait;

        public bool MoveNext()
        {
            if (pendingWait is { } first)
            {
                wait = first;
                pendingWait = null;
                return true;
            }

            wait = null;
            if (run == fx.disableUpdateRun)
            {
                fx.doUpdate = false;
            }

            fx.spareDelays.Push(this);
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }
}
