/*
 * Runs item icons and info rows against real documents and a player's holdings instead of
 * hand-made records. ControlScreen loads the JSON below, MoldManager and Currency then supply
 * records from it, and Init fills the widgets that the assertions read. NewIcon and NewRow
 * instantiate the blueprints under the screen's layer and activate them before a test calls Init.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Ui.Framework.Controls;

/// <summary>Item pictures and info rows over a logged-in player holding 12 one-hour speed-ups and 98,000 food.</summary>
public sealed class ItemInfoTests : IDisposable
{
    /// <summary>
    /// Category subtypes link each item to its item_category entry, which is how the corner test
    /// tells a crafting component from a speed-up. The name starting with "~" is the key that the
    /// language test adds to the server's language file.
    /// </summary>
    private const string Documents = """
        {"item": {"_subtypes": {
            "speedup_1h": {"name": "item_speedup_1h", "rarity": 1, "category": {"subtype": "speedups"}},
            "scrap_gear": {"name": "item_scrap_gear", "rarity": 3, "category": {"subtype": "category_crafting_components"}},
            "march_recall": {"name": "~item_march_recall", "rarity": 1, "category": {"subtype": "speedups"}}}},
         "item_category": {"_subtypes": {
            "speedups": {"subtype": "speedups", "name": "category_speedups"},
            "category_crafting_components": {"subtype": "category_crafting_components", "name": "category_crafting"}}},
         "currency": {"_subtypes": {"food": {"name": "currency_food"}}}}
        """;

    private readonly ControlScreen screen = new(Documents);

    public void Dispose() => screen.Dispose();

    private ItemQuantityComponent NewIcon()
    {
        ItemQuantityComponent item = TooltipPanel.RewardBlueprint.Instantiate<ItemQuantityComponent>(screen.Layer.SceneObject);
        // The corner image is attached here, before Init runs, so that Init has a mark to switch
        // on or off.
        item.itemCorner = UiObjects.Create<Image>("Corner", item.Transform);
        item.SceneObject.SetActive(true);
        return item;
    }

    [Theory]
    [InlineData("scrap_gear", true)]
    [InlineData("speedup_1h", false)]
    public void OnlyACraftingComponentShowsItsCornerMark(string subtype, bool corner)
    {
        ItemQuantityComponent item = NewIcon();

        ItemMold? mold = MoldManager.Get()!.GetMold<ItemMold>(subtype);
        item.Init(null, mold, null, true);

        Assert.Equal(corner, item.itemCorner!.Enabled);
    }

    [Fact]
    public void PowerShowsItsPictureAndTheGivenQuantity()
    {
        ItemQuantityComponent item = NewIcon();
        // InitPower takes its picture from this reference and not from a record, so the reference
        // must be set before the call.
        item.powerSpriteReference = new AssetReferenceAtlasedSprite("icons", "icon_power");

        item.InitPower(null, 2500, null, false);

        Assert.Equal(("icons", "icon_power"), (item.iconGuid, item.iconName));
        Assert.Equal(FormatUtils.DisplayShortenedValue(2500), item.quantityText!.Text);
        // The quantity is visible although the last argument is false, because 2500 is more than
        // one.
        Assert.True(item.quantityContainer!.ActiveSelf);
    }

    [Theory]
    [InlineData("item", 12L)]
    [InlineData("currency", 98_000L)]
    public void AnInfoRowShowsTheNameAndHowManyThePlayerOwns(string kind, long owned)
    {
        ItemInfoElement row = NewRow();

        if (kind == "item")
        {
            row.Init(null, MoldManager.Get()!.GetMold<ItemMold>("speedup_1h")!);
        }
        else
        {
            // The record's own amount is 1, while the row must show 98,000: the count comes from
            // the player's holdings, not from the record passed in.
            row.Init(null, Currency.Create("food", 1)!);
        }

        Assert.Equal(owned, row.ItemQuantity);
        Assert.Equal(FormatUtils.DisplayShortenedValueWithDecimals(owned), row.ownedItemCountText!.Text);
        // The expected name is read from the record held by the row's own icon, so this also
        // checks that Init handed the record on to that icon.
        Assert.Equal(row.itemGraphicComponent!.GetRewardable()!.GetName(), row.itemName!.Text);
    }

    [Fact]
    public void AnInfoRowNamesTheItemInTheServerLanguage()
    {
        var server = new LanguageFile();
        server.Add("~item_march_recall", "March Recall");
        // The server file has to be in place before Init, since the row's label is filled during
        // that call.
        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);
        ItemInfoElement row = NewRow();

        row.Init(null, MoldManager.Get()!.GetMold<ItemMold>("march_recall")!);

        Assert.Equal("March Recall", row.itemName!.Text);
    }

    private ItemInfoElement NewRow()
    {
        ItemInfoElement row = ItemInfoElement.RowBlueprint.Instantiate<ItemInfoElement>(screen.Layer.SceneObject);
        row.SceneObject.SetActive(true);
        return row;
    }
}
