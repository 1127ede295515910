/*
 * Stages repeated gunfire with particles and sound. Start first creates the audio source, then
 * builds a looping sequence from Bursts, in which each shot is a timed callback into DoGunfire.
 * The two effects are independent: without a sound service that plays world sounds the audio
 * source stays null and the shots only show particles. Disabling the lab ends the loop.
 */
using System.Numerics;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Engine;
using Zorvikar.Engine.Audio;
using Zorvikar.Engine.Rendering.Particles;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Features.City.Structures;

/// <summary>The research lab's firing range: bursts of gunfire with sound on an endless loop.</summary>
public class ResearchLab : Component
{
    public const float Gunfire1Volume = 0.6f;
    public const float AudioMinDistance = 30f;
    public const float AudioMaxDistance = 150f;
    public static readonly Vector3 AudioSourcePosition = new(-30f, 0f, -30f);

    /// <summary>The bursts of one pass: start, shots, seconds between shots.</summary>
    public static readonly (float Start, int Amount, float Interval)[] Bursts =
    [
        (3f, 2, 0.3f), (5f, 4, 0.22f), (6f, 3, 0.3f), (8f, 1, 0.3f), (10f, 3, 0.25f),
    ];

    public ParticleSystem? gunFireParticles1;
    public WorldSoundData? gunfireAudio1;
    public WorldSoundData? gunfireAudio2;
    public AudioSource? audioSource;
    public Sequence? gunfireSequence;

    /// <summary>
    /// Parents the source to the lab, so the position offset is local to it. On the early return
    /// audioSource is left unset, which DoGunfire checks before each sound.
    /// </summary>
    public virtual void CreateAudioSource()
    {
        if (SharedPlayerUtils.GetServiceNoErrors<ISoundService>() is not { PlaysWorldSounds: true } sound)
        {
            EngineConsole.LogWarning("CreateAudioSource -> soundManager is NULL");
            return;
        }

        audioSource = sound.CreateWorldGroundSource("Audio Source", Transform);
        audioSource.Transform.LocalPosition = AudioSourcePosition;
        audioSource.MinDistance = AudioMinDistance;
        audioSource.MaxDistance = AudioMaxDistance;
    }

    public void GunfireSequence()
    {
        // Ends any earlier loop first, so a repeated call does not leave two sequences firing at
        // once.
        gunfireSequence?.Kill();
        var sequence = Tweens.Sequence();
        foreach (var (start, amount, interval) in Bursts)
        {
            InsertGunfire(sequence, start, gunFireParticles1, gunfireAudio1, amount, interval, Gunfire1Volume);
        }

        // A loop count of -1 repeats without end. One pass holds 13 shots, the last at 10 + 2 ×
        // 0.25 = 10.5 seconds.
        gunfireSequence = sequence.SetLoops(-1).SetLink(SceneObject);
        gunfireSequence.Play();
    }

    public void InsertGunfire(Sequence sequence, float startTime, ParticleSystem? particles, WorldSoundData? sounds, int amount, float timeInterval, float volume)
    {
        for (int i = 0; i < amount; i++)
        {
            // The burst (5, 4, 0.22) fires at 5, 5.22, 5.44 and 5.66 seconds. The loop variable is
            // used only for the time and is not captured by the callback; an amount of zero adds
            // nothing.
            sequence.InsertCallback(startTime + (i * timeInterval), () => DoGunfire(particles, sounds, volume));
        }
    }

    /// <summary>
    /// Everything is checked at the moment of the shot, because the particle system may have been
    /// destroyed, or the sound service may have changed, since the sequence was built.
    /// </summary>
    public void DoGunfire(ParticleSystem? particles, WorldSoundData? sounds, float volume)
    {
        if (EngineObject.IsAlive(particles))
        {
            particles!.Play();
        }

        if (sounds is not null && audioSource is not null && SharedPlayerUtils.GetServiceNoErrors<ISoundService>() is { } sound)
        {
            sound.PlayWorldSound(audioSource, sounds.GetAudioClip(), volume);
        }
    }

    protected override void Start()
    {
        CreateAudioSource();
        GunfireSequence();
    }

    // Not restarted when the lab is enabled again.
    protected override void OnDisable()
    {
        gunfireSequence?.Kill();
        gunfireSequence = null;
    }
}
