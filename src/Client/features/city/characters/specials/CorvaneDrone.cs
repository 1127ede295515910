/*
 * Runs a drone's propellers and the repeated shot sound of its sweeping ability. Starting up
 * forces the propellers on; every later switch passes through one routine that triggers the
 * animation, waits, swaps the still and blurred renderers and then works on the looping audio
 * source. Animation events bend that source's pitch and volume through the same sequence field the
 * routine uses, so whichever acts last replaces the other. The shot sound is a separate endless
 * routine, held by its handle between a fire event and a stop event.
 */
using System.Collections;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Audio;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Features.City.Characters.Specials;

/// <summary>
/// A hovering drone: propellers that spin up and down with their own looping sound, a glow band that scans its targets,
/// and a sweeping special ability heard as a rapid run of shots.
/// </summary>
public partial class CorvaneDrone : Character
{
    public const string PropellersAudioSourceName = "Audio Source Propellers";
    public const float PropellerAudioFadeTime = 1f;
    public const float PropellersMinDistance = 25f;
    public const float PropellersMaxDistance = 150f;

    /// <summary>The furthest into the propeller clip a spin-up starts, so that drones side by side do not sound in step.</summary>
    public const float PropellerClipMaxOffset = 5f;

    /// <summary>The entry of <see cref="BaseCharacter.sounds"/> the sweeping ability repeats.</summary>
    public const int SweeperSoundIndex = 6;

    public static readonly int propellersOnHash = Animator.StringToHash("Propellers On");
    public static readonly int propellersOffHash = Animator.StringToHash("Propellers Off");

    public static readonly WaitForSeconds SpecialAbilityFireTime = new(0.1f);
    public static readonly WaitForSeconds ToggleDelayTime = new(0.2f);

    public List<MeshRenderer> propellersRenderers = [];
    public List<MeshRenderer> propellersBlurRenderers = [];
    public AudioClip? propellersAudioClip;
    public float propellersAudioVolume = 0.15f;
    public float specialAbilityFireAudioVolume = 0.5f;

    public bool propellersOn;
    public AudioSource? propellersAudioSource;
    /// <summary>
    /// The one sequence allowed to drive the propeller source; it is killed before another takes
    /// its place, so two never pull the pitch in different directions.
    /// </summary>
    public Sequence? propellersSequence;
    public Routine? specialAbilityFireRoutine;

    /// <summary>
    /// The force is needed for more than the state check: it also puts the pitch straight to 1
    /// instead of fading it up from 0.
    /// </summary>
    protected override void Start()
    {
        base.Start();
        TogglePropeller(true, true);
    }

    /// <summary>
    /// Both sequences write to this drone or its audio source on each step, so they are ended with
    /// it; the scan's sequence belongs to the other part of the class.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        propellersSequence?.Kill();
        scanSequence?.Kill();
    }

    /// <summary>The sources of every figure, then the propellers' own looping one.</summary>
    public override void CreateAudioSource()
    {
        base.CreateAudioSource();
        // Without a service that plays world sounds the source stays unset; the propellers still
        // switch visually, and the audio steps are skipped.
        if (SharedPlayerUtils.GetServiceNoErrors<ISoundService>() is not { PlaysWorldSounds: true } sound)
        {
            EngineConsole.LogWarning("CreateAudioSource -> soundManager is NULL");
            return;
        }

        propellersAudioSource = sound.CreateWorldGroundSource(PropellersAudioSourceName, Transform);
        propellersAudioSource.MinDistance = PropellersMinDistance;
        propellersAudioSource.MaxDistance = PropellersMaxDistance;
        propellersAudioSource.Clip = propellersAudioClip;
        propellersAudioSource.Loop = true;
        propellersAudioSource.Volume = propellersAudioVolume;
    }

    /// <summary>Spins the propellers up or down; a switch to the state they are already in is ignored unless forced.</summary>
    public void TogglePropeller(bool toggle, bool force)
    {
        // A request made while the drone is inactive or disabled is dropped, not queued, even when
        // forced, and propellersOn keeps its value.
        if ((propellersOn == toggle && !force) || !IsActiveAndEnabled)
        {
            return;
        }

        StartRoutine(TogglePropellerRoutine(toggle, force));
    }

    /// <summary>
    /// Rises for 0.6 s and settles for 1.2 s. With the default volume of 0.15 the peak is 1.6 ×
    /// 0.15 = 0.24.
    /// </summary>
    public void AnimEventPropellerHit() =>
        PlayPropellerSequence(source => Tweens.Sequence()
            .Append(Pitch(source, 1.3f, 0.6f)).Join(Volume(source, 1.6f * propellersAudioVolume, 0.6f))
            .Append(Pitch(source, 1f, 1.2f)).Join(Volume(source, propellersAudioVolume, 1.2f)));

    /// <summary>
    /// Nothing here brings the source back down; the raised pitch and volume last until something
    /// else changes them.
    /// </summary>
    public void AnimEventPropellerFast() =>
        PlayPropellerSequence(source => Tweens.Sequence()
            .Append(Pitch(source, 1.3f, 1f)).Join(Volume(source, 1.6f * propellersAudioVolume, 1f)));

    public void AnimEventPropellerNormal() =>
        PlayPropellerSequence(source => Tweens.Sequence()
            .Append(Pitch(source, 1f, 1.5f)).Join(Volume(source, propellersAudioVolume, 1.5f)));

    /// <summary>Fires the special effect as every figure does, then repeats its shot sound until the stop event.</summary>
    public void AnimEventSweeperSpecialAbilityFire()
    {
        AnimEventSpecialAbilityFire();
        // Ends a run still going, so that a second fire event does not layer two runs of shots.
        StopRoutine(specialAbilityFireRoutine);
        specialAbilityFireRoutine = IsActiveAndEnabled ? StartRoutine(SweeperFireRoutine()) : null;
    }

    public void AnimEventSweeperSpecialAbilityStop()
    {
        StopRoutine(specialAbilityFireRoutine);
        specialAbilityFireRoutine = null;
    }

    private IEnumerator TogglePropellerRoutine(bool toggle, bool force)
    {
        // Set before the delay, so an unforced repeat of the same request during the wait is
        // ignored.
        propellersOn = toggle;
        SetTrigger(toggle ? propellersOnHash : propellersOffHash);
        yield return ToggleDelayTime;

        foreach (var still in propellersRenderers)
        {
            if (EngineObject.IsAlive(still))
            {
                still.Enabled = !toggle;
            }
        }

        foreach (var blur in propellersBlurRenderers)
        {
            if (EngineObject.IsAlive(blur))
            {
                blur.Enabled = toggle;
            }
        }

        // Checked after the wait, and only once the renderers are switched, since a drone may have
        // no source.
        if (!EngineObject.IsAlive(propellersAudioSource))
        {
            yield break;
        }

        var source = propellersAudioSource!;
        propellersSequence?.Kill();
        propellersSequence = null;
        if (toggle)
        {
            source.Pitch = force ? 1f : 0f;
            source.Play();
            // NextSingle gives 0 up to but not including 1, so the clip starts less than 5 s in.
            source.Time = random.NextSingle() * PropellerClipMaxOffset;
            if (!force)
            {
                propellersSequence = Tweens.Sequence().Append(Pitch(source, 1f, PropellerAudioFadeTime)).SetLink(SceneObject);
            }
        }
        else if (force)
        {
            source.Pause();
        }
        else
        {
            // The pause waits for the pitch to reach 0, so the sound winds down instead of being
            // cut off.
            propellersSequence = Tweens.Sequence().Append(Pitch(source, 0f, PropellerAudioFadeTime)).OnComplete(source.Pause).SetLink(SceneObject);
        }
    }

    private IEnumerator SweeperFireRoutine()
    {
        // Has no end of its own: it sounds at once, then about ten times a second until its handle
        // is stopped.
        while (true)
        {
            PlaySoundsArray(SweeperSoundIndex, specialAbilityFireAudioVolume);
            yield return SpecialAbilityFireTime;
        }
    }

    /// <summary>
    /// Takes a builder rather than a finished sequence, so nothing is built when the source is
    /// missing or destroyed.
    /// </summary>
    private void PlayPropellerSequence(Func<AudioSource, Sequence> build)
    {
        if (!EngineObject.IsAlive(propellersAudioSource))
        {
            return;
        }

        propellersSequence?.Kill();
        propellersSequence = build(propellersAudioSource!).SetLink(SceneObject);
    }

    private static Tween Pitch(AudioSource source, float pitch, float time) =>
        Tweens.To(() => source.Pitch, v => source.Pitch = v, pitch, time).SetEase(Ease.Linear);

    private static Tween Volume(AudioSource source, float volume, float time) =>
        Tweens.To(() => source.Volume, v => source.Volume = v, volume, time).SetEase(Ease.Linear);
}
