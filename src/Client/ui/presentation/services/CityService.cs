/*
 * Answers questions about a city's structures and name. The getters for special structures, apart
 * from the prison, share one search that returns the first structure the structure service
 * accepts. The display name comes from the core structure, with a number added for some outposts.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for the city's special structures, display name, added structures and dead units.</summary>
public class CityService : ICityService
{
    public Structure? GetHQStructure(City city) => Find(city, (service, structure) => service.IsHeadquarters(structure));

    public Structure? GetShelterStructure(City city) => Find(city, (service, structure) => service.IsShelter(structure));

    public Structure? GetStationStructure(City city) => Find(city, (service, structure) => service.IsUnitStation(structure));

    public Structure? GetRallyStructure(City city) => Find(city, (service, structure) => service.IsRallyStructure(structure));

    // Captured heroes are not kept in structures by this game.
    public Structure? GetPrisonStructure(City city) => null;

    public string? GetDisplayName(City city)
    {
        var core = city.GetCoreStructure();
        var name = core?.GetName();
        // An outpost with tag 1 keeps the plain name, tag 2 adds " 1" and tag 5 adds " 4". The
        // number stops at 10, so tags 11 and 12 both add " 10".
        if (city.IsOutpost() && name != null && city.Tag > 1)
        {
            return name + " " + Math.Min(city.Tag - 1, 10);
        }

        return name;
    }

    public void OnAddStructure(City city, Structure structure)
    {
    }

    public void OnAddVanityStructure(City city, VanityStructure vanityStructure)
    {
    }

    public void OnAddDeadUnits(City city, Unit unit)
    {
    }

    /// <summary>
    /// The test receives the service as an argument, so the lookup and its null check stay in one
    /// place.
    /// </summary>
    private static Structure? Find(City city, Func<IStructureService, Structure, bool> test)
    {
        // Without a registered service the result is null, the same as for a city with no match.
        var service = SharedPlayerUtils.GetServiceNoErrors<IStructureService>();
        if (service == null)
        {
            return null;
        }

        foreach (var structure in city.GetStructures())
        {
            // With several matches, the order of GetStructures decides which one is returned.
            if (test(service, structure))
            {
                return structure;
            }
        }

        return null;
    }
}
