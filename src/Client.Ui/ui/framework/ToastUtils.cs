using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>The toast service: a short notice at the bottom of the heads-up display, with an optional action on tap.</summary>
public static class ToastUtils
{
    /// <summary>Adds a toast to the display's toast area; without one it logs an error and shows nothing.</summary>
    public static void BeginToast(string message, Action? onToastClickAction = null) => BeginToast(new ToastButtonContent(message, onToastClickAction));

    /// <summary>Adds a toast that shows more than its text; without a toast area it logs an error and shows nothing.</summary>
    public static void BeginToast(IToastContent content)
    {
        if (ToastAreaPanel.GetPanel() is not { } area)
        {
            LogUtils.LogError("Could not find ToastAreaPanel!");
            return;
        }

        area.AddToast(content, false);
    }
}
