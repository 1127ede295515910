using System.Collections;
using System.Numerics;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Features.Battle;

/// <summary>
/// A volley: each fire sends a projectile to each target, or, spread across the enemies, one to the next of them;
/// every landing plays its target's hit effect, and the hit of the whole ability comes with the last landing.
/// </summary>
public sealed class ProjectileAbilityFX : BaseAbilityFX
{
    /// <summary>How far a projectile flies when its target is missing.</summary>
    public const float DefaultDistance = 100f;

    public Transform? startPoint;
    public SourceEffect[] sourceEffects = [];
    public Blueprint? projectileEffect;
    public int projectileAmount = 1;
    public bool distributeAcrossEnemies;

    /// <summary>Units a second.</summary>
    public float projectileSpeed = 50f;

    public float projectileDelayTime;
    public HitEffect? hitEffect;
    public WorldSoundData? hitAudioClips;
    public float hitAudioVolume;

    public AbilityTargetObject[] abilityTargets = [];
    public Effect?[][] projectileEffectObjects = [];
    public HitEffect?[] hitEffectObjects = [];
    public Tween? projectileTween;

    private Tweener<Vector3>?[]?[] flights = [];
    public bool isFiring;
    public int fireCount;
    public int hitTotal;

    public override void Fire(BaseCharacter character)
    {
        ownerCharacter = character;
        StopDisableUpdate();
        abilityTargets = character.GetAbilityTargets();
        var targets = Math.Min(abilityTargets.Length, MaxTargets);
        if (!isFiring)
        {
            hitTotal = distributeAcrossEnemies ? projectileAmount : targets * projectileAmount;
            isFiring = true;
            fireCount = 0;
        }

        foreach (var source in sourceEffects)
        {
            source.Play();
        }

        if (targets > 0)
        {
            if (distributeAcrossEnemies)
            {
                RunRoutine(Fly(Math.Min(fireCount, targets - 1), fireCount));
            }
            else
            {
                for (var t = 0; t < targets; t++)
                {
                    RunRoutine(Fly(t, fireCount));
                }
            }
        }

        doUpdate = true;
        fireCount++;
        Follow();
    }

    public override void Hit()
    {
        RestartDisableUpdate();
        isFiring = false;
        fireCount = 0;
    }

    /// <summary>The copy of the shot <paramref name="shot"/> sent at target <paramref name="target"/>.</summary>
    public Effect? ProjectileCopy(int target, int shot) =>
        target < projectileEffectObjects.Length && shot < projectileEffectObjects[target].Length ? projectileEffectObjects[target][shot] : null;

    protected override void Start()
    {
        if (distributeAcrossEnemies && projectileAmount <= 2)
        {
            projectileAmount = MaxTargets;
        }

        projectileEffectObjects = new Effect?[MaxTargets][];
        hitEffectObjects = new HitEffect?[MaxTargets];
        for (var t = 0; t < MaxTargets; t++)
        {
            var shots = new Effect?[projectileAmount];
            for (var s = 0; s < projectileAmount && projectileEffect is not null; s++)
            {
                shots[s] = new Effect { effect = projectileEffect.Instantiate(SceneObject) };
            }

            projectileEffectObjects[t] = shots;
            hitEffectObjects[t] = hitEffect?.Duplicate(Transform);
        }
    }

    protected override void Update()
    {
        if (doUpdate)
        {
            Follow();
        }
    }

    protected override void OnDestroy() => projectileTween?.Kill();

    // A shot's flight: its delay, its copy flown at its target, then its landing; on a routine kept once it has run,
    // since every ability fires its shots.
    private IEnumerator Fly(int target, int shot) => (spareShots.TryPop(out Shot? kept) ? kept : new Shot(this)).Start(target, shot);

    private readonly Stack<Shot> spareShots = new();
    private WaitForSeconds? delayWait;

    private WaitForSeconds DelayWait() =>
        delayWait is { } kept && kept.Seconds == projectileDelayTime ? kept : delayWait = new WaitForSeconds(projectileDelayTime);

    // The copy's flight from the start point at its target, or none when the copy is missing.
    private Tweener<Vector3>? Launch(int target, int shot)
    {
        if (ProjectileCopy(target, shot) is not { effect: { } node } copy || !EngineObject.IsAlive(node))
        {
            return null;
        }

        copy.Play();
        var from = (startPoint ?? Transform).Position;
        var to = target < abilityTargets.Length && abilityTargets[target] is { } aim
            ? aim.GetHitTransform().Position
            : Transform.Position + (Transform.Forward * DefaultDistance);
        node.Transform.Position = from;
        node.Transform.LookAt(to);
        var flight = Flight(target, shot, node.Transform, to, Vector3.Distance(from, to) / projectileSpeed);
        projectileTween = flight;
        return flight;
    }

    // Steps as the iterator of a delay, a flight waited out frame by frame and a hit would.
    private sealed class Shot(ProjectileAbilityFX fx) : IEnumerator
    {
        private int target;
        private int shot;
        private int step;
        private Tweener<Vector3>? flight;

        public object? Current { get; private set; }

        public Shot Start(int aimedAt, int fired)
        {
            (target, shot, step, flight, Current) = (aimedAt, fired, 0, null, null);
            return this;
        }

        public bool MoveNext()
        {
            if (step == 0)
            {
                step = 1;
                if (fx.projectileDelayTime > 0f)
                {
                    Current = fx.DelayWait();
                    return true;
                }
            }

            if (step == 1)
            {
                step = 2;
                flight = fx.Launch(target, shot);
            }

            Current = null;
            if (step == 2)
            {
                if (flight is { IsActive: true })
                {
                    return true;
                }

                step = 3;
                flight = null;
                fx.DoHit(target, shot);
                fx.spareShots.Push(this);
            }

            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }

    // Each copy's flight, made at its first shot and played again at its next: a copy flies once an ability, and
    // the next ability comes only once every shot of this one has landed.
    private Tweener<Vector3> Flight(int target, int shot, Transform moved, Vector3 to, float seconds)
    {
        if (flights.Length != projectileEffectObjects.Length)
        {
            flights = new Tweener<Vector3>?[projectileEffectObjects.Length][];
        }

        Tweener<Vector3>?[] ofTarget = flights[target] ??= new Tweener<Vector3>?[projectileEffectObjects[target].Length];
        if (ofTarget[shot] is { } kept)
        {
            return kept.Replay(to, seconds);
        }

        return ofTarget[shot] = NewFlight(moved, to, seconds);
    }

    // Apart from Flight: a method whose lambdas hold its parameter makes their holder as it is entered, and Flight is
    // entered at every shot.
    private static Tweener<Vector3> NewFlight(Transform moved, Vector3 to, float seconds) =>
        Tweens.To(() => moved.Position, p => moved.Position = p, to, seconds).SetEase(Ease.Linear);

    private void DoHit(int target, int shot)
    {
        var targets = Math.Min(abilityTargets.Length, MaxTargets);
        for (var t = 0; t < targets; t++)
        {
            if (hitEffectObjects[t] is { } copy && abilityTargets[t] is { } struck)
            {
                PlaceOnTarget(copy, struck, startPoint ?? Transform);
            }
        }

        if (ProjectileCopy(target, shot) is { } projectile)
        {
            projectile.Stop();
        }
        else
        {
            EngineConsole.LogWarning("ProjectileAbilityFX.DoHitEffect [" + ownerCharacter?.SceneObject.Name + "] ->  projectileEffectObject is NULL");
        }

        if (target < hitEffectObjects.Length)
        {
            hitEffectObjects[target]?.Play();
        }

        hitTotal--;
        if (hitTotal == 0 && ownerCharacter is { } owner && EngineObject.IsAlive(owner))
        {
            owner.AnimEventAbilityHit();
        }

        if (hitAudioClips is { audioClips.Count: > 0 } clips && hitAudioVolume > 0f && ownerCharacter is { } shooter && EngineObject.IsAlive(shooter)
            && target < abilityTargets.Length && abilityTargets[target]?.character is { } struckFigure)
        {
            shooter.PlaySoundClip(clips.GetAudioClip(), hitAudioVolume, struckFigure);
        }
    }

    private void Follow()
    {
        FollowPoints(sourceEffects);
        var targets = Math.Min(abilityTargets.Length, MaxTargets);
        for (var t = 0; t < targets; t++)
        {
            if (hitEffectObjects[t] is { isSticky: true } copy && abilityTargets[t] is { } struck)
            {
                var anchor = struck.GetHitTransform();
                if (copy.effect is { } effect && EngineObject.IsAlive(effect) && EngineObject.IsAlive(anchor))
                {
                    effect.Transform.Position = anchor.Position;
                    effect.Transform.Rotation = anchor.Rotation;
                }
            }
        }
    }
}
