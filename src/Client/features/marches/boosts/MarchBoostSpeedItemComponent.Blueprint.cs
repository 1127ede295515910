using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

public sealed partial class MarchBoostSpeedItemComponent
{
    public const string UseButtonText = "use_button_text";

    /// <summary>The item's row, its count, and the use and buy buttons (one shows) with the spinner in their place.</summary>
    public static readonly Blueprint<MarchBoostSpeedItemComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Speed Item", Build);

    private static MarchBoostSpeedItemComponent Build(SceneObject root)
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 0f, 4f);
        MarchBoostSpeedItemComponent row = root.AddComponent<MarchBoostSpeedItemComponent>();
        ItemInfoElement element = ItemInfoElement.RowBlueprint.Instantiate(root);
        element.SceneObject.SetActive(true);
        row.itemInfoElement = element;

        // The element's own count at the row's end is the one the row keeps up to date.
        row.itemCountText = element.ownedItemCountText;
        RectTransform buttons = WindowParts.Row("Buttons", rect);
        row.useButton = WindowParts.Button(buttons, LanguageContext.GetScriptLanguageEntry(UseButtonText, "Use") ?? "Use", ButtonSkinType.Action, name: "Use Button");
        row.buyAndUseButton = WindowParts.PriceButton(buttons, ButtonSkinType.Premium, "Buy Button", out Label price, out Image currency);
        row.buyAndUseLabel = price;
        row.currencyIcon = currency;
        row.loadingObj = WindowParts.Message(buttons, "...", TextAnchor.MiddleCenter).SceneObject;
        row.loadingObj.SetActive(false);
        return row;
    }
}
