/*
 * Fills a vertical column with one text line per number it is given. Build creates the empty
 * column under a parent; Init then replaces the previous lines with new ones from the blueprint
 * and takes each label from GetInfoText by the line's position. The order of the values passed in
 * therefore decides which label each one gets.
 */
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Structures;

/// <summary>Two columns of lines, a label and a grouped value each: where units are, their tiers, or the totals.</summary>
public sealed class UnitBreakdownContainer : Component
{
    public const string TierValueUpper = "tier_value_upper";

    /// <summary>
    /// Matched by index with the values of a Totals breakdown: value 0 is labelled defenses_upper
    /// and value 2 total_upper, so reordering the names relabels the numbers.
    /// </summary>
    public static readonly IReadOnlyList<string> totalNames = ["defenses_upper", "units_upper", "total_upper"];

    public static readonly IReadOnlyList<string> locationNames = ["outpost_upper", "medical_upper", "away_upper", "bunker_upper"];

    /// <summary>
    /// The line objects spawned by the last Init, kept so that the next one can destroy them.
    /// </summary>
    private readonly List<SceneObject> components = [];

    public Blueprint<UnitSimpleTextComponent>? breakdownTextBlueprint { get; set; } = UnitSimpleTextComponent.Blueprint;

    /// <summary>
    /// Lines destroyed from elsewhere stay in the list until the next Init, so they are filtered
    /// out here.
    /// </summary>
    public IReadOnlyList<UnitSimpleTextComponent> Lines => components.Where(IsAlive).Select(line => line.GetComponent<UnitSimpleTextComponent>()!).ToList();

    public static UnitBreakdownContainer Build(RectTransform parent, string name)
    {
        RectTransform column = WindowParts.Column(name, parent, 4f);
        column.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        column.SceneObject.AddComponent<LayoutElement>().MinWidth = 360f;
        return column.SceneObject.AddComponent<UnitBreakdownContainer>();
    }

    public void Init(UnitBreakdownType breakdownType, long[] unitValues)
    {
        // Runs before the blueprint check, so a null blueprint leaves the column empty and not
        // with old lines.
        TrainingParts.DestroyAll(components);
        if (breakdownTextBlueprint == null)
        {
            return;
        }

        for (int index = 0; index < unitValues.Length; index++)
        {
            UnitSimpleTextComponent line = breakdownTextBlueprint.Instantiate(SceneObject);
            line.SceneObject.SetActive(true);
            line.Init(GetInfoText(breakdownType, index), FormatUtils.LargeValueFormat(unitValues[index]));
            components.Add(line.SceneObject);
        }
    }

    public static string GetInfoText(UnitBreakdownType breakdownType, int index)
    {
        switch (breakdownType)
        {
            case UnitBreakdownType.Tiers:
                // Indexes start at 0 and tiers at 1: index 3 asks for the numeral of 4. Tiers have
                // no upper bound here.
                return StringUtils.SafeFormat(Script(TierValueUpper), FormatUtils.GetRomanNumerals(index + 1));
            case UnitBreakdownType.Totals when index < totalNames.Count:
                return Script(totalNames[index]);
            case UnitBreakdownType.Locations when index < locationNames.Count:
                return Script(locationNames[index]);
            // Reached only when the guarded Totals case above did not match, that is for index 3
            // or more.
            case UnitBreakdownType.Totals:
                LogUtils.LogError("Unit values > total types.");
                return string.Empty;
            // Locations from index 4 on end up here; the line is still shown, with an empty label.
            default:
                LogUtils.LogError("Unit values > location types.");
                return string.Empty;
        }
    }

    private static string Script(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
