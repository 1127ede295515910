using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Ui.Hud.Actions.Marches;

/// <summary>The windows the world map's ring opens on a march: its speed-up.</summary>
[WindowContent]
public static class WorldRingMarchWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(MarchBoostSpeedPanel.ContentKey, MarchBoostSpeedPanel.Blueprint);
    }
}
