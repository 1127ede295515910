/*
 * Checks the optional copy of the sun's shadow map that LightShadowMapCB2 makes when its static
 * developer setting is on. AddTo builds the light with the component and activates it, so the
 * setting has to be chosen before that call. One test shows that nothing is created when a
 * condition is missing; the other follows the map through a frame, from blit to global texture to
 * overlay, and then disables the component.
 */
using System.Numerics;
using Zorvikar.Client.Features.City.Rendering;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.CityView.Rendering;

public sealed class ShadowMapCopyTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public void Dispose()
    {
        // The setting is static and outlives the test, so it is put back for whichever test runs
        // next.
        LightShadowMapCB2.DeveloperCopyEnabled = false;
        engine.Dispose();
    }

    private static LightShadowMapCB2 AddTo(LightType type, LightShadows shadows)
    {
        var node = new SceneObject("Sun");
        // The component must find the light's type and shadows already set when it wakes, so the
        // node stays inactive until both are assigned.
        node.SetActive(false);
        var light = node.AddComponent<Light>();
        (light.Type, light.Shadows) = (type, shadows);
        node.Transform.LookAt(new Vector3(0.3f, -1f, 0.4f));
        var copy = node.AddComponent<LightShadowMapCB2>();
        node.SetActive(true);
        return copy;
    }

    /// <summary>
    /// Each row leaves out one condition: the setting, a directional light, or shadows.
    /// </summary>
    [Theory]
    [InlineData(false, LightType.Directional, LightShadows.Soft)]
    [InlineData(true, LightType.Point, LightShadows.Soft)]
    [InlineData(true, LightType.Directional, LightShadows.None)]
    public void Without_the_developer_setting_or_a_shadow_casting_sun_there_is_no_copy(bool enabled, LightType type, LightShadows shadows)
    {
        LightShadowMapCB2.DeveloperCopyEnabled = enabled;

        var copy = AddTo(type, shadows);

        Assert.Null(copy.m_ShadowmapCopy);
        // The light is looked up even when no copy is made, so dirLight can be used here to show
        // that no buffer was attached.
        Assert.Empty(copy.dirLight!.CommandBuffers);
        Assert.Null(copy.Overlay);
    }

    [Fact]
    public void With_the_setting_the_drawn_map_is_copied_published_and_shown_until_disabled()
    {
        LightShadowMapCB2.DeveloperCopyEnabled = true;
        var recording = engine.Record();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.IsMain = true;
        camera.Transform.Position = new Vector3(0f, 5f, -10f);
        var box = new SceneObject("Box");
        box.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Cube();
        box.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Zorvikar/Lit")!);
        var copy = AddTo(LightType.Directional, LightShadows.Soft);
        // The sun can only be named after AddTo has made the light, but it must be named before
        // the step that draws the shadow map.
        RenderSettings.Current.Sun = copy.dirLight;
        RenderSettings.Current.Shadows.Enabled = true;

        engine.Step();

        var target = copy.m_ShadowmapCopy!;
        Assert.Equal((LightShadowMapCB2.CopySize, LightShadowMapCB2.CopySize, 0, true), (target.Width, target.Height, target.DepthBits, target.PointSampled));
        var map = RenderingSystem.Current.ShadowMap!;
        // Picks the blit by its target, so other blits in the same frame do not disturb the check,
        // while a second copy into this target would make Single throw.
        var blit = recording.Calls3D.Single(c => c.Kind == Drawn3DKind.Blit && ReferenceEquals(c.Target, target));
        Assert.Same(map, blit.Source);
        // The published global is the shadow map itself; the copy is what the overlay shows.
        Assert.Same(map.ColorTexture, Shader.GetGlobalTexture(LightShadowMapCB2.ShadowMapName));
        var shown = copy.Overlay!;
        Assert.Same(target.ColorTexture, shown.Texture);
        Assert.Equal(LightShadowMapCB2.OverlayRect.Size, shown.RectTransform.Rect.Size);

        copy.Enabled = false;
        // The overlay and the buffer are checked after one more frame has passed since the
        // component was disabled.
        engine.Step();

        Assert.Empty(copy.dirLight!.CommandBuffers);
        Assert.Null(copy.Overlay);
    }
}
