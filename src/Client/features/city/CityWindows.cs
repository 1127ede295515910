using Zorvikar.Client.Features.City.Build;
using Zorvikar.Client.Ui.Contracts.City;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.City;

/// <summary>What the city gives the window factory: the build menu the HUD opens with its build window, and the selection of its structures the HUD points at.</summary>
[WindowContent]
public static class CityWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetEntry<IBuildMenu>(new CityBuildMenu());
        windows.SetContentBlueprint(BuildStructurePanel.ContentKey, BuildStructurePanel.Blueprint);
        windows.SetEntry<ICityStructures>(new CityStructures());
    }
}
