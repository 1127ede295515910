/*
 * Builds the button row of the trade page: a clear button, a cost label and a confirm button,
 * created in that order inside one right-aligned row. Build also fills the fields for cost and
 * confirm that this class takes from its base, and it attaches no click handlers.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The trade page's buttons: clear every amount, and confirm.</summary>
public sealed class MarchConfirmTradeButtonContainer : MarchConfirmButtonContainer
{
    public const string clearAllButtonTranslated = "trade_clear_all_button_text";

    public static readonly Blueprint<MarchConfirmTradeButtonContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("March Confirm Trade Button Container", Build);

    public Button? clearAllButton;

    private static MarchConfirmTradeButtonContainer Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = WindowParts.PaddedColumn(root, 0f, 6f);
        MarchConfirmTradeButtonContainer block = root.AddComponent<MarchConfirmTradeButtonContainer>();
        RectTransform row = WindowParts.Row("Confirm Row", rect, 16f, TextAnchor.MiddleRight);
        block.clearAllButton = WindowParts.Button(row, Text(clearAllButtonTranslated), ButtonSkinType.Secondary, name: "Clear All");
        block.costLabel = WindowParts.Text("Cost", row, NoCost, theme.BodyStyle(), TextAnchor.MiddleRight);
        block.confirmButton = WindowParts.Button(row, Text("march_confirm_default"), ButtonSkinType.Primary, name: "Confirm");
        // The caption is looked up among the confirm button's children, so this has to run after
        // the button exists; without it there would be no reference through which to reword the
        // action.
        block.actionLabel = block.confirmButton.SceneObject.GetComponentInChildren<Label>();
        return block;
    }
}
