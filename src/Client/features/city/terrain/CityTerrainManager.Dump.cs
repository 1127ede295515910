using System.Text;
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.City.Terrain;

// A developer's view of the build grid: one line a row, row 0 first, the cell values separated by commas.
public sealed partial class CityTerrainManager
{
    public const string GridDumpFileName = "city_grid.txt";

    /// <summary>Writes the build grid to the data folder; nothing without a data folder or a grid.</summary>
    public void DumpGrid()
    {
        if (gridBuildArray is null || GameInformation.GetPersistentDataPath() is not { Length: > 0 } folder)
        {
            return;
        }

        var text = new StringBuilder(terrainSize.x * terrainSize.y * 2);
        for (int row = 0; row < terrainSize.y; row++)
        {
            for (int column = 0; column < terrainSize.x; column++)
            {
                if (column > 0)
                {
                    text.Append(',');
                }

                text.Append(gridBuildArray[row, column]);
            }

            text.Append('\n');
        }

        try
        {
            File.WriteAllText(Path.Combine(folder, GridDumpFileName), text.ToString());
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            LogUtils.LogWarning("The city grid could not be written: " + exception.Message);
        }
    }
}
