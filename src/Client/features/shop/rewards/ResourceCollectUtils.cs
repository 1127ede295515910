using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop;

/// <summary>The way into the heads-up display's collected-resource messages.</summary>
public static class ResourceCollectUtils
{
    public const string NoPanelError = "Could not find Resource collect panel!";

    public static void BeginResourceMessage(Currency currency)
    {
        if (ResourceCollectPanel.GetPanel() is not { } panel)
        {
            LogUtils.LogError(NoPanelError);
            return;
        }

        panel.SpawnNewResourceCollectMessage(currency);
    }

    /// <summary>Removes the messages on screen; false without a panel.</summary>
    public static bool ClearQueue() => ResourceCollectPanel.GetPanel() is { } panel && panel.ClearQueue();
}
