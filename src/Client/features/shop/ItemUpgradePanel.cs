using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Shop;

/// <summary>The screen that crafts and upgrades items, one page per step; its pages come with their templates.</summary>
public class ItemUpgradePanel : ZorvikMultiStateContentPanel
{
    protected override void PopulateStates(List<PanelState> pageList)
    {
    }

    protected override PanelState? GetInitialState() => null;
}
