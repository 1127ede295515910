using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Carriers.Details;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets.Carriers;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Carriers;

/// <summary>
/// The carriers of one race, owned or recruitable, as rows beside the details of the one chosen; a recruitable row
/// opens that carrier's recruitment.
/// </summary>
public partial class CarrierListState : PanelState
{
    public SceneObject? listNode;
    public SceneObject? detailNode;
    public Blueprint<CarrierListPanelElement>? rowBlueprint;
    public RectTransform? rowsParent;
    public SceneObject? noCarriersLabel;
    public CarrierDetailsPanelContents? detailsContents;
    public Button? packsButton;
    public Button? toggleButton;

    public CarrierCategoryType categoryToShow { get; private set; }

    public List<CarrierListPanelElement> rows { get; } = [];

    private CarriersPanel? Carriers => contentPanel as CarriersPanel;

    public void Init(IPanelContext? panelContext, CarrierCategoryType category)
    {
        Init(panelContext);
        categoryToShow = category;
        OnPanelRefresh();
    }

    public override void OnPanelRefresh()
    {
        base.OnPanelRefresh();
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        if (Carriers?.recruiting == true)
        {
            ShowRecruitableCarriers(player);
        }
        else
        {
            UpdateCarrierButtons(player, player.GetMarchCarriers(), owned: true);
        }
    }

    public void ShowOwnedCarriers(Player player)
    {
        Carriers?.SetRecruiting(false);
        detailsContents?.SetContext(Context);
        UpdateCarrierButtons(player, player.GetMarchCarriers(), owned: true);
    }

    /// <summary>A placeholder at level 1 and rank 1 for every carrier of the race the player does not own; the documents are left as they are.</summary>
    public void ShowRecruitableCarriers(Player player)
    {
        Carriers?.SetRecruiting(true);
        detailsContents?.SetContext(Context);
        var carriers = new List<Carrier>();
        foreach (CarrierMold document in GetAllExistingCarriers())
        {
            if (!PlayerOwnsCarrier(player, document.subtype) && document.GetCategoryType() == categoryToShow)
            {
                carriers.Add(CarrierListPanel.NotOwned(document));
            }
        }

        UpdateCarrierButtons(player, carriers, owned: false);
        detailNode?.SetActive(false);
    }

    public void UpdateCarrierButtons(Player player, List<Carrier> carriers, bool owned)
    {
        ClearCarriers();
        CarrierListPanelElement? remembered = null;
        string? shown = detailsContents?.ShownCarrier?.Subtype;
        foreach (Carrier carrier in carriers)
        {
            if (carrier.GetCategoryType() != categoryToShow || rowBlueprint == null || rowsParent == null)
            {
                continue;
            }

            CarrierListPanelElement row = rowBlueprint.Instantiate(rowsParent.SceneObject);
            row.SceneObject.SetActive(true);
            row.Init(Context, carrier, rows.Count, displayRank: true);
            row.selectButton?.OnClick.AddListener(() => OnRowClick(carrier));
            rows.Add(row);
            if (remembered == null && shown != null && carrier.Subtype == shown)
            {
                remembered = row;
            }
        }

        detailsContents?.SetContext(Context);
        Carrier? first = (remembered ?? (rows.Count > 0 ? rows[0] : null))?.Model is CarrierElementModel model ? model.carrier : null;
        if (first != null)
        {
            OnCarrierClick(first);
        }

        detailNode?.SetActive(true);
        noCarriersLabel?.SetActive(rows.Count == 0);
    }

    public void OnCarrierClick(Carrier carrier) => detailsContents?.ShowOwnedCarrierListDetails(carrier);

    /// <summary>A row the player clicks: an owned carrier's details beside the list, a recruitable one's recruitment.</summary>
    public void OnRowClick(Carrier carrier)
    {
        if (Carriers?.recruiting == true)
        {
            Carriers.ShowCarrierDetail(carrier);
        }
        else
        {
            OnCarrierClick(carrier);
        }
    }

    public void OnToggleButtonClicked()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        if (Carriers?.recruiting == true)
        {
            ShowOwnedCarriers(player);
        }
        else
        {
            ShowRecruitableCarriers(player);
        }
    }

    public static bool PlayerOwnsCarrier(Player player, string? subtype) => player.GetCarrierBySubtype(subtype) != null;

    public virtual IReadOnlyList<CarrierMold> GetAllExistingCarriers() => MoldManager.Get()?.GetMolds<CarrierMold>() ?? [];

    public CarrierListPanelElement? GetCarrierElement(string? subtype) => rows.Find(row => row.Model?.Subtype == subtype);

    public string? GetRaceFilter() => categoryToShow switch
    {
        CarrierCategoryType.Pellans => CarrierListPanel.PellanRace,
        CarrierCategoryType.Zuvoravs => CarrierListPanel.ZuvoravRace,
        _ => null,
    };

    public void ClearCarriers()
    {
        for (int i = rows.Count - 1; i >= 0; i--)
        {
            Destroy(rows[i].SceneObject);
        }

        rows.Clear();
    }

    protected override void SetHeader(bool animate)
    {
        if (GetRaceFilter() is { } race && MoldManager.Get()?.GetMold<RaceMold>(race)?.name is { } name)
        {
            zorvikWindow?.SetHeaderText((LanguageContext.GetServerLanguageEntry(name) ?? name).ToUpperInvariant(), true);
        }
    }

    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        listNode?.SetActive(true);
        detailNode?.SetActive(true);
        SceneObject.SetActive(true);
        packsButton?.OnClick.RemoveAllListeners();
        packsButton?.OnClick.AddListener(() => Carriers?.ShowCarrierPacks());
        toggleButton?.OnClick.RemoveAllListeners();
        toggleButton?.OnClick.AddListener(OnToggleButtonClicked);
    }

    protected override void OnTransitionOut(PanelState? nextState, bool animate)
    {
        listNode?.SetActive(false);
        detailNode?.SetActive(false);
        SceneObject.SetActive(false);
        ClearCarriers();
        packsButton?.OnClick.RemoveAllListeners();
    }
}
