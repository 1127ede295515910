using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Improvements;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>A panel listing stats or a producing structure's output per level.</summary>
public partial class StatsListPanel : ZorvikContentPanel
{
    public const string ProductionPerHourText = "structure_info_currency_production_per_hour";

    public Blueprint? statComponentBlueprint { get; set; }

    public Transform? statsTransform { get; set; }

    public List<SceneObject> components { get; } = [];

    public override void SetHeader()
    {
    }

    /// <summary>One row per stat, in list order.</summary>
    public void Init(IReadOnlyList<Stat> stats)
    {
        EngineUtils.ClearSceneNodeList(components);
        foreach (Stat stat in stats)
        {
            AddRow(ImprovementUtils.GetStatModel(stat));
        }
    }

    /// <summary>One row per level after the first: the level and its hourly production, where it produces.</summary>
    public void Init(Structure structure)
    {
        EngineUtils.ClearSceneNodeList(components);
        for (int level = 1; level < structure.Levels.Count; level++)
        {
            string name = StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry("level_param_text", null), level);
            AddRow(new ImprovementModel(name, GetStructureStat(structure, level)));
        }
    }

    private void AddRow(ImprovementModel model)
    {
        if (statComponentBlueprint is null || statsTransform is null)
        {
            return;
        }

        SceneObject row = statComponentBlueprint.Instantiate(statsTransform.SceneObject);
        row.SetActive(true);
        row.GetComponent<ImprovementElement>()?.Populate(model);
        components.Add(row);
    }

    /// <summary>
    /// The hourly production of a farm, geothermal plant, lumberyard or steel works at a level: the first thing its level
    /// produces per minute, times 60; none for other structures and for levels that produce nothing.
    /// </summary>
    public static string? GetStructureStat(Structure structure, int level)
    {
        StructureType type;
        try
        {
            type = StructureTypeConverter.Get(structure.GetSubtype());
        }
        catch (ArgumentException)
        {
            return null;
        }

        if (type is not (StructureType.Farm or StructureType.GeothermalPlant or StructureType.Lumberyard or StructureType.SteelWorks))
        {
            return null;
        }

        var generate = structure.GetLevelMoldAt(level)?.generate;
        if (generate is not { Length: > 0 } || generate[0] is not { } first)
        {
            return null;
        }

        // A missing or broken text is logged and marked rather than thrown from a panel.
        return StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry(ProductionPerHourText, null), (object)FormatUtils.LargeValueFormat(first.quantity * 60));
    }
}
