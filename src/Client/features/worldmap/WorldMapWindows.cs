using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Ui.Contracts.WorldMap;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>The world map's own windows: the location search, the bookmarks, the region map, the territory seasons and a march's troops; the roaming brakkas the HUD's finder button views; the troop and season views the alliance's windows show; and the words of the action icons' placeholders.</summary>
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
        windows.SetEntry<IRoamingBrakkas>(new Brakka.RoamingBrakkas());
        windows.SetEntry<IWorldMapParts>(new WorldMapParts());
        PlaceholderWords.Current.AddSource(new TileActionWords());
    }
}
