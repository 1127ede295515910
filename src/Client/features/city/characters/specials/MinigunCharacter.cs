using System.Collections;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Audio;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Features.City.Characters.Specials;

/// <summary>
/// A soldier with a minigun: the barrel spins up with a looping sound, fires 20 shots a second each followed by a
/// falling shell, and glows hotter the longer it fires, cooling as long again once it stops.
/// </summary>
public class MinigunCharacter : Character
{
    public const string MinigunAudioSourceName = "Audio Source Minigun Idle";
    public const float AudioInTime = 0.5f;
    public const float AudioOutTime = 2f;
    public const float HeatRate = 0.015f;
    public const float BulletDropDelay = 0.25f;
    public const float MinigunMinDistance = 25f;
    public const float MinigunMaxDistance = 150f;

    public static readonly WaitForSeconds FiringRoutineWaitTime = new(0.05f);
    public static readonly int Emission3StrengthId = Shader.PropertyToId("_Emission3Strength");

    public Renderer? minigunRenderer;
    public AudioClip? minigunIdleClip;
    public float minigunIdleVolume = 0.7f;
    public WorldSoundData? minigunFireAudioClips;
    public float minigunFireVolume = 1f;
    public WorldSoundData? minigunBulletDropAudioClips;
    public float minigunBulletDropVolume = 1f;

    public Routine? firingRoutine;
    public bool isFiring;
    public float currentGlowValue;
    public AudioSource? minigunAudioSource;
    public Tween? audioVolumeTweener;
    public Tween? audioPitchTweener;

    // Made once: the gun schedules a shell 20 times a second while it fires.
    private Action? playBulletDrop;

    /// <summary>The sources of every figure, then the spin's own, silent and still until the gun starts.</summary>
    public override void CreateAudioSource()
    {
        base.CreateAudioSource();
        if (SharedPlayerUtils.GetServiceNoErrors<ISoundService>() is not { PlaysWorldSounds: true } sound)
        {
            EngineConsole.LogWarning("CreateAudioSource -> soundManager is NULL");
            return;
        }

        minigunAudioSource = sound.CreateWorldGroundSource(MinigunAudioSourceName, Transform);
        minigunAudioSource.MinDistance = MinigunMinDistance;
        minigunAudioSource.MaxDistance = MinigunMaxDistance;
        minigunAudioSource.Clip = minigunIdleClip;
        minigunAudioSource.Loop = true;
        minigunAudioSource.Volume = 0f;
        minigunAudioSource.Pitch = 0f;
    }

    /// <summary>Animation event: the spin sound rises from silence to its volume and pitch.</summary>
    public void AnimEventMinigunStart()
    {
        if (!EngineObject.IsAlive(minigunAudioSource))
        {
            return;
        }

        var source = minigunAudioSource!;
        source.Volume = 0f;
        source.Pitch = 0f;
        source.Play();
        FadeSpin(source, minigunIdleVolume, 1f, AudioInTime);
    }

    /// <summary>Animation event: the gun fires until the end event, heating as it goes.</summary>
    public void AnimEventMinigunFire()
    {
        isFiring = true;
        StopRoutine(firingRoutine);
        firingRoutine = IsActiveAndEnabled ? StartRoutine(FiringRoutine()) : null;
    }

    /// <summary>Animation event: the gun stops firing and its spin dies away, unless it fires again before then.</summary>
    public void AnimEventMinigunEnd()
    {
        isFiring = false;
        if (!EngineObject.IsAlive(minigunAudioSource))
        {
            return;
        }

        var source = minigunAudioSource!;
        FadeSpin(source, 0f, 0f, AudioOutTime);
        audioPitchTweener!.OnComplete(() =>
        {
            if (!isFiring)
            {
                source.Stop();
            }
        });
    }

    /// <summary>One falling shell; scheduled by name a moment after each shot.</summary>
    public void PlayBulletDropSFX() => PlayOnMain(minigunBulletDropAudioClips, minigunBulletDropVolume);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        audioVolumeTweener?.Kill();
        audioPitchTweener?.Kill();
    }

    private IEnumerator FiringRoutine()
    {
        do
        {
            currentGlowValue += isFiring ? (currentGlowValue < 1f ? HeatRate : 0f) : (currentGlowValue > 0f ? -HeatRate : 0f);
            currentGlowValue = Math.Clamp(currentGlowValue, 0f, 1f);
            WriteGlow();
            if (isFiring && minigunFireAudioClips is { audioClips.Count: > 0 })
            {
                PlayOnMain(minigunFireAudioClips, minigunFireVolume);
                Invoke(nameof(PlayBulletDropSFX), playBulletDrop ??= PlayBulletDropSFX, BulletDropDelay);
            }

            yield return FiringRoutineWaitTime;
        }
        while (isFiring || currentGlowValue > 0f);

        firingRoutine = null;
    }

    private void WriteGlow()
    {
        if (!EngineObject.IsAlive(minigunRenderer))
        {
            return;
        }

        var block = materialPropertyBlock ??= new MaterialPropertyBlock();
        minigunRenderer!.GetPropertyBlock(block);
        block.SetFloat(Emission3StrengthId, currentGlowValue);
        minigunRenderer.SetPropertyBlock(block);
    }

    private void PlayOnMain(WorldSoundData? set, float volume)
    {
        if (set is { audioClips.Count: > 0 } && EngineObject.IsAlive(audioSource) && SharedPlayerUtils.GetServiceNoErrors<ISoundService>() is { } sound)
        {
            sound.PlayWorldSound(audioSource, set.GetAudioClip(), volume);
        }
    }

    private void FadeSpin(AudioSource source, float volume, float pitch, float time)
    {
        audioVolumeTweener?.Kill();
        audioPitchTweener?.Kill();
        audioVolumeTweener = Tweens.To(() => source.Volume, v => source.Volume = v, volume, time).SetLink(SceneObject);
        audioPitchTweener = Tweens.To(() => source.Pitch, v => source.Pitch = v, pitch, time).SetLink(SceneObject);
    }
}
