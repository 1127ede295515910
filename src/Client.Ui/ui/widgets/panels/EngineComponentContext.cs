using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets.Panels;

/// <summary>The context of a plain behaviour that hosts widgets (a heads-up display, a map action panel), with a set of its own.</summary>
public class EngineComponentContext : IPanelContext
{
    private readonly Component? root;
    private readonly AssetTrackerSet? assetTrackers;
    private readonly PanelEvents panelEvents = new();

    public EngineComponentContext(Component? root, AssetTrackerSet? assetTrackers)
    {
        this.root = root;
        this.assetTrackers = assetTrackers;
    }

    public Component? RootPanel => root;

    public AssetTrackerSet? AssetTrackers => assetTrackers;

    public IPanelEvents PanelEvents => panelEvents;

    public bool IsLoadingAssets => assetTrackers is { IsLoading: true };

    public PanelEvents GetPanelEvents() => panelEvents;

    /// <summary>The context a behaviour makes for itself on first use: a new scene set owned by it.</summary>
    public static EngineComponentContext Create(Component owner) => new(owner, new AssetTrackerSet(owner, isGlobal: false));
}
