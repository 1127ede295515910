using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Presentation.Animation;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Animation;

namespace Zorvikar.Client.Ui.Figures;

/// <summary>The figure of a carrier, a worker or a leader: a <see cref="BaseCharacter"/> with two abilities and its own audio sources.</summary>
public class Character : BaseCharacter, IShowcasedFigure
{
    public const string AudioSourceName = "Audio Source";
    public const string FootstepsAudioSourceName = "Audio Source Footsteps";

    public BaseAbilityFX? basicAbilityFX;
    public BaseAbilityFX? specialAbilityFX;

    /// <summary>The battle does not turn such a figure towards its targets.</summary>
    public bool hasFixedRotation;

    public CarrierAbility? activeAbility;

    /// <summary>Raised on every hit event of an ability clip.</summary>
    public event Action? OnAbilityImpact;

    /// <summary>Raised when the defeat animation ends.</summary>
    public event Action? OnDefeatComplete;

    Animator? IShowcasedFigure.WalkAnimator => animator;

    protected override void Start()
    {
        base.Start();
        CreateAudioSource();
    }

    public void StartBasicAbility(CarrierAbility? ability) => StartAbility(AnimationUtils.BasicAttackHash, ability);

    public void StartSpecialAbility(CarrierAbility? ability) => StartAbility(AnimationUtils.SpecialAbilityHash, ability);

    public void AnimEventBasicAbilityFire() => Fire(basicAbilityFX);

    public void AnimEventSpecialAbilityFire() => Fire(specialAbilityFX);

    public override void AnimEventAbilityHit()
    {
        base.AnimEventAbilityHit();
        OnAbilityImpact?.Invoke();
    }

    public void DefeatComplete() => OnDefeatComplete?.Invoke();

    /// <summary>The main and the footstep source under the figure, active only while it plays sounds.</summary>
    public virtual void CreateAudioSource()
    {
        if (SharedPlayerUtils.GetServiceNoErrors<ISoundService>() is not { PlaysWorldSounds: true } sound)
        {
            EngineConsole.LogWarning("CreateAudioSource -> soundManager is NULL");
            return;
        }

        audioSource = sound.CreateWorldGroundSource(AudioSourceName, Transform);
        audioSource.Pitch = soundsPitch;
        audioSource.SceneObject.SetActive(doPlaySounds);
        audioSourceFootsteps = sound.CreateWorldGroundSource(FootstepsAudioSourceName, Transform);
        audioSourceFootsteps.MinDistance = FootstepMinDistance;
        audioSourceFootsteps.MaxDistance = FootstepMaxDistance;
        audioSourceFootsteps.SceneObject.SetActive(doPlaySounds);
    }

    private void StartAbility(int trigger, CarrierAbility? ability)
    {
        SetTrigger(trigger);
        activeAbility = ability;
        activeAbilityFX = null;
    }

    private void Fire(BaseAbilityFX? effect)
    {
        if (effect is null || !EngineObject.IsAlive(effect))
        {
            return;
        }

        effect.SceneObject.SetActive(true);
        effect.Fire(this);
        activeAbilityFX = effect;
    }
}
