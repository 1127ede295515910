/*
 * Prepares and plays the tutorial's version of the gunship. Awake gathers the vapour and sky
 * particle systems, remembers their start colours and switches them and both lights off, while
 * Init puts the ship in its moving state with muted engines. The fly-away and the particle fades
 * are started by callers, and AnimEventEnginesHit plays the engine hit. ToggleSkyParticles needs
 * Awake to have run, since its arrays are empty until then.
 */
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Audio;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Rendering.Particles;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Features.City.Gunship;

/// <summary>
/// The gunship of the tutorial's cutscenes: the tutorial set of states, a hit in the engines, a fly-away, and vapour
/// trails and sky particles that fade in and out. Its lights start off; the tutorial's actions switch them on.
/// </summary>
public sealed class DropshipTutorial : Dropship
{
    public const float EngineHitVolume = 1.5f;
    public const float PitchCutceneStart = 2.0f;
    public const float CutsceneMaxDistance = 1000f;
    public const float EngineHitPitchUpTime = 1f;
    public const float EngineHitPitchDownTime = 3f;

    public static readonly int TutorialFlyawayHash = Animator.StringToHash("Tutorial Flyaway");

    public AudioClip? engineHitSFX;
    public Transform? vapourParticleTrailsParent;
    public Transform? skyParticlesParent;
    public Light? sunLight;
    public Light? keyLight;
    public Transform? keyLightParent;

    private ParticleSystem[] vapourParticleTrailSystems = [];
    private ParticleSystem[] skyParticleSystems = [];
    /// <summary>
    /// Each colour array matches its system array index by index, so the two must be filled from
    /// the same list.
    /// </summary>
    private Color[] vapourTrailStartColor = [];
    private Color[] skyParticlesStartColor = [];

    public override void Init()
    {
        base.Init();
        SetMoving(true);
        // Either source may be unassigned and is then skipped. The zero volume keeps the engines
        // silent until code outside this method raises it.
        foreach (var source in (ReadOnlySpan<AudioSource?>)[engineAudioIdle, engineAudioMoving])
        {
            if (source is not null)
            {
                source.Volume = 0f;
                source.Pitch = PitchMoving;
                source.MaxDistance = CutsceneMaxDistance;
            }
        }

        ToggleEngineHitParticles(false, true);
    }

    public void SetTutorialFlyaway() => PlayState(TutorialFlyawayHash);

    /// <summary>Fades the vapour trails and sky particles in to their authored colours, or out, over <paramref name="fadeTime"/>.</summary>
    public void ToggleSkyParticles(bool isEnabled, float fadeTime)
    {
        ColorUtils.FadeParticleSystemStartColor(vapourParticleTrailSystems, vapourTrailStartColor, isEnabled, fadeTime);
        ColorUtils.FadeParticleSystemStartColor(skyParticleSystems, skyParticlesStartColor, isEnabled, fadeTime);
    }

    public void AnimEventEnginesHit()
    {
        ToggleEngineHitParticles(true, true);
        if (engineAudioIdle is { } idle)
        {
            // The pitch goes to PitchMoving over 1 second, then to PitchIdle over 3, so 4 seconds
            // in all. Only the idle source is changed.
            Tweens.Sequence()
                .Append(FadePitch(idle, PitchMoving, EngineHitPitchUpTime))
                .Append(FadePitch(idle, PitchIdle, EngineHitPitchDownTime))
                .SetLink(SceneObject);
        }

        // Without a sound service the particles and the pitch change still run, and only the hit
        // sound is left out.
        if (SharedPlayerUtils.GetServiceNoErrors<ISoundService>() is { } sound)
        {
            sound.PlayWorldSound(audioSource, engineHitSFX, EngineHitVolume);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        vapourParticleTrailSystems = Collect(vapourParticleTrailsParent);
        skyParticleSystems = Collect(skyParticlesParent);
        // Read before any fade can alter the colours, because ToggleSkyParticles hands these over
        // as the values to fade back to.
        vapourTrailStartColor = Array.ConvertAll(vapourParticleTrailSystems, s => s.StartColor);
        skyParticlesStartColor = Array.ConvertAll(skyParticleSystems, s => s.StartColor);
        foreach (var system in vapourParticleTrailSystems.Concat(skyParticleSystems))
        {
            system.SceneObject.SetActive(false);
        }

        sunLight?.SceneObject.SetActive(false);
        keyLight?.SceneObject.SetActive(false);
        // Set after the base Awake, which therefore runs without seeing the value assigned here.
        isTutorial = true;
    }
}
