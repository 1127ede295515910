using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Alliance.Territory.Stats;

/// <summary>
/// What one headquarters level gives: its reinforcement capacity, then, under a territory-buffs header, each
/// territory statistic of the level in the document's order. Every fill rebuilds the rows.
/// </summary>
public class TerritoryHQStatsPanel : ZorvikContentSubComponent
{
    public const string NoLevels = "No levels";
    public const string NotEnoughLevels = "Not enough levels";

    public static readonly Blueprint<TerritoryHQStatsPanel> Blueprint = Create<TerritoryHQStatsPanel>("Territory HQ Stats Panel");

    private readonly List<TerritoryStatElement> elements = [];

    public RectTransform? contentTransform { get; private set; }

    public Blueprint<TerritoryStatHeaderContainer> headerBlueprint { get; private set; } = TerritoryStatHeaderContainer.Blueprint;

    public Blueprint<TerritoryStatElement> statBlueprint { get; private set; } = TerritoryStatElement.Blueprint;

    /// <summary>The territory-buffs block of the current list; none when the level has no territory statistics.</summary>
    public TerritoryStatHeaderContainer? container { get; private set; }

    /// <summary>Every row of the current list, the capacity row first.</summary>
    public IReadOnlyList<TerritoryStatElement> Elements => elements;

    public int level { get; private set; }

    /// <summary>The headquarters document of the loaded data; none before the data comes.</summary>
    public static TerritoryNodeMold? GetHQDocument() =>
        MoldManager.Get()?.GetMold(Zorvikar.Client.Data.Model.Realms.TerritoryNode.TerritoryNodeType, AllianceHQUtils.HQNodeSubtype) as TerritoryNodeMold;

    public void Init(IPanelContext? panelContext, TerritoryNodeMold? document, int shownLevel)
    {
        SetContext(panelContext);
        level = shownLevel;
        foreach (TerritoryStatElement element in elements)
        {
            DropNow(element);
        }

        elements.Clear();
        container = DropNow(container);
        if (GetLevel(document, shownLevel) is not { } record)
        {
            return;
        }

        InitNodeStats(document!, record);
        InitTerritoryStats(document!, record);
    }

    /// <summary>The record of the level; none, with the error logged, when the document has no record there.</summary>
    public static TerritoryNodeLevelMold? GetLevel(TerritoryNodeMold? document, int level)
    {
        if (document?.levels is not { } levels)
        {
            LogUtils.LogError(NoLevels);
            return null;
        }

        if (level < 0 || level >= levels.Length)
        {
            LogUtils.LogError(NotEnoughLevels);
            return null;
        }

        return levels[level];
    }

    /// <summary>A non-zero modifier as written (0.05); otherwise the value, truncated, with group separators.</summary>
    public static string DisplayStatValue(StatMold stat) =>
        stat.modifier != 0 ? stat.modifier.ToString(CultureInfo.CurrentCulture) : FormatUtils.LargeValueFormat((long)stat.value);

    /// <summary>The reinforcement-capacity row.</summary>
    protected virtual void InitNodeStats(TerritoryNodeMold document, TerritoryNodeLevelMold record) =>
        AddRow(contentTransform, AllianceTerritoryDefines.Text(AllianceTerritoryDefines.ReinforcementCapacity), FormatUtils.LargeValueFormat(record.unit_capacity));

    /// <summary>The territory-buffs block with one row per territory statistic; nothing for a level without any.</summary>
    protected virtual void InitTerritoryStats(TerritoryNodeMold document, TerritoryNodeLevelMold record)
    {
        if (record.territory_stats is not { Length: > 0 } stats)
        {
            return;
        }

        TerritoryStatHeaderContainer block = CreateTerritoryBuffsContainer();
        foreach (StatMold? stat in stats)
        {
            if (stat != null)
            {
                OnTerritoryStatRow(AddRow(block.contentTransform, StatName(stat), DisplayStatValue(stat)), stat, document);
            }
        }
    }

    /// <summary>Called for each territory statistic's row as it is made; the comparing list adds the next level there.</summary>
    protected virtual void OnTerritoryStatRow(TerritoryStatElement row, StatMold stat, TerritoryNodeMold document)
    {
    }

    protected TerritoryStatHeaderContainer CreateTerritoryBuffsContainer()
    {
        TerritoryStatHeaderContainer block = headerBlueprint.Instantiate(contentTransform!.SceneObject);
        container = block;
        if (block.header?.headerText is { } title)
        {
            title.Text = AllianceTerritoryDefines.Text(AllianceTerritoryDefines.TerritoryBuffs);
        }

        block.header?.infoButton?.OnClick.AddListener(OnTerritoryContainerInfoClick);
        block.SceneObject.SetActive(true);
        return block;
    }

    protected TerritoryStatElement AddRow(RectTransform? parent, string label, string value)
    {
        TerritoryStatElement row = statBlueprint.Instantiate((parent ?? contentTransform)!.SceneObject);
        row.SetTexts(label, value);
        row.SetComparisonActive(false);
        row.SceneObject.SetActive(true);
        elements.Add(row);
        return row;
    }

    protected static string StatName(StatMold stat) => LanguageContext.GetServerLanguageEntry(stat.name) ?? stat.name ?? stat.GetDocumentSubtype();

    protected static Blueprint<T> Create<T>(string name)
        where T : TerritoryHQStatsPanel, new() => Zorvikar.Engine.Blueprints.Blueprint.Create(name, root =>
    {
        RectTransform rect = TerritoryLayout.Column(root, 4f);
        T panel = root.AddComponent<T>();
        panel.contentTransform = rect;
        return panel;
    });

    private void OnTerritoryContainerInfoClick()
    {
        if (container?.header?.infoButton is { } button)
        {
            TooltipPanel.ShowTooltip(Context, AllianceTerritoryDefines.Text(AllianceTerritoryDefines.TerritoryBuffsDescription),
                AllianceTerritoryDefines.Text(AllianceTerritoryDefines.TerritoryBuffs), button.Transform, TooltipOrientation.Top, false);
        }
    }

    // Hidden at once, since the destruction waits for the end of the frame and the new rows are laid out beside it.
    private static T? DropNow<T>(T? made)
        where T : Component
    {
        if (EngineObject.IsAlive(made))
        {
            made!.SceneObject.SetActive(false);
        }

        return EngineUtils.SafeDestroy(made);
    }
}
