using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Contracts.Shop;

/// <summary>The alliance store as the alliance windows' store pages show it: the tabs of its categories and a buy row for each item alliance credits buy.</summary>
public interface IAllianceStoreView
{
    SceneObject SceneObject { get; }

    bool IsDestroyed { get; }

    void SetContext(IPanelContext? context);

    /// <summary>Asks for the alliance; once it is known the tabs start again from the first category.</summary>
    void SetAlliance(long uid);
}
