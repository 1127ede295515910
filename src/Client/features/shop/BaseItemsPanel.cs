using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Shop;

/// <summary>The market window's content: the item store and the player's inventory.</summary>
public class BaseItemsPanel : ZorvikContentPanel
{
    /// <summary>Whether the market was last set to show the player's inventory.</summary>
    public bool showingInventory { get; private set; }

    public virtual void ShowInventory() => showingInventory = true;

    /// <summary>Whether the market was last set to show the alliance store.</summary>
    public bool showingAllianceStore { get; private set; }

    public virtual void ShowAllianceStore() => showingAllianceStore = true;

    public override void SetHeader()
    {
    }
}
