using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Ui.Presentation.Animation;

/// <summary>
/// The animation states of characters, and a character's walk placed in a tween sequence: the walk starts at once
/// and hands over to idle a transition time before it ends, so the last steps blend into standing.
/// </summary>
public static class AnimationUtils
{
    public static readonly int BaseIdleHash = Animator.StringToHash("Base Idle");
    public static readonly int BaseIdleVariantHash = Animator.StringToHash("Base Idle Variant");
    public static readonly int BaseWalkHash = Animator.StringToHash("Base Walk");
    public static readonly int IdleCombatHash = Animator.StringToHash("Idle Combat");
    public static readonly int IdleVariantOneHash = Animator.StringToHash("Idle Variant One");
    public static readonly int IdleVariantTwoHash = Animator.StringToHash("Idle Variant Two");
    public static readonly int IdleVariantThreeHash = Animator.StringToHash("Idle Variant Three");
    public static readonly int FlourishHash = Animator.StringToHash("Flourish");
    public static readonly int WalkHash = Animator.StringToHash("Walk");
    public static readonly int BasicAttackHash = Animator.StringToHash("Basic Attack");
    public static readonly int SpecialAbilityHash = Animator.StringToHash("Special Ability");
    public static readonly int GetHitHash = Animator.StringToHash("Get Hit");
    public static readonly int GetHitVariantHash = Animator.StringToHash("Get Hit Variant");
    public static readonly int ReactHash = Animator.StringToHash("React");
    public static readonly int DefeatHash = Animator.StringToHash("Defeat");
    public static readonly int DefeatIdleHash = Animator.StringToHash("Defeat Idle");

    public const string LayerHeadDown = "Head Down";
    public const string LayerHeadUp = "Head Up";

    public static readonly IReadOnlyList<int> CachedUnitIdleAnimIds = [BaseIdleHash, BaseIdleVariantHash];

    public const float CharacterWalkTransitionTime = 0.8f;
    public const float CharacterWalkBlendTime = 0.4f;
    public const float HalvernBaseWalkSpeed = 2.4f;
    public const float MirelleBaseWalkSpeed = 2.3f;
    public const float TobrinBaseWalkSpeed = 2.2f;
    public const float DissolveTime = 1.0f;

    public static bool HasParameter(int nameHash, Animator animator) => animator.HasParameter(nameHash);

    /// <summary>Walks from the start to the target at the speed, beginning at <paramref name="insertTime"/> of the sequence.</summary>
    public static void InsertCharacterBaseWalkSequence(Sequence sequence, float insertTime, Transform characterTransform, Animator characterAnimator, Vector3 startPos, Vector3 targetPos, float moveSpeed)
    {
        float moveTime = Vector3.Distance(startPos, targetPos) / moveSpeed;
        Insert(sequence, insertTime, moveTime, characterTransform, characterAnimator, startPos, targetPos);
    }

    /// <summary>Walks the distance to the target, starting behind it as the start rotation (Euler degrees) faces.</summary>
    public static void InsertCharacterBaseWalkTranslateSequence(Sequence sequence, float insertTime, Transform characterTransform, Animator characterAnimator, Vector3 startRotation, Vector3 targetPos, float moveDistance, float moveSpeed)
    {
        Vector3 back = Vector3.Transform(-Vector3.UnitZ, Rotations.Euler(startRotation));
        Insert(sequence, insertTime, moveDistance / moveSpeed, characterTransform, characterAnimator, targetPos + (back * moveDistance), targetPos);
    }

    /// <summary>Plays the walk, places and turns the character, and moves it most of the way; the move time, or 0 without a character.</summary>
    public static float DoCharacterBaseWalk(Transform? characterTransform, Animator characterAnimator, Vector3 startPos, Vector3 targetPos, float moveTime)
    {
        if (!EngineObject.IsAlive(characterTransform))
        {
            return 0;
        }

        characterAnimator.Play(BaseWalkHash);
        characterTransform.LocalPosition = startPos;
        if (targetPos != startPos)
        {
            characterTransform.Rotation = Rotations.LookRotation(targetPos - startPos, Vector3.UnitY);
        }

        characterTransform.MoveLocal(targetPos, moveTime - CharacterWalkBlendTime, Ease.Linear).SetLink(characterTransform.SceneObject);
        return moveTime;
    }

    /// <summary>Hands over to idle and eases the character onto the target.</summary>
    public static void DoCharacterBaseWalkCallback(Transform? characterTransform, Animator characterAnimator, Vector3 targetPos)
    {
        if (!EngineObject.IsAlive(characterTransform))
        {
            return;
        }

        characterAnimator.SetTrigger(BaseIdleHash);
        characterTransform.MoveLocal(targetPos, CharacterWalkTransitionTime, Ease.OutSine).SetLink(characterTransform.SceneObject);
    }

    private static void Insert(Sequence sequence, float insertTime, float moveTime, Transform transform, Animator animator, Vector3 startPos, Vector3 targetPos)
    {
        sequence.InsertCallback(insertTime, () => DoCharacterBaseWalk(transform, animator, startPos, targetPos, moveTime));
        // A walk shorter than the hand-over hands over as it starts.
        sequence.InsertCallback(MathF.Max(insertTime, insertTime + moveTime - CharacterWalkTransitionTime), () => DoCharacterBaseWalkCallback(transform, animator, targetPos));
    }
}
