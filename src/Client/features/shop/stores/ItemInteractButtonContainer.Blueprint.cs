/*
 * Builds the controls for choosing a quantity and then buying or using an item, stacked as a
 * quantity row, a time row, a note and an action row. Each widget is stored in a property of the
 * container for the rest of the class to drive; no click handler is attached here. The time row
 * and the loading mark are switched off at the end of their own steps, so code that needs them
 * must switch them on.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Items;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop.Stores;

public partial class ItemInteractButtonContainer
{
    /// <summary>A row of minus, the quantity slider, plus, maximum and the typed quantity, over the buy and use buttons.</summary>
    public static readonly Blueprint<ItemInteractButtonContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Item Interact Buttons", root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 0f, 12f);
        ItemInteractButtonContainer container = root.AddComponent<ItemInteractButtonContainer>();
        RectTransform controls = WindowParts.Row("Quantity", rect, 10f, TextAnchor.MiddleCenter);
        // Small square steps and a small Max, so the row with its slider and typed count fits the pop-up's width.
        container.decreaseButton = WindowParts.Button(controls, "-", ButtonSkinType.SecondarySquare, ButtonScaleType.Small, "Decrease Button");
        // The slider's 260 and the typed field's 90 already take 350 of the row's width, before
        // the three buttons and the gaps.
        container.slider = BuyAndUseMultiComponent.QuantitySlider(controls, 260f);
        container.increaseButton = WindowParts.Button(controls, "+", ButtonSkinType.SecondarySquare, ButtonScaleType.Small, "Increase Button");
        container.maxButton = WindowParts.Button(controls, LanguageContext.GetScriptText("max_button_text", "Max"), ButtonSkinType.Secondary, ButtonScaleType.Small, "Max Button");
        container.inputField = BuyAndUseMultiComponent.QuantityField(controls, 90f);

        RectTransform time = WindowParts.Row("Time To Remove", rect, 10f, TextAnchor.MiddleCenter);
        container.timeToRemoveLabel = WindowParts.Text("Time To Remove Label", time, string.Empty, UiTheme.Default.OptionStyle(), TextAnchor.MiddleCenter);
        // The warning button sits inside the time row, so hiding timeToRemoveContainer hides it
        // along with the label.
        container.timerWarningButton = WindowParts.Button(time, "!", ButtonSkinType.Negative, name: "Timer Warning Button");
        time.SceneObject.SetActive(false);
        container.timeToRemoveContainer = time.SceneObject;

        // The note's text is fixed here, so only its scene object is kept, for showing and hiding.
        container.buyAndUseTextHolder = WindowParts.Message(rect, LanguageContext.GetScriptText("item_buy_and_use_note", "Bought and used at once."), TextAnchor.MiddleCenter).SceneObject;
        RectTransform actions = WindowParts.Row("Actions", rect, 16f, TextAnchor.MiddleCenter);
        container.buyButton = FlexibleUIButton.Build(new SceneObject("Buy Button", actions.SceneObject), ButtonSkinType.Premium, ButtonScaleType.Normal, UiTheme.Default);
        // This is the button's own label, so text written to buyButtonLabel appears on the buy
        // button.
        container.buyButtonLabel = container.buyButton.labelText;
        container.useButton = FlexibleUIButton.Build(new SceneObject("Use Button", actions.SceneObject), ButtonSkinType.Action, ButtonScaleType.Normal, UiTheme.Default);
        // The loading mark is a plain text in the same row as the two buttons, so it takes room
        // beside them while shown.
        container.loadingCog = WindowParts.Message(actions, "...", TextAnchor.MiddleCenter).SceneObject;
        container.loadingCog.SetActive(false);
        return container;
    });
}
