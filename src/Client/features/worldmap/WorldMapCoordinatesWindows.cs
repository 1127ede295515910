using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>The world map's window content: the coordinates menu.</summary>
[WindowContent]
public static class WorldMapCoordinatesWindows
{
    public static void Register(WindowFactory windows) => windows.SetContentBlueprint(WorldMapCoordinatesMenu.ContentKey, WorldMapCoordinatesMenu.Blueprint);
}
