using System.Numerics;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Audio;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Battle;

/// <summary>
/// A lobbed grenade: its particle flies off at the distance to the first target as its speed, bounces on what it
/// meets and detonates where it comes to rest (or in front of the thrower when it never does); the hit follows the
/// detonation after <see cref="hitDelay"/> and plays the hit effects on every target.
/// </summary>
public sealed class GrenadeAbilityFX : SimpleAbilityFX
{
    /// <summary>Seconds a grenade may fly before it is taken to have landed.</summary>
    public const float FireTimeout = 4f;

    /// <summary>The speed, and so the distance, of a grenade thrown at no target.</summary>
    public const float DefaultTargetDistance = 20f;

    public const string AudioSourceName = "Grenade Audio Source";

    public GrenadeAbilityParticles? grenadeAbilityParticles;
    public Effect detonationEffect = new();
    public WorldSoundData? detonateAudioClips;
    public float detonateAudioVolume;

    /// <summary>Seconds from the detonation to the hit.</summary>
    public float hitDelay;

    public BaseCharacter? sourceCharacter;
    public AudioSource? audioSource;

    // The flight's time-out and the detonation's wait for the hit, each on a wait kept once it has ended: a grenade
    // is thrown at every turn its fighter acts. A wait given up (the grenade landed first, or a new one was thrown)
    // runs out doing nothing.
    private KeptWait? fireWait;
    private KeptWait? hitWait;
    private readonly Stack<KeptWait> spareWaits = new();
    private static readonly WaitForSeconds FireTimeoutWait = new(FireTimeout);
    private WaitForSeconds? hitDelayWait;
    private BaseCharacter? thrower;
    private float throwDistance;
    private BaseCharacter? hitThrower;
    private Action? landAtTimeout;
    private Action? hit;

    public override void Fire(BaseCharacter character)
    {
        ownerCharacter = character;
        StopDisableUpdate();
        StopFire();
        if (!IsActiveAndEnabled)
        {
            // As the throw's routine would: one that cannot start throws nothing.
            EngineConsole.LogWarning($"Routine not started: {GetType().Name} on \"{Name}\" is not active and enabled.");
            return;
        }

        Throw(character);
        fireWait = Run(FireTimeoutWait, landAtTimeout ??= LandAtTimeout);
    }

    /// <summary>The grenade has landed at <paramref name="point"/>: it detonates there and the hit follows.</summary>
    public void OnGrenadeStop(Vector3 point)
    {
        StopFire();
        if (detonationEffect.effect is { } detonation && EngineObject.IsAlive(detonation))
        {
            detonation.Transform.Position = point;
        }

        detonationEffect.Play();
        if (detonateAudioVolume > 0f && detonateAudioClips is { audioClips.Count: > 0 } clips && sourceCharacter is { doPlaySounds: true }
            && EngineObject.IsAlive(audioSource) && SharedPlayerUtils.GetServiceNoErrors<ISoundService>() is { } sound)
        {
            audioSource!.Transform.Position = point;
            sound.PlayWorldSound(audioSource, clips.GetAudioClip(), detonateAudioVolume);
        }

        hitWait?.GiveUp();
        hitThrower = sourceCharacter;
        if (hitDelayWait is null || hitDelayWait.Seconds != hitDelay)
        {
            hitDelayWait = new WaitForSeconds(hitDelay);
        }

        hitWait = Run(hitDelayWait, hit ??= HitAfterDelay);
    }

    protected override void Start()
    {
        base.Start();
        if (SharedPlayerUtils.GetServiceNoErrors<ISoundService>() is not { PlaysWorldSounds: true } sound)
        {
            EngineConsole.LogWarning("CreateAudioSource -> soundManager is NULL");
            return;
        }

        audioSource = sound.CreateWorldGroundSource(AudioSourceName, Transform);
    }

    private void Throw(BaseCharacter character)
    {
        sourceCharacter = thrower = character;
        base.Fire(character);
        throwDistance = abilityTargets.Length > 0 && abilityTargets[0] is { } first && EngineObject.IsAlive(first.rootTransform)
            ? Vector3.Distance(character.Transform.Position, first.rootTransform.Position)
            : DefaultTargetDistance;
        grenadeAbilityParticles?.Play(this, throwDistance);
    }

    // Never met anything: it lands ahead of its thrower at the distance it was thrown.
    private void LandAtTimeout()
    {
        fireWait = null;
        BaseCharacter character = thrower!;
        OnGrenadeStop(character.Transform.Position + (character.Transform.Forward * throwDistance));
    }

    private void HitAfterDelay()
    {
        hitWait = null;
        if (hitThrower is { } struck && EngineObject.IsAlive(struck))
        {
            struck.AnimEventAbilityHit();
        }
    }

    private void StopFire()
    {
        fireWait?.GiveUp();
        fireWait = null;
    }

    private KeptWait Run(object wait, Action then)
    {
        KeptWait run = KeptWait.Start(spareWaits, wait, then);
        RunRoutine(run);
        return run;
    }
}
