using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Alliance;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud.Actions.Windows;

/// <summary>Opens the window that calls a rally, against a city, a location, a march gathering on one, or a territory node.</summary>
public static class RallyUIUtils
{
    public const string RankTooLowError = "Player isn't a high enough rank to create a Rally";
    public const string CannotRallyWarning = "Player cannot create a Rally";

    /// <summary>Opens the window against the city; false, with the reason logged, when the player may not call a rally.</summary>
    public static bool ShowRallyWindow(RealmCity city)
    {
        if (!RallyUtils.CanSendRally())
        {
            LogUtils.LogError(RankTooLowError);
            return false;
        }

        return Show(panel => panel.Init(city, null));
    }

    public static bool ShowRallyWindow(TerritoryNode node) => CanSend() && Show(panel => panel.Init(node, null));

    /// <summary>A rally on a location where another player's march gathers fights that march's owner.</summary>
    public static bool ShowRallyWindow(March march, Location location) => CanSend() && Show(panel => panel.Init(location, march.Owner));

    public static bool ShowRallyWindow(Location location) => CanSend() && Show(panel => panel.Init(location, null));

    /// <summary>Shows a window already made ready; nothing is checked.</summary>
    public static void ShowRallyWindow(ZorvikWindow window)
    {
        ActivityManager.Show(window, PanelType.Window, false);
        SetupCurrencyPanelHeader();
    }

    /// <summary>
    /// The currency header takes the march colour until the activity that holds the window ends, whatever windows
    /// open over it meanwhile (the rally list the window leads to among them).
    /// </summary>
    public static void SetupCurrencyPanelHeader()
    {
        if (HudHeaderBar.Instance is not { } bar)
        {
            return;
        }

        if (ColorUtils.GetPalette() is { } palette)
        {
            bar.SetBackgroundImageColor(palette.currencyHeaderBackgroundMarch.color);
        }

        ActivityManager manager = ActivityManager.GetActivityManager();
        // Taken off first, so that a second rally window opened in the same activity never doubles it.
        manager.LastActivityEnded -= OnActivityEnded;
        manager.LastActivityEnded += OnActivityEnded;
    }

    // Back to the colour the bar was built with, which is this HUD's own default.
    private static void OnActivityEnded(IActivity activity)
    {
        ActivityManager.GetActivityManager().LastActivityEnded -= OnActivityEnded;
        if (HudHeaderBar.Instance is { } bar)
        {
            bar.SetBackgroundImageColor(bar.GetDefaultBackgroundColor());
        }
    }

    private static bool CanSend()
    {
        if (RallyUtils.CanSendRally())
        {
            return true;
        }

        LogUtils.LogWarning(CannotRallyWarning);
        return false;
    }

    private static bool Show(Action<IRallyContent> init)
    {
        if (WindowFactory.Instance?.GetRallyWindow() is not { } window || window.GetContentPanel() is not IRallyContent panel)
        {
            return false;
        }

        init(panel);
        ShowRallyWindow(window);
        return true;
    }
}
