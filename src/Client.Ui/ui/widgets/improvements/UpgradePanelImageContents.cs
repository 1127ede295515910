/*
 * Adds an icon to the upgrade contents: each override first lets the base class pass the research
 * or item to the overlay, then loads the sprite for the same subtype from the matching client data
 * type. Showing a structure does not go through these overrides and leaves the image alone.
 */
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>Upgrade contents with the icon of the research or item beside the overlay.</summary>
public class UpgradePanelImageContents : UpgradePanelContents
{
    public Image? image { get; set; }

    public override void SetResearch(Research research)
    {
        base.SetResearch(research);
        image.LoadSprite<ResearchClient>(research.Subtype, AssetTrackers, this);
    }

    public override void SetItem(Item item)
    {
        base.SetItem(item);
        image.LoadSprite<ItemClient>(item.Subtype, AssetTrackers, this);
    }

    public override void SetItem(ItemMold item)
    {
        base.SetItem(item);
        image.LoadSprite<ItemClient>(item.subtype, AssetTrackers, this);
    }
}
