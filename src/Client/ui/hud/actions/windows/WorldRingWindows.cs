using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Ui.Hud.Actions.Windows;

/// <summary>The windows the world map's ring opens on a cell: the rally call and another player's profile.</summary>
[WindowContent]
public static class WorldRingWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(RallyPanel.ContentKey, RallyPanel.Blueprint);
        windows.SetContentBlueprint(PlayerProfilePopupPanel.ContentKey, PlayerProfilePopupPanel.Blueprint);
    }
}
