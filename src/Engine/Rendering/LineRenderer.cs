/*
 * Keeps a list of points and turns it into a camera-facing mesh each time a camera collects it.
 * Collect calls Build with the camera's position, and Build rewrites the vertices in world space
 * and marks the mesh as changed. The mesh holds the same arrays as this class, so edits in place
 * reach it without another SetAll. The arrays can be longer than the line needs, so pointCount,
 * not an array length, says how many points are valid.
 */
using System.Numerics;

namespace Zorvikar.Engine.Rendering;

/// <summary>
/// Draws a line through its points as a flat band of its width that turns to face the camera, one quad a segment.
/// The points are in world space, or in its object's space when <see cref="UseWorldSpace"/> is off.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private readonly Mesh mesh = new("Line");
    private Vector3[] points = [];
    private Vector3[] vertices = [];
    private Color[] colors = [];
    private Vector2[] uvs = [];
    private int[] triangles = [];
    private int pointCount;

    public bool UseWorldSpace { get; set; } = true;

    /// <summary>The band's width in world units, the same along the line.</summary>
    public float Width { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Shrinking only lowers the count and keeps the array, so growing again within its length
    /// brings the earlier points back until they are overwritten.
    /// </summary>
    public int PositionCount
    {
        get => pointCount;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value > points.Length)
            {
                Array.Resize(ref points, value);
            }

            pointCount = value;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        // As an unsigned number a negative index becomes very large, so one comparison rejects
        // both ends. The limit is the count, since the array may be longer.
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)pointCount, nameof(index));
        points[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)pointCount, nameof(index));
        return points[index];
    }

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(points);
    }

    public override Bounds Bounds
    {
        get
        {
            if (pointCount == 0)
            {
                return new Bounds(Transform.Position, Vector3.Zero);
            }

            Vector3 min = WorldPoint(0), max = min;
            for (int i = 1; i < pointCount; i++)
            {
                Vector3 point = WorldPoint(i);
                min = Vector3.Min(min, point);
                max = Vector3.Max(max, point);
            }

            // The band turns with the camera, so half the width is added on each axis to cover
            // whichever way it faces.
            var half = new Vector3(Width * 0.5f);
            return Bounds.FromMinMax(min - half, max + half);
        }
    }

    internal override void Collect(Camera camera, RenderList list)
    {
        var materials = DrawnMaterials;
        if (pointCount < 2 || materials.Length == 0)
        {
            return;
        }

        Build(camera.Transform.Position);
        // The vertices are already in world space, hence the identity matrix; the object's own
        // would move them twice.
        list.Add(this, mesh, 0, materials[0], Matrix4x4.Identity, BlockFor(0));
    }

    /// <summary>Fills the band's mesh for a camera at <paramref name="eye"/>; the arrays grow only when the line does, so a steady line allocates nothing.</summary>
    internal Mesh Build(Vector3 eye)
    {
        int segments = Math.Max(0, pointCount - 1);
        if (vertices.Length < segments * 4)
        {
            vertices = new Vector3[segments * 4];
            colors = new Color[segments * 4];
            uvs = new Vector2[segments * 4];
            triangles = new int[segments * 6];
            for (int s = 0; s < segments; s++)
            {
                // Two triangles share the diagonal from v to v + 2: segment 1 has v = 4 and t = 6,
                // giving 4, 5, 6 and 4, 6, 7.
                int v = s * 4, t = s * 6;
                (triangles[t], triangles[t + 1], triangles[t + 2], triangles[t + 3], triangles[t + 4], triangles[t + 5]) = (v, v + 1, v + 2, v, v + 2, v + 3);
            }

            mesh.SetAll(vertices, triangles, null, uvs, colors);
        }

        float half = Width * 0.5f;
        for (int s = 0; s < vertices.Length / 4; s++)
        {
            int v = s * 4;
            // Quads left from a longer line collapse to a single point and draw nothing, so the
            // triangle list can stay as it is.
            if (s >= segments)
            {
                vertices[v] = vertices[v + 1] = vertices[v + 2] = vertices[v + 3] = Vector3.Zero;
                continue;
            }

            Vector3 from = WorldPoint(s), to = WorldPoint(s + 1);
            // The cross product is at right angles to both the segment and the view towards it. A
            // segment along +X seen from −Z gives +Y, so a width of 0.1 puts the edges at y =
            // ±0.05.
            Vector3 side = Vector3.Cross(to - from, eye - ((from + to) * 0.5f));
            // Coinciding points, or an eye in line with the segment, give no usable direction;
            // normalizing would yield NaN, so the quad gets no width.
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) * half : Vector3.Zero;
            vertices[v] = from - side;
            vertices[v + 1] = from + side;
            vertices[v + 2] = to + side;
            vertices[v + 3] = to - side;
            uvs[v] = new Vector2(0f, 0f);
            uvs[v + 1] = new Vector2(0f, 1f);
            uvs[v + 2] = new Vector2(1f, 1f);
            uvs[v + 3] = new Vector2(1f, 0f);
            colors[v] = colors[v + 1] = colors[v + 2] = colors[v + 3] = Color;
        }

        mesh.MarkChanged();
        return mesh;
    }

    private Vector3 WorldPoint(int index) => UseWorldSpace ? points[index] : Transform.TransformPoint(points[index]);
}
