using System.Numerics;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Particles;
using Color = Zorvikar.Engine.Color;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Features.City.Placement;

/// <summary>
/// The footprint effect built in code. Curtain, border, dots and arrows are sized in tiles, so they hang under a
/// node scaled by the tile size; the particles are placed in world units, under the unscaled root. The flat parts
/// lie in their own x–y plane, turned down onto the ground, so that their third scale axis points up. Dots and arrows
/// hang under the border, so that only a selected piece shows them.
/// </summary>
public static class StructureSelectionEffectBlueprint
{
    // Lying flat: the part's y runs along the ground (towards −z), its z points up.
    private static readonly Quaternion Flat = Rotations.Euler(-90f, 0f, 0f);

    private static readonly Color CurtainColor = new(0.55f, 0.85f, 1f, 0.28f);
    private static readonly Color OutlineColor = new(0.6f, 0.9f, 1f, 0.7f);
    private static readonly Color DotsColor = new(1f, 1f, 1f, 0.35f);
    private static readonly Color DotsMaskColor = new(0.2f, 0.45f, 0.7f, 0.22f);
    private static readonly Color ArrowColor = new(1f, 0.95f, 0.55f, 0.9f);
    private static readonly Color DustColor = new(0.85f, 0.78f, 0.62f, 0.8f);

    private static readonly ContextLocal<Mesh?> quad = new();
    private static readonly ContextLocal<Mesh?> box = new();
    private static readonly ContextLocal<Mesh?> arrow = new();

    public static readonly Blueprint<StructureSelectionEffect> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Structure Selection Effect", Build, startsActive: true);

    private static StructureSelectionEffect Build(SceneObject root)
    {
        var effect = root.AddComponent<StructureSelectionEffect>();
        var tiles = new SceneObject("Tiles", root);
        tiles.Transform.LocalScale = new Vector3(CityTerrainManager.GetTileSize(10));

        effect.selectionCurtain = new SceneObject("Curtain", tiles);
        effect.selectionCurtain.Transform.LocalRotation = Flat;
        // The body spans the part's y from −1 to 0, which the turn lays over the footprint from its corner.
        var body = Part("Curtain Body", effect.selectionCurtain, box.Value ??= PrimitiveMeshes.Box(Vector3.One, cornerPivot: true), CurtainColor);
        body.Transform.LocalPosition = new Vector3(0f, -1f, 0f);

        effect.selectionBorder = new SceneObject("Border", tiles);
        effect.selectionBorderOutline = LayFlat(FlatPart("Outline", effect.selectionBorder, OutlineColor), 0.02f);
        effect.selectionDots = LayFlat(FlatPart("Dots", effect.selectionBorder, DotsColor), 0.01f);
        effect.selectionDotsMask = LayFlat(FlatPart("Dots Mask", effect.selectionBorder, DotsMaskColor), 0.015f);

        var frame = new SceneObject("Arrows", effect.selectionBorder);
        frame.Transform.LocalRotation = Flat;
        effect.selectionArrows = frame;
        effect.selectionArrowN = Arrow("Arrow N", frame, 0f);
        effect.selectionArrowE = Arrow("Arrow E", frame, -90f);
        effect.selectionArrowS = Arrow("Arrow S", frame, 180f);
        effect.selectionArrowW = Arrow("Arrow W", frame, 90f);

        effect.liftParticles1 = Dust("Lift Particles 1", root, Rotations.Euler(-90f, 0f, 0f), burst: false);
        effect.liftParticles2 = Dust("Lift Particles 2", root, Rotations.Euler(-90f, 90f, 0f), burst: false);
        effect.dropParticles = Dust("Drop Particles", root, Flat, burst: true);
        return effect;
    }

    private static Mesh Quad() => quad.Value ??= PrimitiveMeshes.Quad(Vector2.One);

    private static SceneObject Part(string name, SceneObject parent, Mesh mesh, Color color)
    {
        var node = new SceneObject(name, parent);
        node.AddComponent<MeshFilter>().SharedMesh = mesh;
        node.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Zorvikar/Transparent")!, name) { Color = color };
        return node;
    }

    // A flat part: the quad faces −z, so it is turned about its y to face the part's +z, which lies up.
    private static SceneObject FlatPart(string name, SceneObject parent, Color color)
    {
        var node = new SceneObject(name, parent);
        var face = Part("Face", node, Quad(), color);
        face.Transform.LocalRotation = Rotations.Euler(0f, 180f, 0f);
        return node;
    }

    private static SceneObject LayFlat(SceneObject node, float height)
    {
        node.Transform.LocalRotation = Flat;
        node.Transform.LocalPosition = new Vector3(0f, height, 0f);
        return node;
    }

    // A diamond drawn long along the way it points; the frame's turn about its own z aims it.
    private static SceneObject Arrow(string name, SceneObject frame, float turn)
    {
        var node = new SceneObject(name, frame);
        var shape = Part("Shape", node, arrow.Value ??= PrimitiveMeshes.Octahedron(0.5f), ArrowColor);
        shape.Transform.LocalRotation = Rotations.Euler(0f, 0f, turn);
        shape.Transform.LocalScale = new Vector3(0.5f, 0.9f, 0.25f);
        return node;
    }

    private static ParticleSystem Dust(string name, SceneObject root, Quaternion rotation, bool burst)
    {
        var node = new SceneObject(name, root);
        node.Transform.LocalRotation = rotation;
        var system = node.AddComponent<ParticleSystem>();
        system.Shape = ParticleShape.Box;
        system.PlayOnAwake = false;
        system.Loop = false;
        system.Duration = burst ? 0.25f : 0.5f;
        system.StartLifetime = new FloatRange(0.4f, 0.8f);
        system.StartSpeed = new FloatRange(4f, 10f);
        system.StartSize = new FloatRange(1.5f, 3f);
        system.StartColor = DustColor;
        system.StartColorMax = DustColor;
        system.GravityModifier = 0.4f;
        system.MaxParticles = 200;
        node.AddComponent<ParticleSystemRenderer>().SharedMaterial = new Material(Shader.Find("Zorvikar/Particles")!, name) { Color = Color.White };
        return system;
    }
}
