using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The speed-up of a march on its way, which the world map's ring opens on a march.</summary>
[WindowContent]
public static class MarchBoostSpeedWindows
{
    public static void Register(WindowFactory windows) =>
        windows.SetContentBlueprint(MarchBoostSpeedPanel.ContentKey, MarchBoostSpeedPanel.Blueprint);

    /// <summary>Shows the march's speed window; false without the window.</summary>
    public static bool Open(March march)
    {
        if (WindowFactory.Instance?.GetMarchBoostSpeedWindow() is not { window: { } window, contentPanel: MarchBoostSpeedPanel panel })
        {
            return false;
        }

        panel.Init(march);
        ActivityManager.Show(window, true);
        return true;
    }
}
