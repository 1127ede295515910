using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The recall of a march from the world map: free at its target or once marked free, else with a recall item.</summary>
public static class MarchRecallWindows
{
    /// <summary>Shows the march's recall window; false without the window.</summary>
    public static bool Open(March march)
    {
        if (WindowFactory.Instance is not { } windows)
        {
            return false;
        }

        if (march.Stage == MarchStage.Interacting || march.FreeRecall)
        {
            if (windows.GetFreeMarchRecallWindow() is not { window: { } free, contentPanel: FreeMarchRecallPanel freePanel })
            {
                return false;
            }

            freePanel.Init(march);
            ActivityManager.Show(free, true);
            return true;
        }

        if (windows.GetMarchRecallWindow() is not { window: { } window, contentPanel: MarchRecallPanel panel })
        {
            return false;
        }

        panel.Init(march);
        ActivityManager.Show(window, true);
        return true;
    }
}
