/*
 * Runs a creature's beam attack in step with its animation. StartSearingBreath only sets the
 * animator trigger; the beam effect itself starts and stops in the two AnimEvent methods, whose
 * names mark them as animation event handlers. Awake points the attack at its own target node.
 */
using Zorvikar.Client.Features.City.Effects;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Animation;

namespace Zorvikar.Client.Features.City.Characters.Specials;

/// <summary>The first giant creature species, whose beam attack aims at a node of its own.</summary>
public class Vaskor : BrakkaCharacter
{
    public static readonly int SearingBreathHash = Animator.StringToHash("Searing Breath");

    public LaserAbilityFX? searingBreathAbilityFX;
    public Transform? searingBreathTarget;

    protected override void Awake()
    {
        base.Awake();
        // Runs after the base Awake, so this one-entry list replaces any set there; with no node
        // assigned, the inherited targets stay.
        if (searingBreathTarget is not null)
        {
            abilityTargets = [new AbilityTargetObject(searingBreathTarget)];
        }
    }

    public void StartSearingBreath() => SetTrigger(SearingBreathHash);

    public void AnimEventSearingBreathFire()
    {
        if (searingBreathAbilityFX is not null && EngineObject.IsAlive(searingBreathAbilityFX))
        {
            searingBreathAbilityFX.SceneObject.SetActive(true);
            searingBreathAbilityFX.Fire(this);
        }
    }

    public void AnimEventSearingBreathStop()
    {
        if (searingBreathAbilityFX is not null && EngineObject.IsAlive(searingBreathAbilityFX))
        {
            searingBreathAbilityFX.Stop();
        }
    }
}
