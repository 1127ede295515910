using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Ui.Contracts.City;

/// <summary>The build window's content, which the city's build menu opens on a tile of a city, on a structure's page when one is given.</summary>
public interface IBuildContent
{
    void ShowBuildPanel(Data.Model.Cities.City? buildCity, int x, int y, StructureMold? structureToBuild);
}
