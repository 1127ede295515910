namespace Zorvikar.Client.Data.WorldMap;

/// <summary>Who holds the territory of one cell, and whether it supplies; an alliance uid below 1 is nobody's.</summary>
public readonly record struct TerritoryTile(long allianceUid, bool supply = true)
{
    public bool IsNeutral() => allianceUid < 1;

    public bool IsFriendlyTerritory(long otherAllianceUid) => otherAllianceUid >= 1 && otherAllianceUid == allianceUid;
}
