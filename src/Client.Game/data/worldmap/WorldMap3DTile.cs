using Zorvikar.Engine;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// One tile of the 3D terrain: it shows a tile model's mesh and materials at one position, with a collider
/// of the same shape for taps. The world view sets where it stands and which tile type it shows.
/// </summary>
public class WorldMap3DTile : Component
{
    protected RealmVectorStruct position;

    protected RealmVectorStruct terrainPosition;

    /// <summary>The tile type it shows; -1 until the world view sets it.</summary>
    protected int tileId = -1;

    protected MeshFilter? meshFilter;

    protected MeshRenderer? meshRenderer;

    protected MeshCollider? meshCollider;

    public MeshFilter? Filter => meshFilter;

    public MeshRenderer? Renderer => meshRenderer;

    public MeshCollider? MeshCollider => meshCollider;

    protected override void Awake() => FindComponents();

    /// <summary>Finds the tile's own mesh, renderer and collider on its scene node.</summary>
    public void FindComponents()
    {
        meshFilter = SceneObject.GetComponent<MeshFilter>();
        meshRenderer = SceneObject.GetComponent<MeshRenderer>();
        meshCollider = SceneObject.GetComponent<MeshCollider>();
    }

    /// <summary>Shows nothing and catches no tap.</summary>
    public virtual void SetEmptyTile()
    {
        if (meshFilter != null)
        {
            meshFilter.SharedMesh = null;
        }

        if (meshCollider != null)
        {
            meshCollider.SharedMesh = null;
        }
    }

    /// <summary>Takes the other tile's mesh, materials, shadows and collider shape.</summary>
    public virtual void SetTile(WorldMap3DTile blueprint)
    {
        Apply(blueprint.meshFilter?.SharedMesh, blueprint.meshRenderer, blueprint.meshRenderer?.SharedMaterials, blueprint.meshCollider?.SharedMesh);
    }

    /// <summary>Takes a prepared model: its seasonal materials, and its collider shape or else its render mesh.</summary>
    public virtual void SetTile(TileBlueprint blueprint)
    {
        Mesh? mesh = blueprint.meshFilter?.SharedMesh;
        Apply(mesh, blueprint.meshRenderer, blueprint.sharedMaterials, blueprint.meshCollider != null ? blueprint.meshCollider.SharedMesh : mesh);
    }

    private void Apply(Mesh? mesh, MeshRenderer? sourceRenderer, Material[]? materials, Mesh? colliderMesh)
    {
        if (meshFilter != null)
        {
            meshFilter.SharedMesh = mesh;
        }

        if (meshRenderer != null)
        {
            meshRenderer.SharedMaterials = materials ?? [];
            if (sourceRenderer != null)
            {
                meshRenderer.CastShadows = sourceRenderer.CastShadows;
            }
        }

        if (meshCollider != null)
        {
            meshCollider.SharedMesh = colliderMesh;
        }
    }

    public virtual void Show() => Toggle(true);

    public virtual void Hide() => Toggle(false);

    private void Toggle(bool shown)
    {
        if (meshRenderer != null)
        {
            meshRenderer.Enabled = shown;
        }

        if (meshCollider != null)
        {
            meshCollider.Enabled = shown;
        }
    }

    public int GetTileId() => tileId;

    public void SetTileId(int id) => tileId = id;

    public void SetPosition(RealmVectorStruct cell) => position = cell;

    public RealmVectorStruct GetPosition() => position;

    public RealmVectorStruct GetTerrainPosition() => terrainPosition;

    public void SetTerrainPosition(RealmVectorStruct value) => terrainPosition = value;
}
