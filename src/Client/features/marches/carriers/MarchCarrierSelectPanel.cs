using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Carriers;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Marches;

/// <summary>
/// The pick list of one carrier slot: the player's march carriers as the slot may take them, and below them the Select
/// button, which confirms the carrier selected as a second tap on it does. A confirming tap closes the list before the
/// page hears of it.
/// </summary>
public sealed class MarchCarrierSelectPanel : ZorvikContentPanel
{
    public const string ContentKey = "MarchCarrierSelectPanel";
    public const string HeaderText = "march_carrier_select_header_text";

    public static readonly Blueprint<MarchCarrierSelectPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    public RectTransform? containerTransform;

    public MarchCarrierContainer? carrierContainer { get; private set; }

    public MarchSelectCarrierFilterContainer? filterContainer { get; private set; }

    public MarchSelectCarrierButtonContainer? buttonContainer;

    private StagingMarch? stagingMarch;
    private List<CarrierSlot> carrierSlots = [];
    private CarrierModelSelection? onCarrierSelection;

    public void Init(StagingMarch? march, List<CarrierSlot> slots, int targetSlotId, CarrierModelSelection? onSelection)
    {
        stagingMarch = march;
        carrierSlots = slots;
        onCarrierSelection = onSelection;
        if (carrierContainer == null && containerTransform != null)
        {
            carrierContainer = MarchCarrierContainer.Blueprint.Instantiate(containerTransform.SceneObject);
            carrierContainer.SceneObject.SetActive(true);
            buttonContainer?.Transform.SetAsLastSibling();
        }

        if (carrierContainer == null)
        {
            return;
        }

        carrierContainer.SetContext(Context);
        carrierContainer.RestoreSort();
        carrierContainer.model = new MarchCarrierContainerModel(Context, targetSlotId, carrierSlots, OnSelection);
        carrierContainer.SetupCarrierList();
        SpawnFilterPanel();
        ShowFilters(carrierContainer.sortDirection, carrierContainer.sortType, carrierContainer.filterType);
        UpdateSelectButton();
    }

    /// <summary>The sort-and-filter header above the list, made once; its buttons open the filter popup and clear the filter.</summary>
    public void SpawnFilterPanel()
    {
        if (filterContainer != null || containerTransform == null)
        {
            return;
        }

        filterContainer = MarchSelectCarrierFilterContainer.Blueprint.Instantiate(containerTransform.SceneObject);
        filterContainer.Transform.SetAsFirstSibling();
        filterContainer.SceneObject.SetActive(true);
        filterContainer.filterButton?.OnClick.AddListener(OpenFilters);
        filterContainer.clearFilterButton?.OnClick.AddListener(() =>
        {
            if (carrierContainer != null)
            {
                OnFiltersSet(carrierContainer.sortDirection, carrierContainer.sortType, CarrierMarchFilterType.None);
            }
        });
    }

    /// <summary>The list in the new order and filter, and the header saying so.</summary>
    public void OnFiltersSet(SortDirection sortDirection, CarrierSortType sortType, CarrierMarchFilterType filterType)
    {
        if (carrierContainer == null)
        {
            return;
        }

        (carrierContainer.sortDirection, carrierContainer.sortType, carrierContainer.filterType) = (sortDirection, sortType, filterType);
        carrierContainer.OnFilterSettingsUpdated();
        ShowFilters(sortDirection, sortType, filterType);
    }

    private void ShowFilters(SortDirection sortDirection, CarrierSortType sortType, CarrierMarchFilterType filterType)
    {
        filterContainer?.UpdateFilterDisplay(sortDirection, sortType, filterType);
        filterContainer?.clearFilterPanel?.SetActive(filterType != CarrierMarchFilterType.None);
    }

    private void OpenFilters()
    {
        if (carrierContainer == null || WindowFactory.Instance?.GetCarrierFilterWindow() is not { } window || window.GetContentPanel() is not CarrierFilterPanel filters)
        {
            LogUtils.LogError("The carrier filter popup is missing");
            return;
        }

        filters.Init(carrierContainer.sortDirection, carrierContainer.sortType, carrierContainer.filterType, OnFiltersSet, true);
        MarchLoadoutPanel.ShowPopup(window);
    }

    /// <summary>The list again for the same slot, after the march's carriers were replaced while it was open.</summary>
    public void OnExternalCarrierUpdate()
    {
        if (carrierContainer?.model is { } current)
        {
            carrierContainer.model = new MarchCarrierContainerModel(Context, current.TargetSlotId, carrierSlots, OnSelection);
            carrierContainer.SetupCarrierList();
        }

        UpdateSelectButton();
    }

    /// <summary>The player's carrier waiting for the confirming tap; none when no row is selected.</summary>
    public Carrier? GetSelectedCarrier() =>
        carrierContainer?.GetSelectedElement()?.Model is { } model ? Player.GetCurrentPlayer()?.GetCarrier(model.Id) : null;

    public MarchCarrierContainer? GetCarrierContainer() => carrierContainer;

    public StagingMarch? GetStagingMarch() => stagingMarch;

    public override void SetHeader()
    {
        string text = MarchParts.Text(HeaderText);
        GetWindow()?.SetHeaderText(text.ToUpperInvariant(), true);
    }

    protected override void Awake()
    {
        base.Awake();
        buttonContainer?.selectButton?.GetButton()?.OnClick.AddListener(OnSelectClick);
    }

    private void OnSelection(ICarrierElementModel model, int targetSlotId, bool hasConfirmed)
    {
        if (hasConfirmed)
        {
            ActivityManager.Back(true);
        }

        onCarrierSelection?.Invoke(model, targetSlotId, hasConfirmed);
        UpdateSelectButton();
    }

    // The Select button stands for the second tap on the selected carrier; with none selected it cannot be pressed.
    private void OnSelectClick()
    {
        if (carrierContainer?.GetSelectedElement()?.Model is { } model && carrierContainer.model is { } list)
        {
            OnSelection(model, list.TargetSlotId, true);
        }
    }

    private void UpdateSelectButton() =>
        buttonContainer?.selectButton?.SetButtonType(carrierContainer?.GetSelectedElement() != null ? ButtonType.Default : ButtonType.Disabled, false);

    private static MarchCarrierSelectPanel Build(SceneObject root)
    {
        RectTransform column = WindowParts.PaddedColumn(root, 32f, 12f);
        MarchCarrierSelectPanel panel = root.AddComponent<MarchCarrierSelectPanel>();
        panel.containerTransform = column;

        // The row holds no statistics button: nothing in the pick list shows a carrier's statistics.
        panel.buttonContainer = MarchSelectCarrierButtonContainer.Blueprint.Instantiate(column.SceneObject);
        panel.buttonContainer.statButtonPanel?.SetActive(false);
        panel.buttonContainer.SceneObject.SetActive(true);
        return panel;
    }
}
