/*
 * Sets up small scenes in a TestEngine, steps a frame and inspects the recorded mesh draws: their
 * material, shader program, uniforms and target. No pixels are compared. Recording starts before
 * the step whose draws are read, and the helpers from SceneFixture add the cameras and boxes.
 */
using System.Numerics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using static Zorvikar.Engine.Tests.Rendering.SceneFixture;

namespace Zorvikar.Engine.Tests.Rendering;

/// <summary>The overgrown and hidden looks of world models, and the ground's edit grid, as their draws pass them on.</summary>
public sealed class WorldLooksTests
{
    [Fact]
    public void AnOvergrownMaterialDrawsLitWithItsKeywordOnAndItsValues()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        AddCamera("Camera", new Vector3(0f, 5f, -10f), Vector3.Zero);
        var moss = new Material(Shader.Find(Shader.OvergrowthName)!, "Roof");
        moss.SetFloat("_OvergrowthHeight", 10f);
        moss.SetFloat("_OvergrowthScale", 0.3f);
        AddBox("Roof", Vector3.Zero, moss);
        // A plain lit box in the same frame shows that the overgrowth keyword belongs to the one
        // material and does not leak into other lit draws.
        AddBox("Plain", new Vector3(2f, 0f, 0f), Lit(Color.White, "Plain"));

        engine.Step();

        var roof = recording.Meshes.Single(m => m.Material == moss);
        var plain = recording.Meshes.Single(m => m.Material != moss);
        Assert.Equal(ShaderProgram.Lit, moss.Shader.Program);
        Assert.Equal(1, roof.Uniform(Shader.OvergrowthKeyword)!.Value.Int);
        Assert.Equal((10f, 0.3f), (roof.Uniform("_OvergrowthHeight")!.Value.Float, roof.Uniform("_OvergrowthScale")!.Value.Float));
        // With the look off, the uniform is missing altogether rather than present with the value
        // 0.
        Assert.Null(plain.Uniform(Shader.OvergrowthKeyword));
    }

    [Fact]
    public void ALitTransparentMaterialDrawsLitAfterTheOpaqueGroundBehindItAndStaysOutOfTheShadowMap()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        AddShadowedView();
        engine.Rendering.Quality.Shadows = true;
        engine.Rendering.Settings.Fog = true;
        var water = new Material(Shader.Find(Shader.LitTransparentName)!, "Water") { Color = new Color(1f, 1f, 1f, 0.5f) };
        var bed = Lit(Color.Grey, "Bed");
        // The water is added before the bed, so drawing in order of creation would fail the order
        // check below. It is also told to cast shadows, so its absence from the shadow map must
        // come from its material.
        AddBox("Water", new Vector3(0f, 0f, -2f), water).CastShadows = true;
        AddBox("Bed", Vector3.Zero, bed).CastShadows = true;

        engine.Step();

        // Draws without a target go to the screen. Leaving out the others keeps shadow map draws
        // from upsetting the order of the two indexes.
        var drawn = recording.Meshes.Where(m => m.Target == null).ToList();
        int bedDraw = drawn.FindIndex(m => m.Material == bed);
        int waterDraw = drawn.FindIndex(m => m.Material == water);
        // FindIndex gives −1 for a missing draw. A missing bed would slip through the second
        // condition, hence the first; a missing water fails the second, as no index is below −1.
        Assert.True(bedDraw >= 0 && bedDraw < waterDraw, $"bed {bedDraw}, water {waterDraw}");
        Assert.True(water.Shader.IsTransparent);
        Assert.Equal(ShaderProgram.Lit, water.Shader.Program);
        Assert.NotNull(drawn[waterDraw].Uniform("_SunColor"));
        // Lit transparent draws must carry the fog as well, and a zero here would mean that the
        // fog set above did not reach them.
        Assert.NotEqual(0f, drawn[waterDraw].Uniform("_FogParams")!.Value.Vector.X);
        Assert.DoesNotContain(recording.Meshes, m => m.Material == water && ReferenceEquals(m.Target, engine.Rendering.ShadowMap));
    }

    [Fact]
    public void AHiddenMaterialIsNeitherDrawnNorInTheShadowMapWhileTheRestOfItsModelIs()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        AddCamera("Camera", new Vector3(0f, 5f, -10f), Vector3.Zero).IsMain = true;
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Transform.LookAt(new Vector3(0.3f, -1f, 0.4f));
        sun.Shadows = LightShadows.Hard;
        engine.Rendering.Quality.Shadows = true;
        var hidden = new Material(Shader.Find(Shader.HiddenName)!, "Window");
        var wall = Lit(Color.Grey, "Wall");
        var box = AddBox("Model", Vector3.Zero);
        box.CastShadows = true;
        // Both submeshes use the same cube triangles, so the two parts differ in nothing but their
        // material: slot 0 is the wall, slot 1 the hidden one. The mesh takes the place of the one
        // AddBox gave the node.
        var mesh = new Mesh { Vertices = PrimitiveMeshes.Cube().Vertices };
        mesh.SubMeshCount = 2;
        mesh.SetTriangles(PrimitiveMeshes.Cube().Triangles, 0);
        mesh.SetTriangles(PrimitiveMeshes.Cube().Triangles, 1);
        box.SceneObject.GetComponent<MeshFilter>()!.SharedMesh = mesh;
        box.SharedMaterials = [wall, hidden];

        engine.Step();

        Assert.DoesNotContain(recording.Meshes, m => m.Material == hidden);
        Assert.Equal(1, recording.Meshes.Count(m => m.Material == wall));
        // Counted by target: if the hidden part cast a shadow too, the shadow map would get two
        // draws from this model instead of one.
        Assert.Single(recording.Meshes, m => ReferenceEquals(m.Target, engine.Rendering.ShadowMap));
    }

    [Fact]
    public void TheGroundsEditGridIsOnOnlyForTheGroundShaderWhileTheKeywordIsOnGlobally()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        AddCamera("Camera", new Vector3(0f, 5f, -10f), Vector3.Zero);
        var ground = new Material(Shader.Find(Shader.GroundName)!, "Ground");
        AddBox("Ground", Vector3.Zero, ground);
        AddBox("Box", new Vector3(2f, 0f, 0f), Lit(Color.White, "Box"));

        engine.Step();
        // The first frame is the counter-check: until the keyword is turned on, the ground's draw
        // has no such uniform.
        Assert.Null(recording.Meshes.Single(m => m.Material == ground).Uniform(Shader.CityGridEditModeKeyword));

        Shader.EnableKeyword(Shader.CityGridEditModeKeyword);
        // Without clearing, the first frame's draws would still be in the recording and Single
        // would find two for the ground.
        recording.Clear();
        engine.Step();

        Assert.Equal(1, recording.Meshes.Single(m => m.Material == ground).Uniform(Shader.CityGridEditModeKeyword)!.Value.Int);
        Assert.Null(recording.Meshes.Single(m => m.Material != ground).Uniform(Shader.CityGridEditModeKeyword));
    }
}
