using System.Numerics;

namespace Zorvikar.Engine.Ui.Graphics;

/// <summary>Triangles a graphic draws, in its local space; the buffers are reused from one rebuild to the next.</summary>
public sealed class UiMesh
{
    // Made at the first vertex: a graphic that never shows (a hidden part of a window) builds no mesh.
    private UiVertex[] vertices = [];
    private int[] indices = [];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public ReadOnlySpan<UiVertex> Vertices => vertices.AsSpan(0, VertexCount);

    public ReadOnlySpan<int> Indices => indices.AsSpan(0, IndexCount);

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
    }

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(Vector2 position, Vector2 uv, Color color)
    {
        if (VertexCount == vertices.Length)
        {
            Array.Resize(ref vertices, Math.Max(4, vertices.Length * 2));
        }

        vertices[VertexCount] = new UiVertex(position, uv, color);
        return VertexCount++;
    }

    public void AddTriangle(int a, int b, int c)
    {
        if (IndexCount + 3 > indices.Length)
        {
            Array.Resize(ref indices, Math.Max(Math.Max(6, indices.Length * 2), IndexCount + 3));
        }

        indices[IndexCount++] = a;
        indices[IndexCount++] = b;
        indices[IndexCount++] = c;
    }

    /// <summary>Adds an axis-aligned quad covering <paramref name="rect"/> with the texture area <paramref name="uv"/>.</summary>
    public void AddQuad(Rect rect, Rect uv, Color color)
    {
        int start = AddVertex(rect.Min, uv.Min, color);
        AddVertex(new Vector2(rect.X, rect.YMax), new Vector2(uv.X, uv.YMax), color);
        AddVertex(rect.Max, uv.Max, color);
        AddVertex(new Vector2(rect.XMax, rect.Y), new Vector2(uv.XMax, uv.Y), color);
        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start + 2, start + 3, start);
    }

    /// <summary>Replaces the vertex at <paramref name="index"/>.</summary>
    public void SetVertex(int index, UiVertex vertex) => vertices[index] = vertex;
}
