using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Features.Structures;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --shelter-windows KIND FILE DATA-DIR</c> under xvfb-run: the game as the program
/// starts it, against its local server; once the city is shown the hospital window opens on the centres' wounded
/// (KIND "hospital"), or the bunker window on its conceal tab with every row filled ("bunker"); the screen is written
/// to FILE a moment later.
/// </summary>
public static class ShelterWindowsProgram
{
    public const string Option = "--shelter-windows";

    private const float ShotAfterSeconds = 1.5f;

    public static int Run(string[] args) => EditGridProgram.RunKind(Option, args, TryShow, ShotAfterSeconds, 4000);

    private static bool TryShow(string kind)
    {
        if (!EditGridProgram.CityShown())
        {
            return false;
        }

        switch (kind)
        {
            case "hospital":
                return HospitalPanel.Open();
            case "bunker" when StructureController.Instance?.GetStructure(StructureType.Bunker) is { Structure: { } bunker } && BunkerPanel.Open(bunker):
                Client.Ui.Framework.WindowFactory.Instance?.GetBunkerWindow()?.GetContentPanel<BunkerPanel>()?.bunkerConcealState?.bunkerConcealContainer?.header?.FillSlidersOnClick();
                return true;
            default:
                return false;
        }
    }
}
