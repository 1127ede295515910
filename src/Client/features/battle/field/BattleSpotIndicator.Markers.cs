/*
 * Builds the markers of a battle spot from primitive meshes and fills the fields that the rest of
 * the class works on. Build hangs two rings and an arrow under one new node, using Piece for the
 * renderers and Fader for the animators. Each marker has its own two-state animator, which moves
 * when Update sends it a queued FadeIn or FadeOut trigger. Entering or leaving the shown state
 * then switches that marker's renderers through ShowWhileIn.
 */
using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;

namespace Zorvikar.Client.Features.Battle.Field;

public partial class BattleSpotIndicator
{
    private const int RingSegments = 16;
    /// <summary>
    /// Hashed into hiddenHash, by which Conceal finds and plays this state, so Fader must add the
    /// state under this same name or Clear would skip the marker.
    /// </summary>
    private const string HiddenState = "Hidden";

    /// <summary>
    /// The placeholder markers under a spot: a ring of small tiles for its turn, a wider one and a diamond floating
    /// over the fighter for a target, each shown while its animator is faded in; the enemies' are red. They stand on a
    /// node of their own under the root, so that they can be taken off a spot and put under another.
    /// </summary>
    public static BattleSpotIndicator Build(SceneObject root)
    {
        root = new SceneObject("Markers", root);
        var markers = root.AddComponent<BattleSpotIndicator>();
        // Kept as well as worn, so that SetAllegiance can put it back after the enemy's materials.
        var turn = markers.ownTurnMaterial = Lit(new Color(1f, 0.85f, 0.3f));
        var target = markers.ownTargetMaterial = Lit(new Color(0.4f, 0.85f, 1f));
        markers.enemyTurnMaterial = Lit(new Color(1f, 0.55f, 0.25f));
        // One instance serves the enemy's target ring and arrow, so a change to it shows on both.
        markers.enemyTargetMaterial = markers.enemyTargetArrowMaterial = Lit(new Color(1f, 0.25f, 0.25f));
        (markers.turnCircleAnimator, markers.turnCircleMeshRenderers) = Ring(root, "Turn Circle", 1.6f, turn);
        (markers.targetCircleAnimator, markers.targetCircleMeshRenderers) = Ring(root, "Target Circle", 2.1f, target);
        var arrow = new SceneObject("Target Arrow", root);
        arrow.Transform.LocalPosition = new Vector3(0f, TargetArrowHeight, 0f);
        arrow.Transform.LocalScale = new Vector3(0.8f, 1.6f, 0.8f);
        var diamond = Piece(arrow, "Diamond", PrimitiveMeshes.Octahedron(), target, Vector3.Zero);
        markers.targetArrowAnimator = Fader(arrow, [diamond]);
        markers.targetArrowMeshRenderers = [diamond];
        markers.targetArrowTransform = arrow.Transform;
        return markers;
    }

    private static (Animator, List<MeshRenderer>) Ring(SceneObject root, string name, float radius, Material material)
    {
        var node = new SceneObject(name, root);
        var tiles = new List<MeshRenderer>();
        var tile = PrimitiveMeshes.Box(new Vector3(0.5f, 0.06f, 0.18f));
        for (var i = 0; i < RingSegments; i++)
        {
            float angle = i * MathF.Tau / RingSegments;
            var piece = Piece(node, "Tile " + i, tile, material, new Vector3(MathF.Cos(angle) * radius, 0.05f, MathF.Sin(angle) * radius));
            // The negative angle turns the tile's long X side outward along the radius. Tile 4 of
            // 16 stands at a quarter turn, at (0, 0.05, radius), and its X side points along +Z.
            piece.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle);
            tiles.Add(piece);
        }

        // The animator's behaviour and the caller hold the same list, so a renderer taken out of
        // it also stops fading.
        return (Fader(node, tiles), tiles);
    }

    private static MeshRenderer Piece(SceneObject parent, string name, Mesh mesh, Material material, Vector3 at)
    {
        var node = new SceneObject(name, parent);
        node.Transform.LocalPosition = at;
        node.AddComponent<MeshFilter>().SharedMesh = mesh;
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        // The Hidden state has no behaviour to switch renderers off, so they must start disabled.
        renderer.Enabled = false;
        return renderer;
    }

    // Hidden until faded in, hidden again when faded out.
    private static Animator Fader(SceneObject node, List<MeshRenderer> shown)
    {
        var controller = new AnimatorController(node.Name);
        // These names must match the strings hashed into fadeInHash and fadeOutHash, by which the
        // queue sets the triggers.
        controller.AddParameter("FadeIn", AnimatorParameterType.Trigger).AddParameter("FadeOut", AnimatorParameterType.Trigger);
        var hidden = controller.BaseLayer.AddState(HiddenState, 1f);
        var visible = controller.BaseLayer.AddState("Shown", 1f);
        visible.Behaviours.Add(new ShowWhileIn(shown));
        hidden.AddTransition("FadeIn", visible);
        visible.AddTransition("FadeOut", hidden);
        controller.BaseLayer.DefaultState = hidden;
        var animator = node.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    private static Material Lit(Color color) => new(Shader.Find("Zorvikar/Lit")!, "Spot Marker") { Color = color };

    private sealed class ShowWhileIn(List<MeshRenderer> renderers) : StateMachineBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Show(true);

        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Show(false);

        private void Show(bool shown)
        {
            foreach (var renderer in renderers)
            {
                // A renderer may be destroyed before its animator changes state, so dead ones are
                // passed over.
                if (EngineObject.IsAlive(renderer))
                {
                    renderer.Enabled = shown;
                }
            }
        }
    }
}
