using System.Collections;
using System.Numerics;
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Client.Features.City.Effects;
using Zorvikar.Client.Features.Graphics.Audio;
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
    public SoundUtils.WorldSoundData? detonateAudioClips;
    public float detonateAudioVolume;

    /// <summary>Seconds from the detonation to the hit.</summary>
    public float hitDelay;

    public BaseCharacter? sourceCharacter;
    public AudioSource? audioSource;

    private Routine? fireRoutine;
    private Routine? hitRoutine;

    public override void Fire(BaseCharacter character)
    {
        ownerCharacter = character;
        StopDisableUpdate();
        StopFire();
        fireRoutine = StartRoutine(Throw(character));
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
            && EngineObject.IsAlive(audioSource) && SoundManager.Instance is { } sound)
        {
            audioSource!.Transform.Position = point;
            sound.PlaySingleWorldSFX(audioSource, clips.GetAudioClip(), detonateAudioVolume);
        }

        if (hitRoutine is not null)
        {
            StopRoutine(hitRoutine);
        }

        hitRoutine = StartRoutine(HitAfterDelay(sourceCharacter));
    }

    protected override void Start()
    {
        base.Start();
        if (SoundManager.Instance is not { worldGroundSFXSourceTemplate: not null } sound)
        {
            EngineConsole.LogWarning("CreateAudioSource -> soundManager is NULL");
            return;
        }

        audioSource = sound.CreateWorldGroundSFXAudioSource(AudioSourceName, Transform);
    }

    private IEnumerator Throw(BaseCharacter character)
    {
        sourceCharacter = character;
        base.Fire(character);
        var distance = abilityTargets.Length > 0 && abilityTargets[0] is { } first && EngineObject.IsAlive(first.rootTransform)
            ? Vector3.Distance(character.Transform.Position, first.rootTransform.Position)
            : DefaultTargetDistance;
        grenadeAbilityParticles?.Play(this, distance);
        yield return new WaitForSeconds(FireTimeout);
        fireRoutine = null;
        OnGrenadeStop(character.Transform.Position + (character.Transform.Forward * distance));
    }

    private IEnumerator HitAfterDelay(BaseCharacter? thrower)
    {
        yield return new WaitForSeconds(hitDelay);
        hitRoutine = null;
        if (thrower is not null && EngineObject.IsAlive(thrower))
        {
            thrower.AnimEventAbilityHit();
        }
    }

    private void StopFire()
    {
        if (fireRoutine is not null)
        {
            StopRoutine(fireRoutine);
            fireRoutine = null;
        }
    }
}
