/*
 * Builds one row of the alliance forms in code and shows or hides its error line. Build is a
 * static factory: it stacks a title, an input field and an error label in a new column and hands
 * them to the component. After that the field validates itself, while its owner calls ShowError
 * with whatever text should stand beneath it.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Inputs;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>A labelled, server-checked field of the alliance forms with the error line under it.</summary>
public sealed class AllianceZorvikInputElement : Component
{
    public Label? label { get; set; }

    public InputFieldCustomised? inputField { get; set; }

    public Label? invalidText { get; set; }

    public static AllianceZorvikInputElement Build(RectTransform parent, string name, string title, InputValidation validation)
    {
        RectTransform column = WindowParts.Column(name, parent, 4f);
        AllianceZorvikInputElement element = column.SceneObject.AddComponent<AllianceZorvikInputElement>();
        element.label = WindowParts.Text("Label", column, title, UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
        element.inputField = InputFieldCustomised.Blueprint.Instantiate(column.SceneObject);
        element.inputField.validationType = validation;
        element.inputField.SceneObject.SetActive(true);
        element.invalidText = WindowParts.Text("Error", column, string.Empty, UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
        element.invalidText.Color = UiTheme.Default.Palette.Error;
        // Starts hidden, so the row shows no error line until ShowError is given a text.
        element.invalidText.SceneObject.SetActive(false);
        return element;
    }

    public void ShowError(string? text)
    {
        if (invalidText == null)
        {
            return;
        }

        // Null and empty both blank the text and hide the line, so ShowError(null) is how callers
        // clear an old error.
        invalidText.Text = text ?? string.Empty;
        invalidText.SceneObject.SetActive(!string.IsNullOrEmpty(text));
    }
}
