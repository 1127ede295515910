using System.Numerics;

namespace Zorvikar.Engine.Rendering;

/// <summary>Placeholder shapes for models the game has no art for: boxes, capsules, spheres, wedges, octahedra, quads, a coloured ground grid and a sky dome.</summary>
public static class PrimitiveMeshes
{
    /// <summary>A box of <paramref name="size"/>, pivoted at its centre or at its bottom-left-back corner (it then spans 0 to size).</summary>
    public static Mesh Box(Vector3 size, bool cornerPivot = false, Color? color = null)
    {
        var builder = new MeshBuilder();
        var half = size * 0.5f;
        var centre = cornerPivot ? half : Vector3.Zero;
        var tint = color ?? Color.White;
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            var v = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var u = Vector3.Cross(n, v);
            var c = centre + n * half;
            var du = u * half;
            var dv = v * half;
            builder.Quad(c - du - dv, c - du + dv, c + du + dv, c + du - dv, n, tint);
        }

        return builder.Build(cornerPivot ? "Box (corner)" : "Box", smoothNormals: false);
    }

    public static Mesh Cube(float size = 1f) => Box(new Vector3(size));

    /// <summary>A sphere of <paramref name="radius"/> round its centre.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        var profile = new Vector2[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            var theta = MathF.PI * i / rings;
            profile[i] = new Vector2(MathF.Sin(theta) * radius, MathF.Cos(theta) * radius);
        }

        var builder = new MeshBuilder();
        builder.Lathe(profile, segments, Vector3.Zero);
        return builder.Build("Sphere", smoothNormals: true);
    }

    /// <summary>An upright capsule of total <paramref name="height"/>, its centre at the origin.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 20, int capRings = 8)
    {
        var straight = MathF.Max(0f, height - 2f * radius) * 0.5f;
        var profile = new List<Vector2>();
        for (var i = 0; i <= capRings; i++)
        {
            var theta = MathF.PI * 0.5f * i / capRings;
            profile.Add(new Vector2(MathF.Sin(theta) * radius, straight + MathF.Cos(theta) * radius));
        }

        for (var i = 0; i <= capRings; i++)
        {
            var theta = MathF.PI * 0.5f + MathF.PI * 0.5f * i / capRings;
            profile.Add(new Vector2(MathF.Sin(theta) * radius, -straight + MathF.Cos(theta) * radius));
        }

        var builder = new MeshBuilder();
        builder.Lathe(profile.ToArray(), segments, Vector3.Zero);
        return builder.Build("Capsule", smoothNormals: true);
    }

    /// <summary>A ramp: a box of <paramref name="size"/> whose top slopes from full height at the back (+z) to nothing at the front, pivot at the base centre.</summary>
    public static Mesh Wedge(Vector3 size)
    {
        var h = size * 0.5f;
        var builder = new MeshBuilder();
        Vector3 fl = new(-h.X, 0f, -h.Z), fr = new(h.X, 0f, -h.Z), bl = new(-h.X, 0f, h.Z), br = new(h.X, 0f, h.Z);
        Vector3 tl = new(-h.X, size.Y, h.Z), tr = new(h.X, size.Y, h.Z);
        var white = Color.White;
        builder.Quad(fl, bl, br, fr, -Vector3.UnitY, white);
        builder.Quad(bl, tl, tr, br, Vector3.UnitZ, white);
        var slope = Vector3.Normalize(Vector3.Cross(tl - fl, fr - fl));
        if (slope.Y < 0f)
        {
            slope = -slope;
        }

        builder.Quad(fl, tl, tr, fr, slope, white);
        foreach (var (a, b, c, n) in new[] { (fl, bl, tl, -Vector3.UnitX), (fr, br, tr, Vector3.UnitX) })
        {
            var i = builder.Add(a, n, Vector2.Zero);
            var j = builder.Add(b, n, Vector2.UnitX);
            var k = builder.Add(c, n, Vector2.One);
            builder.Triangle(i, j, k, n);
        }

        return builder.Build("Wedge", smoothNormals: false);
    }

    /// <summary>An octahedron with its points <paramref name="radius"/> from the centre (a marker or crystal).</summary>
    public static Mesh Octahedron(float radius = 0.5f)
    {
        var builder = new MeshBuilder();
        Span<Vector3> ring = [Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitZ];
        foreach (var pole in new[] { Vector3.UnitY, -Vector3.UnitY })
        {
            for (var i = 0; i < 4; i++)
            {
                var a = ring[i] * radius;
                var b = ring[(i + 1) % 4] * radius;
                var p = pole * radius;
                var n = Vector3.Normalize(a + b + p);
                var ia = builder.Add(a, n, Vector2.Zero);
                var ib = builder.Add(b, n, Vector2.UnitX);
                var ip = builder.Add(p, n, Vector2.One);
                builder.Triangle(ia, ib, ip, n);
            }
        }

        return builder.Build("Octahedron", smoothNormals: false);
    }

    /// <summary>A quad of <paramref name="size"/> on the XY plane round the origin, facing −z (towards a camera looking along +z).</summary>
    public static Mesh Quad(Vector2 size)
    {
        var h = size * 0.5f;
        var builder = new MeshBuilder();
        builder.Quad(new Vector3(-h.X, -h.Y, 0f), new Vector3(-h.X, h.Y, 0f), new Vector3(h.X, h.Y, 0f), new Vector3(h.X, -h.Y, 0f), -Vector3.UnitZ, Color.White);
        return builder.Build("Quad", smoothNormals: false);
    }

    /// <summary>A ground quad of <paramref name="size"/> on the XZ plane round the origin, facing up.</summary>
    public static Mesh GroundQuad(Vector2 size)
    {
        var h = size * 0.5f;
        var builder = new MeshBuilder();
        builder.Quad(new Vector3(-h.X, 0f, -h.Y), new Vector3(-h.X, 0f, h.Y), new Vector3(h.X, 0f, h.Y), new Vector3(h.X, 0f, -h.Y), Vector3.UnitY, Color.White);
        return builder.Build("Ground quad", smoothNormals: false);
    }

    /// <summary>
    /// A flat ground of <paramref name="columns"/> × <paramref name="rows"/> cells of <paramref name="cellSize"/> on the
    /// XZ plane, from the origin towards +x and +z, each cell coloured by <paramref name="cellColor"/> through its vertices.
    /// </summary>
    public static Mesh Grid(int columns, int rows, float cellSize, Func<int, int, Color> cellColor)
    {
        if ((long)columns * rows * 4 > Mesh.MaxVertices)
        {
            throw new ArgumentOutOfRangeException(nameof(columns), $"A {columns}×{rows} grid needs more than {Mesh.MaxVertices} vertices.");
        }

        var builder = new MeshBuilder();
        for (var z = 0; z < rows; z++)
        {
            for (var x = 0; x < columns; x++)
            {
                var p = new Vector3(x * cellSize, 0f, z * cellSize);
                builder.Quad(p, p + new Vector3(0f, 0f, cellSize), p + new Vector3(cellSize, 0f, cellSize), p + new Vector3(cellSize, 0f, 0f), Vector3.UnitY, cellColor(x, z));
            }
        }

        return builder.Build($"Grid {columns}x{rows}", smoothNormals: false);
    }

    /// <summary>A hemisphere of <paramref name="radius"/> seen from inside, its rim slightly below the horizon: the sky's shape.</summary>
    public static Mesh SkyDome(float radius, int segments = 64, int rings = 24)
    {
        var profile = new Vector2[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            // From the zenith to 10° below the horizon, so the ground's far edge never shows a gap.
            var theta = (MathF.PI * 0.5f + 0.17f) * i / rings;
            profile[i] = new Vector2(MathF.Sin(theta) * radius, MathF.Cos(theta) * radius);
        }

        var builder = new MeshBuilder();
        builder.Lathe(profile, segments, Vector3.Zero, inward: true);
        return builder.Build("Sky dome", smoothNormals: false);
    }
}
