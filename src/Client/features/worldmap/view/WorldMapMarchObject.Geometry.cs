using System.Numerics;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap.View;

// The strip's mesh: a row of quads from the strip's origin to its destination marker, each with vertices of its own.
public sealed partial class WorldMapMarchObject
{
    /// <summary>Builds the strip from the origin to the destination marker and gives it its look.</summary>
    public void Create()
    {
        if (march is not { } shownMarch)
        {
            FrameworkLogger.Error("March not set");
            return;
        }

        Vector3 end = destination?.LocalPosition ?? Vector3.Zero;
        if (meshFilter?.SharedMesh is { } mesh)
        {
            BuildStrip(mesh, end, width, divisions, texStretch);
        }

        LayPath();
        SetMaterial(shownMarch);
    }

    // The way's end takes taps on the march layer, hidden or not: the selection takes a march at its target from there
    // (as the cell it stands on) and lets a tap on a travelling march's end fall through to the ground.
    private void LayPath()
    {
        if (path == null)
        {
            var made = new SceneObject("Path End") { Layer = Actions.WorldMapSelectionController.MarchLayer };
            made.Transform.SetParent(destination ?? Transform, false);
            path = made.AddComponent<BoxCollider>();
        }

        float size = Math.Max(4f * width, 0.5f);
        path.Size = new Vector3(size, 0.5f, size);
    }

    /// <summary>
    /// Fills the mesh with <paramref name="divisions"/> quads of half-width <paramref name="width"/> from the origin to
    /// <paramref name="end"/>; an end on the origin makes a strip of no width.
    /// </summary>
    public static void BuildStrip(Mesh mesh, Vector3 end, float width, int divisions, float texStretch)
    {
        Vector3 direction = end;
        float length = MathF.Sqrt((end.X * end.X) + (end.Z * end.Z));
        var side = new Vector3(direction.Z, 0f, -direction.X);
        side = side.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(side);
        int quads = Math.Max(divisions, 0);
        var vertices = new Vector3[quads * 4];
        var uvs = new Vector2[quads * 4];
        var triangles = new int[quads * 6];
        for (int i = 1; i <= quads; i++)
        {
            float b0 = (float)(i - 1) / quads;
            float b1 = (float)i / quads;
            int k = 4 * (i - 1);
            vertices[k] = (direction * b0) - (side * width);
            vertices[k + 1] = (direction * b0) + (side * width);
            vertices[k + 2] = (direction * b1) - (side * width);
            vertices[k + 3] = (direction * b1) + (side * width);
            uvs[k] = new Vector2(0f, length * b0 * texStretch);
            uvs[k + 1] = new Vector2(1f, length * b0 * texStretch);
            uvs[k + 2] = new Vector2(0f, length * b1 * texStretch);
            uvs[k + 3] = new Vector2(1f, length * b1 * texStretch);
            int t = 6 * (i - 1);
            (triangles[t], triangles[t + 1], triangles[t + 2]) = (k, k + 3, k + 1);
            (triangles[t + 3], triangles[t + 4], triangles[t + 5]) = (k + 3, k, k + 2);
        }

        mesh.Clear();
        mesh.SetAll(vertices, triangles, uvs: uvs);
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
    }
}
