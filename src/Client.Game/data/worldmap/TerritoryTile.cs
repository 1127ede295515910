namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// Who holds the territory of one tile, whether it supplies, whether it is locked and whether it is the
/// player's alliance's; an alliance uid below 1 is nobody's. A tile of this type is shared and never
/// changes: a chunk swaps it for a <see cref="TerritoryTileInstance"/> of its own before changing it.
/// </summary>
public class TerritoryTile
{
    /// <summary>The one shared neutral tile: nobody's, with every flag off.</summary>
    public static readonly TerritoryTile Empty = new(0, friendly: false, supply: false);

    protected long allianceUid;
    protected bool supply;
    protected bool locked;
    protected bool friendly;

    /// <summary>A supplying tile of the alliance.</summary>
    public TerritoryTile(long allianceUid, bool friendly)
        : this(allianceUid, friendly, supply: true)
    {
    }

    public TerritoryTile(long allianceUid, bool friendly, bool supply)
    {
        this.allianceUid = allianceUid;
        this.friendly = friendly;
        this.supply = supply;
    }

    public long GetAllianceUid() => allianceUid;

    public bool HasSupply() => supply;

    public bool HasAlliance() => allianceUid > 0;

    public bool IsNeutral() => allianceUid < 1;

    /// <summary>Whether the tile is the player's alliance's, as worked out when the tile was made or last given an alliance.</summary>
    public bool IsFriendlyTerritory() => friendly;

    /// <summary>Whether the tile is held by that alliance; a uid below 1 is nobody's alliance and never matches.</summary>
    public bool IsFriendlyTerritory(long otherAllianceUid) => otherAllianceUid >= 1 && otherAllianceUid == allianceUid;

    public bool IsLocked() => locked;

    public virtual bool IsImmutable() => true;

    /// <summary>A changeable copy with the same alliance and flags.</summary>
    public TerritoryTileInstance ToInstance()
    {
        var copy = new TerritoryTileInstance(allianceUid, friendly, supply);
        copy.SetLocked(locked);
        return copy;
    }

    public override string ToString() =>
        "TerritoryTile [alliance=" + allianceUid + ", supply=" + supply + ", locked=" + locked + ", friendly=" + friendly + "]";
}
