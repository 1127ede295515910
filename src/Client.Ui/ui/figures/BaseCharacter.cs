using System.Collections;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Engine;
using Zorvikar.Engine.Audio;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Rendering.Particles;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Ui.Figures;

/// <summary>
/// The one place the game drives an animated figure: animator triggers and states by name hash, idle fidgets, dissolve,
/// scan and level-up glow, outline, per-figure material options, particles, sounds, and the ability events of its clips.
/// </summary>
public partial class BaseCharacter : Component
{
    public const float IdleVariantTimeoutDutationMin = 10f;
    public const float IdleVariantTimeoutDutationMax = 20f;
    public const float IdleVariantChance = 0.05f;
    public const float FootstepMinDistance = 25f;
    public const float FootstepMaxDistance = 150f;
    public const int CharacterStencilID = 110;
    public const int CharacterTargetSelectStencilID = 111;
    public const float LevelUpScanHeight = 8f;
    public const float LevelUpScanTopSize = 2f;
    public const float LevelUpScanBottomSize = 50f;
    public const float LevelUpScanRimPower = 2f;
    public const float LevelUpStartTime = 0.3f;

    /// <summary>How often the idle fidget is considered.</summary>
    public const float IdleVariantInterval = 0.5f;

    public List<Renderer> characterRenderers = [];
    public BlueprintMaterialTextureSwitch? materialTextureScript;
    public Transform? headTransform;
    public List<Transform> hitTransforms = [];
    public SceneObject? defeatFX;
    public List<ParticleSystem> defeatFXParticles = [];
    public List<ParticleSystem?> particleSystems = [];
    public List<WorldSoundData?> sounds = [];
    public float soundsVolumeMultiplier = 1f;
    public float soundsPitch = 1f;
    public WorldSoundData? footstepSounds;
    public float footstepSoundsVolume = 0.5f;
    public AudioSource? audioSource;
    public AudioSource? audioSourceFootsteps;
    public BaseAbilityFX? activeAbilityFX;
    public Animator? animator;
    public AbilityTargetObject[] abilityTargets = [];
    public Material[][]? sharedMaterials;
    public IFigureOutline? outline;
    public readonly List<int> availableCombatIdleAnimHashes = [];
    public bool doIdleVariantEnabled = true;
    public bool doIdleCombatUpdate;
    public bool doBaseIdleUpdate;
    public double idleVariantTimeout;
    public float dissolveValue;
    public bool isDissolving;
    public bool isScanning;
    public bool forceHighQualityEnabled;
    public bool cloudCoverEnabled = true;
    public bool targetSelectEnabled;
    public bool doPlaySounds = true;
    public MaterialPropertyBlock? materialPropertyBlock;
    public Tween? dissolveTweener;
    public Sequence? levelUpSequence;
    public float levelUpScanHeight;
    public Color levelUpFadedColor;
    public int characterOutlineLayer;

    /// <summary>The chances and timings of fidgets and level-up draws come from here; tests seed it.</summary>
    public Random random = Random.Shared;

    private static readonly WaitForSeconds IdleVariantWait = new(IdleVariantInterval);

    private bool combatIdlesKnown;
    private IdleVariantLoop? idleVariantLoop;

    /// <summary>Raised on every footstep event of the clips.</summary>
    public event Action? OnPlayFootstep;

    protected override void Awake()
    {
        EnsureAnimator();
        materialPropertyBlock ??= new MaterialPropertyBlock();
        defeatFXParticles.Clear();
        defeatFX?.GetComponentsInChildren(defeatFXParticles, true);
        ValidateLogs();
        CaptureSharedMaterials();
        characterOutlineLayer = SceneLayers.NameToLayer(SceneLayers.MinigameName);
    }

    protected override void Start()
    {
    }

    protected override void OnEnable()
    {
        // Disabling stops every routine of the figure, so the loop is free again by the time it is enabled.
        idleVariantLoop ??= new IdleVariantLoop(this);
        idleVariantLoop.Reset();
        RunRoutine(idleVariantLoop);
    }

    protected override void OnDisable()
    {
        CleanUpInstancedMaterials();
        StopAllRoutines();
        EndFadeInRuns();
    }

    protected override void OnDestroy()
    {
        if (materialTextureScript is { } textures && EngineObject.IsAlive(textures) && !textures.HasFinishedLoading)
        {
            textures.LoadingComplete -= ApplyForceHighQuality;
            textures.LoadingComplete -= ApplyCloudCover;
        }

        dissolveTweener?.Kill();
        levelUpSequence?.Kill();
    }

    /// <summary>Warns of the blueprint's missing head and hit nodes.</summary>
    protected virtual void ValidateLogs()
    {
        if (headTransform is null)
        {
            EngineConsole.LogWarning("Character [" + SceneObject.Name + "] has no headTransform assigned.");
        }

        if (hitTransforms.Count == 0)
        {
            EngineConsole.LogWarning("Character [" + SceneObject.Name + "] has no hitTransforms assigned.");
        }
    }

    /// <summary>A node at which an effect strikes the figure: one of its hit points at random, else its own node.</summary>
    public Transform GetHitTransform() => hitTransforms.Count > 0 ? hitTransforms[random.Next(hitTransforms.Count)] : Transform;

    public void SetAbilityTargets(AbilityTargetObject[] targets) => abilityTargets = targets ?? [];

    public AbilityTargetObject[] GetAbilityTargets() => abilityTargets;

    /// <summary>
    /// The figure's idle fidget loop: it waits the fidget interval, considers a fidget, and waits again, for as long as
    /// the figure is enabled. One per figure, started again each time the figure is enabled.
    /// </summary>
    private sealed class IdleVariantLoop(BaseCharacter figure) : IEnumerator
    {
        private bool waited;

        public object Current => IdleVariantWait;

        public bool MoveNext()
        {
            if (waited)
            {
                figure.UpdateIdleVariant();
            }

            waited = true;
            return true;
        }

        public void Reset() => waited = false;
    }
}
