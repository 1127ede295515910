using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Ui.Hud.Windows;

/// <summary>The build window's content, which the city's build menu opens on a tile of a city, on a structure's page when one is given.</summary>
public interface IBuildContent
{
    void ShowBuildPanel(City? buildCity, int x, int y, StructureMold? structureToBuild);
}
