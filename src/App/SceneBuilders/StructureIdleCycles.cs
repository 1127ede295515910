using System.Numerics;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;

namespace Zorvikar.App.SceneBuilders;

/// <summary>
/// The idle life of the boxes that have one: the barracks and the research lab carry a small block on their top that
/// rests and works in turn, each for three to six seconds.
/// </summary>
internal static class StructureIdleCycles
{
    public const string RestTrigger = "Rest";
    public const string WorkTrigger = "Work";
    public const float ShortestPhase = 3f;
    public const float LongestPhase = 6f;

    private const float BlockSize = 3f;
    private const float CornerShare = 0.1f;
    private const float BobAmount = 0.5f;

    private static readonly HashSet<string> Animated = new(StringComparer.Ordinal) { "barracks", "research_lab" };

    private static Material? blockMaterial;

    /// <summary>Gives a box of an animated subtype its block on the top, once the box stands at its height.</summary>
    public static void Add(StructureInstance instance, SceneObject body, Vector2 footprint, float height)
    {
        if (!Animated.Contains(instance.Subtype ?? string.Empty))
        {
            return;
        }

        // Made inactive so that the animator wakes with its cycle set.
        var block = new SceneObject("Idle Block", body) { Layer = body.Layer };
        block.SetActive(false);
        // In a corner of the top, clear of the level badge that floats over its middle.
        block.Transform.LocalPosition = new Vector3(footprint.X * CornerShare, height, footprint.Y * CornerShare);
        block.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Box(new Vector3(BlockSize), cornerPivot: true);
        block.AddComponent<MeshRenderer>().SharedMaterial = blockMaterial ??= CityMaterials.Lit(new Color(0.3f, 0.3f, 0.34f), "Idle Block");
        var animator = block.AddComponent<Animator>();
        animator.Controller = Controller();
        var cycle = block.AddComponent<StructureAnimator>();
        cycle.animator = animator;
        cycle.animatedStructureComponents.Add(new AnimatedStructureComponent
        {
            name = "Block",
            animationPhases = [Phase(RestTrigger), Phase(WorkTrigger)],
        });
        block.SetActive(true);
    }

    private static AnimationPhase Phase(string trigger) => new() { phaseTriggerName = trigger, phaseDurationRange = new Vector2(ShortestPhase, LongestPhase) };

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("Structure Idle Cycle");
        controller.AddParameter(RestTrigger, AnimatorParameterType.Trigger);
        controller.AddParameter(WorkTrigger, AnimatorParameterType.Trigger);
        var rest = controller.BaseLayer.AddState(RestTrigger, 1f);
        var work = controller.BaseLayer.AddState(WorkTrigger, 1.5f);
        work.Motion = PlaceholderMotion.Bob;
        work.MotionAmount = BobAmount;
        rest.AddTransition(WorkTrigger, work);
        work.AddTransition(RestTrigger, rest);
        controller.BaseLayer.DefaultState = rest;
        return controller;
    }
}
