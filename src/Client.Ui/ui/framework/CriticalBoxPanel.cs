using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// A message box or status window on the critical layer, standing on the window stack as the only entry of its own
/// activity: while it stands deferred windows wait, and ending it ends the activity like the last Back. The box shows
/// and hides itself, so opening and closing through the stack change nothing, and the back key does not close it.
/// </summary>
public sealed class CriticalBoxPanel : IPanel
{
    private readonly Component box;
    private IPanelPresenter? presenter;

    private CriticalBoxPanel(Component box)
    {
        this.box = box;
    }

    public Component Box => box;

    /// <summary>
    /// Whether a critical box stands on top of the windows: while it does, it takes every key, and nothing behind it
    /// (a window's key, a camera move) may act on one.
    /// </summary>
    public static bool IsShown() => ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is CriticalBoxPanel;

    /// <summary>Starts the box's activity in place of the current one.</summary>
    public static CriticalBoxPanel Start(Component box)
    {
        var panel = new CriticalBoxPanel(box);
        ActivityManager.NewActivity(panel, PanelType.Popup, false);
        return panel;
    }

    /// <summary>Ends the current activity when the box stands in it; false when it does not.</summary>
    public static bool End(Component box)
    {
        if (ActivityManager.GetCurrentActivity() is not { } activity)
        {
            return false;
        }

        PanelStack stack = activity.GetStack();
        for (int index = 0; index < stack.Count(); index++)
        {
            if (stack.ElementAt(index)?.Panel is CriticalBoxPanel panel && ReferenceEquals(panel.box, box))
            {
                activity.Close(false);
                return true;
            }
        }

        return false;
    }

    public bool BlockInput() => true;

    public bool IsDestroying() => box.IsDestroyed;

    public bool PreventManualClose() => true;

    public bool PreventBackAnimation() => true;

    public void Open(bool animate)
    {
    }

    public void Close(bool animate)
    {
    }

    public void OnPanelRefresh()
    {
    }

    public void OnPanelActivityAdd()
    {
    }

    public void OnPanelActivityRemove()
    {
    }

    public void SetPresenter(IPanelPresenter? panelPresenter) => presenter = panelPresenter;

    public IPanelPresenter? GetPresenter() => presenter;

    public IPanelLoader? CreateLoader() => null;

    public IPanelLoader? GetLoader() => null;
}
