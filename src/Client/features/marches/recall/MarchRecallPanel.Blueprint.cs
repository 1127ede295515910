/*
 * Builds the recall window's layout and stores its widgets in the panel's properties for the other
 * half of the class to fill. No click handlers are attached here: Init and UpdateButtons add them
 * and choose which button shows.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

public sealed partial class MarchRecallPanel
{
    public const string RecallButtonText = "recall_upper";

    /// <summary>The recall item's row over the recall and buy buttons, only one of which shows.</summary>
    public static readonly Blueprint<MarchRecallPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    private static MarchRecallPanel Build(SceneObject root)
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 16f);
        MarchRecallPanel panel = root.AddComponent<MarchRecallPanel>();
        ItemInfoElement element = ItemInfoElement.RowBlueprint.Instantiate(root);
        element.SceneObject.SetActive(true);
        panel.itemElement = element;
        RectTransform buttons = WindowParts.Row("Buttons", rect);
        panel.recallButton = RecallButton(buttons);
        panel.buyButton = WindowParts.PriceButton(buttons, ButtonSkinType.Premium, "Buy Button", out Label price, out Image currency);
        // Kept so that UpdateButtons can later write the price and its currency icon into the buy
        // button.
        panel.buyLabel = price;
        panel.currencyIcon = currency;
        return panel;
    }

    /// <summary>
    /// Shared with FreeMarchRecallPanel, which attaches its own handler; the label falls back to
    /// the English word if the language entry is missing.
    /// </summary>
    internal static Button RecallButton(RectTransform parent) =>
        WindowParts.Button(parent, LanguageContext.GetScriptLanguageEntry(RecallButtonText, "Recall") ?? "Recall", ButtonSkinType.Action, name: "Recall Button");
}
