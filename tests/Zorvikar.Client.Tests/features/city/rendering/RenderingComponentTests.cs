/*
 * Covers four small rendering components, each in a scene built by its own test: the shadow mask
 * buffer on a light, the published shadow map, property blocks on single material slots, and
 * enlarged mesh bounds. Where a component does its work on activation, the node is kept inactive
 * while its fields are filled and is then switched on. Results are read from the component, the
 * renderer, the mesh or the global shader state.
 */
using System.Numerics;
using Zorvikar.Client.Features.City.Rendering;
using Zorvikar.Client.Assets.Materials.Blocks;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Tests.Features.CityView.Rendering;

public sealed class RenderingComponentTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The first row meets every condition, and each other row breaks one: no shadows, a shadow
    /// strength of zero, or a light that is not directional.
    /// </summary>
    [Theory]
    [InlineData(LightType.Directional, LightShadows.Soft, 1f, true)]
    [InlineData(LightType.Directional, LightShadows.None, 1f, false)]
    [InlineData(LightType.Directional, LightShadows.Hard, 0f, false)]
    [InlineData(LightType.Point, LightShadows.Soft, 1f, false)]
    public void OnlyADirectionalLightCastingShadowsPublishesTheShadowMask(LightType type, LightShadows shadows, float strength, bool attached)
    {
        var node = new SceneObject("Sun");
        // Kept inactive so that the mask first wakes with the light's type, shadows and strength
        // already in place.
        node.SetActive(false);
        var light = node.AddComponent<Light>();
        (light.Type, light.Shadows, light.ShadowStrength) = (type, shadows, strength);
        var mask = node.AddComponent<LightShadowMapCB>();

        node.SetActive(true);

        Assert.Equal(attached, mask.IsAttached);
    }

    [Fact]
    public void TheSunsShadowMapIsPublishedOnceItIsDrawn()
    {
        engine.Record();
        var node = new SceneObject("Sun");
        var light = node.AddComponent<Light>();
        light.Shadows = LightShadows.Soft;
        // The light must be the scene's sun, with shadows enabled in the settings, for the frame
        // to have a shadow map to publish.
        RenderSettings.Current.Sun = light;
        RenderSettings.Current.Shadows.Enabled = true;
        node.AddComponent<LightShadowMapCB>();
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        var box = new SceneObject("Box");
        box.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Cube();
        box.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Zorvikar/Lit")!);

        engine.Step();
        engine.Step();

        Assert.NotNull(RenderingSystem.Current.ShadowMap);
        // Compares by reference: the global texture has to be the map's own, not another with
        // equal contents.
        Assert.Same(RenderingSystem.Current.ShadowMap!.ColorTexture, Shader.GetGlobalTexture(LightShadowMapCB.ShadowMaskName));
    }

    [Fact]
    public void SlotBlocksLieOnlyOverTheirSlotsAndClearingTakesThemOff()
    {
        var node = new SceneObject("Boat");
        node.SetActive(false);
        var renderer = node.AddComponent<MeshRenderer>();
        var sail = new ColorMaterialProperties { color = new Color(1f, 0f, 0f, 1f) };
        var parts = node.AddComponent<MaterialPropertiesSubmeshObject>();
        parts.meshRenderers = [renderer];
        // The ids are slot indices counted from zero, so id 1 colours the second slot. The group
        // with id 2 has no properties and must be passed over without an error.
        parts.submeshGroups = [new MaterialPropertiesSubmeshGroup { materialId = 1, materialProperties = sail }, new MaterialPropertiesSubmeshGroup { materialId = 2 }];

        node.SetActive(true);
        // Slot 0 has no group, so it must stay without the red that slot 1 gets.
        Assert.Equal((false, true), (SlotIsRed(renderer, 0), SlotIsRed(renderer, 1)));

        parts.Clear();
        Assert.False(renderer.HasPropertyBlock());
    }

    [Fact]
    public void AdjustedBoundsReachBeyondTheVerticesByTheirOffsets()
    {
        var mesh = PrimitiveMeshes.Box(new Vector3(2f, 2f, 2f));
        // Empties the stored bounds so that the expected result can only come from the vertices.
        mesh.Bounds = default;
        var node = new SceneObject("Wave");
        node.SetActive(false);
        node.AddComponent<AdjustMeshBounds>().properties =
            [new MeshBoundsProperty { mesh = mesh, centerOffset = new Vector3(0f, 1f, 0f), extentsOffset = new Vector3(0f, 3f, 0f) }];

        node.SetActive(true);

        // The box of side 2 has centre 0 and extents 1. The offsets move the centre to y 1 and
        // raise the y extent from 1 to 1 + 3 = 4, while x and z stay at 1.
        Assert.Equal(new Bounds(new Vector3(0f, 1f, 0f), new Vector3(1f, 4f, 1f)), mesh.Bounds);
    }

    /// <summary>
    /// Reads the slot into a fresh block, so a slot without a block leaves it empty. Checking for
    /// the property first makes that case false without asking for a colour that is not there.
    /// </summary>
    private static bool SlotIsRed(MeshRenderer renderer, int slot)
    {
        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block, slot);
        return block.HasProperty("_Color") && block.GetColor("_Color") == new Color(1f, 0f, 0f, 1f);
    }
}
