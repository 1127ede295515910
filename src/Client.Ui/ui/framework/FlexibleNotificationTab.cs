/*
 * Turns a count into the badge state of the tab widget found through the base class: below 1 the
 * indicator is switched off and the number left unwritten, otherwise both are set.
 */
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>A panel's handle on a tab with a count badge.</summary>
public sealed class FlexibleNotificationTab : FlexibleTab
{
    public void SetNotificationCount(int count)
    {
        if (FlexibleUITab is not { } tab)
        {
            LogUtils.LogError("FlexibleUITab is null [name=" + SceneObject.Name + "]");
            return;
        }

        if (count < 1)
        {
            tab.SetNotificationIndicator(false, true);
            return;
        }

        tab.SetNotificationIndicator(true, true);
        tab.SetNotificationCount(count);
    }
}
