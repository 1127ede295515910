using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets.Panels;

/// <summary>A game panel's context: every game panel loads into the one set of the panel asset tracker manager.</summary>
public class ZorvikPanelContext : IPanelContext
{
    private readonly ZorvikContentPanel panel;
    private readonly ZorvikPanelEvents panelEvents;

    public ZorvikPanelContext(ZorvikContentPanel panel)
    {
        this.panel = panel;
        panelEvents = new ZorvikPanelEvents(panel);
    }

    public Component RootPanel => panel;

    /// <summary>Asked of the manager on every read; none without a manager.</summary>
    public AssetTrackerSet? AssetTrackers => PanelAssetTrackerManager.Instance?.AssetTrackers;

    public IPanelEvents PanelEvents => panelEvents;

    public bool IsLoadingAssets => AssetTrackers is { IsLoading: true };

    public ZorvikPanelEvents GetPanelEvents() => panelEvents;
}
