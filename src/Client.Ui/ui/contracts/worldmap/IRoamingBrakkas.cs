namespace Zorvikar.Client.Ui.Contracts.WorldMap;

/// <summary>The world map's roaming brakkas, which the HUD's finder button takes the world camera to in turn.</summary>
public interface IRoamingBrakkas
{
    /// <summary>Takes the world camera to the tile of the first (0) or second (1) brakka; false while fewer than two roam or the map is not built.</summary>
    bool ViewBrakka(int index);
}
