using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about the city's special structures, display name, added structures and dead units.</summary>
public interface ICityService
{
    Structure? GetHQStructure(City city);

    Structure? GetShelterStructure(City city);

    Structure? GetStationStructure(City city);

    Structure? GetRallyStructure(City city);

    Structure? GetPrisonStructure(City city);

    string? GetDisplayName(City city);

    void OnAddStructure(City city, Structure structure);

    void OnAddVanityStructure(City city, VanityStructure vanityStructure);

    void OnAddDeadUnits(City city, Unit unit);
}
