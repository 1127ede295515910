using System.Numerics;

namespace Zorvikar.Engine.Rendering;

/// <summary>Collects vertices and triangles for a mesh; triangles are turned to face a given side, so shapes need not track winding.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colors = [];
    private readonly List<int> triangles = [];

    public int Count => positions.Count;

    public int Add(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors.Add(color);
        return positions.Count - 1;
    }

    public int Add(Vector3 position, Vector3 normal, Vector2 uv) => Add(position, normal, uv, Color.White);

    /// <summary>A triangle whose front faces <paramref name="outward"/> (clockwise seen from there); a degenerate one is dropped.</summary>
    public void Triangle(int a, int b, int c, Vector3 outward)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (face.LengthSquared() < 1e-14f)
        {
            return;
        }

        if (Vector3.Dot(face, outward) < 0f)
        {
            (b, c) = (c, b);
        }

        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    /// <summary>
    /// A flat quad of four corners going round its edge from its lower left, facing <paramref name="normal"/>. A
    /// texture's first row is its top, at v 0, so the picture stands upright with p1 and p2 as the quad's top.
    /// </summary>
    public void Quad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal, Color color)
    {
        var a = Add(p0, normal, new Vector2(0f, 1f), color);
        var b = Add(p1, normal, new Vector2(0f, 0f), color);
        var c = Add(p2, normal, new Vector2(1f, 0f), color);
        var d = Add(p3, normal, new Vector2(1f, 1f), color);
        Triangle(a, b, c, normal);
        Triangle(a, c, d, normal);
    }

    /// <summary>
    /// A surface of revolution about the y axis through a profile of (radius, height) points from top to bottom;
    /// <paramref name="inward"/> makes it face its inside (a dome seen from within).
    /// </summary>
    public void Lathe(ReadOnlySpan<Vector2> profile, int segments, Vector3 offset, bool inward = false)
    {
        var first = Count;
        for (var i = 0; i < profile.Length; i++)
        {
            for (var j = 0; j <= segments; j++)
            {
                var angle = j * MathF.Tau / segments;
                var direction = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                var position = direction * profile[i].X + new Vector3(0f, profile[i].Y, 0f) + offset;
                Add(position, Vector3.UnitY, new Vector2((float)j / segments, 1f - (float)i / (profile.Length - 1)));
            }
        }

        var row = segments + 1;
        for (var i = 0; i + 1 < profile.Length; i++)
        {
            for (var j = 0; j < segments; j++)
            {
                int a = first + i * row + j, b = a + 1, c = a + row, d = c + 1;
                var centre = (positions[a] + positions[b] + positions[c] + positions[d]) * 0.25f;
                var middle = 0.5f * (profile[i].Y + profile[i + 1].Y) + offset.Y;
                var outward = centre - new Vector3(offset.X, middle, offset.Z);
                if (MathF.Abs(profile[i].X - profile[i + 1].X) > 1e-6f && outward.LengthSquared() < 1e-10f)
                {
                    outward = Vector3.UnitY;
                }

                if (inward)
                {
                    outward = -outward;
                }

                Triangle(a, b, d, outward);
                Triangle(a, d, c, outward);
            }
        }
    }

    public Mesh Build(string name, bool smoothNormals)
    {
        var mesh = new Mesh(name);
        mesh.SetAll(positions.ToArray(), triangles.ToArray(), normals.ToArray(), uvs.ToArray(), colors.ToArray());
        if (smoothNormals)
        {
            mesh.RecalculateNormals();
        }

        return mesh;
    }
}
