/*
 * Checks how StructureOvergrowth swaps the shaders of a model's renderer materials. The
 * constructor registers the shaders the test materials look up and puts a MaterialManager in the
 * scene, on top of the lighting session served by a field initializer. Each test then builds a
 * small model through Model, steps the engine so the conversion can run, and reads the renderer's
 * materials back. The conversion is tested when it happens in the first frame, when it waits for
 * streamed textures, and when a service it depends on is absent.
 */
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Features.City.Structures;
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Client.Tests.Assets.Loading;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Features.Graphics.Lighting;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using MaterialManager = Zorvikar.Client.Features.Graphics.Lighting.MaterialManager;

namespace Zorvikar.Client.Tests.Features.CityView.Structures;

/// <summary>An overgrown structure model: its materials by shader, at once or once its streamed textures are in.</summary>
public sealed class StructureOvergrowthTests : IDisposable
{
    /// <summary>
    /// Names the texture in both the catalog entry and the _MainTex reference; the load finds its
    /// location only while the two agree.
    /// </summary>
    private const string StoneGuid = "0123456789abcdef0123456789abcdef";
    /// <summary>
    /// Links the switch's material to its entry in the texture info cache, so both must use this
    /// same value.
    /// </summary>
    private const string WallGuid = "11111111111111111111111111111111";

    /// <summary>
    /// Field initializers run from top to bottom before the constructor body, so the engine is
    /// running by the time the session is served and the shaders are registered.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly FakePlatform platform = new();
    private readonly MaterialManager materials;
    private readonly GameManager manager = LightingSession.Serve();

    public StructureOvergrowthTests()
    {
        // The model's shaders under the names its materials carry.
        Shader.Register(StructureOvergrowth.DetailBlendShaderName, ShaderProgram.Lit, RenderQueue.Geometry, []);
        // The names come from the component's own list, so a name added there is registered here
        // too.
        foreach (var name in StructureOvergrowth.HiddenShaderNames)
        {
            Shader.Register(name, ShaderProgram.Unlit, RenderQueue.Transparent, [], transparent: true);
        }

        // Stands for a shader the overgrowth leaves alone: neither the detail blend nor a hidden
        // one.
        Shader.Register("Velmora/World/Env Water", ShaderProgram.Unlit, RenderQueue.Geometry, []);
        materials = new SceneObject("Materials").AddComponent<MaterialManager>();
    }

    public void Dispose()
    {
        engine.Dispose();
    }

    /// <summary>
    /// Covers three outcomes: the detail blend becomes the overgrowth shader, the four hidden names
    /// become the shader that draws nothing, and water keeps its own.
    /// </summary>
    [Theory]
    [InlineData(StructureOvergrowth.DetailBlendShaderName, Shader.OvergrowthName)]
    [InlineData("Velmora/World/Env Surface Normal Detail Transparent", Shader.HiddenName)]
    [InlineData("Velmora/Effects/Glow", Shader.HiddenName)]
    [InlineData("Velmora/World/Env Surface Colour Unlit", Shader.HiddenName)]
    [InlineData("Velmora/World/Env Surface Decal", Shader.HiddenName)]
    [InlineData("Velmora/World/Env Water", "Velmora/World/Env Water")]
    public void EachMaterialOfTheRenderersTakesTheShaderOfItsKindOnItsOwnCopy(string shaderName, string expected)
    {
        var shared = new Material(Shader.Find(shaderName)!, "Wall");
        var (_, renderer) = Model(shared);

        engine.Step();

        Assert.Equal(expected, renderer.Materials[0].Shader.Name);
        // The shared material must keep its shader, or other models using it would change as well.
        Assert.Equal(shaderName, shared.Shader.Name);
        Assert.True(renderer.Materials[0].IsInstance);
    }

    [Fact]
    public void TheOvergrowthMaterialCarriesTheFiveValuesAndDrawsWithItsKeywordOn()
    {
        // Two materials on one renderer show that each slot is converted by its own shader: the
        // roof overgrows while the sign vanishes.
        var (overgrowth, renderer) = Model(new Material(Shader.Find(StructureOvergrowth.DetailBlendShaderName)!, "Roof"), new Material(Shader.Find("Velmora/Effects/Glow")!, "Sign"));
        // The five values all differ, so one written to the wrong property fails the comparison;
        // they are set before the step that converts.
        overgrowth.overgrowthHeight = 12f;
        overgrowth.overgrowthScale = 0.25f;
        overgrowth.overgrowthMaskStrength = 0.75f;
        overgrowth.normalMultiplier = 2f;
        overgrowth.vertexShadowMultiplier = 0.5f;

        engine.Step();

        var roof = renderer.Materials[0];
        Assert.Equal(
            (12f, 0.25f, 0.75f, 2f, 0.5f),
            (roof.GetFloat("_OvergrowthHeight"), roof.GetFloat("_OvergrowthScale"), roof.GetFloat("_OvergrowthMaskStrength"), roof.GetFloat("_NormalMultiplier"), roof.GetFloat("_VertexShadowMultiplier")));
        // Nothing is switched on in these fresh globals, so the keyword has to come from the
        // material.
        Assert.True(ShaderUniforms.IsKeywordOn(Shader.OvergrowthKeyword, new ShaderGlobals(), roof));
        Assert.True(renderer.Materials[1].Shader.DrawsNothing);
    }

    [Fact]
    public void WhileTheModelsTexturesStreamTheMaterialsWaitAndConvertOnceWhenTheyAreIn()
    {
        AddressableUtilsInternal.Platform = platform;
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager { State = ManagerState.AssetUnpacking };
        platform.Locations = [AssetCatalog.Parse($$"""{ "entries": [ { "guid": "{{StoneGuid}}", "type": "texture", "key": "stone", "path": "stone.png" } ] }""", "test").Locations[0]];
        var global = new SceneObject("Global Resources").AddComponent<GlobalResourceManager>();
        // The lookup runs from the wall's guid to its cache entry, from there to _MainTex, and on
        // to the stone's catalog location.
        global.materialResourceManager = new GlobalMaterialResourceManager
        {
            textureInfoCache = new MaterialTextureInfoCache([new MaterialTextureInfo("wall", WallGuid, 0) { textureProperties = [new TexturePropertyInfo("_MainTex", new AssetReference(StoneGuid))] }]),
        };
        var wall = new Material(Shader.Find(StructureOvergrowth.DetailBlendShaderName)!, "Wall");
        var (overgrowth, renderer) = Model(wall);
        var textures = overgrowth.SceneObject.AddComponent<BlueprintMaterialTextureSwitch>();
        // Takes the renderer's material rather than the shared wall, because the final checks read
        // the texture and the shader from that one.
        textures.materials = [renderer.Materials[0]];
        textures.materialGuids = [WallGuid];
        textures.useFrameActionQueue = false;
        textures.AssetTracker = AddressableUtils.GetAssetTracker<Texture, AssetReference>(new AssetTrackerSet(textures, isGlobal: false), true);
        overgrowth.materialTextureScript = textures;

        // The load is still open during these frames, so the old shader must remain.
        engine.StepFrames(3);
        Assert.Equal(StructureOvergrowth.DetailBlendShaderName, renderer.Materials[0].Shader.Name);

        var stone = engine.Backend.CreateTexture("stone", 2, 2, new byte[16]);
        // Finishing the load by hand decides the frame from which the conversion may go ahead.
        platform.Handles.Last().Complete(new List<object> { stone });
        engine.StepFrames(2);

        Assert.Equal(Shader.OvergrowthName, renderer.Materials[0].Shader.Name);
        Assert.Same(stone, renderer.Materials[0].GetTexture("_MainTex"));
        EngineObject.DestroyImmediate(global.SceneObject);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutAMaterialManagerOrWithoutTheSessionsLightingNothingChanges(bool sessionServesLighting)
    {
        // Each case removes one of the two needs and keeps the other: true drops the manager under
        // a lit session, false restarts the session bare with the manager in place.
        if (sessionServesLighting)
        {
            EngineObject.DestroyImmediate(materials.SceneObject);
        }
        else
        {
            SessionStart.StartBare(manager);
        }

        var (_, renderer) = Model(new Material(Shader.Find(StructureOvergrowth.DetailBlendShaderName)!, "Wall"));

        // One step is enough to convert the same material in the tests above, so an unchanged
        // shader here means the conversion was skipped.
        engine.Step();

        Assert.Equal(StructureOvergrowth.DetailBlendShaderName, renderer.Materials[0].Shader.Name);
    }

    /// <summary>
    /// Returns before any frame has run, so a caller can still set values or attach a texture
    /// switch. The renderer sits on a child object and is handed to the component explicitly.
    /// </summary>
    private static (StructureOvergrowth Overgrowth, MeshRenderer Renderer) Model(params Material[] shared)
    {
        var model = new SceneObject("Ruined Barracks");
        var renderer = new SceneObject("Body", model).AddComponent<MeshRenderer>();
        renderer.SharedMaterials = shared;
        var overgrowth = model.AddComponent<StructureOvergrowth>();
        overgrowth.meshRenderers = [renderer];
        return (overgrowth, renderer);
    }
}
