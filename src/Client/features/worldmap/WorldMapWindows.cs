using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>The world map's own windows: the location search and the bookmarks.</summary>
[WindowContent]
public static class WorldMapWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(SearchPanel.ContentKey, SearchPanel.Blueprint);
        windows.SetContentBlueprint(BookmarkPanel.ContentKey, BookmarkPanel.Blueprint);
    }
}
