using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets.Panels;

/// <summary>A sub panel's context: its parent's root and events, asked on every read, and a tracker set of its own.</summary>
public class SubPanelContext : IPanelContext
{
    private readonly IPanelContext? parentContext;
    private readonly AssetTrackerSet? assetTrackers;

    public SubPanelContext(IPanelContext? parentContext, AssetTrackerSet? assetTrackers)
    {
        this.parentContext = parentContext;
        this.assetTrackers = assetTrackers;
    }

    public Component? RootPanel => parentContext?.RootPanel;

    public AssetTrackerSet? AssetTrackers => assetTrackers;

    public IPanelEvents? PanelEvents => parentContext?.PanelEvents;

    // Only the own set counts: the parent's set is loading whenever this one is, not the other way round.
    public bool IsLoadingAssets => assetTrackers is { IsLoading: true };
}
