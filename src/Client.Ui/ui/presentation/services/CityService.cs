using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Text;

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

    /// <summary>
    /// The main base by its own text; an outpost by its structure's name and its number among the player's
    /// outposts (the tag less one, at most 10).
    /// </summary>
    public string? GetDisplayName(City city)
    {
        if (!city.IsOutpost())
        {
            return LanguageContext.GetScriptLanguageEntry(CityDescriptions.MainFacilityName, null);
        }

        string? baseName;
        var structure = city.GetOutpostStructure();
        if (structure == null)
        {
            LogUtils.LogError("Missing outpost structure");
            baseName = LanguageContext.GetScriptLanguageEntry(CityDescriptions.OutpostName, null);
        }
        else
        {
            baseName = SharedUILanguageUtils.SafeGetServerName(structure);
        }

        if (city.Tag > 1)
        {
            return baseName + " " + SharedTextUtils.ToString(Math.Min(city.Tag - 1, 10));
        }

        LogUtils.LogWarning("Missing tag index, likely not the player city.");
        return baseName;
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

    private static Structure? Find(City city, Func<IStructureService, Structure, bool> test)
    {
        var service = SharedPlayerUtils.GetServiceNoErrors<IStructureService>();
        if (service == null)
        {
            return null;
        }

        foreach (var structure in city.GetStructures())
        {
            if (test(service, structure))
            {
                return structure;
            }
        }

        return null;
    }
}
