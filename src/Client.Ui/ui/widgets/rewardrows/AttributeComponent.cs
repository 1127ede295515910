using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Presentation.Defines;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;
using Attribute = Zorvikar.Client.Data.Model.Stats.Attribute;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>A row naming one attribute and its value; a row whose value is nothing removes itself.</summary>
public class AttributeComponent : Component
{
    public const string foodUpkeepValue = "unit_food_upkeep_value_text";

    public const string foodUpkeep = "unit_food_upkeep_text";

    public const string unitType = "unit_type_info_text";

    public Label? attributeName { get; set; }

    public Label? attributeValue { get; set; }

    public CombatStatType combatStatType { get; set; }

    /// <summary>Shows the attribute; false, with the row destroyed, when its value reads "0" or nothing.</summary>
    public bool SetAttribute(Attribute attribute)
    {
        string value = SharedFormatUtils.LargeValueFormat(attribute.Value);
        SetLabel(attributeName, attribute.GetAttributeName());
        SetLabel(attributeValue, value);
        return KeepUnless(value is "0" or "");
    }

    /// <summary>Shows the attribute document; false, with the row destroyed, when its value reads "0".</summary>
    public bool SetAttribute(AttributeMold attribute)
    {
        string value = TextUtils.ToString(attribute.value);
        SetLabel(attributeName, attribute.GetAttributeName());
        SetLabel(attributeValue, value);
        return KeepUnless(value == "0");
    }

    /// <summary>A unit's food upkeep: the upkeep name, and the given amount placed into the upkeep value text.</summary>
    public void SetUpkeep(string text)
    {
        SetLabel(attributeName, Script(foodUpkeep));
        SetLabel(attributeValue, StringUtils.SafeFormat(Script(foodUpkeepValue), text));
    }

    /// <summary>A unit's type: the type name, and the given text as the value.</summary>
    public void SetUnitType(string text)
    {
        SetLabel(attributeName, Script(unitType));
        SetLabel(attributeValue, text);
    }

    public void DisplaySquadPower(string text) => SetLabel(attributeValue, text);

    private bool KeepUnless(bool empty)
    {
        if (empty)
        {
            EngineObject.Destroy(SceneObject);
            return false;
        }

        return true;
    }

    private static string? Script(string key) => LanguageContext.GetScriptLanguageEntry(key, null);

    private static void SetLabel(Label? label, string? text)
    {
        if (label is not null)
        {
            label.Text = text ?? string.Empty;
        }
    }
}
