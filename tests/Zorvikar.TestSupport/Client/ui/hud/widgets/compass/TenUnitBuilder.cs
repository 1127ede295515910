/*
 * Turns cell indices into world positions and back by plain arithmetic, so that a test can work
 * out by hand where a cell lies. Both centre lookups go through GetWorldPosition, while
 * GetTilePosition repeats its scale and offset, so the two must change together. The remaining
 * overrides build no chunks, do nothing on world events and return fixed answers.
 */
using System.Numerics;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Compass;

/// <summary>Cells ten units a side, the home cell (100, 100) centred on the origin.</summary>
internal sealed class TenUnitBuilder : CoreWorldMapBuilder
{
    public override float TileSize => 10f;

    public override float SingleTileSize => 10f;

    public override Vector3 GetWorldPosition(int tileX, int tileY) => new((tileX - 100) * 10f, 0f, (tileY - 100) * 10f);

    public override Vector3 GetWorldPositionCenter(int tileX, int tileY) => GetWorldPosition(tileX, tileY);

    public override Vector3 GetWorldPositionCenter(int tileX, int tileY, float height) => GetWorldPosition(tileX, tileY) + new Vector3(0f, height, 0f);

    /// <summary>
    /// Undoes GetWorldPosition for a cell's centre: cell (103, 98) lies at x 30, z -20, which gives
    /// 3 + 100 and -2 + 100 again.
    /// </summary>
    public override RealmVectorStruct GetTilePosition(float worldX, float worldZ) => new((int)(worldX / 10f) + 100, (int)(worldZ / 10f) + 100);

    public override void BuildChunks(List<RealmVectorStruct> grids, List<RealmVectorStruct> edgeGrids)
    {
    }

    public override bool DelayChunkBuilding() => false;

    public override Vector3 GetBuilderPosition() => Vector3.Zero;

    public override ITerritoryBuilder? GetTerritoryBuilder() => null;

    public override int GetVisibilityPadding(string? realmSubtype) => 0;

    public override void OnDisableWorld()
    {
    }

    public override void OnEnableWorld()
    {
    }

    public override void OnWorldChanged()
    {
    }

    public override void RefreshWorldObjects()
    {
    }

    public override void ResetTileCache()
    {
    }
}
