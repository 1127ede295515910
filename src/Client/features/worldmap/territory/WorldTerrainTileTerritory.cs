using System.Numerics;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Terrain;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap.Territory;

/// <summary>
/// A terrain tile's territory overlay: one quad per cell of the tile, each showing the material of the cell's
/// alignment, shaded when unsupplied, with its border piece cut from a 4 × 4 atlas and turned. Requests made before
/// the territory materials have loaded are applied when they arrive.
/// </summary>
public sealed partial class WorldTerrainTileTerritory : Component
{
    public const int dimensions = 2;
    public const int territoryTiles = 4;
    public const float TerritoryTileSize = 0.25f;
    public const float ContractUVAmount = 0.0087890625f;

    public static readonly Color Red = new(1f, 0f, 0f, 1f);
    public static readonly Color Green = new(0f, 1f, 0f, 1f);
    public static readonly Color Blue = new(0f, 0f, 1f, 1f);
    public static readonly Color Yellow = new(1f, 0.92156863f, 0.015686275f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f, 1f);

    /// <summary>One quad's parts and, from its blueprint, where it sits and the mesh whose UVs it starts from.</summary>
    public struct MeshComponents
    {
        public MeshFilter? meshFilter;
        public Vector3 meshLocalPosition;
        public Quaternion meshLocalRotation;
        public Mesh? mesh;
        public MeshRenderer? meshRenderer;
    }

    /// <summary>The four quads, in quad order.</summary>
    public MeshComponents[] meshComponents = new MeshComponents[territoryTiles];

    /// <summary>The territory materials; the scene's world-map resources when not given.</summary>
    public ITerritoryMaterials? materials;

    private readonly Mesh?[] storedMeshes = new Mesh?[territoryTiles];
    private Action? pending;

    /// <summary>The quad a cell of the tile shows on, the tile turned by <paramref name="q"/> quarter turns.</summary>
    public static int GetRotatedIndex(int x, int y, int q) => q switch
    {
        1 => y + (2 * (1 - x)),
        2 => (1 - x) + (2 * (1 - y)),
        3 => (1 - y) + (2 * x),
        _ => x + (2 * y),
    };

    /// <summary>The array turned left by <paramref name="shift"/> places: element i becomes the old element i + shift.</summary>
    public static T[] LeftShiftArray<T>(T[] arr, int shift)
    {
        if (arr.Length == 0)
        {
            return arr;
        }

        var shifted = new T[arr.Length];
        LeftShiftArray(arr, shifted, shift);
        return shifted;
    }

    /// <summary>The same into <paramref name="into"/>, as long as <paramref name="arr"/>.</summary>
    public static void LeftShiftArray<T>(T[] arr, T[] into, int shift)
    {
        if (arr.Length == 0)
        {
            return;
        }

        int s = ((shift % arr.Length) + arr.Length) % arr.Length;
        for (int i = 0; i < arr.Length; i++)
        {
            into[i] = arr[(i + s) % arr.Length];
        }
    }

    /// <summary>
    /// Applies the 2 × 2 cells of the tile (first index x, second y). The cells are taken during the call: a request
    /// that waits for the materials keeps a copy, as the caller fills the same array for its next tile.
    /// </summary>
    public void SetTerritory(TerritoryTileInfo[,] alignmentTiles)
    {
        if (MaterialsLoaded())
        {
            ApplyAll(alignmentTiles);
            return;
        }

        var cells = (TerritoryTileInfo[,])alignmentTiles.Clone();
        WhenLoaded(() => ApplyAll(cells));
    }

    /// <summary>Applies one cell of the tile.</summary>
    public void SetTerritory(int x, int y, TerritoryTileInfo territoryTileInfo)
    {
        if (MaterialsLoaded())
        {
            Apply(x, y, territoryTileInfo);
            return;
        }

        WhenLoaded(() => Apply(x, y, territoryTileInfo));
    }

    /// <summary>Gives every quad the empty territory's material.</summary>
    public void Clear()
    {
        // Every tile a reused chunk moves is cleared: with the materials in, no delegate is made for it.
        if (MaterialsLoaded())
        {
            DoClear();
            return;
        }

        WhenLoaded(DoClear);
    }

    protected override void OnDisable() => CancelPending();

    protected override void OnDestroy() => CancelPending();

    private ITerritoryMaterials? Materials() => materials ??= WorldMapResourceManager.Instance;

    // A grid lays on hundreds of tiles at once: with the materials in, the work is done without a waiting closure.
    private bool MaterialsLoaded() => Materials() is { TerritoryMaterialsLoaded: true };

    // The latest request waits in place of an earlier one: it was made with the tile's newer state.
    private void WhenLoaded(Action work)
    {
        if (Materials() is not { } source)
        {
            return;
        }

        if (source.TerritoryMaterialsLoaded)
        {
            work();
            return;
        }

        Wait(source, work);
    }

    // Apart from WhenLoaded, whose path with the materials in would otherwise make the closure for nothing.
    private void Wait(ITerritoryMaterials source, Action work)
    {
        CancelPending();
        pending = () =>
        {
            pending = null;
            if (!IsDestroyed)
            {
                work();
            }
        };
        source.TerritoryMaterialLoadComplete += pending;
    }

    private void CancelPending()
    {
        if (pending != null && materials != null)
        {
            materials.TerritoryMaterialLoadComplete -= pending;
        }

        pending = null;
    }

    private void ApplyAll(TerritoryTileInfo[,] cells)
    {
        for (int x = 0; x < dimensions; x++)
        {
            for (int y = 0; y < dimensions; y++)
            {
                Apply(x, y, cells[x, y]);
            }
        }
    }

    private void Apply(int x, int y, TerritoryTileInfo info)
    {
        int q = SceneObject.Parent is { } parent ? WorldTerrainManager.QuarterTurns(parent.Transform) : 0;
        int index = GetRotatedIndex(x, y, q);
        SetTerritoryTile(index, info.alignmentType, info.supply, info.tileUvIndex, info.tileUvRotation * 90f);
    }

    private void DoClear()
    {
        foreach (MeshComponents quad in meshComponents)
        {
            if (quad.meshRenderer != null)
            {
                Show(quad.meshRenderer, materials!.GetTerritoryMaterial(TerritoryAlignmentType.Empty));
            }
        }
    }
}
