/*
 * Builds and drives the body in which an alliance's name and tag are edited. The blueprint stacks
 * two input boxes with a limit line after each, the item row and a warning line, and stores every
 * part in a property. The other methods reach the parts through those properties and skip a part
 * that is null. The blueprint does not call SetInputLengthContraints, so limits and hints come
 * only once a caller does.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Inputs;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>The rename's body: the name and tag boxes with their limits and warnings, the rename item's row and the cost warning.</summary>
public sealed class AllianceSettingNameTagElement : Component
{
    public AllianceZorvikInputElement? nameInput { get; set; }

    public Label? allianceNameLimitText { get; set; }

    public AllianceZorvikInputElement? tagInput { get; set; }

    public Label? allianceTagLimitText { get; set; }

    public ItemInfoElement? itemInfoElement { get; set; }

    /// <summary>The warning about the cost or an unchanged pair, under the item's row.</summary>
    public Label? costWarningText { get; set; }

    public InputFieldCustomised? nameInputCustom => nameInput?.inputField;

    public InputFieldCustomised? tagInputCustom => tagInput?.inputField;

    public static readonly Blueprint<AllianceSettingNameTagElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Name Tag Element", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 8f;
        // Rows take the column's full width, but spare height is not shared out among them.
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        AllianceSettingNameTagElement element = root.AddComponent<AllianceSettingNameTagElement>();
        element.nameInput = AllianceZorvikInputElement.Build(rect, "Name", LanguageContext.GetScriptText("alliance_create_name_label", "Name"), InputValidation.AllianceName);
        element.allianceNameLimitText = SettingsParts.Line(rect, "Name Limits");
        element.tagInput = AllianceZorvikInputElement.Build(rect, "Tag", LanguageContext.GetScriptText("alliance_create_tag_label", "Tag"), InputValidation.AllianceTag);
        element.allianceTagLimitText = SettingsParts.Line(rect, "Tag Limits");
        element.itemInfoElement = ItemInfoElement.Build(new SceneObject("Item Info", root), UiTheme.Default);
        element.costWarningText = SettingsParts.Line(rect, "Cost Warning");
        element.costWarningText.Color = UiTheme.Default.Palette.Error;
        // Hidden until ShowCostWarning is given a text, so an empty line takes no room at the
        // start.
        element.costWarningText.SceneObject.SetActive(false);
        return element;
    });

    /// <summary>Each box takes the schema's maximum as its limit, with the hint of its minimum and maximum.</summary>
    public void SetInputLengthContraints()
    {
        AllianceSettingTexts.ApplyLimit(nameInputCustom, allianceNameLimitText, "name");
        AllianceSettingTexts.ApplyLimit(tagInputCustom, allianceTagLimitText, "tag");
    }

    /// <summary>True when each box is empty or holds the alliance's current value.</summary>
    public bool AreFieldsUnchanged(string? name, string? tag) =>
        IsEmptyOr(nameInputCustom?.Text, name) && IsEmptyOr(tagInputCustom?.Text, tag);

    /// <summary>
    /// Resets both boxes and then removes their error marks by passing null. The cost warning is
    /// not touched; hiding it takes ShowCostWarning(null).
    /// </summary>
    public void ClearInputs()
    {
        nameInputCustom?.ResetField();
        tagInputCustom?.ResetField();
        nameInput?.ShowError(null);
        tagInput?.ShowError(null);
    }

    /// <summary>
    /// Sets the text and the visibility together: null or empty clears and hides the line, any
    /// other text shows it.
    /// </summary>
    public void ShowCostWarning(string? text)
    {
        if (costWarningText != null)
        {
            costWarningText.Text = text ?? string.Empty;
            costWarningText.SceneObject.SetActive(!string.IsNullOrEmpty(text));
        }
    }

    /// <summary>
    /// An empty box counts as no change, so a player can rename only one of the two. The comparison
    /// is by exact characters: with "ABC" as the current tag, "" and "ABC" give true while "abc"
    /// gives false and counts as a change.
    /// </summary>
    private static bool IsEmptyOr(string? text, string? current) => string.IsNullOrEmpty(text) || string.Equals(text, current, StringComparison.Ordinal);
}
