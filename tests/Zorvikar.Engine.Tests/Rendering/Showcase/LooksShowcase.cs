using System.Numerics;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Engine.Tests.Rendering.Showcase;

/// <summary>
/// The world looks side by side under the sun: on the ground shader's plain ground with its edit grid on, a grey
/// building block drawn lit (left) and the same block overgrown (middle), and on the right a block whose upper half
/// is a glass part drawn with the hidden shader, so that only its lower half shows; in front, two see-through cyan
/// patches of territory, the left one supplied and the right one without supply ("_NoSupply" 1 in its block).
/// </summary>
internal static class LooksShowcase
{
    public static readonly Color Stone = new(0.62f, 0.6f, 0.58f);

    public static Camera Build(EngineLoop engine)
    {
        var settings = RenderingSystem.For(engine).Settings;
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Transform.LookAt(new Vector3(0.5f, -0.8f, 0.6f));
        sun.Intensity = 0.9f;
        sun.Shadows = LightShadows.Soft;
        settings.Shadows.Enabled = true;
        settings.Shadows.Distance = 60f;
        settings.Shadows.Resolution = 2048;

        var cameraNode = new SceneObject("Main Camera");
        cameraNode.Transform.Position = new Vector3(0f, 18f, -26f);
        cameraNode.Transform.LookAt(new Vector3(0f, 3f, 2f));
        var camera = cameraNode.AddComponent<Camera>();
        camera.IsMain = true;
        camera.ClearFlags = CameraClearFlags.Skybox;

        var ground = new Material(Shader.Find(Shader.GroundName)!, "Ground") { Color = new Color(0.45f, 0.62f, 0.3f) };
        Shape("Ground", PrimitiveMeshes.GroundQuad(new Vector2(80f, 80f)), [ground], new Vector3(0f, 0f, 0f));
        Shader.EnableKeyword(Shader.CityGridEditModeKeyword);
        Shader.SetGlobalFloat("_TerrainCityGridEditFade", 1f);
        Shader.SetGlobalFloat("_TerrainCityTileSize", 10f);

        var lit = Shader.Find("Zorvikar/Lit")!;
        var block = PrimitiveMeshes.Box(new Vector3(8f, 8f, 8f));
        Shape("Lit block", block, [new Material(lit, "Stone") { Color = Stone }], new Vector3(-12f, 4f, 5f));

        var moss = new Material(Shader.Find(Shader.OvergrowthName)!, "Overgrown stone") { Color = Stone };
        moss.SetFloat("_OvergrowthHeight", 10f);
        moss.SetFloat("_OvergrowthScale", 0.3f);
        moss.SetFloat("_OvergrowthMaskStrength", 0.5f);
        moss.SetFloat("_NormalMultiplier", 1f);
        moss.SetFloat("_VertexShadowMultiplier", 1f);
        Shape("Overgrown block", block, [moss], new Vector3(0f, 4f, 5f));

        // Two boxes in one mesh: the lower one stone, the upper one glass.
        var lower = PrimitiveMeshes.Box(new Vector3(8f, 4f, 8f));
        var twoParts = new Mesh { Vertices = [.. lower.Vertices, .. lower.Vertices.Select(v => v + new Vector3(0f, 4f, 0f))], Normals = [.. lower.Normals, .. lower.Normals] };
        twoParts.SubMeshCount = 2;
        twoParts.SetTriangles(lower.Triangles, 0);
        twoParts.SetTriangles([.. lower.Triangles.Select(t => t + lower.Vertices.Length)], 1);
        Shape("Half-hidden block", twoParts, [new Material(lit, "Stone") { Color = Stone }, new Material(Shader.Find(Shader.HiddenName)!, "Glass")], new Vector3(12f, 2f, 5f));

        var territory = new Material(Shader.Find("Zorvikar/Transparent")!, "Territory") { Color = new Color(0.11f, 0.84f, 1f, 0.9f) };
        var patch = PrimitiveMeshes.GroundQuad(new Vector2(8f, 6f));
        Shape("Supplied territory", patch, [territory], new Vector3(-6f, 0.05f, -9f));
        var unsupplied = new MaterialPropertyBlock();
        unsupplied.SetFloat(Shader.PropertyToId("_NoSupply"), 1f);
        Shape("Unsupplied territory", patch, [territory], new Vector3(6f, 0.05f, -9f)).SetPropertyBlock(unsupplied);
        return camera;
    }

    private static MeshRenderer Shape(string name, Mesh mesh, Material[] materials, Vector3 position)
    {
        var node = new SceneObject(name);
        node.Transform.Position = position;
        node.AddComponent<MeshFilter>().SharedMesh = mesh;
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.SharedMaterials = materials;
        renderer.CastShadows = true;
        return renderer;
    }
}
