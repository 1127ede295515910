using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Ui.Hud.Actions.Windows;

/// <summary>The windows the world map's ring opens on a cell: another player's profile (the create-rally window registers with its feature).</summary>
[WindowContent]
public static class WorldRingWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(PlayerProfilePopupPanel.ContentKey, PlayerProfilePopupPanel.Blueprint);
    }
}
