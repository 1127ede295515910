using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Client.Ui.Presentation.Animation;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;

namespace Zorvikar.Client.Features.WorldMap.Brakka;

/// <summary>
/// The placeholder bodies of the two roaming brakka, registered under the catalogue keys the carrier roster names: a
/// capsule of the kind's colour with a head, resting, walking and flourishing through its animator, solid on the
/// brakka layer so that a tap finds it.
/// </summary>
public static class BrakkaBlueprints
{
    public const string VaskorKey = "brakka_vaskor";
    public const string OmbrulKey = "brakka_ombrul";

    public const string IdleState = "Idle";
    public const string WalkState = "Walk";
    public const string FlourishState = "Flourish";

    /// <summary>The body's length and girth in world units: a cell is one unit, so a brakka spans several cells.</summary>
    public static readonly Vector3 BodySize = new(3f, 3f, 7f);

    public static readonly Blueprint<WorldMapBrakka> Vaskor = Create(VaskorKey, new Color(0.62f, 0.3f, 0.2f));
    public static readonly Blueprint<WorldMapBrakka> Ombrul = Create(OmbrulKey, new Color(0.38f, 0.25f, 0.6f));

    public static void Register(BlueprintRegistry registry)
    {
        registry.Register(VaskorKey, Vaskor);
        registry.Register(OmbrulKey, Ombrul);
    }

    /// <summary>Idle by default; "Start Walk" to the walk, "Stop Walk" back, "Flourish" once through the flourish and back to idle.</summary>
    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("World Brakka");
        controller.AddParameter("Start Walk", AnimatorParameterType.Trigger);
        controller.AddParameter("Stop Walk", AnimatorParameterType.Trigger);
        controller.AddParameter("Flourish", AnimatorParameterType.Trigger);
        var idle = controller.BaseLayer.AddState(IdleState, 3f);
        idle.Motion = PlaceholderMotion.Bob;
        idle.MotionAmount = 0.1f;
        var walk = controller.BaseLayer.AddState(WalkState, 1.2f);
        walk.Motion = PlaceholderMotion.Bob;
        walk.MotionAmount = 0.4f;
        walk.Events.Add(new AnimationEvent(BrakkaCharacter.LeftStepTime, nameof(BrakkaCharacter.PlayBrakkaFootstep), IntParameter: 1));
        walk.Events.Add(new AnimationEvent(BrakkaCharacter.RightStepTime, nameof(BrakkaCharacter.PlayBrakkaFootstep), IntParameter: 0));
        var flourish = controller.BaseLayer.AddState(FlourishState, 2f, loop: false);
        flourish.Motion = PlaceholderMotion.Pulse;
        flourish.MotionAmount = 0.15f;
        flourish.Next = idle;
        idle.AddTransition("Start Walk", walk);
        idle.AddTransition("Flourish", flourish);
        walk.AddTransition("Stop Walk", idle);
        flourish.AddTransition("Start Walk", walk);
        controller.BaseLayer.DefaultState = idle;
        return controller;
    }

    private static Blueprint<WorldMapBrakka> Create(string key, Color hide) => Blueprint.Create(key, root =>
    {
        root.Layer = WorldMapSelectionController.BrakkaLayer;
        root.AddComponent<BoxCollider>().Size = BodySize + new Vector3(0f, 1f, 0f);
        var model = new SceneObject("Model", root);
        Animator animator = model.AddComponent<Animator>();
        animator.Controller = Controller();
        var body = SceneResourceBlueprints.Shape(model, "Body", PrimitiveMeshes.Capsule(BodySize.X / 2f, BodySize.Z), hide, new Vector3(0f, BodySize.Y / 2f, 0f));
        body.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        var head = SceneResourceBlueprints.Shape(model, "Head", PrimitiveMeshes.Box(new Vector3(1.8f, 1.6f, 1.8f)), Shade(hide), new Vector3(0f, BodySize.Y * 0.75f, BodySize.Z / 2f));
        BrakkaCharacter character = model.AddComponent<BrakkaCharacter>();
        character.animator = animator;
        character.characterRenderers = [body.GetComponent<MeshRenderer>()!, head.GetComponent<MeshRenderer>()!];
        character.headTransform = head.Transform;
        character.hitTransforms = [body.Transform];
        WorldMapBrakka brakka = root.AddComponent<WorldMapBrakka>();
        brakka.character = character;
        return brakka;
    }, startsActive: true);

    private static Color Shade(Color color) => new(color.R * 0.8f, color.G * 0.8f, color.B * 0.8f, color.A);
}
