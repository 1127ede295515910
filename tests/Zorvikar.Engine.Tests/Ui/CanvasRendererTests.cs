/*
 * Checks the component that draws a caller's mesh as a UI graphic. A test hands it a mesh and a
 * material, has it rebuild directly or through engine frames, and reads the resulting UI mesh:
 * vertices reduced to two dimensions, colours multiplied by the material's colour, and the
 * material's texture.
 */
using System.Numerics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Graphics;
using static Zorvikar.Engine.Tests.Ui.UiFixture;

namespace Zorvikar.Engine.Tests.Ui;

public sealed class CanvasRendererTests
{
    /// <summary>
    /// The depth of 3 shows that z is dropped, and the red middle vertex makes the tint visible in
    /// a single channel.
    /// </summary>
    private static Mesh Triangle()
    {
        var mesh = new Mesh("Triangle");
        mesh.SetAll([new Vector3(-10f, 0f, 3f), new Vector3(0f, 20f, 3f), new Vector3(10f, 0f, 3f)], [0, 1, 2], uvs: [Vector2.Zero, new Vector2(0.5f, 1f), Vector2.UnitX],
            vertexColors: [Color.White, Color.Red, Color.White]);
        return mesh;
    }

    [Fact]
    public void A_given_mesh_is_drawn_flat_in_the_rect_tinted_by_its_material_and_sampling_its_texture()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var renderer = Node("Mesh", canvas.RectTransform).SceneObject.AddComponent<CanvasRenderer>();
        var texture = new Texture("Wave", 4, 4, null);
        // Half grey times the red vertex gives (0.5, 0, 0), and the alpha stays 1.
        var material = new Material(Shader.Find("Zorvikar/Transparent")!, "Wave") { Color = new Color(0.5f, 0.5f, 0.5f, 1f), MainTexture = texture };

        renderer.SetMesh(Triangle());
        renderer.SetMaterial(material);
        renderer.Rebuild();

        var vertices = renderer.Mesh.Vertices.ToArray();
        Assert.Equal([new Vector2(-10f, 0f), new Vector2(0f, 20f), new Vector2(10f, 0f)], vertices.Select(v => v.Position));
        Assert.Equal(new Vector2(0.5f, 1f), vertices[1].Uv);
        Assert.Equal(new Color(0.5f, 0f, 0f, 1f), vertices[1].Color);
        Assert.Equal([0, 1, 2], renderer.Mesh.Indices.ToArray());
        Assert.Same(texture, renderer.MainTexture);
    }

    /// <summary>
    /// The cases leave out the material, the mesh, and both: either one alone draws nothing.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Without_a_mesh_or_a_material_nothing_is_drawn(bool withMesh, bool withMaterial)
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var renderer = Node("Mesh", canvas.RectTransform).SceneObject.AddComponent<CanvasRenderer>();
        // Fills the renderer with a complete mesh first, so that an empty result later proves the
        // old geometry was removed rather than never built.
        renderer.SetMesh(Triangle());
        renderer.SetMaterial(new Material(Shader.Find("Zorvikar/Transparent")!, "Wave"));
        renderer.Rebuild();

        renderer.Clear();
        renderer.SetMesh(withMesh ? Triangle() : null);
        renderer.SetMaterial(withMaterial ? new Material(Shader.Find("Zorvikar/Transparent")!, "Wave") : null);
        renderer.Rebuild();

        Assert.Equal(0, renderer.Mesh.VertexCount);
    }

    [Fact]
    public void A_mesh_changed_in_place_is_drawn_anew_in_the_next_frame()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var renderer = Node("Mesh", canvas.RectTransform).SceneObject.AddComponent<CanvasRenderer>();
        var mesh = Triangle();
        renderer.SetMesh(mesh);
        renderer.SetMaterial(new Material(Shader.Find("Zorvikar/Transparent")!, "Wave"));
        // Draws the old triangle once, so the renderer already holds a built mesh whose tip is at
        // (0, 20).
        engine.Step();

        // The renderer is not told of this change; it has to notice it from the mesh it was given.
        // The new tip is at (0, 2).
        mesh.Vertices = [new Vector3(-1f, 0f, 0f), new Vector3(0f, 2f, 0f), new Vector3(1f, 0f, 0f)];
        engine.Step();
        engine.Step();

        Assert.Equal(new Vector2(0f, 2f), renderer.Mesh.Vertices[1].Position);
    }
}
