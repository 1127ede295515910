using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// A structure's information page: its level and what it does at that level, by kind (a producer's rate and storage,
/// the warehouse's storage, the headquarters' marches), always with its power, and a button to the upgrade page.
/// </summary>
public sealed partial class StructureInfoWindow : InfoWindow
{
    public const string upgradeButtonTranslation = "structure_upgrade_button";
    public const string structureCurrencyPerHour = "structure_currency_per_hour";
    public const string PowerText = "power_text";
    public const string StorageCapacityText = "storage_capacity_text";
    public const string ResourceStorageHeader = "structure_info_resource_storage_header";

    private CorePlayerEvents? subscribedEvents;

    public FlexibleUIButton? goToUpgradeButton { get; set; }

    public override void Init(IPanelContext? context, Structure shown)
    {
        if (context == null || Player.GetCurrentPlayer() == null || Player.GetCurrentHome() == null)
        {
            return;
        }

        SetContext(context);
        structure = shown;
        ClearList();
        ClearPreviousBottomSectionComponents();
        SetLevelText(shown.GetLevel(), shown.IsUpgradedToMax());
        if (shown.GetCurrentLevel() is not { } level)
        {
            return;
        }

        foreach (ImprovementModel row in GetRows(shown, level))
        {
            SpawnImprovement(row);
        }
    }

    /// <summary>Takes the open structure window to the upgrade page of the shown structure.</summary>
    public void GoToUpgradeButtonClick()
    {
        if (structure != null && SceneObject.GetComponentInParent<StructurePanel>() is { } panel)
        {
            panel.ShowStructure(structure);
        }
    }

    /// <summary>The rows of the structure's kind, the power last.</summary>
    public static List<ImprovementModel> GetRows(Structure shown, StructureLevel level)
    {
        List<ImprovementModel> rows = [];
        switch (shown.GetStructureType())
        {
            case Ui.Presentation.Converters.StructureType.Factory or Ui.Presentation.Converters.StructureType.Farm
                or Ui.Presentation.Converters.StructureType.GeothermalPlant or Ui.Presentation.Converters.StructureType.Lumberyard
                or Ui.Presentation.Converters.StructureType.SteelWorks:
                if (shown.GetResourceProduction() is { } produced)
                {
                    AddProducerRows(rows, produced, level);
                }

                break;
            case Ui.Presentation.Converters.StructureType.Warehouse when level.Storage.Count > 0:
                rows.Add(new ImprovementModel(Script(ResourceStorageHeader), FormatUtils.LargeValueFormat(level.Storage[0].Quantity), null));
                break;
        }

        rows.Add(new ImprovementModel(Script(PowerText), FormatUtils.LargeValueFormat(shown.GetCurrentPower()), null));
        return rows;
    }

    private static void AddProducerRows(List<ImprovementModel> rows, Currency produced, StructureLevel level)
    {
        // Generation is stated per minute.
        long perHour = (level.GeneratedResources.FirstOrDefault(currency => currency.Subtype == produced.Subtype)?.Quantity ?? 0) * 60;
        string? name = LanguageContext.GetServerLanguageEntry(produced.GetName());
        rows.Add(new ImprovementModel(StringUtils.SafeFormat(Script(structureCurrencyPerHour), name), FormatUtils.LargeValueFormat(perHour), null));
        rows.Add(new ImprovementModel(Script(StorageCapacityText), FormatUtils.LargeValueFormat(level.GetStorageLimit(produced.Subtype)), null));
    }

    private static string? Script(string key) => LanguageContext.GetScriptLanguageEntry(key, key);

    protected override void OnEnable()
    {
        base.OnEnable();
        subscribedEvents = ModelSession.GetPlayerEvents() as CorePlayerEvents;
        if (subscribedEvents != null)
        {
            subscribedEvents.StructureEvent += OnStructureEvent;
        }

        goToUpgradeButton?.Button?.OnClick.AddListener(GoToUpgradeButtonClick);
    }

    protected override void OnDisable()
    {
        if (subscribedEvents != null)
        {
            subscribedEvents.StructureEvent -= OnStructureEvent;
            subscribedEvents = null;
        }

        goToUpgradeButton?.Button?.OnClick.RemoveAllListeners();
        base.OnDisable();
    }

    private void OnStructureEvent(object? sender, StructureEventArgs args)
    {
        if (StructurePageEvents.Rebuilds(args, structure) is { } rebuilt)
        {
            Init(Context, rebuilt);
        }
    }
}
