using System.Globalization;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Researches;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Ui.Presentation.Marches;

/// <summary>The research behind a hunt level, and whether a city can take the player's reinforcements.</summary>
public class MarchValidationUtils
{
    public const string HuntResearchPrefix = "champion_combat_";

    /// <summary>The research of that hunt level: level 1 reads "champion_combat_0"; none when the documents lack it.</summary>
    public static ResearchMold? GetResearchMold(int huntLevel) =>
        MoldManager.Get()?.GetMold<ResearchMold>(HuntResearchPrefix + (huntLevel - 1).ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Whether the player may reinforce the city: the shared station rule lets it, and the city still has room
    /// for stationed units. False for no city.
    /// </summary>
    public static bool CanAssist(Player player, City? targetCity) =>
        targetCity != null
        && SharedMarchValidationUtils.CanAssist(player, targetCity)
        && targetCity._station_unit_count < targetCity._station_capacity;
}
