using System.Numerics;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.City.Rendering;

/// <summary>
/// Draws a mesh on a canvas, stretched over its rect: the source mesh's x and y are fractions of the rect's width and
/// height (times <see cref="scale"/>), so one authored shape fits any size.
/// </summary>
public sealed class UIMeshRenderer : UiBehaviour
{
    public Mesh? mesh;
    public Material? material;
    public float scale = 1f;
    public CanvasRenderer? canvasRenderer;
    public RectTransform? rectTransform;
    public Mesh? waveMesh;

    protected override void Awake()
    {
        canvasRenderer = GetComponent<CanvasRenderer>() ?? SceneObject.AddComponent<CanvasRenderer>();
        rectTransform = RectTransform;
        waveMesh = new Mesh("UI mesh");
    }

    protected override void OnEnable() => SetMesh();

    protected override void OnDisable() => canvasRenderer?.Clear();

    public CanvasRenderer? GetCanvasRenderer() => canvasRenderer;

    /// <summary>Draws the mesh anew over the rect as it is now; without a mesh or a material draws nothing and says why.</summary>
    public void SetMesh()
    {
        canvasRenderer?.Clear();
        rectTransform ??= RectTransform;
        if (mesh is null)
        {
            LogUtils.LogWarning("Mesh is null.");
            return;
        }

        if (material is null)
        {
            LogUtils.LogWarning("Material is null.");
            return;
        }

        canvasRenderer?.SetMaterial(material);
        canvasRenderer?.SetMesh(GetMesh());
    }

    /// <summary>The source mesh scaled to the rect, in <see cref="waveMesh"/>.</summary>
    public Mesh GetMesh()
    {
        waveMesh ??= new Mesh("UI mesh");
        var source = mesh!;
        var size = (rectTransform ?? RectTransform).Rect.Size;
        var from = source.Vertices;
        var vertices = new Vector3[from.Length];
        for (var i = 0; i < from.Length; i++)
        {
            vertices[i] = new Vector3(from[i].X * size.X * scale, from[i].Y * size.Y * scale, from[i].Z * scale);
        }

        waveMesh.Clear();
        waveMesh.Vertices = vertices;
        waveMesh.RecalculateBounds();
        waveMesh.Normals = (Vector3[])source.Normals.Clone();
        waveMesh.Triangles = (int[])source.Triangles.Clone();
        waveMesh.Uv = (Vector2[])source.Uv.Clone();
        waveMesh.Colors = (Color[])source.Colors.Clone();
        return waveMesh;
    }
}
