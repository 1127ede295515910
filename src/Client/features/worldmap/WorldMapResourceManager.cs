/*
 * Holds the asset references the 3D world map is built from and answers lookups on them by object
 * id, march, territory alignment or tile type. Custom objects and the territory materials are
 * loaded here, while the other lookups hand back what is set, which may be null, without loading
 * it. Init starts the material load; its completion fills the material fields, raises the loaded
 * flag and then tells the waiting listeners. Before that the territory materials are null, so
 * callers check the flag or subscribe.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Territory;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.WorldMap;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>
/// Everything the 3D world map is made of: the objects on its cells, the march pieces, the territory materials, the
/// water settings and the terrain tile set.
/// </summary>
public sealed class WorldMapResourceManager : Component, IWorldMapResourceManager, ITerritoryMaterials, ISeaWaveSource
{
    /// <summary>
    /// The shader property's id is resolved once, so that filling a property block needs no lookup
    /// by name.
    /// </summary>
    private static readonly int noSupplyPropertyID = Shader.PropertyToId("_NoSupply");

    /// <summary>
    /// Nothing in this class assigns the public references; each may be null, and the getters pass
    /// that null on to their callers.
    /// </summary>
    public AssetReference? cityBlueprintRef;
    public AssetReference? locationBlueprintRef;
    public AssetReference? zuvoravBlueprintRef;
    public AssetReference? armyBlueprintRef;
    public AssetReference? rescueBlueprintRef;

    /// <summary>The lairs by creature kind.</summary>
    public Dictionary<string, AssetReference> lairBlueprintRefs = new(StringComparer.Ordinal);

    public AssetReference? factoryBlueprintRef;
    public AssetReference? powerStationBlueprintRef;
    public AssetReference? mineBlueprintRef;
    public AssetReference? loggingMillBlueprintRef;
    public AssetReference? farmBlueprintRef;
    public AssetReference? researchComplexBlueprintRef;
    public AssetReference? researchComplexEmptyBlueprintRef;
    public AssetReference? militaryCompoundBlueprintRef;
    public AssetReference? militaryCompoundEmptyBlueprintRef;
    public AssetReference? constructionDepotBlueprintRef;
    public AssetReference? constructionDepotEmptyBlueprintRef;
    public AssetReference? battlezoneCityBlueprintRef;
    public AssetReference? sablewellDemarcationBlueprintRef;
    public AssetReference? emptyTerritoryRef;
    public AssetReference? allianceTerritoryRef;
    public AssetReference? friendlyTerritoryRef;
    public AssetReference? enemyTerritoryRef;
    public AssetReference? allianceNodeBlueprintRef;
    public SeaWaveProperties? seaWaveProperties;
    public SeaWaveProperties? riverWaveProperties;
    public SeaWaveProperties? lakeWaveProperties;
    public AssetReference? marchBlueprint;
    public AssetReference? interactingBlueprintRef;
    public AssetReference? marchBattleCityBlueprintRef;
    public AssetReference? defaultLeaderBlueprintRef;
    public AssetReference? rallyLeaderBlueprintRef;
    public AssetReference? defaultNPCBlueprintRef;
    public WorldMapTileSet? worldMapTiles;

    private Material? emptyTerritoryMaterial;
    private Material? allianceTerritoryMaterial;
    private Material? friendlyTerritoryMaterial;
    private Material? enemyTerritoryMaterial;
    /// <summary>
    /// One texture shared by the three bordered materials, made by the first call of Bordered that
    /// gets a material and unloaded in OnDestroy.
    /// </summary>
    private Texture? borderAtlas;
    private MaterialPropertyBlock? noSupplyMaterialBlock;
    private MaterialPropertyBlock? supplyMaterialBlock;
    private Action? territoryMaterialLoadComplete;
    private bool territoryMaterialsLoaded;

    /// <summary>
    /// Looked up afresh on each read and null when any link of the chain is missing, so callers
    /// must allow for null.
    /// </summary>
    public static WorldMapResourceManager? Instance => SceneResourceManager.Instance?.GetBlueprintResourceManager()?.Get<WorldMapResourceManager>();

    public bool TerritoryMaterialsLoaded => territoryMaterialsLoaded;

    /// <summary>Told once, when the territory materials have loaded; callers check <see cref="TerritoryMaterialsLoaded"/> first.</summary>
    public event Action? TerritoryMaterialLoadComplete
    {
        add => territoryMaterialLoadComplete += value;
        remove => territoryMaterialLoadComplete -= value;
    }

    /// <summary>
    /// Drops all waiting listeners without calling them; a load already under way still completes
    /// and sets the materials.
    /// </summary>
    public void ClearEvents() => territoryMaterialLoadComplete = null;

    /// <summary>Starts loading the four territory materials: empty, alliance, friendly, enemy.</summary>
    public void Init()
    {
        // The order is a contract with OnInitComplete, which reads the results by index: 0 empty,
        // 1 alliance, 2 friendly, 3 enemy. Ref puts an empty reference in place of a null one, so
        // the array keeps four entries and the indexes hold.
        AssetReference[] references = [Ref(emptyTerritoryRef), Ref(allianceTerritoryRef), Ref(friendlyTerritoryRef), Ref(enemyTerritoryRef)];
        AddressableUtils.LoadAsset(this, new MultiAssetCallbackQuery<Material, AssetReference>(OnInitComplete, references), null, useFrameActionQueue: true, priority: 1);
    }

    public WorldMapTileSet? GetTileSet(Data.WorldMap.WorldMap map) => worldMapTiles;

    /// <summary>
    /// Picks a reference by exact, case-sensitive id and loads its blueprint, which reaches the
    /// caller through onSuccess. An unknown id is logged and calls onFail at once, before any load
    /// starts.
    /// </summary>
    public void GetCustomWorldObject(string id, Action<Blueprint> onSuccess, Action? onFail)
    {
        AssetReference? reference;
        switch (id)
        {
            case "battlezone_city":
                reference = battlezoneCityBlueprintRef;
                break;
            case "sablewell_demarcation":
                reference = sablewellDemarcationBlueprintRef;
                break;
            default:
                LogUtils.LogError("Unable to find custom world blueprint for: " + id);
                onFail?.Invoke();
                return;
        }

        if (reference is null)
        {
            return;
        }

        AddressableUtils.LoadAsset<Blueprint, AssetReference>(this, reference, r =>
        {
            if (r.Asset is { } blueprint)
            {
                onSuccess?.Invoke(blueprint);
            }
        }, _ => onFail?.Invoke(), null);
    }

    /// <summary>
    /// Tile y runs along the world's z axis, and height is the world's y. For example, tile (3, 4)
    /// with a tile size of 10, an offset of 5 and a spawn height of 2 gives (35, 2, 45).
    /// </summary>
    public Vector3 GetCustomWorldObjectPosition(string id, int tileX, int tileY, float spawnHeight, float singleTileSize, float offset) =>
        new(tileX * singleTileSize + offset, spawnHeight, tileY * singleTileSize + offset);

    public AssetReference? GetDefaultNPCBlueprint() => defaultNPCBlueprintRef;

    public AssetReference? GetDefaultMarchLeaderRef() => defaultLeaderBlueprintRef;

    public AssetReference? GetRallyMarchLeaderRef() => rallyLeaderBlueprintRef;

    /// <summary>
    /// The location is only checked for null: whatever its contents, it gets the default NPC
    /// blueprint.
    /// </summary>
    public AssetReference? GetNPCBlueprintReference(Location? location)
    {
        if (location is null)
        {
            LogUtils.LogError("Tried to get NPC blueprint for null or empty location");
            return null;
        }

        return defaultNPCBlueprintRef;
    }

    public AssetReference? GetMarchLeaderReference(March march) => march.Intent == MarchIntent.Rally ? rallyLeaderBlueprintRef : defaultLeaderBlueprintRef;

    /// <summary>
    /// The alignment names and the material names are shifted against each other: Friendly takes
    /// the alliance material, and the friendly material serves NonAggression. Any alignment without
    /// a case of its own takes the empty material.
    /// </summary>
    public Material? GetTerritoryMaterial(TerritoryAlignmentType alignment) => alignment switch
    {
        TerritoryAlignmentType.Friendly => allianceTerritoryMaterial,
        TerritoryAlignmentType.Enemy => enemyTerritoryMaterial,
        TerritoryAlignmentType.NonAggression => friendlyTerritoryMaterial,
        _ => emptyTerritoryMaterial,
    };

    /// <summary>One block per value, shared by every territory tile: "_NoSupply" 0 with supply, 1 without.</summary>
    public MaterialPropertyBlock GetTerritoryPropertyBlock(bool hasSupply)
    {
        if (hasSupply)
        {
            // Made on first use and then handed out again, so a caller that writes to the block
            // changes it for every tile drawn with it.
            return supplyMaterialBlock ??= Block(0f);
        }

        return noSupplyMaterialBlock ??= Block(1f);
    }

    public SeaWaveProperties? GetSeaWaveProperties(WorldDefines.TileType tileType) => tileType switch
    {
        WorldDefines.TileType.Sea or WorldDefines.TileType.SeaShallow => seaWaveProperties,
        WorldDefines.TileType.River => riverWaveProperties,
        WorldDefines.TileType.Lake => lakeWaveProperties,
        _ => null,
    };

    /// <summary>
    /// Sea and SeaShallow share the same wave properties, so this factor is what sets them apart:
    /// 0.5 for shallow sea, 1 for every other type.
    /// </summary>
    public static float GetSeaWaveShoreScalar(WorldDefines.TileType tileType) => tileType == WorldDefines.TileType.SeaShallow ? 0.5f : 1f;

    protected override void OnDestroy()
    {
        if (borderAtlas != null)
        {
            Engine.Backend.UnloadTexture(borderAtlas);
            borderAtlas = null;
        }
    }

    // An alignment's look with the border pieces drawn in its colour: a copy, so the loaded material stays as it is.
    private Material? Bordered(Material? material)
    {
        if (material == null)
        {
            return null;
        }

        // The atlas is square, with its side and its pixels both taken from TerritoryBorderAtlas;
        // later calls reuse the same texture.
        borderAtlas ??= Engine.Backend.CreateTexture("Territory Borders", TerritoryBorderAtlas.Size, TerritoryBorderAtlas.Size, TerritoryBorderAtlas.Pixels());
        var bordered = new Material(material) { MainTexture = borderAtlas };
        bordered.EnableKeyword("TEXTURE_ON");
        return bordered;
    }

    private static AssetReference Ref(AssetReference? reference) => reference ?? new AssetReference(null);

    private static MaterialPropertyBlock Block(float noSupply)
    {
        var block = new MaterialPropertyBlock();
        block.SetFloat(noSupplyPropertyID, noSupply);
        return block;
    }

    private void OnInitComplete(MultiAssetCallbackQuery<Material, AssetReference> query)
    {
        // The load may finish after the component is destroyed. Going on would make a new border
        // texture after OnDestroy has already run, with nothing left to unload it.
        if (IsDestroyed)
        {
            return;
        }

        // The empty material is used as loaded, without border pieces.
        emptyTerritoryMaterial = query.GetAsset(0);
        allianceTerritoryMaterial = Bordered(query.GetAsset(1));
        friendlyTerritoryMaterial = Bordered(query.GetAsset(2));
        enemyTerritoryMaterial = Bordered(query.GetAsset(3));
        // Set before the listeners run, so one that reads TerritoryMaterialsLoaded or asks for a
        // material sees the finished state. It marks the end of the load; a single material can
        // still be null, since Bordered passes null through.
        territoryMaterialsLoaded = true;
        var listeners = territoryMaterialLoadComplete;
        // Cleared before the call, so each listener is told once and one that subscribes again
        // from inside its handler is not wiped out afterwards.
        territoryMaterialLoadComplete = null;
        listeners?.Invoke();
    }
}
