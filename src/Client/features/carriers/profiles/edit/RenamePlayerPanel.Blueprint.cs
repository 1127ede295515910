/*
 * Builds the rename window from top to bottom: the name field, its length hint, the item
 * information and a footer with the action button. Each is assigned to a property of the panel,
 * whose methods later fill in the texts and connect the handlers.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Inputs;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Carriers.Profiles.Edit;

public sealed partial class RenamePlayerPanel
{
    public const string ContentKey = "RenamePlayerPanel";

    /// <summary>The name field over its length hint, the item row, and the action button at the foot.</summary>
    public static readonly Blueprint<RenamePlayerPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform column = WindowParts.PaddedColumn(root, 24f, 16f);
        RenamePlayerPanel panel = root.AddComponent<RenamePlayerPanel>();
        InputFieldCustomised field = InputFieldCustomised.Build(new SceneObject("Player Name Input", column.SceneObject), theme);
        // Makes the field check its text as a player name; the panel relies on that when it calls
        // Validate or receives ValidatedValueChange.
        field.validationType = InputValidation.PlayerName;
        panel.playerNameInput = field;
        panel.playerNameCharacterLimitText = WindowParts.Text("Character Limit", column, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        panel.itemInfoElement = ItemInfoElement.Build(new SceneObject("Item Info", column.SceneObject), theme);
        RectTransform footer = WindowParts.Row("Footer", column, 0f);
        panel.flexibleUIButton = ProfileEditParts.UseOrBuyButton(footer, "Action Button", theme);
        return panel;
    });
}
