using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;

namespace Zorvikar.Client.Features.Battle.Field;

/// <summary>One fade of a ground marker, waiting its turn.</summary>
public readonly record struct BattleSpotQueuedAnimationTrigger(Animator? animator, int animationHash);

/// <summary>
/// The ground markers under a fighter: the ring of its turn, and the ring and arrow of a target, in its side's
/// materials. Their fades play one at a time, a tenth of a second apart, so quick changes never cut one short.
/// </summary>
public partial class BattleSpotIndicator : Component
{
    /// <summary>Metres above the ground at which a target's arrow floats.</summary>
    public const float TargetArrowHeight = 9f;

    public static readonly int fadeInHash = Animator.StringToHash("FadeIn");
    public static readonly int fadeOutHash = Animator.StringToHash("FadeOut");
    private static readonly int hiddenHash = Animator.StringToHash(HiddenState);

    public Animator? turnCircleAnimator;
    public Animator? targetCircleAnimator;
    public Animator? targetArrowAnimator;
    public Transform? targetArrowTransform;

    public bool isTurn;
    public bool isTarget;

    public List<MeshRenderer> turnCircleMeshRenderers = [];
    public List<MeshRenderer> targetCircleMeshRenderers = [];
    public List<MeshRenderer> targetArrowMeshRenderers = [];

    public Material? enemyTurnMaterial;
    public Material? enemyTargetMaterial;
    public Material? enemyTargetArrowMaterial;

    public readonly Queue<BattleSpotQueuedAnimationTrigger> animationTriggerQueue = new();

    public float debounceTime;
    public float debounceDuration = 0.1f;

    // The player's side's materials the markers were built with, worn again by markers put to a player's spot.
    private Material? ownTurnMaterial;
    private Material? ownTargetMaterial;

    public void SetAllegiance(ActorOwner owner)
    {
        if (owner != ActorOwner.Enemy)
        {
            SetMaterial(turnCircleMeshRenderers, ownTurnMaterial);
            SetMaterial(targetCircleMeshRenderers, ownTargetMaterial);
            SetMaterial(targetArrowMeshRenderers, ownTargetMaterial);
            return;
        }

        SetMaterial(turnCircleMeshRenderers, enemyTurnMaterial);
        SetMaterial(targetCircleMeshRenderers, enemyTargetMaterial);
        SetMaterial(targetArrowMeshRenderers, enemyTargetArrowMaterial);
    }

    /// <summary>
    /// Makes the markers as they were built, for another spot: every marker hidden with no fade waiting, in the
    /// player's side's materials.
    /// </summary>
    public void Clear()
    {
        isTurn = false;
        isTarget = false;
        animationTriggerQueue.Clear();
        Conceal(turnCircleAnimator);
        Conceal(targetCircleAnimator);
        Conceal(targetArrowAnimator);
        SetAllegiance(ActorOwner.Player);
        if (targetArrowTransform is { } arrow)
        {
            arrow.LocalPosition = new Vector3(0f, TargetArrowHeight, 0f);
        }
    }

    public void SetActiveTurn()
    {
        if (isTurn)
        {
            return;
        }

        isTurn = true;
        animationTriggerQueue.Enqueue(new(turnCircleAnimator, fadeInHash));
    }

    public void SetAsTarget()
    {
        if (!isTarget)
        {
            isTarget = true;
            animationTriggerQueue.Enqueue(new(targetCircleAnimator, fadeInHash));
            animationTriggerQueue.Enqueue(new(targetArrowAnimator, fadeInHash));
        }

        if (targetArrowTransform is { } arrow)
        {
            arrow.Position = new Vector3(arrow.Position.X, TargetArrowHeight, arrow.Position.Z);
        }
    }

    public void Hide()
    {
        if (isTurn)
        {
            isTurn = false;
            animationTriggerQueue.Enqueue(new(turnCircleAnimator, fadeOutHash));
        }

        if (isTarget)
        {
            isTarget = false;
            animationTriggerQueue.Enqueue(new(targetCircleAnimator, fadeOutHash));
            animationTriggerQueue.Enqueue(new(targetArrowAnimator, fadeOutHash));
        }
    }

    protected override void Update()
    {
        float now = (float)Engine.Time.ScaledTime;
        if (animationTriggerQueue.Count == 0 || now <= debounceTime)
        {
            return;
        }

        debounceTime = now + debounceDuration;
        var next = animationTriggerQueue.Dequeue();
        if (next.animator is { } animator && EngineObject.IsAlive(animator))
        {
            animator.SetTrigger(next.animationHash);
        }
    }

    private static void Conceal(Animator? animator)
    {
        if (animator is not null && EngineObject.IsAlive(animator) && animator.HasState(0, hiddenHash))
        {
            animator.ResetTrigger(fadeInHash);
            animator.ResetTrigger(fadeOutHash);
            animator.Play(hiddenHash, 0);
        }
    }

    private static void SetMaterial(List<MeshRenderer> renderers, Material? material)
    {
        foreach (var renderer in renderers)
        {
            if (renderer is not null && material is not null)
            {
                renderer.SharedMaterial = material;
            }
        }
    }
}
