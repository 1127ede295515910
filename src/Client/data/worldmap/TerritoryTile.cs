namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// Who holds the territory of one cell, whether it supplies, whether it is the player's alliance's and whether
/// it is locked; an alliance uid below 1 is nobody's.
/// </summary>
public readonly record struct TerritoryTile(long allianceUid, bool supply = true, bool friendly = false, bool locked = false)
{
    /// <summary>The neutral tile: nobody's, with every flag off.</summary>
    public static readonly TerritoryTile Empty = new(0, false);

    public bool IsNeutral() => allianceUid < 1;

    public bool IsFriendlyTerritory(long otherAllianceUid) => otherAllianceUid >= 1 && otherAllianceUid == allianceUid;
}
