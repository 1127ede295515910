/*
 * Fills a structure's upgrade page and keeps it current while it is open. Init clears the old rows
 * and foot, looks up the next level's mold, then spawns the foot and the improvement rows; without
 * a next level the foot stays empty and the rows get no next values. Between OnEnable and
 * OnDisable the window listens to the player's structure events, and OnStructureEvent runs Init
 * again when StructurePageEvents.Rebuilds returns a structure. The subscribed object is kept in a
 * field, so the handler is removed from the same object it was added to.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Framework.Scrolling;
using Zorvikar.Client.Ui.Presentation.Players;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// A structure's upgrade page: what the next level changes, and at its foot the missing requirements, the running
/// upgrade or the costs with their buttons. A construction starting or ending for a structure of the same kind
/// rebuilds it for that structure.
/// </summary>
public sealed partial class StructureUpgradeWindow : UpgradeWindow
{
    public const string UnitCapacityHeader = "structure_info_unit_capacity_header";

    private StructureCostContainer? structureCostContainer;
    private CorePlayerEvents? subscribedEvents;

    public DynamicScrollRectControl? dynamicScrollRect { get; set; }

    public Blueprint<StructureCostContainer>? structureCostContainerBlueprint { get; set; }

    public StructureCostContainer? StructureCostContainer => IsAlive(structureCostContainer) ? structureCostContainer : null;

    /// <summary>
    /// Null while no cost container is alive, for instance when requirements or a running upgrade
    /// hold the foot.
    /// </summary>
    public FlexibleUIButtonStacked? GetCostContainerButton(bool instant) =>
        StructureCostContainer is { } costs ? (instant ? costs.instantButton : costs.upgradeButton) : null;

    /// <summary>Builds the whole page again for the structure.</summary>
    public override void Init(IPanelContext? context, Structure shown)
    {
        SetContext(context);
        // OnStructureEvent compares later events with this field; while it is null, Rebuilds
        // returns null and events change nothing.
        structure = shown;
        ClearList();
        // The old foot has to go before a new one is chosen. When an upgrade starts, the cost
        // container from the last Init would otherwise stay beside the new countdown.
        ClearPreviousBottomSectionComponents();

        int level = shown.GetLevel();
        bool atMaximum = shown.IsUpgradedToMax();
        // At level 4 this is the mold for level 5, and at the maximum it is null. The steps below
        // test next rather than atMaximum.
        StructureLevelMold? next = atMaximum ? null : shown.GetLevelMoldAt(level + 1);
        if (next != null)
        {
            SpawnBottomSection(shown, level, next);
        }

        SetLevelText(level, atMaximum);
        SpawnStats(shown.GetCurrentLevel(), next?.stats);
        SpawnLimits(shown.GetCurrentLevel(), next);
        SpawnGeneration(shown.GetCurrentLevel(), next);
        // The pattern also fails for a null next, so the row needs a next level with a capacity
        // above 0. A missing current level counts as 0.
        if (next is { unit_capacity: > 0 })
        {
            SpawnImprovement(ImprovementUtils.GetUnitCapacityModel(
                LanguageContext.GetScriptLanguageEntry(UnitCapacityHeader, UnitCapacityHeader), shown.GetCurrentLevel()?.UnitCapacity ?? 0, next.unit_capacity));
        }

        if (next != null)
        {
            long power = SharedUpgradeUtils.GetPowerGainForLevel(shown, level + 1);
            if (power > 0)
            {
                SpawnPowerIncrease(power);
            }

            SpawnRewards(next.reward);
        }

        // Runs last, so that the rows spawned above are there when the content size is handled.
        dynamicScrollRect?.HandleContentSize();
    }

    public override void ClearPreviousBottomSectionComponents()
    {
        // The base removes the requirements and the countdown; the cost container is this class's
        // own. Clearing its field makes the next SpawnCostContainer build a new one.
        base.ClearPreviousBottomSectionComponents();
        DestroyCostContainer(structureCostContainer);
        structureCostContainer = null;
    }

    private void SpawnBottomSection(Structure shown, int level, StructureLevelMold next)
    {
        // Costs appear only when the requirements are met and no upgrade is running. A structure
        // at level 4 then gets the costs of level 5.
        if (!SpawnRequirementsOrProgress(next.requirements, shown, shown.IsUpgrading()))
        {
            structureCostContainer = SpawnCostContainer(structureCostContainer, structureCostContainerBlueprint);
            structureCostContainer?.SetStructure(Context, shown, level + 1, next.costs);
        }
    }

    private void SpawnLimits(StructureLevel? current, StructureLevelMold? next)
    {
        IReadOnlyList<Currency> now = current?.Storage ?? [];
        if (next?.storage is { } nextStorage)
        {
            // Entries are paired by index, not by currency, so both lists need the same order.
            // With two storages now and three next, the third row has no current value; current
            // entries beyond the next level's length get no row.
            for (int i = 0; i < nextStorage.Length; i++)
            {
                SpawnImprovement(ImprovementUtils.GetCurrencyModel(i < now.Count ? now[i] : null, (Currency?)nextStorage[i], CurrencyFormatType.Storage));
            }

            return;
        }

        // Reached without a next level, or when its mold has no storage array: the current limits
        // are listed with nothing to compare.
        foreach (Currency currency in now)
        {
            SpawnImprovement(ImprovementUtils.GetCurrencyModel(currency, null, CurrencyFormatType.Storage));
        }
    }

    // A currency that is shown divided gets no row, and a level that generates nothing shows no generation at all.
    private void SpawnGeneration(StructureLevel? current, StructureLevelMold? next)
    {
        IReadOnlyList<Currency> now = current?.GeneratedResources ?? [];
        // Only the current level is tested, so production that begins with the next level gets no
        // row here, unlike a storage limit in SpawnLimits.
        if (now.Count == 0)
        {
            return;
        }

        if (next?.generate is { } nextGeneration)
        {
            for (int i = 0; i < nextGeneration.Length; i++)
            {
                Currency? after = (Currency?)nextGeneration[i];
                Currency? before = i < now.Count ? now[i] : null;
                // The next level's currency decides whether the row is skipped; the current one is
                // asked only when the next entry is null.
                if (!PlayerUtils.CurrencyHasDivisor((after ?? before)?.Subtype))
                {
                    SpawnImprovement(ImprovementUtils.GetCurrencyModel(before, after, CurrencyFormatType.CurrencyProduction));
                }
            }

            return;
        }

        foreach (Currency currency in now)
        {
            if (!PlayerUtils.CurrencyHasDivisor(currency.Subtype))
            {
                SpawnImprovement(ImprovementUtils.GetCurrencyModel(currency, null, CurrencyFormatType.CurrencyProduction));
            }
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Dropping an earlier subscription first keeps the handler from being attached twice. If
        // the session's events are not CorePlayerEvents, the cast gives null and the page does not
        // follow events.
        Unsubscribe();
        subscribedEvents = ModelSession.GetPlayerEvents() as CorePlayerEvents;
        if (subscribedEvents != null)
        {
            subscribedEvents.StructureEvent += OnStructureEvent;
        }
    }

    protected override void OnDisable()
    {
        Unsubscribe();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        // Does nothing when OnDisable has already run, since Unsubscribe clears the field.
        Unsubscribe();
        base.OnDestroy();
    }

    private void OnStructureEvent(object? sender, StructureEventArgs args)
    {
        if (StructurePageEvents.Rebuilds(args, structure) is { } rebuilt)
        {
            Init(Context, rebuilt);
        }
    }

    private void Unsubscribe()
    {
        if (subscribedEvents != null)
        {
            subscribedEvents.StructureEvent -= OnStructureEvent;
            subscribedEvents = null;
        }
    }
}
