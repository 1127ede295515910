using Zorvikar.Client.Assets.Loading;

namespace Zorvikar.Client.Ui.Widgets.Panels;

public static class PanelContextUtils
{
    /// <summary>
    /// Releases and unregisters the context's set when asked (game panels share one set and never ask), then cleans
    /// up its events. Always null, so that the caller clears its field with the result.
    /// </summary>
    public static IPanelContext? CleanupContext(IPanelContext? context, bool clearAssetTrackers)
    {
        if (context == null)
        {
            return null;
        }

        if (clearAssetTrackers)
        {
            AddressableUtils.CleanupAssetTrackerSet(context.AssetTrackers);
        }

        context.PanelEvents?.Cleanup();
        return null;
    }
}
