using System.Numerics;
using Zorvikar.Client.Features.WorldMap.Terrain;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Features.WorldMap.Objects;

/// <summary>
/// The plain decorations a city stands among on the world map, one set per biome column: dark spires in the
/// mountains, round trees in temperate land, palms in the tropics, scrub and stones on arid land, cacti and sand
/// stones in the desert. Each set is a catalogue blueprint of its own; a city's patch picks the set of the tile under it.
/// </summary>
public static class WorldBiomeDecorationBlueprints
{
    public const string AlpineGuid = "d2043f51b7f3c8221b7c44b2b53dd279";
    public const string AridGuid = "0c89fd5b36aa55186e282f20665c8467";
    public const string DesertGuid = "dda672bccc6c7aaa2525c474e271131f";
    public const string TemperateGuid = "f4faa4aee89c585627f2892e13054ac0";
    public const string TropicsGuid = "831b2431448ce02795b109e0300f0e8c";

    /// <summary>The name of a city's patch of ground, under its block.</summary>
    public const string PatchName = "Patch";

    /// <summary>The name of the node whose child is the city's decoration.</summary>
    public const string DecorationName = "Decoration";

    // Where the pieces stand round a city's block, in cells from its middle.
    private static readonly Vector3[] Spots = [new(-1.9f, 0f, -1.7f), new(1.8f, 0f, -1.9f), new(1.9f, 0f, 1.6f), new(-1.7f, 0f, 1.9f), new(0.2f, 0f, -2.2f)];

    // The pieces' meshes, made once per engine and shared by every decoration made from them.
    private static readonly ContextLocal<Dictionary<string, Mesh>> Meshes = new(static () => new(StringComparer.Ordinal));

    private static readonly Color Trunk = new(0.38f, 0.27f, 0.18f);
    private static readonly Color Stone = new(0.5f, 0.48f, 0.45f);

    // Made once: registering again must find the same blueprints under their keys.
    private static readonly Lazy<(string Key, string Guid, Blueprint Blueprint)[]> Made = new(static () =>
    [
        ("world_biome_alpine", AlpineGuid, Blueprint.Create("Alpine Decoration", root => Dress(root, Spire), startsActive: true)),
        ("world_biome_arid", AridGuid, Blueprint.Create("Arid Decoration", root => Dress(root, Scrub), startsActive: true)),
        ("world_biome_desert", DesertGuid, Blueprint.Create("Desert Decoration", root => Dress(root, Cactus), startsActive: true)),
        ("world_biome_temperate", TemperateGuid, Blueprint.Create("Temperate Decoration", root => Dress(root, RoundTree), startsActive: true)),
        ("world_biome_tropics", TropicsGuid, Blueprint.Create("Tropics Decoration", root => Dress(root, Palm), startsActive: true)),
    ]);

    /// <summary>The decoration blueprints with their catalogue keys and GUIDs.</summary>
    public static IReadOnlyList<(string Key, string Guid, Blueprint Blueprint)> All() => Made.Value;

    /// <summary>
    /// Gives a city's root, before it wakes, a patch of ground under its block and a decoration that follows the
    /// patch's biome, with a plain placeholder until the biome's set is in.
    /// </summary>
    public static void AddTo(SceneObject root, float footprint)
    {
        var patchNode = new SceneObject(PatchName, root);
        patchNode.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
        var filter = patchNode.AddComponent<MeshFilter>();
        filter.SharedMesh = Shared(PatchName + footprint, () => PrimitiveMeshes.GroundQuad(new Vector2(footprint, footprint)));
        var renderer = patchNode.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = WorldMapPlaceholderArt.Ground;
        var patch = root.AddComponent<WorldTerrainLocation>();
        patch.terrainMeshFilter = filter;
        patch.terrainMeshRenderer = renderer;

        var decoration = new SceneObject(DecorationName, root).AddComponent<WorldBiomeObject>();
        new SceneObject("Placeholder", decoration.SceneObject);
        decoration.alpineBlueprintReference = new AssetReference(AlpineGuid);
        decoration.aridBlueprintReference = new AssetReference(AridGuid);
        decoration.desertBlueprintReference = new AssetReference(DesertGuid);
        decoration.temperateBlueprintReference = new AssetReference(TemperateGuid);
        decoration.tropicsBlueprintReference = new AssetReference(TropicsGuid);
    }

    private static void Dress(SceneObject root, Action<SceneObject, int> piece)
    {
        for (int i = 0; i < Spots.Length; i++)
        {
            var spot = new SceneObject("Piece " + i, root);
            spot.Transform.LocalPosition = Spots[i];
            piece(spot, i);
        }
    }

    private static void Spire(SceneObject spot, int i)
    {
        float height = 1.6f + (0.3f * (i % 3));
        Part(spot, "Spire", () => PrimitiveMeshes.Octahedron(1f), new Color(0.16f, 0.34f, 0.26f), new Vector3(0f, height / 2f, 0f), new Vector3(0.7f, height, 0.7f));
        Part(spot, "Snow", () => PrimitiveMeshes.Octahedron(0.4f), new Color(0.92f, 0.94f, 0.97f), new Vector3(0f, height * 0.85f, 0f), new Vector3(0.6f, 0.6f, 0.6f));
    }

    private static void RoundTree(SceneObject spot, int i)
    {
        Part(spot, "Trunk", () => PrimitiveMeshes.Box(new Vector3(0.18f, 0.7f, 0.18f)), Trunk, new Vector3(0f, 0.35f, 0f), Vector3.One);
        Part(spot, "Crown", () => PrimitiveMeshes.Sphere(0.5f, 12, 8), new Color(0.25f, 0.52f + (0.04f * (i % 3)), 0.22f), new Vector3(0f, 0.95f, 0f), new Vector3(1f, 0.9f, 1f));
    }

    private static void Palm(SceneObject spot, int i)
    {
        Part(spot, "Palm Trunk", () => PrimitiveMeshes.Box(new Vector3(0.14f, 1.4f, 0.14f)), new Color(0.52f, 0.4f, 0.26f), new Vector3(0f, 0.7f, 0f), Vector3.One);
        Part(spot, "Fronds", () => PrimitiveMeshes.Sphere(0.55f, 12, 6), new Color(0.12f, 0.66f, 0.3f), new Vector3(0f, 1.45f, 0f), new Vector3(1.3f, 0.35f, 1.3f));
    }

    private static void Scrub(SceneObject spot, int i)
    {
        if (i % 2 == 0)
        {
            Part(spot, "Bush", () => PrimitiveMeshes.Sphere(0.35f, 10, 6), new Color(0.5f, 0.5f, 0.26f), new Vector3(0f, 0.2f, 0f), new Vector3(1f, 0.6f, 1f));
        }
        else
        {
            Part(spot, "Stone", () => PrimitiveMeshes.Box(new Vector3(0.5f, 0.3f, 0.4f)), new Color(0.6f, 0.45f, 0.33f), new Vector3(0f, 0.15f, 0f), Vector3.One);
        }
    }

    private static void Cactus(SceneObject spot, int i)
    {
        if (i % 2 == 0)
        {
            Part(spot, "Stem", () => PrimitiveMeshes.Box(new Vector3(0.22f, 1.1f, 0.22f)), new Color(0.3f, 0.55f, 0.3f), new Vector3(0f, 0.55f, 0f), Vector3.One);
            Part(spot, "Arm", () => PrimitiveMeshes.Box(new Vector3(0.4f, 0.14f, 0.14f)), new Color(0.3f, 0.55f, 0.3f), new Vector3(0.18f, 0.6f, 0f), Vector3.One);
        }
        else
        {
            Part(spot, "Sand Stone", () => PrimitiveMeshes.Box(new Vector3(0.45f, 0.25f, 0.35f)), Stone with { R = 0.78f, G = 0.66f, B = 0.45f }, new Vector3(0f, 0.12f, 0f), Vector3.One);
        }
    }

    private static Mesh Shared(string key, Func<Mesh> make)
    {
        if (!Meshes.Value.TryGetValue(key, out var mesh))
        {
            mesh = make();
            Meshes.Value[key] = mesh;
        }

        return mesh;
    }

    private static void Part(SceneObject parent, string name, Func<Mesh> make, Color color, Vector3 position, Vector3 scale)
    {
        Mesh mesh = Shared(name, make);
        var node = new SceneObject(name, parent);
        node.Transform.LocalPosition = position;
        node.Transform.LocalScale = scale;
        node.AddComponent<MeshFilter>().SharedMesh = mesh;
        node.AddComponent<MeshRenderer>().SharedMaterial = WorldMapPlaceholderArt.Lit(color);
    }
}
