using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>The world map's own windows: the location search.</summary>
[WindowContent]
public static class WorldMapWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(SearchPanel.ContentKey, SearchPanel.Blueprint);
    }
}
