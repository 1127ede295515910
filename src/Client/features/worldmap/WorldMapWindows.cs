using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>The world map's own windows: the location search, the bookmarks, the region map, the territory seasons and a march's troops.</summary>
[WindowContent]
public static class WorldMapWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(SearchPanel.ContentKey, SearchPanel.Blueprint);
        windows.SetContentBlueprint(BookmarkPanel.ContentKey, BookmarkPanel.Blueprint);
        windows.SetContentBlueprint(RegionMapPanel.ContentKey, RegionMapPanel.Blueprint);
        windows.SetContentBlueprint(Windows.TerritorySeasonsMainPanel.ContentKey, Windows.TerritorySeasonsMainPanel.Blueprint);
        windows.SetContentBlueprint(Troops.MarchTroopInfoPanel.ContentKey, Troops.MarchTroopInfoPanel.Blueprint);
    }
}
