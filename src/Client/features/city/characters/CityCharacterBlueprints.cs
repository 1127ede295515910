using System.Numerics;
using Zorvikar.Client.Ui.Presentation.Animation;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.City.Characters;

/// <summary>
/// The placeholder figures of the city: the two workers as capsules with their own hats, and the crystal as an
/// octahedron over its tap collider with the amount on a label. A figure's model (animator and character) sits under
/// the node its walker moves, so the animator's bob never fights the walk.
/// </summary>
public static class CityCharacterBlueprints
{
    public const string WorkerEngineer = "carrier_worker_engineer";
    public const string WorkerSoldierUrban = "carrier_worker_soldier_urban";
    public const string Crystal = "city_crystal_currency";

    /// <summary>The layer taps select on and walkers steer around: the structures'.</summary>
    public const int CrystalLayer = CityTileDefines.BuildingTileLayer;

    /// <summary>Workers turn briskly; the walker's own default is far too slow to ever reach a node.</summary>
    public const float WorkerRotationSpeed = 10f;

    public const float FootstepTimeA = 0.25f;
    public const float FootstepTimeB = 0.75f;

    // The label faces the city camera, which keeps one heading: 45° round and 50° down.
    private static readonly Quaternion LabelFacing = Rotations.Euler(50f, 45f, 0f);

    private static readonly Lazy<IReadOnlyList<(string Key, Blueprint Blueprint)>> Made = new(() =>
    [
        (WorkerEngineer, Worker(WorkerEngineer, new Color(0.95f, 0.6f, 0.2f), new Color(1f, 0.88f, 0.2f))),
        (WorkerSoldierUrban, Worker(WorkerSoldierUrban, new Color(0.45f, 0.5f, 0.6f), new Color(0.2f, 0.24f, 0.2f))),
        (Crystal, Blueprint.Create(Crystal, BuildCrystal, startsActive: true)),
    ]);

    /// <summary>Every placeholder of the city's figures by catalogue key, made once.</summary>
    public static IReadOnlyList<(string Key, Blueprint Blueprint)> All() => Made.Value;

    /// <summary>The model node of a figure: animator, character, body and visor, with the renderers, head and hit points set.</summary>
    public static Character Model(SceneObject root, Color body, Color visor)
    {
        var model = new SceneObject("Model", root);
        var animator = model.AddComponent<Animator>();
        animator.Controller = WalkerController();
        var character = model.AddComponent<Character>();
        character.animator = animator;
        var bodyNode = Shape(model, "Body", PrimitiveMeshes.Capsule(0.6f, 2.2f), body, new Vector3(0f, 1.1f, 0f));
        var visorNode = Shape(model, "Visor", PrimitiveMeshes.Box(new Vector3(0.8f, 0.25f, 0.3f)), visor, new Vector3(0f, 1.75f, 0.45f));
        character.characterRenderers = [bodyNode.GetComponent<MeshRenderer>()!, visorNode.GetComponent<MeshRenderer>()!];
        character.headTransform = visorNode.Transform;
        character.hitTransforms = [bodyNode.Transform];
        return character;
    }

    /// <summary>A walker's states: idle (fidgeting now and then), walk with two footsteps a cycle, and the fidget itself.</summary>
    public static AnimatorController WalkerController()
    {
        var controller = new AnimatorController("City Walker");
        controller.AddParameter("Walk", AnimatorParameterType.Trigger);
        controller.AddParameter("Base Idle", AnimatorParameterType.Trigger);
        controller.AddParameter("Base Idle Variant", AnimatorParameterType.Trigger);
        var idle = controller.BaseLayer.AddState("Base Idle", 2f);
        idle.Motion = PlaceholderMotion.Bob;
        idle.MotionAmount = 0.03f;
        idle.Behaviours.Add(new CharacterBaseIdleBehaviour());
        var walk = controller.BaseLayer.AddState("Walk", 0.6f);
        walk.Motion = PlaceholderMotion.Bob;
        walk.MotionAmount = 0.12f;
        walk.AddEvent(FootstepTimeA, nameof(BaseCharacter.AnimEventPlayFootstepSound));
        walk.AddEvent(FootstepTimeB, nameof(BaseCharacter.AnimEventPlayFootstepSound));
        var fidget = controller.BaseLayer.AddState("Base Idle Variant", 1f, loop: false);
        fidget.Motion = PlaceholderMotion.Pulse;
        fidget.MotionAmount = 0.08f;
        fidget.Next = idle;

        // The stroll of a figure shown on its own (a carrier's unlock) plays this one by name.
        var stroll = controller.BaseLayer.AddState("Base Walk", 0.6f);
        stroll.Motion = PlaceholderMotion.Bob;
        stroll.MotionAmount = 0.12f;
        idle.AddTransition("Walk", walk).AddTransition("Base Idle Variant", fidget);
        walk.AddTransition("Base Idle", idle);
        stroll.AddTransition("Base Idle", idle);
        fidget.AddTransition("Walk", walk);
        controller.BaseLayer.DefaultState = idle;
        return controller;
    }

    /// <summary>Gives a figure's root its walker, switched off until the city spawns it.</summary>
    public static CityCharacterController AddWalker(SceneObject root, Character character)
    {
        CityCharacterController walker = root.AddComponent<CityCharacterController>();
        walker.character = character;
        walker.characterRotationSpeed = WorkerRotationSpeed;
        walker.Enabled = false;
        return walker;
    }

    private static Blueprint Worker(string key, Color body, Color hat) => Blueprint.Create(key, root =>
    {
        var character = Model(root, body, Color.FromBytes(30, 30, 40));
        Shape(character.SceneObject, "Hat", PrimitiveMeshes.Box(new Vector3(1.3f, 0.35f, 1.3f)), hat, new Vector3(0f, 2.3f, 0f));
        AddWalker(root, character);
    }, startsActive: true);

    private static void BuildCrystal(SceneObject root)
    {
        root.Layer = CrystalLayer;
        var crystal = root.AddComponent<CityCrystal>();
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = new Vector3(8f, 12f, 8f);
        collider.Center = new Vector3(0f, 6f, 0f);
        crystal.crystalCollider = collider;

        var gem = Shape(root, "Gem", PrimitiveMeshes.Octahedron(4f), new Color(0.35f, 0.95f, 0.85f), new Vector3(0f, 6f, 0f));
        gem.Layer = CrystalLayer;
        var animator = gem.AddComponent<Animator>();
        var controller = new AnimatorController("City Crystal");
        controller.AddParameter(CityCrystal.CollectTrigger, AnimatorParameterType.Trigger);
        var shine = controller.BaseLayer.AddState("Idle", 2.4f);
        shine.Motion = PlaceholderMotion.Bob;
        shine.MotionAmount = 0.6f;
        var collect = controller.BaseLayer.AddState(CityCrystal.CollectTrigger, 0.5f);
        collect.Motion = PlaceholderMotion.Pulse;
        collect.MotionAmount = 0.35f;
        shine.AddTransition(CityCrystal.CollectTrigger, collect);
        animator.Controller = controller;
        crystal.animator = animator;

        var canvas = UiObjects.Create<Canvas>("Amount", root.Transform);
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.RectTransform.SizeDelta = new Vector2(160f, 60f);
        canvas.Transform.LocalPosition = new Vector3(0f, 15f, 0f);
        // Half as large again as it was: at a tenth, a crystal far across the city drew its amount at 8 pixels, under
        // the smallest a player reads.
        canvas.Transform.LocalScale = new Vector3(0.15f);
        canvas.Transform.Rotation = LabelFacing;
        var plate = UiObjects.Create<Image>("Plate", canvas.Transform);
        plate.RectTransform.SizeDelta = new Vector2(160f, 60f);
        plate.Color = new Color(0.08f, 0.09f, 0.12f, 0.75f);
        plate.RaycastTarget = false;
        var label = UiObjects.Create<Label>("Quantity", canvas.Transform);
        label.RectTransform.SizeDelta = new Vector2(160f, 60f);
        label.FontSize = 48;
        Zorvikar.Client.Ui.Framework.ReadableWorldScale.Hold(canvas.SceneObject, label.FontSize);
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.White;
        label.RaycastTarget = false;
        crystal.quantityText = label;
    }

    private static SceneObject Shape(SceneObject parent, string name, Mesh mesh, Color color, Vector3 position)
    {
        var node = new SceneObject(name, parent);
        node.Transform.LocalPosition = position;
        node.AddComponent<MeshFilter>().SharedMesh = mesh;
        node.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Zorvikar/Lit")!, name) { Color = color };
        return node;
    }
}
