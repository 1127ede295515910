using System.Numerics;

namespace Zorvikar.Engine.Rendering;

/// <summary>Draws the mesh of its object's <see cref="MeshFilter"/>, each sub-mesh with the material of its slot.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? filter;

    /// <summary>The mesh drawn: the filter's on the same object.</summary>
    public Mesh? Mesh => (filter ??= SceneObject.GetComponent<MeshFilter>())?.SharedMesh;

    /// <summary>Whether its object has the mesh filter it draws from (looked for until it has).</summary>
    internal bool HasFilter => (filter ??= SceneObject.GetComponent<MeshFilter>()) is not null;

    // The world bounds as last worked out, with what they were worked out from: cameras read them every frame, and
    // most of a scene does not move.
    private Bounds worldBounds;
    private Transform? boundsTransform;
    private int boundsVersion;
    private Mesh? boundsMesh;
    private Bounds boundsLocal;

    public override Bounds Bounds
    {
        get
        {
            var transform = Transform;
            if (Mesh is not { } mesh)
            {
                return new Bounds(transform.Position, Vector3.Zero);
            }

            var local = mesh.Bounds;
            if (!ReferenceEquals(transform, boundsTransform) || boundsVersion != transform.WorldVersion || !ReferenceEquals(mesh, boundsMesh) || local != boundsLocal)
            {
                worldBounds = local.Transform(transform.LocalToWorldMatrix);
                boundsTransform = transform;
                boundsVersion = transform.WorldVersion;
                boundsMesh = mesh;
                boundsLocal = local;
            }

            return worldBounds;
        }
    }

    internal override void Collect(Camera camera, RenderList list)
    {
        var mesh = Mesh;
        var materials = DrawnMaterials;
        if (mesh is null || materials.Length == 0 || mesh.VertexCount == 0)
        {
            return;
        }

        var matrix = Transform.LocalToWorldMatrix;
        for (var i = 0; i < mesh.SubMeshCount; i++)
        {
            // Extra sub-meshes reuse the last material, as a renderer with too few slots does.
            var material = materials[Math.Min(i, materials.Length - 1)];
            list.Add(this, mesh, i, material, matrix, BlockFor(i));
        }
    }
}
