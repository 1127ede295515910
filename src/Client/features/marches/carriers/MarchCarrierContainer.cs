/*
 * Fills a grid with one CarrierListInfoElement for each model that the container model returns for
 * the current filter and sort. Init and SetupCarrierList destroy the old rows and create new ones,
 * while UpdateDataModel redraws the existing rows if the count allows. Clicks go from a row to the
 * container model together with the current models. RestoreSort and the public sort and filter
 * fields change no rows by themselves, so SetupCarrierList or OnFilterSettingsUpdated must follow
 * them.
 */
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Client.Ui.Widgets.Carriers;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Marches;

/// <summary>
/// The rows of a carrier list in the order and under the filter it holds; the sort comes back from the stored choice
/// each time the list is shown, the filter starts empty. A new model with as many carriers re-uses the rows.
/// </summary>
public sealed class MarchCarrierContainer : ZorvikContentSubComponent
{
    public static readonly Blueprint<MarchCarrierContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("March Carrier Container", Build);

    public Blueprint<CarrierListInfoElement>? carrierComponentBlueprint;
    public SortDirection sortDirection = SortDirection.Descending;
    public CarrierSortType sortType = CarrierSortType.Rank;
    public CarrierMarchFilterType filterType = CarrierMarchFilterType.None;

    public ICarrierContainerModel? model { get; set; }

    public List<CarrierListInfoElement> carrierElements { get; } = [];

    /// <summary>
    /// Runs parallel to carrierElements: the row at an index shows the model at the same index.
    /// </summary>
    public List<ICarrierElementModel> models { get; private set; } = [];

    public void Init(IPanelContext? panelContext, ICarrierContainerModel containerModel)
    {
        SetContext(panelContext);
        model = containerModel;
        SetupCarrierList();
    }

    public void SetupCarrierList()
    {
        foreach (CarrierListInfoElement row in carrierElements)
        {
            Destroy(row.SceneObject);
        }

        carrierElements.Clear();
        // Filled even when no row blueprint is set; without a container model the list is empty.
        models = model?.GetCarrierModels(filterType, sortDirection, sortType) ?? [];
        if (carrierComponentBlueprint == null)
        {
            return;
        }

        foreach (ICarrierElementModel rowModel in models)
        {
            CarrierListInfoElement row = carrierComponentBlueprint.Instantiate(SceneObject);
            row.SceneObject.SetActive(true);
            carrierElements.Add(row);
            Show(row, rowModel);
            // The listener is added once, when the row is created. It reads model and models at
            // the time of the click, so a row kept by UpdateDataModel reports to the new model
            // without a second listener.
            row.selectButton?.OnClick.AddListener(() => model?.OnCarrierClick(row, models));
        }
    }

    /// <summary>Takes the new model; the rows are shown again in place when their number has not changed.</summary>
    public void UpdateDataModel(ICarrierContainerModel containerModel)
    {
        model = containerModel;
        List<ICarrierElementModel> fresh = containerModel.GetCarrierModels(filterType, sortDirection, sortType);
        // Five rows and six fresh models, for example, lead to a rebuild, which asks the model for
        // its list again; five and five keep the rows and only rebind them.
        if (fresh.Count != carrierElements.Count)
        {
            SetupCarrierList();
            return;
        }

        models = fresh;
        for (int i = 0; i < carrierElements.Count; i++)
        {
            Show(carrierElements[i], fresh[i]);
        }
    }

    public void OnFilterSettingsUpdated() => SetupCarrierList();

    /// <summary>
    /// Gives the first row whose model has the subtype, or null when the current filter leaves
    /// none.
    /// </summary>
    public CarrierListInfoElement? GetCarrierListElement(string carrierSubtype) => carrierElements.Find(row => row.Model?.Subtype == carrierSubtype);

    public CarrierListInfoElement? TryGetCarrierElement(string carrierSubtype) => GetCarrierListElement(carrierSubtype);

    public CarrierListInfoElement? GetSelectedElement() => carrierElements.Find(row => row.Model?.State == CarrierListElementState.SelectConfirm);

    /// <summary>
    /// Hands out the live list, which SetupCarrierList empties and refills; a caller that keeps it
    /// sees the new rows.
    /// </summary>
    public List<CarrierListInfoElement> GetCarrierListElements() => carrierElements;

    /// <summary>The stored sort, descending by rank without one; the filter starts empty.</summary>
    public void RestoreSort()
    {
        (sortDirection, sortType) = CarrierListSortData.Load();
        filterType = CarrierMarchFilterType.None;
    }

    private void Show(CarrierListInfoElement row, ICarrierElementModel rowModel)
    {
        // Moves the row's StateChanged handler from its former model to this one and asks for the
        // rank to be shown.
        row.Init(context, rowModel, true);
        // Set on every pass, since a re-used row still holds the flag of its former carrier. A
        // model that is not a CarrierElementModel gives false, as does a carrier without a march.
        row.SetGreyed(rowModel is CarrierElementModel { carrier: var carrier } && Data.WorldMap.SharedMarchUtils.GetMarchFromCarrier(carrier) != null);
    }

    private static MarchCarrierContainer Build(SceneObject root)
    {
        root.EnsureRectTransform();
        GridLayoutGroup grid = root.AddComponent<GridLayoutGroup>();
        // The cells take the size the row lays itself out for, so its fixed offsets fit.
        grid.CellSize = CarrierListInfoElement.Size;
        grid.Spacing = new System.Numerics.Vector2(12f, 12f);
        MarchCarrierContainer container = root.AddComponent<MarchCarrierContainer>();
        container.carrierComponentBlueprint = CarrierListInfoElement.Blueprint;
        return container;
    }
}
