using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>A text setting edited in its box: the text typed so far, starting from the alliance's, announced on the ticker as it changes.</summary>
public abstract class AllianceSettingTextContents : AllianceSettingContents
{
    private readonly Blueprint<AllianceEditTextElement> elementBlueprint;

    protected AllianceSettingTextContents(AllianceRecord alliance, Blueprint<AllianceEditTextElement> elementBlueprint, string? current)
        : base(alliance)
    {
        this.elementBlueprint = elementBlueprint;
        updatedText = current ?? string.Empty;
    }

    public AllianceEditTextElement? element { get; private set; }

    /// <summary>The text in the box.</summary>
    protected string updatedText { get; private set; }

    /// <summary>Makes the body under the popup's transform with the text in its box and the schema's limit of the setting.</summary>
    protected AllianceEditTextElement SpawnElement(RectTransform transform, string constraintName)
    {
        element = elementBlueprint.Instantiate(transform.SceneObject);
        element.SetLimit(constraintName);
        element.zorvikInput?.SetTextWithoutNotify(updatedText);
        element.zorvikInput?.OnValueChanged.AddListener(OnTextChanged);
        return element;
    }

    private void OnTextChanged(string text)
    {
        if (text == updatedText)
        {
            return;
        }

        updatedText = text;
        RequestStateChange();
    }
}
