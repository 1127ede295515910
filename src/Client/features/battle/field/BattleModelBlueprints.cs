using System.Numerics;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;

namespace Zorvikar.Client.Features.Battle.Field;

/// <summary>
/// The placeholder model of a fighter: a capsule whose animator plays each ability for one second, sending the
/// ability's fire at 0.3 of it and its hit at 0.6, and sends the end of its defeat when that has played. Its basic
/// attack shoots at its target; its special throws a grenade, whose detonation sends the hit, or, on the laser
/// capsule, holds a beam on its target until 0.8 of the clip.
/// </summary>
public static partial class BattleModelBlueprints
{
    public const float AbilitySeconds = 1f;
    public const float AbilityFireTime = 0.3f;
    public const float AbilityHitTime = 0.6f;
    public const float DefeatSeconds = 1f;
    public const float AbilityStopTime = 0.8f;
    public const float HeadHeight = 4.2f;

    public static readonly Blueprint Capsule = Blueprint.Create("Battle Capsule", root => { Build(root, new Color(0.55f, 0.6f, 0.7f), laser: false); }, startsActive: true);

    public static readonly Blueprint LaserCapsule = Blueprint.Create("Battle Laser Capsule", root => { Build(root, new Color(0.7f, 0.55f, 0.6f), laser: true); }, startsActive: true);

    // The states every capsule of a kind runs, made once for the game: a controller only describes them, each
    // animator keeps its own place in them and its own parameters. The events a state sends are told where they fire
    // from as they fire, so a game on another thread has states of its own.
    private static readonly ContextLocal<AnimatorController> GrenadeCapsuleStates = new(static () => CapsuleController(grenadeSpecial: true));
    private static readonly ContextLocal<AnimatorController> LaserCapsuleStates = new(static () => CapsuleController(grenadeSpecial: false));

    /// <summary>The capsule's states; a grenade's special sends its own hit, so its clip sends none.</summary>
    public static AnimatorController CapsuleController(bool grenadeSpecial = false)
    {
        var controller = new AnimatorController("Battle Capsule");
        var layer = controller.BaseLayer;
        var idle = layer.AddState("Idle Combat", 2f);
        idle.Motion = PlaceholderMotion.Bob;
        idle.MotionAmount = 0.05f;
        var basic = layer.AddState("Basic Attack", AbilitySeconds, loop: false);
        basic.Motion = PlaceholderMotion.Pulse;
        basic.AddEvent(AbilityFireTime, nameof(Character.AnimEventBasicAbilityFire)).AddEvent(AbilityHitTime, nameof(Character.AnimEventAbilityHit));
        basic.Next = idle;
        var special = layer.AddState("Special Ability", AbilitySeconds, loop: false);
        special.Motion = PlaceholderMotion.Pulse;
        special.AddEvent(AbilityFireTime, nameof(Character.AnimEventSpecialAbilityFire));
        if (!grenadeSpecial)
        {
            special.AddEvent(AbilityHitTime, nameof(Character.AnimEventAbilityHit)).AddEvent(AbilityStopTime, nameof(Character.AnimEventAbilityStop));
        }

        special.Next = idle;
        var hit = layer.AddState("Get Hit", 0.4f, loop: false);
        hit.Next = idle;
        var hitVariant = layer.AddState("Get Hit Variant", 0.4f, loop: false);
        hitVariant.Next = idle;
        var react = layer.AddState("React", 0.4f, loop: false);
        react.Next = idle;
        var defeat = layer.AddState("Defeat", DefeatSeconds, loop: false);
        defeat.AddEvent(1f, nameof(Character.DefeatComplete));
        layer.DefaultState = idle;
        AnimatorState[] targets = [basic, special, hit, hitVariant, react, defeat];
        foreach (AnimatorState target in targets)
        {
            controller.AddParameter(target.Name, AnimatorParameterType.Trigger);
        }

        foreach (AnimatorState state in (AnimatorState[])[idle, basic, special, hit, hitVariant, react])
        {
            foreach (AnimatorState target in targets)
            {
                if (target != state)
                {
                    state.AddTransition(target.Name, target);
                }
            }
        }

        return controller;
    }

    // Every fighter of every wave stands on one body mesh, made once for the game.
    private static readonly ContextLocal<Mesh> BodyMesh = new(static () => PrimitiveMeshes.Capsule(0.8f, 3.2f));

    private static Character Build(SceneObject root, Color color, bool laser)
    {
        // Figure, animator and the battle's animator share one object, where the clips' events are sent.
        var model = new SceneObject("Model", root);
        var animator = model.AddComponent<Animator>();
        animator.Controller = (laser ? LaserCapsuleStates : GrenadeCapsuleStates).Value;
        var body = new SceneObject("Body", model);
        body.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        body.AddComponent<MeshFilter>().SharedMesh = BodyMesh.Value;
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(Shader.Find("Zorvikar/Lit")!, "Battle Capsule") { Color = color };
        var head = new SceneObject("Head", model);
        head.Transform.LocalPosition = new Vector3(0f, HeadHeight, 0f);
        var chest = new SceneObject("Hit", model);
        chest.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        Character character = model.AddComponent<Character>();
        character.animator = animator;
        character.characterRenderers = [renderer];
        character.headTransform = head.Transform;
        character.hitTransforms = [chest.Transform];
        character.basicAbilityFX = ShotFX(model);
        character.specialAbilityFX = laser ? LaserFX(model) : GrenadeFX(model);
        MinigameActorAnimator actor = model.AddComponent<MinigameActorAnimator>();
        actor.character = character;
        return character;
    }
}
