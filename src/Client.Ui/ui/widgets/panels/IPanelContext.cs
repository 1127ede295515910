using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets.Panels;

/// <summary>What a panel shares with the widgets inside it.</summary>
public interface IPanelContext
{
    /// <summary>The game panel, or the plain behaviour that made the context.</summary>
    Component? RootPanel { get; }

    /// <summary>Where loads made through the context go; may be null.</summary>
    AssetTrackerSet? AssetTrackers { get; }

    IPanelEvents? PanelEvents { get; }

    /// <summary>The tracker set exists and loads (its child sets included).</summary>
    bool IsLoadingAssets { get; }
}
