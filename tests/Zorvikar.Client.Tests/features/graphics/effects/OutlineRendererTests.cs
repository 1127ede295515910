/*
 * Checks how an outline is recorded as a command buffer and handed to the cameras that see its
 * layer. The constructor sets up one outlined character, and each test picks a pixel width on the
 * material manager, adds its cameras and runs a frame. The recorded commands show the chain from
 * silhouette through flood steps to the camera's target. The buffer is attached only while a
 * camera renders, so the tests count it in the pre-render event and find it gone after the frame.
 */
using System.Numerics;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Graphics.Effects;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using LightingMaterials = Zorvikar.Client.Features.Graphics.Lighting.MaterialManager;

namespace Zorvikar.Client.Tests.Features.Graphics.Effects;

public sealed class OutlineRendererTests : IDisposable
{
    private const int OutlineLayer = 9;

    private readonly TestEngine engine = TestEngine.Start();
    private readonly RecordingDrawContext recording;
    private readonly LightingMaterials materials;
    private readonly OutlineRenderer outline;

    public OutlineRendererTests()
    {
        recording = engine.Record();
        materials = new SceneObject("Materials").AddComponent<LightingMaterials>();
        // The alpha of 0.8 matters: the half-pixel test expects it halved.
        materials.outlineColorEnemy = new Color(1f, 0.2f, 0.1f, 0.8f);
        var character = new SceneObject("Character");
        character.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Capsule();
        var body = character.AddComponent<MeshRenderer>();
        body.SharedMaterial = new Material(Shader.Find("Zorvikar/Lit")!);
        outline = character.AddComponent<OutlineRenderer>();
        // Init takes a layer mask, not a layer number, hence the shift.
        outline.Init(1 << OutlineLayer, [body], OutlineColor.Enemy);
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The default mask has all bits set, so a camera made without one sees the outline layer.
    /// </summary>
    private static Camera AddCamera(string name, int cullingMask = ~0, float depth = 0f)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 1f, -6f);
        camera.CullingMask = cullingMask;
        camera.Depth = depth;
        return camera;
    }

    private List<CommandBufferCommand> Recorded => outline.Commands!.Commands.ToList();

    /// <summary>
    /// A blit to the camera's own target has no temporary texture, which shows as id 0 in the
    /// expected pairs.
    /// </summary>
    private static (int Source, int Target) Ids(CommandBufferCommand blit) => (blit.Source.TemporaryId, blit.Target.TemporaryId);

    [Fact]
    public void Three_pixels_start_in_the_nearest_point_buffer_and_flood_in_two_steps()
    {
        materials.outlinePixelWidth = 3f;
        AddCamera("Main");

        engine.Step();

        var blits = Recorded.Where(c => c.Kind == CommandBufferCommandKind.Blit).ToList();
        int nearest = Shader.PropertyToId("_NearestPoint"), pingPong = Shader.PropertyToId("_NearestPointPingPong"), silhouette = Shader.PropertyToId("_SilhouetteBuffer");
        // The flood alternates between two buffers, and the final pass reads the nearest-point
        // buffer. With two steps, starting there also ends there: nearest to ping-pong and back.
        Assert.Equal([(silhouette, nearest), (nearest, pingPong), (pingPong, nearest), (nearest, 0)], blits.Select(Ids));
        Assert.Equal([2, 3, 3, 5], blits.Select(b => b.Pass));
        Assert.True(blits[^1].Target.IsCameraTarget);
        // Step widths shrink towards the edge, each half a pixel above a whole number: 2 + 0.5,
        // then 1 + 0.5.
        Assert.Equal([2.5f, 1.5f], Recorded.Where(c => c.PropertyId == Shader.PropertyToId("_StepWidth")).Select(c => c.Value.Float));
        Assert.Contains(recording.Calls3D, c => c.Kind == Drawn3DKind.Blit && c.Material?.Shader.Name == OutlineRenderer.shaderName && c.Pass == 5);
    }

    [Fact]
    public void One_pixel_starts_in_the_ping_pong_buffer_and_floods_once()
    {
        materials.outlinePixelWidth = 1f;
        AddCamera("Main");

        engine.Step();

        var first = Recorded.First(c => c.Kind == CommandBufferCommandKind.Blit);
        // A single step swaps buffers once, so the start has to be the ping-pong buffer for the
        // result to end in the nearest-point buffer.
        Assert.Equal(Shader.PropertyToId("_NearestPointPingPong"), first.Target.TemporaryId);
        Assert.Equal([1.5f], Recorded.Where(c => c.PropertyId == Shader.PropertyToId("_StepWidth")).Select(c => c.Value.Float));
    }

    [Fact]
    public void Half_a_pixel_halves_the_colours_alpha_and_draws_one_pixel_wide()
    {
        materials.outlinePixelWidth = 0.5f;
        AddCamera("Main");

        engine.Step();

        var colour = Recorded.Single(c => c.PropertyId == Shader.PropertyToId("_OutlineColor")).Value.Vector;
        // Widths below one pixel are shown by fading: 0.8 × 0.5 = 0.4, while the drawn width stays
        // at 1.
        Assert.Equal(0.4f, colour.W, 5);
        Assert.Equal(1f, Recorded.Single(c => c.PropertyId == Shader.PropertyToId("_OutlineWidth")).Value.Float);
    }

    [Fact]
    public void No_width_attaches_an_empty_list()
    {
        materials.outlinePixelWidth = 0f;
        var camera = AddCamera("Main");
        var attached = -1;
        // The count is taken during the frame, because the buffer is detached again by the time
        // Step returns.
        engine.Rendering.CameraPreRender += c => attached = c.CommandBuffers.Count;

        engine.Step();

        // With zero width the buffer is still attached, but holds no commands.
        Assert.Equal(1, attached);
        Assert.Empty(outline.Commands!.Commands);
        Assert.Empty(camera.CommandBuffers);
    }

    [Fact]
    public void A_camera_without_the_outline_layer_never_gets_the_list_and_two_that_have_it_each_get_it_in_turn()
    {
        materials.outlinePixelWidth = 2f;
        var blind = AddCamera("Blind", ~(1 << OutlineLayer), depth: 0f);
        var seen = new List<string>();
        engine.Rendering.CameraPreRender += c => seen.Add(c.Name + ":" + c.CommandBuffers.Count);

        engine.Step();
        AddCamera("World", depth: 1f);
        AddCamera("Interface", depth: 2f);
        // Drops the entry from the first frame, when only the blind camera existed.
        seen.Clear();
        engine.Step();

        Assert.Equal(["Blind:0", "World:1", "Interface:1"], seen);
        // One final pass each for World and Interface; the blind camera adds none.
        Assert.Equal(2, recording.Calls3D.Count(c => c.Kind == Drawn3DKind.Blit && c.Pass == 5 && c.Material?.Shader.Name == OutlineRenderer.shaderName));
        Assert.Null(outline.BufferCamera);
        Assert.Empty(blind.CommandBuffers);
    }

    [Fact]
    public void Init_twice_appends_the_second_set_of_renderers()
    {
        var other = new SceneObject("Other").AddComponent<MeshRenderer>();

        outline.Init(1, [other], OutlineColor.Friendly);

        // The renderers pile up, while layer and colour are replaced by the second call.
        Assert.Equal(2, outline.renderers.Count);
        Assert.Equal((1, OutlineColor.Friendly), (outline.layer, outline.outlineColorType));
    }
}
