/*
 * Drives the gunship's animator and holds the state that its attack and sound code share. A caller
 * picks a state through the Set methods, which clear pending triggers and then trigger or directly
 * play an animator state; the clips of those states call back into the AnimEvent methods, which do
 * the firing, engine blends and particles. Awake must come first, since it gathers the particle
 * systems and reads the full engine volumes, and Init then starts the flight. The march leader
 * given with an attack or defeat is told when that animation is over.
 */
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Ui.Contracts.WorldMap;
using Zorvikar.Engine;
using Zorvikar.Engine.Audio;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Rendering.Particles;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Ui.Figures;

/// <summary>
/// The flying gunship that leads a march on the world map and plays in the tutorial's opening scenes: it hovers, flies,
/// attacks with its two guns and is defeated through its animator, and crossfades its two looping engine sounds. Its
/// clips call the <c>AnimEvent</c> methods at the moments they act.
/// </summary>
public partial class Dropship : AllianceObject
{
    public const float CrossfadeTime = 2.5f;
    public const float EngineOffTime = 4f;
    public const float PitchIdle = 1.0f;
    public const float PitchMoving = 1.5f;
    public const float PitchOff = 0.3f;
    public const float EngineSwitchVolume = 0.3f;
    public const float GunTrackingBlendTime = 1f;
    public const float GunFireTime = 3f;
    /// <summary>
    /// The volleys have to fit into GunFireTime: 22 volleys 0.12 s apart put the last one 2.52 s
    /// after firing starts, inside the 3 s of tracking. Raising the amount or the delay needs a
    /// matching GunFireTime.
    /// </summary>
    public const int GunFireAmount = 22;
    public const float GunFireDelay = 0.12f;
    public const float GunFireVolume = 1f;
    public static readonly System.Numerics.Vector3 GunRestingLocalRotation = new(90f, 0f, 0f);

    /// <summary>
    /// Each hash serves as both state name and trigger name: SetTrigger first checks that a state
    /// with the hash exists, then sets the trigger with the same hash. The controller therefore has
    /// to name a trigger like the state it leads to.
    /// </summary>
    public static readonly int IdleHash = Animator.StringToHash("Idle");
    public static readonly int MovingHash = Animator.StringToHash("Moving");
    public static readonly int HitHash = Animator.StringToHash("Hit");
    public static readonly int HitIdleHash = Animator.StringToHash("Hit Idle");
    public static readonly int WorldIdleHash = Animator.StringToHash("World Idle");
    public static readonly int WorldMoveHash = Animator.StringToHash("World Move");
    public static readonly int WorldAttackHash = Animator.StringToHash("World Attack");
    public static readonly int WorldDefeatHash = Animator.StringToHash("World Defeat");

    /// <summary>
    /// Hit Idle is absent because it is played directly and never set as a trigger, so there is
    /// nothing to reset.
    /// </summary>
    private static readonly int[] TutorialTriggers = [IdleHash, MovingHash, HitHash];
    private static readonly int[] WorldTriggers = [WorldIdleHash, WorldMoveHash, WorldAttackHash, WorldDefeatHash];

    public Transform? gunLeft;
    public Transform? gunRight;
    /// <summary>
    /// Fire volleys set the lifetime of these systems but play them only through the systems
    /// collected under the two guns, so a tracer has to sit below a gun to be seen. Listing it here
    /// also keeps it from playing when there is no target.
    /// </summary>
    public ParticleSystem[] gunTracerParticles = [];
    public Transform? gunImpactParticlesParent;
    public Transform? engineParticlesParent;
    public Transform? explosionParticlesParent;
    public Transform? engineFireParticlesParent;
    public AudioSource? audioSource;
    public AudioSource? engineAudioIdle;
    public AudioSource? engineAudioMoving;
    public AudioClip? engineSwitchSFX;
    public WorldSoundData? gunFireSFX;
    public WorldSoundData? explosionSFX;
    public WorldSoundData? crashSFX;
    public Animator? animator;

    /// <summary>
    /// The source's volume as read in Awake, and 0 without a source. Fades scale towards it, so it
    /// must not be read again once a fade has changed the source.
    /// </summary>
    protected float engineAudioIdleMaxVol;
    protected float engineAudioMovingMaxVol;
    protected ParticleSystem[] engineParticleSystems = [];
    protected ParticleSystem[] explosionParticleSystems = [];
    protected ParticleSystem[] engineFireParticleSystems = [];
    protected ParticleSystem[] gunLeftParticleSystems = [];
    protected ParticleSystem[] gunRightParticleSystems = [];
    protected ParticleSystem[] gunImpactParticleSystems = [];
    /// <summary>
    /// False by default, which selects the World states and makes SetHit and SetHitIdle do nothing.
    /// </summary>
    protected bool isTutorial;
    /// <summary>
    /// Selects the base pitch in SetEngineAudio. It follows the requested state, even when the
    /// animator lacks that state.
    /// </summary>
    protected bool isMoving;
    protected IMarchLeaderAnimations? marchLeader;
    protected Sequence? attackSequence;
    /// <summary>
    /// True only while the guns follow the target each frame; Update clears it itself if the target
    /// is gone.
    /// </summary>
    protected bool doGunTracking;
    protected Transform? gunTargetTrackingTransform;
    /// <summary>
    /// Distance to the target divided by the tracer's minimum start speed, in seconds: 60 units at
    /// speed 120 give 0.5. Impacts are delayed by it so that they land with the tracers.
    /// </summary>
    protected float fireParticleTime;

    public bool IsMoving => isMoving;

    public bool IsTutorial => isTutorial;

    public bool IsGunTracking => doGunTracking;

    public Transform? GunTarget => gunTargetTrackingTransform;

    public Animator? GetAnimator() => animator;

    /// <summary>Gets the gunship flying with its flight sound; its owner (march leader or tutorial) calls it once.</summary>
    public virtual void Init()
    {
        // Instant, so the flight state plays from its start without waiting for a transition.
        SetMoving(true);
        if (SharedPlayerUtils.GetServiceNoErrors<ISoundService>() is { } sound && audioSource is not null)
        {
            sound.RouteToMixer(audioSource);
            foreach (AudioSource? engine in (ReadOnlySpan<AudioSource?>)[engineAudioIdle, engineAudioMoving])
            {
                if (engine is not null)
                {
                    sound.RouteToMixer(engine);
                    sound.ApplyWorldGroundDistances(engine);
                }
            }
        }

        // Runs without a sound service too; only the routing and distances above depend on one.
        CrossfadeEngines(toFlight: true);
    }

    public void SetIdle(bool instant)
    {
        // A trigger set earlier but not yet consumed would otherwise pull the animator out of the
        // new state later.
        ResetTriggers();
        ChangeState(isTutorial ? IdleHash : WorldIdleHash, instant);
        // No sound changes here; the engine blend comes from AnimEventToIdle when a clip calls it.
        isMoving = false;
    }

    public void SetMoving(bool instant)
    {
        ResetTriggers();
        ChangeState(isTutorial ? MovingHash : WorldMoveHash, instant);
        isMoving = true;
    }

    public void SetHit()
    {
        if (isTutorial)
        {
            SetTrigger(HitHash);
        }
    }

    public void SetHitIdle()
    {
        if (isTutorial)
        {
            PlayState(HitIdleHash);
            isMoving = false;
        }
    }

    /// <summary>Aims at the target figure's hit point when a figure is given, else at <paramref name="targetTransform"/>, and starts the attack.</summary>
    public void SetAttack(IMarchLeaderAnimations? leader, Transform? targetTransform, BaseCharacter? targetCharacter)
    {
        marchLeader = leader;
        // The hit point is picked once per attack, and at random when the figure has several. The
        // node is kept rather than its position, so the guns follow it as it moves.
        gunTargetTrackingTransform = targetCharacter is not null && EngineObject.IsAlive(targetCharacter) ? targetCharacter.GetHitTransform() : targetTransform;
        ResetTriggers();
        // Sets nothing while World Attack is already the current state; the running clip then goes
        // on with the leader and target just stored.
        SetTrigger(WorldAttackHash);
    }

    public void SetDefeat(IMarchLeaderAnimations? leader)
    {
        // Stored before the trigger, because the defeat clip's last event reports to this leader.
        marchLeader = leader;
        ResetTriggers();
        SetTrigger(WorldDefeatHash);
    }

    /// <summary>Switches the emission of every engine exhaust system.</summary>
    public void ToggleParticles(bool value)
    {
        foreach (var system in engineParticleSystems)
        {
            if (EngineObject.IsAlive(system))
            {
                system.EmissionEnabled = value;
            }
        }
    }

    /// <summary>Plays or stops every engine fire system, and the explosion systems too when asked.</summary>
    public void ToggleEngineHitParticles(bool isEnabled, bool doExplosion)
    {
        PlayOrStop(engineFireParticleSystems, isEnabled);
        // Without doExplosion the explosion systems are left as they are, even when the fires are
        // being stopped.
        if (doExplosion)
        {
            PlayOrStop(explosionParticleSystems, isEnabled);
        }
    }

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        // Has to happen before Init, whose crossfade uses these levels as its targets.
        engineAudioIdleMaxVol = engineAudioIdle?.Volume ?? 0f;
        engineAudioMovingMaxVol = engineAudioMoving?.Volume ?? 0f;
        engineParticleSystems = Collect(engineParticlesParent);
        explosionParticleSystems = Collect(explosionParticlesParent);
        engineFireParticleSystems = Collect(engineFireParticlesParent);
        gunLeftParticleSystems = Collect(gunLeft);
        gunRightParticleSystems = Collect(gunRight);
        gunImpactParticleSystems = Collect(gunImpactParticlesParent);
    }

    protected void SetTrigger(int hash)
    {
        // HasState comes first because it also rules out a missing or destroyed animator, which
        // IsCurrentState does not check. Skipping the current state keeps a repeated call, such as
        // SetMoving while already moving, from leaving a trigger pending.
        if (HasState(hash) && !IsCurrentState(hash))
        {
            animator!.SetTrigger(hash);
        }
    }

    protected void PlayState(int hash)
    {
        if (HasState(hash) && !IsCurrentState(hash))
        {
            // Layer 0 from normalized time 0; the check above keeps a repeated call from
            // restarting the clip.
            animator!.Play(hash, 0, 0f);
        }
    }

    protected static ParticleSystem[] Collect(Transform? parent)
    {
        // An unassigned parent gives an empty array, so the loops over these systems need no null
        // checks.
        if (parent is null)
        {
            return [];
        }

        var found = new List<ParticleSystem>();
        parent.SceneObject.GetComponentsInChildren(found, includeInactive: true);
        return [.. found];
    }

    protected static void PlayOrStop(ParticleSystem[] systems, bool play)
    {
        foreach (var system in systems)
        {
            // The arrays are filled once in Awake, so a system may have been destroyed since.
            if (!EngineObject.IsAlive(system))
            {
                continue;
            }

            if (play)
            {
                system.Play();
            }
            else
            {
                system.Stop();
            }
        }
    }

    private void ChangeState(int hash, bool instant)
    {
        if (instant)
        {
            PlayState(hash);
        }
        else
        {
            SetTrigger(hash);
        }
    }

    private void ResetTriggers()
    {
        foreach (var hash in isTutorial ? TutorialTriggers : WorldTriggers)
        {
            if (HasState(hash))
            {
                animator!.ResetTrigger(hash);
            }
        }
    }

    /// <summary>
    /// Looks at layer 0 only, and answers false for a missing or destroyed animator, which turns
    /// the callers into no-ops.
    /// </summary>
    private bool HasState(int hash) => animator is not null && EngineObject.IsAlive(animator) && animator.HasState(0, hash);

    /// <summary>
    /// Call only after HasState has returned true, since the animator is dereferenced unchecked.
    /// </summary>
    private bool IsCurrentState(int hash) => animator!.GetCurrentAnimatorStateInfo(0).ShortNameHash == hash;
}
