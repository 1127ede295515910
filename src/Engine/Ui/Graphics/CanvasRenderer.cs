using System.Numerics;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Engine.Ui.Graphics;

/// <summary>
/// Draws a mesh given to it on its canvas, in the rect's local space: each vertex at its x and y, with its texture
/// coordinate and colour, tinted by the material's colour and sampling its main texture. Without a mesh or a material
/// it draws nothing.
/// </summary>
public sealed class CanvasRenderer : Graphic
{
    private Mesh? mesh;
    private Material? material;
    private int drawnVersion = -1;

    /// <summary>The mesh drawn, or null.</summary>
    public Mesh? DrawnMesh => mesh;

    /// <summary>The material drawn with, or null.</summary>
    public Material? DrawnMaterial => material;

    public override Texture? MainTexture => material?.MainTexture;

    public void SetMesh(Mesh? value)
    {
        mesh = value;
        drawnVersion = -1;
        SetVerticesDirty();
    }

    public void SetMaterial(Material? value)
    {
        material = value;
        SetVerticesDirty();
    }

    /// <summary>Forgets the mesh and the material: nothing is drawn until both are given again.</summary>
    public void Clear()
    {
        mesh = null;
        material = null;
        drawnVersion = -1;
        SetVerticesDirty();
    }

    /// <summary>Rebuilds when the mesh given was changed in place since it was last drawn.</summary>
    protected override void LateUpdate()
    {
        if (mesh is not null && mesh.Version != drawnVersion)
        {
            SetVerticesDirty();
        }
    }

    protected override void OnPopulateMesh(UiMesh target)
    {
        if (mesh is null || material is null)
        {
            return;
        }

        drawnVersion = mesh.Version;
        var vertices = mesh.Vertices;
        var uv = mesh.Uv;
        var colors = mesh.Colors;
        var tint = material.Color * Color;
        for (var i = 0; i < vertices.Length; i++)
        {
            var vertexColor = i < colors.Length ? colors[i] : Color.White;
            target.AddVertex(new Vector2(vertices[i].X, vertices[i].Y), i < uv.Length ? uv[i] : Vector2.Zero, vertexColor * tint);
        }

        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var triangles = mesh.GetTriangles(s);
            for (var i = 0; i + 2 < triangles.Length; i += 3)
            {
                target.AddTriangle(triangles[i], triangles[i + 1], triangles[i + 2]);
            }
        }
    }
}
