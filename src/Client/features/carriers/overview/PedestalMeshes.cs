/*
 * Generates a cylinder mesh from flat triangles, with a side and a top but no bottom face.
 * Cylinder walks round the circle and Face appends each triangle with vertices of its own, so
 * neighbouring faces can have different normals and keep hard edges.
 */
using System.Numerics;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.Carriers.Overview;

/// <summary>The pedestal's placeholder shape: a flat cylinder standing on its foot at the origin.</summary>
public static class PedestalMeshes
{
    public const int Segments = 32;

    public static Mesh Cylinder(float radius, float height)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        // Each of the 32 segments adds three faces of 3 vertices and 6 indices, which makes 288
        // vertices and 576 indices in all.
        for (var i = 0; i < Segments; i++)
        {
            float a0 = i * MathF.Tau / Segments;
            float a1 = (i + 1) * MathF.Tau / Segments;
            Vector3 p0 = new(MathF.Cos(a0) * radius, 0f, MathF.Sin(a0) * radius);
            Vector3 p1 = new(MathF.Cos(a1) * radius, 0f, MathF.Sin(a1) * radius);
            Vector3 up = new(0f, height, 0f);
            // The normal points along the middle of the segment, at 5.625 degrees for i = 0, where
            // the segment runs from 0 to 11.25.
            Vector3 side = Vector3.Normalize(new Vector3(MathF.Cos((a0 + a1) / 2f), 0f, MathF.Sin((a0 + a1) / 2f)));
            Face(positions, normals, triangles, side, p0, p0 + up, p1 + up);
            Face(positions, normals, triangles, side, p0, p1 + up, p1);
            // Here up is the centre of the top, so the segments' triangles form a fan round it.
            Face(positions, normals, triangles, Vector3.UnitY, up, p1 + up, p0 + up);
        }

        var mesh = new Mesh("Pedestal");
        mesh.SetAll([.. positions], [.. triangles], [.. normals]);
        return mesh;
    }

    // Both windings, so that the face shows whichever way the renderer culls.
    private static void Face(List<Vector3> positions, List<Vector3> normals, List<int> triangles, Vector3 normal, Vector3 a, Vector3 b, Vector3 c)
    {
        int start = positions.Count;
        positions.AddRange([a, b, c]);
        normals.AddRange([normal, normal, normal]);
        // Indices count from the vertices already present: with start = 3 this adds 3, 4, 5 and
        // then 3, 5, 4.
        triangles.AddRange([start, start + 1, start + 2, start, start + 2, start + 1]);
    }
}
