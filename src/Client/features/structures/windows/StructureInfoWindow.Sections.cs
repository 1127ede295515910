/*
 * Chooses and builds the content of the information page for each type of structure. Init calls
 * BuildSections once the page is cleared and the level's data found; the switch then spawns gauges
 * and passes a list of StatComponent values to SpawnStatComponents. The small builders below it
 * turn a stat, a quantity or a live figure into such a value, and give an empty one when the level
 * has no data for it, which SpawnStatComponents leaves out. Some figures come from the level
 * passed in and others from the structure and currentPlayer fields, so Init must set those first.
 */
using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Presentation.Costs;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Timers;
using Zorvikar.Client.Ui.Presentation.Units;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Structures;

public sealed partial class StructureInfoWindow
{
    public const string structureCurrencyPerHour = "structure_currency_per_hour";
    public const string unitsInStructure = "total_units_in_structure";
    public const string unitTrainingQueue = "unit_training_queue_text";
    public const string PowerText = "power_text";
    /// <summary>
    /// Both the time line and the test in SpawnStatComponents that recognises it use this key;
    /// changing it in one place only would break the match.
    /// </summary>
    public const string TimeUntilFullText = "time_until_full_text";
    public const string StorageCapacityText = "storage_capacity_text";
    public const string ResourceStorageHeader = "structure_info_resource_storage_header";
    public const string ResourceProtectionHeader = "structure_info_resource_protection_header";
    public const string QueueCapacityText = "stat_group_queue_capacity";

    // The warehouse's gauges, before they are put in order of what the player holds.
    private static readonly CurrencyType[] WarehouseCurrencies = [CurrencyType.Food, CurrencyType.Metal, CurrencyType.Wood, CurrencyType.Energy, CurrencyType.Tech];

    /// <summary>
    /// Lines are spawned in the order they are listed. A type without a case gets no section at
    /// all, not even the power line.
    /// </summary>
    private void BuildSections(Structure shown, StructureLevelMold level)
    {
        switch (shown.GetStructureType())
        {
            case StructureType.AllianceHall:
                SpawnStatComponents([IntegerStat(level, "march_currency_capacity", "tooltip_currency_capacity_description"),
                    IntegerStat(level, "rally_capacity", "tooltip_rally_capacity_description"), GetPowerStatComponent()]);
                break;
            case StructureType.Barracks:
                SpawnStatComponents([ModifierStat(level, "armoured_infantry_armour_modifier", SharedFormatUtils.PercentDisplay.DisplayModifierAsNeutralPercentage, "tooltip_unit_armour_bonus_description"),
                    QueueCapacity(level), GetPowerStatComponent()]);
                break;
            case StructureType.Bunker:
                // The units gauge comes first and brings its own divider, so an empty bunker
                // starts straight with its lines and has no stray divider on top.
                Units(shown);
                SpawnStatComponents([DefaultStat(level, "collect_maximum_level", "tooltip_rescue_ops_description"), GetPowerStatComponent()]);
                break;
            // All five producers share one layout: the gauge of the player's store, a divider,
            // then the production lines.
            case StructureType.Factory or StructureType.Farm or StructureType.GeothermalPlant or StructureType.Lumberyard or StructureType.SteelWorks:
                ResourceComponent(shown, statsTransform?.SceneObject);
                Divider();
                ResourceBuilding(shown);
                break;
            case StructureType.Garrison:
                Units(shown);
                SpawnStatComponents([GetPowerStatComponent(), GetUnitCapacityStatComponent("structure_info_unit_capacity_header", "tooltip_unit_capcity_text")]);
                break;
            case StructureType.GuardTurret:
                // GuardTurret cuts the stat's name at the first opening bracket, so a name such as
                // Save(T1) reads Save. A name without a bracket is kept whole, and a missing stat
                // leaves the line out.
                SpawnStatComponents([GuardTurret(level), GetPowerStatComponent()]);
                break;
            case StructureType.ZuvoravBiodome:
                SpawnStatComponents([ModifierStat(level, "zuvorav_battle_health_modifier", FormatUtils.DisplayModifierAsRoundedNeutralPercentage, "tooltip_zuvorav_health_bonus_description"),
                    ModifierStat(level, "zuvorav_battle_damage_modifier", FormatUtils.DisplayModifierAsRoundedNeutralPercentage, "tooltip_zuvorav_damage_bonus_description"), GetPowerStatComponent()]);
                break;
            case StructureType.PellansQuarters:
                SpawnStatComponents([IntegerStat(level, "march_unit_capacity", "tooltip_march_capacity_description"), GetPowerStatComponent()]);
                break;
            case StructureType.Headquarters:
                SpawnStatComponents([DefaultStat(level, "march_maximum", "max_number_of_marches_text"),
                    IntegerStat(level, "march_unit_capacity", "tooltip_march_capacity_description"), GetPowerStatComponent()]);
                break;
            case StructureType.RecoveryBay or StructureType.RecoveryCenter:
                Units(shown);
                // KeyedModifier takes the line's name from a script text and only its value from
                // the stat. The line is still left out when the level lacks that stat.
                SpawnStatComponents([KeyedModifier(level, "healing_speed_compound_buff", "armoured_infantry_hospital_speed_modifier", SharedFormatUtils.PercentDisplay.DisplayModifierAsNeutralPercentage, "tooltip_bonus_healing_speed_desctription"),
                    GetUnitCapacityStatComponent("recovery_unit_capacity", "tooltip_recovery_units_description"), GetPowerStatComponent()]);
                break;
            case StructureType.CommunicationTower:
                SpawnStatComponents([IntegerStat(level, "scan_range", "tooltip_radar_range_text"), IntegerStat(level, "radar_level", "tooltip_radar_level_text"), GetPowerStatComponent()]);
                break;
            case StructureType.ResearchLab:
                SpawnStatComponents([ModifierStat(level, "research_speed_modifier", FormatUtils.DisplayModifierAsRoundedNeutralPercentage, "tooltip_research_speed_text"), GetPowerStatComponent()]);
                break;
            case StructureType.SalvageDrop:
                SpawnStatComponents([IntegerStat(level, "help_request_maximum_helpers", "tooltip_help_request_description"),
                    IntegerStat(level, "period_rewards_stand_in_level", "tooltip_supply_boost_description"), GetPowerStatComponent()]);
                break;
            case StructureType.TrainingCamp:
                // The training queue line has the fixed value 1 and does not depend on the level;
                // the queue's capacity below it does.
                SpawnStatComponents([new StatComponent(Script(unitTrainingQueue), "1", Script("tooltip_additional_unit_training_description")), QueueCapacity(level),
                    ModifierStat(level, "armoured_infantry_armour_modifier", FormatUtils.DisplayModifierAsRoundedNeutralPercentage, "tooltip_unit_armour_bonus_description"), GetPowerStatComponent()]);
                break;
            case StructureType.Walls:
                // The defence bonus is read from the level, while the defence capacity is
                // calculated by the structure itself.
                SpawnStatComponents([KeyedModifier(level, "structure_info_defense_bonus_header", "anti_infantry_defense_damage_modifier", SharedFormatUtils.LegacyPercentDisplay.DisplayModifierAsNeutralPercentage, "tooltip_defence_damage_bonus"),
                    new StatComponent(Script("structure_info_defense_capacity_header"), FormatUtils.LargeValueFormat(shown.CalculateDefencesCapacity()), Script("tooltip_defence_capacity")), GetPowerStatComponent()]);
                break;
            case StructureType.Warehouse:
                // Each of these two lines shows one figure for the whole list of currencies, taken
                // from its first entry.
                SpawnStatComponents([FirstQuantity(ResourceStorageHeader, level.storage, "tooltip_resource_storage_text"),
                    FirstQuantity(ResourceProtectionHeader, level.protection, "tooltip_resource_protection_text"), GetPowerStatComponent()]);
                Divider();
                // The warehouse's gauges go below its lines, the reverse of a producer's page.
                WareHouseResourceComponents();
                break;
        }
    }

    /// <summary>
    /// Reads the structure field, not an argument, so it describes the structure of the latest
    /// Init. Without one the power is 0.
    /// </summary>
    public StatComponent GetPowerStatComponent() =>
        new(Script(PowerText), FormatUtils.LargeValueFormat(structure?.GetCurrentPower() ?? 0), Script("power_reward_description"));

    /// <summary>
    /// The capacity is asked for the current player, as it is for the units gauge, so that the line
    /// and the gauge agree.
    /// </summary>
    public StatComponent GetUnitCapacityStatComponent(string nameKey, string tooltipKey) =>
        new(Script(nameKey), FormatUtils.LargeValueFormat(structure?.GetUnitCapacity(currentPlayer) ?? 0), Script(tooltipKey));

    /// <summary>
    /// The time is worked out from the currency's subtype alone; the amount held in the currency
    /// passed in is not read.
    /// </summary>
    public StatComponent GetTimeRemainingComponent(Currency currency) =>
        new(Script(TimeUntilFullText), CurrencyUtils.GetTimeUntilFullShortString(currency.Subtype), Script("tooltip_time_until_full_description"));

    /// <summary>The city's hourly production of the currency with the player's bonus.</summary>
    public StatComponent GetProductionRateComponent(Currency currency)
    {
        // The server's subtype is converted to a currency type to find which stat raises its
        // production. A currency may have none.
        string? stat = CostUtils.GetCurrencyModifierStat(CurrencyTypeConverter.Get(currency.Subtype));
        // Without a stat or a player the bonus is 0, which ProductionRate shows as a plain rate.
        double modifier = stat == null || currentPlayer == null ? 0 : currentPlayer.GetStatValue(stat, 0);
        // The stat's own name is looked up under its subtype with the prefix ~stat_ in front, so a
        // stat x is found as ~stat_x.
        return ProductionRate(LanguageContext.GetServerLanguageEntry(currency.GetName()), CurrencyUtils.GetModifiedCurrencyRatePerHour(currency.Subtype), modifier,
            stat == null ? null : LanguageContext.GetServerLanguageEntry("~stat_" + stat));
    }

    /// <summary>The rate line: a bonus above 0 colours the value and names itself, with the bonus's stat, under the tooltip.</summary>
    public static StatComponent ProductionRate(string? currencyName, long perHour, double modifier, string? statName)
    {
        string value = FormatUtils.LargeValueFormat(perHour);
        string? tooltip = Script("tooltip_production_rate_description");
        // The rate passed in is not multiplied here; the bonus only changes how it is shown. With
        // 1200 an hour and a bonus of 0.1 the value is still the text for 1200, now coloured, and
        // the tooltip gains a second line. With 0 or less both stay plain.
        if (modifier > 0)
        {
            value = "<color=" + ColorDefines.successTextHex + ">" + value + "</color>";
            tooltip += "\n" + CostUtils.DisplayModifierAsPositiveDecimalPercentage(modifier) + " " + statName;
        }

        // The currency's name is put into the line's name, so each currency has its own title.
        return new StatComponent(StringUtils.SafeFormat(Script(structureCurrencyPerHour), currencyName), value, tooltip);
    }

    /// <summary>
    /// This is the limit of the structure's own level for the currency, and 0 when there is no
    /// level. The gauge above it uses the player's whole storage limit instead.
    /// </summary>
    public StatComponent GetStorageCapactityStatComponent(Currency currency) =>
        new(Script(StorageCapacityText), FormatUtils.LargeValueFormat(structure?.GetCurrentLevel()?.GetStorageLimit(currency.Subtype) ?? 0), Script("tooltip_resource_storage_text"));

    /// <summary>The gauge of the player's store of the first currency the structure's level generates.</summary>
    public void ResourceComponent(Structure shown, SceneObject? parent)
    {
        // The conditions run from left to right, so without a player or a currency set no
        // container is spawned.
        if (currentPlayer?.CurrencySet is not { } currencies || Spawn(resourceStoredContainerBlueprint, parent) is not { } container
            || shown.GetResourceProduction() is not { } produced || resourceStoredComponent == null)
        {
            return;
        }

        // Production only says which currency to show; the amount is what the player holds of it,
        // not what the structure makes.
        StoredGauge(container, produced, currencies.Quantity(produced.Subtype));
    }

    /// <summary>The producer's lines: time until full, the rate, its storage and its power.</summary>
    public void ResourceBuilding(Structure shown)
    {
        // A structure that produces nothing gets no lines here, the power line included.
        if (shown.GetResourceProduction() is { } produced)
        {
            SpawnStatComponents([GetTimeRemainingComponent(produced), GetProductionRateComponent(produced), GetStorageCapactityStatComponent(produced), GetPowerStatComponent()]);
        }
    }

    /// <summary>A gauge for each stored currency, the one the player holds most of first.</summary>
    public void WareHouseResourceComponents()
    {
        // One container is made for all the gauges, before any of them is created.
        if (Spawn(resourceStoredContainerBlueprint, statsTransform?.SceneObject) is not { } container || currentPlayer == null)
        {
            return;
        }

        // Each amount is read once and paired with its subtype, then the pairs are sorted. The
        // sort is stable, so equal amounts keep the order of WarehouseCurrencies: with food 500,
        // metal 900, wood 500, energy 20 and tech 0 the order is metal, food, wood, energy, tech.
        foreach ((string subtype, long amount) in WarehouseCurrencies.Select(type => CurrencyTypeConverter.Get(type))
            .Select(subtype => (subtype, currentPlayer.CurrencySet.Quantity(subtype))).OrderByDescending(pair => pair.Item2))
        {
            // A subtype for which no currency can be created is skipped and the rest still get
            // their gauges.
            if (Currency.Create(subtype, amount) is { } currency)
            {
                StoredGauge(container, currency, amount);
            }
        }
    }

    /// <summary>
    /// Expects resourceStoredComponent and currentPlayer to be set, since both are used here
    /// without a check.
    /// </summary>
    private void StoredGauge(SceneObject container, Currency currency, long amount)
    {
        var gauge = resourceStoredComponent!.Instantiate(container);
        gauge.SceneObject.SetActive(true);
        // The amount and the limit go through the same visual conversion, so that the two ends of
        // the gauge are in the same unit.
        gauge.Init(Context, currency, CostUtils.GetVisualCurrencyQuantity(currency.Subtype, amount),
            CostUtils.GetVisualCurrencyQuantity(currency.Subtype, currentPlayer!.GetStorageLimit(currency.Subtype)));
        // The gauge is recorded as well as its container, so that the page keeps track of both.
        components.Add(gauge.SceneObject);
    }

    /// <summary>
    /// The title names the structure through its subtype, with an empty string standing for a
    /// missing one. SpawnUnitComponents decides whether there is anything to show.
    /// </summary>
    private void Units(Structure shown) =>
        SpawnUnitComponents(StringUtils.SafeFormat(Script(unitsInStructure), LanguageContextHelper.GetStructureNameFromMold(shown.Subtype ?? string.Empty)),
            shown.GetFullUnitList(), shown, statsTransform?.SceneObject);

    // A line from a stat of the level, named by the stat; none when the level lacks it.
    private static StatComponent StatLine(StructureLevelMold level, string subtype, Func<StatMold, string> value, string tooltipKey) =>
        FindStat(level, subtype) is { } stat ? new StatComponent(LanguageContext.GetServerLanguageEntry(stat.name), value(stat), Script(tooltipKey)) : default;

    /// <summary>
    /// The cast drops any fraction before formatting, so 12.9 is shown as 12. DefaultStat is the
    /// one to use where the fraction matters.
    /// </summary>
    private static StatComponent IntegerStat(StructureLevelMold level, string subtype, string tooltipKey) =>
        StatLine(level, subtype, stat => FormatUtils.LargeValueFormat((long)stat.value), tooltipKey);

    /// <summary>
    /// Writes the number as it is, fraction included and with the player's culture: 2.5 may read
    /// 2,5.
    /// </summary>
    private static StatComponent DefaultStat(StructureLevelMold level, string subtype, string tooltipKey) =>
        StatLine(level, subtype, stat => stat.value.ToString(CultureInfo.CurrentCulture), tooltipKey);

    /// <summary>
    /// Reads the stat's modifier instead of its value; the caller picks the percentage format, as
    /// the types of structure differ in it.
    /// </summary>
    private static StatComponent ModifierStat(StructureLevelMold level, string subtype, Func<double, string> format, string tooltipKey) =>
        StatLine(level, subtype, stat => format(stat.modifier), tooltipKey);

    // A line named by a text of its own that reads a stat's modifier; none when the level lacks the stat.
    private static StatComponent KeyedModifier(StructureLevelMold level, string nameKey, string subtype, Func<double, string> format, string tooltipKey) =>
        FindStat(level, subtype) is { } stat ? new StatComponent(Script(nameKey), format(stat.modifier), Script(tooltipKey)) : default;

    // The turret's stat is named without the bracketed part of its text.
    private static StatComponent GuardTurret(StructureLevelMold level) =>
        StatLine(level, "static_tier1_unit_save_modifier", stat => SharedFormatUtils.LegacyPercentDisplay.DisplayModifierAsNeutralPercentage(stat.modifier), "tooltip_unit_save_description") is { Name: { } name } line
            ? line with { Name = name.Split('(')[0] }
            : default;

    /// <summary>
    /// The capacity is a field of the level, not one of its stats, so this line does not depend on
    /// FindStat.
    /// </summary>
    private static StatComponent QueueCapacity(StructureLevelMold level) =>
        new(Script(QueueCapacityText), FormatUtils.LargeValueFormat(level.production_capacity), Script("tooltip_production_capacity_queue_description"));

    /// <summary>
    /// Only the first entry counts: with quantities 5000 and 3000 the line shows 5000. A null or
    /// empty list, or a null first entry, gives no line.
    /// </summary>
    private static StatComponent FirstQuantity(string nameKey, Data.Documents.Currencies.CurrencyMold?[]? entries, string tooltipKey) =>
        entries is { Length: > 0 } && entries[0] is { } first ? new StatComponent(Script(nameKey), FormatUtils.LargeValueFormat(first.quantity), Script(tooltipKey)) : default;

    /// <summary>
    /// The match is exact, case included, and the first one wins. A missing list and null entries
    /// are tolerated and end in null, which the line builders turn into an empty line.
    /// </summary>
    private static StatMold? FindStat(StructureLevelMold level, string subtype) =>
        level.stats?.FirstOrDefault(stat => string.Equals(stat?.subtype, subtype, StringComparison.Ordinal));

    /// <summary>
    /// Looks up the texts of this page in one way, so names built here can be compared with each
    /// other, as SpawnStatComponents does for the time line.
    /// </summary>
    private static string? Script(string key) => LanguageContext.GetScriptLanguageEntry(key, key);
}
