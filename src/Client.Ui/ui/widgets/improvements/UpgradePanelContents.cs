using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>The part of an upgrade window that passes what is shown on to its overlay, when it has one.</summary>
public class UpgradePanelContents : ZorvikContentSubComponent
{
    public UpgradeOverlayPanel? overlayPanel { get; set; }

    public Transform? infoWindowTransform { get; set; }

    public virtual void SetResearch(Research research) => overlayPanel?.SetResearch(research);

    public virtual void SetItem(Item item) => overlayPanel?.SetItem(item);

    public virtual void SetItem(ItemMold item) => overlayPanel?.SetItem(item);

    public virtual void SetLevelText(int currentLevel, int maxLevel) => overlayPanel!.SetLevelText(currentLevel, maxLevel);

    public void SetStructure(Structure structure) => overlayPanel?.SetStructure(structure);
}
