using Zorvikar.Client.Features.WorldMap.Teleport;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>The windows the world map's ring opens: the teleport window.</summary>
[WindowContent]
public static class WorldMapActionWindows
{
    public static void Register(WindowFactory windows) => windows.SetContentBlueprint(TeleportPanel.ContentKey, TeleportPanel.Blueprint);
}
