using System.Collections;
using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.WorldMap;
using Zorvikar.Client.Ui.Presentation.Animation;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>
/// The model that leads a march on the world map: a flight of gunships, or one figure for a rally. It turns and
/// animates as the march moves, fights and falls; its gunships report here when an attack or a defeat has played out.
/// </summary>
public class MarchLeader : Component, IMarchLeaderAnimations
{
    public const float minModifier = 1.0f;
    public const float maxModifier = 1.8f;
    public const float minModifierScaled = 1.0f;
    public const float maxModifierScaled = 8.0f;
    public const float RotateTime = 0.5f;

    /// <summary>How long a leader stands at its target before its effect is loaded.</summary>
    public const float EffectDelay = 2f;

    /// <summary>What the leader plays; the last one asked for.</summary>
    public enum Animation
    {
        None,
        Idle,
        Move,
        Attack,
        Death,
    }

    public List<Dropship> dropships { get; } = [];

    /// <summary>The figure of a leader that is one character; its gunships, if any, are then not used.</summary>
    public BaseCharacter? character { get; set; }

    /// <summary>Whether the figure's animations quicken with the march.</summary>
    public bool dynamicAnimationSpeed { get; set; } = true;

    public List<Renderer> reticleRenderers { get; } = [];

    public Material? reticleFriendly { get; set; }

    public Material? reticleNonAggression { get; set; }

    public Material? reticleEnemy { get; set; }

    public List<Renderer> stalkRenderers { get; } = [];

    public Material? stalkFriendly { get; set; }

    public Material? stalkNonAggression { get; set; }

    public Material? stalkEnemy { get; set; }

    /// <summary>The effect under the leader while it gathers or captures; none until loaded.</summary>
    public MarchInteractionFX? interactingEffect { get; private set; }

    /// <summary>Whether the effect is on its way: the leader waits a little at its target, then it loads.</summary>
    public bool spawningEffect { get; private set; }

    /// <summary>The yaws, in degrees, a leader standing at its target may face.</summary>
    public List<float> rotations { get; } = [];

    /// <summary>The march this model leads; a tap on the leader selects it.</summary>
    public AbstractWorldMapMarch? worldMarch { get; set; }

    public March? march { get; private set; }

    public Component? marchMesh { get; private set; }

    /// <summary>The blueprint's own turn, in Euler degrees, added to every heading.</summary>
    public Vector3 initialRotation { get; private set; }

    public bool deathAnimation { get; private set; }

    public int rotationIndex { get; private set; } = -1;

    public Animation animation { get; private set; }

    // The effect's node, whether or not it carries the effect component; and whether it is still wanted once loaded.
    private SceneObject? effectNode;
    private bool effectWanted;

    /// <summary>Raised when the leader's attack animation has ended; the march mesh listens.</summary>
    public event Action<MarchLeader>? AttackAnimationCompleted;

    /// <summary>Raised when the leader's defeat animation has ended; the march mesh listens.</summary>
    public event Action<MarchLeader>? DeathAnimationCompleted;

    /// <summary>Takes the march, colours the gunships by the owner's alliance and the reticles by how the owner stands to the player.</summary>
    public virtual void Init(March led, Component strip, Vector3 blueprintRotation)
    {
        march = led;
        marchMesh = strip;
        initialRotation = blueprintRotation;
        if (led.Owner is { } owner && owner.HasAlliance() && owner.NetworkAlliance is { } alliance)
        {
            foreach (Dropship gunship in dropships)
            {
                gunship.SetAllianceColor(alliance.Icon);
            }
        }

        (Material? reticle, Material? stalk) = Alignment(led) switch
        {
            PlayerAlignmentType.Enemy => (reticleEnemy, stalkEnemy),
            PlayerAlignmentType.NonAggression => (reticleNonAggression, stalkNonAggression),
            _ => (reticleFriendly, stalkFriendly),
        };
        foreach (Renderer renderer in reticleRenderers)
        {
            renderer.SharedMaterial = reticle;
        }

        foreach (Renderer renderer in stalkRenderers)
        {
            renderer.SharedMaterial = stalk;
        }

        UpdateSpeed(1f);
        if (character == null)
        {
            foreach (Dropship gunship in dropships)
            {
                if (IsAlive(gunship))
                {
                    gunship.Init();
                }
            }
        }
    }

    /// <summary>
    /// Shows the effect of the leader's work at its target, or takes it off. The first time it is asked for, the
    /// leader waits a little before the world map's effect is loaded, so that a march merely passing through shows none.
    /// </summary>
    public void SetInteractingEffect(bool on)
    {
        effectWanted = on;
        if (!on)
        {
            if (effectNode != null && IsAlive(effectNode))
            {
                Destroy(effectNode);
            }

            effectNode = null;
            interactingEffect = null;
            return;
        }

        if (effectNode != null && IsAlive(effectNode))
        {
            if (!effectNode.ActiveSelf)
            {
                effectNode.SetActive(true);
            }
        }
        else if (!spawningEffect)
        {
            spawningEffect = true;
            StartRoutine(LoadEffect());
        }
    }

    /// <summary>Sets the figure's animation speed for the march's speed, quickened by a speed-up of <paramref name="modifier"/>.</summary>
    public void UpdateSpeed(float modifier)
    {
        if (dynamicAnimationSpeed && character != null && march != null)
        {
            character.SetAnimatorSpeed(AnimationSpeed(modifier, march.GetMarchSpeed()));
        }
    }

    /// <summary>
    /// The plain factor is 0.6 at a march speed of 4 and one more for every 36 faster; a speed-up scales it from 1 at a
    /// modifier of 1 to 1.8 at 8 or more.
    /// </summary>
    public static float AnimationSpeed(float modifier, double marchSpeed)
    {
        float t = modifier < 1f ? 0f : Math.Clamp((Math.Min(modifier, maxModifierScaled) - minModifierScaled) / (maxModifierScaled - minModifierScaled), 0f, 1f);
        return (minModifier + (t * (maxModifier - minModifier))) * (float)(0.6 + ((marchSpeed - 4.0) / 36.0));
    }

    public void DoIdleAnimation() => Play(Animation.Idle, AnimationUtils.IdleCombatHash, gunship => gunship.SetIdle(false));

    public void DoMoveAnimation() => Play(Animation.Move, AnimationUtils.WalkHash, gunship => gunship.SetMoving(false));

    /// <summary>Turns to the target about the vertical axis and opens fire on it; nothing without a target.</summary>
    public void DoAttackAnimation(Transform? target)
    {
        if (target == null || deathAnimation)
        {
            return;
        }

        Vector3 way = target.Position - Transform.Position;
        if (way.X != 0f || way.Z != 0f)
        {
            this.KillTweens();
            this.Rotate(new Vector3(0f, MathF.Atan2(way.X, way.Z) * 180f / MathF.PI, 0f), RotateTime);
        }

        BaseCharacter? figure = target.SceneObject.GetComponentInChildren<BaseCharacter>();
        Play(Animation.Attack, AnimationUtils.BasicAttackHash, gunship => gunship.SetAttack(this, target, figure));
    }

    public void DoDeathAnimation()
    {
        Play(Animation.Death, AnimationUtils.DefeatHash, gunship => gunship.SetDefeat(this));
        deathAnimation = true;
    }

    /// <summary>Faces one of the allowed yaws at random; without any it keeps its turn and says so.</summary>
    public void SetRandomRotation()
    {
        if (rotations.Count == 0)
        {
            if (!IsDestroyed)
            {
                FrameworkLogger.Warning("No rotation angles set for: " + SceneObject.Name);
            }

            return;
        }

        rotationIndex = Random.Shared.Next(rotations.Count);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, rotations[rotationIndex] * MathF.PI / 180f);
    }

    public void OnAttackAnimationComplete() => AttackAnimationCompleted?.Invoke(this);

    public void OnDeathAnimationComplete() => DeathAnimationCompleted?.Invoke(this);

    private IEnumerator LoadEffect()
    {
        yield return new WaitForSeconds(EffectDelay);
        if (WorldMapResourceManager.Instance?.interactingBlueprintRef is not { } reference)
        {
            spawningEffect = false;
            yield break;
        }

        AddressableUtils.LoadAsset<Blueprint, AssetReference>(this, reference, loaded =>
        {
            spawningEffect = false;
            if (loaded.Asset is { } blueprint)
            {
                OnEffectLoaded(blueprint);
            }
        }, _ => spawningEffect = false, null);
    }

    // An effect that comes after the leader was switched off, or went, is not made.
    private void OnEffectLoaded(Blueprint blueprint)
    {
        if (IsDestroyed || !effectWanted || (effectNode != null && IsAlive(effectNode)))
        {
            return;
        }

        effectNode = blueprint.Instantiate(null);
        effectNode.Transform.Position = Transform.Position;
        effectNode.Transform.Rotation = Quaternion.Identity;
        effectNode.Transform.SetParent(Transform, true);
        effectNode.SetActive(true);
        interactingEffect = effectNode.GetComponentInChildren<MarchInteractionFX>(true);
        if (interactingEffect != null && march != null)
        {
            if (march.Intent == MarchIntent.Contest)
            {
                interactingEffect.StartCapture(Alignment(march));
            }
            else
            {
                interactingEffect.StartGather(Alignment(march));
            }
        }
    }

    // A fallen leader plays nothing more. A figure plays the trigger, at plain speed but for its walk.
    private void Play(Animation next, int trigger, Action<Dropship> gunships)
    {
        if (deathAnimation)
        {
            return;
        }

        animation = next;
        if (character != null)
        {
            if (next != Animation.Move)
            {
                character.SetAnimatorSpeed(1f);
            }

            character.SetTrigger(trigger);
            return;
        }

        foreach (Dropship gunship in dropships)
        {
            gunships(gunship);
        }
    }

    private static PlayerAlignmentType Alignment(March led) =>
        Player.GetCurrentPlayer() is { } current && led.Owner is { } owner ? current.GetAlignmentWith(owner) : PlayerAlignmentType.Friendly;
}
