/*
 * Checks how UIMeshRenderer turns an ordinary mesh into one that a canvas draws. The constructor
 * prepares an inactive node of 200 by 100 under a canvas; each test adds the component, fills its
 * fields, activates the node and steps one frame. The result is read both from the component's
 * waveMesh and from its canvas renderer, and the captured log shows whether it warned.
 */
using System.Numerics;
using Zorvikar.Client.Features.City.Rendering;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Tests.Features.CityView.Rendering;

public sealed class UIMeshRendererTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly LogCapture log = LogCapture.Start();
    private readonly SceneObject node;

    public UIMeshRendererTests()
    {
        var canvas = UiObjects.Create<Canvas>("Canvas");
        node = new SceneObject("Wave");
        // Inactive until the test has assigned the mesh and the material, since activating without
        // them leads to the warnings tested below.
        node.SetActive(false);
        node.Transform.SetParent(canvas.Transform, false);
        node.EnsureRectTransform().SizeDelta = new Vector2(200f, 100f);
    }

    public void Dispose()
    {
        log.Dispose();
        engine.Dispose();
    }

    private static Mesh Wave()
    {
        var mesh = new Mesh("Wave");
        // The points span one unit in x and half a unit in y, so the rect's size shows directly in
        // the result. The z of 1 reveals what happens to depth.
        mesh.SetAll([new Vector3(-0.5f, 0f, 1f), new Vector3(0f, 0.5f, 1f), new Vector3(0.5f, 0f, 1f)], [0, 1, 2], uvs: [Vector2.Zero, Vector2.One, Vector2.UnitX],
            vertexColors: [Color.White, Color.Red, Color.White]);
        return mesh;
    }

    private static Material WaveMaterial() => new(Shader.Find("Zorvikar/Transparent")!, "Wave");

    [Fact]
    public void The_mesh_is_stretched_over_the_rect_times_the_scale_and_drawn_on_the_canvas()
    {
        var renderer = node.AddComponent<UIMeshRenderer>();
        (renderer.mesh, renderer.material, renderer.scale) = (Wave(), WaveMaterial(), 2f);

        node.SetActive(true);
        engine.Step();

        // With the rect of 200 by 100 and scale 2, x becomes 0.5 * 200 * 2 = 200 and y becomes 0.5
        // * 100 * 2 = 100. Depth has no rect side to follow, so it takes the scale only: 1 * 2 =
        // 2.
        Assert.Equal([new Vector3(-200f, 0f, 2f), new Vector3(0f, 100f, 2f), new Vector3(200f, 0f, 2f)], renderer.waveMesh!.Vertices);
        Assert.Equal(Vector2.One, renderer.waveMesh.Uv[1]);
        Assert.Equal(Color.Red, renderer.waveMesh.Colors[1]);
        var drawn = renderer.GetCanvasRenderer()!;
        Assert.Same(renderer.material, drawn.DrawnMaterial);
        // The canvas vertices are flat: the same x and y, without the depth.
        Assert.Equal([new Vector2(-200f, 0f), new Vector2(0f, 100f), new Vector2(200f, 0f)], drawn.Mesh.Vertices.ToArray().Select(v => v.Position));
        Assert.Empty(log.Warnings);

        // The canvas renderer was fetched while the node was active, so it can still be asked
        // whether deactivating took the mesh off.
        node.SetActive(false);
        Assert.Null(drawn.DrawnMesh);
    }

    [Theory]
    [InlineData(false, true, "Mesh is null.")]
    [InlineData(true, false, "Material is null.")]
    public void Without_a_mesh_or_a_material_it_warns_and_draws_nothing(bool withMesh, bool withMaterial, string warning)
    {
        var renderer = node.AddComponent<UIMeshRenderer>();
        renderer.mesh = withMesh ? Wave() : null;
        renderer.material = withMaterial ? WaveMaterial() : null;

        node.SetActive(true);
        engine.Step();

        // Single also fails on a second warning, so the missing part is reported once and nothing
        // else is.
        Assert.Contains(warning, Assert.Single(log.Warnings));
        Assert.Equal(0, renderer.GetCanvasRenderer()!.Mesh.VertexCount);
    }
}
