/*
 * Assembles the construction object that Setup later arranges: a dust emitter and six towers, tall
 * and short for centre, left and right. Build is the builder given to the blueprint; it calls
 * Scaffold once per tower, which in turn lays out its posts and rings through Beam. Build stores
 * the results in the instance fields, which is how Setup finds them. Tower sizes are local and
 * centred on the pivot in x and z, so Setup's scales multiply them.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Particles;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Features.City.Structures;

// The scaffolding built in code: six wire-box towers of beams, all inactive until the set-up shows the ones a structure
// type uses, and the dust over the footprint.
public sealed partial class ConstructionInstance
{
    /// <summary>
    /// Measured between post centres: posts stand at -5 and 5, and with a thickness of 0.8 the
    /// outer width comes to 10.8.
    /// </summary>
    public const float ScaffoldSide = 10f;
    public const float TallHeight = 40f;
    public const float ShortHeight = 20f;
    public const float BeamThickness = 0.8f;
    public const float FloorHeight = 10f;

    private static readonly Color Timber = new(0.78f, 0.6f, 0.3f, 1f);

    public static readonly Zorvikar.Engine.Blueprints.Blueprint<ConstructionInstance> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Construction", Build, startsActive: true);

    private static ConstructionInstance Build(SceneObject root)
    {
        var construction = root.AddComponent<ConstructionInstance>();
        var dust = new SceneObject("Construction Particles", root);
        var particles = dust.AddComponent<ParticleSystem>();
        particles.Shape = ParticleShape.Box;
        particles.StartLifetime = new FloatRange(1.5f, 2.5f);
        particles.StartSpeed = new FloatRange(2f, 5f);
        particles.StartSize = new FloatRange(2f, 4f);
        particles.StartColor = new Color(0.72f, 0.66f, 0.55f, 0.6f);
        particles.StartColorMax = new Color(0.85f, 0.8f, 0.7f, 0.4f);
        particles.RateOverTime = 6f;
        construction.constructionParticleRoot = dust.Transform;
        construction.constructionParticleSystem = particles;

        // The box has unit size, so a beam's local scale is also its size. All beams of the six
        // towers share this mesh and material, and the material is a new one so that the timber
        // colour stays off the loader's default.
        var beam = (PrimitiveMeshes.Box(Vector3.One), new Material(MeshMaterialLoader.DefaultMaterial) { Color = Timber });
        construction.scaffoldingTallCentre = Scaffold("Scaffolding Tall Centre", root, TallHeight, beam);
        construction.scaffoldingShortCentre = Scaffold("Scaffolding Short Centre", root, ShortHeight, beam);
        construction.scaffoldingTallLeft = Scaffold("Scaffolding Tall Left", root, TallHeight, beam);
        construction.scaffoldingTallRight = Scaffold("Scaffolding Tall Right", root, TallHeight, beam);
        construction.scaffoldingShortLeft = Scaffold("Scaffolding Short Left", root, ShortHeight, beam);
        construction.scaffoldingShortRight = Scaffold("Scaffolding Short Right", root, ShortHeight, beam);
        return construction;
    }

    // The four posts, and a square of beams at the foot, at every floor and at the top, around the pivot.
    private static SceneObject Scaffold(string name, SceneObject root, float height, (Mesh Mesh, Material Material) beam)
    {
        var node = new SceneObject(name, root);
        float half = ScaffoldSide / 2f;
        // Posts are centred at half the height so that they stand on the pivot's level: a tall one
        // has its centre at 20 and runs from 0 to 40.
        foreach (var (x, z) in new[] { (-half, -half), (half, -half), (-half, half), (half, half) })
        {
            Beam(node, beam, new Vector3(x, height / 2f, z), new Vector3(BeamThickness, height, BeamThickness));
        }

        // The 0.01 keeps the top ring from being lost to rounding as y accumulates. A height of 40
        // gives rings at 0, 10, 20, 30 and 40, so 20 beams plus 4 posts; a height of 20 gives
        // three rings, so 12 plus 4.
        for (float y = 0f; y <= height + 0.01f; y += FloorHeight)
        {
            Beam(node, beam, new Vector3(0f, y, -half), new Vector3(ScaffoldSide, BeamThickness, BeamThickness));
            Beam(node, beam, new Vector3(0f, y, half), new Vector3(ScaffoldSide, BeamThickness, BeamThickness));
            Beam(node, beam, new Vector3(-half, y, 0f), new Vector3(BeamThickness, BeamThickness, ScaffoldSide));
            Beam(node, beam, new Vector3(half, y, 0f), new Vector3(BeamThickness, BeamThickness, ScaffoldSide));
        }

        // Setup only switches towers on, so this is what keeps the ones a structure type does not
        // use out of sight.
        node.SetActive(false);
        return node;
    }

    /// <summary>
    /// The centre is relative to the tower's pivot, so moving or scaling the tower carries its
    /// beams along.
    /// </summary>
    private static void Beam(SceneObject scaffold, (Mesh Mesh, Material Material) beam, Vector3 centre, Vector3 size)
    {
        var node = new SceneObject("Beam", scaffold);
        node.Transform.LocalPosition = centre;
        node.Transform.LocalScale = size;
        node.AddComponent<MeshFilter>().SharedMesh = beam.Mesh;
        node.AddComponent<MeshRenderer>().SharedMaterial = beam.Material;
    }
}
