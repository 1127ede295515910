namespace Zorvikar.Client.Data.WorldMap;

public partial class RealmCache
{
    /// <summary>
    /// Stamps the territory around a cell for an alliance (−1 for none): the cell alone, or with its eight
    /// neighbours. The server's next grid replaces what is stamped here.
    /// </summary>
    public void UpdateSurroundingTerritory(int x, int y, long allianceUid, bool onlyStampCentre)
    {
        if (onlyStampCentre)
        {
            UpdateTerritory(x, y, allianceUid);
            return;
        }

        for (int dx = -1; dx <= 1; dx++)
        {
            for (int dy = -1; dy <= 1; dy++)
            {
                UpdateTerritory(x + dx, y + dy, allianceUid);
            }
        }
    }

    /// <summary>Stamps one cell's territory for an alliance (−1 for none).</summary>
    public void UpdateTerritory(int x, int y, long allianceUid) => SetTerritory(x, y, allianceUid);
}
