using System.Collections;
using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Particles;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Ui.Figures;

public partial class Dropship
{
    public const float CrashSoundTime = 1.8f;
    public const float CrashVolume = 1.6f;

    private static readonly WaitForSeconds VolleyWait = new(GunFireDelay);

    /// <summary>The flight time of the last volley's tracers.</summary>
    public float FireParticleTime => fireParticleTime;

    /// <summary>
    /// Fired by the attack clip: the guns turn onto the target over a second, track it and fire their volleys for three,
    /// then turn back to rest over one; the march leader hears when the five seconds are over.
    /// </summary>
    public void AnimEventAttackStart()
    {
        CrossfadeEngines(toFlight: false);
        attackSequence?.Kill();
        var sequence = Tweens.Sequence();
        if (gunTargetTrackingTransform is { } target && EngineObject.IsAlive(target))
        {
            var aim = target.Position;
            AddAim(sequence, gunLeft, aim);
            AddAim(sequence, gunRight, aim);
        }

        sequence.InsertCallback(GunTrackingBlendTime, () =>
        {
            doGunTracking = true;
            StartRoutine(FireRoutine());
        });
        var restAt = GunTrackingBlendTime + GunFireTime;
        sequence.InsertCallback(restAt, () => doGunTracking = false);
        foreach (var gun in (ReadOnlySpan<Transform?>)[gunLeft, gunRight])
        {
            if (gun is not null)
            {
                sequence.Insert(restAt, TransformTweens.Rotate(gun, GunRestingLocalRotation, GunTrackingBlendTime));
            }
        }

        // Without guns the callbacks alone would end the sequence at 4 s; the rest still takes its second.
        sequence.InsertCallback(restAt + GunTrackingBlendTime, static () => { });
        attackSequence = sequence.OnComplete(() => marchLeader?.OnAttackAnimationComplete()).SetLink(SceneObject);
    }

    /// <summary>Fired by the defeat clip: engines off, fire and explosions, the explosion sound and, 1.8 s later, the crash.</summary>
    public void AnimEventDefeatStart()
    {
        AnimEventEnginesOff();
        ToggleEngineHitParticles(true, true);
        Tweens.Sequence()
            .InsertCallback(0f, () => PlayOnce(explosionSFX, 1f))
            .InsertCallback(CrashSoundTime, () => PlayOnce(crashSFX, CrashVolume))
            .SetLink(SceneObject);
    }

    public void AnimEventDefeatComplete() => marchLeader?.OnDeathAnimationComplete();

    public void AnimEventFadeOut() => FadeOut();

    protected override void Update()
    {
        if (!doGunTracking)
        {
            return;
        }

        if (gunTargetTrackingTransform is not { } target || !EngineObject.IsAlive(target))
        {
            doGunTracking = false;
            return;
        }

        gunLeft?.LookAt(target);
        gunRight?.LookAt(target);
        if (gunImpactParticlesParent is { } impacts)
        {
            impacts.Position = target.Position;
            impacts.Rotation = target.Rotation;
        }
    }

    private static void AddAim(Sequence sequence, Transform? gun, Vector3 aim)
    {
        if (gun is null)
        {
            return;
        }

        var end = Rotations.LookRotation(aim - gun.Position);
        sequence.Insert(0f, Tweens.To(() => gun.Rotation, r => gun.Rotation = r, end, GunTrackingBlendTime).SetTarget(gun));
    }

    private IEnumerator FireRoutine()
    {
        for (var volley = 0; volley < GunFireAmount; volley++)
        {
            FireVolley();
            yield return VolleyWait;
        }
    }

    private void FireVolley()
    {
        // With no target (none given, or gone during the attack) there is nothing for tracers to fly to or impacts to
        // land on: the guns still flash and sound.
        var target = gunTargetTrackingTransform is { } t && EngineObject.IsAlive(t) ? t : null;
        if (target is not null)
        {
            foreach (var tracer in gunTracerParticles)
            {
                if (EngineObject.IsAlive(tracer) && tracer.StartSpeed.Min > 0f)
                {
                    fireParticleTime = Vector3.Distance(tracer.Transform.Position, target.Position) / tracer.StartSpeed.Min;
                    tracer.StartLifetime = fireParticleTime;
                }
            }
        }

        PlayMuzzles(gunLeftParticleSystems, withTracers: target is not null);
        PlayMuzzles(gunRightParticleSystems, withTracers: target is not null);
        if (target is not null)
        {
            foreach (var impact in gunImpactParticleSystems)
            {
                if (EngineObject.IsAlive(impact))
                {
                    impact.StartDelay = fireParticleTime;
                    impact.Play();
                }
            }
        }

        PlayOnce(gunFireSFX, GunFireVolume);
    }

    private void PlayMuzzles(ParticleSystem[] systems, bool withTracers)
    {
        foreach (var system in systems)
        {
            if (EngineObject.IsAlive(system) && (withTracers || Array.IndexOf(gunTracerParticles, system) < 0))
            {
                system.Play(withChildren: false);
            }
        }
    }
}
