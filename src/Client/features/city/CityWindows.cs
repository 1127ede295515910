using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;

namespace Zorvikar.Client.Features.City;

/// <summary>What the city gives the window factory: the build menu the HUD opens.</summary>
[WindowContent]
public static class CityWindows
{
    public static void Register(WindowFactory windows) => windows.SetEntry<IBuildMenu>(new CityBuildMenu());
}
