using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The capacity items of a march being set up, which the set-up page's capacity bar opens.</summary>
[WindowContent]
public static class MarchBoostWindows
{
    public static void Register(WindowFactory windows) =>
        windows.SetContentBlueprint(MarchBoostPanel.ContentKey, MarchBoostPanel.Blueprint);

    /// <summary>Shows the capacity popup for the march; false without the window.</summary>
    public static bool Open(StagingMarch march)
    {
        if (WindowFactory.Instance?.GetMarchBoostWindow() is not { window: { } window, contentPanel: MarchBoostPanel panel })
        {
            return false;
        }

        panel.SetStagingMarch(march);
        ActivityManager.Show(window, PanelType.Popup, false);
        return true;
    }
}
