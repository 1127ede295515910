using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Carriers;

/// <summary>
/// The carriers window: the owned or recruitable carriers of one race beside the details of the one chosen, one
/// recruitable carrier with its price, and the carrier packs.
/// </summary>
public partial class CarriersPanel : ZorvikMultiContentPanel
{
    public const string ContentKey = "CarriersPanel";
    public const string HeaderKey = "carriers_header_text";

    public CarrierListState? listState;
    public CarrierShopState? shopState;
    public CarrierDetailState? detailState;

    /// <summary>Whether the list shows the carriers the player could recruit rather than those owned.</summary>
    public bool recruiting { get; private set; }

    /// <summary>Opens the window on the pellans the player owns; false without the window.</summary>
    public static bool Open()
    {
        if (WindowFactory.Instance?.GetCarriersWindow() is not { } window || window.GetContentPanel<CarriersPanel>() is not { } panel)
        {
            return false;
        }

        if (!ActivityManager.IsCurrentPanelActive(window))
        {
            panel.SetRecruiting(false);
            panel.ShowCarrierList();
            ActivityManager.Show(window, true);
        }

        return true;
    }

    public void SetRecruiting(bool value) => recruiting = value;

    public void ShowCarrierList() => ShowList(CarrierCategoryType.Pellans);

    public void ShowZuvoravList() => ShowList(CarrierCategoryType.Zuvoravs);

    public void ShowCarrierPacks()
    {
        if (shopState == null)
        {
            return;
        }

        shopState.SetContentPanel(this);
        shopState.Init(GetContext());
        SetCurrentState(shopState, true);
    }

    /// <summary>One recruitable carrier with its price and recruit button.</summary>
    public void ShowCarrierDetail(Carrier carrier)
    {
        if (detailState == null)
        {
            return;
        }

        detailState.SetContentPanel(this);
        detailState.Init(GetContext(), carrier);
        SetCurrentState(detailState, true);
    }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(HeaderKey, "Carriers") ?? string.Empty, false);

    public override bool HasBack() => currentState != null && currentState != listState;

    /// <summary>The packs and a carrier's detail go back to the list; the list lets the window go back.</summary>
    public override bool Back()
    {
        if (currentState == shopState)
        {
            ShowCarrierList();
            return true;
        }

        if (currentState == detailState && listState != null)
        {
            ShowList(listState.categoryToShow);
            return true;
        }

        return false;
    }

    protected override void SetInitialState()
    {
        listState?.SetContentPanel(this);
        shopState?.SetContentPanel(this);
        detailState?.SetContentPanel(this);
    }

    private void ShowList(CarrierCategoryType category)
    {
        if (listState == null)
        {
            return;
        }

        listState.SetContentPanel(this);
        SetCurrentState(listState, true);
        listState.Init(GetContext(), category);
    }
}
